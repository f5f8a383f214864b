using Engine;

namespace Orvan;

/// <summary>
/// The scenery pool: inactive pieces per scenery type, handed out along the track and taken back when it is rebuilt.
/// A piece is always in exactly one of <see cref="usedElements"/> (active) and <see cref="freeElements"/> (inactive).
/// </summary>
public sealed class EnvironmentPooling : Singleton<EnvironmentPooling>
{
    static readonly Vector3 spawnDrop = new(0f, -0.1f, 0f);

    /// <summary>Scenery types: 0 for ordinary levels, 1 for every third level.</summary>
    public ListMapEnvironment[] ListMap = [];

    public int preloadNumb = 20;
    public List<Transform> usedElements = new();
    public List<Transform> freeElements = new();
    public bool preloaded;

    protected override void Start() => Preload();

    public void Preload()
    {
        if (preloaded) return;
        preloaded = true;
        for (var m = 0; m < ListMap.Length; m++)
        {
            var count = ListMap[m].listMap.Count;
            if (count == 0) continue;
            for (var i = 0; i < preloadNumb; i++) freeElements.Add(SpawnNewElement(m, i % count, Vector3.Zero));
        }
    }

    public Transform SpawnNewElement(int indexMap, int elementIndex, Vector3 spawnPos)
    {
        var piece = ListMap[indexMap].listMap[elementIndex].Instantiate(spawnPos + spawnDrop, Quaternion.Identity, Transform);
        piece.SetActive(false);
        return piece.Transform;
    }

    /// <summary>A piece of scenery type <paramref name="idexMap"/> shown at <paramref name="position"/>: a free one of that type, else a new one.</summary>
    public Transform DisplayElement(Vector3 position, int idexMap)
    {
        Preload();
        var piece = freeElements.Find(p => p.GameObject.GetComponent<EnvoirmentType>()?.type == idexMap);
        if (piece != null) freeElements.Remove(piece);
        else
        {
            // None of this type is free (a track longer than the preload covers): a new one joins the pool.
            var templates = ListMap[idexMap].listMap;
            piece = SpawnNewElement(idexMap, Rng.Range(0, templates.Count), Vector3.Zero);
        }
        usedElements.Add(piece);
        piece.Position = position;
        piece.GameObject.SetActive(true);
        return piece;
    }

    public void HideAllElements()
    {
        for (var i = usedElements.Count - 1; i >= 0; i--) HideElement(usedElements[i]);
    }

    public void HideElement(Transform piece)
    {
        piece.GameObject.SetActive(false);
        freeElements.Add(piece);
        usedElements.Remove(piece);
    }
}
