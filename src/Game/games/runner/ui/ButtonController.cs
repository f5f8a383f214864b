using Engine;

namespace Orvan;

/// <summary>The runner's button: its action runs as the finger goes down, its click listeners when it is released over it.</summary>
public sealed class ButtonController : Button
{
    public Action? CallFunc;

    public override void OnPointerDown(PointerEventData eventData) => CallFunc?.Invoke();
}
