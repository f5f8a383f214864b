namespace Engine;

/// <summary>
/// The UI of one world: its canvases, the text measurer, the layout pass (run after the late-frame calls and the
/// animators, and again before input and drawing), the draw order shared by the renderer and the pointer raycast,
/// and the event system that is created on first need.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    readonly List<Canvas> canvases = new();
    readonly List<EventSystem> eventSystems = new();
    ITextMeasurer textMeasurer = new ApproximateTextMeasurer();
    int canvasSequence;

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

    protected internal override void LateStep(float dt, float unscaledDt)
    {
        // A scene's own event system goes with its scene; the kept canvases still need one.
        if (canvases.Count > 0 && EventSystem == null) EnsureEventSystem();
        UpdateLayout();
    }

    protected internal override void ObjectDestroyed(GameObject go)
    {
        canvases.RemoveAll(c => c.GameObject == go);
        eventSystems.RemoveAll(e => e.GameObject == go);
    }

    /// <summary>Fits every root canvas to the screen, runs the layout controllers top-down and places every rectangle.</summary>
    public void UpdateLayout()
    {
        foreach (var canvas in canvases.ToArray())
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            canvas.Drive();
            Lay(canvas.Transform);
        }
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

    /// <summary>The canvases that sort on their own, in draw order (the first is drawn first, the last is on top).</summary>
    public List<Canvas> SortedCanvases()
    {
        var list = new List<Canvas>();
        foreach (var c in canvases)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (!c.IsRootCanvas && !c.OverrideSorting) continue;
            if (!IsDrawable(c)) continue;
            list.Add(c);
        }
        list.Sort(static (a, b) =>
        {
            var ga = Group(a);
            var gb = Group(b);
            if (ga != gb) return ga.CompareTo(gb);
            var da = CameraDepth(a);
            var db = CameraDepth(b);
            if (da != db) return da.CompareTo(db);
            if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
            return a.Sequence.CompareTo(b.Sequence);
        });
        return list;
    }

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

    /// <summary>Every visible or hittable graphic in draw order, with the alpha, raycast blocking and clip its ancestors give it.</summary>
    public List<UiDrawItem> BuildDrawList()
    {
        var items = new List<UiDrawItem>();
        foreach (var canvas in SortedCanvases())
        {
            var (alpha, blocks) = CanvasGroup.InheritedFrom(canvas.Transform.Parent);
            Collect(canvas.Transform, canvas, alpha, blocks, null, items, true);
        }
        return items;
    }

    static void Collect(Transform t, Canvas sortCanvas, float alpha, bool blocks, Rect? clip, List<UiDrawItem> items, bool top)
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
            items.Add(new UiDrawItem(graphic, sortCanvas, alpha, blocks, clip, visible));
        }
        var childClip = clip;
        if (clips)
        {
            var own = go.GetComponent<RectTransform>()?.ScreenRect;
            if (own is Rect r) childClip = clip is Rect c ? Intersect(c, r) : r;
        }
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), sortCanvas, alpha, blocks, childClip, items, false);
    }

    static Rect Intersect(Rect a, Rect b)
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
        UpdateLayout();
        var items = BuildDrawList();
        var hits = new List<RaycastResult>();
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.BlocksRaycasts || !item.Graphic.RaycastTarget) continue;
            if (item.Clip is Rect clip && !clip.Contains(screenPoint)) continue;
            if (!item.Graphic.IsRaycastHit(screenPoint)) continue;
            hits.Add(new RaycastResult(item.Graphic.GameObject, item.Graphic, item.Canvas, screenPoint, hits.Count, item.Canvas.SortingOrder));
        }
        return hits;
    }
}
