namespace mygame.sdk;

/// <summary>The comma list of levels at which the rate popup is offered.</summary>
public static class RateLevels
{
    /// <summary>Whether <paramref name="level"/> is one of the list's entries; commas at the ends are optional.</summary>
    public static bool Contains(string? list, int level)
    {
        if (string.IsNullOrEmpty(list)) return false;
        if (!list.StartsWith(',')) list = "," + list;
        if (!list.EndsWith(',')) list += ",";
        return list.Contains("," + level + ",", StringComparison.Ordinal);
    }
}
