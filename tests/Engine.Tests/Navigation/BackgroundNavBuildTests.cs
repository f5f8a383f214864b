/*
 * Checks when navigation meshes are built if the runner is told to build them in the background.
 * The helpers place a ground surface, an agent and walls, and the tests step frames and read
 * BuildCount from the navigation system to see when finished builds land. New surfaces start
 * building away from the frame, whereas a moved surface is rebuilt within the frame. Exact counts
 * matter throughout, since an extra build would mean repeated work or a stale result being used.
 */
namespace Engine.Tests.Navigation;

public class BackgroundNavBuildTests
{
    static NavMeshSurface Ground(Vector3 at, float size = 20f)
    {
        var go = new GameObject("ground");
        go.Transform.Position = at;
        var s = go.AddComponent<NavMeshSurface>();
        s.Size = new Vector2(size, size);
        return s;
    }

    static NavMeshAgent Agent(Vector3 at)
    {
        var go = new GameObject("agent");
        go.Transform.Position = at;
        return go.AddComponent<NavMeshAgent>();
    }

    static void Wall(Vector3 center, Vector3 size)
    {
        var go = new GameObject("wall");
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = size;
    }

    static NavMeshSystem Nav(HeadlessRunner run) => run.World.GetSystem<NavMeshSystem>();

    // Headless frames take no time, so the worker is given real time between them.
    static bool StepUntilBuilt(HeadlessRunner run)
    {
        // Stops at the first frame that shows a finished build, so callers see the state of
        // exactly that frame. After 20 seconds it returns false instead of looping forever.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Nav(run).BuildCount == 0 && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(1);
            run.Step();
        }
        return Nav(run).BuildCount > 0;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void New_surfaces_build_off_the_frame_and_the_agent_then_walks_round_walls_old_and_new(bool wallWhileBuilding)
    {
        using var run = new HeadlessRunner(backgroundNavigationBuilds: true);
        Ground(Vector3.Zero);
        var agent = Agent(new Vector3(0f, 0f, -5f));
        if (!wallWhileBuilding) Wall(new Vector3(0f, 1f, 0f), new Vector3(12f, 2f, 1f));

        run.Step();
        // The first step only starts the build, so no build has landed and the agent has not
        // moved.
        Assert.Equal(0, Nav(run).BuildCount);
        Assert.Equal(new Vector3(0f, 0f, -5f), agent.Transform.Position);
        // Added after the build began, this wall must still shape the path below, and the final
        // count of 1 shows that it costs no second build.
        if (wallWhileBuilding) Wall(new Vector3(0f, 1f, 0f), new Vector3(12f, 2f, 1f));
        run.Step();

        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 5f)));
        // A straight path has two corners, its start and end, so a third means a bend. The wall is
        // 12 wide on a ground of 20, which leaves room to pass.
        Assert.True(agent.Path.Corners.Length >= 3, "the path must bend around the wall");
        Assert.True(run.StepUntil(() => agent.RemainingDistance <= 0.01f && agent.Velocity == Vector3.Zero, 60 * 20), $"stuck at {agent.Transform.Position}");
        Assert.Equal(1, Nav(run).BuildCount);
    }

    [Fact]
    public void A_surface_that_comes_while_building_is_built_in_the_frame_the_first_build_lands()
    {
        using var run = new HeadlessRunner(backgroundNavigationBuilds: true);
        Ground(Vector3.Zero);
        Agent(new Vector3(0f, 0f, -5f));
        run.Step();
        // Arrives after the first build has started, so that build cannot have included it from
        // the outset.
        Ground(new Vector3(40f, 0f, 0f), 10f);

        Assert.True(StepUntilBuilt(run));
        // The helper returned at the first non-zero count, so a count of 2 means both builds
        // landed in the same step.
        Assert.Equal(2, Nav(run).BuildCount);
        Assert.True(NavMesh.SamplePosition(new Vector3(40f, 0f, 0f), out _, 0.5f, NavMesh.AllAreas));
    }

    [Fact]
    public void A_build_asked_for_while_the_worker_builds_replaces_it_in_one_build()
    {
        using var run = new HeadlessRunner(backgroundNavigationBuilds: true);
        var ground = Ground(Vector3.Zero);
        Agent(new Vector3(0f, 0f, -5f));
        run.Step();

        ground.BuildNavMesh();
        // Gives the worker real time to finish its own build. If that result were also taken, the
        // count after the steps would be 2.
        Thread.Sleep(50);
        run.Step(3);

        Assert.Equal(1, Nav(run).BuildCount);
        Assert.True(NavMesh.SamplePosition(new Vector3(0f, 0f, 5f), out _, 0.5f, NavMesh.AllAreas));
    }

    [Fact]
    public void A_moved_surface_is_rebuilt_in_the_frame_so_agents_never_wait_on_it()
    {
        using var run = new HeadlessRunner(backgroundNavigationBuilds: true);
        var ground = Ground(Vector3.Zero);
        Agent(new Vector3(0f, 0f, -5f));
        Assert.True(StepUntilBuilt(run));

        ground.Transform.Position = new Vector3(0f, 0f, 3f);
        var before = Nav(run).BuildCount;
        // A single step with no real time allowed for a worker must be enough, so this rebuild has
        // to happen inside the frame.
        run.Step();

        Assert.Equal(before + 1, Nav(run).BuildCount);
    }

    [Fact]
    public void Without_the_option_the_first_step_builds_in_the_frame()
    {
        // Background building is off by default, so one step is enough to finish the build.
        using var run = new HeadlessRunner();
        Ground(Vector3.Zero);
        Agent(new Vector3(0f, 0f, -5f));

        run.Step();

        Assert.Equal(1, Nav(run).BuildCount);
    }
}
