using Engine;
using HideAndSeek;
using Hub;

namespace Portal;

public static partial class PortalTemplate
{
    static readonly Color titleColour = new(0.35f, 0.75f, 1f);
    static readonly Color cheatColour = new(0.6f, 0.3f, 0.8f);
    static readonly Vector2 top = new(0.5f, 1f);
    // Under the hub's level text, over the far end of the room.
    static readonly Vector2 hintPlace = new(0f, -230f), hintSize = new(980f, 150f);

    static void BuildUi(Transform root)
    {
        var canvas = StageScreens.Canvas(root, "PortalUI");
        // The level-skip control exists only in a debug run.
        if (Application.IsDebugBuild)
        {
            var cheat = HubWidgets.Button("BtnCheat", canvas, "WIN", cheatColour, new Vector2(-150f, -100f), new Vector2(240f, 110f), 50);
            var rect = RectTransform.Of(cheat.GameObject);
            rect.AnchorMin = rect.AnchorMax = Vector2.One;
            var control = cheat.GameObject.AddComponent<btnCheat>();
            cheat.OnClick.AddListener(control.NextLevel);
        }
        var hint = UiBuilder.Rect("Hint", canvas, top, top, top, hintPlace, hintSize);
        HubWidgets.Panel(hint, StageScreens.PanelColor, 36);
        var guide = canvas.GameObject.AddComponent<PortalHint>();
        guide.label = HubWidgets.Label(UiBuilder.Inset("Line", hint.Transform, Vector2.Zero, Vector2.One, new Vector2(24f, 8f), new Vector2(-24f, -8f)), "", 46, Color.White, true, StageScreens.Outline);
        guide.panel = hint;
        hint.SetActive(false);

        // Only the PLAY sign starts: the player's first tap at the corridor must not start the play by chance.
        var play = StageScreens.TapToPlay(canvas, "PORTAL SHOOTER",
            "Tap the floor in a robot's way for a blue portal, then a wall for the yellow one. What falls in flies out and breaks!", titleColour, signOnly: true);
        play.Transform.Parent!.GameObject.AddComponent<PortalMainMenu>().playButton = play;
    }
}
