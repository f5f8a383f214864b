using Engine;

namespace tolvex.smasher;

/// <summary>A job's reach, on its anchor: the volume that is hit, the patch drawn on the ground, and the angle limits.</summary>
public sealed class RangeInform : Behaviour
{
    /// <summary>The volume the blow reaches.</summary>
    public Mesh? meshRange;

    /// <summary>The same reach as a flat patch on the ground, for the eye.</summary>
    public Mesh? meshShow;
    public bool isCheckAngle;
    public float maxAngle;
    public float minAngle;

    public Mesh? getRangeMesh() => meshRange;

    /// <summary>
    /// Whether <paramref name="other"/> stands within the angle limits of a range placed at <paramref name="rangePos"/>
    /// ahead of its owner: the angle between the owner's lines to the other and to the range.
    /// </summary>
    public static bool PassesAngle(Vector3 owner, Vector3 other, Vector3 rangePos, bool isCheckAngle, float minAngle, float maxAngle)
    {
        if (!isCheckAngle) return true;
        var a = owner - other;
        var b = owner - rangePos;
        var lengths = a.Length() * b.Length();
        var angle = lengths < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * 180f / MathF.PI;
        return angle >= minAngle && angle <= maxAngle;
    }
}
