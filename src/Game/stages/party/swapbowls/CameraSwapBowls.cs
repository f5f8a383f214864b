using Engine;

namespace SwapBowl;

/// <summary>The stage camera: a smooth move to the bowls at the start and to the bot at the end, each widening the view.</summary>
public sealed class CameraSwapBowls : Behaviour
{
    const float wideFieldOfView = 75f;
    const float zoomSeconds = 1.25f;

    public static CameraSwapBowls? Instance => World.Registered<CameraSwapBowls>();

    public Camera? CameraHandle;
    public Transform? m_PositionMoveFirstgame;
    public Transform? m_PositonBowls;
    public Transform? m_PositionMoveEndgame;
    public Transform? m_Bot;

    Vector3 startPosition;
    Quaternion startRotation;
    float startFieldOfView;

    // The running smooth move: from where, to where, looking at what, how fast, how far along.
    Vector3 moveFrom, moveTo;
    Quaternion turnFrom;
    Transform? lookAt;
    float rate, progress = -1f;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void Start()
    {
        startPosition = Transform.Position;
        startRotation = Transform.WorldRotation;
        startFieldOfView = CameraHandle?.FieldOfView ?? 60f;
        MoveToTargetFirstGame(1f);
    }

    public void MoveToTargetFirstGame(float time)
    {
        if (m_PositionMoveFirstgame != null) SmoothTranslation(m_PositionMoveFirstgame.Position, m_PositonBowls, time);
        m_FiewOfView(wideFieldOfView, zoomSeconds);
    }

    public void MoveToTargetEndGame(float time, bool checkWin)
    {
        if (m_PositionMoveEndgame != null) SmoothTranslation(m_PositionMoveEndgame.Position, m_Bot, time);
        m_FiewOfView(wideFieldOfView, zoomSeconds);
    }

    /// <summary>Back to the placement the stage was built with at once, then the opening move again.</summary>
    public void ResetCamera()
    {
        progress = -1f;
        if (CameraHandle != null)
        {
            Tweens.Kill(CameraHandle);
            CameraHandle.FieldOfView = startFieldOfView;
        }
        Transform.Position = startPosition;
        Transform.WorldRotation = startRotation;
        MoveToTargetFirstGame(1f);
    }

    /// <summary>Moves to <paramref name="end"/> at <paramref name="time"/> lengths a second, turning to look at <paramref name="target"/> on the way.</summary>
    public void SmoothTranslation(Vector3 end, Transform? target, float time)
    {
        moveFrom = Transform.Position;
        moveTo = end;
        turnFrom = Transform.WorldRotation;
        lookAt = target;
        rate = time;
        progress = 0f;
        // Said once a move rather than every frame, so an idle stage keeps a quiet log.
        if (target == null) Debug.LogWarning("CameraZoomInOut: There is no rotation data defined!");
    }

    public void m_FiewOfView(float fiew, float duration)
    {
        if (CameraHandle == null) return;
        var camera = CameraHandle;
        Tweens.Kill(camera);
        Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, fiew, duration).SetTarget(camera);
    }

    protected override void LateUpdate()
    {
        if (progress < 0f) return;
        progress += Time.DeltaTime * rate;
        var t = Mathf.Clamp01(progress);
        Transform.Position = moveFrom + (moveTo - moveFrom) * t;
        if (lookAt != null)
        {
            Transform.LookAt(lookAt.Position);
            Transform.WorldRotation = Quaternion.Slerp(turnFrom, Transform.WorldRotation, t);
        }
        if (progress > 1f) progress = -1f;
    }
}
