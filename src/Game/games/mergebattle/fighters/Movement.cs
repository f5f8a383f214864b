using Engine;

namespace QVT;

/// <summary>Walks the fighter straight over the arena floor to its destination, turning to face the way it goes.</summary>
public sealed class Movement : Behaviour
{
    /// <summary>World units a second.</summary>
    public float speed = 3.5f;

    /// <summary>Degrees a second the fighter turns while it walks.</summary>
    public float turnSpeed = 540f;

    public Core? core;
    Vector3? destination;

    public void Initialize(Core core)
    {
        this.core = core;
        destination = null;
    }

    public void SetTarget(Vector3 point) => destination = point;

    public void StopAgent() => destination = null;

    public void DisableMovement() => destination = null;

    protected override void Update()
    {
        if (destination is not Vector3 to || core?.controller is not { } fighter || core.pause) return;
        var body = fighter.Transform;
        var step = to - body.Position;
        step.Y = 0f;
        var distance = step.Length();
        if (distance < 0.05f) return;
        var direction = step / distance;
        body.Position += direction * MathF.Min(distance, speed * Time.DeltaTime);
        var facing = Rotation.LookRotation(direction, Vector3.UnitY);
        body.WorldRotation = Rotation.RotateTowards(body.WorldRotation, facing, turnSpeed * Time.DeltaTime);
    }
}
