using Engine;
using Hub;

namespace CrossRoad;

public static partial class TimedRoadTemplate
{
    static readonly Color titleColor = new(1f, 0.8f, 0.2f);

    // The clock stands on the grass left of the road, below the home button: the road's far end, the lift and the
    // far gloves show at the top centre (canvas units from the top left corner).
    static readonly Vector2 clockPlace = new(150f, -270f);
    static readonly Vector2 clockSize = new(220f, 130f);
    const int clockFontSize = 90;

    static void BuildUi(Transform root, TimeRoad clock)
    {
        var canvas = StageScreens.Canvas(root, "CrossRoadUI");
        var board = UiBuilder.Rect("Clock", canvas, new Vector2(0f, 1f), clockPlace, clockSize);
        HubWidgets.Panel(board, StageScreens.PanelColor, 40);
        clock.timeText = HubWidgets.Label("TimeText", board.Transform, "", clockFontSize, Color.White, Vector2.Zero, clockSize, true, StageScreens.Outline);

        var tutorial = UiBuilder.Stretched("Tutorial", canvas);
        HubWidgets.Label("Hint", tutorial.Transform, "Walk on green, stop on red", 56, Color.White, new Vector2(0f, 420f), new Vector2(1000f, 120f), true, StageScreens.Outline);
        var tutorialStart = UiBuilder.Stretched("TutorialStart", canvas);
        HubWidgets.Label("Hint", tutorialStart.Transform, "HOLD TO WALK", 80, Color.White, new Vector2(0f, -650f), new Vector2(1000f, 140f), true, StageScreens.Outline);
        tutorialStart.SetActive(false);

        var reset = StageScreens.Retry(canvas);
        var start = StageScreens.TapToPlay(canvas, "CROSS ROAD", "Hold to walk, let go to stop. Cross each line on green and reach the lift before the clock runs out.", titleColor);
        var ui = start.GameObject.AddComponent<HandleUI>();
        ui.startBtn = start;
        ui.resetBtn = reset;
        ui.tutorial = tutorial;
        ui.tutorialStart = tutorialStart;
    }
}
