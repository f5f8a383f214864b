/*
 * Builds the shop popup by code: a header, a lower panel with four tabs and four scrolling item
 * grids, and a small 3D stage that shows through the open band between them. ShopPopup calls Tab,
 * PreviewStage and View in turn and stores what they return in the PopupShop component. The four
 * views and the popup share one DemoCharacter, so the stage must exist before the views are made.
 * BuyBoxTemplate holds the recipe for a cell and is passed to each view. The popup, the views and
 * the stage are all left inactive, to be switched on when the shop is used.
 */
using Engine;
using Hub;
using static StageScene;

namespace tolvex.smasher;

public static partial class SmasherTemplate
{
    // ---- the shop (UI units of the 1080 x 1920 reference; screen fractions from the bottom) ----
    const float shopPreviewBottom = 0.54f, shopPreviewTop = 0.9f;
    /// <summary>
    /// Space left free under the item grids. The lower panel is 0.54 x 1920 = about 1037 units
    /// high, so 200 below and 136 above leave a window of about 700, less than two full rows of
    /// cells.
    /// </summary>
    const float shopListBottom = 200f;
    const float shopTabsHeight = 120f;
    /// <summary>
    /// Three columns fill the window: 3 x 320 for cells, 2 x 18 for gaps and 20 for padding make
    /// 1016, against 1080 - 48 = 1032 available. A wider cell or a fourth column would be cut off
    /// by the mask.
    /// </summary>
    const int shopColumns = 3;
    /// <summary>
    /// Used both by the grid and by the cell template, whose inner parts are placed by hand for
    /// this size; change it and those positions need another look.
    /// </summary>
    static readonly Vector2 shopCellSize = new(320f, 370f);

    /// <summary>Where the preview's stage stands: behind the arena's camera and out of its sight.</summary>
    static readonly Vector3 previewOrigin = new(0f, 0f, -500f);
    static readonly Vector3 previewCameraOffset = new(0f, 1.25f, -3.7f);
    /// <summary>
    /// Relative to the stage, like the camera offset; previewOrigin is added before LookAt, which
    /// takes a world position.
    /// </summary>
    static readonly Vector3 previewLookAt = new(0.3f, 0.9f, 0f);

    /// <summary>The preview's turn (degrees): facing the camera, a little to the side.</summary>
    const float previewYaw = 200f;

    static readonly Color shopPanel = new(0.16f, 0.14f, 0.3f, 0.97f);
    static readonly Color shopBackdrop = new(0.42f, 0.62f, 0.85f);
    static readonly Color cellColour = new(0.93f, 0.92f, 0.98f);
    static readonly Color currentCellColour = new(1f, 0.85f, 0.55f);
    static readonly Color tabColour = new(0.35f, 0.32f, 0.6f);
    static readonly Color buyColour = new(0.2f, 0.7f, 0.35f);
    static readonly Color adColour = new(0.2f, 0.55f, 0.95f);
    static readonly Color selectColour = new(0.55f, 0.5f, 0.75f);
    static readonly Color selectedColour = new(0.95f, 0.6f, 0.15f);

