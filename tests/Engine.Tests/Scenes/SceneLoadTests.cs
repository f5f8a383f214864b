/*
 * Covers the timing of a background load, objects kept across scene loads, and templates. Scenes
 * are registered with SceneSet under an index, then loaded either at once through LoadNow or over
 * time through LoadSceneAsync. The registrations in the static constructor are shared by the tests
 * here, and the singleton test also relies on scene 910.
 */
using Engine;

namespace Engine.Tests.Scenes;

public class SceneLoadTests
{
    static SceneLoadTests()
    {
        SceneSet.Register(new SceneData(910, "first", () => new GameObject("first-scene-object")));
        SceneSet.Register(new SceneData(911, "second", () => new GameObject("second-scene-object")) { LoadSeconds = 0.5f });
    }

    [Fact]
    public void Background_load_holds_at_ninety_percent_until_activation_and_is_done_only_after_it()
    {
        using var run = new HeadlessRunner();
        run.World.Scenes.LoadNow(910);
        var op = SceneManager.LoadSceneAsync(911);
        op.AllowSceneActivation = false;
        // Half of the 0.5 s load time has passed, so progress should be near the middle. The two
        // seconds that follow are far more than the rest needs, so what stops it at 0.9 is the
        // missing permission.
        run.Run(0.25);
        Assert.InRange(op.Progress, 0.3f, 0.6f);
        run.Run(2);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.NotNull(GameObject.Find("first-scene-object"));
        op.AllowSceneActivation = true;
        run.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Null(GameObject.Find("first-scene-object"));
        Assert.NotNull(GameObject.Find("second-scene-object"));
        Assert.Equal(911, SceneManager.ActiveSceneIndex);
    }

    sealed class KeptSingleton : Behaviour
    {
        public static KeptSingleton? Instance;
        protected override void Awake()
        {
            // A destroyed instance can still be referenced by the static field, so being alive is
            // tested as well. A duplicate returns before it can replace Instance or mark itself as
            // kept.
            if (Instance.IsAlive() && Instance != this) { Destroy(GameObject); return; }
            Instance = this;
            DontDestroyOnLoad(GameObject);
        }
    }

    [Fact]
    public void Kept_objects_survive_scene_loads_and_a_duplicate_destroys_itself()
    {
        // Static state outlives a runner, so it is cleared before this world starts.
        KeptSingleton.Instance = null;
        SceneSet.Register(new SceneData(912, "with-singleton", () => new GameObject("svc").AddComponent<KeptSingleton>()));
        using var run = new HeadlessRunner();
        run.World.Scenes.LoadNow(912);
        var first = KeptSingleton.Instance;
        run.Step();
        run.World.Scenes.LoadNow(910);
        // The second load of 912 builds another "svc", which finds the kept one alive and destroys
        // itself. The step lets that destruction take effect before the objects are counted.
        run.World.Scenes.LoadNow(912);
        run.Step();
        Assert.Same(first, KeptSingleton.Instance);
        Assert.True(first.IsAlive());
        Assert.Single(run.World.Objects, o => o.Name == "svc");
    }

    [Fact]
    public void A_template_builds_a_fresh_copy_under_a_parent_and_wakes_it_whole()
    {
        using var run = new HeadlessRunner();
        var t = new Template("Popup/Test", () =>
        {
            var root = new GameObject("panel");
            var child = new GameObject("label");
            child.Transform.SetParent(root.Transform, false);
            child.Transform.LocalPosition = new Vector3(1, 2, 3);
            return root;
        });
        var holder = new GameObject("holder");
        holder.Transform.Position = new Vector3(10, 0, 0);
        var a = t.Instantiate(holder.Transform);
        var b = t.Instantiate(holder.Transform);
        Assert.NotSame(a, b);
        Assert.Equal(2, holder.Transform.ChildCount);
        // The holder's x of 10 plus the label's local x of 1 gives 11, so the copy took its place
        // under the parent without keeping its world position.
        Assert.Equal(new Vector3(11, 2, 3), a.Transform.Find("label")!.Position);
        Assert.True(a.ActiveInHierarchy);
    }
}
