/*
 * Checks that the simulated player is humanly slow, slightly inaccurate and repeatable. Cue tests
 * show and hide a panel frame by frame and compare when it was visible with when the player
 * believed it; tap tests aim, plan or try taps and look at what reached the input or a button.
 * Bounds come from the constants in Reaction plus the coarseness of a frame, so changing those
 * constants moves the limits too. Repeatability is tested by building a new player from the same
 * seed.
 */
using Engine;

namespace Game.Tests.Players;

public class FirstTimePlayerTests
{
    static GameObject Hud()
    {
        var canvas = new GameObject("Hud");
        RectTransform.Of(canvas);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>A headless screen with a cue panel that shows over the given frames, and the times a player took it in.</summary>
    static (double Shown, double Noticed, double Gone, double Forgotten) Watch(int seed, int showFrame, int hideFrame)
    {
        using var run = new HeadlessRunner();
        var canvas = Hud();
        var cue = UiBuilder.Image(UiBuilder.Rect("Cue", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f)), null, Color.White);
        cue.GameObject.SetActive(false);
        var player = new FirstTimePlayer(run, seed);
        // A value of -1 means not yet happened; each time is stored once, at the first frame where
        // its condition holds.
        double shown = -1, noticed = -1, gone = -1, forgotten = -1;
        // The latest cue here ends at frame 100, leaving 60 frames, about a second at 60 a second,
        // for its end to be taken in; the slowest reaction is 0.45 s.
        for (var frame = 0; frame < 160; frame++)
        {
            cue.GameObject.SetActive(frame >= showFrame && frame < hideFrame);
            run.Step();
            var seen = player.Sight.Sees(cue);
            if (seen && shown < 0) shown = player.Now;
            if (!seen && shown >= 0 && gone < 0) gone = player.Now;
            // Asked on each frame, seen or not, because a change is queued and later delivered
            // only during such a call.
            var believed = player.Noticed("cue", seen);
            if (believed && noticed < 0) noticed = player.Now;
            if (!believed && noticed >= 0 && forgotten < 0) forgotten = player.Now;
        }
        return (shown, noticed, gone, forgotten);
    }

    [Theory]
    // seed, the frames the cue shows from and until
    [InlineData(1, 20, 100)]
    [InlineData(2, 20, 100)]
    [InlineData(3, 5, 6)]
    [InlineData(4, 30, 32)]
    public void A_cue_is_taken_in_a_reaction_time_after_it_shows_and_a_flash_is_still_taken_in(int seed, int showFrame, int hideFrame)
    {
        var (shown, noticed, gone, forgotten) = Watch(seed, showFrame, hideFrame);
        Assert.True(shown > 0 && gone > shown, "the cue never showed");
        // The longest allowed gap is 0.3 + 3 * 0.05 + 1/60, about 0.467 s: the slowest reaction,
        // plus a frame because belief is looked up once a frame.
        Assert.InRange(noticed - shown, Reaction.MinimumSeconds, Reaction.MinimumSeconds + 3 * Reaction.SpreadSeconds + 1 / 60.0 + 1e-6);
        // There is no upper limit here: the end of a flash may wait behind its start, since
        // changes are delivered in order and one per call.
        Assert.True(forgotten - gone >= Reaction.MinimumSeconds - 1e-6, "the cue's end was taken in sooner than a player could");
    }

    [Fact]
    public void The_same_seed_reacts_and_aims_the_same_and_another_seed_does_not()
    {
        Assert.Equal(Watch(7, 20, 100), Watch(7, 20, 100));

        using var run = new HeadlessRunner();
        // Each call makes a new player and so restarts the random sequence, though the run is
        // shared.
        List<Vector2> Aims(int seed)
        {
            var player = new FirstTimePlayer(run, seed);
            return Enumerable.Range(0, 20).Select(_ => player.Aim(new Vector2(100f, 100f))).ToList();
        }
        Assert.Equal(Aims(7), Aims(7));
        Assert.NotEqual(Aims(7), Aims(8));
        // Misses are cut at 8 px; the extra 0.01 absorbs float rounding.
        Assert.All(Aims(9), p => Assert.InRange(Vector2.Distance(p, new Vector2(100f, 100f)), 0f, 8.01f));
        Assert.Contains(Aims(9), p => p != new Vector2(100f, 100f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_planned_tap_lands_near_its_moment_the_same_way_for_the_same_seed(int seed)
    {
        double Landing()
        {
            using var run = new HeadlessRunner();
            run.Step();
            var player = new FirstTimePlayer(run, seed);
            // Half a second ahead leaves room for a tap planned up to 0.1 s early.
            var moment = player.Now + 0.5;
            player.TapAt(new Vector2(100f, 100f), moment);
            while (!run.World.Input.GetMouseButton(0)) player.Step();
            Assert.False(player.HasPlans);
            return player.Now - moment;
        }
        var off = Landing();
        // Timing may be off by two spreads, 0.1 s, and an act goes into the frame nearest its due
        // time, adding up to half a frame, 1/120 s. Together that is about 0.108 s either way.
        Assert.InRange(off, -2 * Reaction.SpreadSeconds - 1 / 120.0 - 1e-6, 2 * Reaction.SpreadSeconds + 1 / 120.0 + 1e-6);
        Assert.Equal(off, Landing());
    }

    [Fact]
    public void A_tap_on_what_the_player_does_not_see_presses_nothing()
    {
        using var run = new HeadlessRunner();
        var canvas = Hud();
        var image = UiBuilder.Image(UiBuilder.Rect("Button", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 120f)), null, Color.White, raycast: true);
        var button = UiBuilder.Button(image.GameObject, image);
        var presses = 0;
        button.OnClick.AddListener(() => presses++);
        // Added after the button and larger than it, so it is drawn on top and hides the button's
        // middle.
        UiBuilder.Image(UiBuilder.Rect("Cover", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 600f)), null, Color.Black);
        run.Step();
        var player = new FirstTimePlayer(run, 1);

        Assert.False(player.Tap(button));
        // Gives a tap that was wrongly sent time to reach the button before presses are counted.
        run.Step(3);
        Assert.Equal(0, presses);
        Assert.False(player.TapWhenSeen(button, timeoutSeconds: 0.5));
    }
}
