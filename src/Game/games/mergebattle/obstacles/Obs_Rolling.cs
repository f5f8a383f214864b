using Engine;

/// <summary>Turns about the world y every frame, <see cref="speed"/> × <see cref="direction"/> × 10 degrees a second.</summary>
public sealed class Obs_Rolling : Behaviour
{
    const float degreesPerSpeed = 10f;

    public float speed;
    public float direction;

    protected override void Update() =>
        Transform.WorldRotation = Rotation.Euler(0f, speed * direction * degreesPerSpeed * Time.DeltaTime, 0f) * Transform.WorldRotation;
}
