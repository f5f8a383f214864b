using Engine;
using Hub;
using mygame.sdk;

namespace Game.Tests.Hub;

/// <summary>A play hands the hub one result, whatever the player presses while it ends and however its ads end.</summary>
public class OnePlayOneResultTests
{
    const int StageId = 1;

    static (int Wins, int Losses) Counts(HubRig rig)
    {
        var entry = rig.Saved.listGame.Single(g => g.id == StageId);
        return (entry.winCount, entry.loseCount);
    }

    [Theory]
    // what is pressed, seconds after the loss began (the stand-in hands it back after one second)
    [InlineData("home", 0.1)]
    [InlineData("home", 0.9)]
    [InlineData("home", 1.3)]
    [InlineData("retry", 0.1)]
    [InlineData("retry", 0.9)]
    public void Home_or_the_stages_retry_pressed_while_a_loss_plays_out_count_it_once(string press, double after)
    {
        using var rig = HubRig.Start();
        rig.Launch(StageId);
        var stage = rig.RunningStage!.GetComponent<PlaceholderStage>()!;
        rig.Tap(stage.loseButton!);
        rig.Run.Run(after);
        var restarted = false;
        if (press == "home") rig.Tap(rig.UI.homeBtn!);
        else StageRetry.Apply("HideSeekTry", () => restarted = true);
        rig.Run.Run(HubRig.TransitionSeconds + PlaceholderStage.EndingSeconds);

        Assert.Single(rig.StageEvents("lose"));
        Assert.Equal((0, 1), Counts(rig));
        Assert.False(restarted);
        // The way home shows the menu and no panel; a retry brings the panel of the loss it counted.
        Assert.Equal(press == "retry", rig.UI.gameLose!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_revived_play_that_is_lost_again_counts_its_second_loss()
    {
        using var rig = HubRig.Start();
        rig.Launch(StageId);
        var revived = 0;
        rig.Master.secondChance = () => revived++;
        rig.Master.BeginLose(true);
        rig.Master.OnLoseGame(true);
        rig.Master.OnSecondChance();
        rig.Master.BeginLose(false);
        rig.Tap(rig.UI.homeBtn!);
        rig.Run.Run(HubRig.TransitionSeconds);
        Assert.Equal(1, revived);
        Assert.Equal(2, rig.StageEvents("lose").Count);
        Assert.Equal((0, 2), Counts(rig));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Retry_pressed_twice_launches_one_play_however_its_ad_ends(bool adLoaded)
    {
        using var rig = HubRig.Start();
        rig.Launch(StageId);
        rig.Lose();
        rig.Adapter.full.loaded = adLoaded;
        var retry = rig.UI.gameLose!.retryButton!;
        rig.Tap(retry);
        // The panel stays under the ad and through the transition's first half: the second press is refused by the
        // facade and goes on at once.
        rig.Tap(retry);
        rig.Run.Run(HubRig.TransitionSeconds);
        if (adLoaded) rig.Adapter.PlayFull(AD_State.AD_SHOW, AD_State.AD_SHOW_FAIL, AD_State.AD_CLOSE);
        rig.Run.Run(HubRig.TransitionSeconds);
        Assert.Equal(2, rig.StageEvents("play").Count);
        Assert.Single(rig.Master.gameHolder!.Children, c => !c.GameObject.IsDestroyed);
    }

    public static TheoryData<string> RewardedButtons => new() { "FREE +3", "TRY", "wheel" };

    [Theory]
    [MemberData(nameof(RewardedButtons))]
    public void A_refused_rewarded_button_in_the_menu_plays_the_no_ad_notice(string button)
    {
        var (locked, _, _) = MainMenuTemplate.Tiles.Skip(MainMenu.FreePlaces).First(t => t.Price > 1 && t.Trial);
        using var rig = HubRig.Start(r => r.Pref("my_medal", 0));
        switch (button)
        {
            case "FREE +3":
                rig.TapTile(locked);
                rig.Run.Run(GetMore.PopSeconds + 0.05);
                rig.Tap(rig.UI.getMore!.adButton!);
                Assert.True(rig.UI.getMore.GameObject.ActiveSelf);
                break;
            case "TRY":
                var tile = rig.Tile(locked);
                rig.Reveal(tile);
                rig.Tap(tile.trialButton!);
                break;
            default:
                var wheel = rig.Menu.luckySpin!;
                wheel.GameObject.SetActive(true);
                wheel.SpinWithAD();
                Assert.False(wheel.isSpinning);
                break;
        }
        Assert.True(rig.Master.noAds!.IsPlaying, $"{button} said nothing");
        Assert.Equal(0, PrefsUtils.Medal);
        Assert.Null(rig.RunningStage);
    }
}
