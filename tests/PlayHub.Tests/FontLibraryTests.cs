using Raylib_cs;

namespace PlayHub.Tests;

[Collection(DesktopProcess.Name)]
public class FontLibraryTests
{
    public FontLibraryTests() => ShippedFonts.Use();

    [Theory]
    [InlineData("Close in 3 s", 20, true)]
    [InlineData("Simulated ad, no network", 13, false)]
    [InlineData("MAX banner · playhub-max-bn · full width", 27, false)]
    [InlineData("Test ad", 60, true)]
    [InlineData("€ ✓ “quoted” …", 33, false)]
    public unsafe void A_size_not_loaded_measures_as_the_whole_reference_font_does_without_a_window_or_a_whole_font(string text, int size, bool bold)
    {
        // The whole character set at the reference size, laid out as raylib's loader lays it out but never uploaded:
        // raylib's own measure of it is what the text measured as when a whole font was loaded to measure with.
        const int reference = 64;
        var bytes = File.ReadAllBytes(FontLibrary.FontPath(bold));
        var codepoints = FontLibrary.Codepoints;
        // raylib measures nothing with a font that has no texture once any window has been open in the process; the
        // measure never touches the texture, so a made-up name stands in.
        var font = new Font { BaseSize = reference, GlyphCount = codepoints.Length, GlyphPadding = 4, Texture = new Texture2D { Id = 1 } };
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, bytes.Length, reference, cps, codepoints.Length, FontType.Default);
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, codepoints.Length, reference, font.GlyphPadding, 0);
        font.Recs = recs;
        try
        {
            var expected = Raylib.MeasureTextEx(font, text, size, 0f);

            // No window is open here: measuring must not need one.
            var measured = FontLibrary.MeasureText(text, size, bold);

            Assert.Equal(expected.X, measured.X, 0.01f);
            Assert.Equal(expected.Y, measured.Y);
        }
        finally
        {
            Raylib.UnloadImage(atlas);
            Raylib.MemFree(recs);
            Raylib.UnloadFontData(font.Glyphs, codepoints.Length);
        }
    }
}
