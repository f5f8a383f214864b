/*
 * Builds the main menu's object tree in code and returns its wired MainMenu. Build is the entry
 * point: it lays the background and bubbles over the whole root, then stacks the header, title,
 * tile grid, shop button, promo button, ad slot and wheel under a safe-area node, where later
 * siblings draw over earlier ones. The helpers return the controls they make, and Build stores
 * them on MainMenu or hands them out in Header. No saved data is read here, so texts and bars hold
 * starting values until MainMenu.Initialized, which must run after Build, merges the saved list
 * and sets the locks.
 */
using Engine;
using mygame.sdk;

namespace Hub;

/// <summary>
/// The main menu's layout and editor data: the tiles in menu order with their prices and trial flags, the header
/// with the medal and money counters, the title, the scrolling grid of tiles in two columns, and under it, above
/// the banner, the menu's native ad slot.
/// </summary>
public static class MainMenuTemplate
{
    /// <summary>The tiles in menu order: stage id, price in medals, whether a locked tile offers a trial play.</summary>
    public static readonly (int Id, int Price, bool Trial)[] Tiles =
    {
        (1, 1, true), (4, 1, true), (2, 2, true), (3, 0, true), (5, 2, true), (14, 2, true),
        (11, 3, true), (9, 3, true), (7, 4, true), (15, 4, true), (20, 5, true), (8, 5, true),
        (0, 6, true), (12, 6, true), (13, 7, true), (10, 7, true), (6, 8, true), (16, 8, true),
        (17, 9, true), (19, 10, true), (21, 12, true), (18, 15, false),
    };

    /// <summary>
    /// BuildTile places a tile's contents with fixed offsets that assume this size, so a change
    /// here needs those offsets reworked too. Two columns with the spacing below come to 480 + 30 +
    /// 480 = 990 units across.
    /// </summary>
    public static readonly Vector2 TileSize = new(480f, 640f);
    public static readonly Vector2 TileSpacing = new(30f, 36f);
    const int columns = 2;

    // From the bottom of the safe area: the banner's band, the native slot above it, and the grid above the slot.
    const float bannerBand = 160f;
    /// <summary>
    /// The slot's centre, measured up from the bottom edge: 160 for the banner, a gap of 12, then
    /// 90, half of the 180 that gridBottom allows for the slot. That gives 262, with the slot
    /// reaching from 172 to 352.
    /// </summary>
    static readonly Vector2 nativePlace = new(0f, bannerBand + 12f + 90f);
    /// <summary>
    /// The grid's lower edge while the slot is showing: 160 + 12 + 180 + 16 = 368, which leaves 16
    /// units above the slot's top at 352. Keep the 180 here and the 90 in nativePlace in step.
    /// </summary>
    const float gridBottom = bannerBand + 12f + 180f + 16f;

    static readonly Color backgroundTop = new(0.3f, 0.36f, 0.92f);
    static readonly Color backgroundBottom = new(0.62f, 0.3f, 0.85f);
    static readonly Color pill = new(0.1f, 0.08f, 0.28f, 0.55f);
    static readonly Color titleOutline = new(0.2f, 0.1f, 0.45f);
    static readonly Color ribbon = new(1f, 0.82f, 0.2f);
    static readonly Color cardInk = new(0.16f, 0.14f, 0.3f);
    static readonly Color playGreen = new(0.22f, 0.78f, 0.38f);
    static readonly Color trialBlue = new(0.2f, 0.6f, 1f);

    /// <summary>The counters and buttons of the header that the hub wires to other parts.</summary>
    public sealed record Header(Text Medals, Text Money, Button Rate);

