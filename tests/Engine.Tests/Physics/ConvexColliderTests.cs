/*
 * Checks that a mesh collider marked convex acts as the solid hull of its vertices, as a falling
 * body, as fixed ground and in ray, sphere and closest-point queries. Each test opens a
 * HeadlessRunner before it makes any object. The dropping tests then let the world run and judge
 * where the bodies come to rest, while the query test asks its questions without stepping.
 */
using Engine;

namespace Engine.Tests.Physics;

public class ConvexColliderTests
{
    /// <summary>
    /// Both variants start from the same pose and differ only in their collider, so any difference
    /// at rest comes from the shape. The collider goes on before the Rigidbody.
    /// </summary>
    static Rigidbody Drop(bool convex, Vector3 euler)
    {
        var go = new GameObject(convex ? "hull" : "box");
        go.Transform.Position = new Vector3(0f, 3f, 0f);
        go.Transform.EulerAngles = euler;
        if (convex)
        {
            var collider = go.AddComponent<MeshCollider>();
            collider.SharedMesh = Mesh.Primitive(PrimitiveType.Cube);
            collider.Convex = true;
        }
        else go.AddComponent<BoxCollider>();
        return go.AddComponent<Rigidbody>();
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(20f, 35f, 10f)]
    [InlineData(45f, 0f, 45f)]
    public void Convex_collider_of_a_cubes_vertices_falls_and_lands_as_the_box_does(float x, float y, float z)
    {
        var euler = new Vector3(x, y, z);
        using var boxRun = new HeadlessRunner();
        Scene3D.Floor();
        var box = Drop(false, euler);
        boxRun.Run(4);
        // Keeps the resting position as a value before the second world starts. Both runners stay
        // open until the method ends, so the bodies can still be read below.
        var boxRest = box.Transform.Position;

        using var hullRun = new HeadlessRunner();
        Scene3D.Floor();
        var hull = Drop(true, euler);
        hullRun.Run(4);

        Assert.True(box.IsSleeping() && hull.IsSleeping(), "both come to rest");
        // Height is held to 0.01 because both shapes must lie on the same kind of face. The whole
        // position may differ by 0.3, since a tumble can end slightly to one side.
        Assert.InRange(hull.Transform.Position.Y, boxRest.Y - 0.01f, boxRest.Y + 0.01f);
        Assert.InRange(Vector3.Distance(hull.Transform.Position, boxRest), 0f, 0.3f);
        Assert.True(Flat(hull.Transform), "the hull lies on a face, as the box does");
        Assert.True(Flat(box.Transform));
    }

    /// <summary>
    /// When a cube lies on a face, one of its axes is vertical and has |Y| = 1. The 0.999 threshold
    /// allows a tilt of about 2.6°.
    /// </summary>
    static bool Flat(Transform t) => MathF.Max(MathF.Abs(t.Right.Y), MathF.Max(MathF.Abs(t.Up.Y), MathF.Abs(t.Forward.Y))) > 0.999f;

    [Fact]
    public void Rays_balls_and_queries_meet_the_hull_where_the_tetrahedron_is()
    {
        using var run = new HeadlessRunner();
        // The slanted face lies in the plane x + y + z = 2. Below x = z = 0.5 the downward ray
        // therefore meets it at y = 1.
        var mesh = new Mesh { Vertices = new[] { new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(0f, 2f, 0f), new Vector3(0f, 0f, 2f) } };
        var go = new GameObject("wedge");
        var collider = go.AddComponent<MeshCollider>();
        collider.SharedMesh = mesh;
        collider.Convex = true;

        Assert.True(Engine.Physics.Raycast(new Vector3(0.5f, 5f, 0.5f), Vector3.UnitY * -1f, out var hit));
        Assert.Equal(1f, hit.Point.Y, 3);
        // Outside the slanted face but inside the bounds' box: a box collider would say it is hit.
        Assert.False(Engine.Physics.CheckSphere(new Vector3(1.6f, 1.6f, 1.6f), 0.1f));
        Assert.True(Engine.Physics.CheckSphere(new Vector3(0.3f, 0.3f, 0.3f), 0.1f));
        // (2, 2, 2) projects onto the slanted plane by taking (6 - 2) / 3 from each coordinate,
        // which leaves 2/3.
        Assert.Equal(new Vector3(2f / 3f), collider.ClosestPoint(new Vector3(2f)), new Vector3EqualityWithin(1e-3f));
    }

    /// <summary>
    /// The pedestal's top is at y = 1, so restY is 1 plus the distance from a shape's centre to its
    /// underside: 0.3 for the ball and the capsule lying on its side, 0.5 for the cube.
    /// </summary>
    [Theory]
    [InlineData("ball", 1.3f)]
    [InlineData("capsule", 1.3f)]
    [InlineData("hull", 1.5f)]
    public void Shapes_dropped_on_a_static_hull_rest_on_its_top(string kind, float restY)
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var pedestal = new GameObject("pedestal");
        pedestal.Transform.Position = new Vector3(0f, 0.5f, 0f);
        pedestal.Transform.LocalScale = new Vector3(3f, 1f, 3f);
        var top = pedestal.AddComponent<MeshCollider>();
        top.SharedMesh = Mesh.Primitive(PrimitiveType.Cube);
        top.Convex = true;
        Rigidbody body;
        switch (kind)
        {
            case "ball": body = Scene3D.DynamicSphere(new Vector3(0.2f, 3f, 0.1f), 0.3f); break;
            case "capsule":
            {
                var go = new GameObject("capsule");
                go.Transform.Position = new Vector3(0.1f, 3f, 0f);
                go.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
                var c = go.AddComponent<CapsuleCollider>();
                c.Radius = 0.3f;
                c.Height = 1.4f;
                body = go.AddComponent<Rigidbody>();
                break;
            }
            default: body = Drop(true, Vector3.Zero); break;
        }

        run.Run(4);

        Assert.InRange(body.Transform.Position.Y, restY - 0.03f, restY + 0.03f);
        // The pedestal is 3 wide, so within 1.5 the body's centre is still above it.
        Assert.InRange(MathF.Abs(body.Transform.Position.X), 0f, 1.5f);
    }

    sealed class Vector3EqualityWithin(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values that compare equal must share a hash code, and a tolerance allows no finer one
        /// than a constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
