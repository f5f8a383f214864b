/*
 * Pins down how Singleton finds, replaces and forgets its instance, using a small probe component
 * in headless worlds. The tests create and destroy probes, then read the static Instance, which
 * must follow the living objects of the current world.
 */
using Engine;

namespace Game.Tests.Services;

public class SingletonTests
{
    sealed class LevelManagerProbe : Singleton<LevelManagerProbe>
    {
        /// <summary>
        /// Shows that AddComponent runs Awake once and at once, with no step in between.
        /// </summary>
        public int AwakeCalls;

        protected override void Awake()
        {
            base.Awake();
            AwakeCalls++;
        }
    }

    [Fact]
    public void Reading_the_instance_with_none_in_the_scene_logs_each_time_and_yields_none()
    {
        using var run = new HeadlessRunner();
        using var log = Debug.Capture();
        Assert.Null(LevelManagerProbe.Instance);
        Assert.Null(LevelManagerProbe.Instance);
        Assert.Equal(2, log.Lines.Count(l => l == "[error] Instance doesn't exist"));
    }

    [Fact]
    public void Latest_creation_wins_and_any_destruction_clears_until_the_next_search()
    {
        using var run = new HeadlessRunner();
        var first = new GameObject("first").AddComponent<LevelManagerProbe>();
        var second = new GameObject("second").AddComponent<LevelManagerProbe>();
        Assert.Equal(1, second.AwakeCalls);
        Assert.Same(second, LevelManagerProbe.Instance);
        // The step after Destroy lets the destruction go through; the next read then has to search
        // and finds the first probe, still alive.
        EngineObject.Destroy(second.GameObject);
        run.Step();
        Assert.Same(first, LevelManagerProbe.Instance);
        EngineObject.Destroy(first.GameObject);
        run.Step();
        // Capturing starts here so that the single line counted comes from the read below.
        using var log = Debug.Capture();
        Assert.Null(LevelManagerProbe.Instance);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Instance_of_a_replaced_world_is_not_served()
    {
        using var run = new HeadlessRunner();
        var found = new GameObject("only").AddComponent<LevelManagerProbe>();
        using var next = run.Restart();
        // The old probe was not destroyed by the test, so a stale static reference would show up
        // here.
        Assert.Null(LevelManagerProbe.Instance);
        var fresh = new GameObject("fresh").AddComponent<LevelManagerProbe>();
        Assert.Same(fresh, LevelManagerProbe.Instance);
        Assert.NotSame(found, LevelManagerProbe.Instance);
    }
}
