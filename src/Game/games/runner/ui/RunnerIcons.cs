/*
 * Builds every icon from a per-pixel formula: an icon method hands Paint a name and a function
 * from a point to a colour, and Paint samples that function over a square texture and caches the
 * sprite. Shape helpers such as Disc, Box and Convex return a coverage from 0 to 1. MathF.Max
 * joins coverages, multiplying by one minus a coverage cuts a hole, and Over lays the result on
 * the colour so far. One lock guards the cache, so an icon can be asked for while
 * PaintInBackground is still working.
 */
using Engine;

namespace Orvan;

/// <summary>
/// The runner's coloured icons, drawn once per process from simple shapes and kept in the sprite library by name:
/// coins, the ad badge, the upgrade arrow, the two stats, a shirt, the settings gear, and the sound and vibration
/// switches. The greyed forms are the same shapes in greys.
/// </summary>
public static class RunnerIcons
{
    /// <summary>
    /// The shapes' coordinates are plain numbers for a 128 canvas centred on 64, so changing this
    /// alone would crop or shift them rather than scale them.
    /// </summary>
    const int size = 128;
    static readonly object gate = new();
    /// <summary>
    /// Finished sprites by name; read and written only while holding the gate.
    /// </summary>
    static readonly Dictionary<string, Sprite> made = new();

    static readonly Color gold = new(1f, 0.78f, 0.15f);
    static readonly Color goldDark = new(0.8f, 0.5f, 0.05f);
    static readonly Color grey = new(0.62f, 0.62f, 0.66f);
    static readonly Color greyDark = new(0.4f, 0.4f, 0.44f);
    static readonly Color green = new(0.25f, 0.8f, 0.3f);
    static readonly Color greenDark = new(0.1f, 0.5f, 0.15f);
    static readonly Color steel = new(0.85f, 0.9f, 0.95f);
    static readonly Color hilt = new(0.55f, 0.3f, 0.12f);
    static readonly Color heart = new(0.95f, 0.22f, 0.3f);
    static readonly Color cross = new(0.95f, 0.2f, 0.2f);
    static readonly Color white = Color.White;
    static readonly Color energy = new(0.3f, 1f, 0.8f);
    static readonly Color energyDark = new(0.05f, 0.55f, 0.45f);

    /// <summary>
    /// The name is the cache key, so the two forms need different names or the first one painted
    /// would be returned for both.
    /// </summary>
    public static Sprite Coin(bool active) => Paint(active ? "runner-coin" : "runner-coin-off", (x, y) =>
    {
        var (rim, face) = active ? (goldDark, gold) : (greyDark, grey);
        // The full disc is laid first and the smaller face over it, which leaves a rim 12 pixels
        // wide.
        var c = Over(default, Disc(x, y, 64, 64, 60), rim);
        c = Over(c, Disc(x, y, 64, 64, 48), face);
        return Over(c, Box(x, y, 56, 34, 72, 94), rim);
    });

    /// <summary>A green badge with a play mark: the upgrade costs one rewarded ad.</summary>
    public static Sprite Ad() => Paint("runner-ad", (x, y) =>
    {
        var c = Over(default, Disc(x, y, 64, 64, 60), greenDark);
        c = Over(c, Disc(x, y, 64, 64, 52), green);
        return Over(c, Triangle(x, y, new(48, 30), new(96, 64), new(48, 98)), white);
    });

    public static Sprite Up(bool active) => Paint(active ? "runner-up" : "runner-up-off", (x, y) =>
    {
        var color = active ? green : grey;
        var c = Over(default, Triangle(x, y, new(64, 124), new(122, 62), new(6, 62)), color);
        return Over(c, Box(x, y, 42, 6, 86, 66), color);
    });

    public static Sprite Sword(bool active) => Paint(active ? "runner-sword" : "runner-sword-off", (x, y) =>
    {
        // Drawn upright, then leant 45 degrees.
        var (u, v) = Turn(x, y, -45f);
        // Testing the turned point instead of the pixel leans the shape the opposite way: with -45
        // degrees the tip points to the upper left.
        var c = Over(default, Box(u, v, 54, 44, 74, 108), active ? steel : grey);
        c = Over(c, Triangle(u, v, new(54, 108), new(74, 108), new(64, 126)), active ? steel : grey);
        c = Over(c, Box(u, v, 32, 34, 96, 46), active ? gold : greyDark);
        return Over(c, Box(u, v, 57, 6, 71, 34), active ? hilt : greyDark);
    });

