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

    /// <summary>
    /// <paramref name="a"/> with the joints of <paramref name="parts"/> moved a fraction <paramref name="t"/> of the way
    /// to <paramref name="b"/>: how a layer lays its pose over the layers below it.
    /// </summary>
    public static RigPose Blend(in RigPose a, in RigPose b, float t, HumanoidBodyParts parts)
    {
        if (parts == HumanoidBodyParts.All) return Lerp(a, b, t);
        t = Mathf.Clamp01(t);
        var r = a;
        if ((parts & HumanoidBodyParts.Hips) != 0) Mix(ref r.HipsOffset, ref r.Hips, b.HipsOffset, b.Hips, t);
        if ((parts & HumanoidBodyParts.Torso) != 0) r.Torso += (b.Torso - r.Torso) * t;
        if ((parts & HumanoidBodyParts.Head) != 0) r.Head += (b.Head - r.Head) * t;
        if ((parts & HumanoidBodyParts.LeftArm) != 0) Mix(ref r.UpperArmL, ref r.LowerArmL, b.UpperArmL, b.LowerArmL, t);
        if ((parts & HumanoidBodyParts.RightArm) != 0) Mix(ref r.UpperArmR, ref r.LowerArmR, b.UpperArmR, b.LowerArmR, t);
        if ((parts & HumanoidBodyParts.LeftLeg) != 0) Mix(ref r.UpperLegL, ref r.LowerLegL, b.UpperLegL, b.LowerLegL, t);
        if ((parts & HumanoidBodyParts.RightLeg) != 0) Mix(ref r.UpperLegR, ref r.LowerLegR, b.UpperLegR, b.LowerLegR, t);
        return r;
    }

    static void Mix(ref Vector3 first, ref Vector3 second, Vector3 toFirst, Vector3 toSecond, float t)
    {
        first += (toFirst - first) * t;
        second += (toSecond - second) * t;
    }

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
