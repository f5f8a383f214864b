using Engine;

namespace CrossRoad;

/// <summary>The glove's round fist, kept at the tip of its stretching arm without being stretched itself.</summary>
public sealed class GloveFist : Behaviour
{
    /// <summary>The stroke whose local x the punch stretches.</summary>
    public Transform? arm;

    /// <summary>The fist's place in the stroke's local space.</summary>
    public Vector3 tip;

    protected override void LateUpdate()
    {
        if (arm != null) Transform.Position = arm.TransformPoint(tip);
    }
}
