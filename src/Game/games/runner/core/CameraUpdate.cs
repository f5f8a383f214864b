using Engine;

namespace Orvan;

/// <summary>
/// The follow camera: after each frame's updates it keeps a fixed offset from the player, smoothing sideways and
/// vertical motion and following the run exactly; a death freezes it where it is.
/// </summary>
public sealed class CameraUpdate : Behaviour
{
    const float dragScale = 10f;
    const float heightSmoothing = 5f;

    public Vector3 m_FollowOffset;

    /// <summary>Sideways smoothing: 0.35 on the menu and the run, 1 in battle.</summary>
    public float smoothDragX = 0.35f;

    /// <summary>The camera stays where it is (after a death on the track).</summary>
    public bool m_DisableFollow;

    public Camera? cameraMain;

    Tween? fieldOfViewTween;

    protected override void Awake() => cameraMain = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (PlayerManager.Instance is not { } player) return;
        var goal = player.Transform.Position + m_FollowOffset;
        var here = Transform.Position;
        var dt = Time.DeltaTime;
        var x = Mathf.Lerp(here.X, goal.X, Mathf.Clamp01(smoothDragX * dragScale * dt));
        var y = Mathf.Lerp(here.Y, goal.Y, Mathf.Clamp01(heightSmoothing * dt));
        m_Follow(new Vector3(x, y, goal.Z));
    }

    public void m_Follow(Vector3 target)
    {
        if (!m_DisableFollow) Transform.Position = target;
    }

    public void m_LookAt(Transform? target)
    {
        if (target != null) Transform.LookAt(target.Position);
    }

    public void m_FiewOfView(float fiew, float duration)
    {
        if (cameraMain is not { } camera) return;
        fieldOfViewTween?.Kill();
        if (duration <= 0f)
        {
            camera.FieldOfView = fiew;
            return;
        }
        fieldOfViewTween = Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, fiew, duration).SetTarget(camera);
    }
}
