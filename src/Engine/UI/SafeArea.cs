/*
 * Turns the screen's safe area into anchors, as fractions of the parent's screen rectangle, with
 * zero offsets so that the size comes from the anchors alone.
 */
namespace Engine;

/// <summary>Insets its object's rectangle to the screen's safe area (notches, rounded corners, system bars), following every change.</summary>
public sealed class SafeArea : Behaviour, ILayoutController
{
    bool ILayoutController.SizesSelf => true;

    void ILayoutController.ApplyLayout()
    {
        var rt = RectTransform.Of(GameObject);
        var parent = rt.Parent;
        if (parent == null) return;
        var area = parent.ScreenRect;
        if (area.Width <= 0f || area.Height <= 0f) return;
        var safe = GameObject.World.Screen.SafeArea;
        // With a parent from 0 to 1000 and a safe area from 50 to 1000, min.X is 0.05 and max.X is
        // 1.
        var min = new Vector2((safe.XMin - area.XMin) / area.Width, (safe.YMin - area.YMin) / area.Height);
        var max = new Vector2((safe.XMax - area.XMin) / area.Width, (safe.YMax - area.YMin) / area.Height);
        min = Vector2.Clamp(min, Vector2.Zero, Vector2.One);
        max = Vector2.Clamp(max, Vector2.Zero, Vector2.One);
        // Each of these setters reports a layout change, so unchanged values are not written
        // again.
        if (rt.AnchorMin != min) rt.AnchorMin = min;
        if (rt.AnchorMax != max) rt.AnchorMax = max;
        if (rt.SizeDelta != Vector2.Zero) rt.SizeDelta = Vector2.Zero;
        if (rt.AnchoredPosition != Vector2.Zero) rt.AnchoredPosition = Vector2.Zero;
    }
}