    /// <summary>Builds the menu under <paramref name="parent"/>: its root carries the <see cref="MainMenu"/> with its tiles.</summary>
    public static MainMenu Build(Transform parent, out Header header)
    {
        // Background and bubbles hang on the root and so fill the whole screen, while all that
        // must be read or tapped goes under the safe-area node made after them, which also keeps
        // it drawn on top.
        var root = UiBuilder.Stretched("MainMenu", parent);
        var menu = root.AddComponent<MainMenu>();
        UiBuilder.Image(UiBuilder.Stretched("Background", root.Transform), SpriteLibrary.Gradient(backgroundTop, backgroundBottom, true), Color.White, true);
        Decor(root.Transform);

        var safe = UiBuilder.Stretched("Safe", root.Transform);
        safe.AddComponent<SafeArea>();
        header = BuildHeader(safe.Transform);
        BuildTitle(safe.Transform);
        // Built before the shop button, the promo button and the wheel, so that those draw over
        // the tiles. The scroll view comes back as well, because its inset can only be set up once
        // the ad slot exists.
        menu.gameSelectButtons = BuildGrid(safe.Transform, out var grid);
        menu.shopButton = BuildShopButton(safe.Transform, out var hint);
        menu.tutSkin = hint;
        PromoButtonTemplate.Build(safe.Transform);
        var slot = NativeSlotTemplate.Build(safe.Transform, E_PlacementNative.nt_main, new Vector2(0.5f, 0f), nativePlace);
        var inset = grid.AddComponent<MenuGridInset>();
        // The slot must arrive with its adNativeObject already set, or this line throws. The inset
        // gets that view together with two lower edges for the grid: 368 with the slot and 160
        // without it.
        inset.slotView = slot.adNativeObject!.GameObject;
        inset.withSlot = gridBottom;
        inset.withoutSlot = bannerBand;
        // Last, so that the wheel's popup covers the menu and takes every tap while it is open.
        menu.luckySpin = LuckySpinTemplate.CreateMain(safe.Transform, SpinButtonPlace).luckySpin;
        // canvasScaler and backToMenu are still null at this point. MainMenu checks both before
        // use, so whoever wants them to take effect has to assign them, backToMenu before
        // Initialized adds its listener.
        return menu;
    }

    /// <summary>Where the wheel's round open button sits, from the menu's top-right corner.</summary>
    public static readonly Vector2 SpinButtonPlace = new(-120f, -330f);

    /// <summary>
    /// Mirrors SpinButtonPlace: the same height, and the same 120 units from the opposite side,
    /// measured from the top-left corner. The hint is placed relative to this value and follows it.
    /// </summary>
    static readonly Vector2 shopButtonPlace = new(120f, -330f);
    static readonly Color shopPink = new(0.95f, 0.35f, 0.6f);

    // The round shop button at the title's left, and the hint that points at it (hidden until armed).
    static Button BuildShopButton(Transform parent, out GameObject hint)
    {
        var topLeft = new Vector2(0f, 1f);
        var button = HubWidgets.RoundButton("ShopButton", parent, shopPink, shopButtonPlace, 170f, Shirt, topLeft);
        var label = HubWidgets.Label("Label", button.Transform, "SHOP", 36, Color.White, new Vector2(0f, -74f), new Vector2(170f, 50f), true, HubWidgets.Darker(shopPink, 0.45f));
        // The label hangs below the round button: its lower edge is at -74 - 25 = -99, the
        // button's at -85. It takes no pointer hits itself, so taps pass to whatever lies beneath.
        label.RaycastTarget = false;

        hint = UiBuilder.Rect("TutSkin", parent, topLeft, shopButtonPlace + new Vector2(0f, -165f), new Vector2(230f, 84f));
        HubWidgets.Shape("Pointer", hint.Transform, HubSprites.Triangle(), ribbon, new Vector2(0f, 48f), new Vector2(44f, 30f));
        HubWidgets.Panel(UiBuilder.Stretched("Bubble", hint.Transform), ribbon, 42);
        HubWidgets.Label(UiBuilder.Stretched("Text", hint.Transform), "NEW LOOKS!", 36, cardInk, true);
        // The ring sits on the shop button although it is a child of the hint: the hint is 165
        // below the button and the ring 165 above the hint, so -330 - 165 + 165 = -330. As a child
        // it shows and hides with the hint; change both offsets together.
        var pulse = UiBuilder.Rect("Pulse", hint.Transform, new Vector2(0f, 165f), new Vector2(12f, 12f));
        UiBuilder.Image(pulse, SpriteLibrary.Ring(16), Color.White.WithAlpha(0.7f));
        pulse.AddComponent<NotifyButton>().target = pulse.Transform;
        // MainMenu.BackToMenu shows the hint when MyUI.skinTutorial is 1 and moves that value on
        // to 2, so one arming gives one showing. OpenShop hides it again.
        hint.SetActive(false);
        return button;
    }

