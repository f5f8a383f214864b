namespace Engine;

/// <summary>
/// A scroll view: dragging (or the mouse wheel) moves <see cref="Content"/> inside <see cref="Viewport"/>, which
/// should be the content's parent. At the ends the content springs back, stops hard, or roams free; released with
/// speed it glides on and slows down. Moves run on real time, so a paused game still scrolls.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    Vector2 velocity;
    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 previousPosition;
    bool hasPrevious;
    bool dragging;

    /// <summary>The moving rectangle holding the scrolled items.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the elastic spring takes to bring the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether released content keeps moving and slows down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the glide speed kept after one second (0 stops at once, 1 never slows).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per notch of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>The glide speed in canvas units per second.</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    public bool IsDragging => dragging;

    /// <summary>Called with the normalized position whenever the content moved in a frame.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    RectTransform ViewRect => Viewport.IsAlive() ? Viewport! : RectTransform.Of(GameObject);

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>0 shows the left end, 1 the right end of the content.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 shows the bottom, 1 the top of the content.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !Content.IsAlive()) return;
        if (!ViewRect.ScreenPointToLocalPoint(eventData.Position, out pointerStart)) return;
        contentStart = Content!.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !IsActiveAndEnabled || !Content.IsAlive()) return;
        if (!ViewRect.ScreenPointToLocalPoint(eventData.Position, out var local)) return;
        var position = contentStart + (local - pointerStart);
        var offset = Offset(position - Content!.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            var (view, _) = Bounds();
            if (offset.X != 0f) position.X -= Rubber(offset.X, view.Width);
            if (offset.Y != 0f) position.Y -= Rubber(offset.Y, view.Height);
        }
        SetContent(position);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !Content.IsAlive()) return;
        var notches = eventData.ScrollDelta.Y;
        var position = Content!.AnchoredPosition;
        if (Vertical) position.Y -= notches * ScrollSensitivity;
        else if (Horizontal) position.X += notches * ScrollSensitivity;
        if (MovementType == ScrollMovementType.Clamped) position += Offset(position - Content.AnchoredPosition);
        SetContent(position);
    }

    protected override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (!Content.IsAlive()) return;
        var dt = GameObject.World.Time.UnscaledDeltaTime;
        var current = Content!.AnchoredPosition;
        var offset = Offset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = current;
            for (var axis = 0; axis < 2; axis++)
            {
                var enabled = axis == 0 ? Horizontal : Vertical;
                var v = axis == 0 ? velocity.X : velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                var o = axis == 0 ? offset.X : offset.Y;
                if (!enabled) v = 0f;
                else if (MovementType == ScrollMovementType.Elastic && o != 0f)
                {
                    p = Mathf.SmoothDamp(p, p + o, ref v, MathF.Max(0.01f, Elasticity), dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(Mathf.Clamp01(DecelerationRate), dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                if (axis == 0) { velocity.X = v; position.X = p; }
                else { velocity.Y = v; position.Y = p; }
            }
            if (MovementType == ScrollMovementType.Clamped)
            {
                var clamp = Offset(position - current);
                position += clamp;
                if (clamp.X != 0f) velocity.X = 0f;
                if (clamp.Y != 0f) velocity.Y = 0f;
            }
            SetContent(position);
        }
        if (dragging && Inertia && dt > 0f)
        {
            var measured = (Content.AnchoredPosition - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, measured, MathF.Min(1f, dt * 10f));
        }
        var now = Content.AnchoredPosition;
        if (hasPrevious && now != previousPosition) OnValueChanged.Invoke(NormalizedPosition);
        previousPosition = now;
        hasPrevious = true;
    }

    void SetContent(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current) Content.AnchoredPosition = position;
    }

    static float Rubber(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    /// <summary>The viewport's rectangle and the content's bounds in the viewport's space; content smaller than the view counts as view-sized around its pivot.</summary>
    (Rect View, Rect Content) Bounds()
    {
        var viewRect = ViewRect;
        var view = viewRect.Rect;
        var corners = Content!.GetWorldCorners();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = viewRect.Transform.InverseTransformPoint(c);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var size = max - min;
        var pivot = Content.Pivot;
        if (size.X < view.Width)
        {
            var grow = view.Width - size.X;
            min.X -= grow * pivot.X;
            max.X += grow * (1f - pivot.X);
        }
        if (size.Y < view.Height)
        {
            var grow = view.Height - size.Y;
            min.Y -= grow * pivot.Y;
            max.Y += grow * (1f - pivot.Y);
        }
        return (view, Rect.MinMax(min.X, min.Y, max.X, max.Y));
    }

    /// <summary>The move that brings content shifted by <paramref name="delta"/> back inside the view (zero when unrestricted).</summary>
    Vector2 Offset(Vector2 delta)
    {
        if (MovementType == ScrollMovementType.Unrestricted || !Content.IsAlive()) return Vector2.Zero;
        var (view, content) = Bounds();
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            var min = content.XMin + delta.X;
            var max = content.XMax + delta.X;
            if (min > view.XMin + 0.001f) offset.X = view.XMin - min;
            else if (max < view.XMax - 0.001f) offset.X = view.XMax - max;
        }
        if (Vertical)
        {
            var min = content.YMin + delta.Y;
            var max = content.YMax + delta.Y;
            if (max < view.YMax - 0.001f) offset.Y = view.YMax - max;
            else if (min > view.YMin + 0.001f) offset.Y = view.YMin - min;
        }
        return offset;
    }

    float Normalized(int axis)
    {
        if (!Content.IsAlive()) return 0f;
        var (view, content) = Bounds();
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        var shown = axis == 0 ? view.XMin - content.XMin : view.YMin - content.YMin;
        if (hidden <= 0.001f) return shown > 0.001f ? 1f : 0f;
        return shown / hidden;
    }

    void SetNormalized(int axis, float value)
    {
        if (!Content.IsAlive()) return;
        var (view, content) = Bounds();
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        var position = Content!.AnchoredPosition;
        if (axis == 0) position.X += view.XMin - value * hidden - content.XMin;
        else position.Y += view.YMin - value * hidden - content.YMin;
        if (position != Content.AnchoredPosition) Content.AnchoredPosition = position;
    }
}
