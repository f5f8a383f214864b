using Engine;

/// <summary>Fits a camera's viewport to the screen's safe area.</summary>
public sealed class CameraPropertyOverrider : Behaviour
{
    public bool isSafeAreaCamera = true;
    public bool useFullSize = true;
    public Camera? myCamera;

    Rect RectSize => (myCamera ??= GameObject.GetComponent<Camera>())?.Viewport ?? new Rect(0, 0, 1, 1);

    /// <summary>The safe area as a normalised viewport, relative to the camera's own viewport unless it is the whole screen.</summary>
    public Rect SafeSize
    {
        get
        {
            var safe = Screen.SafeArea;
            float w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
            float sx = safe.X / w, sy = safe.Y / h, sw = safe.Width / w, sh = safe.Height / h;
            if (useFullSize) return new Rect(sx, sy, sw, sh);
            var r = RectSize;
            return new Rect(sx + r.X / sw, sy + r.Y / sh, sw / r.Width, sh / r.Height);
        }
    }

    public void UpdateCameraProperty(Rect offset)
    {
        var cam = myCamera ??= GameObject.GetComponent<Camera>();
        if (cam == null) return;
        if (isSafeAreaCamera) cam.Viewport = SafeSize;
        else if (useFullSize) cam.Viewport = new Rect(0, 0, 1, 1);
    }
}
