using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

/// <summary>A special condition: while startCon &lt;= counter &lt; endCon, another interstitial interval and other adapter orders apply.</summary>
public sealed class SpecialConditionShow
{
    public int startCon;
    public int endCon;

    /// <summary>Replacement interval between interstitials in ms; used only when above 1.</summary>
    public int deltal4Show;

    /// <summary>Replacement interstitial step string; used only when longer than 3 characters.</summary>
    public string stepFull = "";

    /// <summary>Replacement rewarded step string; used only when longer than 3 characters.</summary>
    public string stepGift = "";

    public SpecialConditionShow()
    {
    }

    /// <summary>A condition read from one decoded JSON object.</summary>
    public SpecialConditionShow(JsonObject? dicdata) => fromStringData(dicdata);

    /// <summary>
    /// Reads "start", "end", "delta", "full" and "gift" in that order, each only when present; a value of the wrong kind
    /// ends the reading with one log line and the fields read before it stay.
    /// </summary>
    public void fromStringData(JsonObject? dicdata)
    {
        deltal4Show = 0;
        stepFull = "";
        stepGift = "";
        if (dicdata == null) return;
        string error;
        if (dicdata.TryGetPropertyValue("start", out var node))
        {
            if (!TryToInt32(node, out var v, out error)) { LogFailure(error); return; }
            startCon = v;
        }
        if (dicdata.TryGetPropertyValue("end", out node))
        {
            if (!TryToInt32(node, out var v, out error)) { LogFailure(error); return; }
            endCon = v;
        }
        if (dicdata.TryGetPropertyValue("delta", out node))
        {
            if (!TryToInt32(node, out var v, out error)) { LogFailure(error); return; }
            deltal4Show = v;
        }
        if (dicdata.TryGetPropertyValue("full", out node))
        {
            if (!TryToText(node, out var s)) { LogFailure("\"full\" is not a string"); return; }
            stepFull = s;
        }
        if (dicdata.TryGetPropertyValue("gift", out node))
        {
            if (!TryToText(node, out var s)) { LogFailure("\"gift\" is not a string"); return; }
            stepGift = s;
        }
    }

    /// <summary>The stored form: compact JSON with start, end and delta, then the step strings longer than 3 characters, escaped.</summary>
    public string toJsonOb()
    {
        var sb = new StringBuilder(64);
        sb.Append("{\"start\":").Append(startCon.ToString(CultureInfo.InvariantCulture));
        sb.Append(",\"end\":").Append(endCon.ToString(CultureInfo.InvariantCulture));
        sb.Append(",\"delta\":").Append(deltal4Show.ToString(CultureInfo.InvariantCulture));
        // Escaped so that a quote or backslash in a remote step string cannot break the stored array.
        if (stepFull.Length > 3) sb.Append(",\"full\":\"").Append(ConfigJson.Escape(stepFull)).Append('"');
        if (stepGift.Length > 3) sb.Append(",\"gift\":\"").Append(ConfigJson.Escape(stepGift)).Append('"');
        sb.Append('}');
        return sb.ToString();
    }

    /// <summary>
    /// A decoded JSON value as a 32-bit integer: a number (a fraction rounds to the nearest, halves to even), a string of digits,
    /// null as 0, true and false as 1 and 0; anything else, or a value outside 32 bits, fails with a reason.
    /// </summary>
    internal static bool TryToInt32(JsonNode? node, out int value, out string error)
    {
        value = 0;
        error = "";
        switch (ConfigJson.KindOf(node))
        {
            case JsonKind.Null:
                return true;
            case JsonKind.Boolean:
                value = node!.GetValue<bool>() ? 1 : 0;
                return true;
            case JsonKind.Integer:
            case JsonKind.Float:
                var raw = node!.ToJsonString();
                if (long.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var wide))
                {
                    if (wide is >= int.MinValue and <= int.MaxValue)
                    {
                        value = (int)wide;
                        return true;
                    }
                }
                else if (double.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var real))
                {
                    var rounded = Math.Round(real, MidpointRounding.ToEven);
                    if (rounded is >= int.MinValue and <= int.MaxValue)
                    {
                        value = (int)rounded;
                        return true;
                    }
                }
                error = "number " + raw + " does not fit in 32 bits";
                return false;
            case JsonKind.String:
                TryToText(node, out var text);
                if (PolicyText.TryParseInt(text, out value)) return true;
                error = "string " + node!.ToJsonString() + " is not a 32-bit integer";
                return false;
            default:
                error = "value " + node!.ToJsonString() + " is not a number";
                return false;
        }
    }

    // A JSON string as text, null as the empty text; false for any other kind.
    static bool TryToText(JsonNode? node, out string text)
    {
        text = "";
        var kind = ConfigJson.KindOf(node);
        if (kind == JsonKind.Null) return true;
        if (kind != JsonKind.String) return false;
        text = JsonSerializer.Deserialize<string>(node!.ToJsonString()) ?? "";
        return true;
    }

    static void LogFailure(string error) => Debug.LogWarning("mysdk: fromStringData ex=" + error);
}
