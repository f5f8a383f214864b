/*
 * Builds the level's canvas with its in-game, caught and escaped screens. BuildUi creates the
 * canvas, calls Ingame, Lose and Win, switches the screens off and leaves the list with UIManager.
 * Ingame does most of the wiring, handing widgets to IngameUI and HorrorGuide as references, so
 * each widget has to exist before it is linked. Build order is also stacking order, with later
 * siblings drawn over earlier ones. The vignette and blood overlays are painted by Radial into
 * small textures and kept in static fields.
 */
using System.Runtime.CompilerServices;
using Engine;
using Hub;
using IG;

namespace AX;

public static partial class HorrorTemplate
{
    static readonly Color nightSky = new(0.02f, 0.02f, 0.04f);
    static readonly Color buttonColor = new(0.12f, 0.1f, 0.1f, 0.72f);
    static readonly Color buttonEdge = new(0.85f, 0.8f, 0.7f, 0.9f);
    static readonly Color blood = new(0.75f, 0.02f, 0.02f);
    static readonly Color retryColor = new(0.6f, 0.08f, 0.06f);
    static readonly Color nextColor = new(0.2f, 0.55f, 0.3f);
    /// <summary>
    /// Anchors are fractions of the parent, from (0, 0) at the bottom left to (1, 1) at the top
    /// right. Offsets count from them, so a button anchored bottom right needs a negative x to be
    /// on screen.
    /// </summary>
    static readonly Vector2 bottom = new(0.5f, 0f), bottomRight = new(1f, 0f), centre = new(0.5f, 0.5f), top = new(0.5f, 1f);

    // ---- the in-game screen, in the landscape reference of 1920 x 1080 ----
    static readonly Vector2 padMin = new(0.42f, 0f), padMax = new(1f, 0.84f);
    /// <summary>
    /// The stick's area ends at 0.42 of the width, exactly where padMin starts the look area, so
    /// the two do not overlap. Change both together.
    /// </summary>
    static readonly Vector2 stickMax = new(0.42f, 0.8f);
    const float actionButtonSize = 190f;
    /// <summary>
    /// Centres of the round buttons. At a diameter of 190 their centres must be more than 190
    /// apart: interact and pick-up are 240 apart, which leaves 50 between them.
    /// </summary>
    static readonly Vector2 interactPlace = new(-170f, 520f), hidePlace = new(-400f, 380f), pickUpPlace = new(-170f, 280f);
    static readonly Vector2 dialogueSize = new(1000f, 130f);
    const float dialogueLift = 70f;
    const float markerSize = 84f;
    /// <summary>The killer's "!" is larger than the key's ring: it is the one a player must not miss.</summary>
    const float killerMarkerSize = 150f;
    static readonly Vector2 warningPlace = new(0f, -60f), warningSize = new(1560f, 110f);
    /// <summary>Seconds of warning before the killer shows up, and seconds the line stays up once he has.</summary>
    const float warnAhead = 4f, hereSeconds = 3f;
    static readonly Color objectiveColor = new(1f, 0.85f, 0.3f);

    /// <summary>
    /// The sides named here come from stickMax and padMin, so the wording has to follow if those
    /// areas swap.
    /// </summary>
    const string tutorialText = "DRAG THE RIGHT SIDE TO LOOK AROUND\nDRAG THE LEFT SIDE (OR WASD) TO WALK\nF OPENS DOORS · E PICKS UP · G HIDES";

    static UIManager BuildUi(Transform root, BabyKiller manager)
    {
        var canvas = StageScreens.Canvas(root, "HorrorCanvas");
        // Makes the scaler use the landscape reference that the sizes and offsets of these screens
        // assume.
        canvas.GetComponent<CanvasScaler>()!.SwapReferenceInLandscape = true;
        var ui = canvas.GameObject.AddComponent<UIManager>();
        ui.screens = new ScreenUI[] { Ingame(canvas, manager), Lose(canvas), Win(canvas) };
        foreach (var screen in ui.screens) screen.GameObject.SetActive(false);
        return ui;
    }

