/*
 * Rasterises a star on the first Get and returns that same sprite afterwards. Make computes the
 * outline, tests four samples per pixel with Inside and stores the share of hits as alpha.
 */
using Engine;

namespace mygame.sdk;

/// <summary>A white five-pointed star sprite for rating controls, drawn once and shared.</summary>
public static class StarSprite
{
    const string name = "rate-star";
    const int size = 128;

    public static Sprite Get()
    {
        // Keeps simultaneous first calls from each making a sprite.
        lock (gate)
        {
            cached ??= Make();
            return cached;
        }
    }

    static readonly object gate = new();
    static Sprite? cached;

    static Sprite Make()
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Even corners are tips at radius 61.44, odd ones notches at 25.6.
            var r = i % 2 == 0 ? size * 0.48f : size * 0.2f;
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = new Vector2(size / 2f + r * MathF.Cos(a), size / 2f + r * MathF.Sin(a));
        }
        var t = new Texture2D(size, size, name);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // 4× supersampling keeps the points smooth.
                var hits = 0;
                // Samples sit at 0.25 and 0.75 on both axes; two hits of four give alpha 0.5.
                for (var s = 0; s < 4; s++)
                    if (Inside(points, x + 0.25f + 0.5f * (s % 2), y + 0.25f + 0.5f * (s / 2))) hits++;
                t.SetPixel(x, y, Color.White.WithAlpha(hits / 4f));
            }
        t.Apply();
        return new Sprite(t, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), default, name);
    }

    static bool Inside(Vector2[] poly, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            // Each edge crossed to the right of the point flips the result. Horizontal edges fail
            // the first test, so the division never meets zero.
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
