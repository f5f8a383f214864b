/*
 * Covers the map and what lies on it: ring points and spawn markers, teleport holes, crates, coins
 * and runes, and also the revival countdown during an ad. Tests on the map's geometry call GameMap
 * directly, while the rest act on the running fight and then step it, because falls, flying coins
 * and timers need frames. Several tests move fighters by hand or set timers first, so that the
 * outcome doesn't hang on where the level happened to put them.
 */
using Engine;
using mygame.sdk;
using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

public class SmasherMapTests
{
    [Fact]
    public void The_ring_points_their_relations_and_the_spawn_markers_follow_the_land()
    {
        using var arena = ArenaRig.Start(level: 2);
        var map = arena.Flow.mMapGame!;
        var (cx, cz) = (map.CornerMap.X, map.CornerMap.Z);
        Assert.Equal(12f, cx, 3);
        Assert.Equal(new Vector3(-cx, 0f, 0f), map.getCorner(Vector3.Zero));
        // Builds a point near a ring point from its signs, on purpose not exactly on it: with cx
        // 12, x = 1 gives 11.4. The relations below must therefore hold for a fighter standing
        // only roughly at a corner.
        Vector3 P(float x, float z) => new(x * cx * 0.95f, 0f, z * cz * 1.04f);
        Assert.Equal(CORNER_DIRECT.ROW, map.checkComparePos(P(1, 1), P(-1, 1)));
        Assert.Equal(CORNER_DIRECT.ROW_CENTER, map.checkComparePos(P(1, 1), P(0, 1)));
        Assert.Equal(CORNER_DIRECT.CROSS, map.checkComparePos(P(0, 1), P(1, 0)));
        Assert.Equal(CORNER_DIRECT.CROSS_CENTER, map.checkComparePos(P(1, 1), P(-1, -1)));
        Assert.Equal(CORNER_DIRECT.SAME, map.checkComparePos(P(1, 1), P(1, 1)));
        // From a corner the two neighbours along the sides are returned, and from the middle of a
        // side its two ends. The results are the exact corners, not the shifted points passed in.
        Assert.Equal((new Vector3(-cx, 0f, cz), new Vector3(cx, 0f, -cz)), map.getNextCorner(P(1, 1)));
        Assert.Equal((new Vector3(-cx, 0f, cz), new Vector3(cx, 0f, cz)), map.getNextCorner(P(0, 1)));
        Assert.Equal(Vector3.Zero, map.getRandPosInMap(P(1, 1), 5));
        var away = map.getRandPosInMap(P(1, 1), 1);
        Assert.True(away.X <= 0f && away.Z <= 0f, "a place 'away' lay on the bot's own side");
        // The six fighters used six markers; the rest go once each, then the land's origin.
        var left = 24 - 6;
        // ToList makes the 18 draws happen once, here. Left lazy, counting the distinct places
        // would draw again and use up more markers.
        var seen = Enumerable.Range(0, left).Select(_ => map.getRandomPosInit()).ToList();
        Assert.Equal(left, seen.Distinct().Count());
        Assert.Equal(Vector3.Zero, map.getRandomPosInit());
    }

    [Fact]
    public void A_draw_of_more_teleport_pairs_than_a_map_has_markers_places_what_fits_and_the_holes_carry_fighters_across()
    {
        using var arena = ArenaRig.Fight(5);
        var map = arena.Flow.mMapGame!;
        // Clears the holes the level may have placed itself, so that the count below covers only
        // those from PlaceHoles.
        map.freeTeleportHole();
        var from = map.TransfPosTeleFrom!;
        var to = map.TransfPosTeleTo!;
        from.GameObject.SetActive(true);
        to.GameObject.SetActive(true);
        // DestroyImmediate takes the marker away at once; PlaceHoles runs before another frame and
        // must already find it gone.
        EngineObject.DestroyImmediate(from.GetChild(1).GameObject);
        EngineObject.DestroyImmediate(to.GetChild(1).GameObject);
        map.PlaceHoles(2);
        // Two pairs were asked for but one fits, which makes two holes, each the other's NextHole.
        Assert.Equal(2, map.listTeleHoleInMap.Count);
        var (a, b) = (map.listTeleHoleInMap[0], map.listTeleHoleInMap[1]);
        Assert.Same(b, a.NextHole);
        Assert.Same(a, b.NextHole);
        Assert.False(from.GameObject.ActiveSelf);

        var player = arena.Player;
        // The player stands 2.5 units short of the hole along Z, and the 90 degree stick then
        // walks it straight in.
        player.Transform.Position = a.Transform.Position + new Vector3(0f, 0f, -2.5f);
        arena.Run.Step(2);
        arena.Flow.GetMainCharacter()!.touchMove(90f);
        Assert.True(arena.Run.StepUntil(() => player.IsProtectingJumpHole, 120), "the player never fell into the hole");
        arena.Flow.GetMainCharacter()!.touchEnd();
        Assert.True(arena.Run.StepUntil(() => !player.IsProtectingJumpHole, 60 * 3), "the jump never ended");
        // Only the distance on the ground counts, so the height at which the player lands doesn't
        // matter.
        var d = player.Transform.Position - b.Transform.Position;
        Assert.True(new Vector2(d.X, d.Z).Length() < 0.5f, $"the player came out at {player.Transform.Position}, not at the other hole");
    }

