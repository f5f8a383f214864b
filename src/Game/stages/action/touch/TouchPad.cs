using Engine;

/// <summary>
/// A screen region that turns the motion of the finger that went down on it into a per-frame look delta.
/// Consumers poll <see cref="delta"/> (raw screen pixels since the previous frame) and <see cref="direction"/>.
/// While a finger holds the pad a ring (<see cref="marker"/>) stands under it, so the player sees where the pad took it.
/// </summary>
public class TouchPad : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    const float minLength = 0.00001f;

    /// <summary>Diameter of the ring under the holding finger, in canvas units.</summary>
    public const float MarkerSize = 170f;

    static readonly Color markerColor = new(1f, 1f, 1f, 0.5f);

    /// <summary>The ring shown under the holding finger; built with the pad when none is given.</summary>
    public RectTransform? marker;

    /// <summary>Unit vector of the last sampled delta, or zero.</summary>
    public Vector2 direction;

    /// <summary>Motion of the tracked finger since the previous frame, in screen pixels.</summary>
    public Vector2 delta;

    // Every bit of the finger's motion not yet taken, the last one before it lifts included.
    Vector2 untaken;

    public bool isDragging;

    /// <summary>Where the tracked finger was at the last sample: the previous position, not a fixed centre.</summary>
    public Vector2 center;

    /// <summary>Finger id of the tracked finger.</summary>
    public int pid;

    protected override void Awake()
    {
        if (marker != null || GameObject.GetComponent<RectTransform>() is not { } area) return;
        var ring = UiBuilder.Rect("HoldMarker", Transform, area.Pivot, Vector2.Zero, new Vector2(MarkerSize, MarkerSize));
        UiBuilder.Image(ring, SpriteLibrary.Ring(8), markerColor);
        marker = RectTransform.Of(ring);
        ring.SetActive(false);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        isDragging = true;
        center = eventData.Position;
        pid = eventData.PointerId;
        Debug.Log("aaaaaaa=" + pid);
        ShowMarkerAt(center);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (isDragging && eventData.PointerId == pid) untaken += eventData.Position - center;
        StopDragging();
    }

    /// <summary>
    /// The finger's motion since the last call, in screen pixels: nothing of a quick drag is lost, even one that goes
    /// down, moves and lifts within a frame or two of a slow frame rate.
    /// </summary>
    public Vector2 TakeMotion()
    {
        var motion = untaken;
        untaken = Vector2.Zero;
        return motion;
    }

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
            untaken += delta;
            var length = delta.Length();
            direction = length > minLength ? delta / length : Vector2.Zero;
            center = touch.Position;
            ShowMarkerAt(center);
            return;
        }
        StopDragging();
    }

    void StopDragging()
    {
        isDragging = false;
        ResetTouchPad();
        marker?.GameObject.SetActive(false);
    }

    void ShowMarkerAt(Vector2 screenPoint)
    {
        if (marker == null || !RectTransform.Of(GameObject).ScreenPointToLocalPoint(screenPoint, out var local)) return;
        marker.AnchoredPosition = local;
        marker.GameObject.SetActive(true);
    }
}
