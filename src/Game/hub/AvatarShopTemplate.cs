/*
 * Builds the avatar shop in code and hands back the ShopManager that refers to its parts. Create
 * registers the item icons, creates the DataManager object and the preview stage, then lets a
 * template call Build for the screen itself. Build lays out the top bar, preview and lower panel,
 * with Bar, Tab and TabFor making the repeated pieces and storing their references in the
 * components. Tabs receive a tile template rather than finished tiles. Frames, arrow and padlock
 * are lazily painted sprites shared by the widgets, and PaintFrames can force them ahead of the
 * first build.
 */
using Engine;
using mygame.sdk;

namespace Hub;

/// <summary>
/// The avatar shop's objects: the "DataManager" object, the preview stage, and the shop screen with its top bar
/// (back, title, money), the drag area over the preview with the shop's tall native ad slot at its right, the muscle
/// and weight sliders, the three tabs and their scrolling grids of item tiles with prices.
/// </summary>
public static class AvatarShopTemplate
{
    /// <summary>Items of each tab.</summary>
    public static int OutfitItems => AvatarItemsTemplate.OutfitCount;
    /// <summary>
    /// The counts come straight from AvatarItemsTemplate and also become each tab's numItem, so the
    /// catalogue there decides how many items a tab has.
    /// </summary>
    public static int HairItems => AvatarItemsTemplate.HairCount;
    public static int HatItems => AvatarItemsTemplate.HatCount;

    /// <summary>Tab ids (positions in the tab group): the outfit tab is the one that opens first.</summary>
    public const int HairTab = 0, OutfitTab = 1, HatTab = 2;

    static readonly Color barColor = new(0.11f, 0.09f, 0.22f), panelColor = new(0.2f, 0.17f, 0.36f);
    static readonly Color trackColor = new(0.09f, 0.08f, 0.18f), muscleColor = new(0.95f, 0.45f, 0.25f), weightColor = new(0.3f, 0.75f, 0.9f);
    static readonly Color gold = new(1f, 0.82f, 0.25f), backColor = new(0.95f, 0.4f, 0.3f);
    /// <summary>
    /// These serve as anchors and pivots, as fractions of a rectangle measured from its lower-left
    /// corner.
    /// </summary>
    static readonly Vector2 centre = new(0.5f, 0.5f), top = new(0.5f, 1f);
    /// <summary>
    /// Used for both the grid's cells and the tile template's own size, so frame, icon and price
    /// keep the proportions they were laid out for.
    /// </summary>
    static readonly Vector2 tileSize = new(230f, 230f);
    /// <summary>
    /// Four columns need 4 x 230 + 3 x 22 + 20 of padding = 1006 units. On a canvas 1080 wide the
    /// tab's view is 1020, so a fifth column or a larger tile would not fit.
    /// </summary>
    const int columns = 4;

    // The tall native slot stands in the preview's right margin, clear of the avatar in the middle.
    static readonly Vector2 nativePlace = new(-NativeSlotTemplate.TallSize.X * 0.5f - 25f, 0f);

    /// <summary>
    /// Builds the shop under <paramref name="canvas"/> (stretched over it) with its data manager and preview stage;
    /// <paramref name="back"/> is the shop's back arrow, for the menu to wire to its return.
    /// </summary>
    public static ShopManager Create(Transform canvas, out Button back)
    {
        // The tabs get only a name prefix and an item count, not pictures, so the icons are
        // registered before any tab exists.
        AvatarItemsTemplate.RegisterIcons();
        // Comes before the screen because DataManager registers itself and loads the record in
        // Awake; DataManager.Instance has nothing to return until then.
        new Template("DataManager", () => new GameObject("DataManager").AddComponent<DataManager>().GameObject).Instantiate();
        var (studio, avatar) = AvatarStudioTemplate.Create();
        ShopManager? shop = null;
        // A lambda cannot capture an out parameter, so the button travels through this local and
        // is copied to back afterwards.
        Button? backButton = null;
        // The factory passes its results out through the captured locals. Both stay null until
        // Instantiate has run it, and the lines that follow depend on that order.
        new Template("AvatarShop", () =>
        {
            var root = UiBuilder.Stretched("AvatarShop", canvas);
            shop = Build(root, out backButton);
            return root;
        }).Instantiate(canvas);
        // Build knows nothing of the stage, so these two links are made here. The studio arrives
        // inactive, and Create leaves it so.
        shop!.character = avatar;
        shop.studio = studio;
        back = backButton!;
        return shop;
    }

