/*
 * Plays the menu's settings panel by touch and checks what the sound, vibration and rate buttons
 * change. Open taps the gear and hands back the grown panel, Press flips a switch on it, and the
 * outcome is read from the switch sprites, the music source, GameManager.isTurnOnAudio and
 * PlayerPrefs. The two stored values run opposite ways: audio_setting is 1 when sound is off,
 * key_config_vibrate is 1 when vibration is on. Those statics and prefs belong to the running
 * game, so a rig has to be started before they are read.
 */
using Engine;
using Orvan;
using Platform;
using Game.Tests.PlatformTests;

namespace Game.Tests.Games.Runner;

public class RunnerSettingsTests
{
    /// <summary>The menu's gear, and the panel once it has grown to its size.</summary>
    static SettingsController Open(RunnerRig rig)
    {
        rig.Tap(rig.Ui.menuUI!.settingBtn!);
        // Press aims by screen rectangles, so the panel must have finished growing before a test
        // touches it; a shorter wait would give positions that are still moving.
        rig.Run.Run(0.6);
        var panel = rig.Ui.settingPanel!.GetComponentInChildren<SettingsController>()!;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        return panel;
    }

    /// <summary>A press on the top band of the switch's tile, above its icon, where a thumb reaching up lands.</summary>
    static void Press(RunnerRig rig, Image toggle)
    {
        // Walking up from the icon to its button makes the whole tile the target, so a tile that
        // answered only on its icon would fail.
        var tile = toggle.GetComponentInParent<ButtonController>()!;
        // Brings the layout up to date first, since both rectangles below are read straight from
        // it.
        Canvas.ForceUpdateCanvases();
        var rect = RectTransform.Of(tile.GameObject).ScreenRect;
        Assert.False(RectTransform.Of(toggle.GameObject).ScreenRect.Contains(new Vector2(rect.Center.X, rect.YMax - 10f)), "the icon covers the tile's top band");
        // Ten pixels under the top edge: a tile whose YMax is 500 is tapped at 490. The steps
        // after it let the tap reach the button before the caller asserts.
        rig.Run.Input.Tap(new Vector2(rect.Center.X, rect.YMax - 10f));
        rig.Run.Step(3);
    }

    /// <summary>
    /// Looked up at each use instead of held, so a test that restarts the game does not go on
    /// reading the first session's source.
    /// </summary>
    static AudioSource Music => AudioManager.Instance!.musicSource!;

    [Fact]
    public void A_fresh_install_opens_with_both_on_and_sound_off_stops_the_music_at_once_and_keeps_later_sounds_silent()
    {
        using var rig = RunnerRig.Start();
        Assert.True(Music.IsPlaying);
        var panel = Open(rig);
        // In both sprite arrays index 1 is the picture for on and index 0 the one for off.
        Assert.Same(panel.soundSpr[1], panel.soundButton!.Sprite);
        Assert.Same(panel.vibrateSpr[1], panel.vibrationButton!.Sprite);

        Press(rig, panel.soundButton);
        Assert.False(Music.IsPlaying);
        Assert.False(GameManager.isTurnOnAudio);
        Assert.Same(panel.soundSpr[0], panel.soundButton.Sprite);
        // The fallback of 0 differs from the expected 1, so a key that was never written fails
        // here.
        Assert.Equal(1, PlayerPrefs.GetInt("audio_setting", 0));
        AudioManager.Instance!.Play("BG_Boss", 1f, true);
        Assert.False(Music.IsPlaying);

        Press(rig, panel.vibrationButton);
        Assert.Equal(0, PlayerPrefs.GetInt("key_config_vibrate", 1));
        Assert.Same(panel.vibrateSpr[0], panel.vibrationButton.Sprite);
        rig.Tap(panel.close!);
        Assert.False(rig.Ui.settingPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void After_sound_off_and_on_the_menu_music_comes_back_on_the_next_return_to_the_menu()
    {
        using var rig = RunnerRig.Start();
        var panel = Open(rig);
        Press(rig, panel.soundButton!);
        Press(rig, panel.soundButton!);
        // Turning the sound back on does not start the music by itself.
        Assert.True(GameManager.isTurnOnAudio);
        Assert.False(Music.IsPlaying);
        rig.Tap(panel.close!);

        rig.StartRun();
        // With no finger on the screen the player runs on unsteered until it loses; 1200 steps is
        // the limit for that.
        Assert.True(rig.Run.StepUntil(() => rig.LosePanel.ActiveInHierarchy, 60 * 20), "the idle run did not end on the lose panel");
        rig.Tap(rig.Ui.checkOnBackToMenu[0]);
        Assert.True(rig.Ui.menuUI!.GameObject.ActiveSelf);
        Assert.True(Music.IsPlaying);
        Assert.Equal("BGMusic", Music.Clip!.Name);
    }

    [Fact]
    public void Sound_and_vibration_switched_off_stay_off_after_the_game_is_closed_and_opened_again()
    {
        using var first = RunnerAdsRig.Start();
        var panel = Open(first.Game);
        Press(first.Game, panel.soundButton!);
        Press(first.Game, panel.vibrationButton!);
        first.Game.Tap(panel.close!);

        // The panel variable still points into the first session after this, which is why it is
        // opened anew below.
        using var second = first.Restart();
        var rig = second.Game;
        Assert.False(GameManager.isTurnOnAudio);
        Assert.False(Music.IsPlaying);
        panel = Open(rig);
        Assert.Same(panel.soundSpr[0], panel.soundButton!.Sprite);
        Assert.Same(panel.vibrateSpr[0], panel.vibrationButton!.Sprite);

        Press(rig, panel.soundButton);
        Assert.Equal(0, PlayerPrefs.GetInt("audio_setting", 1));
        Assert.Same(panel.soundSpr[1], panel.soundButton.Sprite);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_stored_vibration_value_other_than_1_shows_off_and_the_next_press_turns_it_on(int stored)
    {
        // The value has to be stored before the scene starts, because the panel's state is
        // expected to come from it.
        using var rig = RunnerRig.Start(prefs: () => PlayerPrefs.SetInt("key_config_vibrate", stored));
        var panel = Open(rig);
        Assert.False(panel.isTurnVibrationOn);
        Assert.Same(panel.vibrateSpr[0], panel.vibrationButton!.Sprite);
        Press(rig, panel.vibrationButton);
        // The press writes exactly 1 whatever was stored: 2 and -1 count as off, and are not
        // negated or counted up.
        Assert.Equal(1, PlayerPrefs.GetInt("key_config_vibrate", 0));
        Assert.Same(panel.vibrateSpr[1], panel.vibrationButton.Sprite);
    }

    [Fact]
    public void However_often_the_panel_was_opened_one_press_of_rate_asks_for_one_review()
    {
        using var run = new HeadlessRunner();
        // Installed on this runner's world before the rig starts on the same runner, so the game
        // finds the test device.
        var device = PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        using var rig = RunnerRig.Start(run: run);
        new GameObject("GameHelper").AddComponent<mygame.sdk.GameHelper>();
        // If opening the panel added another listener to the rate button, the fourth opening below
        // would make one press ask four times.
        for (var i = 0; i < 3; i++) rig.Tap(Open(rig).close!);

        rig.Tap(Open(rig).rattingButton!);
        // The review request finishes in the background, so counting before the device is idle
        // could miss it.
        Assert.True(device.WaitForIdle(PlatformTestKit.Patience));
        Assert.Equal(1, device.GameUtil.Reviews);
    }
}
