/*
 * Builds the stage's canvas and hands its parts to BHAS_UIManager: touch controls, strike hint,
 * kill count, clock, start screen and tutorial. BuildUi also connects the joystick and touch pad
 * to the baby's movement, so the game controller must already have its player manager, which Build
 * sees to by calling BuildBaby first. BuildTutorial adds a card whose two pages lie on top of each
 * other. Little is decided here: the manager receives the references, and the components added to
 * the play sign and the second page belong to those objects.
 */
using Engine;
using Hub;

namespace BHAS;

public static partial class BabyHideAndSeekTemplate
{
    // ---- the screens (canvas units of the 1920 x 1080 landscape reference) ----
    const float skullSize = 84f;
    const float skullSpacing = 96f;
    /// <summary>
    /// Measured from the top right corner, so negative values move the row inwards.
    /// </summary>
    static readonly Vector2 skullsPlace = new(-70f, -70f);
    static readonly Vector2 clockPlace = new(0f, -150f);
    static readonly Vector2 clockSize = new(280f, 100f);
    // Top left under the home button, over the walls: the baby stands in the picture's middle and, with the camera over
    // it, at its foot, and a grown-up in the doorway ahead shows in the middle under the clock, where the view is aimed.
    static readonly Vector2 hintPlace = new(380f, -215f);
    /// <summary>
    /// The hint is placed by its centre, so it spans 60 to 700 from the left edge and 172 to 258
    /// below the top.
    /// </summary>
    static readonly Vector2 hintSize = new(640f, 86f);

    static readonly Color titleColour = new(1f, 0.78f, 0.86f);
    static readonly Color skullEyes = new(0.12f, 0.1f, 0.12f);
    /// <summary>
    /// Zero alpha keeps the touch pad's image unseen over the game.
    /// </summary>
    static readonly Color padTint = new(1f, 1f, 1f, 0f);
    // Opaque: the second page lies over the first on the same card.
    static readonly Color cardColour = new(1f, 1f, 1f, 1f);
    static readonly Color ink = new(0.18f, 0.16f, 0.26f);
    static readonly Color nextColour = new(0.25f, 0.7f, 0.95f);

    static readonly Vector2 top = new(0.5f, 1f);
    static readonly Vector2 topLeft = new(0f, 1f);
    static readonly Vector2 topRight = new(1f, 1f);
    static readonly Vector2 centre = new(0.5f, 0.5f);

    /// <summary>A skull of the kill count: a round head with two dark eyes, tinted by its image's colour.</summary>
    static readonly Template skull = new("Skull", () =>
    {
        var go = new GameObject("Skull");
        RectTransform.Of(go).SizeDelta = new Vector2(skullSize, skullSize);
        UiBuilder.Image(go, SpriteLibrary.Circle(), Color.White);
        // Places and sizes are fractions of skullSize, so the face scales with it: at 84 the eyes
        // sit 16.8 to either side and 4.2 above the centre, about 20 across.
        foreach (var x in new[] { -0.2f, 0.2f })
            UiBuilder.Image(UiBuilder.Rect("Eye", go.Transform, new Vector2(x * skullSize, 0.05f * skullSize), new Vector2(0.24f * skullSize)), SpriteLibrary.Circle(), skullEyes);
        UiBuilder.Image(UiBuilder.Rect("Teeth", go.Transform, new Vector2(0f, -0.28f * skullSize), new Vector2(0.34f * skullSize, 0.1f * skullSize)), null, skullEyes);
        return go;
    });

