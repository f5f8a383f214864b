using Engine;

/// <summary>
/// A screen region that turns the motion of the finger that went down on it into a per-frame look delta.
/// Consumers poll <see cref="delta"/> (raw screen pixels since the previous frame) and <see cref="direction"/>.
/// </summary>
public class TouchPad : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    const float minLength = 0.00001f;

    /// <summary>Unit vector of the last sampled delta, or zero.</summary>
    public Vector2 direction;

    /// <summary>Motion of the tracked finger since the previous frame, in screen pixels.</summary>
    public Vector2 delta;

    public bool isDragging;

    /// <summary>Where the tracked finger was at the last sample: the previous position, not a fixed centre.</summary>
    public Vector2 center;

    /// <summary>Finger id of the tracked finger.</summary>
    public int pid;

    public void OnPointerDown(PointerEventData eventData)
    {
        isDragging = true;
        center = eventData.Position;
        pid = eventData.PointerId;
        Debug.Log("aaaaaaa=" + pid);
    }

    public void OnPointerUp(PointerEventData eventData) => StopDragging();

    /// <summary>Clears the delta and direction; a finger still down is measured again from its last sample.</summary>
    public void ResetTouchPad()
    {
        delta = Vector2.Zero;
        direction = Vector2.Zero;
    }

    // A hidden pad hears no pointer-up; it must not pick its finger id up again when shown.
    protected override void OnDisable() => StopDragging();

    protected override void Update()
    {
        if (Input.TouchCount == 0 || !isDragging) return;
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.FingerId != pid) continue;
            delta = touch.Position - center;
            var length = delta.Length();
            direction = length > minLength ? delta / length : Vector2.Zero;
            center = touch.Position;
            return;
        }
        StopDragging();
    }

    void StopDragging()
    {
        isDragging = false;
        ResetTouchPad();
    }
}
