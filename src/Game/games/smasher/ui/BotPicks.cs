using Engine;

namespace tolvex.smasher;

/// <summary>The bots' pick lists: built at the start of a game to favour items whose models wait free in the pool, drawn without replacement.</summary>
public static class BotPicks
{
    /// <summary>
    /// Each item is put in front once and appended once per free copy; over <paramref name="cap"/> entries the front
    /// singles go, leaving only items with free copies, each as often as it has them.
    /// </summary>
    public static void Build<T>(List<T> picks, List<T> catalog, Func<T, int> freeCopies, int cap)
    {
        picks.Clear();
        foreach (var item in catalog)
        {
            picks.Insert(0, item);
            for (var k = freeCopies(item); k > 0; k--) picks.Add(item);
        }
        if (picks.Count > cap) picks.RemoveRange(0, catalog.Count);
    }

    /// <summary>A random entry taken out of the list; once it is empty, any entry of the catalog.</summary>
    public static T? Take<T>(List<T> picks, List<T> catalog) where T : class
    {
        if (picks.Count > 0)
        {
            var i = Rng.Range(0, picks.Count);
            var item = picks[i];
            picks.RemoveAt(i);
            return item;
        }
        return catalog.Count == 0 ? null : catalog[Rng.Range(0, catalog.Count)];
    }
}
