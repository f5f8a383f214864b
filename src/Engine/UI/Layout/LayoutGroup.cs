namespace Engine;

/// <summary>
/// The base of the layout groups: places the active children (those not ignoring layout) inside the padding,
/// aligned by <see cref="ChildAlignment"/>. The layout pass runs the four steps every frame (horizontal input and
/// placement, then vertical, so heights can follow widths); they may also be called directly to lay out at once.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutController
{
    Vector2 totalMin;
    Vector2 totalPreferred;
    Vector2 totalFlexible;
    readonly List<RectTransform> children = new();

    public RectOffset Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    protected RectTransform Rect => RectTransform.Of(GameObject);

    /// <summary>The children this group places, in sibling order; the list is the group's own and is refilled by the next call.</summary>
    protected List<RectTransform> LayoutChildren()
    {
        var list = children;
        list.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (!go.ActiveSelf) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt == null) continue;
            var element = go.GetComponent<LayoutElement>();
            if (element is { Enabled: true, IgnoreLayout: true }) continue;
            list.Add(rt);
        }
        return list;
    }

    /// <summary>Measures the children's widths into the group's own minimum, preferred and flexible width.</summary>
    public abstract void CalculateLayoutInputHorizontal();

    /// <summary>Measures the children's heights into the group's own minimum, preferred and flexible height.</summary>
    public abstract void CalculateLayoutInputVertical();

    /// <summary>Places and sizes the children horizontally.</summary>
    public abstract void SetLayoutHorizontal();

    /// <summary>Places and sizes the children vertically.</summary>
    public abstract void SetLayoutVertical();

    void ILayoutController.ApplyLayout()
    {
        CalculateLayoutInputHorizontal();
        SetLayoutHorizontal();
        CalculateLayoutInputVertical();
        SetLayoutVertical();
    }

    /// <summary>The group's own size along an axis: 0 minimum, 1 preferred, 2 flexible.</summary>
    internal float Measure(RectAxis axis, int which)
    {
        if (axis == RectAxis.Horizontal) CalculateLayoutInputHorizontal();
        else CalculateLayoutInputVertical();
        var a = (int)axis;
        return which switch { 0 => Get(totalMin, a), 1 => Get(totalPreferred, a), _ => Get(totalFlexible, a) };
    }

    public float MinWidth => Measure(RectAxis.Horizontal, 0);
    public float PreferredWidth => Measure(RectAxis.Horizontal, 1);
    public float MinHeight => Measure(RectAxis.Vertical, 0);
    public float PreferredHeight => Measure(RectAxis.Vertical, 1);

    protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        if (axis == 0)
        {
            totalMin.X = min;
            totalPreferred.X = MathF.Max(min, preferred);
            totalFlexible.X = flexible;
        }
        else
        {
            totalMin.Y = min;
            totalPreferred.Y = MathF.Max(min, preferred);
            totalFlexible.Y = flexible;
        }
    }

    protected float TotalMin(int axis) => Get(totalMin, axis);
    protected float TotalPreferred(int axis) => Get(totalPreferred, axis);
    protected float TotalFlexible(int axis) => Get(totalFlexible, axis);

    protected static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>Fraction of the spare room left before the children along an axis: 0 start, 0.5 centre, 1 end.</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where children needing <paramref name="requiredSpaceWithoutPadding"/> start, measured from the left or top edge.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var available = axis == 0 ? Rect.Rect.Width : Rect.Rect.Height;
        var surplus = available - (requiredSpaceWithoutPadding + padding);
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Puts a child at <paramref name="position"/> from the left (or top) edge, with the given size when one is given.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size)
    {
        var aMin = child.AnchorMin;
        var aMax = child.AnchorMax;
        var wantMin = axis == 0 ? aMin with { X = 0f } : aMin with { Y = 1f };
        var wantMax = axis == 0 ? aMax with { X = 0f } : aMax with { Y = 1f };
        if (wantMin != aMin) child.AnchorMin = wantMin;
        if (wantMax != aMax) child.AnchorMax = wantMax;
        var rect = child.Rect;
        var s = size ?? (axis == 0 ? rect.Width : rect.Height);
        if (size is float exact)
        {
            var delta = child.SizeDelta;
            var want = axis == 0 ? delta with { X = exact } : delta with { Y = exact };
            if (want != delta) child.SizeDelta = want;
        }
        var pivot = child.Pivot;
        var pos = child.AnchoredPosition;
        var target = axis == 0 ? pos with { X = position + s * pivot.X } : pos with { Y = -position - s * (1f - pivot.Y) };
        if (target != pos) child.AnchoredPosition = target;
    }

    /// <summary>The sizes a child offers along an axis: measured when the group controls its size, else its current size.</summary>
    protected static (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand)
    {
        var ax = axis == 0 ? RectAxis.Horizontal : RectAxis.Vertical;
        float min, preferred, flexible;
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, ax);
            preferred = LayoutUtility.GetPreferredSize(child, ax);
            flexible = LayoutUtility.GetFlexibleSize(child, ax);
        }
        else
        {
            var r = child.Rect;
            min = axis == 0 ? r.Width : r.Height;
            preferred = min;
            flexible = 0f;
        }
        if (forceExpand) flexible = MathF.Max(flexible, 1f);
        return (min, preferred, flexible);
    }
}
