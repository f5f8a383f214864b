/*
 * Builds the stage's screen controls, namely the joystick, the countdown panel and the tap-to-play
 * screen, and hands them to the scripts that use them. It has to run after the player is built,
 * because the joystick is stored on manager.m_Player.
 */
using Engine;
using Hub;
using IG;

namespace Bumblerun;

public static partial class ColourTilesTemplate
{
    static readonly Color titleColor = new(1f, 0.85f, 0.3f);
    static readonly Color countdownColor = new(1f, 0.95f, 0.6f);

    static void BuildUi(Transform root, PerfectMatchManager manager)
    {
        var canvas = StageScreens.Canvas(root, "ColourTilesUI");
        var ui = canvas.GameObject.AddComponent<UIPerfectMatch>();
        manager.uIPerfectMatch = ui;

        // The whole screen steers: the ring shows where the finger lands.
        manager.m_Player!.joystick = IGJoystickTemplate.Build(canvas, "Dynamic Joystick");

        var clock = StageScreens.TopPanel("Countdown", canvas, new Vector2(300f, 150f));
        ui.m_TimeDownChoosen = HubWidgets.Label("Time", clock.Transform, "", 110, countdownColor, Vector2.Zero, new Vector2(280f, 140f), true, StageScreens.Outline);
        ui.countdownPanel = clock;
        // Hidden from the start; ui already holds the panel and its empty label, so both can be
        // reached later.
        clock.SetActive(false);

        ui.m_TapToPlay = StageScreens.TapToPlay(canvas, "COLOUR TILES", "Stand on the announced colour before the other tiles fall. Knock the others off!", titleColor);
        ui.m_TapToPlay.OnClick.AddListener(ui.TapToPlay);
    }
}
