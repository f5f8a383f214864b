/*
 * Builds the game's whole interface by code: the main menu, the fight's HUD, the popups and the
 * gold bar. BuildUi is the entry; it creates the canvas, calls one builder for each part and
 * stores the results in the fields of GameplayCtrl, MainScreenCtrl and LayoutPlay, through which
 * the running game reaches them. The builders create objects and fill in references but attach no
 * click handlers. Siblings are drawn in the order they are created, so that order decides what
 * covers what. The menu and the gold bar are left active, while the play screen and the popups
 * start hidden.
 */
using Engine;
using Hub;
using IG;

namespace tolvex.smasher;

public static partial class SmasherTemplate
{
    static readonly Color titleColour = new(1f, 0.82f, 0.2f);
    static readonly Color playColour = new(0.2f, 0.75f, 0.35f);
    static readonly Color smashColour = new(0.92f, 0.3f, 0.22f);
    static readonly Color reviveColour = new(0.2f, 0.6f, 0.95f);
    static readonly Color closeColour = new(0.55f, 0.55f, 0.6f);
    static readonly Color shopButtonColour = new(0.95f, 0.55f, 0.15f);
    static readonly Color veilColour = new(0f, 0f, 0f, 0.55f);
    /// <summary>
    /// Anchor points as fractions of the parent, (0, 0) being its lower left corner. Offsets are
    /// added to them, so something hung from the top takes a negative y and something standing on
    /// the bottom a positive one.
    /// </summary>
    static readonly Vector2 top = new(0.5f, 1f);
    static readonly Vector2 bottom = new(0.5f, 0f);
    static readonly Vector2 bottomRight = new(1f, 0f);
    /// <summary>
    /// Also passed as the pivot where a rectangle is given separate minimum and maximum anchors.
    /// </summary>
    static readonly Vector2 centre = new(0.5f, 0.5f);

