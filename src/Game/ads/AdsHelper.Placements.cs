using System.Globalization;
using System.Text.Json.Nodes;
using Engine;

namespace mygame.sdk;

// Per-placement show rules: from the store's copy of the remote value, else from the shipped text asset.
public sealed partial class AdsHelper
{
    /// <summary>Per-placement rules by full placement name; entries are added by the parser and by lookups, never removed.</summary>
    public readonly Dictionary<string, AdCfPlacement> listAdCf = new();

    void loadPlacementConfig()
    {
        var text = PlayerPrefs.GetString("cf_ads_placement", "");
        if (text.Length == 0) text = Resources.LoadText("cfadsplacement") ?? "";
        if (text.Length > 3) parserConfigAdsPlacement(text);
    }

    /// <summary>
    /// Reads a JSON object whose member names are comma lists of placements and whose values hold rule keys. The first name
    /// of a member takes the rule; a later name that is new starts as a copy of the first, one already known keeps its values.
    /// A bad value ends the parse with one error line and keeps what was read before it. False, with nothing changed, when
    /// the text is not a readable JSON object (repeated keys and undecodable text included); it never throws.
    /// </summary>
    public bool parserConfigAdsPlacement(string? data)
    {
        if (readPlacementConfig(data) is not JsonObject root) return false;
        try
        {
            foreach (var member in root)
            {
                var names = member.Key.Split(',', StringSplitOptions.RemoveEmptyEntries);
                if (names.Length == 0) continue;
                AdCfPlacement? first = null;
                for (var i = 0; i < names.Length; i++)
                {
                    if (!listAdCf.TryGetValue(names[i], out var entry))
                    {
                        entry = i == 0 ? new AdCfPlacement() : new AdCfPlacement(first);
                        listAdCf[names[i]] = entry;
                    }
                    if (i != 0) continue;
                    first = entry;
                    applyRule(entry, member.Value as JsonObject ?? throw new FormatException($"rule of '{member.Key}' is not an object"));
                }
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidOperationException)
        {
            SdkUtil.debugError("ads helper parserConfigAdsPlacement ex=" + e.Message);
        }
        return true;
    }

    /// <summary>Why the text cannot give the placement rules (not a readable JSON object, a rule that does not read); none when it can be stored.</summary>
    public static string? placementConfigProblem(string? data)
    {
        if (PolicyText.ParseJson(data ?? "") is not JsonObject root) return "the configuration is not a readable JSON object";
        try
        {
            foreach (var member in root)
            {
                if (member.Key.Split(',', StringSplitOptions.RemoveEmptyEntries).Length == 0) continue;
                applyRule(new AdCfPlacement(), member.Value as JsonObject ?? throw new FormatException($"rule of '{member.Key}' is not an object"));
            }
            return null;
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidOperationException)
        {
            return e.Message;
        }
    }

    static JsonObject? readPlacementConfig(string? data)
    {
        if (PolicyText.ParseJson(data ?? "") is JsonObject root) return root;
        SdkUtil.debugError("ads helper parserConfigAdsPlacement ex=the configuration is not a readable JSON object");
        return null;
    }

    static void applyRule(AdCfPlacement entry, JsonObject rule)
    {
        foreach (var pair in rule)
        {
            switch (pair.Key)
            {
                case "flag": entry.flagShow = toInt32(pair.Value, pair.Key); break;
                case "lv": entry.lvStart = toInt32(pair.Value, pair.Key); break;
                case "num": entry.maxShow = toInt32(pair.Value, pair.Key); break;
                case "del_time": entry.delTime = toInt32(pair.Value, pair.Key); break;
                case "over": entry.numOver = toInt32(pair.Value, pair.Key); break;
                case "apply_interval": entry.apply_interval = toInt32(pair.Value, pair.Key); break;
                case "type_ad": entry.typeAd = toInt32(pair.Value, pair.Key); break;
            }
        }
    }

    // JSON numbers and numeric texts are both accepted, as the remote side sends either.
    static int toInt32(JsonNode? value, string key)
    {
        switch (ConfigJson.KindOf(value))
        {
            case JsonKind.Integer:
            case JsonKind.Float:
                return Convert.ToInt32(value!.GetValue<double>(), CultureInfo.InvariantCulture);
            case JsonKind.String:
                var text = value!.GetValue<string>();
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)) return parsed;
                throw new FormatException($"'{key}' value '{text}' is not an integer");
            default:
                throw new FormatException($"'{key}' value is not a number");
        }
    }

    /// <summary>The rule of the placement; an unknown one gets a default rule with flagShow = dfValue, or none when dfValue is negative.</summary>
    public AdCfPlacement? getCfAdsPlacement(string pl, int dfValue)
    {
        if (listAdCf.TryGetValue(pl, out var entry)) return entry;
        if (dfValue < 0) return null;
        entry = new AdCfPlacement { flagShow = dfValue };
        listAdCf[pl] = entry;
        return entry;
    }

    /// <summary>Clears the show count of every placement rule.</summary>
    public void resetCfAdsPlacement()
    {
        foreach (var entry in listAdCf.Values) entry.countshow = 0;
    }
}
