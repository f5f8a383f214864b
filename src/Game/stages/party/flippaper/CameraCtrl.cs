using Engine;

namespace FP;

/// <summary>The duel camera: the throw view over the target area and the slap view beside the duellists.</summary>
public sealed class CameraCtrl : Behaviour
{
    public static CameraCtrl? instance => World.Registered<CameraCtrl>();

    public Transform? startCam, posCam1, posCam2;

    /// <summary>Seconds of a move, and seconds before it starts.</summary>
    public float speed = 0.8f;
    public float delay = 0.2f;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void OnEnable() => ResetCam();

    public void ResetCam()
    {
        if (startCam == null) return;
        Tweens.Kill(Transform);
        Transform.LocalPosition = startCam.LocalPosition;
        Transform.LocalEulerAngles = startCam.LocalEulerAngles;
    }

    public void Move2Throw(Action? callback) => MoveTo(posCam1, callback);

    public void Move2Slap(Action? callback) => MoveTo(posCam2, callback);

    void MoveTo(Transform? pose, Action? callback)
    {
        if (pose == null) return;
        Tweens.Kill(Transform);
        Transform.RotateLocalTo(pose.LocalEulerAngles, speed).SetDelay(delay).SetEase(Ease.Linear).SetTarget(Transform);
        Transform.MoveLocalTo(pose.LocalPosition, speed).SetDelay(delay).SetEase(Ease.Linear).SetTarget(Transform).OnComplete(() => callback?.Invoke());
    }
}
