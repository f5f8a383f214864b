using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Plain records (public fields, nested records, lists, arrays, enums as numbers) to and from JSON text.
/// Missing fields keep the type's initial value, unknown fields are ignored, numbers are never read from strings,
/// and NaN and the infinities are written and read as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
public static class JsonRecord
{
    static readonly JsonSerializerOptions compact = CreateOptions(false);
    static readonly JsonSerializerOptions pretty = CreateOptions(true);

    /// <summary>The record as JSON text; "null" for a null record.</summary>
    public static string ToJson(object? record, bool pretty = false) =>
        record is null ? "null" : JsonSerializer.Serialize(record, record.GetType(), pretty ? JsonRecord.pretty : compact);

    /// <summary>A new record read from the text; default for null text, and default with one log line for bad text.</summary>
    public static T? FromJson<T>(string? text) => FromJson(text, typeof(T)) is T record ? record : default;

    /// <summary>A new record of type <paramref name="type"/> read from the text; null for null text, and null with one log line for bad text.</summary>
    public static object? FromJson(string? text, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (text is null) return null;
        try
        {
            return JsonSerializer.Deserialize(text, type, compact);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Debug.LogWarning($"JSON for {type.Name} not read: {e.Message}");
            return null;
        }
    }

    /// <summary>Sets the target's fields named in the text and keeps the others; on bad text logs one line and changes nothing.</summary>
    public static void FromJsonOverwrite(string text, object target)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(target);
        var type = target.GetType();
        var members = compact.GetTypeInfo(type).Properties;
        var updates = new List<(Action<object, object?> set, object? value)>();
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowDuplicateProperties = false });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException($"expected an object, found {document.RootElement.ValueKind}");
            foreach (var field in document.RootElement.EnumerateObject())
            {
                var member = members.FirstOrDefault(m => m.Name == field.Name);
                if (member?.Set is null) continue;
                updates.Add((member.Set, field.Value.Deserialize(member.PropertyType, compact)));
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Debug.LogWarning($"JSON for {type.Name} not read: {e.Message}");
            return;
        }
        // Every value is read before any is set, so bad text never leaves the target half updated.
        foreach (var (set, value) in updates) set(target, value);
    }

    static JsonSerializerOptions CreateOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            AllowDuplicateProperties = false,
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
