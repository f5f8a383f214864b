using Engine;

namespace CutCandy;

/// <summary>
/// The four shapes pressed into the candies, in candy-local units (x right, y towards the far side of the table):
/// the outline the needle traces, from its start round to its start again, and the parts the core is made of. Each
/// outline is about 1.6 to 1.8 units long, so a first-timer keeping the needle in the green finishes inside the first limit.
/// </summary>
public static class CandyShapes
{
    public sealed record Shape(string Name, Vector2[] Outline, Vector2[][] Parts, Color Tint);

    const float circleRadius = 0.26f;
    const int circleCorners = 24;
    const float triangleSide = 0.58f;
    const float starOuter = 0.27f, starInner = 0.14f;
    const int starPoints = 5;
    const float umbrellaScale = 0.72f;

    public static readonly Shape[] All =
    {
        // The arc ends where it starts, so it is closed as it is.
        new("Circle", Arc(Vector2.Zero, circleRadius, 90f, -270f, circleCorners), CircleParts(), new Color(0.98f, 0.83f, 0.5f)),
        new("Triangle", Closed(Triangle()), TriangleParts(), new Color(0.98f, 0.8f, 0.45f)),
        new("Star", Closed(Star()), StarParts(), new Color(0.99f, 0.82f, 0.48f)),
        new("Umbrella", Closed(Scaled(UmbrellaOutline())), UmbrellaParts(), new Color(0.97f, 0.79f, 0.46f)),
    };

    // Plain loops rather than queries over points: those are compiled at the stage's first build, in its launch frame.
    static Vector2[] Closed(Vector2[] corners) => Appended(corners, corners[0]);

    static Vector2[] Appended(Vector2[] points, Vector2 last)
    {
        var all = new Vector2[points.Length + 1];
        points.CopyTo(all, 0);
        all[^1] = last;
        return all;
    }

    /// <summary>Points on an arc from one angle to another (degrees, counter-clockwise positive), both ends included.</summary>
    static Vector2[] Arc(Vector2 centre, float radius, float from, float to, int segments)
    {
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var a = (from + (to - from) * i / segments) * Mathf.Deg2Rad;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    static Vector2[][] CircleParts()
    {
        var arc = Arc(Vector2.Zero, circleRadius, 90f, -270f, circleCorners);
        const int quarter = circleCorners / 4;
        var parts = new Vector2[4][];
        for (var q = 0; q < parts.Length; q++)
        {
            var part = new Vector2[quarter + 2];
            Array.Copy(arc, q * quarter, part, 1, quarter + 1);
            parts[q] = part;
        }
        return parts;
    }

    /// <summary>Point up, the centroid at the candy's centre.</summary>
    static Vector2[] Triangle()
    {
        var r = triangleSide / MathF.Sqrt(3f);
        var corners = new Vector2[3];
        for (var i = 0; i < corners.Length; i++) corners[i] = Polar(r, 90f - 120f * i);
        return corners;
    }

    static Vector2[][] TriangleParts()
    {
        var c = Triangle();
        var parts = new Vector2[3][];
        for (var i = 0; i < parts.Length; i++) parts[i] = new[] { Vector2.Zero, c[i], c[(i + 1) % 3] };
        return parts;
    }

    static Vector2[] Star()
    {
        var corners = new Vector2[2 * starPoints];
        for (var i = 0; i < corners.Length; i++) corners[i] = Polar(i % 2 == 0 ? starOuter : starInner, 90f - 180f / starPoints * i);
        return corners;
    }

    static Vector2[][] StarParts()
    {
        var s = Star();
        var n = s.Length;
        var parts = new Vector2[starPoints][];
        for (var k = 0; k < parts.Length; k++) parts[k] = new[] { Vector2.Zero, s[(2 * k + n - 1) % n], s[2 * k], s[2 * k + 1] };
        return parts;
    }

    static Vector2 Polar(float radius, float degrees) =>
        new(radius * MathF.Cos(degrees * Mathf.Deg2Rad), radius * MathF.Sin(degrees * Mathf.Deg2Rad));

    /// <summary>The canopy's arc over the top, its rim, the shaft and the hook at its foot.</summary>
    static Vector2[] UmbrellaOutline()
    {
        var canopy = Arc(new Vector2(0f, 0.04f), 0.3f, 180f, 0f, 12);
        var shaft = new Vector2[]
        {
            new(0.03f, 0.04f), new(0.03f, -0.26f), new(-0.12f, -0.26f), new(-0.12f, -0.16f), new(-0.07f, -0.16f),
            new(-0.07f, -0.21f), new(-0.03f, -0.21f), new(-0.03f, 0.04f),
        };
        var outline = new Vector2[canopy.Length + shaft.Length];
        canopy.CopyTo(outline, 0);
        shaft.CopyTo(outline, canopy.Length);
        return outline;
    }

    static Vector2[][] UmbrellaParts()
    {
        var left = Appended(Arc(new Vector2(0f, 0.04f), 0.3f, 180f, 90f, 6), new Vector2(0f, 0.04f));
        var right = Appended(Arc(new Vector2(0f, 0.04f), 0.3f, 90f, 0f, 6), new Vector2(0f, 0.04f));
        var parts = new[]
        {
            left, right,
            Box(-0.03f, -0.21f, 0.03f, 0.04f),
            Box(-0.12f, -0.26f, 0.03f, -0.21f),
            Box(-0.12f, -0.21f, -0.07f, -0.16f),
        };
        for (var i = 0; i < parts.Length; i++) parts[i] = Scaled(parts[i]);
        return parts;
    }

    static Vector2[] Box(float x0, float y0, float x1, float y1) => new Vector2[] { new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0) };

    static Vector2[] Scaled(Vector2[] points)
    {
        var scaled = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) scaled[i] = points[i] * umbrellaScale;
        return scaled;
    }
}
