using Engine;
using Hub;

namespace RA;

public static partial class RunAwayTemplate
{
    static readonly Color titleColor = new(1f, 0.35f, 0.25f);

    static void BuildUi(Transform root, RunAway manager)
    {
        var canvas = StageScreens.Canvas(root, "RunAwayUI");

        var inGame = UiBuilder.Stretched("InGame", canvas);
        var board = StageScreens.TopPanel("Timer", inGame.Transform, new Vector2(520f, 170f));
        manager.timeText = HubWidgets.Label("TimeText", board.Transform, "", 110, Color.White, Vector2.Zero, new Vector2(500f, 150f), true, StageScreens.Outline);
        manager.ingameUI = inGame;
        inGame.SetActive(false);

        var tutorial = UiBuilder.Stretched("Tutorial", canvas);
        HubWidgets.Label("Hint", tutorial.Transform, "<  SWIPE TO DODGE  >", 70, Color.White, new Vector2(0f, -730f), new Vector2(1040f, 140f), true, StageScreens.Outline);
        manager.ingameTutorial = tutorial;

        manager.retryButton = StageScreens.Retry(canvas);
        manager.startButton = StageScreens.TapToPlay(canvas, "RUN AWAY", "Swipe left and right to leave a lane before its monster bites. Survive 20 seconds.", titleColor);
    }
}
