using System.Globalization;
using System.Text.Json.Nodes;
using Engine;

/// <summary>The compact texts of the show policy that several records share: step strings and comma lists of network ids.</summary>
internal static class PolicyText
{
    /// <summary>
    /// A step string is '#'-separated parts; "cir:" and "re:" parts (case-sensitive) refill the circle and fallback lists,
    /// any other part is ignored, and a list whose part is absent keeps its content. Null or empty changes nothing.
    /// </summary>
    public static void ParseStep(string? step, List<int> circle, List<int> re)
    {
        if (string.IsNullOrEmpty(step)) return;
        foreach (var part in step.Split('#', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part.StartsWith("cir:", StringComparison.Ordinal)) FillInts(part.Substring(4), circle);
            else if (part.StartsWith("re:", StringComparison.Ordinal)) FillInts(part.Substring(3), re);
        }
    }

    /// <summary>Replaces the list with the integers of a comma list, skipping items that are not integers; null or empty changes nothing.</summary>
    public static void ParseCommaList(string? text, List<int> target)
    {
        if (string.IsNullOrEmpty(text)) return;
        FillInts(text, target);
    }

    /// <summary>A signed 32-bit decimal with optional surrounding white space, read the same in every culture.</summary>
    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>The JSON tree of a stored text, or none with one log line when the text is not JSON or not valid UTF-16.</summary>
    public static JsonNode? ParseJson(string text)
    {
        try
        {
            return ConfigJson.Parse(text);
        }
        catch (ArgumentException e)
        {
            // A lone surrogate cannot be transcoded for the reader; the text is as unreadable as bad JSON.
            Debug.LogWarning("mysdk: policy JSON not read: " + e.Message);
            return null;
        }
    }

    static void FillInts(string text, List<int> target)
    {
        target.Clear();
        foreach (var item in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (TryParseInt(item, out var id)) target.Add(id);
    }
}
