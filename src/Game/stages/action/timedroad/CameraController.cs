/*
 * Drives the camera through one play by switching between tweens and per-frame smoothing.
 * CameraStart sets the waiting pose, CameraAction tweens on from there and then sets
 * allowCameraFollow, and while that flag holds PlayerController.Update calls CameraHandle with
 * follow each frame. On the win PlayerController clears the flag before asking for the end shot,
 * since both write the same Transform.
 */
using Engine;

namespace CrossRoad;

/// <summary>The stage camera: its start pose, the intro move over the road, the follow behind the character and the end shot.</summary>
public sealed class CameraController : Behaviour
{
    public enum MyCamera { start = 0, follow = 1, end = 2, noone = 3 }

    static readonly Vector3 startPosition = new(4.75f, 5f, -20f);
    static readonly Vector3 playPosition = new(4.75f, 18f, -22f);
    static readonly Vector3 playAngles = new(34f, 0f, 0f);
    const float introSeconds = 1f;
    const float followSmoothSeconds = 0.1f;
    const float nearestZ = -22f;
    const float endY = 5f, endZ = 47.7f;
    const float endSeconds = 1.5f;

    public static CameraController? Instance { get => instanceValue.Value; private set => instanceValue.Value = value; }
    static readonly WorldValue<CameraController?> instanceValue = new();

    /// <summary>Follow offset from the player.</summary>
    public Vector3 offset;

    public GameObject? player;
    public bool allowCameraFollow;
    /// <summary>
    /// SmoothDamp's speed per axis, carried from one frame to the next; CameraStart zeroes it so a
    /// new play does not inherit the last one's motion.
    /// </summary>
    public Vector3 velocity;

    protected override void Awake() => Instance = this;

    protected override void Start() => CameraStart();

    public void CameraStart()
    {
        // Without the kill, an intro or end tween still running would go on moving the camera away
        // from the start pose.
        Tweens.Kill(Transform);
        velocity = Vector3.Zero;
        Transform.Position = startPosition;
        Transform.EulerAngles = Vector3.Zero;
    }

    /// <summary>The intro: over the road, the character turning to it; play opens when the camera has turned.</summary>
    public void CameraAction()
    {
        Transform.MoveTo(playPosition, introSeconds);
        PlayerController.Instance?.CharacterAction("start");
        Transform.RotateTo(playAngles, introSeconds).OnComplete(() =>
        {
            allowCameraFollow = true;
            if (PlayerController.Instance is { } character)
            {
                character.allowMove = true;
                character.allowAction = true;
            }
            HandleUI.Instance?.tutorialStart?.SetActive(true);
        });
    }

    /// <summary>
    /// Follow advances one smoothing step per call, while end starts tweens and needs a single
    /// call; start and noone do nothing.
    /// </summary>
    public void CameraHandle(MyCamera mode)
    {
        if (player == null) return;
        switch (mode)
        {
            case MyCamera.follow:
                var goal = player.Transform.Position + offset;
                var p = Transform.Position;
                var dt = Time.DeltaTime;
                var x = Mathf.SmoothDamp(p.X, goal.X, ref velocity.X, followSmoothSeconds, dt);
                var y = Mathf.SmoothDamp(p.Y, goal.Y, ref velocity.Y, followSmoothSeconds, dt);
                var z = Mathf.SmoothDamp(p.Z, goal.Z, ref velocity.Z, followSmoothSeconds, dt);
                // The limit applies after smoothing: a smoothed z of -25 is written as -22, and
                // the next frame smooths on from -22.
                Transform.Position = new Vector3(x, y, MathF.Max(z, nearestZ));
                break;
            case MyCamera.end:
                Transform.MoveTo(new Vector3(player.Transform.Position.X, endY, endZ), endSeconds);
                Transform.RotateTo(Vector3.Zero, endSeconds).OnComplete(() => PlayerController.Instance?.CharacterAction("end"));
                break;
        }
    }
}
