using Engine;

namespace QVT;

/// <summary>
/// The game's camera rig: the rig carries the position, its pivot the pitch, and the camera below the pivot the shake.
/// The rig goes back to the start of the track at every level; the battle moves it to the arena.
/// </summary>
public sealed class CameraController : Singleton<CameraController>
{
    public static readonly Vector3 StartPosition = new(0f, 5f, -15f);
    public static readonly Vector3 StartPivotAngles = new(20f, 0f, 0f);

    public Transform? pivot;
    public Transform? mainCamera;
    public bool isEnd;

    Tween? shake;

    /// <summary>The rig at the start of the track, looking down it; a move started this frame runs from here.</summary>
    public void ResetCamera()
    {
        Transform.Position = StartPosition;
        Transform.WorldRotation = Quaternion.Identity;
        if (pivot != null) pivot.LocalEulerAngles = StartPivotAngles;
        isEnd = false;
    }

    /// <summary>Shakes the camera about its resting place; a shake already running is stopped first.</summary>
    public void ShakeCamera(float dur, float stre, int vib, int randness, bool smooth)
    {
        if (mainCamera == null) return;
        if (shake is { IsActive: true })
        {
            shake.Kill();
            mainCamera.LocalPosition = Vector3.Zero;
        }
        var camera = mainCamera;
        shake = camera.ShakePosition(dur, stre, vib, randness, smooth).OnComplete(() => camera.LocalPosition = Vector3.Zero);
    }

    /// <summary>Moves the rig to <paramref name="position"/> and turns it to <paramref name="rotation"/> in <paramref name="time"/> seconds, replacing a move under way.</summary>
    public void MoveTo(Vector3 position, Quaternion rotation, float time)
    {
        Tweens.Kill(Transform);
        Transform.MoveTo(position, time);
        Transform.RotateTo(rotation, time);
    }

    /// <summary>Turns the pivot to the local angles in <paramref name="time"/> seconds, replacing a turn under way.</summary>
    public void Rotate(Vector3 euler, float time)
    {
        if (pivot == null) return;
        Tweens.Kill(pivot);
        pivot.RotateLocalTo(euler, time);
    }
}
