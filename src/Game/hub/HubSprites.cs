using Engine;

namespace Hub;

/// <summary>
/// White shapes the engine's sprite library does not draw, made once per process and kept there by name:
/// a triangle pointing up, a five-pointed star, and the transition's cover with a round hole in its middle.
/// Tinted by an image's colour they give the hub its icons without artwork.
/// </summary>
public static class HubSprites
{
    const int size = 128;
    static readonly object gate = new();
    static readonly Dictionary<string, Sprite> made = new();

    /// <summary>A triangle pointing up, its base on the bottom edge.</summary>
    public static Sprite Triangle() => Cached("hub-triangle", size, (x, y) =>
        Polygon(x, y, new[] { new Vector2(64f, 124f), new Vector2(124f, 4f), new Vector2(4f, 4f) }));

    /// <summary>A five-pointed star, one point up.</summary>
    public static Sprite Star() => Cached("hub-star", size, (x, y) =>
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? 62f : 25f;
            points[i] = new Vector2(64f + MathF.Cos(angle) * radius, 60f + MathF.Sin(angle) * radius);
        }
        return Polygon(x, y, points);
    });

    /// <summary>An opaque square with a round hole of <paramref name="holeFraction"/> of its width in the middle.</summary>
    public static Sprite Iris(float holeFraction) => Cached($"hub-iris-{holeFraction:0.###}", 512, (x, y) =>
    {
        var d = MathF.Sqrt((x - 256f) * (x - 256f) + (y - 256f) * (y - 256f));
        return Mathf.Clamp01(d - holeFraction * 256f + 0.5f);
    });

    static Sprite Cached(string name, int pixels, Func<float, float, float> coverage)
    {
        lock (gate)
        {
            if (made.TryGetValue(name, out var known)) return known;
            var sprite = Draw(name, pixels, coverage);
            made[name] = sprite;
            SpriteLibrary.Register(name, sprite);
            return sprite;
        }
    }

    // Shapes are described with y up; texture rows run from the top.
    static Sprite Draw(string name, int pixels, Func<float, float, float> coverage)
    {
        var texture = new Texture2D(pixels, pixels, name);
        for (var y = 0; y < pixels; y++)
            for (var x = 0; x < pixels; x++)
                texture.SetPixel(x, y, Color.White.WithAlpha(coverage(x + 0.5f, pixels - (y + 0.5f))));
        texture.Apply();
        return new Sprite(texture, new Engine.Rect(0, 0, pixels, pixels), new Vector2(0.5f, 0.5f), default, name);
    }

    // Coverage of a pixel centre by a polygon (any winding), softened over one pixel at the edges.
    static float Polygon(float x, float y, Vector2[] points)
    {
        var inside = false;
        var nearest = float.MaxValue;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
            nearest = MathF.Min(nearest, DistanceToSegment(new Vector2(x, y), a, b));
        }
        var signed = inside ? nearest : -nearest;
        return Mathf.Clamp01(signed + 0.5f);
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Mathf.Clamp01(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()));
        return Vector2.Distance(p, a + ab * t);
    }
}
