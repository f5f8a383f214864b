using Engine;

namespace Game.Tests.Players;

/// <summary>
/// What a player sees on the current frame. A world point or object is seen when the stage's camera frames it (in front,
/// inside the viewport), no drawn object stands between (a physics ray from the camera reaches it first) and no opaque
/// HUD graphic lies over its screen point. A UI element is seen when it is drawn at half opacity or more, its middle is
/// on the screen and no opaque graphic is drawn over that middle.
/// </summary>
sealed class Sight(Func<Camera?>? camera = null)
{
    /// <summary>A graphic drawn at this opacity or more hides what lies under it.</summary>
    const float opaque = 0.5f;

    /// <summary>The smallest text a player reads, as a share of the screen's height (some 12 px on a 960 px screen).</summary>
    const float readableShare = 0.012f;

    /// <summary>At most this many parts of an object are looked at for a glimpse of it.</summary>
    const int partsLookedAt = 8;

    /// <summary>How far toward a part's corners a glimpse of its edge is looked for, as a share of its half-size.</summary>
    const float towardEdge = 0.6f;

    static readonly Vector3[] corners =
        [new(-1, -1, -1), new(1, -1, -1), new(-1, 1, -1), new(1, 1, -1), new(-1, -1, 1), new(1, -1, 1), new(-1, 1, 1), new(1, 1, 1)];

    /// <summary>The camera the player looks through: the stage's main camera unless told.</summary>
    public Camera? Eye => camera != null ? camera() : Camera.Main;

    /// <summary>Where the camera draws a world point, when it lies in front of it and inside its viewport.</summary>
    public Vector2? Project(Vector3 world)
    {
        var eye = Eye;
        if (eye == null || !eye.IsActiveAndEnabled) return null;
        var v = eye.WorldToViewportPoint(world);
        if (v.Z <= eye.NearClipPlane || v.Z >= eye.FarClipPlane || v.X < 0f || v.X > 1f || v.Y < 0f || v.Y > 1f) return null;
        var s = eye.ViewportToScreenPoint(v);
        var screen = new Vector2(s.X, s.Y);
        return OnScreen(screen) ? screen : null;
    }

    /// <summary>Whether a world point is seen; parts of <paramref name="owner"/> in the way do not hide it.</summary>
    public bool Sees(Vector3 world, GameObject? owner = null) => ScreenPoint(world, owner) != null;

    /// <summary>The screen point of a world point that is seen, or null.</summary>
    public Vector2? ScreenPoint(Vector3 world, GameObject? owner = null)
    {
        if (Project(world) is not { } screen || UnderHud(screen)) return null;
        return Hidden(Eye!, world, owner) ? null : screen;
    }

    /// <summary>Whether some drawn part of an object is seen.</summary>
    public bool Sees(GameObject target) => ScreenPoint(target) != null;

    /// <summary>The screen point of a seen part of an object (its middle when that shows), or null.</summary>
    public Vector2? ScreenPoint(GameObject target)
    {
        if (!target.ActiveInHierarchy || Eye is not { } eye) return null;
        var parts = target.GetComponentsInChildren<Renderer>().Where(r => r.IsActiveAndEnabled && eye.DrawsLayer(r.GameObject.Layer)).ToList();
        if (parts.Count == 0) return null;
        var whole = parts[0].Bounds;
        foreach (var part in parts) whole = whole.Encapsulate(part.Bounds.Min).Encapsulate(part.Bounds.Max);
        foreach (var point in parts.Take(partsLookedAt).Select(p => p.Bounds.Center).Prepend(whole.Center))
            if (ScreenPoint(point, target) is { } screen) return screen;
        // Its middle hidden, the object may still show round the edge of what stands before it.
        foreach (var part in parts.Take(partsLookedAt))
            foreach (var corner in corners)
                if (ScreenPoint(part.Bounds.Center + corner * part.Bounds.Extents * towardEdge, target) is { } screen) return screen;
        return null;
    }

    /// <summary>Whether an opaque HUD graphic lies over a screen point.</summary>
    public bool UnderHud(Vector2 screen)
    {
        foreach (var item in DrawList())
            if (Shows(item) && Covers(item, screen)) return true;
        return false;
    }

