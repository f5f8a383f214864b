using Engine;

namespace mygame.sdk;

/// <summary>A board whose faces are records of type <typeparamref name="TInfo"/>, mapped by their key object once the board is first prepared.</summary>
public abstract class FacedAdCanvasBoard<TInfo> : AdCanvasBoard where TInfo : class
{
    /// <summary>The board's faces, in order.</summary>
    public List<TInfo> listAdInfo = new();

    /// <summary>Face by its key object; built at the first preparation, none before and after the board is destroyed.</summary>
    public Dictionary<GameObject, TInfo>? dicAds;

    /// <summary>The object that names the face in <see cref="dicAds"/>.</summary>
    protected abstract GameObject? faceKey(TInfo info);

    /// <summary>Forgets the renderers of one face when the board is destroyed.</summary>
    protected abstract void forgetRenderers(TInfo info);

    /// <summary>Builds the face map in face order; a face without a key object, or with the key of an earlier face, is left out.</summary>
    protected void buildFaceMap()
    {
        dicAds = new Dictionary<GameObject, TInfo>();
        foreach (var info in listAdInfo)
        {
            if (info == null) continue;
            var key = faceKey(info);
            if (key == null) continue;
            if (!dicAds.TryAdd(key, info)) Debug.LogWarning($"adboards: board '{Name}' has two faces on '{key.Name}'; the second is not mapped");
        }
    }

    /// <summary>The face whose key object is <paramref name="key"/>, if the board is prepared.</summary>
    protected TInfo? faceOf(GameObject key) => dicAds != null && dicAds.TryGetValue(key, out var info) ? info : null;

    protected override void OnDestroy()
    {
        foreach (var info in listAdInfo)
            if (info != null) forgetRenderers(info);
        dicAds = null;
    }
}
