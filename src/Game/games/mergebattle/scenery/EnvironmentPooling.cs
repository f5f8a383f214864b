using Engine;

/// <summary>
/// The pool of ground tiles: hidden tiles are shown again before new ones are made. Template 0 is the half tile,
/// 1 the empty tile, the others decorated tiles; copies keep their template's name, which tells their kind.
/// </summary>
public sealed class EnvironmentPooling : Behaviour
{
    public const string HalfPrefix = "Environment_half";
    public const string EmptyPrefix = "Environment_0";

    public List<Template> templates = new();
    public int preloadNumb = 20;
    public bool preloaded;
    public List<GameObject> usedElements = new();
    public List<GameObject> freeElements = new();

    /// <summary>A tile of the kind at the place, taken from the hidden ones when one is free, else made.</summary>
    public GameObject DisplayElement(Vector3 position, Quaternion rotation, bool isEmpty, bool isHalf)
    {
        Preload();
        var tile = freeElements.FirstOrDefault(t => IsKind(t.Name, isEmpty, isHalf));
        if (tile != null) freeElements.Remove(tile);
        else tile = SpawnNewElement(isHalf ? 0 : isEmpty ? 1 : Rng.Range(2, templates.Count), Vector3.Zero);
        usedElements.Add(tile);
        tile.Transform.SetPositionAndRotation(position, rotation);
        tile.SetActive(true);
        return tile;
    }

    /// <summary>Hides every placed tile, the last placed first.</summary>
    public void HideAllElements()
    {
        for (var i = usedElements.Count - 1; i >= 0; i--) HideElement(usedElements[i]);
    }

    public void HideElement(GameObject tile)
    {
        tile.SetActive(false);
        freeElements.Add(tile);
        usedElements.Remove(tile);
    }

    /// <summary>Makes the decorated tiles up front, once, taking the decorated templates in turn.</summary>
    public void Preload()
    {
        if (preloaded) return;
        preloaded = true;
        var decorated = templates.Count - 2;
        if (decorated <= 0) return;
        for (var i = 0; i < preloadNumb; i++) freeElements.Add(SpawnNewElement(2 + i % decorated, Vector3.Zero));
    }

    /// <summary>A hidden copy of template <paramref name="elementIndex"/> under the pool, lowered to the ground's height.</summary>
    public GameObject SpawnNewElement(int elementIndex, Vector3 spawnPos)
    {
        var tile = templates[elementIndex].Instantiate(Transform);
        tile.Transform.LocalPosition = spawnPos - new Vector3(0f, 0.1f, 0f);
        tile.Transform.LocalRotation = Quaternion.Identity;
        tile.SetActive(false);
        return tile;
    }

    static bool IsKind(string name, bool isEmpty, bool isHalf)
    {
        var halfTile = name.StartsWith(HalfPrefix, StringComparison.Ordinal);
        var emptyTile = name.StartsWith(EmptyPrefix, StringComparison.Ordinal);
        return isHalf ? halfTile : isEmpty ? emptyTile : !halfTile && !emptyTile;
    }
}
