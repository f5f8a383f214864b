/*
 * Builds the stage's overlay in code and wires it to the board. BuildUi makes the canvas with its
 * UITugWar component, then BuildBar and BuildGauge create the widgets and store them in that
 * component's fields, which its update methods later move and recolour. Sizes come from UITugWar's
 * own length constants, so what is drawn and what is animated share one scale. The in-game panel
 * and the completion panel start hidden, which leaves the start prompt showing; its tap and the
 * retry button call straight into the board.
 */
using Engine;
using Hub;

namespace TW;

public static partial class TugWarTemplate
{
    static readonly Vector2 bottom = new(0.5f, 0f);
    /// <summary>
    /// Anchoring at the rail's left end makes an anchored x equal to the distance travelled along
    /// it, which is what UITugWar.UpdateFill writes.
    /// </summary>
    static readonly Vector2 leftMiddle = new(0f, 0.5f);

    // ---- the power bar (reference pixels), above the banner ----
    static readonly Vector2 barAt = new(0f, 430f);
    const float barHeight = 74f;
    /// <summary>
    /// Room at each end of the rail: the marker is 26 wide, so at either extreme it reaches 13 past
    /// the rail and still lies within the bar.
    /// </summary>
    const float barMargin = 28f;
    static readonly Vector2 markerSize = new(26f, 110f);

    // ---- the rope gauge under the clock: how far the carrier stands from either team's win ----
    static readonly Vector2 gaugeAt = new(0f, -400f);
    /// <summary>
    /// UpdateGauge moves the knot by the same GaugeLength, so the width must stay tied to it for
    /// the knot to stop at the gauge's ends.
    /// </summary>
    static readonly Vector2 gaugeSize = new(UITugWar.GaugeLength, 30f);
    static readonly Vector2 knotSize = new(34f, 62f);
    /// <summary>
    /// The same values as the teams' shirts, held separately: recolour a team in both places or the
    /// gauge no longer matches it.
    /// </summary>
    static readonly Color playerSide = new(0.15f, 0.5f, 0.9f);
    static readonly Color enemySide = new(0.88f, 0.22f, 0.2f);
    static readonly Color knotColor = new(1f, 0.85f, 0.3f);

    static readonly Color titleColor = new(1f, 0.85f, 0.3f);
    static readonly Color track = new(0.2f, 0.2f, 0.26f, 0.9f);
    static readonly Color weakZone = new(0.95f, 0.75f, 0.2f);
    static readonly Color strongZone = new(0.25f, 0.85f, 0.35f);
    static readonly Color fillColor = new(1f, 1f, 1f, 0.25f);
    static readonly Color markerColor = Color.White;

    static void BuildUi(Transform root, TugWarBoard board)
    {
        var canvas = StageScreens.Canvas(root, "UITugWar");
        var ui = canvas.GameObject.AddComponent<UITugWar>();

        var inGame = UiBuilder.Stretched("InGame", canvas);
        var clock = StageScreens.TopPanel("Clock", inGame.Transform, new Vector2(420f, 130f));
        // Seconds and hundredths are two labels because UpdateClock sets them separately; it
        // appends the colon to the seconds itself, so the starting text carries one too.
        ui.clock_ = HubWidgets.Label("Seconds", clock.Transform, "40:", 80, Color.White, new Vector2(-55f, 0f), new Vector2(160f, 110f), true, StageScreens.Outline);
        ui.clockS = HubWidgets.Label("Hundredths", clock.Transform, "00", 80, Color.White, new Vector2(55f, 0f), new Vector2(120f, 110f), true, StageScreens.Outline);
        StageScreens.Retry(inGame.Transform).OnClick.AddListener(board.RestartLevel);
        BuildBar(inGame.Transform, ui);
        BuildGauge(inGame.Transform, ui);
        ui.inGamePannel = inGame;
        // Hidden only after its children are built and stored; the overlay keeps the reference, so
        // the panel can be shown again through it.
        inGame.SetActive(false);

        // Parented to the canvas rather than the in-game panel, so hiding that panel does not hide
        // the result.
        board.gameComp = BuildComplete(canvas);
        // The 7 in the prompt is literal text and does not follow TugWarBoard.WinDistance.
        var start = StageScreens.TapToPlay(canvas, "TUG OF WAR", "Tap when the marker is in the green: your team pulls. Drag them 7 steps before time runs out.", titleColor);
        start.OnClick.AddListener(board.TapToStart);
        ui.TapFaster = start;
    }

