using System.Runtime.CompilerServices;
using Engine;

namespace PlayHub;

/// <summary>
/// Which parts of a sprite hold any colour: its rectangle cut into up to <see cref="MostCells"/> by
/// <see cref="MostCells"/> cells, a cell clear when every texel that smooth sampling inside it can read is fully
/// transparent. A plain image draws only its cells with colour, so a picture whose texture is mostly clear (a vignette
/// clear in the middle, a ring, a round shape's corners) shades no pixel it would leave as it was.
/// </summary>
public sealed class SpriteCoverage
{
    public const int MostCells = 16;

    /// <summary>The cells of one sprite, row by row from the bottom; null cells when every cell holds colour.</summary>
    public sealed class Map
    {
        public int Columns;
        public int Rows;
        public bool[]? Filled;
        internal Texture2D? Texture;
        internal int Version = -1;
    }

    readonly ConditionalWeakTable<Sprite, Map> maps = new();

    /// <summary>The sprite's cells, worked out again only when its texture changed.</summary>
    public Map Of(Sprite sprite)
    {
        var map = maps.GetOrCreateValue(sprite);
        var texture = sprite.Texture;
        if (map.Texture == texture && map.Version == texture.Version) return map;
        map.Texture = texture;
        map.Version = texture.Version;
        Fill(map, texture, sprite.Rect);
        return map;
    }

    // Compiled optimised at once: a texture's pixels are read in a loop the first time its sprite is drawn.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Fill(Map map, Texture2D texture, Rect rect)
    {
        map.Filled = null;
        map.Columns = map.Rows = 1;
        // A repeating texture wraps round at its edges, where a sample reads the far side.
        if (texture.Repeat || texture.Width <= 0 || texture.Height <= 0 || rect.Width < 2f || rect.Height < 2f) return;
        var columns = Math.Clamp((int)(rect.Width / 2f), 1, MostCells);
        var rows = Math.Clamp((int)(rect.Height / 2f), 1, MostCells);
        var filled = new bool[columns * rows];
        var pixels = texture.Pixels;
        var clear = false;
        for (var row = 0; row < rows; row++)
        {
            // Texels from the bottom, one more each side: a smooth sample reads the texel beyond the one it falls in.
            var bottom = Math.Max(0, (int)MathF.Floor(rect.Y + rect.Height * row / rows) - 1);
            var top = Math.Min(texture.Height - 1, (int)MathF.Ceiling(rect.Y + rect.Height * (row + 1) / rows));
            for (var column = 0; column < columns; column++)
            {
                var left = Math.Max(0, (int)MathF.Floor(rect.X + rect.Width * column / columns) - 1);
                var right = Math.Min(texture.Width - 1, (int)MathF.Ceiling(rect.X + rect.Width * (column + 1) / columns));
                var any = false;
                for (var y = bottom; y <= top && !any; y++)
                {
                    // Pixels are stored from the top row down.
                    var line = (texture.Height - 1 - y) * texture.Width;
                    for (var x = left; x <= right; x++)
                        if (pixels[(line + x) * 4 + 3] != 0)
                        {
                            any = true;
                            break;
                        }
                }
                filled[row * columns + column] = any;
                clear |= !any;
            }
        }
        if (!clear) return;
        map.Columns = columns;
        map.Rows = rows;
        map.Filled = filled;
    }
}