    static void Shirt(Transform art)
    {
        // Order matters: the body is drawn over the inner ends of the tilted sleeves. The collar
        // uses the button's own colour, so it looks like a neckline cut out of the shirt and must
        // change with shopPink.
        var white = Color.White;
        HubWidgets.Shape("SleeveLeft", art, SpriteLibrary.RoundedRect(8), white, new Vector2(-34f, 14f), new Vector2(34f, 56f), 40f);
        HubWidgets.Shape("SleeveRight", art, SpriteLibrary.RoundedRect(8), white, new Vector2(34f, 14f), new Vector2(34f, 56f), -40f);
        HubWidgets.Shape("Body", art, SpriteLibrary.RoundedRect(10), white, new Vector2(0f, 2f), new Vector2(62f, 78f));
        HubWidgets.Shape("Collar", art, SpriteLibrary.Circle(), shopPink, new Vector2(0f, 40f), new Vector2(26f, 20f));
    }

    static void Decor(Transform parent)
    {
        // Each entry is x, y and diameter.
        var bubbles = new[] { (-420f, 760f, 360f), (460f, 420f, 280f), (-380f, -300f, 240f), (420f, -700f, 420f), (0f, 60f, 180f) };
        foreach (var (x, y, d) in bubbles)
            HubWidgets.Shape("Bubble", parent, SpriteLibrary.Circle(), new Color(1f, 1f, 1f, 0.06f), new Vector2(x, y), new Vector2(d, d));
    }

