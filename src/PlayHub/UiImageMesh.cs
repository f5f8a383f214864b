using Engine;

namespace PlayHub;

/// <summary>
/// The triangles of a UI image in its own space: one quad for a simple image, nine for a sliced one, a cut quad
/// for a bar fill and a fan around the centre for a radial fill; a simple image whose sprite is partly clear only the
/// cells of it that hold colour. Texture coordinates run 0..1 from the texture's lower-left corner.
/// </summary>
public static class UiImageMesh
{
    /// <summary>One corner of a triangle: position in the image's own space and texture coordinate.</summary>
    public readonly record struct Vertex(Vector2 Position, Vector2 Uv);

    /// <summary>
    /// Adds the triangles of <paramref name="image"/> (three vertices each) to <paramref name="output"/>; with
    /// <paramref name="coverage"/> a simple image leaves out the clear cells of its sprite.
    /// </summary>
    public static void Build(Image image, List<Vertex> output, SpriteCoverage? coverage = null)
    {
        var uv = SpriteUv(image.Sprite);
        switch (image.Type)
        {
            case ImageType.Sliced when image.Sprite != null && image.Sprite.Border != Vector4.Zero:
                Sliced(image.RectTransform.Rect, image.Sprite, uv, image.FillCenter, output);
                break;
            case ImageType.Filled:
                Filled(image.DrawnRect, uv, image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount, output);
                break;
            default:
                if (coverage != null && image.Sprite != null) Covered(image.DrawnRect, uv, coverage.Of(image.Sprite), output);
                else Quad(image.DrawnRect, uv, output);
                break;
        }
    }

    // The cells with colour, a row's neighbours as one quad and a run repeated in the rows above it grown upwards.
    static void Covered(Rect r, Rect uv, SpriteCoverage.Map map, List<Vertex> output)
    {
        if (map.Filled is not { } filled)
        {
            Quad(r, uv, output);
            return;
        }
        Span<(int First, int End, int Bottom)> open = stackalloc (int, int, int)[SpriteCoverage.MostCells];
        Span<(int First, int End, int Bottom)> next = stackalloc (int, int, int)[SpriteCoverage.MostCells];
        var opened = 0;
        for (var row = 0; row <= map.Rows; row++)
        {
            var count = 0;
            var column = 0;
            while (row < map.Rows && column < map.Columns)
            {
                if (!filled[row * map.Columns + column])
                {
                    column++;
                    continue;
                }
                var first = column;
                while (column < map.Columns && filled[row * map.Columns + column]) column++;
                var bottom = row;
                foreach (var o in open[..opened])
                    if (o.First == first && o.End == column) bottom = o.Bottom;
                next[count++] = (first, column, bottom);
            }
            foreach (var o in open[..opened])
            {
                var goesOn = false;
                foreach (var n in next[..count])
                    if (n.First == o.First && n.End == o.End) goesOn = true;
                if (!goesOn) Cell(r, uv, map, o.First, o.End, o.Bottom, row, output);
            }
            next[..count].CopyTo(open);
            opened = count;
        }
    }

    static void Cell(Rect r, Rect uv, SpriteCoverage.Map map, int first, int end, int bottom, int top, List<Vertex> output)
    {
        float x0 = first / (float)map.Columns, x1 = end / (float)map.Columns, y0 = bottom / (float)map.Rows, y1 = top / (float)map.Rows;
        Quad(Rect.MinMax(r.X + r.Width * x0, r.Y + r.Height * y0, r.X + r.Width * x1, r.Y + r.Height * y1),
            Rect.MinMax(uv.X + uv.Width * x0, uv.Y + uv.Height * y0, uv.X + uv.Width * x1, uv.Y + uv.Height * y1), output);
    }

    /// <summary>The part of the texture a sprite covers, as a 0..1 rectangle from the lower-left corner (all of it without a sprite).</summary>
    public static Rect SpriteUv(Sprite? sprite)
    {
        if (sprite == null) return new Rect(0, 0, 1, 1);
        var t = sprite.Texture;
        var r = sprite.Rect;
        return new Rect(r.X / t.Width, r.Y / t.Height, r.Width / t.Width, r.Height / t.Height);
    }

