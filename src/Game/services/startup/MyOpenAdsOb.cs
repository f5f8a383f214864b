using System.Globalization;
using Engine;

namespace mygame.sdk;

/// <summary>One house ad: its id, link, promoted game (package id or web address) and loaded picture.</summary>
public sealed class MyOpenAdsOb
{
    public int idOb;
    public string linkAds = "";
    public string gameId = "";
    public Texture2D? texture;

    public override string ToString()
    {
        var s = "id:" + idOb + ",link:" + linkAds;
        return gameId.Length > 0 ? s + ",gid:" + gameId : s;
    }

    /// <summary>Reads a text of at least six comma pieces; an "id:" piece that is not a whole number throws.</summary>
    public bool fromString(string? data)
    {
        if (data == null || data.Length < 11) return false;
        var pieces = data.Split(',');
        if (pieces.Length < 6) return false;
        foreach (var p in pieces)
        {
            if (p.StartsWith("id:", StringComparison.Ordinal))
            {
                if (!int.TryParse(p.AsSpan(3), NumberStyles.Integer, CultureInfo.InvariantCulture, out idOb))
                    throw new FormatException("house ad id '" + p.Substring(3) + "' is not a whole number");
            }
            else if (p.StartsWith("link:", StringComparison.Ordinal)) linkAds = p.Substring(5);
            else if (p.StartsWith("gid:", StringComparison.Ordinal)) gameId = p.Substring(4);
        }
        return true;
    }
}
