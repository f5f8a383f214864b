using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Reads a stored icon name; anything else in its place (an old object reference, a number) reads as no icon rather
/// than failing the whole record.
/// </summary>
public sealed class IconNameConverter : JsonConverter<string?>
{
    public override bool HandleNull => true;

    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String) return reader.GetString();
        reader.Skip();
        return null;
    }

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options)
    {
        if (value == null) writer.WriteNullValue();
        else writer.WriteStringValue(value);
    }
}
