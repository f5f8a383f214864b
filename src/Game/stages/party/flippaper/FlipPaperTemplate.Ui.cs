/*
 * Builds the duel's screen overlay in code: the two health rows, the turn text, the throw hint and
 * the slap gauge with its button. BuildUi creates each piece under one canvas and stores it in the
 * fields of the UICtrl and PowerBar components, through which the duel reaches it later. The
 * health panel, turn text, hint and gauge all start inactive, so nothing is on screen until they
 * are switched on. The gauge is drawn from PowerBar's own limit and zones, so its picture follows
 * those values.
 */
using Engine;
using Hub;

namespace FP;

public static partial class FlipPaperTemplate
{
    static readonly Color hpBack = new(0.15f, 0.1f, 0.15f, 0.85f);
    static readonly Color hpColor = new(0.3f, 0.85f, 0.35f);
    static readonly Color playerLabelColor = new(0.45f, 0.85f, 1f);
    static readonly Color botLabelColor = new(1f, 0.55f, 0.55f);
    static readonly Color zone30 = new(1f, 0.85f, 0.25f);
    static readonly Color zone40 = new(1f, 0.55f, 0.15f);
    static readonly Color zone50 = new(0.95f, 0.2f, 0.15f);
    static readonly Color slapColor = new(0.95f, 0.3f, 0.35f);
    /// <summary>
    /// Length of a spoke in canvas units; the panel, pivot, needle, caption and button are placed
    /// from it. At 300 the panel is 640 by 540 and the pivot sits 90 below its centre.
    /// </summary>
    const float gaugeRadius = 300f;

    static void BuildUi(Transform root)
    {
        var canvas = StageScreens.Canvas(root, "FlipPaperUI");
        var ui = canvas.GameObject.AddComponent<UICtrl>();

        // Both duellists' health, each named, for the whole duel.
        var hp = StageScreens.TopPanel("HpBar", canvas, new Vector2(760f, 170f));
        ui.playerHpFill = HealthRow(hp.Transform, "YOU", playerLabelColor, 36f);
        ui.botHpFill = HealthRow(hp.Transform, "BOT", botLabelColor, -36f);
        ui.hpBar = hp;
        hp.SetActive(false);
        // Beside the bot rather than over its face.
        ui.turnText = HubWidgets.Label(UiBuilder.Rect("Turn", canvas, new Vector2(0f, 1f), new Vector2(250f, -580f), new Vector2(460f, 110f)),
            "", 64, Color.White, true, StageScreens.Outline, 4f);
        ui.turnText.GameObject.SetActive(false);

        ui.throwHint = HubWidgets.Label(UiBuilder.Rect("ThrowHint", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 210f), new Vector2(1000f, 150f)),
            "TAP when the yellow dot is on the red tile\nto flip it over!", 58, Color.White, true, StageScreens.Outline, 4f).GameObject;
        ui.throwHint.SetActive(false);

        var bar = UiBuilder.Rect("PowerBar", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 560f), new Vector2(2f * gaugeRadius + 40f, gaugeRadius + 240f));
        var powerBar = bar.AddComponent<PowerBar>();
        var pivot = UiBuilder.Rect("Pivot", bar.Transform, new Vector2(0f, -gaugeRadius / 2f + 60f), new Vector2(10f, 10f));
        // Each zone holds only its upper bound and begins where the one before ended, so the zones
        // must be listed in ascending order, starting from minus the limit.
        var lower = -PowerBar.Limit;
        foreach (var zone in PowerBar.Zones)
        {
            // Each zone a fan of spokes from the pivot, coloured by its damage.
            for (var a = lower; a < zone.Upper; a += 4f)
            {
                var spoke = UiBuilder.Rect("Zone" + zone.Dame, pivot.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(34f, gaugeRadius));
                var rect = RectTransform.Of(spoke);
                // Pivot at the bottom edge, so the rotation swings the spoke around the gauge's
                // pivot and not around its own middle.
                rect.Pivot = new Vector2(0.5f, 0f);
                // The spoke is centred in its 4 degree step. At radius 300 a step spans about 21
                // units, so spokes 34 wide overlap and leave no gaps.
                spoke.Transform.LocalEulerAngles = new Vector3(0f, 0f, a + 2f);
                // Damage other than 50 or 40 falls to the last colour, so a new damage value in
                // the zones needs its own case here.
                UiBuilder.Image(spoke, SpriteLibrary.Solid(), zone.Dame == 50 ? zone50 : zone.Dame == 40 ? zone40 : zone30);
            }
            lower = zone.Upper;
        }
        // 30 longer than the spokes and created after them, so the needle's tip shows beyond the
        // coloured fan.
        var arrow = UiBuilder.Rect("Arrow", pivot.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(18f, gaugeRadius + 30f));
        RectTransform.Of(arrow).Pivot = new Vector2(0.5f, 0f);
        UiBuilder.Image(arrow, SpriteLibrary.RoundedRect(8), Color.White);
        powerBar.m_Arrow = arrow.Transform;
        HubWidgets.Label("Aim", bar.Transform, "Stop the needle in the red for a hard slap", 44, Color.White, new Vector2(0f, gaugeRadius / 2f + 140f), new Vector2(1000f, 70f), true, StageScreens.Outline);
        ui.stopButton = HubWidgets.Button("BtnSlap", bar.Transform, "SLAP!", slapColor, new Vector2(0f, -gaugeRadius / 2f - 50f), new Vector2(380f, 130f), 64);
        ui.powerBar = powerBar;
        bar.SetActive(false);
    }

    /// <summary>One duellist's health: its name on the left, the bar filling from the left on the right.</summary>
    static Image HealthRow(Transform panel, string name, Color nameColor, float y)
    {
        HubWidgets.Label("Name" + name, panel, name, 44, nameColor, new Vector2(-285f, y), new Vector2(150f, 60f), true, StageScreens.Outline);
        var back = UiBuilder.Rect("Back" + name, panel, new Vector2(80f, y), new Vector2(540f, 44f));
        UiBuilder.Image(back, SpriteLibrary.RoundedRect(20), hpBack);
        var fill = UiBuilder.Image(UiBuilder.Rect("Fill", back.Transform, Vector2.Zero, new Vector2(540f, 44f)), SpriteLibrary.Solid(), hpColor);
        // Filled mode lets the bar shrink by its fill fraction while its rectangle keeps the full
        // 540 width.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        return fill;
    }
}
