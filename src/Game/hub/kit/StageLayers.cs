using Engine;

/// <summary>
/// Physics layers the stages look up by name. A name no layer carries yet takes the first free user layer, so a
/// stage's layer exists whichever stage asked for it first.
/// </summary>
public static class StageLayers
{
    const int firstUserLayer = 8;

    /// <summary>The layer of that name, named on first use; the default layer (with a warning) when every user layer is taken.</summary>
    public static int Named(string name)
    {
        var layer = LayerMask.NameToLayer(name);
        if (layer >= 0) return layer;
        for (var i = firstUserLayer; i < 32; i++)
        {
            if (LayerMask.LayerToName(i).Length > 0) continue;
            LayerMask.SetLayerName(i, name);
            return i;
        }
        Debug.LogWarning($"no free physics layer for \"{name}\"; its objects stay on the default layer");
        return 0;
    }
}
