using Engine;

namespace Hub;

/// <summary>
/// The drag area over the avatar preview: on each drag event it reports the frame's horizontal pointer movement (as
/// an axis value, a tenth of a pixel per unit) in <see cref="direction"/>, ignoring movements below 0.3, then runs
/// <see cref="onDrag"/>.
/// </summary>
public sealed class RotatorPanel : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float DeadZone = 0.3f;

    /// <summary>Axis units per pixel of pointer movement.</summary>
    public const float AxisPerPixel = 0.1f;

    public bool isDragging;
    public Vector2 direction;
    public Vector2 delta;
    public Vector2 startPosition;
    public Action? onDrag;

    public void OnBeginDrag(PointerEventData eventData)
    {
        startPosition = eventData.Position;
        isDragging = false;
        direction = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        delta = eventData.Delta;
        var x = delta.X * AxisPerPixel;
        direction.X = MathF.Abs(x) >= DeadZone ? x : 0f;
        onDrag?.Invoke();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        isDragging = false;
        direction = Vector2.Zero;
    }
}
