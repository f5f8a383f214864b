namespace Engine;

/// <summary>
/// Hands over what a query gathered in a per-thread scratch list and empties the list, so the list, which outlives
/// every world, keeps none of a finished world's colliders alive.
/// </summary>
static class QueryScratch
{
    public static T[] Drain<T>(List<T> from)
    {
        var all = from.ToArray();
        from.Clear();
        return all;
    }

    public static int CopyInto<T>(List<T> from, T[] results)
    {
        var n = Math.Min(from.Count, results.Length);
        for (var i = 0; i < n; i++) results[i] = from[i];
        from.Clear();
        return n;
    }

    public static T? First<T>(List<T> from)
    {
        var first = from.Count > 0 ? from[0] : default;
        from.Clear();
        return first;
    }
}
