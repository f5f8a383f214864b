/*
 * Checks how a manager's Instance is resolved over a world's life: found in the scene, made when
 * the scene has none, found again after a scene change, and null once the world has shut down.
 * Small cases use a bare HeadlessRunner and place the components themselves; those that need the
 * game's own scene start a RunnerRig. Instance is static and answers for the current world, which
 * is the one last created or stepped, so the order of those calls matters.
 */
using Engine;
using Game.Scenes;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerSingletonTests
{
    /// <summary>A scene with nothing in it, to leave the game's scene for.</summary>
    static readonly SceneData elsewhere = new(97, "Elsewhere", () => new GameObject("Nothing"));

    [Fact]
    public void A_manager_the_scene_holds_is_found_and_one_it_lacks_is_made_to_outlive_scene_loads()
    {
        using var run = new HeadlessRunner();
        var held = new GameObject("Rig").AddComponent<CameraController>();
        run.Step();

        Assert.Same(held, CameraController.Instance);
        // Looking a manager up does not mark it as kept: one that came with the scene still goes
        // when the scene does.
        Assert.False(run.World.Scenes.IsKept(held.GameObject));

        var made = Orvan.EnvironmentPooling.Instance!;
        Assert.Equal("(singleton) Orvan.EnvironmentPooling", made.GameObject.Name);
        Assert.True(run.World.Scenes.IsKept(made.GameObject));
        // The second lookup must return the made object, not make another.
        Assert.Same(made, Orvan.EnvironmentPooling.Instance);
    }

    [Fact]
    public void Two_of_one_manager_log_the_error_once_and_the_first_is_used()
    {
        using var run = new HeadlessRunner();
        var first = new GameObject("A").AddComponent<Orvan.EnvironmentController>();
        new GameObject("B").AddComponent<Orvan.EnvironmentController>();
        run.Step();
        // Capture starts after the step, so the single line counted below comes from the two
        // lookups: the first reports the duplicate, the second stays quiet.
        using var log = Debug.Capture();

        Assert.Same(first, Orvan.EnvironmentController.Instance);
        Assert.Same(first, Orvan.EnvironmentController.Instance);
        Assert.Single(log.Lines, l => l.Contains("there should never be more than 1 singleton"));
    }

    [Fact]
    public void Coming_back_to_the_game_after_leaving_its_scene_finds_the_new_scenes_managers()
    {
        // The scene is loaded by its index further down, so it has to be registered by then.
        SceneSet.Register(elsewhere);
        using var rig = RunnerRig.Start();
        var before = rig.Game;
        rig.Run.World.Scenes.LoadNow(elsewhere.Index);
        rig.Run.Step(2);
        Assert.True(before.IsDestroyed);

        rig.Run.World.Scenes.LoadNow(GameScenes.Runner);
        rig.Run.Step(2);

        var again = GameManager.Instance;
        Assert.NotNull(again);
        // A static reference kept from the first visit would return the destroyed manager here.
        Assert.NotSame(before, again);
        // A manager made on demand has a name starting with "(singleton)", so the plain name shows
        // this one came with the reloaded scene.
        Assert.Equal("GameManager", again.GameObject.Name);
        Assert.True(rig.Ui.menuUI!.GameObject.ActiveInHierarchy);
        Assert.True(rig.Track.mapLength > 0f);
    }

    [Fact]
    public void Once_the_app_quits_a_manager_answers_none_with_a_warning()
    {
        using var rig = RunnerRig.Start();
        Assert.NotNull(GameManager.Instance);
        using var log = Debug.Capture();

        rig.Run.World.Shutdown();

        Assert.Null(GameManager.Instance);
        Assert.Contains(log.Lines, l => l.Contains("[Singleton] Instance 'Orvan.GameManager' already destroyed on application quit."));
        // Asking after the quit must not leave a freshly made manager behind either.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<GameManager>(), g => g.GameObject.Name.StartsWith("(singleton)"));
    }

    [Fact]
    public void Each_world_keeps_its_own_quitting_state()
    {
        using var first = new HeadlessRunner();
        Assert.NotNull(Orvan.EnvironmentPooling.Instance);
        using var second = new HeadlessRunner();
        Assert.NotNull(Orvan.EnvironmentPooling.Instance);
        second.World.Shutdown();

        // Stepping makes the first world current again. With one quitting flag for all worlds, the
        // second's shutdown would turn the next lookup into null.
        first.Step();
        Assert.NotNull(Orvan.EnvironmentPooling.Instance);
        first.World.Shutdown();
        Assert.Null(Orvan.EnvironmentPooling.Instance);

        second.Step();
        Assert.Null(Orvan.EnvironmentPooling.Instance);
    }
}
