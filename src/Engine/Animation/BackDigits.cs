namespace Engine;

/// <summary>
/// The seven-segment digits of a humanoid's back number, one shared mesh a digit built of the segments' thin boxes
/// around the digit's middle, with a flat twin for a back far off.
/// </summary>
internal static class BackDigits
{
    /// <summary>A digit's width and the gap between two digits, in units.</summary>
    public const float Width = 0.1f, Gap = 0.05f;

    /// <summary>Where a digit's middle sits on the torso: its height and, behind the shirt's back, its depth.</summary>
    public const float Height = 0.3f, Depth = -0.121f;

    const float DigitHeight = 0.2f, Bar = 0.025f, Thickness = 0.01f;

    // Top, upper right, lower right, bottom, lower left, upper left, middle.
    static readonly byte[] Segments = { 0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111 };

    static readonly (Vector3 Centre, Vector3 Size)[] Boxes =
    {
        (new(0f, DigitHeight / 2f, 0f), new(Width, Bar, Thickness)),
        (new(Width / 2f, DigitHeight / 4f, 0f), new(Bar, DigitHeight / 2f, Thickness)),
        (new(Width / 2f, -DigitHeight / 4f, 0f), new(Bar, DigitHeight / 2f, Thickness)),
        (new(0f, -DigitHeight / 2f, 0f), new(Width, Bar, Thickness)),
        (new(-Width / 2f, -DigitHeight / 4f, 0f), new(Bar, DigitHeight / 2f, Thickness)),
        (new(-Width / 2f, DigitHeight / 4f, 0f), new(Bar, DigitHeight / 2f, Thickness)),
        (new(0f, 0f, 0f), new(Width, Bar, Thickness)),
    };

    static readonly Mesh?[] meshes = new Mesh?[10];

    /// <summary>The shared mesh of a digit, 0 to 9.</summary>
    public static Mesh Mesh(int digit)
    {
        lock (meshes) return meshes[digit] ??= Build(digit);
    }

    static Mesh Build(int digit) => Faces(digit, true).Share(Faces(digit, false).Share());

    /// <summary>The segments' faces turned away from the back, and with <paramref name="edges"/> their four edges; the face toward the back lies inside the torso.</summary>
    static Mesh Faces(int digit, bool edges)
    {
        var cube = Engine.Mesh.Primitive(PrimitiveType.Cube);
        var corners = cube.VertexData;
        var normals = cube.NormalData;
        var uvs = cube.UVData;
        var cubeTriangles = cube.TriangleData;
        var vertices = new List<Vector3>();
        var vertexNormals = new List<Vector3>();
        var vertexUvs = new List<Vector2>();
        var triangles = new List<int>();
        var renumbered = new int[corners.Length];
        bool Shown(Vector3 normal) => normal.Z < -0.5f || (edges && normal.Z < 0.5f);
        for (var s = 0; s < Boxes.Length; s++)
        {
            if ((Segments[digit] & 1 << s) == 0) continue;
            var (centre, size) = Boxes[s];
            for (var v = 0; v < corners.Length; v++)
            {
                renumbered[v] = -1;
                if (!Shown(normals[v])) continue;
                renumbered[v] = vertices.Count;
                vertices.Add(centre + corners[v] * size);
                vertexNormals.Add(normals[v]);
                vertexUvs.Add(uvs[v]);
            }
            for (var t = 0; t + 2 < cubeTriangles.Length; t += 3)
                if (Shown(normals[cubeTriangles[t]]))
                    for (var k = 0; k < 3; k++) triangles.Add(renumbered[cubeTriangles[t + k]]);
        }
        return Engine.Mesh.FromData("Digit" + digit, vertices.ToArray(), triangles.ToArray(), vertexNormals.ToArray(), vertexUvs.ToArray());
    }
}
