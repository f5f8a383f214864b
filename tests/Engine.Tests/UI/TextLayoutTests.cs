/*
 * Checks how a Text component breaks, cuts, styles, aligns and sizes its text. Label builds a
 * canvas with one text box and swaps in a measurer with fixed letter widths, so expected lines and
 * positions can be worked out by hand. The tests then change properties on the component and read
 * Layout again, which must reflect the change without a frame being stepped. Two tests also bound
 * the memory that repeated layouts allocate.
 */
using Engine;

namespace Engine.Tests.UI;

public class TextLayoutTests
{
    // Every character 10 units wide at size 20 (half the size), lines 1.2 sizes high: easy numbers to check.
    sealed class MonoMeasurer : ITextMeasurer
    {
        public float MeasureWidth(string text, int pixelSize, bool bold) => text.Length * pixelSize * 0.5f;
        public float LineHeight(int pixelSize) => pixelSize * 1.2f;
    }

    static Text Label(HeadlessRunner run, string value, Vector2 size, int fontSize = 20)
    {
        // The measurer belongs to the world's UiSystem, so the runner must exist before this call
        // and stay undisposed while the layout is read.
        run.World.Screen.SetSize(1080, 1920);
        run.World.GetSystem<UiSystem>().TextMeasurer = new MonoMeasurer();
        var canvas = UiScene.Canvas();
        var text = UiScene.Box("label", canvas, Vector2.Zero, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        return text;
    }

    [Fact]
    public void Words_wrap_at_the_rectangle_width_and_hard_breaks_start_new_lines()
    {
        using var run = new HeadlessRunner();
        var text = Label(run, "one two three four\nfive", new Vector2(95, 500));

        // At 10 units a letter "one two" takes 70 of the 95 units; adding "three" would need 130,
        // and "three four" needs 100, so both words move down.
        Assert.Equal(new[] { "one two", "three", "four", "five" }, text.Layout.Lines);
    }

    [Fact]
    public void A_word_longer_than_the_line_is_cut_between_letters()
    {
        using var run = new HeadlessRunner();
        var text = Label(run, "ab abcdefghijklmnop", new Vector2(100, 500));

        // A line holds 10 letters. The 16 letter word first moves to a line of its own and only
        // then is cut, into 10 and 6.
        Assert.Equal(new[] { "ab", "abcdefghij", "klmnop" }, text.Layout.Lines);
    }

    [Fact]
    public void Truncated_text_drops_the_lines_below_the_rectangle_and_overflow_keeps_them()
    {
        using var run = new HeadlessRunner();
        var text = Label(run, "one two three four", new Vector2(95, 50));

        // Lines are 24 high, so two take 48 of the 50 units and a third would need 72. Fits turns
        // false because a line was dropped.
        Assert.Equal(new[] { "one two", "three" }, text.Layout.Lines);
        Assert.False(text.Layout.Fits);
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(3, text.Layout.Lines.Count);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(new[] { "one two three four" }, text.Layout.Lines);
    }

    [Fact]
    public void Rectangle_lower_than_one_line_still_shows_the_first_line()
    {
        using var run = new HeadlessRunner();
        var text = Label(run, "one two three four", new Vector2(95, 10));

        // Not even one 24 high line fits into 10 units, yet the first is kept so that the text
        // does not vanish; the rest are still dropped.
        Assert.Equal(new[] { "one two" }, text.Layout.Lines);
    }

    /// <summary>
    /// Positions are measured from the centre of the 400 by 200 box to the top left of the line,
    /// with y upwards. The text is 100 wide and 24 high, so centred it starts at -50, 12, and at
    /// the lower right at 200 - 100 = 100 and -100 + 24 = -76.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -200f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, -50f, 12f)]
    [InlineData(TextAnchor.LowerRight, 100f, -76f)]
    public void Alignment_places_the_lines_in_the_rectangle(TextAnchor alignment, float x, float top)
    {
        using var run = new HeadlessRunner();
        var text = Label(run, "ab cd efghij", new Vector2(400, 200));
        text.Alignment = alignment;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.Value = "abcdefghij";

        var run0 = text.Layout.Runs[0];
        Assert.Equal(x, run0.Position.X, 2);
        Assert.Equal(top, run0.Position.Y, 2);
    }

    [Fact]
    public void Rich_text_styles_runs_and_leaves_unknown_tags_visible()
    {
        using var run = new HeadlessRunner();
        var text = Label(run, "<color=#00ff00ff>3</color>/<b>5</b> <size=40>big</size> <i>x</i>", new Vector2(1000, 200));

        var runs = text.Layout.Runs;
        Assert.Equal("3", runs[0].Text);
        Assert.Equal(Color.Green, runs[0].Color);
        Assert.Equal("/", runs[1].Text);
        Assert.Null(runs[1].Color);
        Assert.Equal("5", runs[2].Text);
        Assert.True(runs[2].Bold);
        Assert.Contains(runs, r => r.Text == "big" && r.FontSize == 40);
        // Known tags are taken out of the line, while the unsupported italic tag stays in it as
        // plain letters.
        Assert.Equal(new[] { "3/5 big <i>x</i>" }, text.Layout.Lines);

        text.SupportRichText = false;
        Assert.Equal(new[] { "<color=#00ff00ff>3</color>/<b>5</b> <size=40>big</size> <i>x</i>" }, text.Layout.Lines);
    }

    [Fact]
    public void Coloured_words_wrap_as_whole_words()
    {
        using var run = new HeadlessRunner();
        var text = Label(run, "done: <color=red>12</color>/20", new Vector2(100, 500));

        // "done: 12" would fit with 80 units, but the colour change is no place to break: "12/20"
        // counts as one word, and the whole text needs 110 of the 100 units.
        Assert.Equal(new[] { "done:", "12/20" }, text.Layout.Lines);
    }

    /// <summary>
    /// In a 200 by 60 box, "GO" is limited by height: 50 * 1.2 = 60. The caption's 16 letters fill
    /// 200 units at size 25; at 26 they wrap into two lines, 62.4 high. The 300 letters of the last
    /// case do not fit even at 10, so the minimum is used.
    /// </summary>
    [Theory]
    [InlineData("GO", 1, 50)]
    [InlineData("A longer caption", 1, 25)]
    [InlineData("ab ", 100, 10)]
    public void Best_fit_picks_the_largest_size_at_which_the_text_fits(string value, int repeat, int expected)
    {
        using var run = new HeadlessRunner();
        var text = Label(run, string.Concat(Enumerable.Repeat(value, repeat)), new Vector2(200, 60));
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 10;
        text.ResizeTextMaxSize = 60;

        Assert.Equal(expected, text.Layout.FontSize);
    }

    [Fact]
    public void A_best_fit_line_typed_out_letter_by_letter_allocates_little_beyond_each_new_layout()
    {
        using var run = new HeadlessRunner();
        var text = Label(run, "", new Vector2(940, 110), 52);
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 26;
        text.ResizeTextMaxSize = 52;
        const string line = "WHERE DID THE KEY GO? THE DOOR UPSTAIRS IS LOCKED";
        var typed = Enumerable.Range(1, line.Length).Select(n => line[..n]).ToArray();
        text.Value = typed[^1];
        // The full 49 letters need two lines, which fit the 110 height up to size 45. A result
        // strictly between the limits shows that the sizes really are searched.
        Assert.InRange(text.Layout.FontSize, 27, 51);

        var allocated = SteadyAllocation.Least(() =>
        {
            foreach (var shown in typed)
            {
                text.Value = shown;
                Assert.NotEmpty(text.Layout.Runs);
            }
        });

        // Each size tried is arranged in kept buffers; only the chosen one is made into a layout.
        Assert.True(allocated <= typed.Length * 1024 + 4096, $"{allocated / typed.Length} bytes a layout");
    }

    [Fact]
    public void A_clock_s_text_changed_every_frame_is_laid_out_again_in_place_without_allocating()
    {
        using var run = new HeadlessRunner();
        var text = Label(run, "--", new Vector2(200, 60));
        var shown = Enumerable.Range(0, 100).Select(n => n.ToString("00")).ToArray();
        // Read once before measuring, so that the instance and its first run exist already and can
        // be compared afterwards.
        var layout = text.Layout;
        Assert.Single(layout.Runs);

        var versions = layout.Version;
        var misread = 0;
        var allocated = SteadyAllocation.Least(() =>
        {
            foreach (var value in shown)
            {
                text.Value = value;
                // Counted rather than asserted, which keeps assertion calls out of the measured
                // action. The layout must hand back the very string that was set, not a copy.
                if (!ReferenceEquals(value, text.Layout.Lines[0]) || !ReferenceEquals(value, text.Layout.Runs[0].Text)) misread++;
            }
        });

        Assert.Equal(0, misread);
        Assert.Same(layout, text.Layout);
        // Neighbouring values differ, also from "99" back to "00", so each assignment must raise
        // the version by exactly one in every measured window.
        Assert.Equal(versions + shown.Length * SteadyAllocation.Windows, layout.Version);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Preferred_sizes_follow_the_text_and_the_width()
    {
        using var run = new HeadlessRunner();
        var text = Label(run, "one two three", new Vector2(100, 10));

        // The preferred width is that of the unwrapped 13 letters, while the preferred height
        // wraps at the box's 100 units into two lines and ignores its height of 10.
        Assert.Equal(130f, text.PreferredWidth, 2);
        Assert.Equal(2 * 24f, text.PreferredHeight, 2);
        text.LineSpacing = 1.5f;
        Assert.Equal(2 * 36f, text.PreferredHeight, 2);
    }

    [Fact]
    public void Null_value_reads_back_as_empty_text()
    {
        using var run = new HeadlessRunner();
        var text = Label(run, "x", new Vector2(100, 100));
        text.Value = null!;

        Assert.Equal("", text.Value);
        Assert.Empty(text.Layout.Runs);
    }
}