    static IngameUI Ingame(Transform canvas, BabyKiller manager)
    {
        var screen = UiBuilder.Stretched("IngameScreen", canvas);
        var ingame = screen.AddComponent<IngameUI>();
        ingame.vignette = UiBuilder.Image(UiBuilder.Stretched("Vignette", screen.Transform), Vignette(), Color.White);
        var guide = screen.AddComponent<HorrorGuide>();
        guide.manager = manager;
        guide.sting = Clip("killer_growl");
        guide.warnAhead = warnAhead;
        guide.hereSeconds = hereSeconds;
        // Door leaves are included along with walls and furniture, while items are left out.
        guide.wallLayers = LayersOf(HouseLayer, DoorLayer);
        // Starts with zero alpha, so it stays invisible until that alpha is raised.
        guide.danger = UiBuilder.Image(UiBuilder.Stretched("Danger", screen.Transform), Blood(), new Color(1f, 1f, 1f, 0f));

        var hud = UiBuilder.Stretched("Hud", screen.Transform);
        ingame.hud = hud;
        // Made before the buttons that overlap it, so that they lie above it and receive their own
        // touches.
        var pad = UiBuilder.Rect("TouchPad", hud.Transform, padMin, padMax, centre, Vector2.Zero, Vector2.Zero);
        // Fully transparent: it only gives the pad a surface that can receive touches.
        UiBuilder.Image(pad, null, new Color(0f, 0f, 0f, 0f), true);
        ingame.touchPad = pad.AddComponent<TouchPad>();
        var stick = IGJoystickTemplate.Build(hud.Transform, "Joystick");
        var stickRect = RectTransform.Of(stick.GameObject);
        // Overrides only the upper right anchor; the lower left stays as the joystick template set
        // it.
        stickRect.AnchorMax = stickMax;
        ingame.joystick = stick;
        HubWidgets.Shape("Aim", hud.Transform, SpriteLibrary.Circle(), new Color(1f, 1f, 1f, 0.55f), Vector2.Zero, new Vector2(12f, 12f));

        ingame.interactButton = Press<TouchButton>(hud.Transform, "InteractButton", "OPEN", interactPlace, out _);
        ingame.hideButton = Press<TouchButton>(hud.Transform, "HideButton", "HIDE", hidePlace, out _);
        // The caption label is kept here because GrapItemButton holds a reference to it; the other
        // buttons discard theirs.
        ingame.pickUpButton = Press<GrapItemButton>(hud.Transform, "PickUpButton", PlayerInteract.PickUpLabel, pickUpPlace, out var label);
        ingame.pickUpButton.text = label;
        // Nothing reads the action press yet, so its button stays off the screen.
        ingame.actionButton = Press<TouchButton>(hud.Transform, "ActionButton", "FIRE", new Vector2(-400f, 600f), out _);
        ingame.actionButton.GameObject.SetActive(false);

        var box = UiBuilder.Rect("DialogueBox", screen.Transform, bottom, bottom, bottom, new Vector2(0f, dialogueLift), dialogueSize);
        HubWidgets.Panel(box, new Color(0f, 0f, 0f, 0.7f), 30);
        var line = HubWidgets.Label(UiBuilder.Inset("Line", box.Transform, Vector2.Zero, Vector2.One, new Vector2(30f, 10f), new Vector2(-30f, -10f)), "", 52, new Color(0.95f, 0.92f, 0.85f), true, Color.Black);
        line.Alignment = TextAnchor.MiddleCenter;
        // The component sits on the box itself, so hiding the box makes Guilder inactive too.
        ingame.guilder = box.AddComponent<Guilder>();
        ingame.guilder.dialog = line;
        box.SetActive(false);

        guide.objective = Marker(screen.Transform, "KeyMarker", objectiveColor, out var objectiveLabel, "", markerSize);
        guide.objectiveLabel = objectiveLabel;
        guide.killer = Marker(screen.Transform, "KillerMarker", blood, out _, "!", killerMarkerSize);
        // Can only be set once the killer's marker exists. The link goes one way: the key's marker
        // yields to the killer's.
        guide.objective.giveWayTo = guide.killer;
        var buttons = new[] { ingame.interactButton, ingame.hideButton, ingame.pickUpButton }.Select(b => RectTransform.Of(b.GameObject)).ToArray();
        // Both markers hold the same array instance, so replacing an element in it affects both.
        guide.objective.keepClear = guide.killer.keepClear = buttons;
        var warning = UiBuilder.Rect("Warning", screen.Transform, top, top, top, warningPlace, warningSize);
        HubWidgets.Panel(warning, new Color(0f, 0f, 0f, 0.7f), 30);
        guide.warningText = HubWidgets.Label(UiBuilder.Stretched("Line", warning.Transform), HorrorGuide.ComingLine, 50, blood, true, Color.Black);
        warning.SetActive(false);
        guide.warning = warning;

        var tutorial = UiBuilder.Rect("Tutorial", screen.Transform, centre, new Vector2(0f, 200f), new Vector2(1200f, 260f));
        HubWidgets.Panel(tutorial, new Color(0f, 0f, 0f, 0.6f), 36);
        HubWidgets.Label(UiBuilder.Stretched("Text", tutorial.Transform), tutorialText, 44, Color.White, true, Color.Black);
        ingame.tutorial = tutorial;
        tutorial.SetActive(false);
        return ingame;
    }

    /// <summary>A ring over a point of the house with a caption under it (or a sign inside it).</summary>
    static ScreenMarker Marker(Transform parent, string name, Color colour, out Text caption, string sign, float size) =>
        ScreenMarkerTemplate.Build(parent, name, colour, size, sign, -0.9f, out caption);

