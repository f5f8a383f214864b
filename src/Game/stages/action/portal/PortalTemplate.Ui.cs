using Engine;
using HideAndSeek;
using Hub;

namespace Portal;

public static partial class PortalTemplate
{
    static readonly Color titleColour = new(0.35f, 0.75f, 1f);
    static readonly Color cheatColour = new(0.6f, 0.3f, 0.8f);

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
        var play = StageScreens.TapToPlay(canvas, "PORTAL SHOOTER",
            "Tap the floor in a robot's way for a blue portal, then a wall for the yellow one. What falls in flies out and breaks!", titleColour);
        play.GameObject.AddComponent<PortalMainMenu>().playButton = play;
    }
}
