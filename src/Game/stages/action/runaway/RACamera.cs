using Engine;

namespace RA;

/// <summary>The stage camera: an overview while waiting, then in front of the runner looking back at him and the monsters.</summary>
public sealed class RACamera : Behaviour
{
    const float startSeconds = 2f;
    const float endSeconds = 1f;
    /// <summary>Share of the way to its pose the camera covers each 60 fps frame.</summary>
    const float follow = 0.1f;
    static readonly Vector3 overviewPosition = new(-45f, 65f, 20f);
    static readonly Vector3 overviewAngles = new(45f, 120f, 0f);
    static readonly Vector3 endOffset = new(0f, 10f, 20f);

    /// <summary>The camera's world position during the run.</summary>
    public Vector3 offset;

    /// <summary>The camera's rotation during the run (degrees).</summary>
    public Vector3 euler;

    public Camera? myCam;
    public RunAway? manager;

    public void Initialize(RunAway runAway)
    {
        manager = runAway;
        myCam = GetComponentInChildren<Camera>();
    }

    public void ResetCamera()
    {
        Tweens.Kill(Transform);
        Transform.Position = overviewPosition;
        Transform.EulerAngles = overviewAngles;
    }

    public void CameraStart()
    {
        Tweens.Kill(Transform);
        Transform.MoveTo(offset, startSeconds).SetEase(Ease.Linear);
        Transform.RotateTo(euler, startSeconds).SetEase(Ease.Linear);
    }

    protected override void Update()
    {
        if (manager is { gameState: 1 }) HandleFollow();
    }

    /// <summary>Stays centred on the road rather than on the runner.</summary>
    public void HandleFollow()
    {
        if (manager?.player is not { } runner) return;
        var p = runner.Transform.Position;
        var share = PerFrame.Share(follow, Time.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, new Vector3(0f, p.Y + offset.Y, p.Z + offset.Z), share);
        Transform.WorldRotation = Quaternion.Slerp(Transform.WorldRotation, Rotation.Euler(euler.X, euler.Y, euler.Z), share);
    }

    public void CameraEnd(Vector3 pos) => MoveTo(pos + endOffset);

    public void CamWinning(Vector3 pos) => MoveTo(pos + endOffset);

    void MoveTo(Vector3 position)
    {
        Tweens.Kill(Transform);
        Transform.MoveTo(position, endSeconds).SetEase(Ease.Linear);
    }
}
