namespace Engine;

/// <summary>Told when a dragging pointer comes up.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