    public static Sprite Heart(bool active) => Paint(active ? "runner-heart" : "runner-heart-off", (x, y) =>
    {
        var color = active ? heart : grey;
        // The parts are joined into one coverage before colouring, so their soft edges don't blend
        // twice and show a seam.
        var shape = MathF.Max(MathF.Max(Disc(x, y, 40, 80, 32), Disc(x, y, 88, 80, 32)), Triangle(x, y, new(12, 70), new(116, 70), new(64, 10)));
        return Over(default, shape, color);
    });

    /// <summary>A lightning bolt in the energy drop's colour.</summary>
    public static Sprite Energy() => Paint("runner-energy", (x, y) =>
    {
        var c = Over(default, Disc(x, y, 64, 64, 62), energyDark);
        // Convex can't describe a zigzag, so the bolt is two triangles that overlap between y 58
        // and 72.
        var bolt = MathF.Max(Triangle(x, y, new(76, 122), new(30, 58), new(70, 58)), Triangle(x, y, new(58, 72), new(98, 72), new(50, 6)));
        return Over(c, bolt, energy);
    });

    public static Sprite Shirt() => Paint("runner-shirt", (x, y) =>
    {
        var body = MathF.Max(Box(x, y, 36, 10, 92, 100), MathF.Max(Triangle(x, y, new(36, 100), new(6, 78), new(36, 60)), Triangle(x, y, new(92, 100), new(122, 78), new(92, 60))));
        // The neckline is a cut: the disc reaches down to y 90, ten below the body's top edge at
        // 100, and stays transparent.
        var c = Over(default, body * (1f - Disc(x, y, 64, 106, 16)), white);
        return c;
    });

    public static Sprite Gear() => Paint("runner-gear", (x, y) =>
    {
        var teeth = 0f;
        for (var k = 0; k < 8; k++)
        {
            // Turning the sample point by k times 45 degrees brings each of the eight teeth in
            // turn onto the one upright box.
            var (u, v) = Turn(x, y, k * 45f);
            teeth = MathF.Max(teeth, Box(u, v, 54, 92, 74, 122));
        }
        // The teeth start at radius 28, well inside the disc of radius 44, so no gap shows; the
        // hole is cut last so that it goes through everything.
        var ring = MathF.Max(Disc(x, y, 64, 64, 44), teeth) * (1f - Disc(x, y, 64, 64, 18));
        return Over(default, ring, white);
    });

    public static Sprite Sound(bool on) => Paint(on ? "runner-sound" : "runner-sound-off", (x, y) =>
    {
        var speaker = MathF.Max(Box(x, y, 14, 46, 42, 82), Quad(x, y, new(40, 46), new(74, 16), new(74, 112), new(40, 82)));
        var c = Over(default, speaker, white);
        if (!on) return Over(c, Cross(x, y, 100, 64, 20), cross);
        var d = MathF.Sqrt((x - 70) * (x - 70) + (y - 64) * (y - 64));
        // Bands around (70, 64) are full rings; the test on x keeps only the arcs to the right of
        // the speaker.
        var waves = x > 84 ? MathF.Max(Band(d, 26, 8), Band(d, 46, 8)) : 0f;
        return Over(c, waves, white);
    });

    public static Sprite Vibration(bool on) => Paint(on ? "runner-vibrate" : "runner-vibrate-off", (x, y) =>
    {
        // Multiplying by the inverse of the inner box leaves only the phone's frame, with a
        // transparent screen.
        var phone = Box(x, y, 42, 12, 86, 116) * (1f - Box(x, y, 50, 28, 78, 104));
        var c = Over(default, phone, white);
        if (!on) return Over(c, Cross(x, y, 64, 64, 50), cross);
        var shake = MathF.Max(MathF.Max(Box(x, y, 20, 40, 30, 88), Box(x, y, 98, 40, 108, 88)), MathF.Max(Box(x, y, 6, 52, 14, 76), Box(x, y, 114, 52, 122, 76)));
        return Over(c, shake, white);
    });

    /// <summary>
    /// Turns a point about the canvas centre, counter-clockwise for positive degrees with y up:
    /// (122, 64) by 90 gives (64, 122).
    /// </summary>
    static (float, float) Turn(float x, float y, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var (dx, dy) = (x - 64f, y - 64f);
        return (64f + dx * MathF.Cos(a) - dy * MathF.Sin(a), 64f + dx * MathF.Sin(a) + dy * MathF.Cos(a));
    }

