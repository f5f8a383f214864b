/*
 * Builds the stage's canvas: joystick, clock, count-in text, drag hint and start screen. The
 * pieces go into a UICtrl, which the manager keeps for the clock and the count-in, while the start
 * button goes to the manager itself. PlayerCtrl fetches the joystick from the UICtrl when it
 * starts.
 */
using Engine;
using Hub;
using IG;

namespace SB;

public static partial class ShootingBattleTemplate
{
    static readonly Color titleColor = new(1f, 0.62f, 0.2f);
    static readonly Color countColor = new(1f, 0.95f, 0.6f);
    static readonly Color hintRing = new(1f, 1f, 1f, 0.7f);

    static void BuildUi(Transform root, ShootingBattle manager)
    {
        var canvas = StageScreens.Canvas(root, "ShootingBattleUI");
        var ui = canvas.GameObject.AddComponent<UICtrl>();
        manager.uICtrl = ui;

        // The whole screen steers: the ring shows where the finger lands.
        ui.joystick = IGJoystickTemplate.Build(canvas, "Joystick");

        var clock = StageScreens.TopPanel("Timer", canvas, new Vector2(380f, 150f));
        // Left empty because the manager's Awake writes the level's play time here, 22 seconds at
        // level 1.
        ui.timeTxt = HubWidgets.Label("TimeText", clock.Transform, "", 100, Color.White, Vector2.Zero, new Vector2(360f, 140f), true, StageScreens.Outline);
        ui.timeStartTxt = HubWidgets.Label("TimeStartText", canvas, "", 320, countColor, new Vector2(0f, 420f), new Vector2(600f, 400f), true, StageScreens.Outline);

        // Parent of the ring, the finger and the hint, so the one handTutorial reference covers
        // the whole hint.
        var hand = UiBuilder.Stretched("HandTutorial", canvas);
        var ring = UiBuilder.Rect("Ring", hand.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -320f), new Vector2(240f, 240f));
        UiBuilder.Image(ring, SpriteLibrary.Ring(10), hintRing);
        // A child of the ring, so its offset counts from the ring's centre and it follows when the
        // ring is moved.
        var dot = UiBuilder.Rect("Finger", ring.Transform, new Vector2(0.5f, 0.5f), new Vector2(60f, 40f), new Vector2(100f, 100f));
        UiBuilder.Image(dot, SpriteLibrary.Circle(), Color.White);
        HubWidgets.Label("Hint", hand.Transform, "DRAG TO RUN\nSTEP OFF EVERY RED LINE", 64, Color.White, new Vector2(0f, -560f), new Vector2(1000f, 200f), true, StageScreens.Outline);
        ui.handTutorial = hand;

        // OnClickStart acts only while this button is active and then hides it, so a second tap
        // cannot begin another count-in.
        manager.startBtn = StageScreens.TapToPlay(canvas, "CANNON DODGE", "Cannons rise round the ring and fire where you stand. A red line reaches out from a cannon before it fires: step off it, and keep going until the clock runs out.", titleColor);
    }
}
