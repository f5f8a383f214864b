namespace Engine;

/// <summary>Which pairs of the 32 layers collide: row n is the mask of the layers that layer n meets.</summary>
internal sealed class LayerCollisionMatrix
{
    readonly int[] masks = new int[32];

    public LayerCollisionMatrix() => Array.Fill(masks, ~0);

    public bool Collides(int a, int b) => (uint)a < 32 && (uint)b < 32 && (masks[a] & (1 << b)) != 0;

    public void Ignore(int a, int b, bool ignore)
    {
        if ((uint)a >= 32 || (uint)b >= 32)
        {
            Debug.LogWarning($"layer pair ({a}, {b}) is outside 0..31; collision setting ignored");
            return;
        }
        if (ignore)
        {
            masks[a] &= ~(1 << b);
            masks[b] &= ~(1 << a);
        }
        else
        {
            masks[a] |= 1 << b;
            masks[b] |= 1 << a;
        }
    }

    public int Mask(int layer) => (uint)layer < 32 ? masks[layer] : 0;

    /// <summary>Loads a saved table: for a ≤ b the pair collides when bit b of row a is set. Short tables leave the rest.</summary>
    public void Load(IReadOnlyList<int> table)
    {
        var rows = Math.Min(32, table.Count);
        for (var a = 0; a < rows; a++)
            for (var b = a; b < 32; b++)
                Ignore(a, b, (table[a] & (1 << b)) == 0);
    }
}
