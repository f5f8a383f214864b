/*
 * Checks the popups around a fight: the job splash before it, the pause popup during it and the
 * lose popup after it, along with starting offline and the debug level key. Each test starts an
 * arena at level 4, taps real buttons and compares the popup with the game state, the time scale
 * and the stored settings. Two tests change static engine flags that outlive the arena, so they
 * put the old value back in a finally block.
 */
using Engine;
using mygame.sdk;
using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

public class SmasherPopupTests
{
    [Fact]
    public void The_job_splash_shows_the_job_and_weapon_of_a_gunner_and_the_camera_starts_1_5_s_later()
    {
        using var arena = ArenaRig.Start(level: 4);
        var gun = WeaponManager.Instance!.arrWeaponGunner[0];
        // The weapon is unlocked before Play is tapped, because the splash takes its job and icon
        // from the weapon the player will carry.
        gun.unlockItem();
        arena.Hub.Tap(arena.Flow.mainScreen!.btnPlay!);
        var splash = arena.Flow.mainScreen.popupSelectJob!;
        Assert.True(splash.GameObject.ActiveInHierarchy);
        Assert.Equal("GUNNER", splash.txtTypeJob!.Value);
        Assert.Same(gun.iconShop, splash.iconWeapon!.Sprite);
        // The two waits bracket the end of the splash: 0.2 s before it the splash still stands,
        // and 0.3 s later, 0.1 s past the end, it has given way to the play screen.
        arena.Run.Run(PopupSelectJob.ShowSeconds - 0.2);
        Assert.True(splash.GameObject.ActiveInHierarchy);
        Assert.False(arena.Flow.mainScreen.screenPlay!.ActiveSelf);
        arena.Run.Run(0.3);
        Assert.False(splash.GameObject.ActiveInHierarchy);
        Assert.True(arena.Flow.mainScreen.screenPlay!.ActiveSelf);
    }

