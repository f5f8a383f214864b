namespace Engine;

/// <summary>
/// Triangle geometry. Triangles wind clockwise seen from their front side; normals, colours and UVs
/// hold one entry per vertex or none. The triangles form one or more submeshes, each an index list that
/// a renderer draws with its own material. Property getters return copies and setters take copies (the Set
/// methods keep the mesh's buffers while a count stays the same); every change raises <see cref="Version"/> so the
/// host uploads the mesh again.
/// </summary>
public sealed class Mesh
{
    static readonly Dictionary<(PrimitiveType, int), Mesh> primitives = new();

    Vector3[] vertices = [];
    int[] triangles = [];
    int[][] subMeshes = [[]];
    Vector3[] normals = [];
    Color[] colors = [];
    Vector2[] uv = [];
    Bounds bounds;

    public Mesh(string name = "") => Name = name;

    public string Name { get; set; }

    /// <summary>Rises on every change of the geometry.</summary>
    public int Version { get; private set; }

    /// <summary>True for the shared built-in shapes, which refuse edits; edit a <see cref="Copy"/> instead.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>The box around the vertices in the mesh's own space; follows every vertex assignment.</summary>
    public Bounds Bounds { get => bounds; set { Edit(); bounds = value; } }

    public int VertexCount => vertices.Length;

    /// <summary>Vertex positions; assigning recalculates the bounds.</summary>
    public Vector3[] Vertices
    {
        get => (Vector3[])vertices.Clone();
        set => SetVertices(value ?? []);
    }

    /// <summary>Copies in the vertex positions, reusing the mesh's own buffer while their count stays the same; recalculates the bounds.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> positions)
    {
        Edit();
        foreach (var i in triangles)
            if (i >= positions.Length) throw new ArgumentException($"mesh '{Name}': {positions.Length} vertices are too few for its triangles; call Clear() first");
        vertices = CopyInto(vertices, positions);
        bounds = BoundsOf(vertices);
    }

    /// <summary>Vertex indices, three per triangle, of every submesh in order; assigning makes them the one submesh.</summary>
    public int[] Triangles
    {
        get => (int[])triangles.Clone();
        set => SetTriangles(value ?? []);
    }

    /// <summary>Copies in the vertex indices as the one submesh, reusing the mesh's own buffers while their count stays the same.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices)
    {
        CheckTriangles(indices);
        Edit();
        if (subMeshes.Length != 1) subMeshes = [[]];
        subMeshes[0] = CopyInto(subMeshes[0], indices);
        triangles = CopyInto(triangles, indices);
    }

    /// <summary>How many index lists the mesh holds (at least one); more adds empty ones, fewer drops the last ones.</summary>
    public int SubMeshCount
    {
        get => subMeshes.Length;
        set
        {
            var n = Math.Max(1, value);
            if (n == subMeshes.Length) return;
            Edit();
            var resized = new int[n][];
            for (var i = 0; i < n; i++) resized[i] = i < subMeshes.Length ? subMeshes[i] : [];
            subMeshes = resized;
            JoinSubMeshes();
        }
    }

    /// <summary>Sets one submesh's index list, adding empty submeshes before it when the mesh has fewer.</summary>
    public void SetTriangles(int[] indices, int subMesh)
    {
        if (subMesh < 0) throw new ArgumentOutOfRangeException(nameof(subMesh), $"mesh '{Name}': submesh {subMesh} does not exist");
        CheckTriangles(indices);
        var t = (int[])(indices ?? []).Clone();
        if (subMesh >= subMeshes.Length) SubMeshCount = subMesh + 1;
        Edit();
        subMeshes[subMesh] = t;
        JoinSubMeshes();
    }

    /// <summary>A copy of one submesh's index list; empty for a submesh the mesh does not have.</summary>
    public int[] GetTriangles(int subMesh) => subMesh >= 0 && subMesh < subMeshes.Length ? (int[])subMeshes[subMesh].Clone() : [];

    /// <summary>One submesh's indices without a copy.</summary>
    public ReadOnlySpan<int> SubMeshTriangleData(int subMesh) => subMesh >= 0 && subMesh < subMeshes.Length ? subMeshes[subMesh] : [];

    void CheckTriangles(ReadOnlySpan<int> t)
    {
        if (t.Length % 3 != 0) throw new ArgumentException($"mesh '{Name}': {t.Length} triangle indices is not a multiple of 3");
        foreach (var i in t)
            if (i < 0 || i >= vertices.Length) throw new ArgumentException($"mesh '{Name}': triangle index {i} is outside its {vertices.Length} vertices");
    }

    // A buffer no one outside the mesh holds can be written over; only a new count needs a new one.
    static T[] CopyInto<T>(T[] buffer, ReadOnlySpan<T> source)
    {
        if (buffer.Length != source.Length) buffer = source.Length == 0 ? [] : new T[source.Length];
        source.CopyTo(buffer);
        return buffer;
    }

    void JoinSubMeshes()
    {
        var joined = new int[subMeshes.Sum(static m => m.Length)];
        var k = 0;
        foreach (var m in subMeshes)
        {
            m.CopyTo(joined, k);
            k += m.Length;
        }
        triangles = joined;
    }

