namespace Engine;

/// <summary>
/// A number a label shows, set every frame: its string is made again only when the number changes or something
/// else has written the label since, so a clock or a score costs nothing while it stands still.
/// </summary>
public struct NumberText
{
    static readonly string[] twoDigits = Enumerable.Range(0, 100).Select(static n => n.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    int number;
    string? made;

    /// <summary>The number with at least two digits ("07"); 0 to 99 come from a table, so a clock's hundredths make no string.</summary>
    public static string TwoDigits(int value) =>
        (uint)value < 100u ? twoDigits[value] : value.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    public void Show(Text? text, int value, Func<int, string> format)
    {
        if (text == null) return;
        if (made != null && value == number && ReferenceEquals(text.Value, made)) return;
        number = value;
        text.Value = format(value);
        // The label keeps its old string when the new one reads the same, so remember what it holds.
        made = text.Value;
    }
}
