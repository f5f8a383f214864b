/*
 * Pins down when a behaviour's lifecycle methods run: on scene load, on activation through the
 * hierarchy, on disabling and on deferred destruction. Recorder writes each call to one static
 * log, which tests clear before use and compare in order, while Plain only counts its updates.
 * Objects are made inside an open HeadlessRunner, and Step or Run moves the world on so that
 * pending starts, updates and destructions take place. The remaining tests cover component search,
 * sibling order and which types get update calls.
 */
using Engine;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Shared by all recorders and tests, so a test that reads it must clear it first.
        /// Recorders running in parallel tests would mix their entries.
        /// </summary>
        public static readonly List<string> Log = new();
        public string Label = "";
        protected override void Awake() => Log.Add($"{Label}.Awake");
        protected override void OnEnable() => Log.Add($"{Label}.OnEnable");
        protected override void Start() => Log.Add($"{Label}.Start");
        protected override void Update() => Log.Add($"{Label}.Update");
        protected override void OnDisable() => Log.Add($"{Label}.OnDisable");
        protected override void OnDestroy() => Log.Add($"{Label}.OnDestroy");
    }

    sealed class Plain : Behaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    // Shows and hides another object along with its own.
    sealed class Companion : Behaviour
    {
        public GameObject? Other;
        protected override void OnEnable() => Other?.SetActive(true);
        protected override void OnDisable() => Other?.SetActive(false);
    }

    /// <summary>
    /// The label is assigned only after AddComponent returns, so a step that runs inside that call
    /// is logged with an empty label.
    /// </summary>
    static Recorder Make(string label)
    {
        var r = new GameObject(label).AddComponent<Recorder>();
        r.Label = label;
        return r;
    }

    [Fact]
    public void Creation_steps_of_a_scene_run_for_every_object_before_any_start_step()
    {
        Recorder.Log.Clear();
        SceneSet.Register(new SceneData(900, "order", () =>
        {
            foreach (var n in new[] { "a", "b", "c" })
            {
                var go = new GameObject(n);
                // The label is set after AddComponent, yet "a.Awake" is expected below, so
                // creation steps have to wait during a scene load instead of running inside
                // AddComponent.
                go.AddComponent<Recorder>().Label = n;
            }
        }));
        using var run = new HeadlessRunner();
        run.World.Scenes.LoadNow(900);
        run.Step();
        // Awake and OnEnable come as a pair for each object, then all Start calls, then all Update
        // calls, with the objects in creation order throughout.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable", "a.Start", "b.Start", "c.Start", "a.Update", "b.Update", "c.Update" },
            Recorder.Log);
    }

    [Fact]
    public void Inactive_object_wakes_on_first_activation_and_disable_enable_follow_the_hierarchy()
    {
        Recorder.Log.Clear();
        using var run = new HeadlessRunner();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>().Label = "c";
        run.Step();
        // The child is active itself but its parent is not, so not even Awake has run after a full
        // frame.
        Assert.Empty(Recorder.Log);
        parent.SetActive(true);
        run.Step();
        parent.SetActive(false);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.OnDisable" }, Recorder.Log);
        // Hiding the parent changes only the child's effective state; its own flag stays set,
        // which is what brings it back when the parent is shown.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Showing_and_hiding_an_object_with_children_allocates_nothing_and_an_enable_call_may_show_another_object()
    {
        Recorder.Log.Clear();
        using var run = new HeadlessRunner();
        var button = new GameObject("button");
        for (var i = 0; i < 3; i++)
        {
            var part = new GameObject("part " + i);
            part.Transform.SetParent(button.Transform);
            part.AddComponent<Plain>();
        }
        void Flicker(int frames)
        {
            // Hidden and shown again within each frame, as a context button is.
            for (var i = 0; i < frames; i++)
            {
                button.SetActive(false);
                button.SetActive(true);
                run.Step();
            }
        }
        // Warm-up frames let the first wake, start and buffer growth happen before anything is
        // measured.
        Flicker(10);

        var allocated = SteadyAllocation.Least(() => Flicker(100));
        // The 300 times a part is shown would cost 7200 bytes at even one smallest 24-byte object
        // each, so this limit catches any allocation per part while allowing some noise.
        Assert.True(allocated <= 4096, $"{allocated} bytes over 100 frames");

        var other = Make("o");
        other.GameObject.SetActive(false);
        button.AddComponent<Companion>().Other = other.GameObject;
        // Both objects have to be visible before the log is cleared, so that hiding the button
        // gives exactly one OnDisable and showing it one OnEnable. The calls arrive while the
        // button's own components are being switched, so this also covers a nested SetActive.
        other.GameObject.SetActive(true);
        Recorder.Log.Clear();
        button.SetActive(false);
        Assert.False(other.GameObject.ActiveSelf);
        button.SetActive(true);
        Assert.Equal(new[] { "o.OnDisable", "o.OnEnable" }, Recorder.Log);
    }

    [Fact]
    public void Disabled_component_gets_no_frame_calls_but_its_object_stays_active()
    {
        using var run = new HeadlessRunner();
        var p = new GameObject("x").AddComponent<Plain>();
        run.Step(3);
        p.Enabled = false;
        run.Step(3);
        // Three updates from before the switch and none from the three frames after it.
        Assert.Equal(3, p.Updates);
        Assert.True(p.GameObject.ActiveInHierarchy);
        Assert.False(p.IsActiveAndEnabled);
    }

    [Fact]
    public void Destruction_is_deferred_to_the_frame_end_and_destroyed_references_test_as_gone()
    {
        Recorder.Log.Clear();
        using var run = new HeadlessRunner();
        var r = Make("d");
        var child = new GameObject("child");
        child.Transform.SetParent(r.Transform);
        run.Step();
        EngineObject.Destroy(r.GameObject);
        // Destroy only marks the object: until the frame ends it still counts as alive and can be
        // found by name.
        Assert.True(r.IsAlive());
        Assert.NotNull(GameObject.Find("d"));
        run.Step();
        Assert.False(r.IsAlive());
        Assert.False(child.IsAlive());
        // IsAlive accepts a null reference and answers false, so callers need no null check of
        // their own.
        Assert.False(((EngineObject?)null).IsAlive());
        Assert.Null(GameObject.Find("d"));
        Assert.Contains("d.OnDestroy", Recorder.Log);
        // One update from the frame before Destroy and one from the frame that ends with the
        // removal, so a marked object still gets its last frame.
        Assert.Equal(2, Recorder.Log.Count(l => l == "d.Update"));
    }

    [Fact]
    public void Destroy_with_a_delay_waits_that_much_game_time()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("late");
        EngineObject.Destroy(go, 0.5f);
        // The checks fall at 0.45 s and 0.55 s, around the 0.5 s delay.
        run.Run(0.45);
        Assert.True(go.IsAlive());
        run.Run(0.1);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void Components_are_found_on_self_children_including_inactive_and_parents()
    {
        using var run = new HeadlessRunner();
        var root = new GameObject("root");
        var mid = new GameObject("mid");
        mid.Transform.SetParent(root.Transform);
        var leaf = new GameObject("leaf");
        leaf.Transform.SetParent(mid.Transform);
        var p = leaf.AddComponent<Plain>();
        // Turning off the middle object makes the leaf inactive in the hierarchy. Component
        // searches then skip it unless told otherwise, whereas the path search of Transform.Find
        // still reaches it.
        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Plain>());
        Assert.Same(p, root.GetComponentInChildren<Plain>(includeInactive: true));
        Assert.Same(leaf.Transform, root.Transform.Find("mid/leaf"));
        Assert.Null(EngineObject.FindObjectOfType<Plain>());
        mid.SetActive(true);
        Assert.Same(p, EngineObject.FindObjectOfType<Plain>());
        // The leaf, middle and root transforms share one Root, so this holds whichever of them the
        // search returns.
        Assert.Same(root.Transform, leaf.GetComponentInParent<Transform>()!.Root);
    }

    [Fact]
    public void Sibling_index_can_be_read_and_moved()
    {
        using var run = new HeadlessRunner();
        var parent = new GameObject("p");
        var kids = Enumerable.Range(0, 3).Select(i => new GameObject("k" + i)).ToArray();
        foreach (var k in kids) k.Transform.SetParent(parent.Transform);
        kids[2].Transform.SetSiblingIndex(0);
        // Moving k2 to the front shifts the others up by one, so k1 goes from index 1 to 2.
        Assert.Equal(new[] { "k2", "k0", "k1" }, parent.Transform.Children.Select(c => c.Name));
        Assert.Equal(2, kids[1].Transform.GetSiblingIndex());
    }

    [Fact]
    public void Steady_frames_call_only_the_types_that_override_update()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("x");
        go.AddComponent<RoutineHost>();
        var p = go.AddComponent<Plain>();
        run.Step(10);
        Assert.Equal(10, p.Updates);
        // The flag belongs to the type, not the instance: a behaviour without an Update override
        // is known as such.
        Assert.False(BehaviourType.Of(typeof(RoutineHost)).HasUpdate);
        Assert.True(BehaviourType.Of(typeof(Plain)).HasUpdate);
    }
}
