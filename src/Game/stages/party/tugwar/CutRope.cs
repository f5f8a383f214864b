using Engine;

namespace TW;

/// <summary>The blade: back at its start above the pit whenever it becomes active.</summary>
public sealed class CutRope : Behaviour
{
    public Vector3 posStart;

    protected override void Awake() => posStart = Transform.LocalPosition;

    protected override void OnEnable()
    {
        Tweens.Kill(Transform);
        Transform.LocalPosition = posStart;
    }
}
