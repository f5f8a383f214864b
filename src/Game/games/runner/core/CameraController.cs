using System.Collections;
using Engine;

namespace Orvan;

/// <summary>The runner's camera rig: moves the follow camera's offset over time and turns the camera for each phase.</summary>
public sealed class CameraController : Singleton<CameraController>
{
    public CameraUpdate? virtualCamera;

    /// <summary>The running turn of the camera.</summary>
    public Tween? twAngle;

    Routine? offsetRoutine;

    /// <summary>With <paramref name="time"/> 0 the offset jumps (a running move keeps pulling towards its own goal); otherwise a new move replaces the running one.</summary>
    public void SetCameraOffset(Vector3 _offset, float time)
    {
        if (virtualCamera == null) return;
        if (time == 0f)
        {
            virtualCamera.m_FollowOffset = _offset;
            return;
        }
        StopCoMovement();
        offsetRoutine = StartCoroutine(MoveOffset(virtualCamera, _offset, time));
    }

    // Each frame eases from the previous frame's offset, so the move slows as it nears the goal and ends on it.
    static IEnumerator MoveOffset(CameraUpdate camera, Vector3 offset, float time)
    {
        var t = 0f;
        while (t < time)
        {
            camera.m_FollowOffset = Vector3.Lerp(camera.m_FollowOffset, offset, Mathf.Clamp01(t / time));
            t += Time.DeltaTime / time;
            yield return null;
        }
        camera.m_FollowOffset = offset;
    }

    /// <summary>Turns the camera to the Euler angles over <paramref name="time"/> seconds, replacing a running turn.</summary>
    public void SetAngleCamera(Vector3 angle, float time)
    {
        if (virtualCamera == null) return;
        StopCoAngle();
        if (time <= 0f)
        {
            virtualCamera.Transform.EulerAngles = angle;
            return;
        }
        twAngle = virtualCamera.Transform.RotateTo(angle, time);
    }

    public void StopCoMovement()
    {
        StopCoroutine(offsetRoutine);
        offsetRoutine = null;
    }

    public void StopCoAngle()
    {
        twAngle?.Kill();
        twAngle = null;
    }
}
