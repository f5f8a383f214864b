using Engine;

namespace AX;

/// <summary>Walks the player relative to the view at one speed, pulls it to the floor, and turns the view by the look input.</summary>
public sealed class PlayerMovement : Behaviour
{
    public const float gravity = -9.81f;
    const float minLength = 0.00001f;
    const float stepMinimum = 0.1f;
    const float stepInterval = 0.5f;

    public PlayerManager? player;
    public CharacterController? controller;
    public InputHandle? inputHandle;
    public Vector3 direction;

    /// <summary>Pitch, yaw and roll of the view, in degrees.</summary>
    public Vector3 directionRotation;

    /// <summary>Walking speed, units per second.</summary>
    public float speedMovement = 3f;

    /// <summary>Degrees the view turns per unit of look input.</summary>
    public float lookSpeed = 0.5f;

    /// <summary>
    /// Degrees a drag across the whole width of the screen turns the view; when set, it gives <see cref="lookSpeed"/>
    /// for the screen's size, so a drag turns the view as far on a small window as on a large one.
    /// </summary>
    public float lookTurnAcrossScreen;

    public AudioClip[] footSteps = [];
    public int footStepIndex;
    public float timerBetweenFootstep;

    public void Initialize(PlayerManager player)
    {
        controller = GetComponent<CharacterController>();
        inputHandle = GetComponent<InputHandle>();
        this.player = player;
        directionRotation = player.rotateObj!.EulerAngles;
    }

    public void UpdateLogic()
    {
        HandleGravity();
        HandleMovement();
        HandleRotation();
    }

    void HandleGravity()
    {
        if (player!.blockMovement) return;
        direction.Y = gravity * 2f;
        controller!.Move(direction * Time.DeltaTime);
    }

    void HandleMovement()
    {
        if (player!.blockMovement) return;
        var camera = player.cameraObj!;
        var f = camera.Forward;
        var r = camera.Right;
        var (mx, my) = (inputHandle!.moveDirection.X, inputHandle.moveDirection.Y);
        var d = new Vector3(f.X * my + r.X * mx, 0f, f.Z * my + r.Z * mx);
        var length = d.Length();
        direction = length > minLength ? d / length : Vector3.Zero;

        var moveAmount = MathF.Min(MathF.Abs(mx) + MathF.Abs(my), 1f);
        if (moveAmount >= stepMinimum)
        {
            timerBetweenFootstep -= Time.DeltaTime;
            if (timerBetweenFootstep <= 0f && footSteps.Length > 0)
            {
                player.manager?.audioManager?.PlayOneShot(footSteps[footStepIndex], 1f, 0f);
                footStepIndex = (footStepIndex + 1) % footSteps.Length;
                timerBetweenFootstep = stepInterval;
            }
        }
        player.animatorHandle?.SetFloat("MoveAmount", moveAmount);
        controller!.Move(direction * speedMovement * Time.DeltaTime);
    }

    void HandleRotation()
    {
        if (player!.blockRotation) return;
        var look = inputHandle!.cameraDirection;
        if (lookTurnAcrossScreen > 0f && Screen.Width > 0) lookSpeed = lookTurnAcrossScreen / Screen.Width;
        directionRotation.X = Math.Clamp(directionRotation.X - look.Y * lookSpeed, -89f, 89f);
        directionRotation.Y += look.X * lookSpeed;
        player.rotateObj!.EulerAngles = directionRotation;
    }
}
