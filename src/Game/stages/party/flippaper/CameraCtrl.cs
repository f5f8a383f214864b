using Engine;

namespace FP;

/// <summary>The duel camera: the throw view over the target area, the bounce view that follows a throw down to the tile, and the slap view beside the duellists.</summary>
public sealed class CameraCtrl : Behaviour
{
    public static CameraCtrl? instance => World.Registered<CameraCtrl>();

    public Transform? startCam, posCam1, posCam2;

    /// <summary>The bounce view, close over the target area.</summary>
    public Transform? posCam3;

    /// <summary>The camera went down with a throw and comes back when the turn passes.</summary>
    bool following;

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

    /// <summary>A tile is thrown: the camera follows it down to the tile it bounces.</summary>
    public void Move2Bounce()
    {
        MoveTo(posCam3, null);
        following = true;
    }

    /// <summary>The turn passes after a throw: back to the throw view, unless the camera is there already.</summary>
    public void ReturnFromBounce()
    {
        if (following) Move2Throw(null);
    }

    void MoveTo(Transform? pose, Action? callback)
    {
        if (pose == null) return;
        following = false;
        Tweens.Kill(Transform);
        Transform.RotateLocalTo(pose.LocalEulerAngles, speed).SetDelay(delay).SetEase(Ease.Linear).SetTarget(Transform);
        Transform.MoveLocalTo(pose.LocalPosition, speed).SetDelay(delay).SetEase(Ease.Linear).SetTarget(Transform).OnComplete(() => callback?.Invoke());
    }
}