    /// <summary>
    /// Expects a flow controller that already exists and fills in its mainScreen, joystick,
    /// layoutPlay, popupWin and popupLose. The other popups are reached through the screens
    /// controller, except the pause popup, which belongs to the play layout.
    /// </summary>
    static void BuildUi(Transform root, GameplayCtrl flow)
    {
        var canvas = StageScreens.Canvas(root, "SmasherCanvas");
        canvas.GameObject.GetComponent<Canvas>()!.SortingOrder = CanvasOrder;
        var screens = canvas.GameObject.AddComponent<MainScreenCtrl>();
        flow.mainScreen = screens;

        var topBar = UiBuilder.Rect("TopBar", canvas, new Vector2(1f, 1f), new Vector2(-170f, -90f), new Vector2(280f, 100f));
        HubWidgets.Panel(topBar, StageScreens.PanelColor, 40);
        UiBuilder.Image(UiBuilder.Rect("Coin", topBar.Transform, new Vector2(0f, 0.5f), new Vector2(55f, 0f), new Vector2(64f, 64f)), SpriteLibrary.Circle(), gold);
        var bar = topBar.AddComponent<TopBar>();
        bar.txtCoin = HubWidgets.Label(UiBuilder.Rect("Gold", topBar.Transform, new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(170f, 70f)), "0", 56, Color.White, true, StageScreens.Outline);
        screens.topBar = bar;
        // Not deactivated at the end like the other screens, so this is what shows once the build
        // is done.
        var main = UiBuilder.Stretched("ScreenMain", canvas);
        screens.screenMain = main;
        HubWidgets.Label(UiBuilder.Rect("Title", main.Transform, top, new Vector2(0f, -300f), new Vector2(1000f, 170f)), "SMASHER ARENA", 120, titleColour, true, StageScreens.Outline);
        screens.txtLevel = HubWidgets.Label(UiBuilder.Rect("Level", main.Transform, top, new Vector2(0f, -450f), new Vector2(700f, 110f)), "LEVEL: 1", 80, Color.White, true, StageScreens.Outline);
        // Under the level label, clear of the player who stands in the middle of the menu's view.
        HubWidgets.Label(UiBuilder.Rect("Rule", main.Transform, top, new Vector2(0f, -590f), new Vector2(960f, 150f)),
            "Steer with the stick, let go to smash.\nThe last one standing wins!", 50, Color.White, true, StageScreens.Outline);
        screens.btnPlay = HubWidgets.Button("BtnPlay", main.Transform, "PLAY", playColour, Vector2.Zero, new Vector2(600f, 190f), 100);
        // The button is created with a zero offset and then anchored again to the bottom edge. It
        // so keeps its distance of 440 from that edge on screens of other proportions.
        Place(screens.btnPlay, bottom, new Vector2(0f, 440f));
        screens.btnShop = HubWidgets.Button("BtnShop", main.Transform, "SHOP", shopButtonColour, Vector2.Zero, new Vector2(300f, 140f), 70);
        Place(screens.btnShop, new Vector2(1f, 0f), new Vector2(-190f, 880f));

        var play = UiBuilder.Stretched("ScreenPlay", canvas);
        screens.screenPlay = play;
        // Built before the HUD, so the HUD's buttons come later among the siblings and lie over
        // the stick's area.
        flow.joystick = IGJoystickTemplate.Build(play.Transform);
        var hud = UiBuilder.Stretched("LayoutPlay", play.Transform);
        var layout = hud.AddComponent<LayoutPlay>();
        flow.layoutPlay = layout;
        Hud(hud.Transform, layout);
        // The caption comes from a callback that receives the button's transform, and its outline
        // is a darker shade of the button's own colour. The last argument anchors the button to
        // the lower right corner, 210 in and 420 up.
        layout.btnAtk = HubWidgets.RoundButton("BtnAttack", hud.Transform, smashColour, new Vector2(-210f, 420f), 270f,
            t => HubWidgets.Label(UiBuilder.Stretched("Caption", t), "SMASH", 56, Color.White, true, HubWidgets.Darker(smashColour, 0.45f)), bottomRight);
        layout.btnPause = HubWidgets.Button("BtnPause", hud.Transform, "II", closeColour, Vector2.Zero, new Vector2(100f, 100f), 52);
        Place(layout.btnPause, new Vector2(0f, 1f), new Vector2(70f, -80f));
        play.SetActive(false);

        // The popups are added to the canvas after both screens, so each of them is drawn over the
        // menu and the HUD.
        screens.popupSelectJob = JobSplash(canvas);
        flow.popupWin = WinPopup(canvas);
        screens.PopupGiftEndgame = GiftPopup(canvas);
        flow.popupLose = LosePopup(canvas);
        // The menu's object goes in as the one to hide while the shop is open, so the menu must be
        // built before this call.
        screens.popupShop = ShopPopup(canvas, root, main);
        layout.popupPause = PausePopup(canvas);
        // The gold stays in sight over the shop; the bar is hidden whenever a game runs.
        topBar.Transform.SetAsLastSibling();
    }

    static readonly Color badgeColour = new(0.25f, 0.55f, 0.95f);
    static readonly Color barColour = new(0.95f, 0.45f, 0.2f);
    /// <summary>
    /// Rows in the ranking itself. The player's own row comes on top of these, so the board has
    /// six.
    /// </summary>
    const int boardRows = 5;

    /// <summary>Where the off-screen icons run: this far in from the sides, below the top bar and above the banner (canvas units).</summary>
    const float iconMarginSide = 70f;
    const float iconMarginTop = 300f;
    const float iconMarginBottom = 330f;
    const float directIconSize = 64f;

    /// <summary>How far an icon reaches from its centre, its point included: the gap it keeps from the leaderboard.</summary>
    const float iconReach = 48f;
    /// <summary>
    /// The step from one row to the next. A row is 6 units lower than this, 52, which leaves the
    /// gap between rows.
    /// </summary>
    const float rowHeight = 58f;

