using Engine;

/// <summary>A bear trap that snaps shut when anything enters its trigger volume; what the snap does is the level's business.</summary>
public sealed class BearTrap : Behaviour
{
    /// <summary>The closed jaw angle (local Euler) and how fast it gets there.</summary>
    public static readonly Vector3 ClosedAngles = new(170f, 0f, 0f);
    public const float SnapSeconds = 0.1f;

    // The snap starts inside a physics contact; the tween player must exist before then, as systems cannot join a running step.
    protected override void Awake() => World.Current.GetSystem<TweenSystem>();

    protected override void OnTriggerEnter(Collider other) =>
        Transform.RotateLocalTo(ClosedAngles, SnapSeconds);
}
