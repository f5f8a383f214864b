/*
 * Builds the stage's canvas: level name, clock, drag hint, joystick, retry button and the red
 * death panel. Build calls BuildUi last, since it needs the finished map controller and player; it
 * links the UIController with both and gives the death panel to the player. The panel's animation
 * graph is made once and kept in a static field.
 */
using Engine;
using Hub;
using IG;

namespace Escape;

public static partial class StealthEscapeTemplate
{
    static readonly Color levelColor = new(1f, 0.85f, 0.3f);
    static readonly Color clockColor = Color.White;
    /// <summary>
    /// Alpha 0, so the panel shows nothing when it is switched on, until the Death state's flash
    /// colours it.
    /// </summary>
    static readonly Color deathRed = new(0.75f, 0.02f, 0.02f, 0f);
    static readonly Vector2 top = new(0.5f, 1f);
    static readonly Vector2 bottom = new(0.5f, 0f);
    static readonly Vector2 centre = new(0.5f, 0.5f);
    static readonly Vector2 hintTitlePlace = new(0f, 300f), hintRulePlace = new(0f, 205f);

    /// <summary>
    /// Sets links in both directions: the controller gets the UIController, which in turn gets the
    /// controller and the player.
    /// </summary>
    static void BuildUi(Transform root, MapController controller, PlayerController player)
    {
        var canvas = StageScreens.Canvas(root, "StealthUI");
        var ui = canvas.GameObject.AddComponent<UIController>();
        controller.uiControl = ui;
        ui.mapController = controller;
        ui.player = player;

        var death = UiBuilder.Stretched("PanelDeath", canvas);
        UiBuilder.Image(death, null, deathRed);
        var panel = death.AddComponent<PanelDeath>();
        panel.ani = death.AddComponent<Animator>();
        panel.ani.Controller = DeathPanelAnimations();
        // Switched off only after its animator and graph are in place; whoever shows the panel
        // must activate it before setting the Death trigger.
        death.SetActive(false);
        player.panelDeath = death;

        ui.txtLevel = HubWidgets.Label(UiBuilder.Rect("TxtLevel", canvas, top, new Vector2(0f, -85f), new Vector2(600f, 110f)), UIController.LevelText(1), 76, levelColor, true, StageScreens.Outline);
        var clock = StageScreens.TopPanel("Clock", canvas, new Vector2(300f, 120f));
        RectTransform.Of(clock).AnchoredPosition = new Vector2(0f, -165f);
        // Seconds, colon and ticks are separate labels, so each number can change without shifting
        // the others.
        ui.secondTime = HubWidgets.Label("SecondTime", clock.Transform, "00", 90, clockColor, new Vector2(-50f, 0f), new Vector2(140f, 115f), true, StageScreens.Outline);
        HubWidgets.Label("Colon", clock.Transform, ":", 70, clockColor, new Vector2(18f, 5f), new Vector2(34f, 115f), true, StageScreens.Outline);
        ui.tickTime = HubWidgets.Label("TickTime", clock.Transform, "00", 58, clockColor, new Vector2(76f, -8f), new Vector2(100f, 100f), true, StageScreens.Outline);

        // The words stand under the map, above the banner: over the rooms they would hide a guard or a trap.
        var hint = UiBuilder.Stretched("HandTutorial", canvas);
        HubWidgets.Label(UiBuilder.Rect("Hint", hint.Transform, bottom, hintTitlePlace, new Vector2(1000f, 80f)), "TAP AND DRAG TO SNEAK", 64, Color.White, true, StageScreens.Outline);
        HubWidgets.Label(UiBuilder.Rect("Rule", hint.Transform, bottom, hintRulePlace, new Vector2(1040f, 90f)), "Stay out of the light cones, knock guards out from behind and reach the lift before the clock runs out.", 36, Color.White, true, StageScreens.Outline);
        var finger = UiBuilder.Rect("Finger", hint.Transform, bottom, new Vector2(-200f, 600f), new Vector2(150f, 150f));
        UiBuilder.Image(finger, SpriteLibrary.Ring(14), new Color(1f, 1f, 1f, 0.85f));
        // Minus one loops without end, so the pulse never finishes by itself; the target ties it
        // to the finger.
        finger.Transform.ScaleTo(1.25f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetTarget(finger.Transform);
        ui.handTutorial = hint;

        IGJoystickTemplate.Build(canvas, JoystickName);
        var retry = StageScreens.Retry(canvas);
        // ReLoad is passed on, not called: the hub link decides when the restart runs.
        retry.OnClick.AddListener(() => StageHubLink.Restart(ui.ReLoad));
        ui.retryButton = retry;
    }

    static AnimatorController? deathPanelAnimations;

    /// <summary>
    /// Hidden loops and changes nothing; the Death trigger jumps without a blend to the state that
    /// carries DeathFlash. No transition leads back to Hidden.
    /// </summary>
    static AnimatorController DeathPanelAnimations()
    {
        if (deathPanelAnimations != null) return deathPanelAnimations;
        var c = new AnimatorController("EscapeDeathPanel");
        c.AddParameter("Death", AnimatorParameterType.Trigger);
        c.BaseLayer.AddState("Hidden", 1f, true);
        c.BaseLayer.AddState("Death", 1f).AddBehaviour(new DeathFlash());
        c.BaseLayer.AddAnyStateTransition("Death").When("Death", AnimatorConditionMode.If).Over(0f);
        return deathPanelAnimations = c;
    }
}