    [Fact]
    public void Play_starts_a_fight_without_a_connection()
    {
        // Reachability is static and shared with other tests, so the value found here is restored
        // even when an assertion throws.
        var wasOnline = SystemInfo.InternetReachable;
        SystemInfo.InternetReachable = false;
        try
        {
            using var arena = ArenaRig.Start(level: 4, prefs: r =>
            {
                r.Pref("mem_gl_count_play", 50);
                r.Pref("game_res_lv_common", 80);
            });
            arena.Play();
            Assert.Equal(GAME_STATE.GS_PLAYING, arena.State);
            // The check the arena leaves out would have refused this player.
            Assert.False(SDKManager.Instance!.checkConnection("", ""));
        }
        finally
        {
            SystemInfo.InternetReachable = wasOnline;
        }
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 5)]
    public void The_level_keys_work_only_in_a_debug_run(bool debug, int after)
    {
        var was = Application.IsDebugBuild;
        // The flag is set before the arena starts, so the whole run sees it.
        Application.IsDebugBuild = debug;
        try
        {
            using var arena = ArenaRig.Start(level: 4);
            // L is held for two steps, yet the level goes from 4 only to 5: the key acts once per
            // press and not once per frame.
            arena.Run.Input.KeyDown(KeyCode.L);
            arena.Run.Step(2);
            arena.Run.Input.KeyUp(KeyCode.L);
            arena.Run.Step();
            Assert.Equal(after, PlayerPrefsSmasher.LevelGame);
        }
        finally
        {
            Application.IsDebugBuild = was;
        }
    }

    [Fact]
    public void The_pause_button_stops_the_fight_under_a_popup_whose_switches_are_stored_and_whose_back_button_resumes()
    {
        using var arena = ArenaRig.Start(level: 4);
        arena.Play();
        var layout = arena.Flow.layoutPlay!;
        arena.Hub.Tap(layout.btnPause!);
        var pause = layout.popupPause!;
        Assert.True(pause.GameObject.ActiveInHierarchy);
        // Pausing must change both the state and the time scale; the back button has to undo both.
        Assert.Equal((GAME_STATE.GS_PAUSEGAME, 0f), (arena.State, Time.TimeScale));
        Assert.Equal(("ON", "ON"), (pause.txtMusic!.Value, pause.txtSound!.Value));

        arena.Hub.Tap(pause.btnTurnMusic!);
        Assert.Equal("OFF", pause.txtMusic.Value);
        Assert.False(PlayerPrefsSmasher.MusicEnable);
        arena.Hub.Tap(pause.btnTurnSound!);
        Assert.Equal("OFF", pause.txtSound.Value);
        Assert.False(PlayerPrefsSmasher.SoundFxEnable);
        // Sound is switched twice and music once, so the two settings end up different and a
        // mix-up between them would show.
        arena.Hub.Tap(pause.btnTurnSound!);
        Assert.Equal("ON", pause.txtSound.Value);
        Assert.True(PlayerPrefsSmasher.SoundFxEnable);

        arena.Hub.Tap(pause.btnBack!);
        arena.Run.Step(2);
        Assert.False(pause.GameObject.ActiveInHierarchy);
        Assert.Equal((GAME_STATE.GS_PLAYING, 1f), (arena.State, Time.TimeScale));
        arena.Hub.Tap(layout.btnPause!);
        Assert.True(pause.GameObject.ActiveInHierarchy);
        // Music was left off, so a popup that reset its labels on opening would read ON here.
        Assert.Equal("OFF", pause.txtMusic.Value);
    }

    [Fact]
    public void Closing_the_lose_popup_while_a_revival_ad_runs_does_nothing_and_the_revival_still_comes()
    {
        using var arena = ArenaRig.Fight(4);
        arena.WaitShield();
        arena.Player.BeDamage(Type_Job.Captain, 1000f);
        var popup = arena.Flow.popupLose!;
        arena.Hub.Adapter.gift.loaded = true;
        arena.Hub.Tap(popup.btnRevive!);
        // From here a revival is pending, and the close tap below must leave the state and the
        // popup as they are.
        Assert.Equal(1, popup.stateSelect);
        arena.Hub.Tap(popup.btnClose!);
        Assert.Equal(GAME_STATE.GS_WAIT_REVIVE, arena.State);
        Assert.True(popup.GameObject.ActiveSelf);
        arena.Hub.Adapter.PlayGift(AD_State.AD_SHOW);
        arena.Run.Step(2);
        // The reward alone already revives the player and hides the popup; the ad's close then
        // brings back the playing state and the normal time scale.
        arena.Hub.Adapter.PlayGift(AD_State.AD_REWARD_OK);
        arena.Run.Step(2);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.False(arena.Player.IsDead);
        arena.Hub.Adapter.PlayGift(AD_State.AD_CLOSE);
        arena.Run.Step(2);
        Assert.Equal((GAME_STATE.GS_PLAYING, 1f), (arena.State, Time.TimeScale));
    }

    [Fact]
    public void The_pause_popup_hides_the_countdown_and_the_leaderboard_behind_an_opaque_card()
    {
        using var arena = ArenaRig.Start(level: 4);
        arena.Play();
        var layout = arena.Flow.layoutPlay!;
        arena.Hub.Tap(layout.btnPause!);
        // The countdown is switched on by hand so that it is on screen together with the popup,
        // and the forced canvas update gives it a current rectangle.
        layout.txtStartIn!.GameObject.SetActive(true);
        Canvas.ForceUpdateCanvases();
        Rect Of(Component c) => RectTransform.Of(c.GameObject).ScreenRect;
        // Edges may touch: an outer span of 0 to 10 covers an inner one of 2 to 10.
        bool Covers(Rect outer, Rect inner) =>
            outer.XMin <= inner.XMin && outer.XMax >= inner.XMax && outer.YMin <= inner.YMin && outer.YMax >= inner.YMax;
        // The alpha limit of 0.9 leaves out see-through veils, which would dim the text behind
        // them but not hide it.
        var cards = layout.popupPause!.GetComponentsInChildren<Image>().Where(i => i.Color.A >= 0.9f).Select(Of).ToList();
        // A single card has to cover both parts; two cards covering one each would not pass.
        Assert.Contains(cards, c => Covers(c, Of(layout.txtStartIn)) && Covers(c, Of(layout.LeaderboarGame!)));
    }
}
