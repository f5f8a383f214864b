/*
 * Builds the run's screens on one canvas and hands their parts to the RunAway manager, which
 * writes the clock, listens to the buttons and switches the parts on and off as a run waits,
 * starts and ends.
 */
using Engine;
using Hub;

namespace RA;

public static partial class RunAwayTemplate
{
    static readonly Color titleColor = new(1f, 0.35f, 0.25f);

    // The clock stands left of the road, below the home button, so the road ahead stays in sight (canvas units from
    // the top left corner).
    static readonly Vector2 clockPlace = new(180f, -270f);
    static readonly Vector2 clockSize = new(300f, 130f);
    const int clockFontSize = 84;

    static void BuildUi(Transform root, RunAway manager)
    {
        var canvas = StageScreens.Canvas(root, "RunAwayUI");

        var inGame = UiBuilder.Stretched("InGame", canvas);
        var board = UiBuilder.Rect("Timer", inGame.Transform, new Vector2(0f, 1f), clockPlace, clockSize);
        HubWidgets.Panel(board, StageScreens.PanelColor, 40);
        // Starts empty because InitializeGame writes the full time, "20:00", before a run and
        // Update rewrites it while the run lasts.
        manager.timeText = HubWidgets.Label("TimeText", board.Transform, "", clockFontSize, Color.White, Vector2.Zero, clockSize, true, StageScreens.Outline);
        manager.ingameUI = inGame;
        inGame.SetActive(false);

        // Kept outside InGame since the two show at different times: the hint is already up before
        // the start, while the clock is hidden, and goes 4 seconds after the tap, 2 seconds after
        // the clock appears.
        var tutorial = UiBuilder.Stretched("Tutorial", canvas);
        HubWidgets.Label("Hint", tutorial.Transform, "<  SWIPE TO DODGE  >", 70, Color.White, new Vector2(0f, -730f), new Vector2(1040f, 140f), true, StageScreens.Outline);
        manager.ingameTutorial = tutorial;

        manager.retryButton = StageScreens.Retry(canvas);
        // The 20 seconds is plain text, so it must change together with RunAway.RunSeconds.
        manager.startButton = StageScreens.TapToPlay(canvas, "RUN AWAY", "Swipe left and right to leave a lane before its monster bites. Survive 20 seconds.", titleColor);
    }
}