    static PopupShop ShopPopup(Transform canvas, Transform root, GameObject hidden)
    {
        var go = UiBuilder.Stretched("PopupShop", canvas);
        var shop = go.AddComponent<PopupShop>();
        // BuildUi passes the main menu's object here, which leaves the band over the preview free
        // of the menu's title and buttons.
        shop.objHiddenWhileOpen = hidden;
        var header = UiBuilder.Rect("Header", go.Transform, new Vector2(0f, shopPreviewTop), Vector2.One, centre, Vector2.Zero, Vector2.Zero);
        UiBuilder.Image(header, null, shopPanel, true);
        HubWidgets.Label(UiBuilder.Stretched("Title", header.Transform), "SHOP", 100, titleColour, true, StageScreens.Outline);
        shop.btnClose = HubWidgets.Button("BtnClose", header.Transform, "BACK", closeColour, Vector2.Zero, new Vector2(230f, 110f), 56);
        Place(shop.btnClose, new Vector2(0f, 0.5f), new Vector2(150f, 0f));

        // This panel ends at 0.54 and the header starts at 0.9. No image is laid between them,
        // because an opaque one there would cover the preview camera's picture.
        var list = UiBuilder.Rect("Panel", go.Transform, Vector2.Zero, new Vector2(1f, shopPreviewBottom), centre, Vector2.Zero, Vector2.Zero);
        UiBuilder.Image(list, null, shopPanel, true);
        var tabs = new[] { ("SKINS", 0), ("WEAPONS", 1), ("HATS", 2), ("PETS", 3) };
        // ToArray runs Tab once per entry, in order, so the positions in the array match the four
        // fields assigned next. Reordering the tuples means reordering that assignment too.
        var buttons = tabs.Select(t => Tab(list.Transform, t.Item1, t.Item2)).ToArray();
        (shop.btnTabSkin, shop.btnTabWeapon, shop.btnTabHat, shop.btnTabPet) = (buttons[0], buttons[1], buttons[2], buttons[3]);

        // The arena dresses the player in a random unlocked item of each kind; the selection only picks what the shop shows.
        HubWidgets.Label(UiBuilder.Rect("WearNote", go.Transform, new Vector2(0.5f, shopPreviewBottom), new Vector2(0f, 45f), new Vector2(1040f, 70f)),
            "In the arena you wear one of your items at random", 38, Color.White, true, StageScreens.Outline);

        // The stage goes under root and not under the canvas, since it is made of 3D objects seen
        // by their own camera.
        var (stage, demo) = PreviewStage(root);
        shop.previewStage = stage;
        shop.previewPlayer = demo;
        shop.svSkin = View<ScrollViewSkin>("ViewSkin", list.Transform, demo);
        shop.svWeapon = View<ScrollViewWeapon>("ViewWeapon", list.Transform, demo);
        shop.svHat = View<ScrollViewHat>("ViewHat", list.Transform, demo);
        shop.svPet = View<ScrollViewPet>("ViewPet", list.Transform, demo);
        go.SetActive(false);
        return shop;
    }

    static Button Tab(Transform panel, string caption, int index)
    {
        var button = HubWidgets.Button("Tab" + caption, panel, caption, tabColour, Vector2.Zero, new Vector2(250f, shopTabsHeight - 20f), 44);
        // Subtracting 1.5 centres four tabs: indices 0 to 3 land at -393, -131, 131 and 393. Steps
        // of 262 with buttons 250 wide leave gaps of 12. A fifth tab would need another offset and
        // narrower buttons.
        Place(button, top, new Vector2((index - 1.5f) * 262f, -shopTabsHeight / 2f - 6f));
        return button;
    }