    /// <summary>
    /// Fills every manager field set in this class except character and studio, which Create adds
    /// once the tree exists.
    /// </summary>
    static ShopManager Build(GameObject root, out Button back)
    {
        var manager = root.AddComponent<ShopManager>();

        // The bar, preview and panel meet at ViewTop (0.86) and ViewBottom (0.48), the same
        // constants that set the avatar camera's viewport. Changing them there moves the picture
        // and the interface together; a number typed here would split them.
        var bar = UiBuilder.Rect("TopBar", root.Transform, new Vector2(0f, AvatarStudioTemplate.ViewTop), Vector2.One, centre, Vector2.Zero, Vector2.Zero);
        UiBuilder.Image(bar, null, barColor, true);
        back = HubWidgets.ShadowButton("BtnBack", bar.Transform, new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(150f, 130f), backColor, "", 60);
        HubWidgets.Icon("Arrow", back.Transform, BackArrow(), centre, Vector2.Zero, new Vector2(90f, 90f));
        // The title stands left of centre because the wallet is wider than the back button. On a
        // canvas 1080 wide the three span about 35 to 185, 265 to 625 and 690 to 1050.
        HubWidgets.Label(UiBuilder.Rect("Title", bar.Transform, centre, new Vector2(-95f, 0f), new Vector2(360f, 130f)), "AVATAR", 80, gold)
            .GameObject.AddComponent<Outline>().EffectColor = new Color(0.4f, 0.2f, 0f);
        var wallet = UiBuilder.Rect("Money", bar.Transform, new Vector2(1f, 0.5f), new Vector2(-210f, 0f), new Vector2(360f, 110f));
        UiBuilder.Image(wallet, SpriteLibrary.RoundedRect(36), trackColor);
        HubWidgets.Icon("Icon", wallet.Transform, WheelIcons.Find(WheelIcons.Money), new Vector2(0f, 0.5f), new Vector2(65f, 0f), new Vector2(95f, 95f));
        var moneyText = HubWidgets.Label(UiBuilder.Rect("Text", wallet.Transform, centre, new Vector2(45f, 0f), new Vector2(230f, 90f)), "0", 64, Color.White);
        manager.money = moneyText;

        var preview = UiBuilder.Rect("Preview", root.Transform, new Vector2(0f, AvatarStudioTemplate.ViewBottom), new Vector2(1f, AvatarStudioTemplate.ViewTop), centre, Vector2.Zero, Vector2.Zero);
        // A clear image leaves the avatar camera's picture visible while giving the drag area a
        // graphic that can receive the pointer.
        UiBuilder.Image(preview, null, Color.Clear, true);
        manager.rotatorPanel = preview.AddComponent<RotatorPanel>();
        HubWidgets.Label(UiBuilder.Rect("Hint", preview.Transform, Vector2.Zero, new Vector2(170f, 40f), new Vector2(300f, 50f)),
            "DRAG TO TURN", 34, new Color(1f, 1f, 1f, 0.7f));
        // Added after the drag component's own image and as its child, so the slot lies on top of
        // the drag area at its right edge.
        NativeSlotTemplate.BuildTall(preview.Transform, E_PlacementNative.nt_shop, new Vector2(1f, 0.5f), nativePlace);

        // Rows inside are placed downwards from the panel's top edge: sliders centred at 70 and
        // 170, tab buttons at 290, grids from 370. The buttons are 110 high and end at 345, which
        // leaves 25 above the grid; moving one row means checking the next.
        var panel = UiBuilder.Rect("Panel", root.Transform, Vector2.Zero, new Vector2(1f, AvatarStudioTemplate.ViewBottom), centre, Vector2.Zero, Vector2.Zero);
        UiBuilder.Image(panel, null, panelColor, true);
        manager.muscleBar = Bar("Muscle", panel.Transform, new Vector2(0f, -70f), "MUSCLE", muscleColor);
        manager.weightBar = Bar("Weight", panel.Transform, new Vector2(0f, -170f), "WEIGHT", weightColor);

        var group = panel.AddComponent<TabGroup>();
        var hair = Tab<ShopHair>("ShopHair", panel.Transform, AvatarItemsTemplate.HairIconPrefix, HairItems);
        var outfit = Tab<ShopClothes>("ShopClothes", panel.Transform, AvatarItemsTemplate.OutfitIconPrefix, OutfitItems);
        var hat = Tab<ShopHat>("ShopHat", panel.Transform, AvatarItemsTemplate.HatIconPrefix, HatItems);
        // The order must follow the tab ids: index 0 is HairTab, 1 OutfitTab and 2 HatTab.
        group.shops = new List<Shop> { hair, outfit, hat };
        // The list follows the ids, but the screen does not: outfit stands at the left (-340),
        // hair in the middle and hats at the right. Rearrange the tabs on screen through their
        // positions, not by reordering this list.
        group.buttons = new List<TabButton>
        {
            TabFor("TabHair", panel.Transform, new Vector2(0f, -290f), "HAIR", HairTab),
            TabFor("TabOutfit", panel.Transform, new Vector2(-340f, -290f), "OUTFIT", OutfitTab),
            TabFor("TabHat", panel.Transform, new Vector2(340f, -290f), "HAT", HatTab),
        };
        manager.tabGroup = group;
        // A second list with the same shops, so adding a tab to the group's list alone would not
        // reach the manager.
        manager.shops = new List<Shop> { hair, outfit, hat };
        return manager;
    }