    /// <summary>A round press button with a caption, anchored bottom right.</summary>
    static T Press<T>(Transform parent, string name, string caption, Vector2 place, out Text label) where T : TouchButton, new()
    {
        // The centre pivot makes place the middle of the button rather than one of its corners.
        var go = UiBuilder.Rect(name, parent, bottomRight, bottomRight, centre, place, new Vector2(actionButtonSize, actionButtonSize));
        UiBuilder.Image(go, SpriteLibrary.Circle(), buttonColor, true);
        HubWidgets.Shape("Edge", go.Transform, SpriteLibrary.Ring(8), buttonEdge, Vector2.Zero, new Vector2(actionButtonSize, actionButtonSize));
        label = HubWidgets.Label(UiBuilder.Stretched("Caption", go.Transform), caption, 40, Color.White, true, Color.Black);
        label.Alignment = TextAnchor.MiddleCenter;
        var button = go.AddComponent<T>();
        // A button starts hidden and has to be switched on when its action becomes available.
        go.SetActive(false);
        return button;
    }

    static LoseUI Lose(Transform canvas)
    {
        var screen = UiBuilder.Stretched("LoseScreen", canvas);
        var lose = screen.AddComponent<LoseUI>();
        // The same cached sprite as the in-game danger overlay, so a change to Blood alters both.
        lose.bloodScreen = UiBuilder.Image(UiBuilder.Stretched("Blood", screen.Transform), Blood(), new Color(1f, 1f, 1f, 0f));
        lose.caught = HubWidgets.Label(UiBuilder.Rect("Caught", screen.Transform, centre, new Vector2(0f, 380f), new Vector2(1400f, 200f)), "YOU WERE CAUGHT", 120, blood, true, Color.Black);
        lose.retryBtn = HubWidgets.Button("RetryButton", screen.Transform, "RETRY", retryColor, new Vector2(0f, -340f), new Vector2(460f, 150f), 70);
        return lose;
    }

    static WinUI Win(Transform canvas)
    {
        var screen = UiBuilder.Stretched("WinScreen", canvas);
        var win = screen.AddComponent<WinUI>();
        // Built first so that the text and the button stay above it when it turns opaque.
        win.fadeOut = UiBuilder.Image(UiBuilder.Stretched("FadeOut", screen.Transform), SpriteLibrary.Solid(), new Color(1f, 1f, 1f, 0f));
        win.theEnd = HubWidgets.Label(UiBuilder.Rect("TheEnd", screen.Transform, centre, new Vector2(0f, 120f), new Vector2(1400f, 220f)), "YOU ESCAPED\nTHE END", 110, Color.White, true, Color.Black, 5f);
        win.nextButton = HubWidgets.Button("NextButton", screen.Transform, "NEXT", nextColor, new Vector2(0f, -220f), new Vector2(460f, 150f), 70);
        return win;
    }

    /// <summary>
    /// Filled on first use and kept in static fields, so building the UI again does not repaint the
    /// textures.
    /// </summary>
    static Sprite? vignette, bloodSprite;

    /// <summary>Clear in the middle, black at the edges: the dark closing in on the view.</summary>
    static Sprite Vignette() => vignette ??= Radial("horror_vignette", (d, _, _) => new Color(0f, 0f, 0f, Math.Clamp((d - 0.55f) / 0.5f, 0f, 0.92f)));

    /// <summary>Red from the edges inwards with runs down from the top: blood over the view.</summary>
    static Sprite Blood() => bloodSprite ??= Radial("horror_blood", (d, x, y) =>
    {
        // The sine exceeds 0.6 in eight bands across the width, each about 0.04 wide. Inside them
        // the run grows from 0 at y = 0.55 to about 0.7 at the top.
        var run = y > 0.55f && MathF.Sin(x * 47f) > 0.6f ? (y - 0.55f) * 1.6f : 0f;
        // Without a run the red starts at d = 0.3, is half opaque at 0.6 and full at 0.9. Nearer
        // the middle the first term is negative and eats into the run, so the streaks fade towards
        // the centre.
        var a = Math.Clamp((d - 0.3f) / 0.6f + run, 0f, 1f);
        return new Color(0.7f, 0.02f, 0.02f, a);
    });

    // Compiled optimised from the first call (and ahead, by the warm-up): its loops would otherwise be recompiled
    // on the main thread in the middle of a frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Sprite Radial(string name, Func<float, float, float, Color> shade)
    {
        // A 16:9 shape like the landscape reference. The few texels are enough for soft gradients
        // stretched over the screen.
        const int w = 128, h = 72;
        var texture = new Texture2D(w, h, name);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Adding half a texel samples at texel centres, which keeps the distance symmetric
                // about the middle.
                var u = (x + 0.5f) / w;
                var v = (y + 0.5f) / h;
                var dx = (u - 0.5f) * 2f;
                var dy = (v - 0.5f) * 2f;
                // The distance is close to 0 in the middle, about 0.99 half-way along a side and
                // about 1.4 in a corner. For the vignette, which starts at 0.55, that means an
                // alpha near 0.88 at the sides and the 0.92 cap in the corners.
                texture.SetPixel(x, y, shade(MathF.Sqrt(dx * dx + dy * dy) / MathF.Sqrt(2f) * 1.4f, u, v));
            }
        texture.Apply();
        return Sprite.FromTexture(texture);
    }
}