    /// <summary>The bar: the weak band, the strong band in its middle, the fill up to the marker and the marker.</summary>
    static void BuildBar(Transform parent, UITugWar ui)
    {
        // 443.3333 plus 28 on both sides gives a bar about 499.3 wide.
        var width = UITugWar.BarLength + 2f * barMargin;
        var bar = UiBuilder.Rect("PowerBar", parent, bottom, barAt, new Vector2(width, barHeight));
        HubWidgets.Panel(bar, track, 24);
        var rail = UiBuilder.Rect("Rail", bar.Transform, Vector2.Zero, new Vector2(UITugWar.BarLength, barHeight - 20f));
        // The fractions only place the colours. Weak starts at 0.35 * 443.3333, about 155.2, and
        // is 133 wide; Strong covers its middle, from 199.5 for about 44.3, and so is added after
        // it.
        Band(rail.Transform, "Weak", 0.35f, 0.65f, weakZone);
        Band(rail.Transform, "Strong", 0.45f, 0.55f, strongZone);
        var fill = UiBuilder.Image(UiBuilder.Stretched("Fill", rail.Transform), null, fillColor);
        // The fill amount works as a fraction only in the filled mode; starting at 0 agrees with
        // the marker's starting place at the rail's left end.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        ui.fill = fill;
        ui.point = Marker(rail.Transform);
        // Supplies the object that UITugWar.OnClickDown instantiates on a tap. The CanvasGroup is
        // there for the fade: its alpha runs to 0 in half a second, after which the ghost is
        // destroyed.
        ui.pointGhost = new Template("PointGhost", () =>
        {
            var ghost = new GameObject("PointGhost");
            var rect = RectTransform.Of(ghost);
            rect.AnchorMin = rect.AnchorMax = leftMiddle;
            rect.SizeDelta = markerSize;
            UiBuilder.Image(ghost, SpriteLibrary.RoundedRect(8), markerColor.WithAlpha(0.7f));
            ghost.AddComponent<CanvasGroup>();
            return ghost;
        });
        // The whole bar, not the rail, is what a tap pulses, so the rail, the marker and the hint
        // scale with it.
        ui.powerBar = RectTransform.Of(bar);
        HubWidgets.Label("Hint", bar.Transform, "TAP IN THE GREEN!", 48, Color.White, new Vector2(0f, 100f), new Vector2(700f, 70f), true, StageScreens.Outline);
    }

    /// <summary>The rope gauge: the player's half on the left, the rivals' on the right, the knot where the pull stands.</summary>
    static void BuildGauge(Transform parent, UITugWar ui)
    {
        var gauge = UiBuilder.Rect("RopeGauge", parent, new Vector2(0.5f, 1f), gaugeAt, gaugeSize);
        // Side sets the sign of the half's centre: -1 gives x -140 with width 280, covering -280
        // to 0. Negative is the player's half, matching the carrier's negative z.
        foreach (var (name, side, color) in new[] { ("Yours", -1f, playerSide), ("Theirs", 1f, enemySide) })
        {
            var half = UiBuilder.Rect(name, gauge.Transform, new Vector2(side * UITugWar.GaugeLength / 4f, 0f), new Vector2(UITugWar.GaugeLength / 2f, gaugeSize.Y));
            UiBuilder.Image(half, SpriteLibrary.RoundedRect(12), color);
        }
        // Centred at -350 and 130 wide, the label ends at -285, 5 pixels short of the gauge; the
        // rivals' label keeps the same gap with its wider box.
        HubWidgets.Label("You", gauge.Transform, "YOU", 40, playerSide, new Vector2(-UITugWar.GaugeLength / 2f - 70f, 0f), new Vector2(130f, 60f), true, StageScreens.Outline);
        HubWidgets.Label("Rivals", gauge.Transform, "RIVALS", 40, enemySide, new Vector2(UITugWar.GaugeLength / 2f + 95f, 0f), new Vector2(180f, 60f), true, StageScreens.Outline);
        // Centred on the gauge because UpdateGauge writes a signed offset from the middle, from
        // -280 to 280.
        var knot = UiBuilder.Rect("Knot", gauge.Transform, Vector2.Zero, knotSize);
        UiBuilder.Image(knot, SpriteLibrary.RoundedRect(10), knotColor);
        ui.ropeKnot = RectTransform.Of(knot);
    }

    static void Band(Transform rail, string name, float from, float to, Color color)
    {
        var band = UiBuilder.Rect(name, rail, leftMiddle, leftMiddle, leftMiddle, new Vector2(from * UITugWar.BarLength, 0f), new Vector2((to - from) * UITugWar.BarLength, barHeight - 20f));
        UiBuilder.Image(band, null, color);
    }

    static RectTransform Marker(Transform rail)
    {
        var marker = UiBuilder.Rect("Point", rail, leftMiddle, Vector2.Zero, markerSize);
        UiBuilder.Image(marker, SpriteLibrary.RoundedRect(8), markerColor);
        return RectTransform.Of(marker);
    }

    /// <summary>
    /// The title is fixed to a win, while the money label stays empty until it is given a text. The
    /// component is returned for the board to keep, since the panel itself is left inactive.
    /// </summary>
    static GameCompTug BuildComplete(Transform canvas)
    {
        var panel = UiBuilder.Rect("GameCompTug", canvas, new Vector2(0f, 250f), new Vector2(820f, 300f));
        HubWidgets.Panel(panel, StageScreens.PanelColor, 48);
        HubWidgets.Label("Title", panel.Transform, "YOUR TEAM WINS!", 76, titleColor, new Vector2(0f, 70f), new Vector2(780f, 110f), true, StageScreens.Outline);
        var comp = panel.AddComponent<GameCompTug>();
        comp.money = HubWidgets.Label("Money", panel.Transform, "", 50, Color.White, new Vector2(0f, -10f), new Vector2(600f, 70f), true, StageScreens.Outline);
        // With a height of 90 its lower edge is at -140, 10 above the panel's bottom, so a taller
        // button needs a taller panel.
        comp.nextButton = HubWidgets.Button("BtnNext", panel.Transform, "OK", new Color(0.2f, 0.75f, 0.35f), new Vector2(0f, -95f), new Vector2(240f, 90f), 50);
        panel.SetActive(false);
        return comp;
    }
}
