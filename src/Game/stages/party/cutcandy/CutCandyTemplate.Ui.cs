/*
 * Builds the stage's screens on one canvas and hands the parts that change in play to the manager.
 * BuildUi lays out the in-game layer with clock, speed bar and retry button, then the speed
 * warning, the tutorial hints, the second-chance panel and the start menu, with SpeedBar, Hint and
 * BuildSecondChance making the larger pieces. No method here updates a screen afterwards: the
 * manager's fields are the link to what was built. The hints and the second-chance panel start
 * hidden.
 */
using Engine;
using Hub;

namespace CutCandy;

public static partial class CutCandyTemplate
{
    /// <summary>
    /// Anchors at the middle of the screen's upper and lower edges: places measured from top run
    /// down with negative y, such as barAt, and those from bottom run up, such as hintAt.
    /// </summary>
    static readonly Vector2 top = new(0.5f, 1f);
    static readonly Vector2 bottom = new(0.5f, 0f);

    // ---- the speed bar (its own units, -120 at rest to +120 at top speed), drawn three times as large under the clock ----
    const float barScale = 3f;
    static readonly Vector2 barAt = new(0f, -430f);
    const float barUnits = 240f;
    const float barThickness = 20f;
    /// <summary>
    /// The zones must join end to end from -120 to 120, or the bar shows gaps or overlaps: their
    /// widths of 26, 170, 10 and 34 add up to barUnits. They only colour the bar; no speed is
    /// compared with them here.
    /// </summary>
    static readonly (string Name, float From, float To, Color Color)[] barZones =
    {
        ("Still", -120f, -94f, new Color(0.45f, 0.45f, 0.5f)),
        ("Steady", -94f, 76f, new Color(0.3f, 0.8f, 0.4f)),
        ("Careful", 76f, 86f, new Color(0.98f, 0.65f, 0.15f)),
        ("Breaks", 86f, 120f, new Color(0.9f, 0.2f, 0.2f)),
    };

    // ---- the hints and panels (reference pixels), above the hub's banner ----
    static readonly Vector2 hintAt = new(0f, 330f);
    static readonly Vector2 hintSize = new(900f, 150f);
    static readonly Vector2 warningAt = new(0f, -570f);
    /// <summary>Under the speed bar, over the hall's wall, so the shot at the player stays in view.</summary>
    static readonly Vector2 secondChanceAt = new(0f, -700f);

    static readonly Color titleColor = new(1f, 0.78f, 0.35f);
    static readonly Color warningColor = new(0.9f, 0.15f, 0.15f, 0.9f);
    static readonly Color secondChanceColor = new(0.2f, 0.75f, 0.35f);

    static void BuildUi(Transform root, CutCandyManager manager)
    {
        var canvas = StageScreens.Canvas(root, "CutCandyUI");

        var inGame = UiBuilder.Stretched("InGame", canvas);
        var clock = StageScreens.TopPanel("Clock", inGame.Transform, new Vector2(400f, 130f));
        // Seconds, a point, the smaller tenths and the unit: it must not read as minutes and seconds.
        manager.txtTimePlay1 = HubWidgets.Label("Seconds", clock.Transform, "35", 84, Color.White, new Vector2(-85f, 0f), new Vector2(130f, 110f), true, StageScreens.Outline);
        HubWidgets.Label("Point", clock.Transform, ".", 84, Color.White, new Vector2(-12f, 0f), new Vector2(30f, 110f), true, StageScreens.Outline);
        manager.txtTimePlay2 = HubWidgets.Label("Tenths", clock.Transform, "0", 60, Color.White, new Vector2(28f, -8f), new Vector2(50f, 90f), true, StageScreens.Outline);
        HubWidgets.Label("Unit", clock.Transform, "s", 60, Color.White, new Vector2(82f, -8f), new Vector2(50f, 90f), true, StageScreens.Outline);
        manager.RowSpeed = SpeedBar(inGame.Transform);
        manager.btnRetry = StageScreens.Retry(inGame.Transform);
        manager.UIIngame = inGame;

        var warning = UiBuilder.Rect("Warning", canvas, top, warningAt, new Vector2(640f, 130f));
        HubWidgets.Panel(warning, warningColor, 40);
        HubWidgets.Label(UiBuilder.Stretched("Caption", warning.Transform), "TOO FAST!", 90, Color.White, true, StageScreens.Outline);
        manager.UIWarning = warning;

        var tutorial = UiBuilder.Stretched("Tutorial", canvas);
        // Both hints take the same place and size, so showing them together would lay one over the
        // other. Each starts inactive while Tutorial itself is left on, and the manager receives
        // only Tutorial, so the hints are reached as its children.
        Hint(tutorial.Transform, "ChooseHint", "TAP A TIN TO PICK YOUR CANDY");
        Hint(tutorial.Transform, "HoldHint", "HOLD TO MOVE THE NEEDLE\nLET GO TO SLOW IT DOWN");
        manager.UITut = tutorial;

        BuildSecondChance(canvas, manager);

        var menu = StageScreens.TapToPlay(canvas, "CUT CANDY",
            "Pick a tin, then hold to trace the shape with the needle. Too fast and the candy breaks; too slow and time runs out.", titleColor);
        manager.UIMenu = menu.GameObject;
    }

