using Engine;

/// <summary>Calls its entries when a pointer goes down on its object: a press, not a release, acts.</summary>
public sealed class PointerDownTrigger : Behaviour, IPointerDownHandler
{
    public readonly List<Action> triggers = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        foreach (var trigger in triggers.ToArray()) trigger();
    }
}
