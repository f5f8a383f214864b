/*
 * Serves both rows and columns: the vertical flag says which way the children run, and each axis
 * is handled as either the stacking axis or the cross axis. CalculateAlongAxis adds up the
 * children's sizes and stores the totals, padding included. SetChildrenAlongAxis reads those
 * totals back to decide how far each child grows from its minimum, so the same axis must be
 * measured first, with the children unchanged in between.
 */
namespace Engine;

/// <summary>Lays the children in a row or a column with spacing; may size them to their preferred sizes and share out spare room.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Room between neighbouring children.</summary>
    public float Spacing { get; set; }

    /// <summary>The group sets the children's widths (else it only moves them).</summary>
    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    /// <summary>Children share out spare width even without flexible sizes of their own.</summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    protected void CalculateAlongAxis(int axis, bool vertical)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        // True when children stack along this axis: axis 0 for a row, axis 1 for a column.
        var mainAxis = (axis == 1) == vertical;
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        var children = LayoutChildren();
        foreach (var child in children)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis, control, expand);
            if (mainAxis)
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
            else
            {
                totalMin = MathF.Max(totalMin, min + padding);
                totalPreferred = MathF.Max(totalPreferred, preferred + padding);
                totalFlexible = MathF.Max(totalFlexible, flexible);
            }
        }
        if (mainAxis && children.Count > 0)
        {
            // The loop added a gap after each child, but three children have only two gaps between
            // them.
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        SetTotals(axis, totalMin, totalPreferred, totalFlexible);
    }

    protected void SetChildrenAlongAxis(int axis, bool vertical)
    {
        var size = axis == 0 ? Rect.Rect.Width : Rect.Rect.Height;
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var alignment = AlignmentOnAxis(axis);
        var mainAxis = (axis == 1) == vertical;
        // This is the group's shared list, so calling LayoutChildren again inside the loops below
        // would clear it and break the enumeration.
        var children = LayoutChildren();
        if (!mainAxis)
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            foreach (var child in children)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis, control, expand);
                // On the cross axis a child gets the inner room, but not less than its minimum,
                // nor more than its preferred size unless it is flexible. With 200 inside and a
                // preferred 80, it gets 80, or 200 when flexible.
                var space = Mathf.Clamp(inner, min, flexible > 0f ? size : preferred);
                var start = GetStartOffset(axis, space);
                if (control) SetChildAlongAxis(child, axis, start, space);
                else
                {
                    var current = axis == 0 ? child.Rect.Width : child.Rect.Height;
                    SetChildAlongAxis(child, axis, start + (space - current) * alignment, null);
                }
            }
            return;
        }
        var position = axis == 0 ? Padding.Left : Padding.Top;
        var totalMin = TotalMin(axis);
        var totalPreferred = TotalPreferred(axis);
        var totalFlexible = TotalFlexible(axis);
        // With spare room and nothing flexible to absorb it, the children are aligned as one
        // block. Padding is taken off the total because GetStartOffset adds it again.
        if (totalFlexible == 0f && totalPreferred < size)
            position = GetStartOffset(axis, totalPreferred - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
        // Shows how far children grow from minimum to preferred: size 250 between totals of 200
        // and 300 gives 0.5. Equal totals give 0, which avoids dividing by zero.
        var minToPreferred = totalMin != totalPreferred ? Mathf.Clamp01((size - totalMin) / (totalPreferred - totalMin)) : 0f;
        // Room beyond the preferred total is split by flexible weight: 100 spare over a total
        // weight of 2 gives 50 per unit.
        var perFlexible = size > totalPreferred && totalFlexible > 0f ? (size - totalPreferred) / totalFlexible : 0f;
        foreach (var child in children)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis, control, expand);
            var childSize = Mathf.LerpUnclamped(min, preferred, minToPreferred) + flexible * perFlexible;
            if (control) SetChildAlongAxis(child, axis, position, childSize);
            else
            {
                // An uncontrolled child keeps its size and is only aligned within its slot; the
                // next position still advances by the whole slot.
                var current = axis == 0 ? child.Rect.Width : child.Rect.Height;
                SetChildAlongAxis(child, axis, position + (childSize - current) * alignment, null);
            }
            position += childSize + Spacing;
        }
    }
}