    /// <summary>The players left with their bar and the level badges at the top, the leaderboard at the left, the countdown, the kill feed and the hint.</summary>
    static void Hud(Transform hud, LayoutPlay layout)
    {
        var panel = StageScreens.TopPanel("PlayersLeft", hud, new Vector2(560f, 150f));
        layout.textPlayerLeft = HubWidgets.Label(UiBuilder.Rect("Text", panel.Transform, centre, new Vector2(0f, 22f), new Vector2(520f, 80f)), "3 PLAYERS LEFT", 54, Color.White, true, StageScreens.Outline);
        var bar = UiBuilder.Rect("Bar", panel.Transform, centre, new Vector2(0f, -40f), new Vector2(480f, 28f));
        UiBuilder.Image(bar, SpriteLibrary.RoundedRect(12), new Color(0f, 0f, 0f, 0.45f));
        var fill = UiBuilder.Image(UiBuilder.Stretched("Fill", bar.Transform), SpriteLibrary.RoundedRect(12), barColour);
        // A filled image shows a share of itself set by its fill amount, so progress is changed
        // without resizing the rectangle. The other bars in the interface work the same way.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        layout.progressPlayer = fill;
        // The badges for the current and the next level stand 360 to either side of the middle,
        // outside the panel, whose half width is 280.
        layout.textCurrLv = Badge("LevelNow", hud, -360f);
        layout.textNextLv = Badge("LevelNext", hud, 360f);

        // The pivot is the upper left corner, so the board hangs from a point 24 in and 330 down.
        // Its height is 58 x 6 + 16 = 364, the 16 being the extra gap above the player's own row.
        var board = UiBuilder.Rect("Leaderboard", hud, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -330f), new Vector2(400f, rowHeight * (boardRows + 1) + 16f));
        var leaderboard = board.AddComponent<LeaderboardSmasher>();
        // The bound is inclusive on purpose: indices 0 to 4 make the ranking, and index 5 makes
        // the player's row. That one sits at -5 x 58 - 16 = -306 and ends at -358, just inside the
        // board's 364.
        for (var i = 0; i <= boardRows; i++)
        {
            var row = Row(board.Transform, i == boardRows ? "RankYou" : "Rank" + (i + 1), -i * rowHeight - (i == boardRows ? 16f : 0f));
            if (i == boardRows) leaderboard.RankPlayerMain = row;
            else leaderboard.ArrayRankPlayers.Add(row);
        }
        // Must follow the loop, since it marks the first row that the loop added. It needs
        // boardRows to be at least 1.
        leaderboard.ArrayRankPlayers[0].setBgRank(leaderboard.spriteTop1, true);
        layout.LeaderboarGame = leaderboard;

        // A rectangle of no size at the centre of the HUD, so positions given relative to it are
        // measured from the middle of the screen.
        var frame = UiBuilder.Rect("ParentBotDirect", hud, centre, Vector2.Zero, Vector2.Zero);
        var icons = frame.AddComponent<ParentBotDirect>();
        icons.templateIcon = IconTemplate;
        icons.marginSide = iconMarginSide;
        icons.marginTop = iconMarginTop;
        icons.marginBottom = iconMarginBottom;
        // The icons are to stay off the leaderboard, which is why the board is built before them.
        icons.keepClear = RectTransform.Of(board);
        icons.iconHalfSize = iconReach;
        layout.ParentBotDirect = icons;

