/*
 * Checks the ray, overlap and sweep queries of Engine.Physics against small scenes whose answers
 * can be worked out by hand. A test opens a HeadlessRunner, places colliders through Scene3D or
 * directly on a GameObject, and then queries them, in nearly every case without stepping a frame
 * first. Unit boxes keep the arithmetic simple: an unturned box centred at x on the ray is entered
 * at x - 0.5. Vectors that come out of scaled or rotated shapes are compared through Near, which
 * allows for rounding.
 */
using Engine;

namespace Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Layer numbers, not masks: an object takes the number as it is, while a query needs 1
    /// &lt;&lt; number.
    /// </summary>
    const int Walls = 8;
    const int Props = 9;

    [Theory]
    [InlineData(1 << Walls, "wall", 4.5f)]
    [InlineData(1 << Props, "prop", 2.5f)]
    [InlineData((1 << Walls) | (1 << Props), "prop", 2.5f)]
    [InlineData(~0, "post", 1.5f)]
    public void Raycast_reports_the_nearest_collider_on_the_mask(int mask, string expected, float distance)
    {
        using var run = new HeadlessRunner();
        Scene3D.Box(new Vector3(2f, 0f, 0f), Vector3.One, name: "post");
        Scene3D.Box(new Vector3(3f, 0f, 0f), Vector3.One, name: "prop", layer: Props);
        Scene3D.Box(new Vector3(5f, 0f, 0f), Vector3.One, name: "wall", layer: Walls);

        // The direction has length 3, yet the expected distances are in world units (3 - 0.5 = 2.5
        // for the prop), so the query has to normalise it. Of the masks above, only ~0 includes
        // layer 0, where the post stands in front of the other two.
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, new Vector3(3f, 0f, 0f), out var hit, 100f, mask));

        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 4);
        Assert.Equal(new Vector3(distance, 0f, 0f), hit.Point);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
        Assert.Same(hit.Collider.Transform, hit.Transform);
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void Raycast_respects_the_length_and_misses_what_lies_behind_or_around_the_origin()
    {
        using var run = new HeadlessRunner();
        Scene3D.Box(new Vector3(5f, 0f, 0f), Vector3.One, name: "far");
        var around = Scene3D.Box(Vector3.Zero, new Vector3(2f), name: "around");

        // The far box is entered at 4.5, so a length of 4 falls short. The cube around the origin
        // spans -1 to 1 and must not count, because the ray starts inside it.
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 4f));
        // From x = 8 both boxes lie behind the start, the nearer one ending at 5.5.
        Assert.False(Engine.Physics.Raycast(new Vector3(8f, 0f, 0f), Vector3.UnitX, 100f));
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 10f));
        Assert.Equal("far", hit.Collider.Name);
        // Asked directly and from outside, the surrounding cube can be hit: from -5 to its face at
        // -1 is 4.
        Assert.True(around.Raycast(new Ray(new Vector3(-5f, 0f, 0f), Vector3.UnitX), out var own, 10f));
        Assert.Equal(4f, own.Distance, 4);
    }

    /// <summary>
    /// The faces slope at 45 degrees, so shifting the ray sideways by 0.45 delays the hit by the
    /// same amount, from 1.5 to 1.95. At 0.75 the ray is beyond the half diagonal of 0.707 and
    /// misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f, true)]
    [InlineData(0.45f, 1.5f, true)]
    [InlineData(0.75f, 0f, false)]
    public void Raycast_hits_a_box_turned_45_degrees_by_its_true_shape(float offsetZ, float expectedDistance, bool hits)
    {
        using var run = new HeadlessRunner();
        // A unit box turned 45° about Y: its corner points at the ray, half a diagonal (0.707) from its centre.
        Scene3D.Box(new Vector3(2.2071068f, 0f, 0f), Vector3.One, new Vector3(0f, 45f, 0f), "diamond");

        var found = Engine.Physics.Raycast(new Vector3(0f, 0f, offsetZ), Vector3.UnitX, out var hit, 10f);

        Assert.Equal(hits, found);
        if (!hits) return;
        Assert.Equal(expectedDistance + offsetZ, hit.Distance, 3);
        // At the corner either neighbouring face may supply the normal. The two differ only in the
        // sign of Z, so X is the part that can be checked: cos 45° = 0.7071.
        Assert.Equal(0.7071f, MathF.Abs(hit.Normal.X), 3);
    }

    /// <summary>
    /// UseGlobal defers to QueriesHitTriggers, while Ignore and Collide override it. The last two
    /// rows set the global flag to the opposite of the mode, so obeying the flag would fail them.
    /// </summary>
    [Theory]
    [InlineData(true, QueryTriggerInteraction.UseGlobal, "zone")]
    [InlineData(false, QueryTriggerInteraction.UseGlobal, "wall")]
    [InlineData(true, QueryTriggerInteraction.Ignore, "wall")]
    [InlineData(false, QueryTriggerInteraction.Collide, "zone")]
    public void Triggers_are_hit_according_to_the_query_and_the_global_setting(bool hitTriggers, QueryTriggerInteraction mode, string expected)
    {
        using var run = new HeadlessRunner();
        Scene3D.Box(new Vector3(2f, 0f, 0f), Vector3.One, name: "zone").IsTrigger = true;
        Scene3D.Box(new Vector3(4f, 0f, 0f), Vector3.One, name: "wall");
        Engine.Physics.QueriesHitTriggers = hitTriggers;

        Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 10f, Engine.Physics.DefaultRaycastLayers, mode);
        // The zone ends at 2.5 and the wall begins at 3.5, each 0.5 from the centre. A radius of
        // 1.2 reaches both, so only the trigger rule decides whether one or two are found.
        var overlaps = Engine.Physics.OverlapSphere(new Vector3(3f, 0f, 0f), 1.2f, Engine.Physics.AllLayers, mode);

        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(expected == "zone" ? 2 : 1, overlaps.Length);
    }

    [Fact]
    public void RaycastAll_returns_every_hit_nearest_first_and_NonAlloc_keeps_to_the_buffer()
    {
        using var run = new HeadlessRunner();
        // The boxes are created out of order, so results returned in creation order would fail the
        // sorting check.
        foreach (var x in new[] { 6f, 2f, 4f }) Scene3D.Box(new Vector3(x, 0f, 0f), Vector3.One, name: "b" + x);

        var all = Engine.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitX), 100f);
        var buffer = new RaycastHit[2];
        // Three boxes lie on the ray but the buffer holds two: the return value counts the entries
        // written, and they must be the nearest ones.
        var n = Engine.Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitX), buffer, 100f);

        Assert.Equal(new[] { "b2", "b4", "b6" }, all.Select(h => h.Collider.Name));
        Assert.Equal(2, n);
        Assert.Equal(new[] { "b2", "b4" }, buffer.Select(h => h.Collider.Name));
    }

    [Fact]
    public void Overlaps_find_colliders_by_their_shape_not_their_bounds()
    {
        using var run = new HeadlessRunner();
        // The centre is 1.84 from the origin, so the surface comes no closer than 1.34, outside
        // the query radius of 1.2. The corner of its bounds at (0.8, 0.8) is only 1.13 away.
        Scene3D.StaticSphere(new Vector3(1.3f, 1.3f, 0f), 0.5f, "ball");
        Scene3D.Box(new Vector3(-3f, 0f, 0f), new Vector3(4f, 0.2f, 0.2f), new Vector3(0f, 0f, 45f), "beam");
        Scene3D.Box(new Vector3(0f, -3f, 0f), Vector3.One, name: "block");

        // The sphere's box corner reaches the query, the sphere itself does not.
        Assert.Empty(Engine.Physics.OverlapSphere(Vector3.Zero, 1.2f));
        Assert.True(Engine.Physics.CheckSphere(new Vector3(1.3f, 1.3f, 0f), 0.1f));
        // The turned beam passes above a point that lies inside its bounds.
        Assert.Empty(Engine.Physics.OverlapBox(new Vector3(-4.2f, -0.4f, 0f), new Vector3(0.2f)));
        // The same beam is found when the query box sits on its centre, here turned to match it.
        Assert.Single(Engine.Physics.OverlapBox(new Vector3(-3f, 0f, 0f), new Vector3(0.2f), Rotation.Euler(0f, 0f, 45f)));
        var buffer = new Collider[1];
        // All three shapes are in reach, as the next check shows, so a count of 1 comes from the
        // buffer's length.
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(new Vector3(0f, -1f, 0f), 5f, buffer));
        Assert.Equal(3, Engine.Physics.OverlapSphere(new Vector3(0f, -1f, 0f), 5f).Length);
    }

    [Fact]
    public void SphereCast_touches_what_a_thin_ray_would_pass_and_skips_what_it_starts_in()
    {
        using var run = new HeadlessRunner();
        Scene3D.Box(new Vector3(5f, 0.8f, 0f), Vector3.One, name: "ledge");
        Scene3D.StaticSphere(Vector3.Zero, 0.2f, "start");

        // The ledge's underside is at y = 0.3, so a ray along y = 0 passes below it. The ball at
        // the origin surrounds the start of both queries and is skipped by both.
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 10f));
        Assert.True(Engine.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, out var hit, 10f));
        Assert.Equal("ledge", hit.Collider.Name);
        // The swept sphere first meets the box's lower edge at (4.5, 0.3): the centre is 0.4 short of it in x.
        Assert.Equal(4.5f - 0.4f, hit.Distance, 2);
        Assert.Equal(new Vector3(4.5f, 0.3f, 0f).X, hit.Point.X, 2);
        Assert.Equal(0.3f, hit.Point.Y, 2);
    }

    [Fact]
    public void Queries_see_a_transform_moved_in_the_same_frame()
    {
        using var run = new HeadlessRunner();
        var box = Scene3D.Box(new Vector3(5f, 0f, 0f), Vector3.One, name: "mover");
        run.Step();
        // No step follows the move, so the queries and Bounds must pick up the new pose on their
        // own.
        box.Transform.Position = new Vector3(0f, 5f, 0f);

        Assert.False(Engine.Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, 10f));
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 5f, -5f), Vector3.UnitZ, out var hit, 10f));
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 5f, 0f), box.Bounds.Center);
    }

    [Fact]
    public void Disabled_colliders_and_inactive_objects_are_not_found()
    {
        using var run = new HeadlessRunner();
        var a = Scene3D.Box(new Vector3(2f, 0f, 0f), Vector3.One, name: "a");
        var b = Scene3D.Box(new Vector3(4f, 0f, 0f), Vector3.One, name: "b");
        // Two ways to drop out of queries: switching off the component and deactivating its
        // object. Neither needs a step to take effect, nor does switching back on below.
        a.Enabled = false;
        b.GameObject.SetActive(false);

        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 10f));
        a.Enabled = true;
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 10f));
        Assert.Equal("a", hit.Collider.Name);
    }

    [Fact]
    public void Collider_bounds_and_closest_point_follow_scale_and_rotation()
    {
        using var run = new HeadlessRunner();
        var box = Scene3D.Box(new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 1f), new Vector3(0f, 0f, 90f));
        // Scale applies along the box's own axes before the turn: size (1, 2, 1) becomes (2, 2,
        // 1), and 90° about Z then swaps the two equal sides. The top is at y = 2 + 1 = 3.
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var capsule = new GameObject("cap").AddComponent<CapsuleCollider>();
        capsule.Transform.LocalScale = new Vector3(2f, 3f, 2f);

        Near(new Vector3(2f, 2f, 1f), box.Bounds.Size);
        Near(new Vector3(1f, 3f, 3f), box.ClosestPoint(new Vector3(1f, 10f, 3f)));
        // The unscaled capsule has radius 0.5 and height 2, so the scale gives radius 1 and height
        // 6. A point inside is its own closest point; one outside lands on the surface.
        Near(new Vector3(2f, 6f, 2f), capsule.Bounds.Size);
        Near(new Vector3(0f, 0.5f, 0f), capsule.ClosestPoint(new Vector3(0f, 0.5f, 0f)));
        Near(new Vector3(0f, 0f, 1f), capsule.ClosestPoint(new Vector3(0f, 0f, 5f)));
    }

    /// <summary>
    /// Compares by distance, since rotation leaves rounding errors that exact equality would
    /// reject.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Mesh_collider_takes_the_box_of_its_renderer_mesh_and_follows_edits()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("piece");
        go.Transform.Position = new Vector3(10f, 0f, 0f);
        var mesh = new Mesh("piece");
        // Two corner points are enough, because the collider uses the box around the vertices:
        // centre (1, 0.5, 2), moved by the object to (11, 0.5, 2).
        mesh.Vertices = new[] { Vector3.Zero, new Vector3(2f, 1f, 4f) };
        go.AddComponent<MeshRenderer>().Mesh = mesh;
        var collider = go.AddComponent<MeshCollider>();
        collider.Convex = true;

        Near(new Vector3(11f, 0.5f, 2f), collider.Bounds.Center);
        Assert.True(Engine.Physics.Raycast(new Vector3(11f, 5f, 2f), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal(4f, hit.Distance, 4);

        // Replacing the vertices raises the top from 1 to 3, so the hit from y = 5 shortens from 4
        // to 2 without touching the collider.
        mesh.Vertices = new[] { Vector3.Zero, new Vector3(2f, 3f, 4f) };
        Assert.True(Engine.Physics.Raycast(new Vector3(11f, 5f, 2f), -Vector3.UnitY, out hit, 10f));
        Assert.Equal(2f, hit.Distance, 4);

        // Bounds set by hand replace those taken from the mesh, putting the centre back on the
        // object's position.
        collider.LocalBounds = new Bounds(Vector3.Zero, Vector3.One);
        Near(new Vector3(10f, 0f, 0f), collider.Bounds.Center);
    }
}
