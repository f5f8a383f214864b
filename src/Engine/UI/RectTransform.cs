namespace Engine;

/// <summary>
/// The rectangle of a UI object inside its parent's: anchors, pivot, anchored position and size.
/// The object's Transform carries the result (local position, and its own scale and rotation),
/// so moving the Transform moves the rectangle and the anchored position follows.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100f, 100f);

    // What this component last wrote into the Transform, to tell its own writes from someone else's moves.
    Vector2 writtenLocal;
    Rect writtenParentRect;
    Transform? writtenParent;

    /// <summary>The object's rect transform, added when it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set { Adopt(); anchorMin = value; Moved(); } }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => anchorMax; set { Adopt(); anchorMax = value; Moved(); } }

    /// <summary>The point (fraction of the own rectangle) that the position, rotation and scale refer to.</summary>
    public Vector2 Pivot { get => pivot; set { Adopt(); pivot = value; Moved(); } }

    /// <summary>Position of the pivot relative to the anchors' reference point, in parent units.</summary>
    public Vector2 AnchoredPosition
    {
        get { Adopt(); return anchoredPosition; }
        set { Adopt(); anchoredPosition = value; Moved(); }
    }

    /// <summary>Size of the rectangle minus the span between the anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { Adopt(); sizeDelta = value; Moved(); } }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get { Adopt(); return anchoredPosition - sizeDelta * pivot; }
        set
        {
            Adopt();
            var offsetMax = anchoredPosition + sizeDelta * (Vector2.One - pivot);
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get { Adopt(); return anchoredPosition + sizeDelta * (Vector2.One - pivot); }
        set
        {
            Adopt();
            var offsetMin = anchoredPosition - sizeDelta * pivot;
            SetOffsets(offsetMin, value);
        }
    }

    void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        sizeDelta = offsetMax - offsetMin;
        anchoredPosition = offsetMin + sizeDelta * pivot;
        Moved();
    }

    /// <summary>The rectangle in the object's own space: its origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height in own units.</summary>
    public Vector2 Size
    {
        get
        {
            var driver = DrivingCanvas;
            if (driver != null)
            {
                driver.Drive();
                return sizeDelta;
            }
            return ParentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    /// <summary>The parent's rect transform, or null under a plain object or at the root.</summary>
    public RectTransform? Parent => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The parent's rectangle in the parent's own space; empty under a plain object.</summary>
    public Rect ParentRect => Parent?.Rect ?? default;

    public float ParentWidth => ParentRect.Width;
    public float ParentHeight => ParentRect.Height;

    /// <summary>Sets the parent keeping the anchored layout (not the world pose), as UI building wants.</summary>
    public void SetParent(Transform? parent) => Transform.SetParent(parent, false);

    /// <summary>Stretches over the whole parent: anchors 0 to 1, no offsets.</summary>
    public void Stretch()
    {
        Adopt();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Moved();
    }

    /// <summary>Makes the size along one axis exactly <paramref name="size"/> while keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentRect.Size;
        Adopt();
        if (axis == RectAxis.Horizontal) sizeDelta = sizeDelta with { X = size - parentSize.X * (anchorMax.X - anchorMin.X) };
        else sizeDelta = sizeDelta with { Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y) };
        Moved();
    }

    /// <summary>World-space corners: lower-left, upper-left, upper-right, lower-right (screen pixels on a screen-space canvas).</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        WorldCorners(corners);
    }

    void WorldCorners(Span<Vector3> corners)
    {
        RefreshChain();
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>The smallest screen rectangle (pixels from the lower-left corner) holding the four corners.</summary>
    public Rect ScreenRect
    {
        get
        {
            var canvas = GameObject.GetComponentInParent<Canvas>(true)?.RootCanvas;
            Span<Vector3> c = stackalloc Vector3[4];
            WorldCorners(c);
            Span<Vector2> p = stackalloc Vector2[4];
            for (var i = 0; i < 4; i++) p[i] = Canvas.WorldToScreen(canvas, c[i]);
            float x0 = p[0].X, y0 = p[0].Y, x1 = x0, y1 = y0;
            for (var i = 1; i < 4; i++)
            {
                x0 = MathF.Min(x0, p[i].X); y0 = MathF.Min(y0, p[i].Y);
                x1 = MathF.Max(x1, p[i].X); y1 = MathF.Max(y1, p[i].Y);
            }
            return Rect.MinMax(x0, y0, x1, y1);
        }
    }

    /// <summary>True when the screen point lies inside the rectangle (rotation and scale included).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>The screen point in the object's own space; false when the point cannot be mapped onto the rectangle's plane or the rectangle is scaled to nothing.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 local)
    {
        RefreshChain();
        return MapScreenPoint(screenPoint, out local);
    }

    /// <summary>As <see cref="ScreenPointToLocalPoint"/> on the current placement, for callers that just ran the layout.</summary>
    internal bool MapScreenPoint(Vector2 screenPoint, out Vector2 local)
    {
        var canvas = GameObject.GetComponentInParent<Canvas>(true)?.RootCanvas;
        // A rectangle scaled to nothing covers no point, whatever its size.
        if (!Canvas.ScreenToWorldOnPlane(canvas, screenPoint, Transform, out var world) || !Transform.TryInverseTransformPoint(world, out var p))
        {
            local = default;
            return false;
        }
        local = new Vector2(p.X, p.Y);
        return true;
    }

    Canvas? DrivingCanvas
    {
        get
        {
            var canvas = GameObject.GetComponent<Canvas>();
            return canvas != null && canvas.DrivesOwnRect ? canvas : null;
        }
    }

    // The point of the parent's rectangle that the anchored position is measured from.
    Vector2 AnchorReference(Rect parentRect) =>
        parentRect.Min + (anchorMin + (anchorMax - anchorMin) * pivot) * parentRect.Size;

    /// <summary>Takes over a move of the Transform made by someone else (tweens, clips, scripts) as the new anchored position.</summary>
    void Adopt()
    {
        if (DrivingCanvas != null) return;
        var local = Transform.LocalPosition;
        if (local.X == writtenLocal.X && local.Y == writtenLocal.Y && Transform.Parent == writtenParent) return;
        var reference = Transform.Parent == writtenParent ? writtenParentRect : ParentRect;
        anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference(reference);
        writtenLocal = new Vector2(local.X, local.Y);
        writtenParent = Transform.Parent;
        writtenParentRect = reference;
    }

    // A setter's change: placed at once, and the next pointer press lays the tree out again.
    void Moved()
    {
        Place();
        UiSystem.LayoutSettingsChanged();
    }

    /// <summary>Writes the anchored layout into the Transform's local position (depth kept).</summary>
    void Place()
    {
        if (DrivingCanvas != null) return;
        var parentRect = ParentRect;
        var target = AnchorReference(parentRect) + anchoredPosition;
        var local = Transform.LocalPosition;
        if (local.X != target.X || local.Y != target.Y) Transform.LocalPosition = new Vector3(target.X, target.Y, local.Z);
        writtenLocal = target;
        writtenParent = Transform.Parent;
        writtenParentRect = parentRect;
    }

    /// <summary>Brings the Transform up to date with the anchors and the parent's current size.</summary>
    internal void Refresh()
    {
        var driver = DrivingCanvas;
        if (driver != null) { driver.Drive(); return; }
        Adopt();
        Place();
    }

    /// <summary>Refreshes this rectangle and every rect ancestor, root first, so world positions are current.</summary>
    internal void RefreshChain() => RefreshFromRoot(Transform);

    static void RefreshFromRoot(Transform? t)
    {
        if (t == null) return;
        RefreshFromRoot(t.Parent);
        t.GameObject.GetComponent<RectTransform>()?.Refresh();
    }

    /// <summary>Sets the fields a canvas drives on its own root rectangle, without placing the Transform.</summary>
    internal bool SetDriven(Vector2 size)
    {
        var half = new Vector2(0.5f, 0.5f);
        if (sizeDelta == size && pivot == half && anchorMin == Vector2.Zero && anchorMax == Vector2.Zero && anchoredPosition == Vector2.Zero) return false;
        sizeDelta = size;
        pivot = half;
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        return true;
    }
}
