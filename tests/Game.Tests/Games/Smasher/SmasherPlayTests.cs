/*
 * Plays whole Smasher fights through ArenaRig, which starts the game at a chosen level and lets a
 * test tap buttons, hold keys, play ad events and step time. The long tests walk the full circle
 * of menu, fight, end popup, gift and menu again, and check the level label and the stored level
 * on the way. The others look at one thing in a running fight: the players-left label, key
 * steering, or how long a still player lasts. Each arena is disposed by its using declaration
 * before the next one starts.
 */
using Engine;
using mygame.sdk;
using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

public class SmasherPlayTests
{
    [Fact]
    public void A_player_that_strikes_the_nearest_rival_wins_level_1_and_the_next_level_follows()
    {
        using var arena = ArenaRig.Start(level: 1);
        Assert.Equal(GAME_STATE.GS_INITGAME, arena.State);
        Assert.True(arena.Flow.mainScreen!.screenMain!.ActiveInHierarchy);
        Assert.Equal("LEVEL: 1", arena.Flow.mainScreen.txtLevel!.Value);
        arena.Play();
        Assert.Equal(Type_Job.Captain, arena.Player.currWeaponItem!.typeWeapon);
        arena.WaitShield();
        // The cap of 60 * 40 = 2400 steps keeps a fight that never ends from hanging the run; the
        // state check below then fails instead.
        var frames = 0;
        while (arena.State == GAME_STATE.GS_PLAYING && frames++ < 60 * 40) arena.StepBot();
        // Game over alone does not say who won. The living player and the empty enemy list show
        // that it was a win.
        Assert.Equal(GAME_STATE.GS_GAMEOVER, arena.State);
        Assert.False(arena.Player.IsDead);
        Assert.Empty(arena.Flow._listEnemy);
        // The stored level has moved on already, before the win popup opens or its coins are
        // taken.
        Assert.Equal(2, ArenaRig.StoredLevel);
        Assert.True(arena.Player.currPointGrow > Constant.pointOriginChar, "the kills did not grow the player");
        arena.Run.Run(GameplayCtrl.WinPopupDelay + 0.2);
        var win = arena.Flow.popupWin!;
        Assert.True(win.GameObject.ActiveInHierarchy, "the win popup did not open");
        // Gold is read just before the tap, so the comparison measures this payout alone.
        var gold = mygame.sdk.PlayerPrefsSmasher.Gold;
        arena.Hub.Tap(win.btnGetCoin!);
        Assert.Equal(gold + win.coinRcv, mygame.sdk.PlayerPrefsSmasher.Gold);
        // Skins are still locked: the secret gift comes first, and its bar has grown by a fifth.
        var gift = arena.Flow.mainScreen.PopupGiftEndgame!;
        Assert.True(gift.GameObject.ActiveInHierarchy, "the secret gift did not follow the win");
        arena.Run.Run(1.2);
        Assert.Equal(PopupProgressGift.Step, mygame.sdk.PlayerPrefsSmasher.CurrPercentProgressGift);
        arena.Hub.Tap(gift.btnClose1!);
        arena.Run.Step(3);
        Assert.Equal(GAME_STATE.GS_INITGAME, arena.State);
        // The list was empty at the win, so five entries show that the next level's rivals are in
        // place before Play is tapped.
        Assert.Equal(5, arena.Flow._listEnemy.Count);
        Assert.Equal("LEVEL: 2", arena.Flow.mainScreen.txtLevel!.Value);
    }

