using Engine;
using Hub;

namespace ThrowMarbles;

public static partial class ThrowMarblesTemplate
{
    static readonly Color titleColor = new(0.45f, 0.8f, 1f);
    static readonly Color hintColor = new(1f, 1f, 1f, 0.85f);
    const float iconSize = 90f;

    /// <summary>Where the marble in hand shows on the reference screen, from its centre.</summary>
    static readonly Vector2 marbleOnScreen = new(0f, -30f);
    const float iconGap = 120f;

    static UIThrowMarblesController BuildUi(Transform root, ThrowMarblesController controller, CameraThrowMarbles cameraThrow)
    {
        var canvas = StageScreens.Canvas(root, "ThrowMarblesUI");
        var ui = canvas.GameObject.AddComponent<UIThrowMarblesController>();
        ui.controller = controller;
        ui.cameraThrow = cameraThrow;

        var inGame = UiBuilder.Stretched("InGame", canvas);
        // The bar counts the spares: the marble in hand is on screen already, so its icon (0) stays hidden.
        var spares = marbleCount - 1;
        var panel = StageScreens.TopPanel("Marbles", inGame.Transform, new Vector2(iconGap * spares + 60f, 140f));
        // The icons go from the highest index down as marbles come into hand, so icon i stands for the marble thrown
        // i-th from last: the row shows the spares in the order they come, and the leftmost goes first.
        ui.arrMarbles = new GameObject[marbleCount];
        for (var i = 0; i < marbleCount; i++)
        {
            var marble = i == 0 ? 0 : marbleCount - i;
            var slot = i == 0 ? 0 : spares - i;
            ui.arrMarbles[i] = HubWidgets.Shape("Marble" + i, panel.Transform, SpriteLibrary.Circle(), marbleColors[marble], new Vector2((slot - (spares - 1) / 2f) * iconGap, 0f), new Vector2(iconSize, iconSize)).GameObject;
        }
        ui.arrMarbles[0].SetActive(false);
        ui.retryButton = StageScreens.Retry(inGame.Transform);

        var tutorial = UiBuilder.Rect("Tutorial", inGame.Transform, marbleOnScreen, new Vector2(60f, 60f));
        HubWidgets.Shape("Stroke", tutorial.Transform, SpriteLibrary.RoundedRect(12), hintColor, new Vector2(0f, 180f), new Vector2(26f, 240f));
        HubWidgets.Shape("Head", tutorial.Transform, SpriteLibrary.Circle(), hintColor, new Vector2(0f, 310f), new Vector2(60f, 60f));
        HubWidgets.Label("Text", tutorial.Transform, "SWIPE STRAIGHT UP", 56, Color.White, new Vector2(0f, 400f), new Vector2(700f, 90f), true, StageScreens.Outline);
        ui.tutorial = tutorial;
        ui.tutorialCircle = HubWidgets.Shape("TutorialCircle", inGame.Transform, SpriteLibrary.Ring(10), hintColor, marbleOnScreen, new Vector2(150f, 150f)).GameObject;
        ui.m_PanelInGame = inGame;
        inGame.SetActive(false);

        ui.m_ButtonPlay = StageScreens.TapToPlay(canvas, "MARBLES", "Swipe up to flick each of your five marbles. Get one into the pit to win.", titleColor);
        ui.m_PanelMenuGame = ui.m_ButtonPlay.GameObject;
        return ui;
    }
}
