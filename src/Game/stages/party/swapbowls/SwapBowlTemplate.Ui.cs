using Engine;
using Hub;

namespace SwapBowl;

public static partial class SwapBowlTemplate
{
    static readonly Color titleColor = new(1f, 0.6f, 0.75f);

    static UIBowlsController BuildUi(Transform root, BowlsController controller, CameraSwapBowls cameraSwap)
    {
        var canvas = StageScreens.Canvas(root, "SwapBowlUI");
        var ui = canvas.GameObject.AddComponent<UIBowlsController>();
        ui.controller = controller;
        ui.cameraSwap = cameraSwap;

        var inGame = UiBuilder.Stretched("InGame", canvas);
        // A bare outlined label, so that nothing of it stays on screen while it is hidden.
        // Low on the floor in front of the table, clear of the dealer's face and of the bowls.
        ui.TextInstruction = HubWidgets.Label(UiBuilder.Rect("Instruction", inGame.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(960f, 170f)),
            "", 66, Color.White, true, StageScreens.Outline, 4f);
        ui.TextInstruction.GameObject.SetActive(false);
        ui.retryButton = StageScreens.Retry(inGame.Transform);
        ui.m_PanelInGame = inGame;
        inGame.SetActive(false);

        ui.m_ButtonShowIngame = StageScreens.TapToPlay(canvas, "SWAP BOWLS", "Watch the bowl with the marbles as the bowls swap, then tap it.", titleColor);
        ui.m_PanelMenuGame = ui.m_ButtonShowIngame.GameObject;
        return ui;
    }
}
