/*
 * Builds the match's canvas in code and stores the pieces needed later in the given
 * UIHandGameController. BuildUi lays out the in-play screen, the draw notice and the start screen,
 * with the first two hidden at first. Panel makes the framed box for a hand; Dial fills it and
 * hands its arrow, icons and label to the BaseCheckHand that moves them. The zones use that
 * class's angle constants, so what is drawn matches what it judges.
 */
using Engine;
using Hub;

namespace HandGame;

public static partial class HandGameTemplate
{
    static readonly Vector2 top = new(0.5f, 1f);
    static readonly Vector2 bottom = new(0.5f, 0f);

    // ---- the two dials (reference pixels): the bot's below the clock, the player's above the stop button ----
    static readonly Vector2 botPanelAt = new(0f, -470f);
    static readonly Vector2 playerPanelAt = new(0f, 640f);
    static readonly Vector2 panelSize = new(760f, 320f);
    const float dialRadius = 180f;
    static readonly Vector2 stopButtonAt = new(0f, 330f);
    static readonly Vector2 stopButtonSize = new(520f, 170f);

    /// <summary>The draw notice, from the screen's middle: high over the two, clear of the draw pose.</summary>
    static readonly Vector2 drawNoticeAt = new(0f, 560f);

    static readonly Color titleColor = new(1f, 0.8f, 0.3f);
    static readonly Color stopColor = new(0.9f, 0.25f, 0.25f);
    static readonly Color arrowColor = new(0.1f, 0.08f, 0.12f);

    /// <summary>The zones from -76 to +76 degrees: paper, rock, scissors, each with its colour.</summary>
    static readonly (TypeHand Hand, float From, float To, Color Color)[] zones =
    {
        (TypeHand.Paper, -BaseCheckHand.ANGLE_ARROW_MAX, -BaseCheckHand.RockHalfAngle, new Color(0.3f, 0.65f, 0.95f)),
        (TypeHand.Rock, -BaseCheckHand.RockHalfAngle, BaseCheckHand.RockHalfAngle, new Color(0.95f, 0.7f, 0.25f)),
        (TypeHand.Scissors, BaseCheckHand.RockHalfAngle, BaseCheckHand.ANGLE_ARROW_MAX, new Color(0.9f, 0.35f, 0.45f)),
    };

    static void BuildUi(Transform root, UIHandGameController ui)
    {
        var canvas = StageScreens.Canvas(root, "HandGameUI");

        var inGame = UiBuilder.Stretched("InGame", canvas);
        var clock = StageScreens.TopPanel("Clock", inGame.Transform, new Vector2(520f, 130f));
        ui.m_TextTimeDownCheck = HubWidgets.Label(UiBuilder.Stretched("Time", clock.Transform), UIHandGameController.DisplayTime(UIHandGameController.DefaultMatchSeconds),
            72, Color.White, true, StageScreens.Outline);
        ui.m_ButtonRetry = StageScreens.Retry(inGame.Transform);

        var bot = Panel(inGame.Transform, "BotHand", top, botPanelAt, "BOT");
        ui.handCheckBot = bot.AddComponent<CheckHandBot>();
        Dial(bot.Transform, ui.handCheckBot);
        // Centred 200 below the panel's middle and 70 high, the line begins 5 pixels under the
        // panel's lower edge at -160. CheckHandBot switches it through bar.
        var bar = HubWidgets.Label("Choosing", bot.Transform, "The bot is choosing...", 44, Color.White, new Vector2(0f, -200f), new Vector2(760f, 70f), true, StageScreens.Outline);
        ui.handCheckBot.bar = bar.GameObject;

        var player = Panel(inGame.Transform, "PlayerHand", bottom, playerPanelAt, "YOU");
        // stopButtonAt counts from the screen's bottom, but the parent is the panel, whose lower
        // edge lies at 640 - 160 = 480; the offset 330 - 640 + 160 = -150 converts between them.
        // As a child, the button hides with the panel.
        var check = UiBuilder.Rect("Check", player.Transform, new Vector2(0.5f, 0f), new Vector2(0f, stopButtonAt.Y - playerPanelAt.Y + panelSize.Y / 2f), stopButtonSize);
        var stop = HubWidgets.Button("BtnStop", check.Transform, "STOP", stopColor, Vector2.Zero, stopButtonSize, 84);
        ui.handCheckPlayer = player.AddComponent<CheckHandPlayer>();
        ui.handCheckPlayer.m_BtnCheckHandType = stop;
        Dial(player.Transform, ui.handCheckPlayer);

        // Beside the in-play screen, not in it: a result hides that screen before the notice shows.
        var draw = UiBuilder.Rect("DrawNotice", canvas, drawNoticeAt, new Vector2(880f, 260f));
        HubWidgets.Panel(draw, StageScreens.PanelColor, 48);
        HubWidgets.Label(UiBuilder.Stretched("Text", draw.Transform), "DRAW!\nAgain, faster", 80, titleColor, true, StageScreens.Outline);
        ui.m_PanelDraw = draw;
        draw.SetActive(false);
        ui.m_PanelInGame = inGame;
        inGame.SetActive(false);

        var play = StageScreens.TapToPlay(canvas, "HAND GAME", "Stop your arrow on the hand that beats the bot's.", titleColor);
        ui.m_ButtonShowIngame = play;
        ui.m_PanelMenuGame = play.GameObject;
    }

