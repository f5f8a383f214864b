using Engine;
using Hub;
using IG;

namespace BR;

public static partial class BankRobberyTemplate
{
    /// <summary>What the racers need of the screens: the money display, the joystick and the text over the player.</summary>
    readonly record struct Hud(BRPlayerCanvas Canvas, IGJoystick Joystick, BRTextMoneyFolowPlayer Follow);

    static readonly Color titleColor = new(1f, 0.8f, 0.25f);
    static readonly Color countColor = new(1f, 0.95f, 0.6f);
    static readonly Color clockRed = new(1f, 0.3f, 0.25f);
    static readonly Color sweepColor = new(1f, 1f, 1f, 0.55f);
    static readonly Color barBack = new(0f, 0f, 0f, 0.45f);
    static readonly Color barFill = new(1f, 0.8f, 0.2f);
    static readonly Color playerRow = new(0.35f, 0.9f, 1f);
    const float rowHeight = 48f;
    const int rowFont = 34;
    static readonly Vector2 clockSize = new(260f, 120f);
    static readonly Vector2 clockPosition = new(-24f, -40f);
    static readonly Vector2 boardPosition = new(-24f, -175f);
    const float boardWidth = 330f;

    /// <summary>The bag bar's centre above the screen's bottom, clear of the hub's banner, reference pixels.</summary>
    const float barLift = 200f;
    static readonly Vector2 barSize = new(480f, 48f);

    /// <summary>
    /// The ring that stands for the player's truck at the screen's edge while the player carries money and the truck's
    /// arrow is out of sight: its size in reference pixels, and the share of the screen kept clear at the sides and
    /// at the bottom, where it stays above the bag bar with its caption over it.
    /// </summary>
    const float truckMarkerSize = 90f;
    static readonly Vector2 truckMarkerMargin = new(0.18f, 0.17f);

    /// <summary>The countdown's hint, from the screen's centre.</summary>
    const float hintLift = 330f;

    /// <summary>The count stands under the player at its truck, leaving the bank's sign and door in view.</summary>
    const float countLift = -380f;
    const int countFont = 200;

