namespace Engine;

/// <summary>
/// An on-screen virtual joystick: a ring (<see cref="background"/>) with a knob (<see cref="handle"/>) that the finger
/// pulls within the ring; <see cref="Direction"/> is the knob's offset in ring radii, at most 1 long, zero inside the
/// dead zone. The first finger that presses the control's area owns it until it lifts. While no finger holds it the
/// movement keys (WASD, arrows) drive it, so that a desktop player can steer. Derived controls change where the ring
/// stands through <see cref="HandleInput"/> and the pointer steps.
/// </summary>
public class Joystick : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IInitializePotentialDragHandler
{
    const int NoPointer = int.MinValue;

    float handleRange = 1f;
    float deadZone;
    int pointerId = NoPointer;

    /// <summary>The ring, a rectangle placed in this control's area.</summary>
    public RectTransform? background;

    /// <summary>The knob, a child of the ring centred on it.</summary>
    public RectTransform? handle;

    /// <summary>The axes reported; the other reads zero.</summary>
    public AxisOptions axisOptions = AxisOptions.Both;

    /// <summary>The current input: the finger's offset from the ring's centre in ring radii, dead zone and clamp applied.</summary>
    protected Vector2 input;

    /// <summary>How far the knob travels, in ring radii; stored as its absolute value.</summary>
    public float HandleRange
    {
        get => handleRange;
        set => handleRange = MathF.Abs(value);
    }

    /// <summary>Offsets shorter than this (in ring radii) read as zero; stored as its absolute value.</summary>
    public float DeadZone
    {
        get => deadZone;
        set => deadZone = MathF.Abs(value);
    }

    /// <summary>True while a finger holds the control.</summary>
    public bool IsPointerHeld => pointerId != NoPointer;

    /// <summary>True when the event comes from the finger that holds the control.</summary>
    protected bool OwnsPointer(PointerEventData eventData) => IsPointerHeld && eventData.PointerId == pointerId;

    /// <summary>True while a finger holds the control or a movement key is down.</summary>
    public bool IsHeld => IsPointerHeld || KeyInput() != Vector2.Zero;

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    /// <summary>The stick's reading, each component in -1..1.</summary>
    public Vector2 Direction => IsPointerHeld ? input : KeyInput();

    /// <summary>Clears the input and recentres the knob; the ring stays where it is.</summary>
    public void ResetInput()
    {
        input = Vector2.Zero;
        if (handle != null) handle.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Lets go of the finger that holds the control (it must press again) and clears the input.</summary>
    public void ReleasePointer()
    {
        pointerId = NoPointer;
        ResetInput();
    }

    // A hidden joystick holds nothing, whatever finger was on it.
    protected override void OnDisable() => ReleasePointer();

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <summary>Takes the press of the first finger: the knob recentres and the press counts as a drag.</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsPointerHeld && eventData.PointerId != pointerId) return;
        pointerId = eventData.PointerId;
        ResetInput();
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!OwnsPointer(eventData) || background == null) return;
        if (!ScreenPointToAnchoredPosition(eventData.Position, out var point)) return;
        var radius = background.Size / 2f;
        if (radius.X <= 0f || radius.Y <= 0f) return;
        var centre = background.AnchoredPosition + (new Vector2(0.5f, 0.5f) - background.Pivot) * background.Size;
        input = FormatInput((point - centre) / radius);
        var magnitude = input.Length();
        var normalised = magnitude > 0f ? input / magnitude : Vector2.Zero;
        HandleInput(magnitude, normalised, radius, GameObject.GetComponentInParent<Canvas>(true)?.RootCanvas.WorldCamera);
        if (handle != null) handle.AnchoredPosition = input * radius * handleRange;
    }

    /// <summary>Lets go of the owning finger: the input clears and the knob recentres.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (OwnsPointer(eventData)) ReleasePointer();
    }

    /// <summary>
    /// Applies the dead zone and the clamp to <see cref="input"/>, given its length, its direction, the ring's radius
    /// (in the canvas's units) and the canvas's camera (null on an overlay).
    /// </summary>
    protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, Camera? camera)
    {
        if (magnitude <= deadZone) input = Vector2.Zero;
        else if (magnitude > 1f) input = normalised;
    }

    /// <summary>A screen point as an anchored position of <see cref="background"/> in this control's area.</summary>
    protected bool ScreenPointToAnchoredPosition(Vector2 screenPoint, out Vector2 anchored)
    {
        var area = RectTransform.Of(GameObject);
        if (background == null || !area.ScreenPointToLocalPoint(screenPoint, out var local))
        {
            anchored = default;
            return false;
        }
        anchored = local - (background.AnchorMax - area.Pivot) * area.Size;
        return true;
    }

    Vector2 FormatInput(Vector2 v) => axisOptions switch
    {
        AxisOptions.Horizontal => new Vector2(v.X, 0f),
        AxisOptions.Vertical => new Vector2(0f, v.Y),
        _ => v,
    };

    // A hidden stick does not steer, whatever keys are down.
    Vector2 KeyInput() => IsActiveAndEnabled ? FormatInput(new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"))) : Vector2.Zero;
}