    public Vector3[] Normals { get => (Vector3[])normals.Clone(); set { Edit(); normals = (Vector3[])(value ?? []).Clone(); } }

    /// <summary>Per-vertex colours, multiplied with the material colour.</summary>
    public Color[] Colors { get => (Color[])colors.Clone(); set { Edit(); colors = (Color[])(value ?? []).Clone(); } }

    /// <summary>Texture coordinates; (0, 0) is the lower-left corner of the texture.</summary>
    public Vector2[] UV { get => (Vector2[])uv.Clone(); set => SetUVs(value ?? []); }

    /// <summary>Copies in the texture coordinates, reusing the mesh's own buffer while their count stays the same.</summary>
    public void SetUVs(ReadOnlySpan<Vector2> coordinates)
    {
        Edit();
        uv = CopyInto(uv, coordinates);
    }

    /// <summary>The vertex positions without a copy.</summary>
    public ReadOnlySpan<Vector3> VertexData => vertices;
    public ReadOnlySpan<int> TriangleData => triangles;
    public ReadOnlySpan<Vector3> NormalData => normals;
    public ReadOnlySpan<Color> ColorData => colors;
    public ReadOnlySpan<Vector2> UVData => uv;

    /// <summary>Removes every vertex and triangle.</summary>
    public void Clear()
    {
        Edit();
        vertices = [];
        triangles = [];
        subMeshes = [[]];
        normals = [];
        colors = [];
        uv = [];
        bounds = default;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        Edit();
        if (normals.Length != vertices.Length) normals = new Vector3[vertices.Length];
        ComputeNormals(vertices, triangles, normals);
    }

    public void RecalculateBounds()
    {
        Edit();
        bounds = BoundsOf(vertices);
    }

    static Bounds BoundsOf(Vector3[] vertices)
    {
        if (vertices.Length == 0) return default;
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return Bounds.FromMinMax(min, max);
    }

    /// <summary>An editable copy of this mesh.</summary>
    public Mesh Copy() => new(Name)
    {
        vertices = (Vector3[])vertices.Clone(),
        triangles = (int[])triangles.Clone(),
        subMeshes = subMeshes.Select(static m => (int[])m.Clone()).ToArray(),
        normals = (Vector3[])normals.Clone(),
        colors = (Color[])colors.Clone(),
        uv = (Vector2[])uv.Clone(),
        bounds = bounds,
    };

    /// <summary>The shared, read-only mesh of a built-in shape, built once per process.</summary>
    public static Mesh Primitive(PrimitiveType type) => SharedPrimitive(type, 0);

    /// <summary>The built-in shape this shared mesh is, if it is one.</summary>
    public PrimitiveType? PrimitiveShape { get; private set; }

    /// <summary>A coarser twin of a round built-in shape (detail 1 to 3), for the host to draw when it is small on screen.</summary>
    internal static Mesh CoarsePrimitive(PrimitiveType type, int detail) =>
        type is PrimitiveType.Sphere or PrimitiveType.Capsule or PrimitiveType.Cylinder
            ? SharedPrimitive(type, Math.Clamp(detail, 0, PrimitiveMeshes.CoarsestDetail))
            : Primitive(type);

    static Mesh SharedPrimitive(PrimitiveType type, int detail)
    {
        lock (primitives)
        {
            if (primitives.TryGetValue((type, detail), out var m)) return m;
            m = PrimitiveMeshes.Build(type, detail);
            m.IsReadOnly = true;
            m.PrimitiveShape = type;
            primitives[(type, detail)] = m;
            return m;
        }
    }

    /// <summary>Drawn instead of this mesh where it spans fewer than <see cref="MeshDetail.FlatBelowPixels"/> on screen: its broad faces without the thin edges, which are under a pixel there.</summary>
    internal Mesh? FlatTwin { get; private set; }

    /// <summary>Makes this mesh shared and read-only, as the built-in shapes are, with the flat twin drawn for it when small.</summary>
    internal Mesh Share(Mesh? flatTwin = null)
    {
        IsReadOnly = true;
        FlatTwin = flatTwin;
        return this;
    }

    internal static Mesh FromData(string name, Vector3[] vertices, int[] triangles, Vector3[] normals, Vector2[] uv)
    {
        return new Mesh(name) { vertices = vertices, triangles = triangles, subMeshes = [triangles], normals = normals, uv = uv, bounds = BoundsOf(vertices) };
    }

    /// <summary>Smooth normals of any triangle list; vertices no triangle uses get +Y.</summary>
    public static Vector3[] ComputeNormals(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles)
    {
        var n = new Vector3[vertices.Length];
        ComputeNormals(vertices, triangles, n);
        return n;
    }

    static void ComputeNormals(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, Span<Vector3> n)
    {
        n.Clear();
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            // The cross product's length is twice the area, so larger faces weigh more.
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (var i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() < 1e-20f ? Vector3.UnitY : Vector3.Normalize(n[i]);
    }

    void Edit()
    {
        if (IsReadOnly) throw new InvalidOperationException($"the built-in mesh '{Name}' is shared; edit a Copy() of it");
        Version++;
    }
}
