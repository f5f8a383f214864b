using Engine;

namespace Hub;

/// <summary>
/// Keeps the menu's grid down to the banner while the native slot above the banner is empty, and above the slot
/// while it shows a game, so an empty slot never leaves a bare band that cuts the grid short.
/// </summary>
public sealed class MenuGridInset : Behaviour
{
    public GameObject? slotView;
    public float withSlot;
    public float withoutSlot;

    protected override void LateUpdate()
    {
        var rect = RectTransform.Of(GameObject);
        var bottom = slotView is { ActiveInHierarchy: true } ? withSlot : withoutSlot;
        if (rect.OffsetMin.Y != bottom) rect.OffsetMin = new Vector2(rect.OffsetMin.X, bottom);
    }
}
