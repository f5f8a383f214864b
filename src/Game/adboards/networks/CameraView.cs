using Engine;

namespace mygame.sdk;

/// <summary>Whether a world point lies inside a camera's view.</summary>
public static class CameraView
{
    /// <summary>True when the point's viewport position on the camera has 0 &lt; x &lt; 1, 0 &lt; y &lt; 1 and lies in front of it.</summary>
    public static bool PointInCameraView(Vector3 point, Camera camera)
    {
        var v = camera.WorldToViewportPoint(point);
        return Is01(v.X) && Is01(v.Y) && v.Z > 0f;
    }

    public static bool Is01(float a) => a > 0f && a < 1f;
}
