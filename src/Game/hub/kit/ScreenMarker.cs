using Engine;

/// <summary>
/// A marker of the in-game screen laid over a point of the stage, pinned inside the screen's edges when the point lies
/// off screen or behind the view, so the player can always tell which way it lies.
/// </summary>
public sealed class ScreenMarker : Behaviour
{
    /// <summary>Fractions of the screen's width and height kept clear between a pinned marker (with its caption) and the edges.</summary>
    public Vector2 edgeMargin = new(0.1f, 0.14f);

    /// <summary>The point marked; none hides the marker.</summary>
    public Vector3? target;

    /// <summary>True while the marked point lies on screen in front of the view.</summary>
    public bool OnScreen { get; private set; }

    public GameObject? body;

    /// <summary>Shown only while pinned, for a point that carries a mark of its own in the scene.</summary>
    public bool onlyOffScreen;

    /// <summary>Buttons a pinned marker never covers, shown or not, so it does not jump when one comes up.</summary>
    public RectTransform[] keepClear = [];

    /// <summary>A marker that keeps its place where the two would meet: this one steps up or down off it.</summary>
    public ScreenMarker? giveWayTo;

    /// <summary>Pixels kept between this marker and the one it gives way to.</summary>
    public float apartPixels = 12f;

    int placedFrame = -1;

    protected override void LateUpdate() => Place();

    /// <summary>Puts the marker over its point for this frame (once a frame, whichever marker asks first).</summary>
    public void Place()
    {
        if (placedFrame == Time.FrameCount) return;
        placedFrame = Time.FrameCount;
        var rect = RectTransform.Of(GameObject);
        if (target is not { } point || Camera.Main is not { } camera || Transform.Parent is not { } parent)
        {
            body?.SetActive(false);
            return;
        }
        var at = camera.WorldToScreenPoint(point);
        float w = Screen.Width, h = Screen.Height, mx = edgeMargin.X * w, my = edgeMargin.Y * h;
        var screen = new Vector2(at.X, at.Y);
        var behind = at.Z < 0f;
        // Behind the view the projection comes out mirrored; turned back, it lies on the side the point is, and low.
        if (behind) screen = new Vector2(w - screen.X, MathF.Min(h - screen.Y, my));
        OnScreen = !behind && screen.X >= mx && screen.X <= w - mx && screen.Y >= my && screen.Y <= h - my;
        body?.SetActive(!(onlyOffScreen && OnScreen));
        screen = new Vector2(Math.Clamp(screen.X, mx, w - mx), Math.Clamp(screen.Y, my, h - my));
        screen = OffButtons(screen, new Rect(mx, my, w - 2f * mx, h - 2f * my));
        screen = OffOther(screen, h);
        if (RectTransform.Of(parent.GameObject).ScreenPointToLocalPoint(screen, out var local)) rect.AnchoredPosition = local;
    }

    /// <summary>
    /// The point moved straight up or down (towards the screen's middle, or away when there is no room) until this
    /// marker, caption included, clears the one it gives way to: two markers pinned to one spot stay two.
    /// </summary>
    Vector2 OffOther(Vector2 point, float h)
    {
        if (giveWayTo?.body is not { } other || body == null) return point;
        giveWayTo.Place();
        if (!other.ActiveInHierarchy) return point;
        var mine = Footprint(RectTransform.Of(body));
        var theirs = Footprint(RectTransform.Of(other));
        var at = RectTransform.Of(other).ScreenRect.Center;
        var overlapX = point.X + mine.XMin < at.X + theirs.XMax && at.X + theirs.XMin < point.X + mine.XMax;
        var overlapY = point.Y + mine.YMin < at.Y + theirs.YMax && at.Y + theirs.YMin < point.Y + mine.YMax;
        if (!overlapX || !overlapY) return point;
        var above = at.Y + theirs.YMax - mine.YMin + apartPixels;
        var below = at.Y + theirs.YMin - mine.YMax - apartPixels;
        var upFits = above + mine.YMax <= h;
        var downFits = below + mine.YMin >= 0f;
        var up = at.Y < h / 2f ? upFits || !downFits : !downFits && upFits;
        return new Vector2(point.X, up ? above : below);
    }

    /// <summary>The point moved the shortest way (left or up, staying inside <paramref name="area"/>) until the marker and its caption clear every button.</summary>
    Vector2 OffButtons(Vector2 point, Rect area)
    {
        if (keepClear.Length == 0 || body == null) return point;
        var reach = Footprint(RectTransform.Of(body));
        var buttons = keepClear[0].ScreenRect;
        foreach (var b in keepClear) buttons = Rect.MinMax(MathF.Min(buttons.XMin, b.ScreenRect.XMin), MathF.Min(buttons.YMin, b.ScreenRect.YMin), MathF.Max(buttons.XMax, b.ScreenRect.XMax), MathF.Max(buttons.YMax, b.ScreenRect.YMax));
        var zone = Rect.MinMax(buttons.XMin - reach.XMax, buttons.YMin - reach.YMax, buttons.XMax - reach.XMin, buttons.YMax - reach.YMin);
        if (!zone.Contains(point)) return point;
        var left = new Vector2(zone.XMin, point.Y);
        var up = new Vector2(point.X, zone.YMax);
        var leftFits = left.X >= area.XMin;
        var upFits = up.Y <= area.YMax;
        if (leftFits && (!upFits || point.X - zone.XMin <= zone.YMax - point.Y)) return left;
        return upFits ? up : left;
    }

    /// <summary>How far the marker's ring and caption reach around its centre, in screen pixels.</summary>
    static Rect Footprint(RectTransform body)
    {
        var centre = body.ScreenRect.Center;
        float x0 = 0f, y0 = 0f, x1 = 0f, y1 = 0f;
        var children = body.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var r = RectTransform.Of(children[i].GameObject).ScreenRect;
            x0 = MathF.Min(x0, r.XMin - centre.X); y0 = MathF.Min(y0, r.YMin - centre.Y);
            x1 = MathF.Max(x1, r.XMax - centre.X); y1 = MathF.Max(y1, r.YMax - centre.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }
}
