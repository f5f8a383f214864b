/*
 * Eases the camera after the runner during the course and the walk-in, then leaves it to the
 * tweens that FTBattle starts through the two public shot methods. LateUpdate decides by gameState
 * and battleState whether to follow, and turns the camera to target whenever one is set.
 * ResetCamera clears what both ways leave behind, so it belongs at the start of a run.
 */
using Engine;

namespace FT;

/// <summary>The stage camera: behind and above the runner on the course, beside the fighters in the arena, close on a finishing blow.</summary>
public sealed class FTCameraController : Behaviour
{
    public const float SmoothTime = 0.2f;
    static readonly Vector3 walkInOffset = new(0f, 4f, -7f);
    static readonly Vector3 courseAngles = new(15f, 0f, 0f);

    public Camera? mainCamera;
    public FightingGame? manager;
    public Vector3 offset = new(0f, 7f, -10f);
    /// <summary>
    /// SmoothDamp's speed on each axis, carried from frame to frame; zeroed on reset so that an old
    /// motion does not carry over.
    /// </summary>
    public Vector3 velocity;
    public float lookAtTime;
    public Transform? target;

    public void ResetCamera()
    {
        manager ??= FightingGame.Instance;
        Tweens.Kill(Transform);
        target = null;
        lookAtTime = 0f;
        velocity = Vector3.Zero;
        Transform.EulerAngles = courseAngles;
        if (manager?.player != null) Transform.Position = manager.player.Transform.Position + offset;
    }

    protected override void LateUpdate()
    {
        if (manager?.player is not { } player) return;
        if (manager.gameState == 1) Follow(player, offset);
        else if (manager.gameState == 2 && manager.battle is { battleState: 0f }) Follow(player, walkInOffset);
        if (lookAtTime > 0f) lookAtTime -= Time.DeltaTime;
        if (target != null) Transform.LookAt(target.Position);
    }

    void Follow(FTPlayer player, Vector3 by)
    {
        var goal = player.Transform.Position + by;
        var p = Transform.Position;
        var dt = Time.DeltaTime;
        Transform.Position = new Vector3(
            Mathf.SmoothDamp(p.X, goal.X, ref velocity.X, SmoothTime, dt),
            Mathf.SmoothDamp(p.Y, goal.Y, ref velocity.Y, SmoothTime, dt),
            Mathf.SmoothDamp(p.Z, goal.Z, ref velocity.Z, SmoothTime, dt));
    }

    public void SetUpCameraEndBattle(Vector3 pos, Vector3 rot) => MoveTo(pos, rot, 0.5f);

    public void CameraFinishBlow(Vector3 pos, Vector3 rot) => MoveTo(pos, rot, 0.2f);

    /// <summary>
    /// Kills the running shot first, so a finishing blow during the 0.5 s move to the side view
    /// does not leave two tweens pulling the camera.
    /// </summary>
    void MoveTo(Vector3 pos, Vector3 rot, float seconds)
    {
        Tweens.Kill(Transform);
        Transform.MoveTo(pos, seconds).SetEase(Ease.Linear);
        Transform.RotateTo(rot, seconds).SetEase(Ease.Linear);
    }
}
