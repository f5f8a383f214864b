/*
 * Plays the stealth escape from its hub tile through to its end. EscapeRig's bot walks fixed
 * waypoints where a map or a loss is tested, while CarefulSneaker steers the level-one route with
 * a newcomer's reactions for the win. Each test launches its own rig with a stored level and
 * disposes it at the end. Outcomes are read on two sides: the stage's own state (isWin, isDead,
 * time), and what the hub and the saved prefs took from it.
 */
using Engine;
using Escape;
using Game.Tests.Hub;

namespace Game.Tests.Stages.StealthEscape;

public class StealthEscapePlayTests
{
    const int stageId = StealthEscapeTemplate.StageId;

    /// <summary>
    /// Height is zero because both walkers measure the way to a waypoint in x and z alone.
    /// </summary>
    static Vector3 P(float x, float z) => new(x, 0f, z);

    /// <summary>Level 1 the careful way: round the first wall, through the corridor behind the pacing guard, up to the watcher from behind, into the lift.</summary>
    static readonly Vector3[] levelOneRoute = { P(4.5f, 3.5f), P(4.2f, 8.5f), P(-4.3f, 11.5f), P(-4f, 14.6f), P(0f, 19.3f) };

    /// <summary>A careful player's way through each map, from its start to the lift.</summary>
    public static readonly TheoryData<int, Vector3[]> Routes = new()
    {
        { 1, levelOneRoute },
        { 2, new[] { P(-4.5f, 4.5f), P(-4.6f, 7.4f), P(1.2f, 7.6f), P(5.2f, 12.4f), P(4.5f, 15.3f), P(0f, 19.3f) } },
        { 3, new[] { P(0f, 4f), P(0f, 6.2f), P(4.8f, 9.5f), P(5f, 11.6f), P(4.6f, 12.7f), P(-1f, 12.9f), P(0f, 19.3f) } },
        { 4, new[] { P(-1f, 2f), P(-0.4f, 8.2f), P(4f, 8.4f), P(4f, 9.8f), P(-5.3f, 9.8f), P(-5.5f, 13.2f), P(-5f, 14.6f), P(-2.5f, 17f), P(-2f, 18.6f), P(0f, 19.3f) } },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Every_map_lets_a_careful_player_reach_the_lift_in_time(int level, Vector3[] route)
    {
        using var rig = EscapeRig.Launch(level);
        Assert.True(rig.Walk(route), $"level {level}: stopped at {rig.Player.Transform.Position} (dead {rig.Player.isDead}, {rig.Maps.time:F1} s left)");
        Assert.True(rig.Maps.time > 0f);
        // Walk is also true when the bot merely comes within 0.3 of the last waypoint, so the
        // raised level is what proves the win. Map 4 must store 5; the fallback of 1 can never
        // pass, as the lowest value expected is 2.
        Assert.Equal(level + 1, PlayerPrefs.GetInt(MapController.LevelKey, 1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Before_the_first_tap_every_map_stands_still_around_the_player_with_its_hint_clear_of_the_guards_and_traps(int level)
    {
        using var rig = EscapeRig.Launch(level);
        var seconds = rig.Maps.time;
        rig.Run.Step(2);
        var words = rig.Ui.handTutorial!.GetComponentsInChildren<Text>().Select(t => RectTransform.Of(t.GameObject).ScreenRect).ToArray();
        var camera = Camera.Main!;
        var threats = rig.Guards.Select(g => g.Transform.Position)
            .Concat(rig.Maps.GetComponentsInChildren<Collider>().Where(c => c.GameObject.CompareTag(CheckTrap.TrapTag)).Select(c => c.Transform.Position));
        foreach (var threat in threats)
        {
            var at = camera.WorldToScreenPoint(threat);
            Assert.All(words, r => Assert.False(r.Contains(new Vector2(at.X, at.Y)), $"level {level}: the hint covers {threat}"));
        }
        rig.Run.Run(8);
        Assert.False(rig.Player.isDead);
        Assert.All(rig.Guards, g => Assert.False(g.isDie, $"level {level}: {g.Name} was knocked out before the play began"));
        // Exact equality, because the clock must not tick once in those eight seconds: it starts
        // with the first press, and nothing has pressed yet.
        Assert.Equal(seconds, rig.Maps.time);
        Assert.Empty(rig.Hub.StageEvents("lose"));
    }

    [Fact]
    public void An_idle_minute_logs_nothing_and_leaving_gives_the_hub_its_lighting_back()
    {
        using var rig = EscapeRig.Launch(level: 3);
        using var log = Debug.Capture();
        rig.Run.Run(60);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[error]"));
        // The hub's own start-up notes may come once; nothing comes again and again.
        Assert.All(log.Lines.GroupBy(l => l), g => Assert.True(g.Count() <= 2, $"logged {g.Count()} times: {g.Key}"));
        // Checked before leaving, so that the flat mode found afterwards is a real change back and
        // not a mode the stage never touched.
        Assert.Equal(AmbientMode.Trilight, RenderSettings.AmbientMode);

        rig.Hub.UI.BackToMenu();
        rig.Run.Run(HubRig.TransitionSeconds);
        Assert.Null(rig.Hub.RunningStage);
        // The hub lights with one flat colour.
        Assert.Equal(AmbientMode.Flat, RenderSettings.AmbientMode);
        Assert.Equal(global::Hub.HubTemplate.SkyAmbient, RenderSettings.AmbientSkyColor);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_careful_first_time_player_wins_level_one_within_two_tries_rides_the_lift_up_and_the_hub_counts_it(int seed)
    {
        using var rig = EscapeRig.Launch(seed: seed);
        Assert.Equal("LEVEL 1", rig.Ui.txtLevel!.Value);
        Assert.Equal(("40", "00"), (rig.Ui.secondTime!.Value, rig.Ui.tickTime!.Value));
        // The same seed sets the game's Rng during launch and goes to the player here, so a
        // failing case can be run again by its seed.
        var sneaker = new CarefulSneaker(rig.Hub, seed, levelOneRoute);
        var height = float.NaN;
        var won = rig.Hub.WinWithinTwoTries(sneaker.Player, () =>
        {
            sneaker.Start();
            Assert.True(sneaker.Player.PlayUntil(() => rig.Player.isWin || rig.Hub.ResultShown(), 50, sneaker.Step), "the play never ended");
            sneaker.Player.Release();
            // A lost try leaves without failing, so that the helper can grant the second one; the
            // checks below hold for a won try only.
            if (!rig.Player.isWin) return;
            Assert.False(rig.Ui.handTutorial!.ActiveSelf);
            var left = rig.Maps.time;
            Assert.True(rig.Run.StepUntil(() => rig.Hub.StageEvents("win").Count > 0, 60 * 5), "the win never reached the hub");
            Assert.Equal(left, rig.Maps.time);
            Assert.Equal("Cabin", rig.Player.Transform.Parent!.Name);
            height = rig.Player.Transform.Position.Y;
            rig.Run.Run(4);
            Assert.True(rig.Player.Transform.Position.Y > height + 10f, "the cabin did not carry the player up");
            Assert.True(sneaker.Player.PlayUntil(rig.Hub.ResultShown, 10, () => sneaker.Player.Step()), "no win panel");
        });
        Assert.InRange(won, 1, 2);
        Assert.Single(rig.Hub.StageEvents("win"));
        // The helper returns the number of the try that won, and each try before it is a loss: a
        // win on the first gives (1, 0), on the second (1, 1).
        Assert.Equal((1, won - 1), rig.Hub.Counts(stageId));
        Assert.Equal(2, PlayerPrefs.GetInt(MapController.LevelKey, 1));
    }

    [Fact]
    public void A_player_who_walks_into_the_watchers_cone_is_shot_and_the_hub_offers_the_second_chance()
    {
        using var rig = EscapeRig.Launch();
        // Walk's result is left unread: it is false if the shot falls on the way and true if the
        // last point is reached first, and either may come before the death awaited below.
        rig.Walk(new[] { P(4.5f, 3.5f), P(4.2f, 8.5f), P(-4.3f, 11.5f), P(-4f, 14f), P(-1.5f, 14.8f), P(0.5f, 17f) }, careful: false);
        rig.Steer(Vector2.Zero);
        Assert.True(rig.Run.StepUntil(() => rig.Player.isDead, 60 * 3), "nobody shot");
        Assert.True(rig.Player.panelDeath!.ActiveSelf);
        Assert.True(rig.Maps.time > 0f);
        rig.Release();
        // The hub's event, loss count and second-chance button are checked only after the loss
        // beat, with a tenth of a second to spare.
        rig.Run.Run(LossBeat.Seconds + 0.1);
        Assert.Single(rig.Hub.StageEvents("lose"));
        Assert.Equal((0, 1), rig.Hub.Counts(stageId));
        Assert.True(rig.Hub.UI.gameLose!.secondChanceButton!.GameObject.ActiveSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(MapController.LevelKey, 1));
    }
}
