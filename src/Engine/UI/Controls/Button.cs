namespace Engine;

/// <summary>A control that calls its listeners when clicked while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Called on each click of an interactable, enabled button.</summary>
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
