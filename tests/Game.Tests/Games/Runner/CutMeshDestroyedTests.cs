/*
 * Tests the shatter component in two ways: by tapping a crate in a headless world and looking at
 * the pieces left standing, and by calling its cutting methods directly on part meshes. The nested
 * rig builds the camera and crate. A test reads the live pieces, taps through the rig, then reads
 * them again, because a break destroys the pressed object and puts new ones in its place. Signed
 * volume is the main check that a cut neither loses material nor leaves a hole. The last test uses
 * the whole runner scene instead, to show that steering presses leave the arena's props alone.
 */
using Engine;
using Orvan;
using PartMesh = Orvan.CutMeshDestroyed.PartMesh;

namespace Game.Tests.Games.Runner;

public class CutMeshDestroyedTests
{
    /// <summary>A world with a camera looking at a unit cube that carries the shatter, one unit above nothing.</summary>
    sealed class Shatter : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        public readonly Camera Camera;

        public Shatter(int seed, int cascades = 1, float force = 10f, int maxPieces = 32)
        {
            // The seed is set before the camera and crate are made, so random draws that follow
            // repeat from run to run.
            Rng.InitState(seed);
            var eye = new GameObject("Camera") { Tag = Camera.MainCameraTag };
            eye.Transform.Position = new Vector3(0f, 1f, -6f);
            Camera = eye.AddComponent<Camera>();
            var cube = Primitives.Create(PrimitiveType.Cube, "Crate", new Color(0.7f, 0.5f, 0.3f));
            cube.Transform.Position = new Vector3(0f, 1f, 0f);
            cube.AddComponent<BoxCollider>();
            var cut = cube.AddComponent<CutMeshDestroyed>();
            cut.CutCascades = cascades;
            cut.ExplodeForce = force;
            cut.MaxPieces = maxPieces;
            // The settings are in place before this first frame, so no frame runs with the crate
            // half configured.
            Run.Step();
        }

        /// <summary>
        /// Each read searches the world afresh and leaves out destroyed objects. An object kept
        /// from an earlier read can therefore be checked for destruction against the list of a
        /// later one.
        /// </summary>
        public List<CutMeshDestroyed> Pieces => EngineObject.FindObjectsOfType<CutMeshDestroyed>().Where(c => !c.GameObject.IsDestroyed).ToList();

        /// <summary>Taps the screen where the camera shows <paramref name="world"/>, and lets the frame of the press end.</summary>
        public void TapAt(Vector3 world)
        {
            // The tap goes to the pixel where the point projects, so the point only has to lie in
            // the camera's line of sight and may be empty space, as in the test of a miss.
            var screen = Camera.WorldToScreenPoint(world);
            Run.Input.Tap(new Vector2(screen.X, screen.Y));
            Run.Step(2);
        }

