/*
 * Rasterises flat shapes into one square texture and hands the result out as a sprite. Each shape
 * method boils down to an inside test and a bounding box passed to Fill, which turns sample hits
 * into coverage and composites pixels through Blend. Shapes therefore stack in call order, later
 * ones over earlier ones. Drawing calls return the painter so they can be chained, and ToSprite
 * closes the chain.
 */
using Engine;

/// <summary>
/// Draws small flat icons into a square texture, shape by shape, with smooth edges (each pixel samples its shape
/// 4 x 4 times). Coordinates are fractions of the icon, (0, 0) at the lower-left corner and (1, 1) at the upper-right.
/// </summary>
public sealed class IconPainter
{
    const int samples = 4;
    readonly Texture2D texture;
    readonly int size;

    public IconPainter(string name, int size = 128)
    {
        // Sizes under 8 are raised to 8. The parameter hides the field, so the texture must be
        // created from this.size to match the pixel loops.
        this.size = Math.Max(8, size);
        texture = new Texture2D(this.size, this.size, name);
    }

    /// <summary>Paints <paramref name="color"/> wherever <paramref name="inside"/> holds, within the given bounds.</summary>
    public IconPainter Fill(Func<Vector2, bool> inside, Color color, Vector2 min, Vector2 max)
    {
        // The bounds become a pixel range widened by one pixel and cut to the texture, so shapes
        // reaching past the edge are cropped. At size 128, X from 0.25 to 0.75 scans columns 31 to
        // 97.
        var x0 = Math.Max(0, (int)MathF.Floor(min.X * size) - 1);
        var x1 = Math.Min(size - 1, (int)MathF.Ceiling(max.X * size) + 1);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y * size) - 1);
        var y1 = Math.Min(size - 1, (int)MathF.Ceiling(max.Y * size) + 1);
        for (var py = y0; py <= y1; py++)
            for (var px = x0; px <= x1; px++)
            {
                var hits = 0;
                for (var sy = 0; sy < samples; sy++)
                    for (var sx = 0; sx < samples; sx++)
                        if (inside(new Vector2((px + (sx + 0.5f) / samples) / size, (py + (sy + 0.5f) / samples) / size))) hits++;
                // Rows are flipped because py counts upwards while texture rows count downwards:
                // at size 128, py 0 lands in row 127. Eight hits of 16 halve the colour's alpha.
                if (hits > 0) Blend(px, size - 1 - py, color, color.A * hits / (samples * samples));
            }
        return this;
    }

    public IconPainter Disc(Vector2 centre, float radius, Color color) =>
        Fill(p => Vector2.DistanceSquared(p, centre) <= radius * radius, color, centre - new Vector2(radius), centre + new Vector2(radius));

    public IconPainter Ring(Vector2 centre, float radius, float width, Color color)
    {
        var inner = radius - width;
        return Fill(p =>
        {
            var d = Vector2.DistanceSquared(p, centre);
            return d <= radius * radius && d >= inner * inner;
        }, color, centre - new Vector2(radius), centre + new Vector2(radius));
    }

    /// <summary>An axis-aligned box with rounded corners of <paramref name="radius"/>.</summary>
    public IconPainter Box(Vector2 min, Vector2 max, float radius, Color color)
    {
        // Capped at half the shorter side; a larger radius would give Math.Clamp below a minimum
        // above its maximum, which throws. A 0.5 by 0.2 box asked for 0.3 gets 0.1.
        radius = MathF.Min(radius, MathF.Min(max.X - min.X, max.Y - min.Y) / 2f);
        return Fill(p =>
        {
            var cx = Math.Clamp(p.X, min.X + radius, max.X - radius);
            var cy = Math.Clamp(p.Y, min.Y + radius, max.Y - radius);
            return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y
                && Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= radius * radius + 1e-9f;
        }, color, min, max);
    }

    /// <summary>A filled polygon (even-odd rule), corners in order.</summary>
    public IconPainter Polygon(Color color, params Vector2[] corners)
    {
        // Min and Max throw on an empty list, so at least one corner is required.
        var min = new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y));
        var max = new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y));
        return Fill(p => InsidePolygon(p, corners), color, min, max);
    }

    /// <summary>A stroke with round ends.</summary>
    public IconPainter Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var half = width / 2f;
        return Fill(p => DistanceToSegment(p, a, b) <= half, color,
            Vector2.Min(a, b) - new Vector2(half), Vector2.Max(a, b) + new Vector2(half));
    }

    /// <summary>A ring segment from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (counter-clockwise from +x).</summary>
    public IconPainter Arc(Vector2 centre, float radius, float width, float fromDegrees, float toDegrees, Color color)
    {
        var inner = radius - width;
        return Fill(p =>
        {
            var d = p - centre;
            var len = d.Length();
            if (len > radius || len < inner) return false;
            // Angles are measured from the start and wrapped, so an arc may cross 0: from 300 to
            // 60 the sweep is 120, and a point at 20 degrees gives 80 and is painted. A sweep of
            // 360 wraps to 0, so full circles belong to Ring.
            var angle = Mathf.Repeat(MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg - fromDegrees, 360f);
            return angle <= Mathf.Repeat(toDegrees - fromDegrees, 360f);
        }, color, centre - new Vector2(radius), centre + new Vector2(radius));
    }

    /// <summary>A five-pointed star.</summary>
    public IconPainter Star(Vector2 centre, float outer, float inner, Color color)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Even corners are tips, starting straight up at 90 degrees; odd ones are the notches,
            // the first at 126.
            var r = i % 2 == 0 ? outer : inner;
            var a = (90f + i * 36f) * Mathf.Deg2Rad;
            corners[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Polygon(color, corners);
    }

    /// <summary>The finished icon as a sprite named after the painter; a border (pixels) makes it nine-sliced.</summary>
    public Sprite ToSprite(float border = 0f)
    {
        texture.Apply();
        return new Sprite(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), new Vector4(border), texture.Name);
    }

    void Blend(int x, int y, Color color, float alpha)
    {
        var under = texture.GetPixel(x, y);
        // Source-over blending with unpremultiplied colours, hence the division by outA below.
        // Half-opaque white over opaque black gives 0.5 grey with alpha 1; the early return avoids
        // dividing by zero.
        var outA = alpha + under.A * (1f - alpha);
        if (outA <= 0f) return;
        var r = (color.R * alpha + under.R * under.A * (1f - alpha)) / outA;
        var g = (color.G * alpha + under.G * under.A * (1f - alpha)) / outA;
        var b = (color.B * alpha + under.B * under.A * (1f - alpha)) / outA;
        texture.SetPixel(x, y, new Color(r, g, b, outA));
    }

    static bool InsidePolygon(Vector2 p, Vector2[] corners)
    {
        var inside = false;
        // j trails i and starts at the last corner, which closes the outline. The
        // strict/non-strict Y comparison skips horizontal edges, so the division never meets a
        // zero height.
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[i];
            var b = corners[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // t is the nearest point's place along the segment; clamping it produces the round ends.
        // When both ends coincide, t is 0 and the line becomes a dot.
        var t = ab.LengthSquared() < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
