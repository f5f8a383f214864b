namespace Engine;

/// <summary>
/// A view of the world from its object's position along its forward (+Z) axis. Screen points are pixels
/// from the lower-left corner of the screen; viewport points run 0..1 across the camera's own rect;
/// the z of either is the distance in front of the camera, along its forward axis.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    float fieldOfView = 60f;
    float orthographicSize = 5f;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => World.Current.GetSystem<RenderRegistry>().MainCamera;

    /// <summary>Every enabled camera, in drawing order (lowest <see cref="Depth"/> first).</summary>
    public static Camera[] AllCameras => World.Current.GetSystem<RenderRegistry>().CamerasByDepth.ToArray();

    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees (perspective), kept within 0.01..179.</summary>
    public float FieldOfView { get => fieldOfView; set => fieldOfView = Math.Clamp(value, 0.01f, 179f); }

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get => orthographicSize; set => orthographicSize = MathF.Max(1e-4f, value); }

    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras draw in rising depth order, so a higher depth draws on top.</summary>
    public float Depth { get; set; }

    /// <summary>The part of the screen this camera draws into, 0..1 from the lower-left corner.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Bit mask of the layers this camera draws; every layer by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Order in which the camera was enabled, for a stable order among equal depths.</summary>
    internal long EnableSerial;

    public bool DrawsLayer(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>The viewport in screen pixels, clipped to the screen.</summary>
    public Rect PixelRect
    {
        get
        {
            var s = GameObject.World.Screen;
            var v = Viewport;
            var x0 = Math.Clamp(v.XMin, 0f, 1f) * s.Width;
            var y0 = Math.Clamp(v.YMin, 0f, 1f) * s.Height;
            var x1 = Math.Clamp(v.XMax, 0f, 1f) * s.Width;
            var y1 = Math.Clamp(v.YMax, 0f, 1f) * s.Height;
            return Rect.MinMax(x0, y0, MathF.Max(x1, x0), MathF.Max(y1, y0));
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);
    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height of the pixel rect (1 when it is empty).</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Width > 0f && r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>World to camera space (row vectors): the camera at the origin looking along +Z, +X right, +Y up; scale ignored.</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.WorldRotation));

    /// <summary>Half the view's size at distance 1 (perspective) or in world units (orthographic).</summary>
    Vector2 HalfExtent
    {
        get
        {
            var h = Orthographic ? orthographicSize : MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
            return new Vector2(h * Aspect, h);
        }
    }

    public Vector3 ScreenToViewportPoint(Vector3 p)
    {
        var r = PixelRect;
        return new Vector3(r.Width > 0 ? (p.X - r.X) / r.Width : 0f, r.Height > 0 ? (p.Y - r.Y) / r.Height : 0f, p.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 p)
    {
        var r = PixelRect;
        return new Vector3(r.X + p.X * r.Width, r.Y + p.Y * r.Height, p.Z);
    }

    /// <summary>Viewport x, y (0..1) of a world point and its distance in front of the camera as z.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.WorldRotation));
        var half = HalfExtent;
        if (Orthographic) return new Vector3(0.5f + c.X / half.X * 0.5f, 0.5f + c.Y / half.Y * 0.5f, c.Z);
        // A point in the camera's own plane has no projection; keep the sign so it lands far off the side it lies on.
        var z = MathF.Abs(c.Z) < 1e-6f ? MathF.CopySign(1e-6f, c.Z) : c.Z;
        return new Vector3(0.5f + c.X / (z * half.X) * 0.5f, 0.5f + c.Y / (z * half.Y) * 0.5f, c.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point at viewport x, y (0..1) and z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var half = HalfExtent;
        var nx = viewport.X * 2f - 1f;
        var ny = viewport.Y * 2f - 1f;
        var c = Orthographic
            ? new Vector3(nx * half.X, ny * half.Y, viewport.Z)
            : new Vector3(nx * half.X * viewport.Z, ny * half.Y * viewport.Z, viewport.Z);
        return Transform.Position + Vector3.Transform(c, Transform.WorldRotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a viewport point (z ignored).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var half = HalfExtent;
        var nx = viewport.X * 2f - 1f;
        var ny = viewport.Y * 2f - 1f;
        var rotation = Transform.WorldRotation;
        if (Orthographic)
        {
            var origin = new Vector3(nx * half.X, ny * half.Y, NearClipPlane);
            return new Ray(Transform.Position + Vector3.Transform(origin, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        }
        var direction = new Vector3(nx * half.X, ny * half.Y, 1f);
        return new Ray(Transform.Position + Vector3.Transform(direction * NearClipPlane, rotation), Vector3.Transform(direction, rotation));
    }

    /// <summary>The ray from the near plane through a screen point in pixels (z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    protected override void OnEnable() => GameObject.World.GetSystem<RenderRegistry>().Add(this);

    protected override void OnDisable() => GameObject.World.GetSystem<RenderRegistry>().Remove(this);
}
