namespace Engine;

/// <summary>The base of everything a canvas draws: a colour, a rectangle, and whether pointers hit it.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The object's rect transform (added when missing).</summary>
    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>Tint multiplied into the drawing; its alpha fades the graphic.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>When true, pointers stop at this graphic and its handlers (or its ancestors') receive them.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Colour multiplied in by a control's state (normal, highlighted, pressed, disabled).</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>The nearest canvas above (or on) this object, or null outside any canvas.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>(true);

    /// <summary>True when a screen point falls inside the rectangle as the last layout placed it (the event system lays out first).</summary>
    public virtual bool IsRaycastHit(Vector2 screenPoint)
    {
        var rt = RectTransform;
        return rt.MapScreenPoint(screenPoint, out var local) && rt.Rect.Contains(local);
    }

    protected override void Awake() => RectTransform.Of(GameObject);
}
