namespace Engine;

/// <summary>
/// A text label laid out in its rectangle: size, colour, alignment, wrapping, best fit, line spacing, bold and a
/// rich-text subset (&lt;color=#rrggbb&gt;, &lt;b&gt;, &lt;size=n&gt;). Layout works headless through the world's text measurer.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";
    int fontSize = 40;
    // Three slots: the drawn layout and the two preferred-size layouts, so layout passes do not evict each other.
    readonly (TextSettings Settings, int Measurer, TextLayout Layout)?[] cache = new (TextSettings, int, TextLayout)?[3];

    /// <summary>The text shown; null is kept as empty.</summary>
    public string Value
    {
        get => value;
        set
        {
            var text = value ?? "";
            if (text == this.value) return;
            this.value = text;
            UiSystem.LayoutSettingsChanged();
        }
    }

    /// <summary>Pixel size at scale 1 of the unsized parts (best fit may pick another).</summary>
    public int FontSize
    {
        get => fontSize;
        set
        {
            fontSize = Math.Max(1, value);
            UiSystem.LayoutSettingsChanged();
        }
    }

    public bool Bold { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Line advance as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>When set, markup tags style the text; when not, they show as written.</summary>
    public bool SupportRichText { get; set; } = true;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>When set, the size is the largest from <see cref="ResizeTextMinSize"/> to <see cref="ResizeTextMaxSize"/> at which the text fits.</summary>
    public bool ResizeTextForBestFit { get; set; }

    public int ResizeTextMinSize { get; set; } = 10;

    public int ResizeTextMaxSize { get; set; } = 40;

    /// <summary>The text broken into lines and runs inside the current rectangle.</summary>
    public TextLayout Layout => LayoutFor(Settings(RectTransform.Rect), 0);

    /// <summary>Width of the longest line when nothing wraps.</summary>
    public float PreferredWidth
    {
        get
        {
            var s = Settings(default) with
            {
                HorizontalOverflow = HorizontalWrapMode.Overflow, VerticalOverflow = VerticalWrapMode.Overflow, BestFit = false,
            };
            return LayoutFor(s, 1).Width;
        }
    }

    /// <summary>Height of all the lines when wrapped at the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            var s = Settings(RectTransform.Rect) with { VerticalOverflow = VerticalWrapMode.Overflow, BestFit = false };
            return LayoutFor(s, 2).Height;
        }
    }

    TextSettings Settings(Rect rect) => new(value, fontSize, Bold, SupportRichText, Alignment, HorizontalOverflow, VerticalOverflow,
        LineSpacing, ResizeTextForBestFit, ResizeTextMinSize, ResizeTextMaxSize, rect);

    TextLayout LayoutFor(TextSettings s, int slot)
    {
        var system = GameObject.World.GetSystem<UiSystem>();
        if (cache[slot] is { } hit && hit.Measurer == system.MeasurerVersion && hit.Settings == s) return hit.Layout;
        var layout = TextLayoutBuilder.Build(s, system.TextMeasurer, cache[slot]?.Layout);
        cache[slot] = (s, system.MeasurerVersion, layout);
        return layout;
    }
}
