using System.Collections;
using Engine;

namespace HandGame;

/// <summary>The stage camera: behind the player for the match, and a swing to the side of the table for the end shot.</summary>
public sealed class CameraHandGame : Behaviour
{
    public const float EndFieldOfView = 75f;
    const float fieldOfViewSeconds = 2f;

    public static CameraHandGame? Instance => World.Registered<CameraHandGame>();

    public Camera? CameraHandle;
    public Transform? m_PostionEndGame;
    public Transform? m_Bot;

    Vector3 startPosition;
    Quaternion startRotation;
    float startFieldOfView;
    Routine? moving;

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        if (CameraHandle == null) return;
        startPosition = CameraHandle.Transform.Position;
        startRotation = CameraHandle.Transform.WorldRotation;
        startFieldOfView = CameraHandle.FieldOfView;
    }

    /// <summary>The end shot: the view widens while the camera moves to the end point, turning to the bot.</summary>
    public void MoveToTarget(bool checkWin, float time)
    {
        if (CameraHandle == null || m_PostionEndGame == null) return;
        var camera = CameraHandle;
        Tweens.Kill(camera);
        Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, EndFieldOfView, fieldOfViewSeconds).SetTarget(camera);
        if (moving != null) StopCoroutine(moving);
        moving = StartCoroutine(SmoothTranslation(m_PostionEndGame.Position, m_Bot, time));
    }

    public IEnumerator SmoothTranslation(Vector3 end, Transform? lookAt, float rate)
    {
        var t = CameraHandle!.Transform;
        var start = t.Position;
        var startRot = t.WorldRotation;
        var f = 0f;
        while (true)
        {
            f += Time.DeltaTime * rate;
            var k = Mathf.Clamp01(f);
            t.Position = start + (end - start) * k;
            if (lookAt != null)
                t.WorldRotation = Rotation.Slerp(startRot, Rotation.LookRotation(lookAt.Position - t.Position), k);
            if (f > 1f) break;
            yield return null;
        }
        moving = null;
    }

    /// <summary>Back to the match view at once.</summary>
    public void ResetCamera()
    {
        if (moving != null) StopCoroutine(moving);
        moving = null;
        if (CameraHandle == null) return;
        Tweens.Kill(CameraHandle);
        CameraHandle.Transform.Position = startPosition;
        CameraHandle.Transform.WorldRotation = startRotation;
        CameraHandle.FieldOfView = startFieldOfView;
    }
}
