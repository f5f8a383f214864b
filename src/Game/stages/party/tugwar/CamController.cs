using Engine;

namespace TW;

/// <summary>Puts its object back to the local pose it was built in whenever it becomes active.</summary>
public sealed class CamController : Behaviour
{
    Vector3 startPosition;
    Quaternion startRotation;

    protected override void Awake()
    {
        startPosition = Transform.LocalPosition;
        startRotation = Transform.LocalRotation;
    }

    protected override void OnEnable()
    {
        Tweens.Kill(Transform);
        Transform.LocalPosition = startPosition;
        Transform.LocalRotation = startRotation;
    }
}