    /// <summary>Whether a UI element (or what it holds) is drawn, on screen and not covered at its middle.</summary>
    public bool Sees(Component element)
    {
        if (!element.GameObject.ActiveInHierarchy) return false;
        var items = DrawList();
        var root = element.Transform;
        int last = -1;
        var drawn = false;
        for (var i = 0; i < items.Count; i++)
        {
            if (!items[i].Graphic.Transform.IsChildOf(root)) continue;
            last = i;
            drawn |= Drawn(items[i]);
        }
        if (!drawn) return false;
        var middle = RectTransform.Of(element.GameObject).ScreenRect.Center;
        if (!OnScreen(middle)) return false;
        for (var i = last + 1; i < items.Count; i++)
            if (!items[i].Graphic.Transform.IsChildOf(root) && Shows(items[i]) && Covers(items[i], middle)) return false;
        return true;
    }

    /// <summary>Whether a text is seen, says something and is drawn large enough to read.</summary>
    public bool CanRead(Text text)
    {
        if (string.IsNullOrWhiteSpace(text.Value) || !Sees(text)) return false;
        var rect = text.RectTransform;
        var scale = rect.Rect.Height > 0f ? rect.ScreenRect.Height / rect.Rect.Height : 0f;
        return text.FontSize * scale >= readableShare * Screen.Height;
    }

    /// <summary>What a text says, when the player can read it; null otherwise.</summary>
    public string? Reads(Text text) => CanRead(text) ? text.Value : null;

    static IReadOnlyList<UiDrawItem> DrawList() => World.Current.GetSystem<UiSystem>().DrawList;

    static bool OnScreen(Vector2 p) => p.X >= 0f && p.X <= Screen.Width && p.Y >= 0f && p.Y <= Screen.Height;

    // An empty fill draws nothing.
    static bool Drawn(in UiDrawItem item) =>
        item.Visible && item.Alpha * item.Graphic.Color.A >= opaque && item.Graphic is not Image { Type: ImageType.Filled, FillAmount: <= 0f };

    // Texts cover little of their rectangles.
    static bool Shows(in UiDrawItem item) => Drawn(item) && item.Graphic is not Text;

    static bool Covers(in UiDrawItem item, Vector2 screen)
    {
        if (item.Clip is { } clip && !clip.Contains(screen)) return false;
        if (item.Graphic is not Image { Type: ImageType.Filled } image) return item.Graphic.IsRaycastHit(screen);
        return image.RectTransform.ScreenPointToLocalPoint(screen, out var local) && Filled(image, local);
    }

    /// <summary>Whether a point of a filled image's own space lies in the part its fill draws (a bar's length, a dial's wedge).</summary>
    static bool Filled(Image image, Vector2 local)
    {
        var r = image.DrawnRect;
        if (!r.Contains(local)) return false;
        var amount = Math.Clamp(image.FillAmount, 0f, 1f);
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                return image.FillOrigin == 1 ? local.X >= r.XMax - r.Width * amount : local.X <= r.X + r.Width * amount;
            case FillMethod.Vertical:
                return image.FillOrigin == 1 ? local.Y >= r.YMax - r.Height * amount : local.Y <= r.Y + r.Height * amount;
            default:
                // A wedge swept from the origin's side (right, top, left, bottom) about the middle.
                var start = image.FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
                var off = local - r.Center;
                var angle = MathF.Atan2(off.Y, off.X) * Mathf.Rad2Deg;
                var along = Mathf.Repeat((image.FillClockwise ? -1f : 1f) * (angle - start), 360f);
                return along <= 360f * amount;
        }
    }

    /// <summary>Whether a drawn object other than the owner stands on the line from the camera to the point.</summary>
    static bool Hidden(Camera eye, Vector3 world, GameObject? owner)
    {
        var viewport = eye.WorldToViewportPoint(world);
        var ray = eye.ViewportPointToRay(viewport);
        var distance = Vector3.Distance(ray.Origin, world) - 0.01f;
        if (distance <= 0f) return false;
        foreach (var hit in Physics.RaycastAll(ray.Origin, ray.Direction, distance, eye.CullingMask, QueryTriggerInteraction.Ignore))
        {
            if (owner != null && hit.Transform.IsChildOf(owner.Transform)) return false;
            if (Drawn(eye, hit.Collider.GameObject)) return true;
        }
        return false;
    }

    // An invisible wall or a bare trigger volume hides nothing.
    static bool Drawn(Camera eye, GameObject thing) =>
        thing.GetComponentsInChildren<Renderer>().Any(r => r.IsActiveAndEnabled && eye.DrawsLayer(r.GameObject.Layer));
}
