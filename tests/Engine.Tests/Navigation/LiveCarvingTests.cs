/*
 * Checks that a navigation mesh follows colliders and obstacles that appear, move or go after it
 * was built. Each test opens a HeadlessRunner, lays a floor through Floor, changes the scene and
 * asks NavMesh.SamplePosition about a spot: a miss with a small reach means the spot is carved, a
 * hit means it is open. The first two tests also compare BuildCount before and after, to show that
 * no full rebuild took place. The last one watches an agent's path and position instead.
 */
using Engine;

namespace Engine.Tests.Navigation;

public class LiveCarvingTests
{
    /// <summary>
    /// Builds at once, so later changes in a test are changes to a finished mesh and BuildCount can
    /// serve as a baseline.
    /// </summary>
    static NavMeshSystem Floor(float size = 20f)
    {
        var go = new GameObject("floor");
        go.AddComponent<NavMeshSurface>().Size = new Vector2(size, size);
        var nav = go.World.GetSystem<NavMeshSystem>();
        nav.Build();
        return nav;
    }

    static GameObject Wall(Vector3 at, Vector3 size)
    {
        var go = new GameObject("wall");
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    [Fact]
    public void Static_collider_added_after_the_build_is_carved_and_its_removal_opens_the_area_again()
    {
        using var run = new HeadlessRunner();
        var nav = Floor();
        var built = Wall(new Vector3(-5f, 1f, 0f), new Vector3(1f, 2f, 1f));
        // Built again so that this first wall belongs to the build itself, unlike the one added
        // below.
        nav.Build();
        var builds = nav.BuildCount;
        var spot = new Vector3(4f, 0f, 4f);
        Assert.True(NavMesh.SamplePosition(spot, out _, 0.1f));

        var added = Wall(new Vector3(4f, 1f, 4f), new Vector3(2f, 2f, 2f));
        // The box covers x and z from 3 to 5, and the agent radius of 0.5 widens the hole to 2.5
        // to 5.5. Open floor is then 1.5 away, out of reach. No step is run first, so the query
        // itself must see the wall.
        Assert.False(NavMesh.SamplePosition(spot, out _, 0.5f));
        Assert.Equal(builds, nav.BuildCount);

        EngineObject.Destroy(added);
        run.Step();
        Assert.True(NavMesh.SamplePosition(spot, out _, 0.1f));
        Assert.Equal(builds, nav.BuildCount);

        // A wall that was part of the build must give its area back as well.
        EngineObject.Destroy(built);
        run.Step();
        Assert.True(NavMesh.SamplePosition(new Vector3(-5f, 0f, 0f), out _, 0.1f));
    }

    [Fact]
    public void Moving_carving_obstacle_is_carved_where_it_goes_without_a_rebuild()
    {
        using var run = new HeadlessRunner();
        var nav = Floor();
        var go = new GameObject("crate");
        var crate = go.AddComponent<NavMeshObstacle>();
        crate.Carving = true;
        crate.Size = new Vector3(2f, 2f, 2f);
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 0.5f));
        var builds = nav.BuildCount;

        // The crate ends at x = 6, where its hole begins at 6 - 1 - 0.5 = 4.5, so the origin must
        // be open again.
        for (var i = 1; i <= 20; i++)
        {
            go.Transform.Position = new Vector3(i * 0.3f, 0f, 0f);
            run.Step();
            Assert.False(NavMesh.SamplePosition(go.Transform.Position, out _, 0.5f));
        }

        Assert.True(NavMesh.SamplePosition(Vector3.Zero, out _, 0.1f));
        Assert.Equal(builds, nav.BuildCount);
    }

    [Fact]
    public void Stationary_only_obstacle_is_carved_once_it_has_stood_still()
    {
        using var run = new HeadlessRunner();
        Floor();
        var go = new GameObject("cart");
        go.Transform.Position = new Vector3(-6f, 0f, 0f);
        var cart = go.AddComponent<NavMeshObstacle>();
        cart.Carving = true;
        cart.CarveOnlyStationary = true;
        run.Step(40);
        Assert.False(NavMesh.SamplePosition(go.Transform.Position, out _, 0.3f));

        // Thirty moves of 0.2 take the cart from x = -6 to 0 without a still frame, so the hole
        // has to stay behind at -6 until the cart rests.
        for (var i = 0; i < 30; i++)
        {
            go.Transform.Position += new Vector3(0.2f, 0f, 0f);
            run.Step();
        }
        Assert.True(NavMesh.SamplePosition(go.Transform.Position, out _, 0.1f), "not carved while it moves");
        Assert.False(NavMesh.SamplePosition(new Vector3(-6f, 0f, 0f), out _, 0.1f), "still carved where it stood");

        run.Run(0.6);
        Assert.False(NavMesh.SamplePosition(go.Transform.Position, out _, 0.3f));
        Assert.True(NavMesh.SamplePosition(new Vector3(-6f, 0f, 0f), out _, 0.1f));
    }

    [Fact]
    public void Agent_stops_at_a_door_closed_across_its_way_and_goes_on_once_it_opens()
    {
        using var run = new HeadlessRunner();
        Floor(30f);
        // A wall across the floor with one doorway at x = 0.
        Wall(new Vector3(-8.5f, 1f, 0f), new Vector3(15f, 2f, 0.5f));
        Wall(new Vector3(8.5f, 1f, 0f), new Vector3(15f, 2f, 0.5f));
        var agentObject = new GameObject("walker");
        agentObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var agent = agentObject.AddComponent<NavMeshAgent>();
        run.Step();
        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 10f)));
        run.Run(1);

        var door = new GameObject("door");
        door.Transform.Position = new Vector3(0f, 1f, 0f);
        var leaf = door.AddComponent<NavMeshObstacle>();
        leaf.Carving = true;
        // The walls leave x from -1 to 1 open. At 2.2 wide the door overlaps each by 0.1, so no
        // gap remains.
        leaf.Size = new Vector3(2.2f, 2f, 0.3f);
        run.Run(6);
        Assert.True(agentObject.Transform.Position.Z < -0.4f, $"the agent stopped before the door, at {agentObject.Transform.Position}");
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.PathStatus);

        // SetDestination is not called again: the agent must find the reopened way by itself.
        door.Transform.Position = new Vector3(3f, 1f, 3f);
        run.Run(8);
        Assert.True(agentObject.Transform.Position.Z > 9f, $"the agent went through, to {agentObject.Transform.Position}");
    }
}
