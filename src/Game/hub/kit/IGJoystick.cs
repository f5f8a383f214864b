using Engine;

namespace IG;

/// <summary>
/// The floating joystick of the stages: the ring appears where the finger goes down, hides while nobody touches,
/// and trails a finger that pulls the knob beyond <see cref="MoveThreshold"/>.
/// </summary>
public sealed class IGJoystick : Joystick
{
    /// <summary>True while no finger holds the joystick.</summary>
    public bool isPointerUp = true;

    float moveThreshold = 1f;

    /// <summary>How far (in ring radii) the knob may be pulled before the ring follows; stored as its absolute value.</summary>
    public float MoveThreshold
    {
        get => moveThreshold;
        set => moveThreshold = MathF.Abs(value);
    }

    protected override void Start() => OnStart();

    /// <summary>Readies the joystick for a play: ring hidden, no finger on it, a zero direction.</summary>
    public void OnStart()
    {
        background?.GameObject.SetActive(false);
        isPointerUp = true;
        ReleasePointer();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnStart();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (IsPointerHeld) return;
        if (background != null && ScreenPointToAnchoredPosition(eventData.Position, out var anchored))
        {
            background.AnchoredPosition = anchored;
            background.GameObject.SetActive(true);
        }
        isPointerUp = false;
        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (!OwnsPointer(eventData)) return;
        background?.GameObject.SetActive(false);
        isPointerUp = true;
        base.OnPointerUp(eventData);
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, Camera? camera)
    {
        if (magnitude > moveThreshold && background != null)
            background.AnchoredPosition += normalised * (magnitude - moveThreshold) * radius;
        base.HandleInput(magnitude, normalised, radius, camera);
    }
}
