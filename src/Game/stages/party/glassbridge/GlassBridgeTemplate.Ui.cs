using Engine;
using Hub;

namespace Bridge;

public static partial class GlassBridgeTemplate
{
    /// <summary>The stage's own preference id for its skill wheel.</summary>
    public const string WheelId = "glassbridge";

    /// <summary>The skill wheel's pieces: 1 the path, 2 the drone, 3 the portal, 4 thirty seconds more.</summary>
    public static IReadOnlyList<WheelPiece> SkillPieces() => new[]
    {
        new WheelPiece("PATH", WheelIcons.Path, 1, 1),
        new WheelPiece("DRONE", WheelIcons.Drone, 2, 1),
        new WheelPiece("PORTAL", WheelIcons.Portal, 3, 1),
        new WheelPiece("+30S", WheelIcons.Time, 4, 30),
        new WheelPiece("DRONE", WheelIcons.Drone, 2, 1),
        new WheelPiece("+30S", WheelIcons.Time, 4, 30),
    };

    static readonly Color titleColor = new(0.55f, 0.95f, 1f);
    static readonly Color playColor = new(0.2f, 0.75f, 0.35f);
    static readonly Vector2 bottom = new(0.5f, 0f);

    /// <summary>The clock's place from the top: level with the home and retry buttons, over as little of the far platform as can be.</summary>
    static readonly Vector2 clockAt = new(0f, -100f);

    /// <summary>Where the skill wheel's open button sits, from the top-right corner.</summary>
    static readonly Vector2 wheelButtonPosition = new(-125f, -330f);

    /// <summary>The wheel and the skill button, over the bridge part's screens; they outlive a retry.</summary>
    static void BuildWheelUi(Transform root, GlassBridge manager)
    {
        var canvas = StageScreens.Canvas(root, "WheelUI");
        canvas.GameObject.GetComponent<Canvas>()!.SortingOrder = 1;
        manager.skillButton = SkillButtonTemplate.Create(canvas);
        // Pinned by its right edge, so that at the screen's edge it stays whole.
        RectTransform.Of(manager.skillButton.GameObject).Pivot = new Vector2(1f, 0.5f);
        var wheel = LuckySpinTemplate.CreateSkillWheel(canvas, WheelId, SkillPieces(), wheelButtonPosition);
        manager.luckySpin = wheel.luckySpin;
        manager.boosterBtn = wheel.openBooster?.GameObject;
    }

    static void BuildUi(Transform part, SetUpBridge bridge)
    {
        var canvas = StageScreens.Canvas(part, "BridgeUI");
        var clock = canvas.GameObject.AddComponent<UiControler>();
        clock.SetUpBridge = bridge;

        var inGame = UiBuilder.Stretched("InGame", canvas);
        var panel = StageScreens.TopPanel("Clock", inGame.Transform, new Vector2(420f, 150f));
        RectTransform.Of(panel).AnchoredPosition = clockAt;
        clock.textSecond = HubWidgets.Label("Seconds", panel.Transform, "", 100, Color.White, new Vector2(-85f, 0f), new Vector2(200f, 130f), true, StageScreens.Outline);
        clock.textSecond.Alignment = TextAnchor.MiddleRight;
        clock.textDevide = HubWidgets.Label("Dots", panel.Transform, ":", 90, Color.White, new Vector2(28f, 4f), new Vector2(40f, 130f), true, StageScreens.Outline);
        clock.textTick = HubWidgets.Label("Hundredths", panel.Transform, "00", 70, Color.White, new Vector2(125f, -8f), new Vector2(150f, 110f), true, StageScreens.Outline);
        clock.textTick.Alignment = TextAnchor.MiddleLeft;
        clock.TimeOn = panel;
        var retry = StageScreens.Retry(inGame.Transform);
        retry.OnClick.AddListener(() => GlassBridge.Instance?.OnButtonRestartGame());
        clock.UIIngame = inGame;

        var menu = UiBuilder.Stretched("StageMenu", canvas);
        var shade = UiBuilder.Rect("Shade", menu.Transform, Vector2.Zero, new Vector2(1f, 0f), bottom, Vector2.Zero, new Vector2(0f, 900f));
        UiBuilder.Image(shade, SpriteLibrary.Gradient(new Color(0f, 0f, 0f, 0f), new Color(0f, 0f, 0f, 0.65f), true), Color.White);
        HubWidgets.Label(UiBuilder.Rect("Title", menu.Transform, bottom, new Vector2(0f, 760f), new Vector2(1040f, 160f)), "GLASS BRIDGE", 124, titleColor, true, StageScreens.Outline);
        HubWidgets.Label(UiBuilder.Rect("Rule", menu.Transform, bottom, new Vector2(0f, 590f), new Vector2(960f, 140f)),
            "Watch the safe panes flash, then tap a pane of the next row to jump. Cross before the time runs out!", 46, Color.White, true, StageScreens.Outline);
        clock.BntPlay = HubWidgets.Button("BtnPlay", menu.Transform, "PLAY", playColor, new Vector2(0f, -560f), new Vector2(560f, 180f), 96);
    }
}
