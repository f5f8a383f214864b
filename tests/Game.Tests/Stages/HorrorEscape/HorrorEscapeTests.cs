/*
 * Plays the house stage through HorrorRig and checks level progress, screens and the hub's counts.
 * One test fetches the key and opens the front door; the other stands still with one win saved
 * until the killer catches the player. Each result must change the hub's counts while its event
 * list stays empty and the hub's own result panels stay hidden. Both tests then tap the stage's
 * button to play on and check that the house is reset in place.
 */
using AX;
using Engine;
using Hub;

namespace Game.Tests.Stages.HorrorEscape;

public class HorrorEscapeTests
{
    /// <summary>
    /// Where the key has to lie at level one; after a win it must be at one of the other places.
    /// </summary>
    static readonly Vector3 kitchenTable = new(-4f, 0.95f, 5.6f);

    /// <summary>The walk of level 1: out of the bedroom, into the kitchen for the key, down the corridor to the front door.</summary>
    static void FetchTheKeyAndOpenTheFrontDoor(HorrorRig h)
    {
        // The waypoints must keep this order. At each inner door the player faces it, presses F
        // and waits 0.6 seconds before walking through.
        h.WalkTo(new Vector3(-3.8f, 0f, -3.5f));
        h.Face(new Vector3(-4f, 1.2f, -1.5f));
        h.Press(KeyCode.F);
        h.Run.Run(0.6);
        h.WalkTo(new Vector3(-4f, 0f, -1.5f));
        h.WalkTo(new Vector3(-4f, 0f, 0f));
        h.Face(new Vector3(-4f, 1.2f, 1.5f));
        h.Press(KeyCode.F);
        h.Run.Run(0.6);
        h.WalkTo(new Vector3(-4f, 0f, 2.5f));
        h.WalkTo(new Vector3(-4f, 0f, 4.3f));
        h.Face(h.Manager.levelSC!.mainKey!.Transform.Position);
        h.Press(KeyCode.E);
        // Stops here if the pick-up failed, so the fault is not mistaken for one at the front
        // door.
        Assert.Same(h.Manager.levelSC.mainKey, h.Player.currentItemHold);
        // Goes back the way it came without pressing F, relying on the two inner doors still being
        // open.
        h.WalkTo(new Vector3(-4f, 0f, 2.5f));
        h.WalkTo(new Vector3(-4f, 0f, 0f));
        h.WalkTo(new Vector3(6.4f, 0f, 0f));
        h.Face(new Vector3(8f, 1.2f, 0f));
        h.Press(KeyCode.F);
    }

    [Fact]
    public void The_key_fetched_and_the_front_door_opened_win_level_one_and_only_the_saved_stage_list_hears_of_it()
    {
        using var h = HorrorRig.Launch();
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
        h.WaitForPlay();
        Assert.Equal(1, h.Manager.Level);
        Assert.Equal(kitchenTable, h.Manager.levelSC!.mainKey!.Transform.Position);
        Assert.Equal(BabyKiller.HintLine, h.Ingame.guilder!.dialogue[^1]);

        FetchTheKeyAndOpenTheFrontDoor(h);
        // Checked right after the last key press: play has ended and the win is already saved and
        // counted, before the win screen appears.
        Assert.Equal(GameState.None, h.Manager.gameState);
        // The fallback is 1, so reading 2 proves that the new level was written.
        Assert.Equal(2, PlayerPrefs.GetInt(BabyKiller.LevelKey, 1));
        Assert.Equal((1, 0), h.Hub.Counts(HorrorTemplate.StageId));
        Assert.False(h.Shown(ScreenName.WIN), "the win screen came before its second");

        h.Run.Run(1.1);
        Assert.True(h.Shown(ScreenName.WIN));
        Assert.Empty(h.Hub.StageEvents("win"));
        Assert.Empty(h.Hub.StageEvents("lose"));
        Assert.False(h.Hub.UI.gameComplete!.GameObject.ActiveSelf || h.Hub.UI.hozGameComplete!.GameObject.ActiveSelf);
        Assert.False(h.Hub.UI.fxFireWork!.ActiveSelf);

        // Next appears once the white and black fades are over, and plays the house again in place.
        var win = h.Screens.GetScreen<WinUI>(ScreenName.WIN)!;
        Assert.True(h.Run.StepUntil(() => win.nextButton!.GameObject.ActiveInHierarchy, 60 * 6), "no next button");
        h.Hub.Tap(win.nextButton!);
        Assert.Equal(GameState.Play, h.Manager.gameState);
        Assert.True(h.Shown(ScreenName.INGAME));
        // After a win the key lies at one of the later places (it may settle a little on its body).
        var key = h.Manager.levelSC.mainKey.Transform.Position;
        // Skip(1) leaves out the first place in the list, so a key put back there would fail.
        Assert.Contains(h.Manager.levelSC.keyPos.Skip(1), p => Vector3.Distance(p.Position, key) < 0.2f);
        Assert.Null(h.Player.currentItemHold);
        Assert.All(h.Manager.levelSC.interactObjects.OfType<Door>(), d => Assert.False(d.isOpen));
    }

    /// <summary>
    /// Runs with background navigation off and on, as the catch and the count must come out the
    /// same.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_stands_still_at_level_two_is_caught_and_the_loss_is_counted_once(bool backgroundNavigation)
    {
        // One saved win puts the player at level two and already counts in the hub, hence (1, 1)
        // after the loss rather than (0, 1).
        using var h = HorrorRig.Launch(savedWins: 1, backgroundNavigation: backgroundNavigation);
        h.WaitForPlay();
        Assert.True(h.Run.StepUntil(() => h.Shown(ScreenName.LOSE), 60 * 45), "the killer never caught the idle player");
        Assert.Equal(GameState.None, h.Manager.gameState);
        Assert.True(h.Player.blockMovement && h.Player.blockRotation);
        Assert.Equal((1, 1), h.Hub.Counts(HorrorTemplate.StageId));
        Assert.Equal(1, PlayerPrefs.GetInt(BabyKiller.LevelKey, 1));

        // Three more seconds on the lose screen must not count the same catch again.
        h.Run.Run(3);
        Assert.Equal((1, 1), h.Hub.Counts(HorrorTemplate.StageId));
        Assert.Empty(h.Hub.StageEvents("lose"));
        Assert.False(h.Hub.UI.gameLose!.GameObject.ActiveSelf || h.Hub.UI.hozGameLose!.GameObject.ActiveSelf);

        // Retry plays the house again at once: the player is back at the start, free, with the killer gone.
        var lose = h.Screens.GetScreen<LoseUI>(ScreenName.LOSE)!;
        h.Hub.Tap(lose.retryBtn!);
        Assert.Equal(GameState.Play, h.Manager.gameState);
        Assert.False(h.Player.blockMovement || h.Player.blockRotation);
        Assert.Same(h.Killer.idleState, h.Killer.currentState);
        Assert.False(h.Killer.babyAnimator!.GameObject.ActiveSelf);
    }
}