    public static void Quad(Rect r, Rect uv, List<Vertex> output)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        var a = new Vertex(new Vector2(r.XMin, r.YMin), new Vector2(uv.XMin, uv.YMin));
        var b = new Vertex(new Vector2(r.XMax, r.YMin), new Vector2(uv.XMax, uv.YMin));
        var c = new Vertex(new Vector2(r.XMax, r.YMax), new Vector2(uv.XMax, uv.YMax));
        var d = new Vertex(new Vector2(r.XMin, r.YMax), new Vector2(uv.XMin, uv.YMax));
        output.Add(a); output.Add(b); output.Add(c);
        output.Add(a); output.Add(c); output.Add(d);
    }

    static void Sliced(Rect r, Sprite sprite, Rect uv, bool fillCenter, List<Vertex> output)
    {
        var b = sprite.Border;
        var k = 100f / MathF.Max(0.0001f, sprite.PixelsPerUnit);
        float left = b.X * k, bottom = b.Y * k, right = b.Z * k, top = b.W * k;
        // Borders wider than the rectangle shrink together so the corners still meet.
        if (left + right > r.Width && left + right > 0f)
        {
            var s = r.Width / (left + right);
            left *= s;
            right *= s;
        }
        if (bottom + top > r.Height && bottom + top > 0f)
        {
            var s = r.Height / (bottom + top);
            bottom *= s;
            top *= s;
        }
        var t = sprite.Texture;
        float[] xs = { r.XMin, r.XMin + left, r.XMax - right, r.XMax };
        float[] ys = { r.YMin, r.YMin + bottom, r.YMax - top, r.YMax };
        float[] us = { uv.XMin, uv.XMin + b.X / t.Width, uv.XMax - b.Z / t.Width, uv.XMax };
        float[] vs = { uv.YMin, uv.YMin + b.Y / t.Height, uv.YMax - b.W / t.Height, uv.YMax };
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !fillCenter) continue;
                Quad(Rect.MinMax(xs[x], ys[y], xs[x + 1], ys[y + 1]), Rect.MinMax(us[x], vs[y], us[x + 1], vs[y + 1]), output);
            }
    }

    static void Filled(Rect r, Rect uv, FillMethod method, int origin, bool clockwise, float amount, List<Vertex> output)
    {
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                var w = r.Width * amount;
                var du = uv.Width * amount;
                if (origin == 1) Quad(new Rect(r.XMax - w, r.Y, w, r.Height), new Rect(uv.XMax - du, uv.Y, du, uv.Height), output);
                else Quad(new Rect(r.X, r.Y, w, r.Height), new Rect(uv.X, uv.Y, du, uv.Height), output);
                break;
            }
            case FillMethod.Vertical:
            {
                var h = r.Height * amount;
                var dv = uv.Height * amount;
                if (origin == 1) Quad(new Rect(r.X, r.YMax - h, r.Width, h), new Rect(uv.X, uv.YMax - dv, uv.Width, dv), output);
                else Quad(new Rect(r.X, r.Y, r.Width, h), new Rect(uv.X, uv.Y, uv.Width, dv), output);
                break;
            }
            default:
                Radial(r, uv, origin, clockwise, amount, output);
                break;
        }
    }

    // A fan from the centre; the sweep is cut at every rectangle corner it passes so each triangle's far side lies on one edge.
    static void Radial(Rect r, Rect uv, int origin, bool clockwise, float amount, List<Vertex> output)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        var start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        var sweep = 360f * Mathf.Clamp01(amount);
        var sign = clockwise ? -1f : 1f;
        var hw = r.Width / 2f;
        var hh = r.Height / 2f;
        var cornerAngle = MathF.Atan2(hh, hw) * Mathf.Rad2Deg;
        // A clock face sweeps every frame: the four corners and the cuts live on the stack.
        Span<float> corners = [cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle];
        Span<float> cuts = stackalloc float[corners.Length + 2];
        var count = 0;
        cuts[count++] = 0f;
        foreach (var c in corners)
        {
            var along = Mathf.Repeat(sign * (c - start), 360f);
            if (along > 0f && along < sweep) cuts[count++] = along;
        }
        cuts[count++] = sweep;
        var steps = cuts[..count];
        steps.Sort();
        var centre = new Vertex(r.Center, uv.Center);
        for (var i = 0; i + 1 < steps.Length; i++)
        {
            if (steps[i + 1] - steps[i] < 1e-4f) continue;
            output.Add(centre);
            output.Add(Edge(r, uv, start + sign * steps[i]));
            output.Add(Edge(r, uv, start + sign * steps[i + 1]));
        }
    }

    static Vertex Edge(Rect r, Rect uv, float degrees)
    {
        var a = degrees * Mathf.Deg2Rad;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var hw = r.Width / 2f;
        var hh = r.Height / 2f;
        var tx = MathF.Abs(dir.X) > 1e-6f ? hw / MathF.Abs(dir.X) : float.MaxValue;
        var ty = MathF.Abs(dir.Y) > 1e-6f ? hh / MathF.Abs(dir.Y) : float.MaxValue;
        var p = r.Center + dir * MathF.Min(tx, ty);
        var f = new Vector2((p.X - r.XMin) / r.Width, (p.Y - r.YMin) / r.Height);
        return new Vertex(p, new Vector2(uv.XMin + f.X * uv.Width, uv.YMin + f.Y * uv.Height));
    }
}
