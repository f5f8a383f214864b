/*
 * Compares glyphs that GlyphCache rasterises singly with those raylib makes when it loads the
 * whole character set from the same font file. The constructor selects the shipped fonts first,
 * because both sides read them through FontLibrary. A second test pins down the fallback
 * character, the space and the sharing of entries between large sizes.
 */
using Raylib_cs;

namespace PlayHub.Tests;

[Collection(DesktopProcess.Name)]
public class GlyphCacheTests
{
    public GlyphCacheTests() => ShippedFonts.Use();

    [Theory]
    [InlineData(24, false)]
    [InlineData(64, true)]
    [InlineData(11, false)]
    public unsafe void Glyphs_rasterised_one_at_a_time_are_those_of_the_whole_character_set(int size, bool bold)
    {
        var bytes = File.ReadAllBytes(FontLibrary.FontPath(bold));
        var codepoints = FontLibrary.Codepoints;
        GlyphInfo* all;
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
            all = Raylib.LoadFontData(data, bytes.Length, size, cps, codepoints.Length, FontType.Default);
        Assert.True(all != null);
        try
        {
            foreach (var c in "Ag?W.é€✓")
            {
                // LoadFontData returns glyphs in the order of the codepoints it was given, so the
                // character's index there finds its glyph.
                var whole = all[Array.IndexOf(codepoints, (int)c)];
                var one = GlyphCache.Get(size, bold, c);
                Assert.Equal((whole.OffsetX, whole.OffsetY, whole.AdvanceX, whole.Image.Width, whole.Image.Height, size),
                    (one.OffsetX, one.OffsetY, one.AdvanceX, one.Width, one.Height, one.BaseSize));
                // The image holds one byte a pixel, so width times height is its length in bytes.
                Assert.Equal(new ReadOnlySpan<byte>(whole.Image.Data, whole.Image.Width * whole.Image.Height).ToArray(), one.Alpha);
                Assert.True(one.Visible, $"'{c}' leaves no mark");
            }
        }
        finally { Raylib.UnloadFontData(all, codepoints.Length); }
    }

    [Fact]
    public void A_character_outside_the_fonts_set_reads_as_a_question_mark_and_a_space_only_moves_the_pen()
    {
        Assert.Same(GlyphCache.Get(20, false, '?'), GlyphCache.Get(20, false, 0x4E2D));
        var space = GlyphCache.Get(20, false, ' ');
        Assert.False(space.Visible);
        Assert.True(space.Advance > 0);
        // Sizes 256 and 900 must give the very same object, not just equal glyphs.
        Assert.Same(GlyphCache.Get(256, true, 'x'), GlyphCache.Get(900, true, 'x'));
    }
}
