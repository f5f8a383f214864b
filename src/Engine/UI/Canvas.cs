namespace Engine;

/// <summary>
/// The root of a UI tree. A screen-space root canvas covers the screen: its rectangle is the screen size divided
/// by the scale factor, and its world space is screen pixels from the lower-left corner. Canvases are drawn and hit
/// in sort order; a nested canvas with <see cref="OverrideSorting"/> sorts on its own.
/// </summary>
public sealed class Canvas : Behaviour
{
    float scaleFactor = 1f;
    RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    Camera? worldCamera;
    int sortingOrder;
    bool overrideSorting;

    /// <summary>Creation order among the canvases of the world; breaks ties of equal sort order.</summary>
    internal int Sequence;

    public RenderMode RenderMode { get => renderMode; set { renderMode = value; UiSystem.DrawSettingsChanged(); } }

    /// <summary>
    /// Screen-space-camera: the camera after which the canvas is drawn (none: drawn as an overlay; an inactive one:
    /// not drawn at all). World space: the camera that sees the canvas (the main camera when unset).
    /// </summary>
    public Camera? WorldCamera { get => worldCamera; set { worldCamera = value; UiSystem.DrawSettingsChanged(); } }

    /// <summary>Higher orders are drawn later, on top, and are hit first.</summary>
    public int SortingOrder { get => sortingOrder; set { sortingOrder = value; UiSystem.DrawSettingsChanged(); } }

    /// <summary>A nested canvas sorts by its own <see cref="SortingOrder"/> instead of drawing inside its parent canvas.</summary>
    public bool OverrideSorting { get => overrideSorting; set { overrideSorting = value; UiSystem.DrawSettingsChanged(); } }

    /// <summary>Units to pixels: the canvas scaler's factor when one is present, else the factor set here.</summary>
    public float ScaleFactor
    {
        get
        {
            var scaler = GameObject.GetComponent<CanvasScaler>();
            if (scaler != null && scaler.Enabled) return MathF.Max(0.0001f, scaler.CurrentScaleFactor);
            return scaleFactor;
        }
        set
        {
            scaleFactor = MathF.Max(0.0001f, value);
            UiSystem.LayoutSettingsChanged();
        }
    }

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>(true) == null;

    /// <summary>The top-most canvas of this tree (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null) root = c;
            }
            return root;
        }
    }

    /// <summary>The canvas that decides where this one is drawn: itself when root or overriding, else the next such canvas above.</summary>
    public Canvas SortingCanvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null && (c.OverrideSorting || c.IsRootCanvas)) return c;
            }
            return this;
        }
    }

    internal bool DrivesOwnRect => RenderMode != RenderMode.WorldSpace && IsRootCanvas;

    /// <summary>The camera a world-space canvas is seen through, or null.</summary>
    internal Camera? ViewCamera
    {
        get
        {
            if (RenderMode != RenderMode.WorldSpace) return null;
            if (WorldCamera.IsAlive()) return WorldCamera;
            return GameObject.World.GetSystem<RenderRegistry>().MainCamera;
        }
    }

    /// <summary>Lays out every canvas of the current world now, as the frame would before input and drawing.</summary>
    public static void ForceUpdateCanvases() => World.Current.GetSystem<UiSystem>().UpdateLayout();

    protected override void OnEnable()
    {
        RectTransform.Of(GameObject);
        GameObject.World.GetSystem<UiSystem>().Register(this);
    }

    protected override void OnDisable() => GameObject.World.GetSystem<UiSystem>().Unregister(this);

    /// <summary>Fits a screen-space root canvas to the screen: rectangle size, centre and scale.</summary>
    internal void Drive()
    {
        if (!DrivesOwnRect) return;
        var screen = GameObject.World.Screen;
        var factor = ScaleFactor;
        var rt = RectTransform.Of(GameObject);
        rt.SetDriven(new Vector2(screen.Width / factor, screen.Height / factor));
        var t = Transform;
        var centre = new Vector3(screen.Width * 0.5f, screen.Height * 0.5f, 0f);
        if (Vector3.DistanceSquared(t.Position, centre) > 1e-6f) t.Position = centre;
        if (t.WorldRotation != Quaternion.Identity) t.WorldRotation = Quaternion.Identity;
        var parentScale = t.Parent?.LossyScale ?? Vector3.One;
        var want = new Vector3(factor / NonZero(parentScale.X), factor / NonZero(parentScale.Y), factor / NonZero(parentScale.Z));
        if (Vector3.DistanceSquared(t.LocalScale, want) > 1e-12f) t.LocalScale = want;
    }

    static float NonZero(float v) => MathF.Abs(v) < 1e-9f ? 1f : v;

    /// <summary>Screen pixels of a world point of a UI tree under <paramref name="root"/>.</summary>
    internal static Vector2 WorldToScreen(Canvas? root, Vector3 world)
    {
        var camera = root?.ViewCamera;
        if (camera == null) return new Vector2(world.X, world.Y);
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The world point under a screen point on the plane of <paramref name="plane"/>. Screen-space canvases are seen
    /// straight along the depth axis, world-space ones through their camera. False when the plane is seen edge-on
    /// or lies behind the camera.
    /// </summary>
    internal static bool ScreenToWorldOnPlane(Canvas? root, Vector2 screen, Transform plane, out Vector3 world)
    {
        var origin = new Vector3(screen.X, screen.Y, 0f);
        var direction = Vector3.UnitZ;
        var camera = root?.ViewCamera;
        if (camera != null)
        {
            var ray = camera.ScreenPointToRay(screen);
            origin = ray.Origin;
            direction = ray.Direction;
        }
        var normal = Vector3.Transform(Vector3.UnitZ, plane.WorldRotation);
        var facing = Vector3.Dot(direction, normal);
        world = default;
        if (MathF.Abs(facing) < 1e-5f) return false;
        var distance = Vector3.Dot(plane.Position - origin, normal) / facing;
        if (camera != null && distance < 0f) return false;
        world = origin + direction * distance;
        return true;
    }
}
