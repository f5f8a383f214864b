using Engine;

namespace BHAS;

/// <summary>
/// Walks the baby by the joystick in the direction the view faces and turns the view by the touch pad's drag.
/// </summary>
public sealed class BHAS_PlayerMovement : Behaviour
{
    public const float PitchLimit = 75f;
    const float minDirection = 0.00001f;

    public float baseSpeedMove = 4.5f;

    /// <summary>Degrees of turn per pixel of drag.</summary>
    public float lookSpeed = 0.25f;

    /// <summary>The view's pivot: the camera turns with it.</summary>
    public Transform? objRotate;

    /// <summary>The baby's figure, which faces where the view looks.</summary>
    public Transform? body;

    public BHAS_GameController? gameCtrl;

    /// <summary>The view as Euler angles in degrees: pitch, yaw, roll.</summary>
    public Vector3 directionRotation;

    public IG.IGJoystick? joystick;
    public TouchPad? touchPad;
    public float speedBonus;
    public float speedMove;
    public Vector3 directionMove;
    public Vector3 directionCam;

    /// <summary>What the baby steers round: walls, furniture and door jambs.</summary>
    public Swerve swerve = new();

    Rigidbody? rigidBody;

    protected override void Awake() => rigidBody = GetComponent<Rigidbody>();

    bool Playing => gameCtrl != null && gameCtrl.state == BHAS_State.INGAME;

    protected override void Update()
    {
        if (!Playing) return;
        speedMove = baseSpeedMove + speedBonus;
        var ui = gameCtrl!.uiManager;
        if (ui?.joystickParent is { } shown && !shown.ActiveInHierarchy)
        {
            RotateView(directionCam);
            return;
        }
        if (Input.TouchCount > 0 || (joystick != null && joystick.IsHeld))
        {
            var stick = joystick?.Direction ?? Vector2.Zero;
            var forward = objRotate?.Forward ?? Vector3.UnitZ;
            var right = objRotate?.Right ?? Vector3.UnitX;
            var move = stick.Y * forward + stick.X * right;
            directionMove = new Vector3(move.X, 0f, move.Z);
        }
        else directionMove = Vector3.Zero;
        // Taken whether or not a finger is still down, so that the motion of the frame a drag ends in still turns the view.
        var drag = touchPad?.TakeMotion() ?? Vector2.Zero;
        directionCam = new Vector3(drag.X, drag.Y, 0f);
        RotateView(directionCam);
    }

    // After play the baby stands where it is rather than sliding on with its last speed.
    protected override void FixedUpdate() => Movement(Playing ? directionMove : Vector3.Zero);

    /// <summary>Turns the view by a drag of <paramref name="directionView"/> pixels (x turns, y tilts within the pitch limit).</summary>
    public void RotateView(Vector3 directionView)
    {
        var pitch = Math.Clamp(directionRotation.X - directionView.Y * lookSpeed, -PitchLimit, PitchLimit);
        var yaw = directionRotation.Y + directionView.X * lookSpeed;
        directionRotation = new Vector3(pitch, yaw, directionRotation.Z);
        if (objRotate != null) objRotate.EulerAngles = directionRotation;
        if (body != null) body.EulerAngles = new Vector3(0f, yaw, 0f);
    }

    /// <summary>The body's speed along <paramref name="direction"/>, level with the floor; none for no direction.</summary>
    public void Movement(Vector3 direction)
    {
        if (rigidBody == null) return;
        rigidBody.Velocity = direction.Length() < minDirection ? Vector3.Zero : swerve.Steer(Transform.Position, Vector3.Normalize(direction)) * speedMove;
    }

    /// <summary>Euler angles as the view keeps them: each within -180..180, so a view tilted up is not read as 300 degrees down.</summary>
    public static Vector3 Signed(Vector3 angles) => new(Signed(angles.X), Signed(angles.Y), Signed(angles.Z));

    static float Signed(float degrees)
    {
        var a = degrees % 360f;
        return a > 180f ? a - 360f : a < -180f ? a + 360f : a;
    }
}
