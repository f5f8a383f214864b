using System.Numerics;
using Engine;

namespace PlayHub;

/// <summary>
/// A level surface seen from one side only, a floor from above or a ceiling from below: it can hide nothing but what
/// lies beyond it, so the depth-only pass leaves it out (a floor under a whole view would cost that pass a fragment
/// a pixel and spare little) and the shading pass draws it after everything else, nearest layer first, so that the
/// depth of what stands on it still spares the pixels it covers.
/// </summary>
public static class FlatLayer
{
    /// <summary>The most a layer may be thick, as a share of its smaller width.</summary>
    public const float ThicknessShare = 0.05f;

    /// <summary>
    /// True for a box thin and level enough to be a layer with the eye wholly above or below it; <paramref name="gap"/>
    /// is then the height from the eye to its near face.
    /// </summary>
    public static bool Seen(Bounds b, Vector3 eye, out float gap)
    {
        var size = b.Size;
        gap = 0f;
        if (size.Y > ThicknessShare * MathF.Min(size.X, size.Z)) return false;
        if (eye.Y > b.Max.Y) gap = eye.Y - b.Max.Y;
        else if (eye.Y < b.Min.Y) gap = b.Min.Y - eye.Y;
        else return false;
        return true;
    }
}
