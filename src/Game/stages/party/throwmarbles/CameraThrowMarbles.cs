using System.Collections;
using Engine;

namespace ThrowMarbles;

/// <summary>The stage camera: after the last throw it widens its view and glides to the end shot on the player.</summary>
public sealed class CameraThrowMarbles : Behaviour
{
    const float wideFieldOfView = 75f;
    const float zoomSeconds = 1.25f;
    const float holdSeconds = 2f;

    public static CameraThrowMarbles? Instance => World.Registered<CameraThrowMarbles>();

    public Transform? m_PositionMoveEndgame;
    public Transform? m_Bot;
    public Camera? CameraHandle_;

    Vector3 startPosition;
    Quaternion startRotation;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void Start()
    {
        startPosition = Transform.Position;
        startRotation = Transform.WorldRotation;
    }

    /// <summary>The end shot, at <paramref name="time"/> lengths a second once the view has widened.</summary>
    public void MoveToTargetEndGame(float time)
    {
        Zoom();
        StartCoroutine(IE_MoveEnd(time));
    }

    IEnumerator IE_MoveEnd(float time)
    {
        yield return new WaitForSeconds(holdSeconds);
        Zoom();
        if (m_PositionMoveEndgame == null) yield break;
        var fromPosition = Transform.Position;
        var fromRotation = Transform.WorldRotation;
        // Said once a shot rather than every frame, so a stage without a target keeps a quiet log.
        if (m_Bot == null) Debug.LogWarning("CameraZoomInOut: There is no rotation data defined!");
        var t = 0f;
        while (true)
        {
            t += Time.DeltaTime * time;
            var k = Mathf.Clamp01(t);
            Transform.Position = fromPosition + (m_PositionMoveEndgame.Position - fromPosition) * k;
            if (m_Bot != null)
            {
                Transform.LookAt(m_Bot.Position);
                Transform.WorldRotation = Quaternion.Slerp(fromRotation, Transform.WorldRotation, k);
            }
            if (t > 1f) yield break;
            yield return null;
        }
    }

    void Zoom()
    {
        if (CameraHandle_ == null) return;
        var camera = CameraHandle_;
        Tweens.Kill(camera);
        Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, wideFieldOfView, zoomSeconds).SetTarget(camera);
    }

    /// <summary>Back where the stage was built; the field of view stays as it is.</summary>
    public void ResetCamera()
    {
        StopAllCoroutines();
        Transform.Position = startPosition;
        Transform.WorldRotation = startRotation;
    }
}
