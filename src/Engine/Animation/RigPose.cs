namespace Engine;

/// <summary>
/// Joint angles of a humanoid (Euler degrees, local to each joint) and the hips' offset from their rest height.
/// On the limbs, which hang down, a negative X swings a segment forward and a positive Z swings it toward +X.
/// </summary>
public struct RigPose
{
    public Vector3 HipsOffset;
    public Vector3 Hips, Torso, Head;
    public Vector3 UpperArmL, LowerArmL, UpperArmR, LowerArmR;
    public Vector3 UpperLegL, LowerLegL, UpperLegR, LowerLegR;

    /// <summary>The pose a fraction <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static RigPose Lerp(in RigPose a, in RigPose b, float t)
    {
        t = Mathf.Clamp01(t);
        static Vector3 L(Vector3 x, Vector3 y, float t) => x + (y - x) * t;
        return new RigPose
        {
            HipsOffset = L(a.HipsOffset, b.HipsOffset, t),
            Hips = L(a.Hips, b.Hips, t),
            Torso = L(a.Torso, b.Torso, t),
            Head = L(a.Head, b.Head, t),
            UpperArmL = L(a.UpperArmL, b.UpperArmL, t),
            LowerArmL = L(a.LowerArmL, b.LowerArmL, t),
            UpperArmR = L(a.UpperArmR, b.UpperArmR, t),
            LowerArmR = L(a.LowerArmR, b.LowerArmR, t),
            UpperLegL = L(a.UpperLegL, b.UpperLegL, t),
            LowerLegL = L(a.LowerLegL, b.LowerLegL, t),
            UpperLegR = L(a.UpperLegR, b.UpperLegR, t),
            LowerLegR = L(a.LowerLegR, b.LowerLegR, t),
        };
    }
}
