/*
 * Projects textPos to the screen and then into the parent's local space in LateUpdate, after the
 * frame's Update calls; if a step fails, the text stays where it was.
 */
using Engine;

namespace BR;

/// <summary>Keeps a screen text over a point above the player.</summary>
public sealed class BRTextMoneyFolowPlayer : Behaviour
{
    public Transform? textPos;

    protected override void LateUpdate()
    {
        if (textPos == null || Camera.Main is not { } camera || Transform.Parent is not { } parent) return;
        var screen = camera.WorldToScreenPoint(textPos.Position);
        if (RectTransform.Of(parent.GameObject).ScreenPointToLocalPoint(new Vector2(screen.X, screen.Y), out var local))
            RectTransform.Of(GameObject).AnchoredPosition = local;
    }
}
