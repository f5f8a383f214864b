/*
 * Fits the object's own rectangle to the size LayoutUtility measures for it, width first, so that
 * a height depending on the width is measured against the width just set.
 */
namespace Engine;

/// <summary>Sizes its own rectangle to what it holds: a text's or a layout group's minimum or preferred size.</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;

    public FitMode VerticalFit { get; set; } = FitMode.Unconstrained;

    bool ILayoutController.SizesSelf => true;

    void ILayoutController.ApplyLayout()
    {
        var rt = RectTransform.Of(GameObject);
        Fit(rt, RectAxis.Horizontal, HorizontalFit);
        Fit(rt, RectAxis.Vertical, VerticalFit);
    }

    static void Fit(RectTransform rt, RectAxis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        var now = axis == RectAxis.Horizontal ? rt.Rect.Width : rt.Rect.Height;
        // A difference of up to 0.001 units counts as already fitted, so rounding noise does not
        // rewrite the size on each pass.
        if (MathF.Abs(now - size) > 0.001f) rt.SetSizeWithCurrentAnchors(axis, size);
    }
}
