using Engine;
using static StageScene;

namespace CutCandy;

public static partial class CutCandyTemplate
{
    // ---- the four tins on the table, two by two (world units); each a little taller than the last, so that a lid slid onto a neighbour lies above it ----
    static readonly Vector2[] tinPlaces = { new(-0.6f, 0.62f), new(0.6f, 0.62f), new(-0.6f, -0.62f), new(0.6f, -0.62f) };
    static readonly float[] tinHeights = { 0.1f, 0.12f, 0.11f, 0.13f };
    static readonly Color[] tinColors = { new(0.85f, 0.25f, 0.3f), new(0.25f, 0.5f, 0.85f), new(0.95f, 0.7f, 0.2f), new(0.35f, 0.7f, 0.4f) };
    const float tinSize = 0.95f;
    const float tinWall = 0.025f;
    const float tinFloor = 0.04f;
    const float lidThickness = 0.02f;

    // ---- the candy: a thin honey disc, the shape's core flush with it, the outline's groove a hair above ----
    public const float CandyRadius = 0.43f;
    const float candyThickness = 0.013f;
    const float coreThickness = 0.01f;
    const float coreRaise = 0.002f;
    const float grooveHeight = 0.008f;
    const float grooveWidth = 0.018f;
    const float grooveOverlap = 0.01f;

    /// <summary>The longest stretch of outline one piece covers; longer edges are split.</summary>
    const float longestPiece = 0.15f;
    static readonly Color candyColor = new(0.9f, 0.64f, 0.28f);
    static readonly Color grooveColor = new(0.55f, 0.31f, 0.1f);

    static List<CandyOrigin> BuildCandies(Transform root)
    {
        var candies = new List<CandyOrigin>();
        for (var i = 0; i < tinPlaces.Length; i++)
            candies.Add(Candy(root, i, CandyShapes.All[i % CandyShapes.All.Length]));
        return candies;
    }

    /// <summary>A candy's object: the tin first (its lid first in it), the outline's path, the disc, the core and the outline pieces.</summary>
    static CandyOrigin Candy(Transform root, int index, CandyShapes.Shape shape)
    {
        var candy = Child("Candy" + (index + 1), root);
        candy.Transform.LocalPosition = new Vector3(tinPlaces[index].X, TableTop, tinPlaces[index].Y);
        var origin = candy.AddComponent<CandyOrigin>();
        Tin(candy.Transform, index);

        var outline = Split(shape.Outline);
        var paths = Child("Paths", candy.Transform);
        var path = paths.AddComponent<CandyPath>();
        for (var i = 0; i < outline.Length; i++)
        {
            var point = Child("Point" + i.ToString("00"), paths.Transform);
            point.Transform.LocalPosition = Flat(outline[i]);
            path.points.Add(point.Transform);
        }

        var surface = CutCandyManager.DotHeight - tinFloor - TableTop - 0.007f;
        var discTop = tinFloor + surface;
        Shape(PrimitiveType.Cylinder, "Disc", candy.Transform, new Vector3(0f, discTop - candyThickness / 2f, 0f),
            new Vector3(2f * CandyRadius, candyThickness / 2f, 2f * CandyRadius), candyColor);

        var core = Child(shape.Name, candy.Transform);
        core.Transform.LocalPosition = new Vector3(0f, discTop + coreRaise, 0f);
        foreach (var part in shape.Parts) Prism("Part", core.Transform, part, coreThickness, shape.Tint);
        origin.coreCandy = core.Transform;

        var pieces = Child("Outline", candy.Transform);
        for (var i = 0; i + 1 < outline.Length; i++)
            origin.listBounds.Add(Piece(pieces.Transform, "Piece" + i.ToString("00"), outline[i], outline[i + 1], discTop));
        return origin;
    }

    /// <summary>The outline with every edge longer than a piece split evenly.</summary>
    static Vector2[] Split(Vector2[] outline)
    {
        var count = 1;
        for (var i = 1; i < outline.Length; i++) count += PartsOf(outline[i - 1], outline[i]);
        var points = new Vector2[count];
        points[0] = outline[0];
        var next = 1;
        for (var i = 1; i < outline.Length; i++)
        {
            var from = outline[i - 1];
            var to = outline[i];
            var parts = PartsOf(from, to);
            for (var k = 1; k <= parts; k++) points[next++] = Vector2.Lerp(from, to, (float)k / parts);
        }
        return points;
    }