    static GameObject Panel(Transform parent, string name, Vector2 anchor, Vector2 position, string title)
    {
        // The centred pivot makes position the place of the panel's middle, so a negative y hangs
        // it below the top anchor and a positive one raises it above the bottom.
        var panel = UiBuilder.Rect(name, parent, anchor, anchor, new Vector2(0.5f, 0.5f), position, panelSize);
        HubWidgets.Panel(panel, StageScreens.PanelColor, 48);
        HubWidgets.Label("Title", panel.Transform, title, 56, titleColor, new Vector2(-270f, 115f), new Vector2(200f, 80f), true, StageScreens.Outline);
        return panel;
    }

    /// <summary>A half dial of the three zones with their icons, the swinging arrow, and the current hand beside it.</summary>
    static void Dial(Transform panel, BaseCheckHand hand)
    {
        // The dial's centre sits 35 above the panel's lower edge (-125 against -160), and its arc
        // peaks at -125 + 180 = 55, under the title's lower edge at 75.
        var pivot = UiBuilder.Rect("Dial", panel, new Vector2(-80f, -125f), new Vector2(2f * dialRadius, 2f * dialRadius));
        var icons = new Image[zones.Length];
        foreach (var (kind, from, to, color) in zones)
        {
            var wedge = UiBuilder.Rect("Zone" + kind, pivot.Transform, Vector2.Zero, new Vector2(2f * dialRadius, 2f * dialRadius));
            // Turning the circle by from puts the start of its fill on the zone's first edge; the
            // counter-clockwise fill then covers the zone's width. Paper starts at -76 and takes
            // 44 / 360, about 0.12 of the circle.
            wedge.Transform.LocalEulerAngles = new Vector3(0f, 0f, from);
            var image = UiBuilder.Image(wedge, SpriteLibrary.Circle(), color);
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Radial360;
            image.FillOrigin = 2;
            image.FillClockwise = false;
            image.FillAmount = (to - from) / 360f;

            var mid = (from + to) / 2f * MathF.PI / 180f;
            // Zero is straight up and positive angles lean left, hence the minus on the sine.
            // Paper's middle of -54 degrees gives about (93, 68), on the right; rock's gives (0,
            // 115).
            var at = new Vector2(-MathF.Sin(mid), MathF.Cos(mid)) * dialRadius * 0.64f;
            // Stored by enum value, not loop order, because BaseCheckHand looks an icon up with
            // (int)hand.
            icons[(int)kind] = HubWidgets.Shape("Icon" + kind, pivot.Transform, HandSprites.Of(kind), Color.White, at, new Vector2(84f, 84f));
        }
        // The pivot at the bottom middle makes the arrow turn about its foot on the dial's centre
        // when MoveArrow sets its angle, in the same sense as the wedges.
        var arrow = UiBuilder.Rect("Arrow", pivot.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(16f, dialRadius * 0.98f));
        UiBuilder.Image(arrow, SpriteLibrary.RoundedRect(6), arrowColor);
        HubWidgets.Shape("Cap", pivot.Transform, SpriteLibrary.Circle(), arrowColor, Vector2.Zero, new Vector2(44f, 44f));

        hand.Arrow = arrow.Transform;
        hand.IconTypeHands = icons;
        // Rock matches an arrow at 0 degrees, where m_CurrentPoin begins; CheckHandType replaces
        // picture and name as the arrow swings.
        hand.CurrentIconHand = HubWidgets.Shape("CurrentHand", panel, HandSprites.Of(TypeHand.Rock), Color.White, new Vector2(240f, 15f), new Vector2(150f, 150f));
        hand.TextCurrentHand = HubWidgets.Label("CurrentName", panel, "Rock", 56, Color.White, new Vector2(240f, -100f), new Vector2(280f, 80f), true, StageScreens.Outline);
    }
}