    static BHAS_UIManager BuildUi(Transform root, BHAS_GameController gc)
    {
        var canvas = StageScreens.Canvas(root, "BabyCanvas");
        canvas.GameObject.GetComponent<CanvasScaler>()!.SwapReferenceInLandscape = true;
        var ui = canvas.GameObject.AddComponent<BHAS_UIManager>();

        var controls = UiBuilder.Stretched("Controls", canvas);
        // Anchored from the middle to the right edge at full height, so the pad is the right half
        // of the screen at any resolution.
        var pad = UiBuilder.Inset("TouchPad", controls.Transform, new Vector2(0.5f, 0f), Vector2.One, Vector2.Zero, Vector2.Zero);
        UiBuilder.Image(pad, null, padTint, true);
        ui.touchPad = pad.AddComponent<TouchPad>();
        var joystick = IG.IGJoystickTemplate.Build(controls.Transform);
        var area = RectTransform.Of(joystick.GameObject);
        // Ends the joystick's area at the middle, where the pad begins, so that one touch cannot
        // fall on both.
        area.AnchorMax = new Vector2(0.5f, 1f);
        ui.joystick = joystick;
        ui.joystickParent = controls;
        // The movement reads both controls from its own fields; without a player manager or
        // movement the screens are still built, but steer nothing.
        if (gc.playerManager?.playerMovement is { } movement)
        {
            movement.joystick = joystick;
            movement.touchPad = ui.touchPad;
        }

        var hint = UiBuilder.Rect("AttackPoint", canvas, topLeft, topLeft, centre, hintPlace, hintSize);
        HubWidgets.Panel(hint, StageScreens.PanelColor, 36);
        HubWidgets.Label(UiBuilder.Stretched("Hint", hint.Transform), "Touch a grown-up to strike!", 44, Color.White, true, StageScreens.Outline);
        ui.attackPoint = hint;

        // Only the anchor box is made here, one skull in size. The manager gets it as the parent,
        // along with the template and the spacing it needs to add skulls.
        var skulls = UiBuilder.Rect("Skulls", canvas, topRight, topRight, topRight, skullsPlace, new Vector2(skullSize, skullSize));
        ui.skullListTf = skulls.Transform;
        ui.skullTemplate = skull;
        ui.skullSpacing = skullSpacing;

        var clock = UiBuilder.Rect("Clock", canvas, top, top, top, clockPlace, clockSize);
        HubWidgets.Panel(clock, StageScreens.PanelColor, 40);
        ui.timeText = HubWidgets.Label(UiBuilder.Stretched("Time", clock.Transform), "00:00", 72, Color.White, true, StageScreens.Outline);

        ui.tapToPlay = StageScreens.TapToPlay(canvas, "BABY HIDE & SEEK", "Find the grown-ups in the house and knock them all down before the clock runs out!", titleColour);
        // Relies on the start screen holding an object named PlaySign; if that name changes, this
        // lookup fails while the stage is being built.
        ui.tapToPlay.Transform.FindDeep("PlaySign")!.GameObject.AddComponent<BHAS_TapToPlay>();

        // Comes last so that the tutorial's veil and card lie over everything else on the canvas.
        BuildTutorial(canvas, ui);
        return ui;
    }

    /// <summary>
    /// Builds both pages at once and hands the manager the panel, the NEXT button and the second
    /// page; no click is wired to the button here.
    /// </summary>
    static void BuildTutorial(Transform canvas, BHAS_UIManager ui)
    {
        var panel = UiBuilder.Stretched("Tutorial", canvas);
        HubWidgets.Veil(panel.Transform, new Color(0f, 0f, 0f, 0.55f));
        var card = UiBuilder.Rect("Card", panel.Transform, centre, Vector2.Zero, new Vector2(1100f, 560f));
        HubWidgets.Panel(card, cardColour, 48);
        HubWidgets.Label("Heading", card.Transform, "HOW TO PLAY", 70, ink, new Vector2(0f, 200f), new Vector2(1000f, 100f));
        HubWidgets.Label("Move", card.Transform, "Drag on the left to crawl.\nDrag on the right to look around.", 50, ink, new Vector2(0f, 40f), new Vector2(1000f, 200f));
        ui.tutorialBtn_1 = HubWidgets.Button("BtnNext", card.Transform, "NEXT", nextColour, new Vector2(0f, -180f), new Vector2(380f, 120f), 60);

        // Stretched over the card and added after the first page's labels and button, so once
        // active it hides them. Its corner radius of 48 matches the card's.
        var second = UiBuilder.Stretched("Page2", card.Transform);
        UiBuilder.Image(second, SpriteLibrary.RoundedRect(48), cardColour, true);
        HubWidgets.Label("Strike", second.Transform, "Touch a grown-up and the baby strikes!\nKnock them all down before time runs out.", 50, ink, new Vector2(0f, 60f), new Vector2(1040f, 220f));
        HubWidgets.Label("Tap", second.Transform, "TAP TO START", 60, nextColour, new Vector2(0f, -170f), new Vector2(800f, 100f));
        // The page is given the whole panel, veil included, rather than just itself or the card.
        second.AddComponent<BHAS_Tutorial_2>().tutorialPanel = panel;
        // Starts inactive, so the first page is the one seen when the panel opens.
        second.SetActive(false);
        ui.tutorial_2 = second;
        ui.tutorialPanel = panel;
    }
}