    static Header BuildHeader(Transform parent)
    {
        // A strip across the full width, 150 units high, hung from the top edge. The counters are
        // 300 wide and centred at 210 and 560, so they cover 60 to 360 and 410 to 710, with 50
        // between them.
        var bar = UiBuilder.Inset("Header", parent, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -150f), Vector2.Zero);
        var top = new Vector2(0f, 1f);
        var medals = Counter(bar.Transform, "MedalCounter", new Vector2(210f, -80f), top, t => HubIcons.Medal(t, new Vector2(-130f, 4f), 104f));
        var money = Counter(bar.Transform, "MoneyCounter", new Vector2(560f, -80f), top, t => HubIcons.Coin(t, new Vector2(-130f, 0f), 84f));
        var rate = HubWidgets.RoundButton("RateButton", bar.Transform, new Color(1f, 0.62f, 0.2f), new Vector2(-90f, -80f), 112f,
            art => HubWidgets.Shape("Star", art, HubSprites.Star(), Color.White, Vector2.Zero, new Vector2(70f, 70f)), Vector2.One);
        return new Header(medals, money, rate);
    }

    static Text Counter(Transform parent, string name, Vector2 position, Vector2 anchor, Action<Transform> icon)
    {
        var box = UiBuilder.Rect(name, parent, anchor, position, new Vector2(300f, 92f));
        HubWidgets.Panel(box, pill, 46);
        // The icon is drawn before the text, at the pill's left end; the text is shifted 30 to the
        // right to make room for it.
        icon(box.Transform);
        var text = HubWidgets.Label("Value", box.Transform, "0", 54, Color.White, new Vector2(30f, 0f), new Vector2(210f, 80f), true, new Color(0f, 0f, 0f, 0.35f));
        return text;
    }

    static void BuildTitle(Transform parent)
    {
        var top = new Vector2(0.5f, 1f);
        // Made before the title so that it lies beneath it, offset 6 right and 8 down. This Label
        // overload takes no anchor, so both labels are moved to the top centre afterwards, and
        // their heights then count from the top edge.
        var shadow = HubWidgets.Label("TitleShadow", parent, "PLAYHUB", 136, new Color(0.1f, 0.05f, 0.3f, 0.45f), new Vector2(6f, -268f), new Vector2(660f, 160f));
        RectTransform.Of(shadow.GameObject).AnchorMin = RectTransform.Of(shadow.GameObject).AnchorMax = top;
        var title = HubWidgets.Label("Title", parent, "PLAYHUB", 136, Color.White, new Vector2(0f, -260f), new Vector2(660f, 160f), true, titleOutline);
        RectTransform.Of(title.GameObject).AnchorMin = RectTransform.Of(title.GameObject).AnchorMax = top;
        var band = UiBuilder.Rect("Ribbon", parent, top, new Vector2(0f, -372f), new Vector2(500f, 76f));
        HubWidgets.Panel(band, ribbon, 39);
        // The number comes from StageTable while the grid is built from Tiles, so a stage has to
        // be added to both for the ribbon to match the tiles shown.
        HubWidgets.Label(UiBuilder.Stretched("Text", band.Transform), StageTable.Count + " MINI GAMES", 44, cardInk, true);
    }

    static GameSelectButton[] BuildGrid(Transform parent, out GameObject view)
    {
        // The top inset of 440 clears the ribbon, whose lower edge is at 372 + 38 = 410. The
        // bottom starts at the banner's band, the same value the inset uses when there is no slot.
        view = UiBuilder.Inset("ScrollView", parent, Vector2.Zero, Vector2.One, new Vector2(0f, bannerBand), new Vector2(0f, -440f));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = UiBuilder.Stretched("Viewport", view.Transform);
        viewport.AddComponent<RectMask2D>();
        UiBuilder.Image(viewport, null, Color.Clear, true);
        var content = UiBuilder.Inset("Content", viewport.Transform, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        var contentRect = RectTransform.Of(content);
        // With the pivot on its top edge the content grows downwards as the fitter sets its
        // height, so the first row stays at the top. For 22 tiles in 11 rows that height is 24 +
        // 11 × 640 + 10 × 36 + 60 = 7484.
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.AnchoredPosition = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = TileSize;
        grid.Spacing = TileSpacing;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectOffset(0f, 0f, 24f, 60f);
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Viewport = RectTransform.Of(viewport);
        scroll.Content = contentRect;
        // The array order must equal the child order, and content must hold nothing but tiles:
        // MainMenu.ApplyOrder uses array indices as sibling places, and ApplyUnlocks frees the
        // tiles whose sibling index is below FreePlaces. Without a saved order those are stages 1,
        // 4 and 2, whatever their price.
        return Tiles.Select(t => BuildTile(content.Transform, t.Id, t.Price, t.Trial)).ToArray();
    }

    static GameSelectButton BuildTile(Transform parent, int id, int price, bool trial)
    {
        var accent = StageArtTemplate.AccentOf(id);
        var tile = UiBuilder.Rect("Tile_" + StageTable.NameOf(id), parent, Vector2.Zero, TileSize);
        var card = HubWidgets.Panel(tile, Color.White, 44, true);
        HubWidgets.Lip(tile, new Color(0.05f, 0.02f, 0.2f, 0.28f), 12f);
        var button = tile.AddComponent<Button>();
        button.TargetGraphic = card;
        button.PressedScale = 0.96f;
        var select = tile.AddComponent<GameSelectButton>();
        // This record is the tile's identity: MainMenu matches saved entries by its id and copies
        // it when an entry is missing. The price is only a starting value, since ApplyOrder may
        // replace it with that of another place.
        select.game = new Game { id = id, price = price, isTrial = trial };

        // Vertical budget, from the tile's centre: the picture covers 295 down to -25, the name
        // -33 to -97 and the info area -100 to -300. Moving one means checking its neighbours.
        var picture = UiBuilder.Rect("Picture", tile.Transform, new Vector2(0f, 135f), new Vector2(440f, 320f));
        HubWidgets.Panel(picture, accent, 32);
        HubWidgets.Panel(UiBuilder.Inset("Shine", picture.Transform, new Vector2(0f, 0.55f), Vector2.One, new Vector2(10f, 0f), new Vector2(-10f, -10f)), Color.White.WithAlpha(0.16f), 26);
        StageArtTemplate.Draw(id, picture.Transform);

        HubWidgets.Label("Name", tile.Transform, StageTable.TitleOf(id), 46, cardInk, new Vector2(0f, -65f), new Vector2(440f, 64f));

        var holder = UiBuilder.Rect("Info", tile.Transform, new Vector2(0f, -200f), new Vector2(440f, 200f));
        select.textHolder = holder;
        select.levelTxt = HubWidgets.Label("Level", holder.Transform, "Level: 1", 38, HubWidgets.Darker(accent, 0.75f), new Vector2(0f, 78f), new Vector2(420f, 46f));
        select.winText = HubWidgets.Label("Win", holder.Transform, "Win: 0", 32, new Color(0.15f, 0.6f, 0.3f), new Vector2(-100f, 34f), new Vector2(200f, 40f));
        select.loseText = HubWidgets.Label("Lose", holder.Transform, "Lose: 0", 32, new Color(0.85f, 0.3f, 0.3f), new Vector2(100f, 34f), new Vector2(200f, 40f));
        select.playButton = HubWidgets.Button("Play", holder.Transform, "PLAY", playGreen, new Vector2(0f, -40f), new Vector2(300f, 86f), 48);

        // Covers exactly the picture's rectangle, with the same corner radius, so the two must be
        // resized together.
        var veil = UiBuilder.Rect("LockVeil", tile.Transform, new Vector2(0f, 135f), new Vector2(440f, 320f));
        HubWidgets.Panel(veil, new Color(0.06f, 0.04f, 0.16f, 0.55f), 32);
        var padlock = UiBuilder.Rect("LockBadge", tile.Transform, GameSelectButton.LockPlaceWithoutTrial, new Vector2(130f, 130f));
        UiBuilder.Image(padlock, SpriteLibrary.Circle(), new Color(0.1f, 0.08f, 0.25f, 0.85f));
        HubIcons.Padlock(padlock.Transform, Vector2.Zero, 100f);
        // Shares its rectangle with the Info holder, which carries the counts and the play button.
        // This one belongs to lockObjs and the other is textHolder, so the two states of a tile
        // can swap in place.
        var info = UiBuilder.Rect("LockInfo", tile.Transform, new Vector2(0f, -200f), new Vector2(440f, 200f));
        select.statusText = HubWidgets.Label("Status", info.Transform, "UNLOCK WITH " + price + " MEDALS", 32, cardInk, new Vector2(0f, 78f), new Vector2(430f, 44f));
        var bar = UiBuilder.Rect("Progress", info.Transform, new Vector2(10f, 22f), new Vector2(360f, 48f));
        HubWidgets.Panel(bar, new Color(0.85f, 0.84f, 0.92f), 24);
        var fill = UiBuilder.Stretched("Fill", bar.Transform);
        var fillImage = UiBuilder.Image(fill, SpriteLibrary.Solid(), HubIcons.Gold);
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0f;
        // Insets the fill by 8 on each side, leaving 344 by 32 inside the 360 by 48 bar; a
        // FillAmount of 0.5 would colour 172 units.
        RectTransform.Of(fill).OffsetMin = new Vector2(8f, 8f);
        RectTransform.Of(fill).OffsetMax = new Vector2(-8f, -8f);
        select.priceFillImg = fillImage;
        select.priceText = HubWidgets.Label(UiBuilder.Stretched("Count", bar.Transform), price.ToString(), 34, cardInk, true);
        HubIcons.Medal(info.Transform, new Vector2(-190f, 26f), 76f);
        var unlock = UiBuilder.Rect("UnlockTag", info.Transform, new Vector2(0f, -40f), new Vector2(300f, 86f));
        HubWidgets.Panel(unlock, HubIcons.GoldDark, 43);
        HubWidgets.Label(UiBuilder.Stretched("Text", unlock.Transform), "UNLOCK", 44, Color.White, true, new Color(0.5f, 0.3f, 0f));

        // Made for every tile, whatever its trial flag, which travels in game.isTrial. It hangs on
        // the tile itself and is not in lockObjs, so toggling those objects leaves it as it is.
        select.trialButton = HubWidgets.Button("Trial", tile.Transform, "TRY", trialBlue, new Vector2(90f, 150f), new Vector2(210f, 96f), 44);
        var caption = RectTransform.Of(HubWidgets.Caption(select.trialButton).GameObject);
        // Moves the caption's left edge in by 80 to leave room for the video icon, which covers
        // about 23 to 83 units from the button's left side.
        caption.OffsetMin = new Vector2(80f, 6f);
        HubIcons.Video(select.trialButton.Transform, new Vector2(-52f, 2f), 60f);
        select.lockObjs = new[] { veil, padlock, info };
        return select;
    }
}
