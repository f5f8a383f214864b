/*
 * Splits marked-up text into spans that each carry one style. Parse scans from left to right,
 * gathers visible characters in a buffer, and asks TryTag about each '<' that has a '>' after it.
 * A recognised tag first closes the gathered span with the style in force, then changes that
 * style. Nothing is kept between calls but the fixed colour table.
 */
namespace Engine;

/// <summary>
/// The markup subset texts understand: &lt;b&gt;, &lt;color=#rrggbb&gt; (or #rrggbbaa, or a basic colour name) and
/// &lt;size=n&gt;, each closed by its end tag. Anything else between angle brackets stays visible text.
/// </summary>
internal static class RichText
{
    enum Tag { Bold, EndBold, Color, EndColor, Size, EndSize }

    static readonly Dictionary<string, Color> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["cyan"] = Color.Cyan, ["magenta"] = Color.Magenta,
        ["grey"] = Color.Gray, ["gray"] = Color.Gray, ["orange"] = new(1f, 0.647f, 0f),
    };

    /// <summary>Adds the text's spans to <paramref name="spans"/>; a text with no tag is one span of itself.</summary>
    public static void Parse(string text, List<RichTextSpan> spans)
    {
        if (!text.Contains('<'))
        {
            if (text.Length > 0) spans.Add(new RichTextSpan(text, false, null, null));
            return;
        }
        // Stacks let an end tag bring back the enclosing value: closing size 30 inside size 20
        // gives 20 again. Bold carries no value, so a depth count is enough.
        var colors = new Stack<Color>();
        var sizes = new Stack<int>();
        var bold = 0;
        var sb = new System.Text.StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var end = text.IndexOf('>', i + 1);
                if (end > i && TryTag(text.AsSpan(i + 1, end - i - 1), out var tag, out var color, out var size))
                {
                    // Adjacent tags have no text between them and must not produce an empty span.
                    if (sb.Length > 0)
                    {
                        spans.Add(new RichTextSpan(sb.ToString(), bold > 0, sizes.Count > 0 ? sizes.Peek() : null, colors.Count > 0 ? colors.Peek() : null));
                        sb.Clear();
                    }
                    switch (tag)
                    {
                        case Tag.Bold: bold++; break;
                        // A stray end tag must not take the depth below zero, or the next bold tag
                        // would have no effect.
                        case Tag.EndBold: bold = Math.Max(0, bold - 1); break;
                        case Tag.Color: colors.Push(color); break;
                        case Tag.EndColor: colors.TryPop(out _); break;
                        case Tag.Size: sizes.Push(size); break;
                        case Tag.EndSize: sizes.TryPop(out _); break;
                    }
                    i = end + 1;
                    continue;
                }
            }
            // Only one character is taken as text, so a real tag further on is still found: in "1
            // < 2" followed by a bold tag, the first '<' pairs with that tag's '>' and is refused,
            // then the tag's own '<' is tried.
            sb.Append(text[i]);
            i++;
        }
        // A tag left open styles the text up to the end.
        if (sb.Length > 0) spans.Add(new RichTextSpan(sb.ToString(), bold > 0, sizes.Count > 0 ? sizes.Peek() : null, colors.Count > 0 ? colors.Peek() : null));
    }

    static bool TryTag(ReadOnlySpan<char> raw, out Tag tag, out Color color, out int size)
    {
        color = default;
        size = 0;
        tag = default;
        var t = raw.Trim().ToString();
        switch (t.ToLowerInvariant())
        {
            case "b": tag = Tag.Bold; return true;
            case "/b": tag = Tag.EndBold; return true;
            case "/color": tag = Tag.EndColor; return true;
            case "/size": tag = Tag.EndSize; return true;
        }
        var eq = t.IndexOf('=');
        if (eq < 0) return false;
        var key = t[..eq].Trim().ToLowerInvariant();
        var value = t[(eq + 1)..].Trim().Trim('"', '\'');
        if (key == "color" && TryColor(value, out color))
        {
            tag = Tag.Color;
            return true;
        }
        // Zero, negative or unreadable sizes are refused, which leaves the tag visible as written.
        if (key == "size" && int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out size) && size > 0)
        {
            tag = Tag.Size;
            return true;
        }
        return false;
    }

    static bool TryColor(string value, out Color color)
    {
        if (value.StartsWith('#')) return Color.TryParseHtml(value, out color);
        return names.TryGetValue(value, out color);
    }
}
