/*
 * Builds the memory light stage's screens: an in-game group with the progress panel, tutorial
 * label and retry button, and a separate tap-to-play screen. Build calls BuildUi last and passes
 * the MemoryLight manager, whose fields receive the widgets that the game drives later. Progress
 * markers are not built here; the manager gets a template that runs Marker for them.
 */
using Engine;
using Hub;

namespace ML;

public static partial class MemoryLightTemplate
{
    static readonly Color titleColor = new(1f, 0.85f, 0.25f);

    const float markerSize = 96f;
    const float markerGap = 22f;

    static void BuildUi(Transform root, MemoryLight manager)
    {
        var canvas = StageScreens.Canvas(root, "MemoryLightUI");

        var inGame = UiBuilder.Stretched("InGame", canvas);
        var board = StageScreens.TopPanel("Progress", inGame.Transform, new Vector2(900f, 250f));
        var stage = HubWidgets.Label("StageText", board.Transform, "", 76, Color.White, new Vector2(0f, 60f), new Vector2(600f, 100f), true, StageScreens.Outline);
        stage.SupportRichText = true;
        manager.stageText = stage;
        // Seven markers need 7 * 96 + 6 * 22 = 804 of the row's 860 units; an eighth would need
        // 922.
        var row = UiBuilder.Rect("Steps", board.Transform, new Vector2(0f, -55f), new Vector2(860f, markerSize));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = markerGap;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        manager.stepHolder = row.Transform;
        manager.stepTemplate = new Template("Step", Marker);
        manager.tut = HubWidgets.Label("Tutorial", inGame.Transform, "", 80, Color.White, new Vector2(0f, 380f), new Vector2(1000f, 120f), true, StageScreens.Outline);
        manager.retryButton = StageScreens.Retry(inGame.Transform);
        manager.ingameUI = inGame;
        // The start button hangs on the canvas, not on this group, so it stays visible while the
        // group is off.
        inGame.SetActive(false);

        manager.startButton = StageScreens.TapToPlay(canvas, "MEMORY LIGHT", "Watch the balls light up, then press them in the same order.", titleColor);
    }

    /// <summary>One progress marker: a white ring with the colour well inside it.</summary>
    static GameObject Marker()
    {
        var go = new GameObject("Step");
        var rect = RectTransform.Of(go);
        rect.SizeDelta = new Vector2(markerSize, markerSize);
        UiBuilder.Image(go, SpriteLibrary.Ring(10), new Color(1f, 1f, 1f, 0.85f));
        // The well is 66 units wide, leaving 15 on each side for the ring.
        var well = UiBuilder.Rect("Color", go.Transform, Vector2.Zero, new Vector2(markerSize - 30f, markerSize - 30f));
        var step = go.AddComponent<MLStep>();
        // Zero alpha leaves the ring empty until this image is given a visible colour.
        step.color = UiBuilder.Image(well, SpriteLibrary.Circle(), new Color(0f, 0f, 0f, 0f));
        return go;
    }
}
