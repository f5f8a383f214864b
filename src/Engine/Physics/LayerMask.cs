namespace Engine;

/// <summary>
/// A set of physics layers as a 32-bit mask, with the current world's table of layer names. Layer 0 is named
/// "Default"; a game names its other layers once at start with <see cref="SetLayerName"/>. Each world starts with the
/// table of a fresh program run; outside any world only "Default" is named.
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    static readonly string[] unnamed = CreateNames();

    static string[] names => World.Running?.LayerNames ?? unnamed;

    public LayerMask(int value) => Value = value;

    /// <summary>Bit n set means layer n is in the set.</summary>
    public int Value { get; set; }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>True when the layer (0..31) is in the set.</summary>
    public readonly bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;

    /// <summary>The layer of that name, or -1 when no layer carries it.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < 32; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer; empty for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Names a layer (0..31); an empty name clears it. A name held by another layer moves here.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or >= 32)
        {
            Debug.LogWarning($"layer {layer} is outside 0..31; name \"{name}\" ignored");
            return;
        }
        name ??= "";
        var names = World.Current.LayerNames;
        if (name.Length > 0)
            for (var i = 0; i < 32; i++)
                if (names[i] == name) names[i] = "";
        names[layer] = name;
    }

    /// <summary>Restores the current world's table to "Default" on layer 0 and no other names.</summary>
    public static void ResetLayerNames() => Array.Copy(unnamed, World.Current.LayerNames, 32);

    internal static string[] CreateNames()
    {
        var n = new string[32];
        Array.Fill(n, "");
        n[0] = "Default";
        return n;
    }

    public readonly bool Equals(LayerMask other) => Value == other.Value;

    public override readonly bool Equals(object? obj) => obj is LayerMask m && Equals(m);

    public override readonly int GetHashCode() => Value;

    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    public override readonly string ToString() => $"LayerMask(0x{Value:X8})";
}
