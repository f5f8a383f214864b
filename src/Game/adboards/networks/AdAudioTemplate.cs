using Engine;

namespace mygame.sdk;

/// <summary>The audio-ad service object of the first scene: the service and one child object per adapter, each carrying its network id.</summary>
public static class AdAudioTemplate
{
    public const string ObjectName = "AdAudioHelper";

    /// <summary>Builds the service; its creation steps run once the enclosing build ends (at once outside a scene build).</summary>
    public static AdAudioHelper Create()
    {
        AdAudioHelper? service = null;
        new Template(ObjectName, () =>
        {
            var root = new GameObject(ObjectName);
            service = root.AddComponent<AdAudioHelper>();
            service.listAdRes.Add(adapter<OdeeoAd>(root, AdAudioType.Odeeo));
            service.listAdRes.Add(adapter<AudiomobAd>(root, AdAudioType.Audiomob));
            return root;
        }).Instantiate();
        return service!;
    }

    static T adapter<T>(GameObject root, AdAudioType type) where T : BaseAdAudio, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.SetParent(root.Transform, false);
        var ad = go.AddComponent<T>();
        ad.typeAdAudio = type;
        return ad;
    }
}