    /// <summary>The bar with its zones and the marker that follows the needle's speed.</summary>
    static RectTransform SpeedBar(Transform parent)
    {
        var bar = UiBuilder.Rect("SpeedBar", parent, top, barAt, new Vector2(barUnits + 8f, barThickness + 8f));
        bar.Transform.LocalScale = new Vector3(barScale, barScale, 1f);
        HubWidgets.Panel(bar, StageScreens.Outline, 8);
        // The caption goes with the bar, drawn at the screen's scale.
        var caption = UiBuilder.Rect("SpeedCaption", bar.Transform, new Vector2(0f, 25f), new Vector2(600f, 60f));
        // Undoes the bar's scale, so the caption's size and font count in reference pixels. Its
        // offset of 25 is still in bar units, which puts it 75 pixels above the bar's middle.
        caption.Transform.LocalScale = new Vector3(1f / barScale, 1f / barScale, 1f);
        HubWidgets.Label(caption, "NEEDLE SPEED", 44, Color.White, true, StageScreens.Outline);
        foreach (var (name, from, to, color) in barZones)
        {
            var zone = UiBuilder.Rect(name, bar.Transform, new Vector2((from + to) / 2f, 0f), new Vector2(to - from, barThickness));
            UiBuilder.Image(zone, null, color);
        }
        // Starts at the bar's left end, -120. As a child of the bar it moves in bar units, so its
        // range stays -120 to 120 whatever barScale is.
        var marker = UiBuilder.Rect("RowSpeed", bar.Transform, new Vector2(-barUnits / 2f, 0f), new Vector2(4f, barThickness + 14f));
        HubWidgets.Panel(marker, Color.White, 4);
        return RectTransform.Of(marker);
    }

    static void Hint(Transform parent, string name, string text)
    {
        var hint = UiBuilder.Rect(name, parent, bottom, hintAt, hintSize);
        HubWidgets.Panel(hint, StageScreens.PanelColor, 40);
        HubWidgets.Label(UiBuilder.Stretched("Caption", hint.Transform), text, 56, Color.White, true, StageScreens.Outline);
        hint.SetActive(false);
    }

    /// <summary>The panel over the shot: ten more seconds for a rewarded ad, offered until the loss is handed over.</summary>
    static void BuildSecondChance(Transform canvas, CutCandyManager manager)
    {
        // Measured from the panel's middle, the title spans 120 to 30, the button 25 to -115 and
        // the time track -117 to -133, so a taller button would run over the track.
        var panel = UiBuilder.Rect("SecondChance", canvas, top, secondChanceAt, new Vector2(820f, 300f));
        HubWidgets.Panel(panel, StageScreens.PanelColor, 48);
        manager.txtLoseReason = HubWidgets.Label("Title", panel.Transform, CutCandyManager.BrokeTitle, 64, titleColor, new Vector2(0f, 75f), new Vector2(780f, 90f), true, StageScreens.Outline);
        var button = HubWidgets.Button("BtnSecondChance", panel.Transform, "+10 SECONDS", secondChanceColor, new Vector2(0f, -45f), new Vector2(620f, 140f), 60);
        HubIcons.Video(button.Transform, new Vector2(-310f + 70f, 2f), 78f);
        // The video icon's centre is 70 from the button's left edge (-310 + 70 = -240), so the
        // caption's left inset of 120 keeps the text to the right of it.
        RectTransform.Of(HubWidgets.Caption(button).GameObject).OffsetMin = new Vector2(120f, 6f);
        manager.btnSecondChance = button;
        var track = UiBuilder.Rect("OfferTime", panel.Transform, new Vector2(0f, -125f), new Vector2(620f, 16f));
        UiBuilder.Image(track, SpriteLibrary.RoundedRect(8), new Color(0f, 0f, 0f, 0.45f));
        var fill = UiBuilder.Image(UiBuilder.Stretched("Fill", track.Transform), SpriteLibrary.Solid(), secondChanceColor);
        // As a filled image, the bar can show the offer's remaining time through its fill amount
        // alone, with its rectangle unchanged.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        manager.secondChanceTime = fill;
        manager.UISecondChance = panel;
        panel.SetActive(false);
    }
}
