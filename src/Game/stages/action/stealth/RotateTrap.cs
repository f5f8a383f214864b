using Engine;

/// <summary>A trap turning about one of its own axes, for ever or swinging between about 2 and 180 degrees.</summary>
public sealed class RotateTrap : Behaviour
{
    /// <summary>1 the x axis, 2 the y axis, 3 the z axis; any other value stands still.</summary>
    public int rotateXYZ;

    /// <summary>Degrees per second; a swinging trap turns its sign at the ends.</summary>
    public float speed;

    public bool isFlipRot;

    protected override void Update()
    {
        var axis = rotateXYZ switch { 1 => Vector3.UnitX, 2 => Vector3.UnitY, 3 => Vector3.UnitZ, _ => Vector3.Zero };
        if (axis == Vector3.Zero) return;
        Transform.Rotate(axis * speed * Time.DeltaTime);
        if (!isFlipRot) return;
        var euler = Transform.LocalEulerAngles;
        var a = rotateXYZ switch { 1 => euler.X, 2 => euler.Y, _ => euler.Z };
        if (a > 180f && speed > 0f) speed = -speed;
        else if (a < 2f && speed < 0f) speed = -speed;
    }
}
