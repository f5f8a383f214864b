namespace Engine;

/// <summary>The state of one pointer (a finger, or the mouse) as the event system passes it to handlers. Positions are screen pixels from the lower-left corner.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(EventSystem eventSystem, int pointerId)
    {
        EventSystem = eventSystem;
        PointerId = pointerId;
    }

    public EventSystem EventSystem { get; }

    /// <summary>The finger id of a touch, or <see cref="EventSystem.MousePointerId"/> for the mouse.</summary>
    public int PointerId { get; }

    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The mouse wheel movement of this frame (positive away from the user).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The top-most object under the pointer.</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The object whose handler took the press (the nearest press or click handler up from the hit).</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object hit when the pointer went down, handler or not.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The object that drags with this pointer.</summary>
    public GameObject? PointerDrag { get; set; }

    public RaycastResult? PointerCurrentRaycast { get; set; }

    public RaycastResult? PointerPressRaycast { get; set; }

    /// <summary>True from the press until a drag starts: releasing then is a click.</summary>
    public bool EligibleForClick { get; set; }

    public bool Dragging { get; set; }

    /// <summary>A drag starts only after the pointer moved the system's threshold; a handler may clear this to drag at once.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The objects the pointer is over, from the hit up through its ancestors.</summary>
    public List<GameObject> Hovered { get; } = new();

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}
