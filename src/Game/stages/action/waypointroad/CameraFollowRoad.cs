/*
 * Moves the stage camera with the character by keeping an offset from it and easing toward that
 * point. The offset is taken from the player's start marker at the end of the first frame; the
 * turn methods then shift it over a second, while HandleCamera, called from outside, does the
 * actual moving.
 */
using System.Collections;
using Engine;

namespace WaypointRoad;

/// <summary>The stage camera: follows the character with an offset that shifts at every turn of the road, and flies to the final shot.</summary>
public sealed class CameraFollowRoad : Behaviour
{
    public enum CameraController { follow = 0, unfollow = 1, win = 2, action = 3 }

    const float smoothSeconds = 0.1f;
    const float turnShift = 5f;
    const float turnSeconds = 1f;
    const float actionSeconds = 1f;

    public static CameraFollowRoad? Instance { get => instanceValue.Value; private set => instanceValue.Value = value; }
    static readonly WorldValue<CameraFollowRoad?> instanceValue = new();

    public Vector3 offset;
    public Vector3 velocity;
    public Vector3 originalOffset;
    public GameObject? player;

    protected override void Awake() => Instance = this;

    protected override void Start() => StartCoroutine(TakeStartPose());

    /// <summary>
    /// Waits for the end of the frame so the player can be set up first. The marker's world
    /// position is used as the offset as it stands.
    /// </summary>
    IEnumerator TakeStartPose()
    {
        yield return new WaitForEndOfFrame();
        if (player?.GetComponent<PlayerControllerRoad>()?.camStart is not { } start) yield break;
        offset = originalOffset = start.Position;
        Transform.WorldRotation = start.WorldRotation;
    }

    public void Init() { }

    /// <summary>
    /// Follow advances one frame's step, so it must be called each frame, and velocity carries over
    /// between calls. Action starts one-second tweens and needs a single call. Other modes, or a
    /// missing player or marker, leave the camera alone.
    /// </summary>
    public void HandleCamera(CameraController mode)
    {
        switch (mode)
        {
            case CameraController.follow when player != null:
                var goal = player.Transform.Position + offset;
                var p = Transform.Position;
                var dt = Time.DeltaTime;
                Transform.Position = new Vector3(
                    Mathf.SmoothDamp(p.X, goal.X, ref velocity.X, smoothSeconds, dt),
                    Mathf.SmoothDamp(p.Y, goal.Y, ref velocity.Y, smoothSeconds, dt),
                    Mathf.SmoothDamp(p.Z, goal.Z, ref velocity.Z, smoothSeconds, dt));
                break;
            case CameraController.action when player?.GetComponent<PlayerControllerRoad>()?.camEnd is { } end:
                Transform.MoveTo(end.Position, actionSeconds);
                Transform.RotateTo(end.EulerAngles, actionSeconds);
                break;
        }
    }

    /// <summary>
    /// Shifts x from the present offset but takes z from the original, undoing an earlier turn
    /// back.
    /// </summary>
    public void OnTurnLeft() => ChangeOffset(new Vector3(offset.X - turnShift, offset.Y, originalOffset.Z));

    public void OnTurnRight() => ChangeOffset(new Vector3(offset.X + turnShift, offset.Y, originalOffset.Z));

    public void OnTurnForward() => ChangeOffset(originalOffset);

    public void OnTurnBack() => ChangeOffset(new Vector3(originalOffset.X, offset.Y, offset.Z - turnShift));

    void ChangeOffset(Vector3 target) => StartCoroutine(OffsetTo(target, turnSeconds));

    IEnumerator OffsetTo(Vector3 target, float duration)
    {
        var t = 0f;
        while (t < 1f)
        {
            t = Mathf.Clamp01(t + Time.DeltaTime / duration);
            // Closes a growing share of the remaining gap: with steps of 0.1 s, 90%, then 72%,
            // then 50% is left. The last step has t = 1 and lands on the target.
            offset += (target - offset) * t;
            yield return null;
        }
    }
}