    [Fact]
    public void A_level_lost_revived_through_a_rewarded_ad_with_a_chained_second_ad_won_and_lost_again_comes_back_to_the_menu()
    {
        // Network 6 serves the rewarded ad, AdMob (0) the second ad chained at its close.
        using var arena = ArenaRig.Start(level: 2, adapters: [0, 6], prefs: r => r.Pref("cf_full2TypeShow", 5).Pref("cf_full2LevelStart", 0).Pref("cf_giftDeltatime", 0));
        var ads = arena.Hub.Ads;
        var lose = arena.Flow.popupLose!;
        arena.Play();
        arena.WaitShield();
        // No StepBot here: the player stands still and the rivals must do the smashing.
        Assert.True(arena.Run.StepUntil(() => arena.Player.IsDead, 60 * 60), "an idle player was never smashed");
        Assert.True(lose.GameObject.ActiveInHierarchy);

        // Both ads must be loaded before the tap, since the second follows the first without
        // another tap.
        ads[6].gift.loaded = true;
        ads[0].ntFull.loaded = true;
        arena.Hub.Tap(lose.btnRevive!);
        // The reward arrives before the close. The steps after it let the chained ad come up
        // before its own events are played.
        ads[6].PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        arena.Run.Step(4);
        ads[0].PlayNtFull(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        arena.Run.Step(3);
        // One tuple checks that the fight, the clock and the sound are all back once the second ad
        // has closed.
        Assert.Equal((GAME_STATE.GS_PLAYING, 1f, 1f), (arena.State, Time.TimeScale, AudioListener.Volume));
        Assert.False(arena.Player.IsDead);
        Assert.False(lose.GameObject.ActiveSelf);
        // Flags alone could be right in a frozen world, so a bot must also have moved within a
        // second.
        var bot = arena.Bots[0];
        var before = bot.Transform.Position;
        arena.Run.Run(1);
        Assert.NotEqual(before, bot.Transform.Position);

        var frames = 0;
        while (arena.State == GAME_STATE.GS_PLAYING && frames++ < 60 * 60) arena.StepBot();
        Assert.False(arena.Player.IsDead, "the revived player did not win");
        arena.Run.Run(GameplayCtrl.WinPopupDelay + 0.2);
        arena.Hub.Tap(arena.Flow.popupWin!.btnGetCoin!);
        arena.Run.Run(1.2);
        arena.Hub.Tap(arena.Flow.mainScreen!.PopupGiftEndgame!.btnClose1!);
        arena.Run.Step(3);
        Assert.Equal(GAME_STATE.GS_INITGAME, arena.State);
        Assert.True(arena.Flow.mainScreen.btnPlay!.GameObject.ActiveInHierarchy);
        // The fight began at level 2; a death that was revived and then won still counts as one
        // win, so the label reads 3.
        Assert.Equal("LEVEL: 3", arena.Flow.mainScreen.txtLevel!.Value);

        arena.Play();
        arena.WaitShield();
        Assert.True(arena.Run.StepUntil(() => arena.Player.IsDead, 60 * 60), "an idle player was never smashed");
        // Declining the revival leads straight to the menu, and the lost level stays at 3.
        arena.Hub.Tap(lose.btnClose!);
        arena.Run.Step(3);
        Assert.Equal(GAME_STATE.GS_INITGAME, arena.State);
        Assert.True(arena.Flow.mainScreen.btnPlay.GameObject.ActiveInHierarchy);
        Assert.Equal("LEVEL: 3", arena.Flow.mainScreen.txtLevel.Value);
    }

    [Fact]
    public void The_players_left_label_counts_down_to_one_player_left()
    {
        using var arena = ArenaRig.Fight(2);
        var label = arena.Flow.layoutPlay!.textPlayerLeft!;
        Assert.Equal("5 PLAYERS LEFT", label.Value);
        var seen = new List<string>();
        // One bot is left alive so that the fight goes on. Skipping it gives four kills, so Bots
        // holds five, and the label that starts at 5 counts the rivals and not the player.
        foreach (var bot in arena.Bots.Skip(1))
        {
            bot.BeDamage(Type_Job.Captain, 1000f);
            arena.Run.Step(2);
            seen.Add(label.Value);
        }
        Assert.Equal(["4 PLAYERS LEFT", "3 PLAYERS LEFT", "2 PLAYERS LEFT", "1 PLAYER LEFT"], seen);
    }

    /// <summary>
    /// The two numbers are the wanted direction on the ground, x to the right and z up the field. W
    /// with D gives (1, 1), which normalizes to about (0.71, 0.71); a null second key means that
    /// one key is held alone.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.W, KeyCode.D, 1f, 1f)]
    [InlineData(KeyCode.LeftArrow, KeyCode.DownArrow, -1f, -1f)]
    [InlineData(KeyCode.A, null, -1f, 0f)]
    public void Keys_held_together_steer_between_their_directions_and_the_first_key_move_hides_the_drag_hint(KeyCode first, KeyCode? second, float x, float z)
    {
        using var arena = ArenaRig.Fight(1);
        arena.WaitShield();
        var hint = arena.Flow.layoutPlay!.panelTutorial!;
        // Without this check a hint that never showed would pass the later one.
        Assert.True(hint.ActiveSelf, "no control hint at the start");
        var from = arena.Player.Transform.Position;
        arena.Run.Input.KeyDown(first);
        if (second is { } other) arena.Run.Input.KeyDown(other);
        arena.Run.Run(0.5);
        arena.Run.Input.KeyUp(first);
        if (second is { } held) arena.Run.Input.KeyUp(held);
        arena.Run.Step(2);

        Assert.False(hint.ActiveSelf, "the drag hint stayed over the field after the player steered by keys");
        var moved = arena.Player.Transform.Position - from;
        // The minimum distance also keeps a zero vector out of Normalize, which would give NaN.
        Assert.True(moved.Length() > 1f, $"the player moved only {moved}");
        var way = Vector2.Normalize(new Vector2(moved.X, moved.Z));
        var wanted = Vector2.Normalize(new Vector2(x, z));
        // Both vectors have length 1, so the dot product is the cosine of the angle between them;
        // above 0.95 allows about 18 degrees of drift.
        Assert.True(Vector2.Dot(way, wanted) > 0.95f, $"keys {first} and {second} moved the player along {way}, not {wanted}");
    }

    [Fact]
    public void On_level_2_the_bots_start_clear_of_the_player_and_a_player_who_stands_still_lasts_a_while_but_loses()
    {
        var lasted = new List<double>();
        for (var seed = 1; seed <= 6; seed++)
        {
            using var arena = ArenaRig.Start(2, seed);
            arena.Play();
            var me = arena.Player.Transform.Position;
            Assert.All(arena.Bots, b => Assert.True(Vector3.Distance(b.Transform.Position, me) >= 10f, $"a bot starts {Vector3.Distance(b.Transform.Position, me):F1} units from the player"));
            // The clock starts right after Play with no WaitShield, so any shield time counts
            // towards the time lasted.
            var start = arena.Run.World.Time.Seconds;
            Assert.True(arena.Run.StepUntil(() => arena.Player.IsDead, 60 * 90), $"seed {seed}: a player who never moves was never smashed");
            lasted.Add(arena.Run.World.Time.Seconds - start);
        }
        lasted.Sort();
        // With six sorted times the index is 6 / 2 = 3, the fourth shortest. Up to three seeds may
        // therefore end before 10 seconds without failing the test.
        Assert.True(lasted[lasted.Count / 2] >= 10.0, $"a still player lasts {string.Join(", ", lasted.Select(t => t.ToString("F1")))} s on level 2");
    }
}