    /// <summary>
    /// Makes one labelled slider row. Across its 1000 units the label takes 0 to 220, the track 310
    /// to 830 and the amount 880 to 1000.
    /// </summary>
    static SliderBar Bar(string name, Transform parent, Vector2 position, string label, Color color)
    {
        var row = UiBuilder.Rect(name + "Bar", parent, top, position, new Vector2(1000f, 90f));
        var bar = row.AddComponent<SliderBar>();
        HubWidgets.Label(UiBuilder.Rect("Label", row.Transform, new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(220f, 80f)), label, 42, Color.White);

        var track = UiBuilder.Rect("Slider", row.Transform, centre, new Vector2(70f, 0f), new Vector2(520f, 34f));
        UiBuilder.Image(track, SpriteLibrary.RoundedRect(17), trackColor, true);
        // The fill and the handle each get a parent stretched over the track, so both are measured
        // against its full width. The handle is 70 wide and overhangs the track by half of that at
        // the ends.
        var fillArea = UiBuilder.Stretched("FillArea", track.Transform);
        var fill = UiBuilder.Stretched("Fill", fillArea.Transform);
        UiBuilder.Image(fill, SpriteLibrary.RoundedRect(17), color);
        var handleArea = UiBuilder.Stretched("HandleArea", track.Transform);
        var handle = UiBuilder.Rect("Handle", handleArea.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(70f, 70f));
        UiBuilder.Image(handle, SpriteLibrary.Circle(), Color.White);
        handle.AddComponent<Shadow>().EffectDistance = new Vector2(0f, -5f);
        var slider = track.AddComponent<Slider>();
        slider.FillRect = RectTransform.Of(fill);
        slider.HandleRect = RectTransform.Of(handle);
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        // Whole steps from 0 to 100 match the integer muscle and weight that DataManager stores.
        slider.WholeNumbers = true;
        bar.slider = slider;

        bar.amountText = HubWidgets.Label(UiBuilder.Rect("Amount", row.Transform, new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(120f, 80f)), "0", 48, color);
        return bar;
    }

