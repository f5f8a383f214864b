/*
 * Checks the built-in shapes, their coarser versions and meshes built by hand. The shape tests
 * fetch a mesh through Shape and test winding, normals, volume, size and sharing on its raw data.
 * The custom mesh tests start from a new Mesh or from Square, set vertices before the triangles
 * that index them, and check bounds, submeshes, refused input and memory use. Built-in meshes are
 * shared and read-only, so a test that wants to edit one works on a Copy.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>Every shape at every detail the host may draw it with.</summary>
    public static TheoryData<PrimitiveType, int> AllShapes
    {
        get
        {
            // Pairs each shape with details 0 to 4, so a new PrimitiveType is covered without a
            // change here.
            var data = new TheoryData<PrimitiveType, int>();
            foreach (var type in Enum.GetValues<PrimitiveType>())
                for (var detail = 0; detail <= 4; detail++) data.Add(type, detail);
            return data;
        }
    }

    /// <summary>
    /// Detail 0 stands for the full mesh; higher numbers go to CoarsePrimitive, where a larger
    /// number means no more vertices than before.
    /// </summary>
    static Mesh Shape(PrimitiveType type, int detail) => detail == 0 ? Mesh.Primitive(type) : Mesh.CoarsePrimitive(type, detail);

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void Built_in_shapes_wind_every_triangle_to_face_along_unit_normals(PrimitiveType type, int detail)
    {
        var mesh = Shape(type, detail);
        var v = mesh.VertexData;
        var n = mesh.NormalData;
        var t = mesh.TriangleData;
        // The smallest shape, the quad, needs two triangles and so six indices.
        Assert.True(t.Length >= 6 && t.Length % 3 == 0);
        Assert.Equal(v.Length, n.Length);
        Assert.Equal(v.Length, mesh.UVData.Length);
        foreach (var normal in n) Assert.Equal(1f, normal.Length(), 3);
        foreach (var uv in mesh.UVData) Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f);
        for (var i = 0; i < t.Length; i += 3)
        {
            for (var k = i; k < i + 3; k++) Assert.InRange(t[k], 0, v.Length - 1);
            // Clockwise seen from the front: the face normal of (b - a) x (c - a) agrees with the vertex normals.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // A triangle without area has a zero cross product. Testing it first gives a clearer
            // message than the facing test, which would fail as well.
            Assert.True(face.LengthSquared() > 0f, $"triangle {i / 3} is degenerate");
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f, $"triangle {i / 3} faces away from its normals");
        }
    }

    /// <summary>
    /// The volumes follow from radius 0.5. The sphere is 4/3 * π * 0.125 = 0.5236, the cylinder of
    /// height 2 is π * 0.25 * 2 = 1.5708, and the capsule is that sphere plus a cylinder of height
    /// 1, 0.5236 + 0.7854 = 1.3090.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Cube, 0, 1f, 0.9999f)]
    [InlineData(PrimitiveType.Sphere, 0, 0.5236f, 0.97f)]
    [InlineData(PrimitiveType.Cylinder, 0, 1.5708f, 0.97f)]
    [InlineData(PrimitiveType.Capsule, 0, 1.3090f, 0.97f)]
    [InlineData(PrimitiveType.Sphere, 1, 0.5236f, 0.9f)]
    [InlineData(PrimitiveType.Capsule, 1, 1.3090f, 0.9f)]
    [InlineData(PrimitiveType.Sphere, 2, 0.5236f, 0.8f)]
    [InlineData(PrimitiveType.Cylinder, 2, 1.5708f, 0.85f)]
    public void Closed_shapes_enclose_their_volume_with_outward_normals(PrimitiveType type, int detail, float volume, float leastShare)
    {
        var mesh = Shape(type, detail);
        var v = mesh.VertexData;
        var t = mesh.TriangleData;
        var signed = 0f;
        // Sums the signed volumes of the tetrahedra between the origin and each triangle. A
        // triangle wound the wrong way subtracts its share, and a hole leaves the sum off, so the
        // total checks winding and closure together.
        for (var i = 0; i < t.Length; i += 3) signed += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]])) / 6f;
        // Faceting shaves a little off the round shapes, more at coarser detail.
        Assert.InRange(signed, volume * leastShare, volume * 1.0001f);
        // The shapes are convex around the origin, so an outward normal has a positive dot product
        // with its vertex position.
        for (var i = 0; i < v.Length; i++) Assert.True(Vector3.Dot(mesh.NormalData[i], v[i]) > 0f, $"normal {i} points inward");
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void Built_in_shapes_have_their_classic_sizes_around_the_origin(PrimitiveType type, float x, float y, float z)
    {
        // Only full-detail meshes are measured here; the coarse ones are compared with these
        // bounds in another test.
        var b = Mesh.Primitive(type).Bounds;
        Assert.Equal(Vector3.Zero, b.Center);
        Assert.Equal(x, b.Size.X, 3);
        Assert.Equal(y, b.Size.Y, 3);
        Assert.Equal(z, b.Size.Z, 3);
    }

    [Fact]
    public void Plane_faces_up_and_quad_faces_the_viewer_at_minus_z()
    {
        // Exact equality is meant: flat shapes carry the pure axis as normal, without rounding.
        Assert.All(Mesh.Primitive(PrimitiveType.Plane).NormalData.ToArray(), n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(Mesh.Primitive(PrimitiveType.Quad).NormalData.ToArray(), n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Theory]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    public void Coarse_twins_keep_the_shape_with_fewer_vertices(PrimitiveType type)
    {
        var full = Mesh.Primitive(type);
        var coarse = Mesh.CoarsePrimitive(type, 1);
        var coarser = Mesh.CoarsePrimitive(type, 2);
        var coarsest = Mesh.CoarsePrimitive(type, 3);
        var tiny = Mesh.CoarsePrimitive(type, 4);
        Assert.True(full.VertexCount > coarse.VertexCount && coarse.VertexCount > coarser.VertexCount);
        // A cylinder has no rings to drop, so only the round ends go coarser at the last steps.
        Assert.True(coarser.VertexCount >= coarsest.VertexCount && coarsest.VertexCount >= tiny.VertexCount);
        // Dropping vertices must not shrink the box, so the outermost points of the shape have to
        // survive at each detail.
        Assert.Equal(full.Bounds, coarse.Bounds);
        Assert.Equal(full.Bounds, coarser.Bounds);
        Assert.Equal(full.Bounds, coarsest.Bounds);
        Assert.Equal(full.Bounds, tiny.Bounds);
        Assert.Equal(type, tiny.PrimitiveShape);
        // A cube has nothing to simplify, so the coarse request returns the same shared instance.
        Assert.Same(Mesh.Primitive(PrimitiveType.Cube), Mesh.CoarsePrimitive(PrimitiveType.Cube, 2));
    }

    [Fact]
    public void Built_in_shapes_are_shared_and_refuse_edits_while_a_copy_can_change()
    {
        var cube = Mesh.Primitive(PrimitiveType.Cube);
        Assert.Same(cube, Mesh.Primitive(PrimitiveType.Cube));
        // The array has the cube's own count, 4 corners on 6 faces = 24, so the refusal comes from
        // the mesh being built in and not from a wrong length.
        Assert.Throws<InvalidOperationException>(() => cube.Vertices = new Vector3[24]);
        Assert.Throws<InvalidOperationException>(() => cube.RecalculateNormals());

        var copy = cube.Copy();
        // An editable copy no longer claims to be a built-in shape, since its data may drift away
        // from that shape.
        Assert.Null(copy.PrimitiveShape);
        var before = copy.Version;
        copy.Colors = Enumerable.Repeat(Color.Red, copy.VertexCount).ToArray();
        // Version grows with an edit, which lets a reader notice changed data without comparing
        // it.
        Assert.True(copy.Version > before);
        Assert.Equal(24, cube.VertexCount);
        Assert.Empty(cube.ColorData.ToArray());
    }

    [Fact]
    public void Custom_mesh_gets_bounds_from_its_vertices_and_normals_from_its_winding()
    {
        var m = new Mesh("tri");
        var v0 = m.Version;
        m.Vertices = [new Vector3(0, 0, 0), new Vector3(0, 2, 0), new Vector3(3, 0, 0)];
        m.Triangles = [0, 1, 2];
        // Each of the two assignments raises the version at least once.
        Assert.True(m.Version >= v0 + 2);
        Assert.Equal(new Vector3(1.5f, 1f, 0f), m.Bounds.Center);
        Assert.Equal(new Vector3(3f, 2f, 0f), m.Bounds.Size);

        // For this winding (b - a) x (c - a) is (0, 2, 0) x (3, 0, 0) = (0, 0, -6), which points
        // to -Z.
        m.RecalculateNormals();
        // Clockwise from -Z means the triangle faces -Z.
        Assert.All(m.NormalData.ToArray(), n => Assert.Equal(-Vector3.UnitZ, n));

        // The getter hands out a copy, so writing to the array does not reach the mesh.
        var vertices = m.Vertices;
        vertices[0] = new Vector3(9, 9, 9);
        Assert.Equal(Vector3.Zero, m.VertexData[0]);
    }

    [Fact]
    public void Triangles_that_point_past_the_vertices_are_refused()
    {
        var m = new Mesh("bad") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        // With three vertices the last valid index is 2. The next line fails for another reason:
        // two indices do not make a triangle.
        Assert.Throws<ArgumentException>(() => m.Triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => m.Triangles = [0, 1]);
        m.Triangles = [0, 1, 2];
        // Vertices cannot shrink below what the triangles still index. Clear drops those triangles
        // first, and then a single vertex is accepted.
        Assert.Throws<ArgumentException>(() => m.Vertices = [Vector3.Zero]);
        m.Clear();
        m.Vertices = [Vector3.Zero];
        Assert.Equal(0, m.TriangleData.Length);
    }

    /// <summary>
    /// Corners run clockwise seen from -Z, so triangles 0, 1, 2 and 0, 2, 3 face -Z.
    /// </summary>
    static Mesh Square() => new("square") { Vertices = [Vector3.Zero, Vector3.UnitY, new Vector3(1, 1, 0), Vector3.UnitX] };

    [Fact]
    public void Submeshes_keep_their_own_index_lists_and_the_triangles_hold_them_all_in_order()
    {
        var m = Square();
        m.SetTriangles([0, 1, 2], 0);
        // Setting slot 2 while only slot 0 exists creates an empty slot 1 between them, hence a
        // count of 3.
        m.SetTriangles([0, 2, 3], 2);
        Assert.Equal(3, m.SubMeshCount);
        Assert.Equal(new[] { 0, 1, 2 }, m.GetTriangles(0));
        Assert.Empty(m.GetTriangles(1));
        Assert.Equal(new[] { 0, 2, 3 }, m.GetTriangles(2));
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, m.Triangles);
        // Reading past the last submesh gives an empty array, whereas writing to a negative one
        // throws.
        Assert.Empty(m.GetTriangles(5));

        var copy = m.Copy();
        // Lowering the count drops the submeshes at the end with their indices; the copy taken
        // before keeps its three.
        m.SubMeshCount = 1;
        Assert.Equal(new[] { 0, 1, 2 }, m.Triangles);
        Assert.Equal(3, copy.SubMeshCount);
        Assert.Equal(new[] { 0, 2, 3 }, copy.GetTriangles(2));

        m.Triangles = [0, 2, 3];
        Assert.Equal(1, m.SubMeshCount);
        // A cleared mesh still has one submesh, only without indices.
        m.Clear();
        Assert.Equal(1, m.SubMeshCount);
        Assert.Empty(m.TriangleData.ToArray());
    }

    [Fact]
    public void A_submesh_with_bad_indices_is_refused_and_leaves_the_mesh_as_it_was()
    {
        var m = Square();
        m.SetTriangles([0, 1, 2], 0);
        Assert.Throws<ArgumentException>(() => m.SetTriangles([0, 1, 4], 1));
        Assert.Throws<ArgumentException>(() => m.SetTriangles([0, 1], 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => m.SetTriangles([0, 1, 2], -1));
        // The check has to come before any growth, or a refused call for slot 1 would leave a
        // count of 2.
        Assert.Equal(1, m.SubMeshCount);
        Assert.Equal(new[] { 0, 1, 2 }, m.Triangles);
        Assert.Throws<InvalidOperationException>(() => Mesh.Primitive(PrimitiveType.Cube).SetTriangles([0, 1, 2], 1));
    }

    [Fact]
    public void A_mesh_updated_in_place_with_the_same_counts_allocates_nothing_and_keeps_copies_of_what_it_was_given()
    {
        var m = Square();
        Vector3[] vertices = [Vector3.Zero, Vector3.UnitY, new Vector3(1, 1, 0), Vector3.UnitX];
        Vector2[] uv = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];
        int[] triangles = [0, 1, 2, 0, 2, 3];
        void Update(float x)
        {
            // Reuses the captured arrays, so the test adds no allocations of its own to the
            // measurement.
            vertices[3].X = x;
            m.SetVertices(vertices);
            m.SetUVs(uv);
            m.SetTriangles(triangles);
            m.RecalculateNormals();
        }
        // The first update runs outside the measurement, because the mesh may have to create its
        // buffers for the new counts.
        Update(1f);
        var version = m.Version;
        Assert.Equal(0L, SteadyAllocation.Least(() =>
        {
            for (var i = 0; i < 100; i++) Update(2f + i);
        }));
        Assert.True(m.Version > version);
        // The last round passes 2 + 99 = 101, so both the vertex and the bounds must show the
        // final update.
        Assert.Equal(101f, m.VertexData[3].X);
        Assert.Equal(101f, m.Bounds.Max.X);

        // Changes the caller's arrays after the call. The mesh must keep the old values, including
        // index 3 at position 5.
        vertices[3].X = -5f;
        uv[1] = Vector2.Zero;
        triangles[5] = 1;
        Assert.Equal(101f, m.VertexData[3].X);
        Assert.Equal(Vector2.UnitY, m.UVData[1]);
        Assert.Equal(3, m.TriangleData[5]);
        Assert.All(m.NormalData.ToArray(), n => Assert.Equal(-1f, n.Z, 4));
    }

    [Fact]
    public void Indices_set_in_place_replace_every_submesh_and_are_checked_against_the_vertices()
    {
        var m = Square();
        m.SetTriangles([0, 1, 2], 0);
        m.SetTriangles([0, 2, 3], 1);
        // Without a submesh number the call replaces the whole list, so both earlier submeshes
        // give way to one.
        m.SetTriangles([0, 2, 3]);
        Assert.Equal(1, m.SubMeshCount);
        Assert.Equal(new[] { 0, 2, 3 }, m.GetTriangles(0));
        Assert.Throws<ArgumentException>(() => m.SetTriangles([0, 1, 4]));
        // Index 3 is still in use, so one vertex is too few; the indices must survive both
        // refusals.
        Assert.Throws<ArgumentException>(() => m.SetVertices([Vector3.Zero]));
        Assert.Equal(new[] { 0, 2, 3 }, m.Triangles);
    }
}
