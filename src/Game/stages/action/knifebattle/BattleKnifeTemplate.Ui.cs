using Engine;
using Hub;
using IG;

namespace BK;

public static partial class BattleKnifeTemplate
{
    /// <summary>The stage's own preference id for its skill wheel.</summary>
    public const string WheelId = "bk";

    /// <summary>The skill wheel's pieces: 1 double speed, 2 a shield until the next hit, 4 the gun.</summary>
    public static IReadOnlyList<WheelPiece> SkillPieces() => new[]
    {
        new WheelPiece("SPEED", WheelIcons.Speed, 1, 1),
        new WheelPiece("SHIELD", WheelIcons.Shield, 2, 1),
        new WheelPiece("GUN", WheelIcons.Gun, 4, 1),
        new WheelPiece("SPEED", WheelIcons.Speed, 1, 1),
        new WheelPiece("SHIELD", WheelIcons.Shield, 2, 1),
        new WheelPiece("GUN", WheelIcons.Gun, 4, 1),
    };

    static readonly Color titleColor = new(1f, 0.45f, 0.3f);

    /// <summary>Where the skill wheel's open button sits, from the top-right corner.</summary>
    static readonly Vector2 wheelButtonPosition = new(-125f, -330f);

    /// <summary>The enemy counter: its size, and its place from the bottom-left corner (clear of the banner).</summary>
    static readonly Vector2 enemiesPanelSize = new(300f, 100f);
    static readonly Vector2 enemiesPanelPosition = new(30f, 190f);

    static void BuildUi(Transform root, BattleKnife manager)
    {
        var canvas = StageScreens.Canvas(root, "BattleKnifeUI");
        // Under everything else: a press anywhere on the field holds the stick.
        manager.joystick = IGJoystickTemplate.Build(canvas, HubLink.JoystickName);

        // Low in a corner, above the banner: the boards stand behind the far wall, which the camera shows at the top.
        var panel = StageScreens.TopPanel("Enemies", canvas, enemiesPanelSize);
        var place = RectTransform.Of(panel);
        place.AnchorMin = place.AnchorMax = place.Pivot = Vector2.Zero;
        place.AnchoredPosition = enemiesPanelPosition;
        HubWidgets.Label("Caption", panel.Transform, "ENEMIES", 40, new Color(1f, 0.8f, 0.7f), new Vector2(-45f, 0f), new Vector2(200f, 60f), true, StageScreens.Outline);
        manager.aliveCount = HubWidgets.Label("AliveCount", panel.Transform, "0", 70, Color.White, new Vector2(95f, 0f), new Vector2(80f, 90f), true, StageScreens.Outline);

        var prompt = StageScreens.TapToPlay(canvas, "KNIFE BATTLE", "Drag to run, let go to throw at the nearest enemy. Be the last one standing!", titleColor);
        // The prompt only shows: the tap that starts the fight falls through to the field and its joystick.
        prompt.Enabled = false;
        foreach (var graphic in prompt.GetComponentsInChildren<Graphic>(true)) graphic.RaycastTarget = false;
        manager.startButton = prompt.GameObject;

        manager.retryButton = StageScreens.Retry(canvas);

        manager.skillButton = SkillButtonTemplate.Create(canvas);
        // Pinned by its right edge, so that at the screen's edge it stays whole.
        RectTransform.Of(manager.skillButton.GameObject).Pivot = new Vector2(1f, 0.5f);
        var wheel = LuckySpinTemplate.CreateSkillWheel(canvas, WheelId, SkillPieces(), wheelButtonPosition);
        manager.luckySpin = wheel.luckySpin;
        manager.boosterBtn = wheel.openBooster?.GameObject;
    }
}
