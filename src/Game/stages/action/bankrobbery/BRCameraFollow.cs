using Engine;

namespace BR;

/// <summary>
/// The camera high behind the player, looking ahead of it, so that from the truck the road and the bank's door are
/// in view; it follows on a soft spring and swoops down to a win.
/// </summary>
public sealed class BRCameraFollow : Behaviour
{
    const float smoothTime = 0.5f, endSeconds = 1f;
    static readonly Vector3 startOffset = new(0f, 22f, -12f);
    static readonly Vector3 endOffset = new(0f, 5f, -10f);
    static readonly Vector3 startEuler = new(46f, 0f, 0f);
    static readonly Vector3 endEuler = new(15f, 0f, 0f);

    public Transform? target;
    public Vector3 cameraOffset;
    public Vector3 velocity;

    public void Initialize(BRGameController gc)
    {
        target = gc.player?.Transform;
        Transform.EulerAngles = startEuler;
        cameraOffset = startOffset;
        if (target != null) Transform.Position = target.Position + cameraOffset;
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        var goal = target.Position + cameraOffset;
        var p = Transform.Position;
        var dt = Time.DeltaTime;
        Transform.Position = new Vector3(
            Mathf.SmoothDamp(p.X, goal.X, ref velocity.X, smoothTime, dt),
            Mathf.SmoothDamp(p.Y, goal.Y, ref velocity.Y, smoothTime, dt),
            Mathf.SmoothDamp(p.Z, goal.Z, ref velocity.Z, smoothTime, dt));
    }

    public void EndCamera()
    {
        Tweens.To(() => cameraOffset, v => cameraOffset = v, endOffset, endSeconds);
        Transform.RotateTo(endEuler, endSeconds);
    }
}
