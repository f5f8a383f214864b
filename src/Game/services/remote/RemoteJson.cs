using System.Globalization;
using System.Text.Json.Nodes;
using Engine;

namespace mygame.sdk;

/// <summary>
/// How the remote-configuration parsers read JSON: objects keep their text order, numbers are 32-bit whole numbers
/// (a fraction rounds half to even, a string of digits counts) and texts are strings (null counts as absent). A value of
/// another kind, null or true and false given for a number included, throws <see cref="RemoteConfigException"/> naming its key.
/// </summary>
internal static class RemoteJson
{
    /// <summary>The JSON object of a remote text.</summary>
    public static JsonObject Object(string text, string key)
    {
        JsonNode? root;
        try
        {
            root = ConfigJson.Parse(text);
        }
        catch (ArgumentException)
        {
            // A lone surrogate cannot be transcoded for the reader: the text is as unreadable as bad JSON.
            root = null;
        }
        if (root is not JsonObject obj) throw new RemoteConfigException($"\"{key}\" is not a JSON object");
        if (!holdsValidText(obj)) throw new RemoteConfigException($"\"{key}\" holds a text that is not valid UTF-16");
        return obj;
    }

    /// <summary>The node as an object; null and every other kind fail.</summary>
    public static JsonObject Object(JsonNode? node, string key) =>
        node as JsonObject ?? throw new RemoteConfigException($"\"{key}\" is not an object");

    /// <summary>
    /// True with the number when the object holds the key. A number beyond 32 bits is refused with one log line and
    /// answers false, so that the caller keeps what it has.
    /// </summary>
    public static bool TryNumber(JsonObject obj, string key, out int value)
    {
        value = 0;
        if (!obj.TryGetPropertyValue(key, out var node)) return false;
        if (IsBeyond32Bits(node)) return Refuse(key, ConfigJson.KindOf(node) == JsonKind.String ? node!.GetValue<string>() : node!.ToJsonString());
        var kind = ConfigJson.KindOf(node);
        switch (kind)
        {
            case JsonKind.Integer:
                value = int.Parse(node!.ToJsonString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                return true;
            case JsonKind.Float:
                value = (int)Math.Round(node!.GetValue<double>(), MidpointRounding.ToEven);
                return true;
            case JsonKind.String:
                var text = node!.GetValue<string>();
                if (!IsWholeNumber(text)) throw new RemoteConfigException($"\"{key}\" value '{text}' is not a whole number");
                value = int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
                return true;
            default:
                // null, true and false are refused too: read as 0 or 1 they would switch settings off without a word.
                throw new RemoteConfigException($"\"{key}\" is not a number but {kind.ToString().ToLowerInvariant()}");
        }
    }

    /// <summary>The number the object must hold under the key; an absent key, or a number refused as beyond 32 bits, fails naming which.</summary>
    public static int RequiredNumber(JsonObject obj, string key)
    {
        if (TryNumber(obj, key, out var value)) return value;
        throw new RemoteConfigException(obj.ContainsKey(key) ? $"\"{key}\" is beyond 32 bits" : $"\"{key}\" is missing");
    }

    /// <summary>
    /// <see cref="TryNumber(JsonObject, string, out int)"/>, but false also for a key in <paramref name="kept"/>: a key that
    /// another object of the same run refuses keeps the value it had before the run, not the one an earlier object gave.
    /// </summary>
    public static bool TryNumber(JsonObject obj, string key, out int value, IReadOnlySet<string> kept) =>
        TryNumber(obj, key, out value) && !kept.Contains(key);

    /// <summary>The keys of the objects whose number (or text of digits) is beyond 32 bits.</summary>
    public static HashSet<string> KeysBeyond32Bits(IEnumerable<JsonObject> objects)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var obj in objects)
            foreach (var (key, node) in obj)
                if (IsBeyond32Bits(node)) keys.Add(key);
        return keys;
    }

    static bool IsBeyond32Bits(JsonNode? node)
    {
        switch (ConfigJson.KindOf(node))
        {
            case JsonKind.Integer:
                return !long.TryParse(node!.ToJsonString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole) || whole is < int.MinValue or > int.MaxValue;
            case JsonKind.Float:
                return Math.Round(node!.GetValue<double>(), MidpointRounding.ToEven) is not (>= int.MinValue and <= int.MaxValue);
            case JsonKind.String:
                var text = node!.GetValue<string>();
                return IsWholeNumber(text) && (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out whole) || whole is < int.MinValue or > int.MaxValue);
            default:
                return false;
        }
    }

    /// <summary>True with the text when the object holds a string under the key; absent and null answer false, other kinds fail.</summary>
    public static bool TryText(JsonObject obj, string key, out string value)
    {
        value = "";
        if (!obj.TryGetPropertyValue(key, out var node) || node == null) return false;
        if (!ConfigJson.TryGetString(obj, key, out value)) throw new RemoteConfigException($"\"{key}\" is not a text");
        return true;
    }

    /// <summary>The node as a text; null is absent (null), other kinds fail.</summary>
    public static string? Text(JsonNode? node, string key)
    {
        if (node == null) return null;
        if (ConfigJson.KindOf(node) != JsonKind.String) throw new RemoteConfigException($"\"{key}\" is not a text");
        return node.GetValue<string>();
    }

    /// <summary>Seconds as milliseconds, held at the ends of the 32-bit range.</summary>
    public static int SecondsToMillis(int seconds) => (int)Math.Clamp(seconds * 1000L, int.MinValue, int.MaxValue);

    /// <summary>An optional sign and at least one digit, with white space around.</summary>
    public static bool IsWholeNumber(string text)
    {
        var span = text.AsSpan().Trim();
        if (span.Length > 0 && (span[0] == '-' || span[0] == '+')) span = span[1..];
        if (span.Length == 0) return false;
        foreach (var c in span)
            if (c is < '0' or > '9') return false;
        return true;
    }

    // JSON escapes can spell a lone surrogate, which the reader refuses only when the text is read: read all of it once here.
    static bool holdsValidText(JsonNode? node)
    {
        try
        {
            switch (node)
            {
                case JsonObject obj:
                    foreach (var (_, child) in obj)
                        if (!holdsValidText(child)) return false;
                    return true;
                case JsonArray array:
                    foreach (var child in array)
                        if (!holdsValidText(child)) return false;
                    return true;
                case JsonValue value when ConfigJson.KindOf(value) == JsonKind.String:
                    value.GetValue<string>();
                    return true;
                default:
                    return true;
            }
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }

    static bool Refuse(string key, string text)
    {
        Debug.LogWarning($"mysdk: fir \"{key}\" value {text} is beyond 32 bits, the previous value is kept");
        return false;
    }
}
