/*
 * Holds a promoted game and converts it to and from one comma-separated line of key:value parts.
 * ToString writes the parts in a fixed order, with the link only when there is one, while
 * fromString finds each by its prefix, so order does not matter and unknown parts are skipped.
 * Values are written unescaped, so they must not contain commas.
 */
using System.Globalization;

namespace mygame.sdk;

/// <summary>One of the makers' other games, with its one-line text form ("name:...,icon:...,...").</summary>
public sealed class MoreGameOb
{
    public string gameName = "";
    public string icon = "";
    public string gameId = "";
    public int playOnClient;
    public int isStatic;
    public string playAbleAds = "";
    public string linkStore = "";

    public override string ToString()
    {
        var s = "name:" + gameName + ",icon:" + icon + ",gid:" + gameId + ",play:" + playOnClient + ",stic:" + isStatic + ",ads:" + playAbleAds;
        return linkStore.Length > 0 ? s + ",link:" + linkStore : s;
    }

    /// <summary>Reads the text form; false for a short text, fewer than five parts or a number that does not parse.</summary>
    public bool fromString(string? data)
    {
        if (data == null || data.Length <= 10) return false;
        var parts = data.Split(',');
        if (parts.Length < 5) return false;
        // Only the prefix is cut off, so a value may itself hold colons; a missing part leaves its
        // field as it was.
        foreach (var p in parts)
        {
            if (p.StartsWith("name:", StringComparison.Ordinal)) gameName = p.Substring(5);
            else if (p.StartsWith("icon:", StringComparison.Ordinal)) icon = p.Substring(5);
            else if (p.StartsWith("gid:", StringComparison.Ordinal)) gameId = p.Substring(4);
            else if (p.StartsWith("play:", StringComparison.Ordinal))
            {
                // On failure TryParse leaves 0 here, and fields read from earlier parts keep their
                // new values.
                if (!int.TryParse(p.AsSpan(5), NumberStyles.Integer, CultureInfo.InvariantCulture, out playOnClient)) return false;
            }
            else if (p.StartsWith("stic:", StringComparison.Ordinal))
            {
                if (!int.TryParse(p.AsSpan(5), NumberStyles.Integer, CultureInfo.InvariantCulture, out isStatic)) return false;
            }
            else if (p.StartsWith("ads:", StringComparison.Ordinal)) playAbleAds = p.Substring(4);
            else if (p.StartsWith("link:", StringComparison.Ordinal)) linkStore = p.Substring(5);
        }
        return true;
    }
}
