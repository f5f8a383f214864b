/*
 * Runs whole duels headless through the hub and checks turns, throws, slaps, the power bar, the
 * camera and the result the hub counts. Launch seeds the random generator, starts the stage and
 * then lets a test replace the random draws of the bot and the two tiles, which makes hits and
 * misses predictable. The static properties reach the running duel through FlipPaper.instance, so
 * they work only after a launch. Tests then step frames until a state appears, tap at chosen
 * moments, and read health, turn and hub events. Other tests set the power bar or the marker
 * directly to check a single rule.
 */
using Engine;
using FP;
using Game.Tests.Hub;

namespace Game.Tests.Stages.FlipPaperDuel;

public class FlipPaperTests
{
    const int stageId = FlipPaperTemplate.StageId;

    static FlipPaper Duel => FlipPaper.instance ?? throw new InvalidOperationException("no duel");
    static PlayerCtrl Player => Duel.player!;
    static BotCtrl Bot => Duel.bot!;

    /// <summary>The duel launched from its tile, with the random draws the test injects.</summary>
    static HubRig Launch(Action? inject = null)
    {
        // The seed comes before the launch so that draws made while the duel starts repeat as
        // well. The injection has to come after it, because Player and Bot are found through the
        // running duel.
        Rng.InitState(5);
        var hub = StageLaunch.Launch(stageId, FlipPaperTemplate.Template);
        inject?.Invoke();
        return hub;
    }

    /// <summary>The bot aims at the centre and every well-aimed hit turns the tile over.</summary>
    static void BotAlwaysFlips()
    {
        // Each delegate receives the two bounds of a draw. The midpoint of a range symmetric about
        // zero, such as -1 to 1, is 0, which puts the bot's aim at the centre. The draws that
        // decide a flip belong to the tile being hit, so the bot's success is set on the player's
        // paper.
        Bot.randomFloat = (a, b) => (a + b) / 2f;
        Player.paper!.randomInt = (_, _) => 1;
        Player.paper.randomFloat = (a, b) => (a + b) / 2f;
    }

    /// <summary>The bot aims at a corner beside the tile, and a tile the marker misses only tips a little.</summary>
    static void BotNeverFlips()
    {
        // The upper bound on each of the bot's draws gives the corner, and the lower bound on the
        // paper's draw gives the smallest tip.
        Bot.randomFloat = (_, b) => b;
        Player.paper!.randomFloat = (a, _) => a;
    }

    /// <summary>The player's throws that land on the bot's tile turn it over.</summary>
    static void PlayerHitsFlip()
    {
        Bot.paper!.randomInt = (_, _) => 1;
        Bot.paper.randomFloat = (a, b) => (a + b) / 2f;
    }

    /// <summary>A careful player: waits for the marker to pass over the bot's tile, then taps.</summary>
    static void CarefulThrow(HubRig hub)
    {
        Assert.True(hub.Run.StepUntil(() => Player.myTurn, 60 * 20), "the player's turn never came");
        var tile = Bot.paper!.Transform;
        // The distance ignores height. The tap follows in the same frame the condition holds,
        // before the marker can wander off; 0.12 is the margin for calling it over the tile.
        Assert.True(hub.Run.StepUntil(() => Flat(Player.pointer!.Transform.Position - tile.Position) < 0.12f, 60 * 30), "the marker never crossed the tile");
        hub.Run.Input.Tap(new Vector2(270f, 600f));
        hub.Run.Step(2);
    }

    /// <summary>
    /// Horizontal distance only, since the marker and the tile need not be at the same height: an
    /// offset of (0.06, 5, 0.08) gives 0.1.
    /// </summary>
    static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    /// <summary>The marker stopped at a corner of the target area, wide of the bot's tile, and the throw.</summary>
    static void ThrowWide(HubRig hub)
    {
        // Movement stops first, or the marker could leave the corner before the tap is handled. No
        // frame is stepped here, so the caller must step for the throw to happen.
        Player.pointer!.StopMoving();
        Player.pointer.Transform.Position = new Vector3(Player.pointer.offsetX, Player.pointer.offsetY, Player.pointer.offsetZ);
        hub.Run.Input.Tap(new Vector2(270f, 600f));
    }