    static T View<T>(string name, Transform parent, DemoCharacter demo) where T : ScrollViewBase, new()
    {
        var view = UiBuilder.Inset(name, parent, Vector2.Zero, Vector2.One, new Vector2(24f, shopListBottom), new Vector2(-24f, -shopTabsHeight - 16f));
        UiBuilder.Image(view, SpriteLibrary.RoundedRect(30), new Color(0f, 0f, 0f, 0.25f), true);
        view.AddComponent<RectMask2D>();
        // Anchored to the top edge with its pivot there, so the content grows downward as rows are
        // added and the first row stays at the top.
        var content = UiBuilder.Rect("Content", view.Transform, new Vector2(0f, 1f), Vector2.One, top, Vector2.Zero, Vector2.Zero);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = shopCellSize;
        grid.Spacing = new Vector2(18f, 18f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = shopColumns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectOffset(10f, 10f, 16f, 16f);
        // Takes the height from the grid's rows. Without it the content would keep its height of
        // zero and the ScrollRect would have nothing to scroll.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = RectTransform.Of(content);
        scroll.Viewport = RectTransform.Of(view);
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        var list = view.AddComponent<T>();
        list.content = content.Transform;
        list.templateBuyBox = BuyBoxTemplate;
        list.previewPlayer = demo;
        // The four views fill the same rectangle, so they start hidden and one at a time is meant
        // to be shown.
        view.SetActive(false);
        return list;
    }

    /// <summary>One cell: the item's icon and name, the gold and ad buttons while it is locked, SELECT once it is owned.</summary>
    static readonly Template BuyBoxTemplate = new("BuyBox", () =>
    {
        // The colours and sizes are read when this delegate runs, not when the field is
        // initialised, so it does not depend on the order in which the static fields of the
        // partial class are set.
        var go = new GameObject("BuyBox");
        RectTransform.Of(go).SizeDelta = shopCellSize;
        var frame = HubWidgets.Panel(go, cellColour, 36, true);
        var box = go.AddComponent<BuyBox>();
        box.btnCell = UiBuilder.Button(go, frame, 0.96f);
        box.imgFrame = frame;
        box.colourFrame = cellColour;
        box.colourCurrent = currentCellColour;
        box.imgIcon = HubWidgets.Icon("Icon", go.Transform, SpriteLibrary.Circle(), top, new Vector2(0f, -105f), new Vector2(170f, 170f));
        box.txtName = HubWidgets.Label(UiBuilder.Rect("Name", go.Transform, centre, new Vector2(0f, -30f), new Vector2(300f, 56f)), "", 38, new Color(0.2f, 0.18f, 0.35f));

        // Shares its place at the foot of the cell with PanelSelect below. Both are built active,
        // so one has to be hidden according to whether the item is owned.
        var buy = UiBuilder.Rect("PanelBuy", go.Transform, bottom, new Vector2(0f, 62f), new Vector2(300f, 96f));
        var panelBuy = buy.AddComponent<ParentBtnBuy>();
        panelBuy.btnBuy = HubWidgets.Button("BtnBuy", buy.Transform, "0", buyColour, new Vector2(-76f, 0f), new Vector2(144f, 86f), 40);
        panelBuy.txtPrice = HubWidgets.Caption(panelBuy.btnBuy);
        UiBuilder.Image(UiBuilder.Rect("Coin", panelBuy.btnBuy.Transform, new Vector2(0f, 1f), new Vector2(8f, -6f), new Vector2(34f, 34f)), SpriteLibrary.Circle(), gold);
        panelBuy.btnWatchAds = HubWidgets.Button("BtnAds", buy.Transform, "AD 0/1", adColour, new Vector2(76f, 0f), new Vector2(144f, 86f), 34);
        panelBuy.txtWatchAds = HubWidgets.Caption(panelBuy.btnWatchAds);
        box.panelBuy = panelBuy;

        var select = UiBuilder.Rect("PanelSelect", go.Transform, bottom, new Vector2(0f, 62f), new Vector2(280f, 86f));
        var panelSelect = select.AddComponent<ParentBtnSelect>();
        panelSelect.btnSelect = HubWidgets.Button("BtnSelect", select.Transform, "SELECT", selectColour, Vector2.Zero, new Vector2(280f, 86f), 40);
        panelSelect.txtSelect = HubWidgets.Caption(panelSelect.btnSelect);
        // The button's own background, handed over with both colours so that the selected state
        // can be shown by recolouring it.
        panelSelect.bgSelect = panelSelect.btnSelect.GameObject.GetComponent<Image>();
        panelSelect.colourSelect = selectColour;
        panelSelect.colourSelected = selectedColour;
        box.panelSelect = panelSelect;
        return go;
    });

    /// <summary>The preview's stage: a pedestal, a light, the preview character and a camera that draws it into the shop's open band.</summary>
    static (GameObject Stage, DemoCharacter Demo) PreviewStage(Transform root)
    {
        var stage = Child("ShopPreview", root);
        stage.Transform.Position = previewOrigin;
        var layer = StageLayers.Named(Constant.layerPreview);
        Shape(PrimitiveType.Cylinder, "Pedestal", stage.Transform, new Vector3(0f, -0.1f, 0f), new Vector3(2.6f, 0.1f, 2.6f), new Color(0.3f, 0.26f, 0.55f));
        Shape(PrimitiveType.Cylinder, "PedestalTop", stage.Transform, new Vector3(0f, 0.005f, 0f), new Vector3(2.3f, 0.01f, 2.3f), titleColour);
        var light = Child("Light", stage.Transform).AddComponent<Light>();
        light.Type = LightType.Point;
        // A range of 10 on a stage 500 units from the arena's origin keeps this light off the
        // fight.
        light.Range = 10f;
        light.Intensity = 1.2f;
        light.Transform.LocalPosition = new Vector3(1.5f, 3f, -2.5f);

        var demoObject = Child("DemoCharacter", stage.Transform);
        var demo = demoObject.AddComponent<DemoCharacter>();
        // The white shirt is also a marker: renderChar below is picked by exact white. Another
        // shirt colour, or a second white part, changes which renderers end up in that list.
        var outfit = new HumanoidOutfit { Shirt = Color.White, Trousers = new Color(0.22f, 0.24f, 0.32f) };
        var rig = HumanoidBuilder.Build("Body", outfit, demoObject.Transform);
        // The turn is put on the rig and not on its parent, so the costume and pet anchors keep
        // angles of their own.
        rig.Transform.LocalEulerAngles = new Vector3(0f, previewYaw, 0f);
        var animator = rig.GameObject.AddComponent<Animator>();
        animator.Controller = Controller();
        var bridge = rig.GameObject.AddComponent<AnimationCharacter>();
        bridge.animatorChar = animator;
        demo.mAnimCtrl = bridge;
        // A snapshot that includes inactive children. It is taken before Weapons runs, so anything
        // that call adds under the rig is not in it.
        demo.renderBody = rig.GameObject.GetComponentsInChildren<Renderer>(true).ToList();
        // A renderer without a material yields null here, which does not equal white, so it is
        // skipped.
        demo.renderChar = demo.renderBody.Where(r => r.SharedMaterial?.Color == Color.White).ToList();
        demo.mWeaponCtrl = Weapons(rig);
        demo.transfHat = rig.HatSlot;
        // A costume stands turned as the arena's figures do: a quarter turn under its anchor.
        demo.transfSkin = Anchor("SkinAnchor", demoObject.Transform, Vector3.Zero, new Vector3(0f, previewYaw - 90f, 0f));
        demo.transfPet = Anchor("PetAnchor", demoObject.Transform, petPreviewAnchor, new Vector3(0f, 30f, 0f));

        var cameraObject = Child("PreviewCamera", stage.Transform);
        var camera = cameraObject.AddComponent<Engine.Camera>();
        camera.ClearColor = shopBackdrop;
        camera.FieldOfView = 38f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 30f;
        camera.Depth = 10f;
        camera.Viewport = new Rect(0f, shopPreviewBottom, 1f, shopPreviewTop - shopPreviewBottom);
        // One bit for the preview layer, so this camera leaves out everything on other layers.
        camera.CullingMask = 1 << layer;
        cameraObject.Transform.LocalPosition = previewCameraOffset;
        cameraObject.Transform.LookAt(previewOrigin + previewLookAt);
        // Runs after the whole stage is built, inactive children included, because the camera
        // ignores objects on other layers. Whatever is hung on the anchors later is not covered by
        // this loop and needs the layer set as well.
        foreach (var t in stage.GetComponentsInChildren<Transform>(true)) t.GameObject.Layer = layer;
        stage.SetActive(false);
        return (stage, demo);
    }
}
