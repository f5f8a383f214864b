using Engine;

namespace GamePlugins;

/// <summary>Reordering of a stack of layered views (popups, screens) whose sort orders are sibling indices.</summary>
static class LayerStack
{
    /// <summary>Takes <paramref name="item"/> out wherever it stands; the others keep their order. False when it was not there.</summary>
    public static bool Remove<T>(Stack<T> stack, T item) where T : class
    {
        if (!stack.Contains(item)) return false;
        var above = new Stack<T>();
        while (stack.Count > 0)
        {
            var top = stack.Pop();
            if (top == item) break;
            above.Push(top);
        }
        while (above.Count > 0) stack.Push(above.Pop());
        return true;
    }

    /// <summary>
    /// Brings the element whose sort order is <paramref name="order"/> to the top and renumbers the stack
    /// consecutively from the lowest other element's order. When several share that order, <paramref name="preferred"/>
    /// moves if it is one of them, else the upper-most; every element stays on the stack.
    /// </summary>
    public static void MoveToTop<T>(Stack<T> stack, int order, T preferred, Func<T, int> sortOrder, Action<T, int> changeSortOrder) where T : class
    {
        var moved = stack.Contains(preferred) && sortOrder(preferred) == order
            ? preferred
            : stack.FirstOrDefault(x => sortOrder(x) == order);
        var others = new Stack<T>();
        var n = order;
        while (stack.Count > 0)
        {
            var top = stack.Pop();
            if (top == moved) continue;
            others.Push(top);
            n = sortOrder(top);
        }
        while (others.Count > 0)
        {
            var next = others.Pop();
            changeSortOrder(next, n);
            stack.Push(next);
            n++;
        }
        if (moved == null) return;
        changeSortOrder(moved, n);
        stack.Push(moved);
    }

    /// <summary>
    /// A sort order that places a sibling above the view with <paramref name="sortOrder"/> on <paramref name="view"/>,
    /// even when that view's recorded order has fallen behind its real place among its siblings.
    /// </summary>
    public static int OrderAbove(int sortOrder, Transform view) => Math.Max(sortOrder, view.GetSiblingIndex()) + 1;
}
