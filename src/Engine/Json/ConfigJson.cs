using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>Reading configuration text and API replies as JSON trees: lookups that never throw, number kinds kept from the literal text.</summary>
public static class ConfigJson
{
    static readonly JsonDocumentOptions documentOptions = new() { AllowDuplicateProperties = false };
    static readonly JsonSerializerOptions writeOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The tree of the text, keys in text order; null for null text or the literal null, and null with one log line for bad text (bad Unicode included); never throws.</summary>
    public static JsonNode? Parse(string? text)
    {
        if (text is null) return null;
        try
        {
            var node = JsonNode.Parse(text, null, documentOptions);
            ReadWhole(node);
            return node;
        }
        catch (Exception e)
        {
            // Bad Unicode such as an escaped lone surrogate is not a JsonException and may surface only when a key or string is read.
            Debug.LogWarning($"Configuration JSON not read: {e.Message}");
            return null;
        }
    }

    // Reads every key and string once, so that text that cannot be decoded fails here instead of in a later lookup.
    static void ReadWhole(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (_, child) in obj) ReadWhole(child);
                break;
            case JsonArray array:
                foreach (var child in array) ReadWhole(child);
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                value.GetValue<string>();
                break;
        }
    }

    /// <summary>True with the value when the node is an object whose key holds an integer literal that fits in 32 bits.</summary>
    public static bool TryGetInt(JsonNode? node, string key, out int value)
    {
        value = 0;
        if (!TryGetInteger(node, key, out long wide) || wide is < int.MinValue or > int.MaxValue) return false;
        value = (int)wide;
        return true;
    }

    /// <summary>True with the value when the node is an object whose key holds an integer literal that fits in 64 bits.</summary>
    public static bool TryGetLong(JsonNode? node, string key, out long value) => TryGetInteger(node, key, out value);

    /// <summary>True with the value when the node is an object whose key holds any number, integer or float.</summary>
    public static bool TryGetDouble(JsonNode? node, string key, out double value)
    {
        value = 0;
        var child = Child(node, key);
        var kind = KindOf(child);
        if (kind is not (JsonKind.Integer or JsonKind.Float)) return false;
        return double.TryParse(NumberText(child!.AsValue()), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>True with the value when the node is an object whose key holds a string.</summary>
    public static bool TryGetString(JsonNode? node, string key, out string value)
    {
        value = "";
        var child = Child(node, key);
        if (KindOf(child) != JsonKind.String) return false;
        // A value built in code from a char, Guid or date is a string in JSON but not a string in memory.
        value = child!.AsValue().TryGetValue<string>(out var text) ? text : JsonSerializer.Deserialize<string>(child.ToJsonString()) ?? "";
        return true;
    }

    /// <summary>True with the value when the node is an object whose key holds true or false.</summary>
    public static bool TryGetBool(JsonNode? node, string key, out bool value)
    {
        value = false;
        var child = Child(node, key);
        if (KindOf(child) != JsonKind.Boolean) return false;
        value = child!.GetValue<bool>();
        return true;
    }

    /// <summary>What the node is; a number literal with a fraction or an exponent is a float, any other number an integer.</summary>
    public static JsonKind KindOf(JsonNode? node)
    {
        switch (node)
        {
            case null:
                return JsonKind.Null;
            case JsonObject:
                return JsonKind.Object;
            case JsonArray:
                return JsonKind.Array;
        }
        var value = node.AsValue();
        switch (value.GetValueKind())
        {
            case JsonValueKind.String:
                return JsonKind.String;
            case JsonValueKind.True:
            case JsonValueKind.False:
                return JsonKind.Boolean;
            case JsonValueKind.Number:
                // A value built in code has no literal yet: its CLR type decides.
                if (value.TryGetValue<JsonElement>(out _)) return NumberText(value).AsSpan().IndexOfAny('.', 'e', 'E') >= 0 ? JsonKind.Float : JsonKind.Integer;
                return value.GetValue<object>() is float or double or decimal ? JsonKind.Float : JsonKind.Integer;
            default:
                return JsonKind.Null;
        }
    }

    /// <summary>The tree as compact JSON text: keys in their order, number literals as read, non-ASCII text unescaped.</summary>
    public static string Write(JsonNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.ToJsonString(writeOptions);
    }

    /// <summary>The body of a JSON string literal for the text, without the quotes; lone surrogates become U+FFFD.</summary>
    public static string Escape(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        var sb = new StringBuilder(s.Length + 8);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (c < ' ')
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
                        sb.Append(c).Append(s[++i]);
                    else if (char.IsSurrogate(c))
                        sb.Append('\uFFFD');
                    else
                        sb.Append(c);
                    break;
            }
        }
        return sb.ToString();
    }

    static JsonNode? Child(JsonNode? node, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return node is JsonObject obj && obj.TryGetPropertyValue(key, out var child) ? child : null;
    }

    static bool TryGetInteger(JsonNode? node, string key, out long value)
    {
        value = 0;
        var child = Child(node, key);
        if (KindOf(child) != JsonKind.Integer) return false;
        return long.TryParse(NumberText(child!.AsValue()), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    static string NumberText(JsonValue value) =>
        value.TryGetValue<JsonElement>(out var element) ? element.GetRawText() : value.ToJsonString();
}
