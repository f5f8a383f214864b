/*
 * Answers size queries for one object and one axis. An active layout element with a non-negative
 * value decides the answer; otherwise the largest size offered by the object's layout group, text
 * and image is used, or 0 when there is none. Asking a layout group makes it measure its own
 * children again, so a query can recurse down through nested groups.
 */
namespace Engine;

/// <summary>The minimum, preferred and flexible sizes a layout reads from an object: its layout element, layout group, text or image.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, RectAxis axis) => Size(rt, axis, Kind.Min);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rt, RectAxis axis) =>
        MathF.Max(Size(rt, axis, Kind.Min), Size(rt, axis, Kind.Preferred));

    public static float GetFlexibleSize(RectTransform rt, RectAxis axis) => Size(rt, axis, Kind.Flexible);

    enum Kind { Min, Preferred, Flexible }

    static float Size(RectTransform rt, RectAxis axis, Kind kind)
    {
        var go = rt.GameObject;
        var element = go.GetComponent<LayoutElement>();
        if (element is { IsActiveAndEnabled: true })
        {
            var set = (kind, axis) switch
            {
                (Kind.Min, RectAxis.Horizontal) => element.MinWidth,
                (Kind.Min, _) => element.MinHeight,
                (Kind.Preferred, RectAxis.Horizontal) => element.PreferredWidth,
                (Kind.Preferred, _) => element.PreferredHeight,
                (Kind.Flexible, RectAxis.Horizontal) => element.FlexibleWidth,
                _ => element.FlexibleHeight,
            };
            // Zero counts as a set value, so it overrides the measured size; only a negative one
            // falls through.
            if (set >= 0f) return set;
        }
        var value = 0f;
        var group = go.GetComponent<LayoutGroup>();
        if (group is { IsActiveAndEnabled: true }) value = MathF.Max(value, group.Measure(axis, kind == Kind.Min ? 0 : kind == Kind.Preferred ? 1 : 2));
        // Text and images offer no flexible size, and below they add only to the preferred one.
        if (kind == Kind.Flexible) return value;
        var text = go.GetComponent<Text>();
        if (text is { IsActiveAndEnabled: true } && kind == Kind.Preferred)
            value = MathF.Max(value, axis == RectAxis.Horizontal ? text.PreferredWidth : text.PreferredHeight);
        var image = go.GetComponent<Image>();
        if (image is { IsActiveAndEnabled: true, Sprite: not null } && kind == Kind.Preferred)
        {
            // A sliced image can stretch its middle, so it asks only for room for its borders.
            var native = image.Type == ImageType.Sliced ? SlicedMinimum(image) : image.NativeSize;
            value = MathF.Max(value, axis == RectAxis.Horizontal ? native.X : native.Y);
        }
        return value;
    }

    static Vector2 SlicedMinimum(Image image)
    {
        var b = image.Sprite!.Border;
        var k = 100f / MathF.Max(0.0001f, image.Sprite.PixelsPerUnit);
        // Converts border pixels to canvas units: borders of 10 and 10 at 50 pixels per unit give
        // 20 * 2 = 40.
        return new Vector2(b.X + b.Z, b.Y + b.W) * k;
    }
}
