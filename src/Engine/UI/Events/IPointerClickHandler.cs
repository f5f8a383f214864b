namespace Engine;

/// <summary>Told when a pointer goes down and comes up on the object without dragging away.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
