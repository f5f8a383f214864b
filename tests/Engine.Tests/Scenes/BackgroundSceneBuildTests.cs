/*
 * Tests scenes built by an iterator, where the code up to each yield is one step. A background
 * load runs one step per frame and keeps the new objects out of the world until activation, while
 * LoadNow runs all steps within the call. LiveScene starts a world with a ticking scene and
 * empties the static logs; the steps and the Probe components then write to those logs, and the
 * tests compare them. The logs are shared by the tests of this class, so each test must begin with
 * LiveScene.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Scenes;

public class BackgroundSceneBuildTests
{
    /// <summary>
    /// Records wake-up calls in a static list, because the probes are created inside scene steps
    /// where a test holds no reference to them.
    /// </summary>
    sealed class Probe : Behaviour
    {
        public static readonly List<string> Calls = new();
        protected override void Awake() => Calls.Add("awake " + GameObject.Name);
        protected override void OnEnable() => Calls.Add("enable " + GameObject.Name);
        protected override void Start() => Calls.Add("start " + GameObject.Name);
    }

    /// <summary>
    /// Counts its own updates, which shows whether the current scene keeps running during a load.
    /// </summary>
    sealed class Ticker : Behaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    // Three steps: a root with a probe, a child under it and an inactive panel, then an object moved under a later root.
    static readonly List<int> stepsRun = new();

    /// <summary>
    /// Two yields make three steps. The object "early" is created before its final parent, so
    /// waking in creation order gives a different result from walking the hierarchy, where "late"
    /// would come first.
    /// </summary>
    static IEnumerable ThreeSteps()
    {
        stepsRun.Add(1);
        var root = new GameObject("root");
        root.AddComponent<Probe>();
        yield return null;

        stepsRun.Add(2);
        var child = new GameObject("child");
        child.AddComponent<Probe>();
        child.Transform.SetParent(root.Transform, false);
        var panel = new GameObject("panel");
        panel.AddComponent<Probe>();
        panel.SetActive(false);
        var early = new GameObject("early");
        early.AddComponent<Probe>();
        yield return null;

        stepsRun.Add(3);
        var late = new GameObject("late");
        late.AddComponent<Probe>();
        early.Transform.SetParent(late.Transform, false);
        // Destroyed while the scene is still being built, so it must never reach the world.
        var scrap = new GameObject("scrap");
        GameObject.DestroyImmediate(scrap);
    }

    /// <summary>
    /// The tiny LoadSeconds is used up within the first frame, which leaves the build steps as what
    /// holds a load back.
    /// </summary>
    static BackgroundSceneBuildTests()
    {
        SceneSet.Register(new SceneData(920, "live", () => new GameObject("live-object").AddComponent<Ticker>()));
        SceneSet.Register(new SceneData(921, "stepped", ThreeSteps) { LoadSeconds = 0.001f });
        SceneSet.Register(new SceneData(922, "failing", FailingSteps) { LoadSeconds = 0.001f });
    }

    /// <summary>
    /// Steps once so the ticker is running, and clears the logs last so that they hold nothing but
    /// what the load under test adds. The caller disposes the runner.
    /// </summary>
    static HeadlessRunner LiveScene(out Ticker ticker)
    {
        var run = new HeadlessRunner();
        run.World.Scenes.LoadNow(920);
        run.Step();
        ticker = GameObject.Find("live-object")!.GetComponent<Ticker>()!;
        Probe.Calls.Clear();
        stepsRun.Clear();
        return run;
    }

    [Fact]
    public void A_background_load_builds_a_step_a_frame_outside_the_world_while_the_current_scene_runs()
    {
        using var run = LiveScene(out var ticker);
        var op = SceneManager.LoadSceneAsync(921);
        op.AllowSceneActivation = false;
        // After frame 2, for example, the steps run are 1 and 2, the ticker has advanced by one
        // more, and no probe has woken or can be found.
        for (var frame = 1; frame <= 3; frame++)
        {
            var updates = ticker.Updates;
            run.Step();
            Assert.Equal(Enumerable.Range(1, frame), stepsRun);
            Assert.Equal(updates + 1, ticker.Updates);
            Assert.Empty(Probe.Calls);
            Assert.DoesNotContain(run.World.Objects, o => o.Name is "root" or "child" or "late");
            Assert.DoesNotContain(run.World.Roots, o => o.Name == "root");
            Assert.Null(EngineObject.FindObjectOfType<Probe>(true));
        }
        // All steps are done by now, but without permission the load stays at 0.9 however many
        // frames pass.
        run.Step(30);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Empty(Probe.Calls);
        Assert.Equal(920, SceneManager.ActiveSceneIndex);

        op.AllowSceneActivation = true;
        run.Step();
        Assert.True(op.IsDone);
        Assert.Equal(921, SceneManager.ActiveSceneIndex);
        Assert.Null(GameObject.Find("live-object"));
        // The child sits under "root" and "early" under "late", so three roots remain, in creation
        // order.
        Assert.Equal(["root", "panel", "late"], run.World.Roots.Where(r => r.SceneIndex == 921).Select(r => r.Name));
        Assert.All(run.World.Objects.Where(o => o.SceneIndex == 921), o => Assert.Equal(o.Name != "panel", o.ActiveInHierarchy));
        Assert.DoesNotContain(run.World.Objects, o => o.Name == "scrap");
        // Woken together in creation order, the inactive panel left asleep, then started before the first update.
        Assert.Equal(
            ["awake root", "enable root", "awake child", "enable child", "awake early", "enable early", "awake late", "enable late",
             "start root", "start child", "start early", "start late"],
            Probe.Calls);
    }

    [Fact]
    public void Activation_waits_for_the_last_step_even_when_progress_and_permission_came_first()
    {
        using var run = LiveScene(out _);
        // Activation is left at its default, which allows it. After one frame a single step of
        // three has run, so the old scene must stay; the third frame runs the last step and
        // activates.
        var op = SceneManager.LoadSceneAsync(921);
        run.Step();
        Assert.False(op.IsDone);
        Assert.NotNull(GameObject.Find("live-object"));
        run.Step(2);
        Assert.True(op.IsDone);
        Assert.Equal([1, 2, 3], stepsRun);
        Assert.NotNull(GameObject.Find("late"));
        Assert.Null(GameObject.Find("live-object"));
    }

    [Fact]
    public void A_load_now_runs_every_step_at_once_and_wakes_a_child_moved_under_a_later_object()
    {
        using var run = LiveScene(out _);
        // No frame is stepped after this call, so the build and the waking must both be finished
        // when it returns.
        run.World.Scenes.LoadNow(921);
        Assert.Equal([1, 2, 3], stepsRun);
        var early = GameObject.Find("early");
        Assert.NotNull(early);
        Assert.Same(GameObject.Find("late")!.Transform, early.Transform.Parent);
        Assert.Contains("awake early", Probe.Calls);
    }

    /// <summary>
    /// Throws in its second step, after one object has already been built.
    /// </summary>
    static IEnumerable FailingSteps()
    {
        new GameObject("before-the-fault").AddComponent<Probe>();
        yield return null;
        throw new InvalidOperationException("broken template");
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_scene_comes_up_with_what_was_built()
    {
        using var run = LiveScene(out _);
        // A capture of this test's own lines: the log's event also hears other tests' threads.
        using var log = Debug.Capture();
        var op = SceneManager.LoadSceneAsync(922);
        // The exception ends the build but not the load: the operation completes, and the object
        // from the first step is woken and started.
        run.Step(3);
        Assert.True(op.IsDone);
        Assert.Contains(log.Lines, l => l.StartsWith("[exception]", StringComparison.Ordinal) && l.Contains("broken template"));
        Assert.Equal(["awake before-the-fault", "enable before-the-fault", "start before-the-fault"], Probe.Calls);
    }
}
