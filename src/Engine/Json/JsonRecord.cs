using System.Reflection;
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

    /// <summary>
    /// Builds the reader and writer of <paramref name="type"/> and of the record types its fields hold, so that the
    /// first real read or write is quick: for a worker thread while the splash shows. Never throws.
    /// </summary>
    public static void Prepare(Type type)
    {
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>();
        pending.Push(type);
        while (pending.Count > 0)
        {
            var t = pending.Pop();
            if (!seen.Add(t)) continue;
            try
            {
                compact.GetTypeInfo(t);
                if (t.IsClass && t != typeof(string) && t.GetConstructor(Type.EmptyTypes) != null)
                    JsonSerializer.Deserialize(JsonSerializer.Serialize(Activator.CreateInstance(t), t, compact), t, compact);
            }
            // Preparing only saves time: a type it cannot write or make is left to its first real use.
            catch (Exception)
            {
                continue;
            }
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public))
                foreach (var held in Held(field.FieldType)) pending.Push(held);
        }
    }

    // A field's record type, or the element types of an array or generic collection.
    static IEnumerable<Type> Held(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string)) yield break;
        if (type.IsArray)
        {
            foreach (var t in Held(type.GetElementType()!)) yield return t;
            yield break;
        }
        if (type.IsGenericType)
        {
            foreach (var argument in type.GetGenericArguments())
                foreach (var t in Held(argument)) yield return t;
            yield break;
        }
        yield return type;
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
