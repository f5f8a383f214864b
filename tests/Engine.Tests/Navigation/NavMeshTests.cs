/*
 * Checks the static NavMesh queries, SamplePosition and CalculatePath, on small meshes made of
 * flat or tilted surfaces. Surface places each piece, and obstacles or colliders then cut holes
 * into it. No test calls Build or steps the runner, so every query has to reflect the scene as it
 * stands at that moment, even right after an object was moved or a setting changed.
 */
using Engine;

namespace Engine.Tests.Navigation;

public class NavMeshTests
{
    /// <summary>
    /// The angles are in degrees and default to a level surface.
    /// </summary>
    static NavMeshSurface Surface(Vector3 at, Vector2 size, Vector3 euler = default)
    {
        var go = new GameObject("surface");
        go.Transform.Position = at;
        go.Transform.EulerAngles = euler;
        var s = go.AddComponent<NavMeshSurface>();
        s.Size = size;
        return s;
    }

    [Fact]
    public void SamplePosition_finds_the_nearest_walkable_point_within_reach()
    {
        using var run = new HeadlessRunner();
        Surface(new Vector3(0f, 1f, 0f), new Vector2(10f, 10f));

        // The point hangs 2 units above the surface, so the nearest point lies straight below it
        // and the distance is 2.
        Assert.True(NavMesh.SamplePosition(new Vector3(1f, 3f, 2f), out var above, 5f));
        Assert.Equal(new Vector3(1f, 1f, 2f), above.Position);
        Assert.Equal(2f, above.Distance, 4);
        Assert.True(above.Hit);

        // The area keeps the agent radius (0.5) from its edge at x = 5.
        Assert.True(NavMesh.SamplePosition(new Vector3(8f, 1f, 0f), out var beside, 4f));
        Assert.InRange(beside.Position.X, 4.4f, 4.55f);
        Assert.False(NavMesh.SamplePosition(new Vector3(8f, 1f, 0f), out _, 2f));
    }

    [Fact]
    public void Path_over_two_floors_joined_by_a_ramp_climbs_it()
    {
        using var run = new HeadlessRunner();
        Surface(Vector3.Zero, new Vector2(10f, 10f));
        Surface(new Vector3(0f, 3f, 20f), new Vector2(10f, 10f));
        // A ramp from (z 5, y 0) to (z 15, y 3).
        var angle = MathF.Atan2(3f, 10f) * Mathf.Rad2Deg;
        // The ramp's length is the hypotenuse of 10 along z and 3 up, about 10.44, and its centre
        // is the midpoint of that line. The angle is negated because a positive turn about x would
        // lower the +z end.
        Surface(new Vector3(0f, 1.5f, 10f), new Vector2(4f, MathF.Sqrt(109f)), new Vector3(-angle, 0f, 0f));

        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(3f, 0f, 0f), new Vector3(0f, 3f, 20f), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        var corners = path.Corners;
        Assert.Equal(new Vector3(3f, 0f, 0f), corners[0]);
        Assert.Equal(3f, corners[^1].Y, 2);
        // The ramp is 4 wide and loses 0.5 on each side, so the path has to come in from x = 3 to
        // 1.5 or less before it climbs.
        Assert.All(corners, c => Assert.InRange(c.X, -1.6f, 3.01f));
        // Straight along z the way is 5 + 10.44 + 5 = 20.44; the rest of the range is for the
        // shift sideways.
        Assert.InRange(path.Length, 20f, 22.5f);
    }

    [Fact]
    public void Unreachable_target_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        using var run = new HeadlessRunner();
        Surface(Vector3.Zero, new Vector2(10f, 10f));
        Surface(new Vector3(20f, 0f, 0f), new Vector2(10f, 10f));

        var path = new NavMeshPath();
        // The floors are 10 units apart. A partial path still counts as success, so callers must
        // read Status to learn whether the target was reached.
        Assert.True(NavMesh.CalculatePath(Vector3.Zero, new Vector3(20f, 0f, 0f), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        Assert.InRange(path.Corners[^1].X, 4.3f, 4.55f);
        // With no mesh near the start the call fails, and the reused path object must lose its
        // earlier partial result.
        Assert.False(NavMesh.CalculatePath(new Vector3(50f, 0f, 0f), Vector3.Zero, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
    }

    [Fact]
    public void Carving_obstacles_cut_the_area_and_moving_them_rebuilds_it()
    {
        using var run = new HeadlessRunner();
        Surface(Vector3.Zero, new Vector2(10f, 10f));
        var go = new GameObject("crate");
        var obstacle = go.AddComponent<NavMeshObstacle>();
        obstacle.Carving = true;
        obstacle.Size = new Vector3(2f, 2f, 2f);

        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 0.5f));
        Assert.True(NavMesh.SamplePosition(Vector3.Zero, out var hit, 3f));
        // Half the crate plus the agent radius: 1 + 0.5 = 1.5 to the edge of the hole.
        Assert.InRange(hit.Distance, 1.4f, 1.6f);

        go.Transform.Position = new Vector3(3f, 0f, 3f);
        // Around (3, 3) the hole spans 1.5 to 4.5 on both axes, so the origin is free again.
        Assert.True(NavMesh.SamplePosition(Vector3.Zero, out hit, 0.1f));
        Assert.False(NavMesh.SamplePosition(new Vector3(3f, 0f, 3f), out _, 0.5f));
    }

    [Fact]
    public void Colliders_above_head_height_and_carving_switched_off_leave_the_area_whole()
    {
        using var run = new HeadlessRunner();
        var surface = Surface(Vector3.Zero, new Vector2(10f, 10f));
        var beam = new GameObject("beam");
        // The underside is at 2.6 - 0.25 = 2.35, which leaves room for an agent to walk below.
        beam.Transform.Position = new Vector3(0f, 2.6f, 0f);
        beam.AddComponent<BoxCollider>().Size = new Vector3(10f, 0.5f, 1f);
        var post = new GameObject("post");
        post.Transform.Position = new Vector3(3f, 1f, 3f);
        post.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);

        Assert.True(NavMesh.SamplePosition(Vector3.Zero, out _, 0.05f));
        Assert.False(NavMesh.SamplePosition(new Vector3(3f, 0f, 3f), out _, 0.5f));
        // Only the setting changes; the post stays where it is, and the area under it must open at
        // the next query.
        surface.CarveColliders = false;
        Assert.True(NavMesh.SamplePosition(new Vector3(3f, 0f, 3f), out _, 0.05f));
    }
}
