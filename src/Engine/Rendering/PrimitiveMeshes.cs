namespace Engine;

/// <summary>Builds the geometry of the built-in shapes; every triangle is wound to face along its vertex normals.</summary>
internal static class PrimitiveMeshes
{
    /// <summary>Segments around and rings along the round shapes at each detail level, finest first.</summary>
    // The last keeps eight segments, so its bounds stay the shape's, and two rings: poles on one band, the caps as points.
    static readonly (int segments, int rings)[] Detail = [(24, 16), (12, 8), (8, 6), (8, 4), (8, 2)];

    public const int CoarsestDetail = 4;

    /// <summary>Builds a shape at a detail level (0 is the full shape, higher levels are coarser round shapes).</summary>
    public static Mesh Build(PrimitiveType type, int detail = 0)
    {
        var (segments, rings) = Detail[Math.Clamp(detail, 0, CoarsestDetail)];
        var b = new Builder(segments, rings);
        switch (type)
        {
            case PrimitiveType.Cube: Cube(b); break;
            case PrimitiveType.Sphere: Sphere(b); break;
            case PrimitiveType.Capsule: Capsule(b); break;
            case PrimitiveType.Cylinder: Cylinder(b); break;
            case PrimitiveType.Plane: Plane(b); break;
            case PrimitiveType.Quad: Quad(b); break;
        }
        return b.ToMesh(type.ToString());
    }

    static void Cube(Builder b)
    {
        Face(b, Vector3.UnitY, Vector3.UnitZ);
        Face(b, -Vector3.UnitY, -Vector3.UnitZ);
        Face(b, Vector3.UnitZ, Vector3.UnitY);
        Face(b, -Vector3.UnitZ, Vector3.UnitY);
        Face(b, Vector3.UnitX, Vector3.UnitY);
        Face(b, -Vector3.UnitX, Vector3.UnitY);
    }

    /// <summary>One side of the unit cube; <paramref name="up"/> is the texture's up as seen from outside.</summary>
    static void Face(Builder b, Vector3 normal, Vector3 up)
    {
        // In the left-handed frame the viewer's right is up x viewing direction, here normal x up.
        var right = Vector3.Cross(normal, up);
        var c = normal * 0.5f;
        var u = right * 0.5f;
        var v = up * 0.5f;
        var i = b.Vertex(c - u - v, normal, new Vector2(0, 0));
        b.Vertex(c - u + v, normal, new Vector2(0, 1));
        b.Vertex(c + u + v, normal, new Vector2(1, 1));
        b.Vertex(c + u - v, normal, new Vector2(1, 0));
        b.Quad(i, i + 1, i + 2, i + 3);
    }

    static void Plane(Builder b)
    {
        const int cells = 10;
        for (var j = 0; j <= cells; j++)
            for (var i = 0; i <= cells; i++)
                b.Vertex(new Vector3(i - cells / 2f, 0, j - cells / 2f), Vector3.UnitY, new Vector2(i / (float)cells, j / (float)cells));
        for (var j = 0; j < cells; j++)
            for (var i = 0; i < cells; i++)
            {
                var a = j * (cells + 1) + i;
                b.Quad(a, a + cells + 1, a + cells + 2, a + 1);
            }
    }

    static void Quad(Builder b)
    {
        var n = -Vector3.UnitZ;
        var i = b.Vertex(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 0));
        b.Vertex(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 1));
        b.Vertex(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 1));
        b.Vertex(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 0));
        b.Quad(i, i + 1, i + 2, i + 3);
    }

    static void Sphere(Builder b) => RoundBody(b, 0f);

    static void Capsule(Builder b) => RoundBody(b, 0.5f);

    /// <summary>A sphere of radius 0.5 whose halves are pushed apart by <paramref name="halfGap"/> along Y, joined by a tube.</summary>
    static void RoundBody(Builder b, float halfGap)
    {
        const float r = 0.5f;
        int segments = b.Segments, rings = b.Rings;
        var total = 2f * (r + halfGap);
        var rows = new List<(float lat, float shift)>();
        for (var j = 0; j <= rings; j++)
        {
            var lat = -MathF.PI / 2f + MathF.PI * j / rings;
            if (halfGap > 0f && j == rings / 2)
            {
                rows.Add((lat, -halfGap));
                rows.Add((lat, halfGap));
            }
            else rows.Add((lat, j < rings / 2 ? -halfGap : halfGap));
        }
        var start = b.Count;
        foreach (var (lat, shift) in rows)
            for (var i = 0; i <= segments; i++)
            {
                var lon = 2f * MathF.PI * i / segments;
                var n = new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));
                var p = n * r + new Vector3(0, shift, 0);
                b.Vertex(p, n, new Vector2(1f - i / (float)segments, (p.Y + total / 2f) / total));
            }
        Grid(b, start, rows.Count);
    }

    static void Cylinder(Builder b)
    {
        const float r = 0.5f, h = 1f;
        var segments = b.Segments;
        var start = b.Count;
        foreach (var y in new[] { -h, h })
            for (var i = 0; i <= segments; i++)
            {
                var lon = 2f * MathF.PI * i / segments;
                var n = new Vector3(MathF.Sin(lon), 0, MathF.Cos(lon));
                b.Vertex(n * r + new Vector3(0, y, 0), n, new Vector2(1f - i / (float)segments, (y + h) / (2f * h)));
            }
        Grid(b, start, 2);
        foreach (var y in new[] { -h, h })
        {
            var n = new Vector3(0, MathF.Sign(y), 0);
            var centre = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
            for (var i = 0; i <= segments; i++)
            {
                var lon = 2f * MathF.PI * i / segments;
                var d = new Vector3(MathF.Sin(lon), 0, MathF.Cos(lon));
                b.Vertex(d * r + new Vector3(0, y, 0), n, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
            }
            for (var i = 0; i < segments; i++) b.Triangle(centre, centre + 1 + i, centre + 2 + i);
        }
    }

    /// <summary>Joins consecutive rows of segments + 1 vertices into quads.</summary>
    static void Grid(Builder b, int start, int rowCount)
    {
        var stride = b.Segments + 1;
        for (var j = 0; j + 1 < rowCount; j++)
            for (var i = 0; i < b.Segments; i++)
            {
                var a = start + j * stride + i;
                b.Quad(a, a + stride, a + stride + 1, a + 1);
            }
    }

    sealed class Builder(int segments, int rings)
    {
        readonly List<Vector3> positions = new();

        public int Segments { get; } = segments;
        public int Rings { get; } = rings;
        readonly List<Vector3> normals = new();
        readonly List<Vector2> uvs = new();
        readonly List<int> indices = new();

        public int Count => positions.Count;

        public int Vertex(Vector3 p, Vector3 n, Vector2 uv)
        {
            positions.Add(p);
            normals.Add(n);
            uvs.Add(uv);
            return positions.Count - 1;
        }

        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        /// <summary>Adds a triangle wound clockwise seen from the side its normals face; drops degenerate ones (the poles).</summary>
        public void Triangle(int a, int b, int c)
        {
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (face.LengthSquared() < 1e-12f) return;
            var facing = normals[a] + normals[b] + normals[c];
            indices.Add(a);
            if (Vector3.Dot(face, facing) >= 0f) { indices.Add(b); indices.Add(c); }
            else { indices.Add(c); indices.Add(b); }
        }

        public Mesh ToMesh(string name) => Mesh.FromData(name, positions.ToArray(), indices.ToArray(), normals.ToArray(), uvs.ToArray());
    }
}
