using Engine;
using Hub;

namespace IG;

public static partial class ImpostorTemplate
{
    static readonly Color titleColor = new(1f, 0.4f, 0.35f);

    /// <summary>The clock's place from the top: level with the home and retry buttons, over as little of the far arena as can be.</summary>
    static readonly Vector2 clockAt = new(0f, -100f);

    static void BuildUi(Transform root, ImposterGame game)
    {
        var canvas = StageScreens.Canvas(root, "ImpostorUI");
        // The whole screen steers: the ring shows where the finger lands.
        game.player!.joystick = IGJoystickTemplate.Build(canvas, "Dynamic Joystick");

        var clock = StageScreens.TopPanel("Clock", canvas, new Vector2(560f, 150f));
        RectTransform.Of(clock).AnchoredPosition = clockAt;
        game.timeDisplay = HubWidgets.Label("Time", clock.Transform, "", 90, Color.White, new Vector2(-90f, 0f), new Vector2(330f, 130f), true, StageScreens.Outline);
        game.countOtherTxt = HubWidgets.Label("Count", clock.Transform, "", 90, titleColor, new Vector2(170f, 0f), new Vector2(160f, 130f), true, StageScreens.Outline);

        game.startButton = StageScreens.TapToPlay(canvas, "IMPOSTOR", "Sneak up from behind and bite them all before the clock runs out. Never stand in front of one!", titleColor)
            .GameObject;
    }
}
