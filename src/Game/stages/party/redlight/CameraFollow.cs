using Engine;

namespace HideAndSeek;

/// <summary>The stage camera: from its menu view it swoops behind the runner when play starts, then trails it.</summary>
public sealed class CameraFollow : Behaviour
{
    const float moveSeconds = 0.9f;
    const float turnSeconds = 1f;

    public static CameraFollow? Instance => World.Registered<CameraFollow>();

    public Transform? target;
    public Vector3 offset;

    /// <summary>Euler angles of the play view.</summary>
    public Vector3 rotation;

    public float speedMove = 5f;

    public Vector3 startPoint;
    public Vector3 startAngle;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void Start()
    {
        startPoint = Transform.Position;
        startAngle = Transform.EulerAngles;
    }

    /// <summary>Moves to the play view behind the runner; <paramref name="callback"/> runs when the camera arrives.</summary>
    public void MoveToPlayer(Action? callback)
    {
        Tweens.Kill(Transform);
        var goal = (target?.Position ?? Transform.Position) + offset;
        var move = Transform.MoveTo(goal, moveSeconds).SetEase(Ease.OutCubic);
        if (callback != null) move.OnComplete(callback);
        Transform.RotateTo(rotation, turnSeconds).SetEase(Ease.OutCubic);
    }

    protected override void FixedUpdate()
    {
        if (target == null || !(GameManager.Instance?.IsPlaying() ?? false)) return;
        Transform.Position = Vector3.Lerp(Transform.Position, target.Position + offset, Mathf.Clamp01(speedMove * Time.FixedDeltaTime));
    }

    /// <summary>Back to the menu view.</summary>
    public void Reset()
    {
        Tweens.Kill(Transform);
        Transform.Position = startPoint;
        Transform.EulerAngles = startAngle;
    }
}