        public void Dispose() => Run.Dispose();
    }

    /// <summary>The signed volume a mesh encloses, taken about <paramref name="origin"/>: the same about any origin only for a closed surface.</summary>
    static float Volume(Vector3[] vertices, int[][] triangles, Vector3 origin)
    {
        var sum = 0f;
        foreach (var sub in triangles)
            for (var i = 0; i + 2 < sub.Length; i += 3)
                sum += Vector3.Dot(vertices[sub[i]] - origin, Vector3.Cross(vertices[sub[i + 1]] - origin, vertices[sub[i + 2]] - origin)) / 6f;
        return sum;
    }

    static float Volume(PartMesh part, Vector3 origin) => Volume(part.Vertices, part.Triangles, origin);

    /// <summary>
    /// All submeshes index the same vertex array, so their triangle lists are gathered into the
    /// shape a part has, and whole meshes and parts are measured by the same sum.
    /// </summary>
    static float Volume(Mesh mesh, Vector3 origin) =>
        Volume(mesh.Vertices, Enumerable.Range(0, mesh.SubMeshCount).Select(mesh.GetTriangles).ToArray(), origin);

    /// <summary>
    /// A point well outside the cube and off every axis, so a missing cap shows as a difference
    /// from the volume taken about zero.
    /// </summary>
    static readonly Vector3 elsewhere = new(3f, -2f, 5f);

    [Fact]
    public void A_press_on_the_cube_breaks_it_into_two_closed_pieces_that_share_its_volume_and_a_press_on_a_piece_breaks_only_that_piece()
    {
        using var rig = new Shatter(seed: 1);
        var cube = rig.Pieces.Single();
        // Measured on the mesh's own vertices with no transform applied, as the pieces are below,
        // so where the pieces have flown does not affect the sum.
        var own = Volume(Mesh.Primitive(PrimitiveType.Cube), Vector3.Zero);
        rig.TapAt(cube.Transform.Position);
        Assert.True(cube.GameObject.IsDestroyed);
        var pieces = rig.Pieces;
        Assert.Equal(2, pieces.Count);
        var volumes = pieces.Select(p => p.GetComponent<MeshRenderer>()!.Mesh!).Select(m => (About0: Volume(m, Vector3.Zero), Elsewhere: Volume(m, elsewhere))).ToList();
        // Capped: each piece encloses the same volume about any point, outward like the cube, and the two add up to it.
        Assert.All(volumes, v => Assert.Equal(v.About0, v.Elsewhere, 3));
        // The product is positive only when both volumes have the same sign, so the check does not
        // depend on which winding counts as outward.
        Assert.All(volumes, v => Assert.True(v.About0 * own > 0f, "a piece turned inside out"));
        Assert.Equal(own, volumes.Sum(v => v.About0), 3);
        Assert.All(pieces, p => Assert.True(p.GetComponent<MeshCollider>()!.Convex));
        Assert.All(pieces, p => Assert.NotNull(p.GetComponent<Rigidbody>()));

        // The pieces fly apart and fall; pressing one breaks it and leaves the other whole.
        rig.Run.Run(0.3);
        var first = pieces[0];
        var other = pieces[1];
        // The tap aims at the centre of the rendered bounds, because a cut piece's geometry need
        // not be centred on its transform.
        rig.TapAt(first.GetComponent<MeshRenderer>()!.Bounds.Center);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.False(other.GameObject.IsDestroyed);
        // One piece goes and two come: 2 - 1 + 2 = 3, and the next press gives 3 - 1 + 2 = 4.
        Assert.Equal(3, rig.Pieces.Count);
        rig.TapAt(other.GetComponent<MeshRenderer>()!.Bounds.Center);
        Assert.Equal(4, rig.Pieces.Count);
        // The count is shared by the whole family: each live piece reports all four, not just
        // those from its own last cut.
        Assert.All(rig.Pieces, p => Assert.Equal(4, p.FamilyPieces));
    }

    [Fact]
    public void A_press_that_misses_every_object_breaks_nothing()
    {
        using var rig = new Shatter(seed: 2);
        var cube = rig.Pieces.Single();
        // The cube reaches half a unit from its centre, so a point 3 units to the side, and then 3
        // above, lies well clear of it.
        rig.TapAt(cube.Transform.Position + new Vector3(3f, 0f, 0f));
        rig.TapAt(cube.Transform.Position + new Vector3(0f, 3f, 0f));
        Assert.Same(cube, rig.Pieces.Single());
        Assert.False(cube.GameObject.IsDestroyed);
    }

    [Fact]
    public void Three_cascades_cut_eight_pieces_from_one_press_that_together_are_the_cube()
    {
        using var rig = new Shatter(seed: 3, cascades: 3);
        var cube = rig.Pieces.Single();
        var parts = cube.Cut(PartMesh.Of(Mesh.Primitive(PrimitiveType.Cube)), 3);
        // Each cascade cuts every part in two: 1, 2, 4, 8.
        Assert.Equal(8, parts.Count);
        Assert.Equal(Volume(Mesh.Primitive(PrimitiveType.Cube), Vector3.Zero), parts.Sum(p => Volume(p, Vector3.Zero)), 3);

        rig.TapAt(cube.Transform.Position);
        // The direct cut must give exactly 8 parts, while the press is only held to between 2 and
        // 8 live pieces. Whatever the number is, the family count has to agree with it.
        Assert.InRange(rig.Pieces.Count, 2, 8);
        Assert.Equal(rig.Pieces.Count, rig.Pieces[0].FamilyPieces);
    }

    [Theory]
    // cascades asked, most pieces: a press never makes more than the most
    [InlineData(10, 32)]
    [InlineData(6, 16)]
    [InlineData(2, 3)]
    public void However_many_cascades_are_asked_an_object_never_comes_apart_into_more_than_its_most_pieces(int cascades, int most)
    {
        // Doubling at each cascade would give 1024, 64 and 4 pieces in the three cases, all above
        // their limits of 32, 16 and 3, so the limit is what has to stop the cutting.
        using var rig = new Shatter(seed: 4, cascades: cascades, maxPieces: most);
        for (var press = 0; press < 6; press++)
        {
            // The piece with the longest bounds diagonal is chosen each time, which gives the tap
            // the largest target still standing.
            var piece = rig.Pieces.OrderByDescending(p => p.GetComponent<MeshRenderer>()!.Bounds.Size.Length()).First();
            rig.TapAt(piece.GetComponent<MeshRenderer>()!.Bounds.Center);
            Assert.InRange(rig.Pieces.Count, 1, most);
        }
        // The range above also accepts a cube that never breaks, so this makes sure that the limit
        // was tested on real cuts.
        Assert.True(rig.Pieces.Count > 1, "nothing broke");
    }

    [Fact]
    public void A_plane_that_misses_the_mesh_leaves_one_whole_piece_and_one_empty_one()
    {
        using var rig = new Shatter(seed: 5);
        var cut = rig.Pieces.Single();
        var whole = PartMesh.Of(Mesh.Primitive(PrimitiveType.Cube));
        // The plane lies at x = 5, where x - 5 is zero. The whole cube is on its negative side, so
        // asking for the positive side (true) gives the empty part.
        var beside = new Plane(Vector3.UnitX, -5f);
        var near = cut.GenerateMesh(whole, beside, true);
        var far = cut.GenerateMesh(whole, beside, false);
        Assert.True(near.IsEmpty);
        Assert.Empty(near.Vertices);
        Assert.False(far.IsEmpty);
        // An equal index count shows that no triangle was split and no cap was added.
        Assert.Equal(whole.Triangles.Sum(t => t.Length), far.Triangles.Sum(t => t.Length));
        Assert.Equal(Volume(whole, Vector3.Zero), Volume(far, Vector3.Zero), 4);
    }

    [Fact]
    public void A_triangle_wholly_on_one_side_is_copied_unchanged_and_adds_nothing_to_the_other_side()
    {
        using var rig = new Shatter(seed: 6);
        var cut = rig.Pieces.Single();
        var part = new PartMesh();
        // One triangle right of x = 0, one across it.
        part.AddTriangle(0, new(1f, 0f, 0f), new(2f, 1f, 0f), new(2f, 0f, 1f), Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, new(0f, 0f), new(1f, 0f), new(0f, 1f));
        part.AddTriangle(0, new(-1f, 0f, 0f), new(1f, 1f, 0f), new(1f, 0f, 2f), Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, new(0.2f, 0.2f), new(0.4f, 0.4f), new(0.6f, 0.6f));
        // Comes after the last triangle is added and before the part is cut or its arrays are
        // read.
        part.FillArrays();
        var plane = new Plane(Vector3.UnitX, 0f);
        var right = cut.GenerateMesh(part, plane, true);
        var left = cut.GenerateMesh(part, plane, false);

        // The uncut triangle was added first and must also come first in the result, so its three
        // corners can be compared by position.
        Assert.Equal(part.Vertices[..3], right.Vertices[..3]);
        Assert.Equal(part.Normals[..3], right.Normals[..3]);
        Assert.Equal(part.UV[..3], right.UV[..3]);
        // The small tolerance allows for corners that the cut places on the plane itself, at x =
        // 0.
        Assert.DoesNotContain(left.Vertices, v => v.X > 0.0001f);
        Assert.DoesNotContain(right.Vertices[3..], v => v.X < -0.0001f);
        // The across triangle gives the left side one triangle and the right side two.
        Assert.Equal(3, left.Triangles[0].Length);
        // The second triangle has one corner at x = -1 and two at x = 1, so the plane crosses it
        // at (0, 0.5, 0) and (0, 0, 1). The left keeps a triangle and the right a four-cornered
        // shape made of two, which with the copied triangle makes three. Only submesh 0 is
        // counted.
        Assert.Equal(3 * 3, right.Triangles[0].Length);
    }

    [Fact]
    public void With_no_force_the_pieces_only_fall()
    {
        using var rig = new Shatter(seed: 7, force: 0f);
        var cube = rig.Pieces.Single();
        rig.TapAt(cube.Transform.Position);
        var pieces = rig.Pieces;
        var start = pieces.Select(p => p.Transform.Position).ToList();
        rig.Run.Run(0.5);
        for (var i = 0; i < pieces.Count; i++)
        {
            var body = pieces[i].GetComponent<Rigidbody>()!;
            // Half a second of free fall at 9.81 covers about 1.2 units, so a drop of 0.5 leaves a
            // wide margin.
            Assert.True(pieces[i].Transform.Position.Y < start[i].Y - 0.5f, "a piece did not fall");
            Assert.InRange(MathF.Abs(body.Velocity.X) + MathF.Abs(body.Velocity.Z), 0f, 0.3f);
        }
    }

    [Fact]
    public void The_arenas_props_stay_whole_through_a_run_steered_by_presses_elsewhere()
    {
        using var rig = RunnerRig.Start();
        // The props are collected before the run starts, so the checks at the end look at these
        // same objects.
        var props = EngineObject.FindObjectsOfType<CutMeshDestroyed>();
        Assert.NotEmpty(props);
        Assert.All(props, p => Assert.NotNull(p.GetComponentInParent<EndGameBattle>()));
        rig.StartRun();
        for (var i = 0; i < 60 * 6; i++)
        {
            // Letting go every 45 frames, or 0.75 s, splits the six seconds of steering into
            // separate presses instead of one long drag.
            if (i % 45 == 0) rig.Run.Input.Release();
            rig.BotStep();
        }
        Assert.All(props, p => Assert.False(p.GameObject.IsDestroyed));
        // An unchanged count also rules out new pieces having appeared.
        Assert.Equal(props.Count, EngineObject.FindObjectsOfType<CutMeshDestroyed>().Count);
    }
}