    static Hud BuildUi(Transform root, BRGameController gc)
    {
        var canvas = StageScreens.Canvas(root, "BankRobberyUI");
        var truck = ScreenMarkerTemplate.Build(canvas, "TruckMarker", arrowColor, truckMarkerSize, "$", 0.95f, out var truckCaption);
        truckCaption.Value = "YOUR TRUCK";
        truck.onlyOffScreen = true;
        truck.edgeMargin = truckMarkerMargin;
        var joystick = IGJoystickTemplate.Build(canvas, "Joystick");

        var ui = canvas.GameObject.AddComponent<BRUIController>();
        ui.gctrl = gc;
        ui.red = clockRed;
        ui.white = Color.White;
        gc.uiController = ui;
        // The clock and the board stand in the top-right corner and the bag bar just above the banner; the camera frames
        // the bank's sign and door, the road and the player between them.
        var clock = StageScreens.TopPanel("Clock", canvas, clockSize);
        var clockPlace = RectTransform.Of(clock);
        clockPlace.AnchorMin = clockPlace.AnchorMax = clockPlace.Pivot = Vector2.One;
        clockPlace.AnchoredPosition = clockPosition;
        var sweep = UiBuilder.Rect("Sweep", clock.Transform, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(80f, 80f));
        ui.roleImg = UiBuilder.Image(sweep, SpriteLibrary.Circle(), sweepColor);
        ui.roleImg.Type = ImageType.Filled;
        ui.roleImg.FillMethod = FillMethod.Radial360;
        ui.txt_Time = HubWidgets.Label("TimeText", clock.Transform, timeGame.ToString(), 80, Color.White, new Vector2(35f, 0f), new Vector2(160f, 110f), true, StageScreens.Outline);
        ui.txtTimeStart = HubWidgets.Label("TimeStartText", canvas, "", countFont, countColor, new Vector2(0f, countLift), new Vector2(900f, 260f), true, StageScreens.Outline);
        ui.txtTimeStart.GameObject.SetActive(false);
        ui.scoreBoard = ScoreBoard(canvas);

        var money = canvas.GameObject.AddComponent<BRPlayerCanvas>();
        money.gc = gc;
        money.truckMarker = truck;
        var bar = UiBuilder.Rect("MoneyBar", canvas, new Vector2(0.5f, 0f), new Vector2(0f, barLift), barSize);
        HubWidgets.Panel(bar, barBack, 28);
        var fill = UiBuilder.Inset("Fill", bar.Transform, Vector2.Zero, Vector2.One, new Vector2(6f, 6f), new Vector2(-6f, -6f));
        money.fillMoney = UiBuilder.Image(fill, SpriteLibrary.RoundedRect(22), barFill);
        money.fillMoney.Type = ImageType.Filled;
        money.fillMoney.FillMethod = FillMethod.Horizontal;
        money.fillMoney.FillAmount = 0f;
        HubWidgets.Label("BagLabel", bar.Transform, "BAG", 36, Color.White, Vector2.Zero, barSize, true, StageScreens.Outline);

        var status = HubWidgets.Label("StatusMoney", canvas, "", 80, Color.White, Vector2.Zero, new Vector2(400f, 120f), true, StageScreens.Outline);
        money.statusMoney = status;
        var follow = status.GameObject.AddComponent<BRTextMoneyFolowPlayer>();

        // Up through the countdown, between the count and the player at the truck.
        money.tutorial = UiBuilder.Stretched("Tutorial", canvas);
        HubWidgets.Label("Title", money.tutorial.Transform, "BANK ROBBERY", 90, titleColor, new Vector2(0f, hintLift + 150f), new Vector2(1000f, 120f), true, StageScreens.Outline);
        HubWidgets.Label("Hint", money.tutorial.Transform, "HOLD AND DRAG TO RUN\nBRING THE MONEY TO YOUR TRUCK\nMIND THE CARS", 52, Color.White, new Vector2(0f, hintLift), new Vector2(1000f, 200f), true, StageScreens.Outline);
        return new Hud(money, joystick, follow);
    }

    /// <summary>
    /// The board of the three racers, top right below the clock. The player's row starts last: equal money keeps the
    /// row that got there first above, so a player who banks nothing never wins on a tie of empty trucks.
    /// </summary>
    static BRScoreBoard ScoreBoard(Transform canvas)
    {
        var rows = BankRobberyTemplate.rows.OrderBy(r => r.Id == PlayerId).ToArray();
        var panel = UiBuilder.Rect("ScoreBoard", canvas, Vector2.One, Vector2.One, Vector2.One, boardPosition, new Vector2(boardWidth, rows.Length * rowHeight + 20f));
        HubWidgets.Panel(panel, StageScreens.PanelColor, 30);
        var board = panel.AddComponent<BRScoreBoard>();
        board.rowHeight = rowHeight;
        var list = UiBuilder.Rect("Rows", panel.Transform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(0f, rows.Length * rowHeight));
        for (var p = 0; p < rows.Length; p++)
        {
            var go = UiBuilder.Rect("Row" + rows[p].Id, list.Transform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -p * rowHeight), new Vector2(0f, rowHeight));
            var row = go.AddComponent<BRScoreUI>();
            row.id = rows[p].Id;
            var color = rows[p].Id == PlayerId ? playerRow : Color.White;
            row.nameText = HubWidgets.Label("Name", go.Transform, (p + 1) + ". " + rows[p].Name, rowFont, color, new Vector2(-50f, 0f), new Vector2(210f, rowHeight), true, StageScreens.Outline);
            row.nameText.Alignment = TextAnchor.MiddleLeft;
            row.scoreText = HubWidgets.Label("Score", go.Transform, "0 $", rowFont, color, new Vector2(100f, 0f), new Vector2(120f, rowHeight), true, StageScreens.Outline);
            row.scoreText.Alignment = TextAnchor.MiddleRight;
            board.scoreUis.Add(row);
        }
        return board;
    }
}
