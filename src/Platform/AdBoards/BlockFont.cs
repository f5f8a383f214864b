/*
 * Turns text into filled squares on a texture, using glyph patterns stored as rows of characters.
 * A caller can pick a scale with FitScale, which tries sizes through Measure, and then pass it to
 * Draw. Draw looks up each character and hands every inked font pixel to Fill, which clips it to
 * the texture. Measure and Draw share the same cell width, glyph plus spacing, so a change to one
 * must be made in the other.
 */
using Engine;

namespace Platform.AdBoards;

/// <summary>A 5 x 7 pixel capital font for painting the test creatives straight into textures.</summary>
internal static class BlockFont
{
    /// <summary>
    /// The glyph table is drawn to this width and the height below. Draw indexes rows and columns
    /// up to these constants, so raising either without redrawing the table would read past the end
    /// of a pattern.
    /// </summary>
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    /// <summary>Columns between two letters, in font pixels.</summary>
    public const int Spacing = 1;

    /// <summary>
    /// Seven strings per glyph, top row first, five characters each, where '#' is ink and anything
    /// else is left unpainted. Letters are keyed in capitals only, because Draw converts the text
    /// before the lookup; a lower-case key would never be found.
    /// </summary>
    static readonly Dictionary<char, string[]> glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['C'] = [".###.", "#...#", "#....", "#....", "#....", "#...#", ".###."],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['F'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#...."],
        ['G'] = [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".####"],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['I'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "#####"],
        ['J'] = ["..###", "...#.", "...#.", "...#.", "...#.", "#..#.", ".##.."],
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
        ['Q'] = [".###.", "#...#", "#...#", "#...#", "#.#.#", "#..#.", ".##.#"],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."],
        ['W'] = ["#...#", "#...#", "#...#", "#.#.#", "#.#.#", "##.##", "#...#"],
        ['X'] = ["#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#"],
        ['Y'] = ["#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.."],
        ['Z'] = ["#####", "....#", "...#.", "..#..", ".#...", "#....", "#####"],
        ['0'] = [".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###."],
        ['1'] = ["..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['2'] = [".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####"],
        ['3'] = ["####.", "....#", "....#", ".###.", "....#", "....#", "####."],
        ['4'] = ["...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#."],
        ['5'] = ["#####", "#....", "####.", "....#", "....#", "#...#", ".###."],
        ['6'] = [".###.", "#....", "#....", "####.", "#...#", "#...#", ".###."],
        ['7'] = ["#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..."],
        ['8'] = [".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###."],
        ['9'] = [".###.", "#...#", "#...#", ".####", "....#", "....#", ".###."],
        ['!'] = ["..#..", "..#..", "..#..", "..#..", "..#..", ".....", "..#.."],
        ['-'] = [".....", ".....", ".....", "#####", ".....", ".....", "....."],
        ['.'] = [".....", ".....", ".....", ".....", ".....", ".##..", ".##.."],
        [' '] = [".....", ".....", ".....", ".....", ".....", ".....", "....."],
    };

    /// <summary>Width in texture pixels of the text drawn at <paramref name="scale"/> pixels per font pixel.</summary>
    public static int Measure(string text, int scale) =>
        text.Length == 0 ? 0 : (text.Length * (GlyphWidth + Spacing) - Spacing) * scale;

    /// <summary>The largest scale at which the text fits the width, at least 1.</summary>
    public static int FitScale(string text, int width, int maxScale)
    {
        // Tries scales downwards, so the first that fits is the largest. For "AD" in a width of 30
        // with a maximum of 4, the widths are 44, 33 and 22, so the result is 2.
        for (var s = maxScale; s > 1; s--)
            if (Measure(text, s) <= width) return s;
        // Also reached when the text is too wide even at scale 1, or when maxScale is 1 or less;
        // the drawing may then overrun the width and rely on clipping at the texture's edge.
        return 1;
    }

    /// <summary>Paints the text with its top-left corner at (x, y), image rows counted from the top; unknown characters are blank.</summary>
    public static void Draw(Texture2D texture, string text, int x, int y, int scale, Color color)
    {
        var penX = x;
        // The invariant conversion keeps the result independent of the user's culture; under
        // Turkish rules "i" would become a dotted capital that the table lacks.
        foreach (var ch in text.ToUpperInvariant())
        {
            // Each font pixel becomes a square of scale by scale texture pixels. For 'L' at x 10
            // and scale 3, the last inked column of the bottom row starts at x + 12 = 22 and y +
            // 18.
            if (glyphs.TryGetValue(ch, out var rows))
                for (var row = 0; row < GlyphHeight; row++)
                    for (var col = 0; col < GlyphWidth; col++)
                        if (rows[row][col] == '#') Fill(texture, penX + col * scale, y + row * scale, scale, color);
            // Advances for unknown characters too, leaving a blank cell that Measure has counted
            // as well. At scale 2 a cell is 12 pixels wide, so in "A?B" the B starts 24 pixels
            // after the A.
            penX += (GlyphWidth + Spacing) * scale;
        }
    }

    /// <summary>
    /// Paints one square with its top-left corner at (x, y), overwriting what was there; a size of
    /// zero or less paints nothing.
    /// </summary>
    static void Fill(Texture2D texture, int x, int y, int size, Color color)
    {
        for (var dy = 0; dy < size; dy++)
        {
            var py = y + dy;
            // Rows outside the texture are skipped singly, so a square across the edge is still
            // painted in part: with y = -1 and size 3, rows 0 and 1 remain.
            if (py < 0 || py >= texture.Height) continue;
            for (var dx = 0; dx < size; dx++)
            {
                // Columns are clipped in the same way, which lets text start left of the texture
                // or run past its right edge.
                var px = x + dx;
                if (px >= 0 && px < texture.Width) texture.SetPixel(px, py, color);
            }
        }
    }
}
