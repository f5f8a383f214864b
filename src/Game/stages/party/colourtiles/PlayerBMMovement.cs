using Engine;
using IG;

namespace Bumblerun;

/// <summary>
/// The player's character: it runs where the joystick points while the screen is held, knocks aside the bots it
/// runs into, and is followed by the camera; a fall into the pit loses the game.
/// </summary>
public sealed class PlayerBMMovement : BaseCharacter, IControllerHitReceiver
{
    public const float RunSpeed = 2f;

    /// <summary>The camera's place behind and above the player when no grid has framed it.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 5.2f, -5.3f);

    /// <summary>Share of the way to its place the camera covers each 60 fps frame.</summary>
    const float cameraFollow = 0.3f;

    /// <summary>How far a knock throws a bot along the player's run, units.</summary>
    const float knockReach = 2f;

    public IGJoystick? joystick;
    public Vector3 direction;

    /// <summary>How far the stick is pulled, 0 to 1: a small pull walks, a full pull runs at <see cref="RunSpeed"/>.</summary>
    public float pull;
    public Transform? m_Camera;

    /// <summary>Hidden while the screen is held.</summary>
    public GameObject? m_BgJoystickTest;

    FloorView view = new(CameraOffset, 44f, float.PositiveInfinity);
    Vector3 floorMiddle;

    /// <summary>Frames the grid in play: the camera follows the player only as far as keeps the whole floor in view.</summary>
    public void Frame(FloorView floor, Vector3 middle)
    {
        view = floor;
        floorMiddle = middle;
        if (m_Camera != null) m_Camera.EulerAngles = new Vector3(floor.CameraPitch, 0f, 0f);
    }

    /// <summary>Where the camera heads: over the player, held back from leaving the floor's middle by more than the view's slack.</summary>
    public Vector3 CameraPlace()
    {
        var away = Transform.Position - floorMiddle;
        var slack = view.FollowSlack;
        var followed = floorMiddle + new Vector3(Math.Clamp(away.X, -slack, slack), away.Y, Math.Clamp(away.Z, -slack, slack));
        return followed + view.CameraOffset;
    }

    protected override void Update()
    {
        if (joystick != null && joystick.IsHeld)
        {
            var stick = new Vector3(joystick.Horizontal, 0f, joystick.Vertical);
            direction = stick.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(stick);
            pull = MathF.Min(1f, stick.Length());
            if (direction != Vector3.Zero) anim?.SetBool("IsRun", true);
            m_BgJoystickTest?.SetActive(false);
        }
        else
        {
            direction = Vector3.Zero;
            pull = 0f;
            anim?.SetBool("IsRun", false);
        }

        var state = PerfectMatchManager.Instance?.GetStateGame();
        if (state is PerfectMatchManager.StateGame.InGame or PerfectMatchManager.StateGame.EndGame)
        {
            controller?.Move(direction * RunSpeed * pull * Time.DeltaTime);
            Face(direction);
            if (m_Camera != null) m_Camera.Position = Vector3.Lerp(m_Camera.Position, CameraPlace(), PerFrame.Share(cameraFollow, Time.DeltaTime));
        }
        AutoFall();
    }

    public void OnControllerColliderHit(ControllerColliderHit hit)
    {
        if (direction == Vector3.Zero || bodyTransform == null) return;
        var bot = hit.Collider.GetComponentInParent<BotCharacter>();
        if (bot == null || !bot.GameObject.CompareTag(PerfectMatchManager.EnemyTag)) return;
        bot.StartCoroutine(bot.IEImpactPlayer(bot.Transform.Position + knockReach * direction, bodyTransform));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(PerfectMatchManager.LoseTag))
        {
            CountPitEntry();
            HubLink.PlaySound("Woo_6");
            PerfectMatchManager.Instance?.OnGameLose();
            CrossFade("SweepFall");
        }
        else if (other.GameObject.CompareTag(PerfectMatchManager.GroundTag)) Land(1f);
    }
}
