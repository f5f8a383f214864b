namespace Engine;

/// <summary>
/// A number a label shows, set every frame: its string is made again only when the number changes or something
/// else has written the label since, so a clock or a score costs nothing while it stands still.
/// </summary>
public struct NumberText
{
    int number;
    string? made;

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
