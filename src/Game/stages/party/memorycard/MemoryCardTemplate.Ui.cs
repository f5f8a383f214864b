/*
 * Builds the card stage's screens under the given root and stores the widgets in the manager's
 * fields, so the manager must exist before this runs. The clock, prepare label and retry button
 * share one in-game group, while the tutorial banner and the start screen hang directly on the
 * canvas.
 */
using Engine;
using Hub;

namespace MC;

public static partial class MemoryCardTemplate
{
    static readonly Color titleColor = new(0.55f, 0.95f, 1f);
    static readonly Color hintColor = new(1f, 0.9f, 0.45f);

    static void BuildUi(Transform root, MemoryCard manager)
    {
        var canvas = StageScreens.Canvas(root, "MemoryCardUI");

        var inGame = UiBuilder.Stretched("InGame", canvas);
        var clock = StageScreens.TopPanel("Clock", inGame.Transform, new Vector2(460f, 150f));
        manager.timeText = HubWidgets.Label("Time", clock.Transform, "", 96, Color.White, Vector2.Zero, new Vector2(420f, 130f), true, StageScreens.Outline);
        manager.prepareTimeText = HubWidgets.Label(UiBuilder.Rect("Prepare", inGame.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(300f, 220f)),
            "", 200, hintColor, true, StageScreens.Outline);
        manager.retryButton = StageScreens.Retry(inGame.Transform);
        manager.ingameUI = inGame;
        // Hides the clock, prepare label and retry button together; the tutorial is not a child of
        // this group, so it has to be switched separately.
        inGame.SetActive(false);

        var tutorial = UiBuilder.Rect("Tutorial", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(1000f, 110f));
        HubWidgets.Label(tutorial, "REMEMBER THE CARDS!", 76, hintColor, true, StageScreens.Outline);
        manager.tutorial = tutorial;

        manager.startButton = StageScreens.TapToPlay(canvas, "MEMORY CARD", "Remember the cards, then turn over every pair before the time runs out.", titleColor);
    }
}
