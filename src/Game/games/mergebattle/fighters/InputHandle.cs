using Engine;

namespace QVT;

/// <summary>
/// A screen area that turns a press and release into one gesture: longer than 50 pixels a swipe, else a tap. Each
/// gesture raises one flag, which waits until it is read.
/// </summary>
public sealed class InputHandle : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Pixels a gesture must exceed to count as a swipe.</summary>
    public const float SwipeLength = 50f;

    const float noLength = 0.00001f;

    public Vector2 direction;
    public Vector2 startPosition;
    public bool isActive;
    public bool isSwiping;
    public bool isComboing;

    public void Active()
    {
        isActive = true;
        isSwiping = false;
        isComboing = false;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        startPosition = eventData.Position;
        isSwiping = false;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        direction = eventData.Position - startPosition;
        isSwiping = false;
        if (direction.Length() > SwipeLength) isSwiping = true;
        else isComboing = true;
        direction = direction.Length() > noLength ? Vector2.Normalize(direction) : Vector2.Zero;
    }

    public bool GetSwipeInput()
    {
        var swipe = isSwiping;
        isSwiping = false;
        return swipe;
    }

    public bool GetComboInput()
    {
        var combo = isComboing;
        isComboing = false;
        return combo;
    }
}