    static int PartsOf(Vector2 from, Vector2 to) => Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / longestPiece));

    static Vector3 Flat(Vector2 p) => new(p.X, 0f, p.Y);

    /// <summary>One piece of the groove, turned along its stretch of outline, its collider the strip itself.</summary>
    static Transform Piece(Transform parent, string name, Vector2 from, Vector2 to, float surface)
    {
        var piece = Child(name, parent);
        var middle = (from + to) / 2f;
        piece.Transform.LocalPosition = new Vector3(middle.X, surface, middle.Y);
        var d = to - from;
        piece.Transform.LocalEulerAngles = new Vector3(0f, MathF.Atan2(-d.Y, d.X) * Mathf.Rad2Deg, 0f);
        var length = d.Length();
        Shape(PrimitiveType.Cube, "Groove", piece.Transform, Vector3.Zero, new Vector3(length + grooveOverlap, grooveHeight, grooveWidth), grooveColor);
        var box = piece.AddComponent<BoxCollider>();
        box.Size = new Vector3(length, grooveHeight, grooveWidth);
        piece.AddComponent<CandyPice>();
        return piece.Transform;
    }

    /// <summary>The tin: its lid (child 0, sliding off), floor and walls, and a thin collider across its top where a finger picks it.</summary>
    static void Tin(Transform candy, int index)
    {
        var h = tinHeights[index];
        var color = tinColors[index];
        var box = Child(CutCandyManager.BoxName + " " + (index + 1), candy);
        var lid = Child("Lid", box.Transform);
        Shape(PrimitiveType.Cube, "Top", lid.Transform, new Vector3(0f, h + lidThickness / 2f, 0f), new Vector3(tinSize + 0.02f, lidThickness, tinSize + 0.02f), color);
        Shape(PrimitiveType.Cylinder, "Badge", lid.Transform, new Vector3(0f, h + lidThickness + 0.002f, 0f), new Vector3(0.45f, 0.002f, 0.45f), Hub.HubWidgets.Lighter(color, 0.35f));
        Shape(PrimitiveType.Cube, "Floor", box.Transform, new Vector3(0f, tinFloor / 2f, 0f), new Vector3(tinSize, tinFloor, tinSize), Hub.HubWidgets.Darker(color, 0.8f));
        var half = tinSize / 2f - tinWall / 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            Shape(PrimitiveType.Cube, "Wall", box.Transform, new Vector3(side * half, h / 2f, 0f), new Vector3(tinWall, h, tinSize), color);
            Shape(PrimitiveType.Cube, "Wall", box.Transform, new Vector3(0f, h / 2f, side * half), new Vector3(tinSize, h, tinWall), color);
        }
        var pick = box.AddComponent<BoxCollider>();
        pick.Center = new Vector3(0f, h + lidThickness / 2f, 0f);
        pick.Size = new Vector3(tinSize, lidThickness, tinSize);
    }

    /// <summary>A flat prism of the polygon (candy-local x and z), its top at the holder's height and the holder at the polygon's middle, so a part shrinks towards its own middle.</summary>
    static GameObject Prism(string name, Transform parent, Vector2[] polygon, float thickness, Color color)
    {
        var centre = Vector2.Zero;
        foreach (var p in polygon) centre += p;
        centre /= polygon.Length;
        var holder = Child(name, parent);
        holder.Transform.LocalPosition = Flat(centre);
        var n = polygon.Length;
        // The top's fan (its middle, then the corners), then four corners a side.
        var vertices = new Vector3[1 + 5 * n];
        var normals = new Vector3[vertices.Length];
        var triangles = new int[9 * n];
        normals[0] = Vector3.UnitY;
        for (var i = 0; i < n; i++)
        {
            vertices[1 + i] = Flat(polygon[i] - centre);
            normals[1 + i] = Vector3.UnitY;
        }
        // Clockwise seen from above, as the outlines run.
        var clockwise = SignedArea(polygon) < 0f;
        var t = 0;
        for (var i = 0; i < n; i++)
        {
            var a = 1 + i;
            var b = 1 + (i + 1) % n;
            triangles[t++] = 0;
            triangles[t++] = clockwise ? a : b;
            triangles[t++] = clockwise ? b : a;
        }
        var down = new Vector3(0f, -thickness, 0f);
        for (var i = 0; i < n; i++)
        {
            var p = Flat(polygon[i] - centre);
            var q = Flat(polygon[(i + 1) % n] - centre);
            var outward = Vector3.Normalize(Vector3.Cross(q - p, Vector3.UnitY) * (clockwise ? 1f : -1f));
            var k = 1 + n + 4 * i;
            vertices[k] = p;
            vertices[k + 1] = q;
            vertices[k + 2] = q + down;
            vertices[k + 3] = p + down;
            for (var c = 0; c < 4; c++) normals[k + c] = outward;
            var (second, third, fifth, sixth) = clockwise ? (k + 2, k + 1, k + 3, k + 2) : (k + 1, k + 2, k + 2, k + 3);
            triangles[t++] = k;
            triangles[t++] = second;
            triangles[t++] = third;
            triangles[t++] = k;
            triangles[t++] = fifth;
            triangles[t++] = sixth;
        }
        var mesh = new Mesh(name) { Vertices = vertices, Triangles = triangles, Normals = normals };
        mesh.RecalculateBounds();
        var r = holder.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = new Material(color, name);
        return holder;
    }

    static float SignedArea(Vector2[] polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            area += p.X * q.Y - q.X * p.Y;
        }
        return area / 2f;
    }
}