        layout.txtStartIn = HubWidgets.Label(UiBuilder.Rect("StartIn", hud, centre, new Vector2(0f, 250f), new Vector2(900f, 300f)), "3", 240, titleColour, true, StageScreens.Outline);
        // This line and the item line below it stand 140 apart with heights of 160 and 120, so
        // they meet at y = 400 without overlapping and both can be shown at once.
        var kill = UiBuilder.Rect("TextKill", hud, centre, new Vector2(0f, 480f), new Vector2(1000f, 160f));
        layout.textKill = kill.AddComponent<TextKill>();
        layout.textKill.txtKill = HubWidgets.Label(kill, "GOOD!", 120, titleColour, true, StageScreens.Outline);
        kill.SetActive(false);
        var item = UiBuilder.Rect("TextItem", hud, centre, new Vector2(0f, 340f), new Vector2(900f, 120f));
        // The same component type as the kill line, but a separate instance, so each message has
        // its own object and text.
        layout.textItem = item.AddComponent<TextKill>();
        layout.textItem.txtKill = HubWidgets.Label(item, "SPEED UP!", 90, Color.White, true, StageScreens.Outline);
        item.SetActive(false);
        (layout.bgItemSpeed, layout.progressItemSpeed) = RuneBar(hud, "SPEED", speedColour, 520f);
        (layout.bgItemShield, layout.progressItemShield) = RuneBar(hud, "SHIELD", runeShieldColour, 440f);
        // Unlike the message lines and the rune bars it is left active, so the hint is there as
        // soon as the play screen first opens.
        var hint = UiBuilder.Rect("PanelTutorial", hud, bottom, new Vector2(-60f, 640f), new Vector2(940f, 130f));
        HubWidgets.Label(hint, "Drag to run, let go to smash!", 56, Color.White, true, StageScreens.Outline);
        layout.panelTutorial = hint;
    }

    /// <summary>
    /// Returns the whole bar, to be shown or hidden, together with its fill, to be shortened. The
    /// anchor is the lower left corner; the two callers use heights 520 and 440, and with bars 64
    /// high that leaves a gap of 16.
    /// </summary>
    static (GameObject, Image) RuneBar(Transform hud, string caption, Color colour, float y)
    {
        var go = UiBuilder.Rect("Rune" + caption, hud, Vector2.Zero, new Vector2(230f, y), new Vector2(380f, 64f));
        HubWidgets.Panel(go, StageScreens.PanelColor, 24);
        HubWidgets.Label(UiBuilder.Rect("Caption", go.Transform, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(140f, 50f)), caption, 36, colour, true, StageScreens.Outline);
        var bar = UiBuilder.Rect("Bar", go.Transform, new Vector2(1f, 0.5f), new Vector2(-115f, 0f), new Vector2(200f, 24f));
        UiBuilder.Image(bar, SpriteLibrary.RoundedRect(10), new Color(0f, 0f, 0f, 0.45f));
        var fill = UiBuilder.Image(UiBuilder.Stretched("Fill", bar.Transform), SpriteLibrary.RoundedRect(10), colour);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        go.SetActive(false);
        return (go, fill);
    }

    /// <summary>An off-screen icon: a dot with a point on its far side, turned toward what it stands for.</summary>
    static Template IconTemplate { get; } = new("IconDirectBot", () =>
    {
        var go = new GameObject("IconDirectBot");
        RectTransform.Of(go).SizeDelta = new Vector2(directIconSize, directIconSize);
        var icon = go.AddComponent<IconDirectBot>();
        // A square turned by 45 degrees and set 30 below the centre, so one corner sticks out
        // under the dot. The icon therefore points along its own downward axis, which any code
        // that turns it has to allow for.
        var pointer = UiBuilder.Rect("Point", go.Transform, centre, new Vector2(0f, -30f), new Vector2(34f, 34f));
        pointer.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        var tip = UiBuilder.Image(pointer, null, Color.White);
        // Only the dot's image is handed to the component, so a tint applied through this field
        // leaves the point white.
        icon.iconDirect = UiBuilder.Image(UiBuilder.Stretched("Dot", go.Transform), SpriteLibrary.Circle(), Color.White);
        // Keeps the square behind the dot, which hides its upper part and leaves a single corner
        // in view.
        tip.Transform.SetAsFirstSibling();
        return go;
    });

    /// <summary>
    /// Returns just the text, as the circle behind it needs no further change. The x offset is
    /// counted from the middle of the top edge.
    /// </summary>
    static Text Badge(string name, Transform hud, float x)
    {
        var badge = UiBuilder.Rect(name, hud, top, new Vector2(x, -200f), new Vector2(120f, 120f));
        UiBuilder.Image(badge, SpriteLibrary.Circle(), badgeColour);
        return HubWidgets.Label(UiBuilder.Stretched("Text", badge.Transform), "1", 60, Color.White, true, StageScreens.Outline);
    }

    static RankPlayer Row(Transform board, string name, float y)
    {
        // Stretched between the board's left and right edges, so the width of 0 means no
        // difference from the board's width. The pivot is on the top edge, which makes y the row's
        // upper border.
        var go = UiBuilder.Rect(name, board, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(0f, rowHeight - 6f));
        var row = go.AddComponent<RankPlayer>();
        row.bgRank = HubWidgets.Panel(go, new Color(0.1f, 0.1f, 0.2f, 0.6f), 20);
        row.txtRank = HubWidgets.Label(UiBuilder.Rect("Rank", go.Transform, new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(60f, 50f)), "1", 40, Color.White, true, StageScreens.Outline);
        row.txtName = HubWidgets.Label(UiBuilder.Rect("Name", go.Transform, new Vector2(0f, 0.5f), new Vector2(180f, 0f), new Vector2(220f, 50f)), "", 36, Color.White, true, StageScreens.Outline);
        // Anchored to the right edge while rank and name are anchored to the left. In a row 400
        // wide the name ends at 290 and the score begins at 315.
        row.txtScore = HubWidgets.Label(UiBuilder.Rect("Score", go.Transform, new Vector2(1f, 0.5f), new Vector2(-45f, 0f), new Vector2(80f, 50f)), "0", 40, titleColour, true, StageScreens.Outline);
        return row;
    }

    /// <summary>
    /// Ties a control to a single anchor point and sets its offset from there. Both anchors are
    /// made equal so the control keeps the size it was created with instead of stretching; the
    /// pivot is left as it was.
    /// </summary>
    static void Place(Component control, Vector2 anchor, Vector2 position)
    {
        var rect = RectTransform.Of(control.GameObject);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
    }

    static PopupSelectJob JobSplash(Transform canvas)
    {
        var go = UiBuilder.Stretched("PopupSelectJob", canvas);
        // The veil comes first so that everything added after it is drawn on top of it.
        HubWidgets.Veil(go.Transform, veilColour);
        var splash = go.AddComponent<PopupSelectJob>();
        var ring = UiBuilder.Rect("Spin", go.Transform, centre, new Vector2(0f, 120f), new Vector2(620f, 620f));
        UiBuilder.Image(ring, SpriteLibrary.Ring(24), titleColour.WithAlpha(0.7f));
        // The ring is a sibling of the weapon icon, centred on the same point, and not its parent.
        // It can be turned or scaled without moving the icon.
        splash.bgWeapon = ring.Transform;
        HubWidgets.Label(UiBuilder.Rect("Caption", go.Transform, centre, new Vector2(0f, 520f), new Vector2(800f, 90f)), "YOUR JOB", 60, Color.White, true, StageScreens.Outline);
        splash.iconWeapon = HubWidgets.Icon("Weapon", go.Transform, SpriteLibrary.Circle(), centre, new Vector2(0f, 120f), new Vector2(360f, 360f));
        splash.txtTypeJob = HubWidgets.Label(UiBuilder.Rect("Job", go.Transform, centre, new Vector2(0f, -290f), new Vector2(1000f, 190f)), "CAPTAIN", 150, titleColour, true, StageScreens.Outline);
        go.SetActive(false);
        return splash;
    }

    static PopupWin WinPopup(Transform canvas)
    {
        var go = UiBuilder.Stretched("PopupWin", canvas);
        // Two cards, the title above and the prizes below, and no veil: the close-up of the winner stands between them.
        HubWidgets.Panel(UiBuilder.Rect("TitleCard", go.Transform, centre, winTitleCardCentre, winTitleCardSize), cardColour, 48);
        // With these sizes the title card covers y 320 to 640 and the prize card -665 to -195,
        // which leaves a clear strip about 515 high for the winner.
        HubWidgets.Panel(UiBuilder.Rect("PrizeCard", go.Transform, centre, winPrizeCardCentre, winPrizeCardSize), cardColour, 48);
        var popup = go.AddComponent<PopupWin>();
        HubWidgets.Label(UiBuilder.Rect("Title", go.Transform, centre, new Vector2(0f, 520f), new Vector2(1000f, 200f)), "VICTORY!", 160, titleColour, true, StageScreens.Outline);
        HubWidgets.Label(UiBuilder.Rect("Sub", go.Transform, centre, new Vector2(0f, 375f), new Vector2(900f, 100f)), "Last one standing", 64, Color.White, true, StageScreens.Outline);
        popup.btnGetBonus = HubWidgets.Button("BtnBonus", go.Transform, "+300", reviveColour, new Vector2(0f, -315f), new Vector2(620f, 180f), 90);
        // The button's own caption is kept so the amount can be rewritten; the AD tag is a
        // separate label on the corner and is not affected.
        popup.txtBtnBonus = HubWidgets.Caption(popup.btnGetBonus);
        HubWidgets.Label(UiBuilder.Rect("AdTag", popup.btnGetBonus.Transform, new Vector2(1f, 1f), new Vector2(-40f, -10f), new Vector2(110f, 50f)), "AD", 34, titleColour, true, StageScreens.Outline);
        popup.btnGetCoin = HubWidgets.Button("BtnCollect", go.Transform, "Collect 100", playColour, new Vector2(0f, -555f), new Vector2(480f, 140f), 64);
        popup.txtBtnCoin = HubWidgets.Caption(popup.btnGetCoin);
        go.SetActive(false);
        return popup;
    }

    static readonly Color giftColour = new(0.85f, 0.3f, 0.75f);
    static readonly Vector2 giftCardCentre = new(0f, 0f);
    static readonly Vector2 giftCardSize = new(1040f, 1460f);

    static readonly Color giftShade = new(0.62f, 0.16f, 0.55f);
    static readonly Color giftLight = new(0.96f, 0.5f, 0.86f);
    static readonly Color ribbonShade = new(0.85f, 0.6f, 0.1f);

    /// <summary>A wrapped box seen a little from above: a shaded body, a wider lid with its light top edge, a ribbon both ways and a bow of two loops.</summary>
    static GameObject GiftBox(Transform popup)
    {
        // Everything hangs under this one object, so the popup can move or scale the box as a
        // whole. The shapes are laid from back to front, and changing their order changes what
        // hides what.
        var box = UiBuilder.Rect("GiftBox", popup, centre, new Vector2(0f, 180f), new Vector2(420f, 420f));
        HubWidgets.Shape("Body", box.Transform, SpriteLibrary.RoundedRect(30), giftColour, new Vector2(0f, -60f), new Vector2(360f, 280f));
        // Reaches from x 40 to 180, flush with the body's right edge, so that side looks turned
        // from the light.
        HubWidgets.Shape("BodyShade", box.Transform, SpriteLibrary.RoundedRect(30), giftShade, new Vector2(110f, -60f), new Vector2(140f, 280f));
        HubWidgets.Shape("RibbonDown", box.Transform, SpriteLibrary.RoundedRect(6), titleColour, new Vector2(0f, -60f), new Vector2(64f, 280f));
        HubWidgets.Shape("Lid", box.Transform, SpriteLibrary.RoundedRect(24), giftLight, new Vector2(0f, 105f), new Vector2(410f, 90f));
        // The lid covers y 60 to 150 and this darker strip 60 to 110, so the lighter upper 40
        // units remain as the top edge. The lid also overlaps the body, which ends at 80, so no
        // gap shows between them.
        HubWidgets.Shape("LidShade", box.Transform, SpriteLibrary.RoundedRect(24), giftColour, new Vector2(0f, 85f), new Vector2(410f, 50f));
        HubWidgets.Shape("RibbonLid", box.Transform, SpriteLibrary.RoundedRect(6), ribbonShade, new Vector2(0f, 100f), new Vector2(70f, 90f));
        // Mirrors one half of the bow: the side flips both the x offset and the tilt, giving loops
        // at -62 and 62 turned by -20 and 20 degrees.
        foreach (var side in new[] { -1f, 1f })
        {
            HubWidgets.Shape("Loop", box.Transform, SpriteLibrary.Ring(22), titleColour, new Vector2(side * 62f, 182f), new Vector2(120f, 86f), side * 20f);
            HubWidgets.Shape("Tail", box.Transform, SpriteLibrary.RoundedRect(10), ribbonShade, new Vector2(side * 40f, 130f), new Vector2(26f, 70f), side * -30f);
        }
        // Drawn last to cover the place where the loops and tails meet.
        HubWidgets.Shape("Knot", box.Transform, SpriteLibrary.Circle(), ribbonShade, new Vector2(0f, 165f), new Vector2(56f, 56f));
        return box;
    }

    static PopupProgressGift GiftPopup(Transform canvas)
    {
        var go = UiBuilder.Stretched("PopupProgressGift", canvas);
        Backdrop(go.Transform, giftCardCentre, giftCardSize);
        var popup = go.AddComponent<PopupProgressGift>();
        popup.txtTitle = HubWidgets.Label(UiBuilder.Rect("Title", go.Transform, centre, new Vector2(0f, 560f), new Vector2(1000f, 170f)), "SECRET GIFT", 120, titleColour, true, StageScreens.Outline);
        popup.imgGiftBox = GiftBox(go.Transform).Transform;
        var bar = UiBuilder.Rect("Bar", go.Transform, centre, new Vector2(0f, -110f), new Vector2(700f, 56f));
        UiBuilder.Image(bar, SpriteLibrary.RoundedRect(20), new Color(0f, 0f, 0f, 0.5f));
        var fill = UiBuilder.Image(UiBuilder.Stretched("Fill", bar.Transform), SpriteLibrary.RoundedRect(20), giftColour);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        popup.progressGift = fill;
        // Created after the fill, so the percentage stays readable over it.
        popup.txtProgress = HubWidgets.Label(UiBuilder.Stretched("Percent", bar.Transform), "0%", 44, Color.White, true, StageScreens.Outline);

        // The prize's icon is centred on the same point as the gift box and comes later among the
        // siblings, so it appears in front of the box once this group is activated.
        var open = UiBuilder.Stretched("GiftOpen", go.Transform);
        var icon = UiBuilder.Rect("Item", open.Transform, centre, new Vector2(0f, 180f), new Vector2(300f, 300f));
        popup.iconFreeGift = UiBuilder.Image(icon, SpriteLibrary.Circle(), Color.White);
        open.SetActive(false);
        popup.objGiftOpen = open;

        // One of two alternative button groups: this one for a full bar, with OPEN and NO THANKS,
        // and the next for a bar still filling, with CONTINUE. Both start hidden, so the popup has
        // no button to press until one group is switched on.
        var full = UiBuilder.Stretched("FullProgress", go.Transform);
        popup.btnGetGift = HubWidgets.Button("BtnOpen", full.Transform, "OPEN", giftColour, new Vector2(0f, -320f), new Vector2(560f, 170f), 90);
        popup.btnClose2 = HubWidgets.Button("BtnClose2", full.Transform, "NO THANKS", closeColour, new Vector2(0f, -540f), new Vector2(440f, 120f), 56);
        full.SetActive(false);
        popup.objFullProgress = full;

        var notFull = UiBuilder.Stretched("NoFullProgress", go.Transform);
        popup.btnClose1 = HubWidgets.Button("BtnContinue", notFull.Transform, "CONTINUE", playColour, new Vector2(0f, -360f), new Vector2(560f, 170f), 80);
        notFull.SetActive(false);
        popup.objNoFullProgress = notFull;
        go.SetActive(false);
        return popup;
    }

    // ---- the cards the popups stand on: the fight's HUD stays up under them, and a card hides it behind the popup ----
    static readonly Color cardColour = new(0.1f, 0.09f, 0.2f, 1f);
    static readonly Vector2 pauseCardCentre = new(0f, 130f);
    static readonly Vector2 pauseCardSize = new(1040f, 1160f);
    /// <summary>
    /// Covers y -670 to 630, enough for the defeat title at the top and the NO THANKS button, which
    /// ends at -585.
    /// </summary>
    static readonly Vector2 endCardCentre = new(0f, -20f);
    static readonly Vector2 endCardSize = new(1040f, 1300f);
    static readonly Vector2 winTitleCardCentre = new(0f, 480f), winTitleCardSize = new(1000f, 320f);
    static readonly Vector2 winPrizeCardCentre = new(0f, -430f), winPrizeCardSize = new(760f, 470f);

    /// <summary>The veil over the field and the card the popup's contents stand on.</summary>
    static void Backdrop(Transform popup, Vector2 centreAt, Vector2 size)
    {
        // Veil first, then card. Callers run this before adding their contents, otherwise the card
        // would cover them.
        HubWidgets.Veil(popup, veilColour);
        HubWidgets.Panel(UiBuilder.Rect("Card", popup, centre, centreAt, size), cardColour, 48);
    }

    static PopupPause PausePopup(Transform canvas)
    {
        var go = UiBuilder.Stretched("PopupPause", canvas);
        Backdrop(go.Transform, pauseCardCentre, pauseCardSize);
        var popup = go.AddComponent<PopupPause>();
        HubWidgets.Label(UiBuilder.Rect("Title", go.Transform, centre, new Vector2(0f, 420f), new Vector2(1000f, 200f)), "PAUSED", 150, titleColour, true, StageScreens.Outline);
        // The out argument writes straight into the popup, so btnTurnMusic and btnTurnSound have
        // to stay fields; a property cannot be passed this way. The two switches are 180 apart,
        // which leaves 50 between their buttons.
        popup.txtMusic = Switch(go.Transform, "MUSIC", 150f, out popup.btnTurnMusic);
        popup.txtSound = Switch(go.Transform, "SOUND", -30f, out popup.btnTurnSound);
        popup.btnBack = HubWidgets.Button("BtnBack", go.Transform, "RESUME", playColour, new Vector2(0f, -300f), new Vector2(560f, 170f), 80);
        go.SetActive(false);
        return popup;
    }

    /// <summary>A labelled switch whose button shows ON or OFF.</summary>
    static Text Switch(Transform parent, string caption, float y, out Button? button)
    {
        HubWidgets.Label(UiBuilder.Rect(caption, parent, centre, new Vector2(-170f, y), new Vector2(360f, 110f)), caption, 70, Color.White, true, StageScreens.Outline);
        // The caption starts as ON whatever the stored setting may be. It is returned so that the
        // popup can write the real state.
        button = HubWidgets.Button("Btn" + caption, parent, "ON", reviveColour, new Vector2(190f, y), new Vector2(260f, 130f), 64);
        return HubWidgets.Caption(button);
    }

    static PopupLose LosePopup(Transform canvas)
    {
        var go = UiBuilder.Stretched("PopupLose", canvas);
        Backdrop(go.Transform, endCardCentre, endCardSize);
        var popup = go.AddComponent<PopupLose>();
        HubWidgets.Label(UiBuilder.Rect("Title", go.Transform, centre, new Vector2(0f, 420f), new Vector2(1000f, 200f)), "SMASHED!", 160, smashColour, true, StageScreens.Outline);
        popup.btnRevive = HubWidgets.Button("BtnRevive", go.Transform, "REVIVE", reviveColour, new Vector2(0f, -260f), new Vector2(620f, 180f), 90);
        // A child of the revive button, hung 40 below its lower edge, so the countdown bar moves
        // and disappears together with the button. It stays above NO THANKS, whose upper edge is
        // at -455 while the bar ends near -403.
        var bar = UiBuilder.Rect("ReviveTime", popup.btnRevive.Transform, bottom, new Vector2(0f, -40f), new Vector2(560f, 26f));
        UiBuilder.Image(bar, SpriteLibrary.RoundedRect(12), new Color(0f, 0f, 0f, 0.5f));
        var fill = UiBuilder.Image(UiBuilder.Stretched("Fill", bar.Transform), SpriteLibrary.RoundedRect(12), Color.White);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        popup.progressRevive = fill;
        popup.btnClose = HubWidgets.Button("BtnClose", go.Transform, "NO THANKS", closeColour, new Vector2(0f, -520f), new Vector2(480f, 130f), 60);
        go.SetActive(false);
        return popup;
    }
}