    /// <summary>
    /// Makes a clipped, vertically scrolling grid and puts the shop component T on its view. All
    /// three tabs occupy the same rectangle, so they overlap unless only one is active.
    /// </summary>
    static T Tab<T>(string name, Transform parent, string prefix, int items) where T : Shop, new()
    {
        var view = UiBuilder.Rect(name, parent, Vector2.Zero, Vector2.One, centre, Vector2.Zero, Vector2.Zero);
        var rect = RectTransform.Of(view);
        // The offsets inset the view from the panel: 30 at the sides, 24 at the bottom and 370 at
        // the top, where the sliders and tab buttons are.
        rect.OffsetMin = new Vector2(30f, 24f);
        rect.OffsetMax = new Vector2(-30f, -370f);
        UiBuilder.Image(view, SpriteLibrary.RoundedRect(30), new Color(0f, 0f, 0f, 0.22f), true);
        view.AddComponent<RectMask2D>();
        // Anchored and pivoted at the top with no height of its own, so the content grows
        // downwards as rows are added and its first row stays at the top.
        var content = UiBuilder.Rect("Content", view.Transform, new Vector2(0f, 1f), Vector2.One, top, Vector2.Zero, Vector2.Zero);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = tileSize;
        grid.Spacing = new Vector2(22f, 22f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectOffset(10f, 10f, 18f, 18f);
        // The height follows the rows: ten items make three rows, or 3 x 230 + 2 x 22 + 36 = 770
        // units. The scroll range depends on this.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = RectTransform.Of(content);
        scroll.Viewport = rect;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;

        var shop = view.AddComponent<T>();
        shop.prefix = prefix;
        shop.numItem = items;
        shop.holder = content.Transform;
        // The tabs share one template; what differs between them is the prefix, the count and the
        // holder.
        shop.itemTemplate = TileTemplate;
        return shop;
    }

    static TabButton TabFor(string name, Transform parent, Vector2 position, string label, int id)
    {
        var go = UiBuilder.Rect(name, parent, top, position, new Vector2(320f, 110f));
        var image = UiBuilder.Image(go, TabOff(), Color.White, true);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedScale = 0.95f;
        HubWidgets.ShadowLabel("Text", go.Transform, label, 52, Color.White);
        var tab = go.AddComponent<TabButton>();
        // Must equal this tab's index in the group's lists.
        tab.id = id;
        tab.selectSpr = TabOn();
        tab.deselectSpr = TabOff();
        return tab;
    }

    /// <summary>One item tile: frame, icon and, while locked, a dim cover with a padlock and the price.</summary>
    static readonly Template TileTemplate = new("ItemShopButton", () =>
    {
        var tile = new GameObject("Item");
        RectTransform.Of(tile).SizeDelta = tileSize;
        var frame = UiBuilder.Image(tile, TileOff(), Color.White, true);
        var button = tile.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.PressedScale = 0.95f;
        var icon = HubWidgets.Icon("Icon", tile.Transform, SpriteLibrary.Solid(), centre, new Vector2(0f, 8f), new Vector2(176f, 176f));

        // Created after the icon so that it draws over it. Padlock and price are its children, so
        // switching off this one object, kept as lockObject, uncovers the whole tile.
        var cover = UiBuilder.Stretched("Lock", tile.Transform);
        UiBuilder.Image(cover, SpriteLibrary.RoundedRect(30), new Color(0.05f, 0.04f, 0.12f, 0.55f));
        HubWidgets.Icon("Padlock", cover.Transform, Padlock(), new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(60f, 60f));
        var price = UiBuilder.Rect("Price", cover.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(200f, 60f));
        UiBuilder.Image(price, SpriteLibrary.RoundedRect(28), new Color(0.1f, 0.5f, 0.25f, 0.95f));
        HubWidgets.Icon("Coin", price.Transform, WheelIcons.Find(WheelIcons.Money), new Vector2(0f, 0.5f), new Vector2(38f, 0f), new Vector2(52f, 52f));
        HubWidgets.Label(UiBuilder.Rect("Text", price.Transform, centre, new Vector2(22f, 0f), new Vector2(130f, 54f)),
            ItemShopButton.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), 44, Color.White);

        var item = tile.AddComponent<ItemShopButton>();
        item.icon = icon;
        // The frame is both the button's graphic and the picture that shows selection, through the
        // select and deSelect sprites.
        item.status = frame;
        item.select = TileOn();
        item.deSelect = TileOff();
        item.lockObject = cover;
        return tile;
    });

