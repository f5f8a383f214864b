using Engine;

namespace HideAndSeek;

/// <summary>
/// A floating on-screen joystick over its own screen area: the ring appears where the finger goes down, the knob
/// follows the finger within the ring, and a finger pulled beyond the ring drags the ring along. While no finger
/// holds it, the movement keys (WASD, arrows) steer it and the forward key counts as holding it.
/// </summary>
public sealed class DynamicJoystick : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IInitializePotentialDragHandler
{
    float moveThreshold = 1f;
    Vector2 input;
    bool pointerDown;

    /// <summary>The ring, placed in this object's rectangle.</summary>
    public RectTransform? background;

    /// <summary>The knob, a child of the ring.</summary>
    public RectTransform? handle;

    /// <summary>How far the knob travels, in ring radii.</summary>
    public float handleRange = 1f;

    /// <summary>Inputs shorter than this read as zero.</summary>
    public float deadZone;

    /// <summary>How far (in ring radii) the knob may be pulled before the ring follows; stored as its absolute value.</summary>
    public float MoveThreshold
    {
        get => moveThreshold;
        set => moveThreshold = MathF.Abs(value);
    }

    /// <summary>A finger holds the joystick, or the forward key is down.</summary>
    public bool IsHeld => pointerDown || Input.GetAxis("Vertical") > 0f;

    public float Horizontal => pointerDown ? input.X : Input.GetAxis("Horizontal");

    public float Vertical => pointerDown ? input.Y : Input.GetAxis("Vertical");

    public Vector2 Direction => new(Horizontal, Vertical);

    protected override void Start() => background?.GameObject.SetActive(false);

    // A hidden joystick holds nothing, whatever finger was on it.
    protected override void OnDisable()
    {
        pointerDown = false;
        background?.GameObject.SetActive(false);
        ResetInput();
    }

    /// <summary>Clears the input and recentres the knob; the ring stays where it is.</summary>
    public void ResetInput()
    {
        input = Vector2.Zero;
        if (handle != null) handle.AnchoredPosition = Vector2.Zero;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        pointerDown = true;
        if (background != null && ToLocal(eventData.Position, out var local))
        {
            background.AnchoredPosition = local;
            background.GameObject.SetActive(true);
        }
        input = Vector2.Zero;
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!pointerDown || background == null || !ToLocal(eventData.Position, out var local)) return;
        var radius = background.SizeDelta / 2f;
        if (radius.X <= 0f || radius.Y <= 0f) return;
        var offset = (local - background.AnchoredPosition) / radius;
        var magnitude = offset.Length();
        var normalised = magnitude > 0f ? offset / magnitude : Vector2.Zero;
        if (magnitude > moveThreshold)
        {
            background.AnchoredPosition += normalised * (magnitude - moveThreshold) * radius;
            offset = normalised * moveThreshold;
            magnitude = moveThreshold;
        }
        input = magnitude < deadZone ? Vector2.Zero : magnitude > 1f ? normalised : offset;
        if (handle != null) handle.AnchoredPosition = input * radius * handleRange;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        background?.GameObject.SetActive(false);
        ResetInput();
    }

    bool ToLocal(Vector2 screen, out Vector2 local) => RectTransform.Of(GameObject).ScreenPointToLocalPoint(screen, out local);
}
