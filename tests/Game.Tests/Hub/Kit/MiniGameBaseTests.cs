/*
 * Runs the mini-game base class and the animated texture in a headless engine. The popup, delay
 * and missing-reference tests drive a small subclass that records its overrides, because the base
 * class can't stand on its own here. Time moves only when a test steps or runs its scene, so
 * delays and scroll distances can be compared with exact spans of game time.
 */
using Engine;

namespace Game.Tests.Hub.Kit;

public class MiniGameBaseTests
{
    /// <summary>
    /// Each override adds its name to calls, so an empty list proves that the popup calls under
    /// test did not start, pause, resume or retry the game.
    /// </summary>
    sealed class Probe : BaseMiniGameManager
    {
        public readonly List<string> calls = new();
        public override void startGame() => calls.Add("start");
        public override void pauseGame() => calls.Add("pause");
        public override void resumeGame() => calls.Add("resume");
        public override void retryGame() => calls.Add("retry");
    }

    [Fact]
    public void Becoming_active_hides_both_popups_and_the_popup_calls_show_them()
    {
        using var scene = new KitScene();
        var win = ResultPopupsTemplate.CreateWin(scene.Canvas.Transform);
        var lose = ResultPopupsTemplate.CreateLose(scene.Canvas.Transform);
        win.GameObject.SetActive(true);
        lose.GameObject.SetActive(true);
        var go = new GameObject("Manager");
        // The object is inactive while the popups are assigned, so that the activation below is
        // the first time the manager is enabled and it already holds both references.
        go.SetActive(false);
        var manager = go.AddComponent<Probe>();
        manager.UIWin = win;
        manager.UILose = lose;

        go.SetActive(true);
        Assert.False(win.GameObject.ActiveSelf);
        Assert.False(lose.GameObject.ActiveSelf);

        manager.onGameWinWithPopup();
        manager.onGameLoseWithPopup();
        Assert.True(win.GameObject.ActiveSelf);
        Assert.True(lose.GameObject.ActiveSelf);
        Assert.Empty(manager.calls);
    }

    [Fact]
    public void A_manager_without_popups_or_anchors_enables_and_places_nothing()
    {
        using var run = new HeadlessRunner();
        // Captures the log because an exception inside an engine callback may be logged instead of
        // reaching the test.
        using var log = Debug.Capture();
        var manager = new GameObject("Manager").AddComponent<Probe>();
        manager.onGameWinWithPopup();
        manager.SetAdmix(null);
        run.Step(2);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[Error]") || l.Contains("Exception"));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Delay_runs_its_callback_after_that_much_game_time(float seconds)
    {
        using var run = new HeadlessRunner();
        var manager = new GameObject("Manager").AddComponent<Probe>();
        var ran = 0;
        manager.Delay(seconds, () => ran++);
        // Stops 0.05 seconds short, then runs 0.1 more, so the callback must fall inside a narrow
        // window around the requested delay.
        run.Run(seconds - 0.05f);
        Assert.Equal(0, ran);
        run.Run(0.1);
        Assert.Equal(1, ran);
        // A null callback must simply let the wait end. The count staying at 1 also shows that the
        // first delay does not repeat.
        manager.StartCoroutine(manager.IEDelay(seconds, null));
        run.Run(seconds + 0.1f);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void The_animated_texture_scrolls_its_own_material_by_its_speeds()
    {
        using var run = new HeadlessRunner();
        var belt = Primitives.Create(PrimitiveType.Cube, "Belt");
        var shared = belt.GetComponent<Renderer>()!.SharedMaterial!;
        shared.TextureOffset = new Vector2(0.25f, 0f);
        var scroll = belt.AddComponent<AnimatedTexture>();
        scroll.SpeedX = 0.5f;
        scroll.SpeedY = -1f;

        run.Run(2);

        // Two seconds at 0.5 and -1 move the starting offset (0.25, 0) to about (1.25, -2). The
        // shared material must keep its offset, or other objects using it would scroll too.
        var offset = belt.GetComponent<Renderer>()!.Material.TextureOffset;
        Assert.InRange(offset.X, 1.24f, 1.26f);
        Assert.InRange(offset.Y, -2.02f, -1.98f);
        Assert.Equal(new Vector2(0.25f, 0f), shared.TextureOffset);
    }
}
