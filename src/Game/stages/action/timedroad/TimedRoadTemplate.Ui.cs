using Engine;
using Hub;

namespace CrossRoad;

public static partial class TimedRoadTemplate
{
    static readonly Color titleColor = new(1f, 0.8f, 0.2f);

    static void BuildUi(Transform root, TimeRoad clock)
    {
        var canvas = StageScreens.Canvas(root, "CrossRoadUI");
        var board = StageScreens.TopPanel("Clock", canvas, new Vector2(360f, 170f));
        clock.timeText = HubWidgets.Label("TimeText", board.Transform, "", 110, Color.White, Vector2.Zero, new Vector2(340f, 150f), true, StageScreens.Outline);

        var tutorial = UiBuilder.Stretched("Tutorial", canvas);
        HubWidgets.Label("Hint", tutorial.Transform, "Mind the cars and the gloves", 56, Color.White, new Vector2(0f, 420f), new Vector2(1000f, 120f), true, StageScreens.Outline);
        var tutorialStart = UiBuilder.Stretched("TutorialStart", canvas);
        HubWidgets.Label("Hint", tutorialStart.Transform, "HOLD TO WALK", 80, Color.White, new Vector2(0f, -650f), new Vector2(1000f, 140f), true, StageScreens.Outline);
        tutorialStart.SetActive(false);

        var reset = StageScreens.Retry(canvas);
        var start = StageScreens.TapToPlay(canvas, "CROSS ROAD", "Hold to walk, let go to stop. Reach the lift before the clock runs out.", titleColor);
        var ui = start.GameObject.AddComponent<HandleUI>();
        ui.startBtn = start;
        ui.resetBtn = reset;
        ui.tutorial = tutorial;
        ui.tutorialStart = tutorialStart;
    }
}