    static void AssertOneWin(HubRig hub)
    {
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 4), "the win never reached the hub");
        // Running on for five seconds after the first win event would expose a second win or a
        // late loss; the counts are wins, then losses.
        hub.Run.Run(5);
        Assert.Equal(["FlipPaper_level001_win"], hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        Assert.Equal((1, 0), hub.Counts(stageId));
    }

    /// <summary>
    /// Health starts at 100 and stops at 0. Draws 5, 5 leave 50 and 0; draws 4, 4, 3 leave 60, 20
    /// and 0, the last slap taking more than was left; draws 3, 3, 3, 3 leave 70, 40, 10 and 0.
    /// </summary>
    [Theory]
    // the bot's damage draws (times 10) and the slap that knocks the player out
    [InlineData(new[] { 5, 5 }, 2)]
    [InlineData(new[] { 4, 4, 3 }, 3)]
    [InlineData(new[] { 3, 3, 4 }, 3)]
    [InlineData(new[] { 3, 3, 3, 3 }, 4)]
    public void An_idle_player_is_slapped_out_between_the_second_and_fourth_slap_and_the_hub_counts_one_loss(int[] draws, int knockOut)
    {
        using var hub = Launch(BotAlwaysFlips);
        var next = 0;
        // The array holds exactly the draws the duel should need, so one draw too many throws an
        // index exception.
        Bot.randomInt = (_, _) => draws[next++];
        // The player's first throw goes wide of the bot's tile; from then on the bot keeps flipping.
        Assert.True(hub.Run.StepUntil(() => Player.myTurn, 60 * 20));
        Bot.paper!.randomFloat = (a, _) => a;
        ThrowWide(hub);

        var healths = new List<int>();
        var last = Character.FullHealth;
        Assert.True(hub.Run.StepUntil(() =>
        {
            // Each change of health counts as one slap; last is updated in the same expression, so
            // a value held over many frames is recorded once.
            if (Player.hp != last) healths.Add(last = Player.hp);
            return Duel.IsOver;
        }, 60 * 90), "the duel never ended");
        Assert.Equal(knockOut, healths.Count);
        Assert.Equal(0, healths[^1]);
        Assert.All(healths.SkipLast(1), h => Assert.True(h > 0));
        Assert.True(Player.ragdoll!.IsOn);
        Assert.True(Bot.m_Animator!.GetCurrentStateInfo().IsName("Win"));
        Assert.Equal(100, Bot.hp);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 4), "the loss never reached the hub");
        hub.Run.Run(5);
        Assert.Equal(["FlipPaper_level001_lose"], hub.StageEvents("lose"));
        Assert.Equal((0, 1), hub.Counts(stageId));
        Assert.Equal(LoseReasons.KnockedOut, hub.UI.gameLose!.reasonText!.Value);
    }

    /// <summary>
    /// A careful player with the duel's own chances: reads the line, taps as the dot crosses the bot's tile, and
    /// stops the power bar's needle in the red.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_careful_player_told_how_to_throw_wins_the_first_duel(int seed)
    {
        // The test calls StageLaunch directly because Launch would set its own fixed seed over the
        // one given here, and nothing is injected, so flips are left to chance.
        Rng.InitState(seed);
        using var hub = StageLaunch.Launch(stageId, FlipPaperTemplate.Template);
        var ui = UICtrl.instance!;
        var bar = ui.powerBar!;
        Assert.True(hub.Run.StepUntil(() => Player.myTurn, 60 * 20), "the player's turn never came");
        Assert.True(ui.throwHint!.ActiveInHierarchy, "nothing says how to throw");
        Assert.True(hub.Run.StepUntil(() =>
        {
            if (Duel.IsOver) return true;
            if (Player.myTurn && Flat(Player.pointer!.Transform.Position - Bot.paper!.Transform.Position) < 0.1f)
            {
                // The condition steps the runner itself, so the tap is handled and the hint can be
                // checked before the outer loop goes on.
                hub.Run.Input.Tap(new Vector2(270f, 600f));
                hub.Run.Step(2);
                Assert.False(ui.throwHint.ActiveSelf);
            }
            // Within 10 degrees of the middle the needle is well inside the 50 damage zone, which
            // ends at 19.2, so two such slaps finish the bot.
            if (bar.GameObject.ActiveSelf && !bar.m_IsStop && MathF.Abs(bar.currentPoint) < 10f) hub.Tap(ui.stopButton!);
            return false;
        }, 60 * 300), "the duel never ended");
        Assert.Equal(0, Bot.hp);
        AssertOneWin(hub);
    }

    [Theory]
    // who flips the other's tile and slaps
    [InlineData(true)]
    [InlineData(false)]
    public void The_slap_view_holds_both_duellists_head_to_foot(bool playerSlaps)
    {
        using var hub = Launch(playerSlaps ? PlayerHitsFlip : BotAlwaysFlips);
        Assert.True(hub.Run.StepUntil(() => Player.myTurn, 60 * 20));
        if (playerSlaps)
        {
            Assert.True(hub.Run.StepUntil(() => Flat(Player.pointer!.Transform.Position - Bot.paper!.Transform.Position) < 0.1f, 60 * 30));
            hub.Run.Input.Tap(new Vector2(270f, 600f));
        }
        else
        {
            // For the bot to slap, the player must first lose the turn: this throw goes wide and
            // the tile's low draw keeps it from turning over.
            Bot.paper!.randomFloat = (a, _) => a;
            ThrowWide(hub);
        }
        var slapper = playerSlaps ? (Character)Player : Bot;
        var camera = Camera.Main!;
        var seen = 0;
        Assert.True(hub.Run.StepUntil(() =>
        {
            if (slapper.m_Animator!.GetCurrentStateInfo().IsName("Slap"))
            {
                // Height 0 stands for the feet and 1.7 for the head. Viewport coordinates run from
                // 0 to 1, so the sideways limits keep a margin of 0.15 at each edge.
                foreach (var duellist in new Character[] { Player, Bot })
                    foreach (var y in new[] { 0f, 1.7f })
                    {
                        var v = camera.WorldToViewportPoint(duellist.Transform.Position + new Vector3(0f, y, 0f));
                        Assert.True(v.X is > 0.15f and < 0.85f && v.Y is > 0f and < 1f, $"{duellist.Name} is at the edge or off screen during the slap at {v}");
                    }
                seen++;
            }
            if (UICtrl.instance!.powerBar!.GameObject.ActiveSelf && !UICtrl.instance.powerBar.m_IsStop) hub.Tap(UICtrl.instance.stopButton!);
            // More than ten frames of the slap must have been checked, so the test cannot pass
            // without having looked at the animation.
            return seen > 10;
        }, 60 * 30), "no slap came");
    }

    [Fact]
    public void The_camera_follows_a_throw_down_to_the_tile_and_comes_back_when_the_turn_passes()
    {
        using var hub = Launch(BotNeverFlips);
        var camera = CameraCtrl.instance!;
        Assert.True(hub.Run.StepUntil(() => Player.myTurn, 60 * 20));
        var throwView = camera.Transform.Position;
        Assert.True(Vector3.Distance(throwView, camera.posCam1!.Position) < 1e-3f);
        // Wide of the bot's tile: a miss.
        ThrowWide(hub);
        // The wait for the tile view has to come first: the camera starts in the throw view, so a
        // check for its return alone would pass at once.
        Assert.True(hub.Run.StepUntil(() => Vector3.Distance(camera.Transform.Position, camera.posCam3!.Position) < 1e-3f, 60 * 4), "the camera never followed the throw");
        Assert.True(hub.Run.StepUntil(() => Vector3.Distance(camera.Transform.Position, throwView) < 1e-3f, 60 * 6), "the camera never came back");
    }

    [Fact]
    public void A_careful_player_flips_the_bots_tile_slaps_with_the_power_bar_and_wins_once()
    {
        using var hub = Launch(() =>
        {
            BotNeverFlips();
            PlayerHitsFlip();
        });
        var bar = UICtrl.instance!.powerBar!;
        var slaps = 0;
        // The cap on slaps keeps the loop from running on if the bot's health never reaches zero.
        while (!Duel.IsOver && slaps < 6)
        {
            CarefulThrow(hub);
            Assert.False(Player.myTurn);
            // A tap during the flight, the power bar or the walk throws nothing.
            hub.Run.Input.Tap(new Vector2(270f, 600f));
            Assert.True(hub.Run.StepUntil(() => bar.GameObject.ActiveSelf || Player.myTurn, 60 * 10), "the throw never resolved");
            // A throw that did not flip the tile ends with the player's turn again and no bar, so
            // it is repeated and not counted as a slap.
            if (!bar.GameObject.ActiveSelf) continue;
            Assert.True(Player.isShowingPB);
            // This tap is away from the button, so it must neither throw nor end the player's
            // wait.
            hub.Run.Input.Tap(new Vector2(270f, 600f));
            hub.Run.Step(5);
            Assert.False(Player.myTurn);
            hub.Run.Run(0.4);
            var before = Bot.hp;
            hub.Tap(UICtrl.instance.stopButton!);
            // The damage is read right after the needle stops and before the slap lands, then
            // compared with the health lost. The floor of zero matters for the last slap: 20 left
            // minus 50 gives 0.
            var chosen = bar.dame;
            Assert.True(hub.Run.StepUntil(() => Bot.hp != before, 60 * 5), "the slap never landed");
            Assert.Equal(Math.Max(0, before - chosen), Bot.hp);
            slaps++;
        }
        Assert.True(Duel.IsOver);
        Assert.Equal(0, Bot.hp);
        // At 50 a slap the bot falls after two, and at 30 after four, since three leave it 10.
        Assert.InRange(slaps, 2, 4);
        Assert.True(Bot.ragdoll!.IsOn);
        AssertOneWin(hub);
    }

    /// <summary>
    /// The zones lie symmetrically about zero: up to 19.2 degrees gives 50 damage, from there to
    /// 52.5 gives 40, and beyond that 30, with the needle slower the further out it is.
    /// </summary>
    [Theory]
    // needle angle before and after a step of the zone test, and the damage and speed it leaves
    [InlineData(-60f, 30, 135f)]
    [InlineData(-40f, 40, 206f)]
    [InlineData(0f, 50, 412f)]
    [InlineData(30f, 40, 206f)]
    [InlineData(70f, 30, 135f)]
    public void The_power_bar_zone_under_the_needle_sets_damage_and_speed(float angle, int dame, float speed)
    {
        using var hub = Launch();
        var bar = UICtrl.instance!.powerBar!;
        bar.currentPoint = angle;
        bar.GetDameAtack();
        Assert.Equal((dame, speed), (bar.dame, bar.speed));
    }

    [Theory]
    [InlineData(-52.5f)]
    [InlineData(-19.2f)]
    [InlineData(19.2f)]
    [InlineData(52.5f)]
    [InlineData(80f)]
    [InlineData(-76f)]
    public void On_a_zone_bound_or_beyond_the_ends_the_needle_keeps_the_zone_it_was_last_in(float angle)
    {
        using var hub = Launch();
        var bar = UICtrl.instance!.powerBar!;
        // The bar is put in the middle zone first so there is a known result to keep. At 52.5, the
        // bound between the 40 and 30 zones, it still reads 50 and 412, which shows that a bound
        // belongs to neither side.
        bar.currentPoint = 0f;
        bar.GetDameAtack();
        bar.currentPoint = angle;
        bar.GetDameAtack();
        Assert.Equal((50, 412f), (bar.dame, bar.speed));
    }

    [Fact]
    public void The_needle_swings_in_the_physics_step_at_the_zones_speed_and_turns_at_the_ends()
    {
        using var hub = Launch();
        var bar = UICtrl.instance!.powerBar!;
        bar.currentPoint = 0f;
        bar.isRight = true;
        bar.GameObject.SetActive(true);
        // The bar holds 360 until its first physics step; that step finds the needle at the middle
        // and sets the zone's 412.
        Assert.Equal(360f, bar.speed);
        hub.Run.Step(1);
        Assert.Equal(412f, bar.speed);
        var seen = new HashSet<int>();
        var extreme = 0f;
        for (var i = 0; i < 240; i++)
        {
            hub.Run.Step(1);
            seen.Add(bar.dame);
            extreme = MathF.Max(extreme, MathF.Abs(bar.currentPoint));
        }
        Assert.Equal(new HashSet<int> { 30, 40, 50 }, seen);
        // The needle turns only after it has passed the limit, so a small overshoot is allowed. At
        // the outer zone's 135 degrees per second, a step of 1/60 s covers 2.25 degrees, under the
        // 3 permitted.
        Assert.InRange(extreme, PowerBar.Limit, PowerBar.Limit + 3f);
    }

    [Theory]
    [InlineData(170f, false)]
    [InlineData(170.01f, true)]
    [InlineData(180f, true)]
    [InlineData(189.99f, true)]
    [InlineData(190f, false)]
    [InlineData(0f, false)]
    [InlineData(359f, false)]
    public void A_tile_counts_as_turned_over_only_strictly_inside_170_to_190_degrees(float z, bool flipped)
    {
        // The rule depends on the z angle alone, so no duel is launched. Both 170 and 190
        // themselves count as not turned.
        Assert.Equal(flipped, Paper.IsUpsideDown(z));
    }

    [Fact]
    public void The_aim_marker_wanders_inside_the_target_area_and_speeds_up_after_each_flip_up_to_three()
    {
        using var hub = Launch(() =>
        {
            BotNeverFlips();
            PlayerHitsFlip();
        });
        Assert.True(hub.Run.StepUntil(() => Player.myTurn, 60 * 20));
        var marker = Player.pointer!;
        var positions = new List<Vector3>();
        for (var i = 0; i < 600; i++)
        {
            hub.Run.Step(1);
            positions.Add(marker.Transform.Position);
        }
        var shake = marker.offsetShake;
        // The wander is bounded by the offsets and the shake comes on top, so the allowed range is
        // their sum.
        Assert.All(positions, p => Assert.InRange(MathF.Abs(p.X), 0f, marker.offsetX + shake));
        Assert.All(positions, p => Assert.InRange(MathF.Abs(p.Z), 0f, marker.offsetZ + shake));
        // The area is twice offsetX wide, so the marker must have covered more than half of it; a
        // marker standing still would pass the range checks but fail here.
        Assert.True(positions.Max(p => p.X) - positions.Min(p => p.X) > marker.offsetX, "the marker never crossed the area");

        // A flip adds 0.5 while the speed is still below three, so 2.6 becomes 3.1. The second
        // call finds it above three and leaves it there.
        marker.speed = 2.6f;
        Player.HandleSlap();
        Assert.Equal(3.1f, marker.speed, 3);
        Player.HandleSlap();
        Assert.Equal(3.1f, marker.speed, 3);
    }

    [Fact]
    public void Whose_turn_it_is_and_both_healths_named_show_for_the_whole_duel()
    {
        using var hub = Launch(() =>
        {
            PlayerHitsFlip();
            BotAlwaysFlips();
        });
        var ui = UICtrl.instance!;
        Assert.True(hub.Run.StepUntil(() => Player.myTurn, 60 * 20));
        Assert.True(ui.hpBar!.ActiveInHierarchy, "the health is hidden at the start");
        Assert.Equal(UICtrl.PlayerTurnText, ui.turnText!.Value);
        Assert.True(ui.turnText.GameObject.ActiveInHierarchy);
        Assert.Equal((1f, 1f), (ui.playerHpFill!.FillAmount, ui.botHpFill!.FillAmount));
        Assert.True(hub.Run.StepUntil(() => Flat(Player.pointer!.Transform.Position - Bot.paper!.Transform.Position) < 0.1f, 60 * 30));
        hub.Run.Input.Tap(new Vector2(270f, 600f));
        var botTurn = false;
        Assert.True(hub.Run.StepUntil(() =>
        {
            Assert.True(ui.hpBar.ActiveInHierarchy, "the health went out of sight");
            if (ui.powerBar!.GameObject.ActiveSelf && !ui.powerBar.m_IsStop) hub.Tap(ui.stopButton!);
            // After the slap the player throws wide, so the turn passes.
            if (Bot.hp < Character.FullHealth && Player.myTurn) ThrowWide(hub);
            // The flag stays set once the bot's caption has been seen; the loop ends only when the
            // bot has also lost health, so the fills are then compared with values that differ
            // from the full bars at the start.
            botTurn |= ui.turnText.GameObject.ActiveInHierarchy && ui.turnText.Value == UICtrl.BotTurnText;
            return Bot.hp < Character.FullHealth && botTurn;
        }, 60 * 30), "the slap or the bot's turn never came");
        Assert.Equal((Player.percent, Bot.percent), (ui.playerHpFill.FillAmount, ui.botHpFill.FillAmount));
        Assert.True(Bot.percent < 1f);
    }

    [Fact]
    public void A_tap_beside_slap_while_the_needle_swings_makes_the_button_jump_and_stops_nothing()
    {
        using var hub = Launch(PlayerHitsFlip);
        var ui = UICtrl.instance!;
        Assert.True(hub.Run.StepUntil(() => Player.myTurn, 60 * 20));
        Assert.True(hub.Run.StepUntil(() => Flat(Player.pointer!.Transform.Position - Bot.paper!.Transform.Position) < 0.1f, 60 * 30));
        hub.Run.Input.Tap(new Vector2(270f, 600f));
        Assert.True(hub.Run.StepUntil(() => ui.powerBar!.GameObject.ActiveInHierarchy, 60 * 20), "the power bar never came");
        hub.Run.Step(5);
        hub.Run.Input.Tap(new Vector2(Screen.Width / 2f, Screen.Height * 0.85f));
        var jump = 1f;
        for (var f = 0; f < 12; f++)
        {
            hub.Run.Step();
            // The largest scale over twelve frames is kept, because the button may already have
            // shrunk back by the last one.
            jump = MathF.Max(jump, ui.stopButton!.Transform.LocalScale.X);
        }
        Assert.True(jump > 1.05f, "the tap beside SLAP got no answer");
        Assert.False(ui.powerBar!.m_IsStop);
    }

    [Fact]
    public void While_the_player_aims_the_dot_never_passes_behind_the_players_head()
    {
        using var hub = Launch();
        Assert.True(hub.Run.StepUntil(() => Player.myTurn, 60 * 20));
        // The head's place on screen is measured once, before the loop, so the camera needs this
        // time to come to rest in the aiming view.
        hub.Run.Run(1.2);
        var camera = Camera.Main!;
        var head = camera.WorldToScreenPoint(Player.Transform.Position + new Vector3(0f, 1.7f, 0f));
        // The head's size on screen comes from projecting a point 0.15 to its side; the dot must
        // stay a further fifth of that radius away.
        var headRadius = Vector3.Distance(head, camera.WorldToScreenPoint(Player.Transform.Position + new Vector3(0.15f, 1.7f, 0f)));
        for (var f = 0; f < 60 * 8; f++)
        {
            hub.Run.Step();
            var dot = camera.WorldToScreenPoint(Player.pointer!.Transform.Position);
            Assert.True(Vector2.Distance(new Vector2(dot.X, dot.Y), new Vector2(head.X, head.Y)) > headRadius * 1.2f, $"the dot at {dot} is behind the head at {head}");
        }
    }
}