    /// <summary>
    /// Coverage falls from 1 to 0 over the pixel around the edge: with r = 60 it is 1 at distance
    /// 59.5, 0.5 at 60 and 0 at 60.5.
    /// </summary>
    static float Disc(float x, float y, float cx, float cy, float r) =>
        Mathf.Clamp01(r - MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) + 0.5f);

    /// <summary>
    /// Coverage of a ring at distance d from its centre; radius 26 and width 8 fill about 22 to 30.
    /// </summary>
    static float Band(float d, float r, float width) => Mathf.Clamp01(width / 2f - MathF.Abs(d - r) + 0.5f);

    /// <summary>
    /// The nearest side decides. Samples lie at pixel centres, so whole-number sides stay sharp:
    /// with x0 = 54, x = 54.5 gives 1 and 53.5 gives 0.
    /// </summary>
    static float Box(float x, float y, float x0, float y0, float x1, float y1) =>
        Mathf.Clamp01(MathF.Min(MathF.Min(x - x0, x1 - x), MathF.Min(y - y0, y1 - y)) + 0.5f);

    static float Cross(float x, float y, float cx, float cy, float half)
    {
        float Bar(float angle)
        {
            // Turn only rotates about (64, 64), so the point is first shifted to bring the cross's
            // centre there.
            var (u, v) = Turn(x - cx + 64f, y - cy + 64f, angle);
            return Box(u, v, 64f - half, 56f, 64f + half, 72f);
        }
        return MathF.Max(Bar(45f), Bar(-45f));
    }

    static float Triangle(float x, float y, Vector2 a, Vector2 b, Vector2 c) => Convex(x, y, [a, b, c]);

    static float Quad(float x, float y, Vector2 a, Vector2 b, Vector2 c, Vector2 d) => Convex(x, y, [a, b, c, d]);

    // Coverage of a convex polygon (either winding): the signed distance to its nearest edge, softened over a pixel.
    static float Convex(float x, float y, Vector2[] points)
    {
        // Twice the signed area; only its sign is used, to make inside distances positive for
        // either winding. The points must be distinct and not all on one line.
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var (p, q) = (points[i], points[(i + 1) % points.Length]);
            area += p.X * q.Y - q.X * p.Y;
        }
        var inside = float.MaxValue;
        for (var i = 0; i < points.Length; i++)
        {
            var (p, q) = (points[i], points[(i + 1) % points.Length]);
            var edge = q - p;
            // Divided by the edge's length, this cross product is the point's distance from the
            // edge's line.
            var cross = edge.X * (y - p.Y) - edge.Y * (x - p.X);
            inside = MathF.Min(inside, MathF.Sign(area) * cross / edge.Length());
        }
        return Mathf.Clamp01(inside + 0.5f);
    }

    /// <summary>
    /// Lays a colour over another with straight, not premultiplied, alpha. Half coverage on a
    /// transparent pixel gives alpha 0.5 with the colour undimmed; the alpha of the colour passed
    /// in is ignored.
    /// </summary>
    static Color Over(Color under, float coverage, Color color)
    {
        var a = coverage + under.A * (1f - coverage);
        // Nothing covers this pixel; returning here avoids dividing by zero below.
        if (a <= 0f) return default;
        var keep = under.A * (1f - coverage) / a;
        var take = coverage / a;
        return new Color(color.R * take + under.R * keep, color.G * take + under.G * keep, color.B * take + under.B * keep, a);
    }

    /// <summary>Paints every icon on a worker thread, so the scene build that places them finds them painted.</summary>
    public static Task PaintInBackground() => Task.Run(() =>
    {
        foreach (var on in new[] { true, false })
        {
            Coin(on);
            Up(on);
            Sword(on);
            Heart(on);
            Sound(on);
            Vibration(on);
        }
        Ad();
        Energy();
        Shirt();
        Gear();
    });

    /// <summary>
    /// Returns the cached sprite or paints it under the lock, so a second caller waits and gets the
    /// same one. Row 0 is sampled at y = 127.5 and row 127 at y = 0.5.
    /// </summary>
    static Sprite Paint(string name, Func<float, float, Color> pixel)
    {
        lock (gate)
        {
            if (made.TryGetValue(name, out var known)) return known;
            var texture = new Texture2D(size, size, name);
            // Shapes are described with y up; texture rows run from the top.
            for (var row = 0; row < size; row++)
                for (var col = 0; col < size; col++)
                    texture.SetPixel(col, row, pixel(col + 0.5f, size - (row + 0.5f)));
            texture.Apply();
            var sprite = new Sprite(texture, new Engine.Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), default, name);
            SpriteLibrary.Register(name, sprite);
            // Recorded only after painting and registering succeed, so a failed attempt is tried
            // again on the next call.
            return made[name] = sprite;
        }
    }
}
