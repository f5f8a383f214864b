using Engine;
using Game.Tests.Hub;
using Hub;
using Platform.Display;

namespace Game.Tests.Stages;

/// <summary>
/// What every stage shares about the end of a play, on each stage's real screens: a press that closes a full-screen ad
/// starts nothing, a refused rewarded retry says so, and a loss that has begun is counted once whether the stage's
/// own retry or the hub's home button is pressed while it plays out.
/// </summary>
public class EveryStageEndsOnePlayTests
{
    /// <summary>The stages whose play a tap in the middle of the screen starts; the others start from a button of their own.</summary>
    static readonly int[] centreTapStarts = [0, 2, 3, 5, 6, 7, 8, 9, 11, 12, 13, 14, 17, 19];

    /// <summary>The stealth escape's and the road game's retries are resets of their own, with no ad.</summary>
    static readonly int[] retryWithoutAd = [0, 13];

    /// <summary>Every stage but the horror escape, which reports to the saved list itself and never to the hub's panels.</summary>
    public static TheoryData<int> Stages()
    {
        var data = new TheoryData<int>();
        foreach (var row in StageTable.Rows)
            if (row.Id != 18) data.Add(row.Id);
        return data;
    }

    // The stage closes the hub's overlay when its play begins; the stealth escape, whose level text the hub keeps hidden, starts its clock.
    static bool Started(HubRig hub, int stage) => stage == 0
        ? hub.RunningStage!.GetComponentInChildren<Escape.MapController>()!.IsClockRunning
        : !hub.UI.ingameUI!.levelText!.ActiveSelf;

    static Button? ShownRetry(HubRig hub) =>
        hub.RunningStage!.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == "BtnRetry" && b.GameObject.ActiveInHierarchy);

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_takes_no_press_that_closed_an_ad_and_counts_a_begun_loss_once(int stage)
    {
        using var hub = StageLaunch.Launch(stage, StageTable.Templates()[stage]);
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        // An ad covers the stage before its first tap; the finger that closes it lifts only after it has gone.
        var screen = SimulatedAdDisplay.For(hub.Run.World);
        Assert.True(screen.ShowFullScreen(new FullScreenAdCard("test", "interstitial", "full_Retry", "unit")));
        hub.Run.Step(2);
        Assert.True(hub.Run.World.IsPaused, "the ad did not pause the game");
        hub.Run.Input.Press(centre);
        hub.Run.Step(3);
        screen.CloseFullScreen();
        hub.Run.Step(3);
        hub.Run.Input.Release();
        hub.Run.Run(1);
        Assert.False(Started(hub, stage), "the press that closed the ad started the play");

        // The same press made after the ad had gone is the game's.
        hub.Run.Input.Tap(centre);
        hub.Run.Run(1);
        Assert.Equal(centreTapStarts.Contains(stage), Started(hub, stage));

        // The stage's own retry, when it shows one now: a refused rewarded retry plays the notice.
        var retry = ShownRetry(hub);
        if (retry != null && !retryWithoutAd.Contains(stage))
        {
            hub.Tap(retry);
            Assert.True(hub.Master.noAds!.IsPlaying, "a refused retry said nothing");
            retry = ShownRetry(hub);
        }

        hub.Master.BeginLose(false);
        if (retry != null)
        {
            hub.Tap(retry);
            Assert.True(hub.UI.gameLose!.GameObject.ActiveInHierarchy || hub.UI.hozGameLose!.GameObject.ActiveInHierarchy,
                "the retry during the loss brought no lose panel");
            hub.UI.BackToMenu();
        }
        else hub.Tap(hub.UI.homeBtn!);
        hub.Run.Run(HubRig.TransitionSeconds);

        Assert.Single(hub.StageEvents("lose"));
        Assert.Equal((0, 1), hub.Counts(stage));
        Assert.Null(hub.RunningStage);
    }
}
