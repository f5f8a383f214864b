using System.Text.Json.Serialization;
using Engine;

/// <summary>
/// One entry of a lucky wheel. What <see cref="id"/> and <see cref="amount"/> mean is the wheel owner's choice. Stored
/// as JSON with the keys label, icon, id and amount; the icon is kept by its sprite's name and found again on reading,
/// so a stored skill keeps its picture across restarts.
/// </summary>
public sealed class WheelPiece
{
    [JsonPropertyOrder(0)]
    public string label = "";

    [JsonIgnore]
    public Sprite? icon;

    [JsonPropertyOrder(2)]
    public int id;

    [JsonPropertyOrder(3)]
    public int amount;

    public WheelPiece() { }

    public WheelPiece(string label, string iconName, int id, int amount)
    {
        this.label = label;
        icon = WheelIcons.Find(iconName);
        this.id = id;
        this.amount = amount;
    }

    /// <summary>The icon as stored: its sprite's name, or null for none.</summary>
    [JsonInclude, JsonPropertyName("icon"), JsonPropertyOrder(1), JsonConverter(typeof(IconNameConverter))]
    string? iconName
    {
        get => icon?.Name;
        set => icon = string.IsNullOrEmpty(value) ? null : WheelIcons.Find(value);
    }

    /// <summary>The stored JSON text of the piece.</summary>
    public string ToJson() => JsonRecord.ToJson(this);

    /// <summary>The piece stored in <paramref name="json"/>; an empty piece (no icon) for text that is not one, with one log line.</summary>
    public static WheelPiece FromJson(string? json)
    {
        if (string.IsNullOrEmpty(json)) return new WheelPiece();
        return JsonRecord.FromJson<WheelPiece>(json) ?? new WheelPiece();
    }
}
