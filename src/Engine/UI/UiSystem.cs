namespace Engine;

/// <summary>
/// The UI of one world: its canvases, the text measurer, the layout pass (once a frame after the late-frame calls and
/// the animators, and again only when the tree changed since), the draw order shared by the renderer and the pointer
/// raycast (kept and reused until the tree, a group, a mask or a canvas setting changes), and the event system that is
/// created on first need.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    static int drawSettingsVersion;
    static int layoutSettingsVersion;

    readonly List<Canvas> canvases = new();
    readonly List<EventSystem> eventSystems = new();
    readonly List<Canvas> sortedCanvases = new();
    readonly List<UiDrawItem> drawList = new();
    // What the kept draw list was built from: any difference means it must be built again.
    readonly List<(RectTransform Rect, int Version, Rect Local)> builtClippers = new();
    readonly List<(Camera Camera, int Version, float Depth)> builtCameras = new();
    (int Hierarchy, int Settings, int Width, int Height) builtStamp = (-1, -1, -1, -1);
    (int Hierarchy, int Settings, int Width, int Height) laidOutStamp = (-1, -1, -1, -1);
    ITextMeasurer textMeasurer = new ApproximateTextMeasurer();
    int canvasSequence;
    World? world;

    /// <summary>After tweens and animators, so the layout sees this frame's moves.</summary>
    public override int Order => 1000;

    /// <summary>Font metrics used to lay out texts; headless runs use a built-in approximation, the desktop installs real fonts.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set
        {
            textMeasurer = value ?? new ApproximateTextMeasurer();
            MeasurerVersion++;
        }
    }

    /// <summary>Rises whenever the measurer changes, so cached text layouts are redone.</summary>
    public int MeasurerVersion { get; private set; }

    /// <summary>The enabled canvases in registration order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The event system that processes pointers, or null when none is enabled.</summary>
    public EventSystem? EventSystem => eventSystems.Count > 0 ? eventSystems[0] : null;

    internal void Register(Canvas canvas)
    {
        world ??= canvas.GameObject.World;
        if (canvas.Sequence == 0) canvas.Sequence = ++canvasSequence;
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        EnsureEventSystem();
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(EventSystem system)
    {
        if (!eventSystems.Contains(system)) eventSystems.Add(system);
    }

    internal void Unregister(EventSystem system) => eventSystems.Remove(system);

    /// <summary>The enabled event system, created (kept across scene loads) when there is none.</summary>
    public EventSystem EnsureEventSystem()
    {
        if (EventSystem is { } existing) return existing;
        var go = new GameObject("EventSystem");
        EngineObject.DontDestroyOnLoad(go);
        var created = go.AddComponent<EventSystem>();
        Register(created);
        return created;
    }

    /// <summary>Rises each time the draw list is built again.</summary>
    public int DrawListVersion { get; private set; }

    /// <summary>Rises with every change of a rectangle or a text, for callers that cache what the layout placed.</summary>
    internal static int LayoutSettingsVersion => Volatile.Read(ref layoutSettingsVersion);

    /// <summary>A canvas group, mask or canvas setting changed: kept draw lists are built again.</summary>
    internal static void DrawSettingsChanged() => Interlocked.Increment(ref drawSettingsVersion);

    /// <summary>A rectangle or a text changed: the next pointer press lays out again first.</summary>
    internal static void LayoutSettingsChanged() => Interlocked.Increment(ref layoutSettingsVersion);

    protected internal override void LateStep(float dt, float unscaledDt)
    {
        // A scene's own event system goes with its scene; the kept canvases still need one.
        if (canvases.Count > 0 && EventSystem == null) EnsureEventSystem();
        UpdateLayout();
        Refresh();
    }

    // Every object destroyed comes through here: no closure is made for it.
    protected internal override void ObjectDestroyed(GameObject go)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].GameObject == go) canvases.RemoveAt(i);
        for (var i = eventSystems.Count - 1; i >= 0; i--)
            if (eventSystems[i].GameObject == go) eventSystems.RemoveAt(i);
    }

    (int, int, int, int) Stamp(int settings) =>
        world == null ? (0, settings, 0, 0) : (world.HierarchyVersion, settings, world.Screen.Width, world.Screen.Height);

    /// <summary>Fits every root canvas to the screen, runs the layout controllers top-down and places every rectangle.</summary>
    public void UpdateLayout()
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            canvas.Drive();
            Lay(canvas.Transform);
        }
        laidOutStamp = Stamp(LayoutSettingsVersion);
    }

    /// <summary>Lays out only when an object, a rectangle, a text or the screen changed since the last pass.</summary>
    internal void EnsureLaidOut()
    {
        if (laidOutStamp != Stamp(LayoutSettingsVersion)) UpdateLayout();
    }

    static void Lay(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var rt = go.GetComponent<RectTransform>();
        if (rt != null)
        {
            var components = go.Components;
            for (var pass = 0; pass < 2; pass++)
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is ILayoutController c and Behaviour { IsActiveAndEnabled: true } && c.SizesSelf == (pass == 0)) c.ApplyLayout();
            rt.Refresh();
        }
        for (var i = 0; i < t.ChildCount; i++) Lay(t.GetChild(i));
    }

    void SortInto(List<Canvas> list)
    {
        list.Clear();
        foreach (var c in canvases)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (!c.IsRootCanvas && !c.OverrideSorting) continue;
            if (!IsDrawable(c)) continue;
            list.Add(c);
        }
        list.Sort(canvasOrder);
    }

    static readonly Comparison<Canvas> canvasOrder = static (a, b) =>
    {
        var ga = Group(a);
        var gb = Group(b);
        if (ga != gb) return ga.CompareTo(gb);
        var da = CameraDepth(a);
        var db = CameraDepth(b);
        if (da != db) return da.CompareTo(db);
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        return a.Sequence.CompareTo(b.Sequence);
    };

    // World-space canvases are drawn with the scene, camera canvases after their camera, overlays over everything.
    static int Group(Canvas c) => c.RootCanvas switch
    {
        { RenderMode: RenderMode.WorldSpace } => 0,
        { RenderMode: RenderMode.ScreenSpaceCamera, WorldCamera: not null } => 1,
        _ => 2,
    };

    static float CameraDepth(Canvas c)
    {
        var root = c.RootCanvas;
        var camera = root.RenderMode == RenderMode.WorldSpace ? root.ViewCamera : root.WorldCamera;
        return camera.IsAlive() ? camera!.Depth : 0f;
    }

    static bool IsDrawable(Canvas c)
    {
        var root = c.RootCanvas;
        if (!root.IsActiveAndEnabled) return false;
        return root.RenderMode switch
        {
            RenderMode.WorldSpace => root.ViewCamera is { IsActiveAndEnabled: true },
            RenderMode.ScreenSpaceCamera => root.WorldCamera == null || root.WorldCamera.IsActiveAndEnabled,
            _ => true,
        };
    }

    /// <summary>
    /// Every visible or hittable graphic in draw order, with the alpha, raycast blocking and clip its ancestors give it.
    /// The list is kept and only built again after a change; it stays valid until the next call.
    /// </summary>
    public IReadOnlyList<UiDrawItem> DrawList
    {
        get
        {
            Refresh();
            return drawList;
        }
    }

    /// <summary>Lays out when the tree changed and builds the draw list again when it no longer matches the tree.</summary>
    internal void Refresh()
    {
        EnsureLaidOut();
        if (DrawListCurrent()) return;
        drawList.Clear();
        builtClippers.Clear();
        builtCameras.Clear();
        builtStamp = Stamp(Volatile.Read(ref drawSettingsVersion));
        SortInto(sortedCanvases);
        foreach (var canvas in sortedCanvases)
        {
            var camera = canvas.RootCanvas.ViewCamera ?? canvas.RootCanvas.WorldCamera;
            if (camera.IsAlive()) builtCameras.Add((camera!, camera!.Transform.Version, camera.Depth));
            var (alpha, blocks) = CanvasGroup.InheritedFrom(canvas.Transform.Parent);
            Collect(canvas.Transform, canvas, alpha, blocks, null, true);
        }
        DrawListVersion++;
    }

    bool DrawListCurrent()
    {
        if (builtStamp != Stamp(Volatile.Read(ref drawSettingsVersion))) return false;
        foreach (var (camera, version, depth) in builtCameras)
            if (!camera.IsAlive() || camera.Transform.Version != version || camera.Depth != depth) return false;
        foreach (var (rect, version, local) in builtClippers)
            if (rect.Transform.Version != version || rect.Rect != local) return false;
        return true;
    }

    void Collect(Transform t, Canvas sortCanvas, float alpha, bool blocks, Rect? clip, bool top)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var canvas = go.GetComponent<Canvas>();
        if (!top && canvas != null && (canvas.OverrideSorting || !canvas.Enabled)) return;
        var g = go.GetComponent<CanvasGroup>();
        if (g is { IsActiveAndEnabled: true })
        {
            if (g.IgnoreParentGroups)
            {
                alpha = g.Alpha;
                blocks = g.BlocksRaycasts;
            }
            else
            {
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
            }
        }
        var mask = go.GetComponent<Mask>();
        var rectMask = go.GetComponent<RectMask2D>();
        var clips = mask is { IsActiveAndEnabled: true } || rectMask is { IsActiveAndEnabled: true };
        var graphic = go.GetComponent<Graphic>();
        if (graphic is { IsActiveAndEnabled: true })
        {
            var visible = mask is not { IsActiveAndEnabled: true } || mask.ShowMaskGraphic;
            drawList.Add(new UiDrawItem(graphic, sortCanvas, alpha, blocks, clip, visible));
        }
        var childClip = clip;
        if (clips && go.GetComponent<RectTransform>() is { } own)
        {
            var r = own.ScreenRect;
            childClip = clip is Rect c ? Intersect(c, r) : r;
            builtClippers.Add((own, t.Version, own.Rect));
        }
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), sortCanvas, alpha, blocks, childClip, false);
    }

    /// <summary>The part two rectangles share; empty (zero size) at the nearer edge when they do not meet.</summary>
    internal static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.XMin, b.XMin);
        var y0 = MathF.Max(a.YMin, b.YMin);
        var x1 = MathF.Max(x0, MathF.Min(a.XMax, b.XMax));
        var y1 = MathF.Max(y0, MathF.Min(a.YMax, b.YMax));
        return Rect.MinMax(x0, y0, x1, y1);
    }

    /// <summary>The graphics under a screen point that take pointers, top-most first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var items = DrawList;
        var hits = new List<RaycastResult>();
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!Hits(item, screenPoint)) continue;
            hits.Add(new RaycastResult(item.Graphic.GameObject, item.Graphic, item.Canvas, screenPoint, hits.Count, item.Canvas.SortingOrder));
        }
        return hits;
    }

    /// <summary>True when some graphic that takes pointers lies under the screen point.</summary>
    public bool IsOverTarget(Vector2 screenPoint)
    {
        var items = DrawList;
        for (var i = items.Count - 1; i >= 0; i--)
            if (Hits(items[i], screenPoint)) return true;
        return false;
    }

    /// <summary>Whether a draw item takes a pointer at the screen point: it blocks, is a target, is on, unclipped there and under it.</summary>
    internal static bool Hits(in UiDrawItem item, Vector2 screenPoint)
    {
        var g = item.Graphic;
        if (!item.BlocksRaycasts || !g.RaycastTarget || !g.IsActiveAndEnabled) return false;
        if (item.Clip is Rect clip && !clip.Contains(screenPoint)) return false;
        return g.IsRaycastHit(screenPoint);
    }
}