    // Painted once, by whichever thread asks first: the splash's worker, or the shop's first build.
    static readonly Lazy<Sprite> tileOff = new(() => new IconPainter("shop_tile", 96)
        .Box(Vector2.Zero, Vector2.One, 0.3f, new Color(0.55f, 0.52f, 0.75f))
        .Box(new Vector2(0.05f), new Vector2(0.95f), 0.26f, new Color(0.93f, 0.92f, 0.98f)).ToSprite(36f));

    /// <summary>
    /// The rim is 12% wide against 5% on the plain tile, about 11 pixels of 96 instead of 5, so
    /// selection shows by thickness as well as colour.
    /// </summary>
    static readonly Lazy<Sprite> tileOn = new(() => new IconPainter("shop_tile_selected", 96)
        .Box(Vector2.Zero, Vector2.One, 0.3f, new Color(1f, 0.7f, 0.1f))
        .Box(new Vector2(0.12f), new Vector2(0.88f), 0.2f, new Color(1f, 0.97f, 0.82f)).ToSprite(36f));

    /// <summary>
    /// The upper box starts at 0.1, leaving a darker strip about 10 pixels high along the bottom as
    /// the tab's lip.
    /// </summary>
    static readonly Lazy<Sprite> tabOn = new(() => new IconPainter("shop_tab_on", 96)
        .Box(Vector2.Zero, Vector2.One, 0.32f, new Color(0.85f, 0.45f, 0.05f))
        .Box(new Vector2(0f, 0.1f), Vector2.One, 0.32f, new Color(1f, 0.62f, 0.15f)).ToSprite(38f));

    static readonly Lazy<Sprite> tabOff = new(() => new IconPainter("shop_tab_off", 96)
        .Box(Vector2.Zero, Vector2.One, 0.32f, new Color(0.12f, 0.1f, 0.25f))
        .Box(new Vector2(0f, 0.1f), Vector2.One, 0.32f, new Color(0.32f, 0.28f, 0.55f)).ToSprite(38f));

    static readonly Lazy<Sprite> backArrow = new(() => new IconPainter("shop_back")
        .Polygon(Color.White, new Vector2(0.08f, 0.5f), new Vector2(0.5f, 0.9f), new Vector2(0.5f, 0.64f), new Vector2(0.92f, 0.64f),
            new Vector2(0.92f, 0.36f), new Vector2(0.5f, 0.36f), new Vector2(0.5f, 0.1f)).ToSprite());

    /// <summary>
    /// Later shapes cover earlier ones. The shackle's ends at 0.55 are hidden by the body, which
    /// reaches 0.58, and the keyhole goes on last.
    /// </summary>
    static readonly Lazy<Sprite> padlock = new(() => new IconPainter("shop_padlock")
        .Arc(new Vector2(0.5f, 0.55f), 0.28f, 0.1f, 0f, 180f, new Color(0.8f, 0.8f, 0.85f))
        .Box(new Vector2(0.14f, 0.08f), new Vector2(0.86f, 0.58f), 0.08f, gold)
        .Disc(new Vector2(0.5f, 0.35f), 0.08f, new Color(0.35f, 0.22f, 0.05f)).ToSprite());

    /// <summary>
    /// The first call paints the sprite; later calls return the same one, so widgets share it and
    /// must not alter it.
    /// </summary>
    static Sprite TileOff() => tileOff.Value;
    static Sprite TileOn() => tileOn.Value;
    static Sprite TabOn() => tabOn.Value;
    static Sprite TabOff() => tabOff.Value;
    static Sprite BackArrow() => backArrow.Value;
    static Sprite Padlock() => padlock.Value;

    /// <summary>Paints the shop's frames, arrow and padlock if no one has yet; safe on a worker thread.</summary>
    internal static void PaintFrames()
    {
        // Reading Value forces the painting. Lazy lets one thread paint while others wait, and it
        // also keeps an exception, so a failed painting throws again at each later use. A new
        // frame left out of this array is painted on first use.
        foreach (var picture in new[] { tileOff, tileOn, tabOn, tabOff, backArrow, padlock }) _ = picture.Value;
    }
}