    [Fact]
    public void A_burst_crate_spreads_coins_the_player_banks_them_and_a_bot_only_takes_them_away()
    {
        using var arena = ArenaRig.Fight(4);
        var flow = arena.Flow;
        var crate = flow.mMapGame!.ListBreakObj[0].GetComponent<BreakableObj>()!;
        flow.timeDelayCreateItem = 5f;
        crate.BeBreak();
        var coins = flow.listCoin.ToList();
        Assert.InRange(coins.Count, 4, 7);
        Assert.Empty(flow.listItemRune);
        arena.Run.Run(1.2);
        foreach (var c in coins) Assert.True(Vector3.Distance(c.Transform.Position, crate.Transform.Position) > 2f, "a coin stayed in the crate");

        var gold = PlayerPrefsSmasher.Gold;
        var player = arena.Player;
        var bot = arena.Bots[0];
        var near = coins.MinBy(c => Vector3.Distance(c.Transform.Position, player.Transform.Position))!;
        // Leaving out the player's coin gives the bot another one, so both pickups can be checked
        // in the same frames.
        var far = coins.Where(c => c != near).MinBy(c => Vector3.Distance(c.Transform.Position, bot.Transform.Position))!;
        player.Transform.Position = near.Transform.Position;
        bot.Transform.Position = far.Transform.Position;
        arena.Run.Step(3);
        Assert.True(near.isBeEat && far.isBeEat);
        // Two coins were taken but the gold rises by one, so the bot's coin was not banked.
        Assert.Equal(gold + 1, PlayerPrefsSmasher.Gold);
        // The pieces shrink 2 s after the burst and the crate is gone 3 s later.
        arena.Run.Run(BreakableObj.HideDelay + 3f - 1.2f);
        Assert.False(crate.GameObject.ActiveSelf);
    }

    [Fact]
    public void Runes_come_as_a_random_kind_then_the_other_and_speed_stacks_only_its_time()
    {
        using var arena = ArenaRig.Fight(4);
        var flow = arena.Flow;
        var spot = new Vector3(-5f, 0f, -5f);
        flow.createItemGame(spot);
        flow.createItemGame(spot + new Vector3(3f, 0f, 0f));
        flow.createItemGame(spot + new Vector3(6f, 0f, 0f));
        var runes = flow.listItemRune;
        Assert.NotEqual(runes[0].typeRune, runes[1].typeRune);

        var player = arena.Player;
        var speed = player.SpeedMove;
        player.handleItemSpeed();
        player.handleItemSpeed();
        // Two pickups raise the speed by a single bonus, not by two.
        Assert.Equal(speed + Constant.SpeedItemBonus, player.SpeedMove);
        Assert.True(flow.layoutPlay!.bgItemSpeed!.ActiveSelf);
        // Both pickups came in the same frame, so one duration ends them both: the second restarts
        // the time and doesn't add a further duration.
        arena.Run.Run(Constant.durationUseItemSpeed + 0.2);
        Assert.Equal(speed, player.SpeedMove);
        Assert.False(flow.layoutPlay.bgItemSpeed.ActiveSelf);
        Assert.All(runes, r => Assert.True(r.GameObject.ActiveInHierarchy));
        // Together with the run above this comes to timeLifeRune plus 0.2 s since the runes were
        // made, just past their life.
        arena.Run.Run(Constant.timeLifeRune - Constant.durationUseItemSpeed);
        Assert.All(runes, r => Assert.True(r.isBeEat, "a rune nobody took did not fade"));
    }

    [Fact]
    public void The_ten_seconds_to_revive_stand_still_while_the_revival_ad_pauses_the_game()
    {
        using var arena = ArenaRig.Fight(4);
        arena.Run.Run(Constant.timeProtectCharacter + 0.4);
        arena.Player.BeDamage(Type_Job.Captain, 1000f);
        var popup = arena.Flow.popupLose!;
        // Lets part of the countdown go by, so that the bar is read while it is running.
        arena.Run.Run(2);
        var fill = popup.progressRevive!.FillAmount;
        arena.Hub.Adapter.gift.loaded = true;
        arena.Hub.Tap(popup.btnRevive!);
        arena.Hub.Adapter.PlayGift(AD_State.AD_SHOW);
        arena.Run.Step(3);
        Assert.Equal((GAME_STATE.GS_PAUSEGAME, 0f), (arena.State, Time.TimeScale));
        // A full revival time is run with the time scale at 0. A countdown that ignored the scale
        // would be over by now and the button gone.
        arena.Run.Run(Constant.durationRevive);
        // The room below fill allows for the little time that passes between reading it and the ad
        // pausing the game.
        Assert.InRange(popup.progressRevive.FillAmount, fill - 0.02f, fill + 0.01f);
        Assert.True(popup.btnRevive!.GameObject.ActiveSelf);
        arena.Hub.Adapter.PlayGift(AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        arena.Run.Step(3);
        Assert.Equal((GAME_STATE.GS_PLAYING, 1f), (arena.State, Time.TimeScale));
        Assert.False(arena.Player.IsDead);
        Assert.False(popup.GameObject.ActiveSelf);
    }
}
