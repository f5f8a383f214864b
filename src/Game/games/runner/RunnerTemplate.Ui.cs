/*
 * Builds the runner's interface in code under one canvas: menu, in-game bars, battle bars, end
 * panels, test buttons and gold counter. BuildUi is the way in and calls the other builders in a
 * fixed order, because later steps use objects made by earlier ones and later siblings are drawn
 * over earlier ones. Each builder stores the widgets that change during play in fields of
 * UIController, MenuUI, IngameUI, BattleUI or EndGameUI, and keeps nothing itself. Bar and
 * ControllerButton give the bars and buttons their common look. The player must exist beforehand,
 * since effects and one HUD label are attached to it.
 */
using Engine;
using Hub;

namespace Orvan;

public static partial class RunnerTemplate
{
    /// <summary>
    /// Anchors are fractions of the parent, from (0, 0) at the bottom left to (1, 1) at the top
    /// right. Positions are offsets from them with y pointing up, so widgets at the top have a
    /// negative y and those at the bottom a positive one.
    /// </summary>
    static readonly Vector2 top = new(0.5f, 1f);
    static readonly Vector2 bottom = new(0.5f, 0f);
    static readonly Vector2 middle = new(0.5f, 0.5f);
    static readonly Color titleColor = new(1f, 0.8f, 0.2f);
    static readonly Color outline = new(0.1f, 0.06f, 0.18f, 0.9f);
    static readonly Color startColor = new(0.2f, 0.75f, 0.35f);
    static readonly Color characterColor = new(0.25f, 0.5f, 0.95f);
    static readonly Color noAdsColor = new(0.95f, 0.45f, 0.2f);
    static readonly Color testColor = new(0.45f, 0.45f, 0.55f);
    /// <summary>
    /// Shared by the bars and the gold counter, so a change shows on both.
    /// </summary>
    static readonly Color barBack = new(0.1f, 0.08f, 0.16f, 0.75f);
    static readonly Color progressColor = new(0.35f, 0.8f, 1f);
    static readonly Color healthColor = new(0.35f, 0.9f, 0.3f);
    static readonly Color bossColor = new(0.95f, 0.25f, 0.25f);
    static readonly Color panelColor = new(0.14f, 0.1f, 0.26f, 1f);
    static readonly Color veilColor = new(0f, 0f, 0f, 0.45f);
    /// <summary>The end panels dim the world further: the victory camera ends on a close-up that competes with the card.</summary>
    static readonly Color endVeilColor = new(0.05f, 0.04f, 0.1f, 0.78f);
    static readonly Color bannerBand = new(0.08f, 0.07f, 0.12f, 1f);
    static readonly Color continueColor = new(0.2f, 0.75f, 0.35f);
    static readonly Color retryColor = new(0.95f, 0.55f, 0.15f);
    static readonly Color loseTitle = new(1f, 0.35f, 0.3f);
    static readonly Color hpPlusColor = new(0.3f, 0.85f, 0.45f);
    static readonly Color lossColor = new(1f, 0.3f, 0.25f);

    /// <summary>Above the services' splash and below their popups and ad cover.</summary>
    const int canvasOrder = 10;

    /// <summary>
    /// Returns the controller with its screens filled in. The player's collider handle has to be
    /// set before the call, or the HUD's loss label is never passed on.
    /// </summary>
    static UIController BuildUi(PlayerManager player)
    {
        var canvasObject = new GameObject("RunnerCanvas");
        RectTransform.Of(canvasObject);
        canvasObject.AddComponent<Canvas>().SortingOrder = canvasOrder;
        // Halfway between 0 (scale by width) and 1 (scale by height), so both sides of the screen
        // count equally in the scaling.
        canvasObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var ui = canvasObject.AddComponent<UIController>();
        var canvas = canvasObject.Transform;

        // Made first, so the rest of the interface is drawn over it. The y parts of these vectors
        // are all zero, so the band has no height until something resizes it through ui.bgbanner.
        var band = UiBuilder.Rect("BannerBand", canvas, Vector2.Zero, Vector2.UnitX, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        UiBuilder.Image(band, null, bannerBand);
        ui.bgbanner = RectTransform.Of(band);

        // The menu has to exist before the upgrade buttons, the test panel and the skin panel,
        // which all receive it.
        ui.menuUI = BuildMenu(canvas, ui);
        BuildUpgradeButtons(ui.menuUI, player);
        ui.ingameUI = BuildHud(canvas, player);
        // Two handles to one object: the GameObject to switch or parent to, and its BattleUI
        // component with the two health bars.
        var battle = BuildBattleBar(canvas, out var battleUI);
        ui.barUIBattle = battle;
        ui.battleUI = battleUI;
        BattleJoystick(battle.Transform, player);

        // A common parent for the end panels and the battle tutorial; the panels below are its
        // children and are reached through its fields.
        var end = UiBuilder.Stretched("EndGameUI", canvas).AddComponent<EndGameUI>();
        end.endPanel = BuildRewardPanel(end.Transform, ui);
        end.losePanel = BuildLosePanel(end.Transform, ui, out end.loseTitle);
        end.tutorial = BattleTutorial(end.Transform);
        ui.endGameUI = end;
        // Parented to the menu, so hiding the menu hides the test buttons too.
        ui.testPanel = BuildTestPanel(ui.menuUI.Transform, ui);
        ui.settingPanel = BuildSettingPanel(canvas);
        BuildSkinPanel(canvas, ui.menuUI);
        // The gold counter stays over the end panels, where the reward's coins fly to it.
        ui.coinDisplay = BuildCoins(canvas, out var coinIcon);
        BuildMoneyFx(canvas, coinIcon);
        // Needs both the coin icon and the HP+ bar, so it must follow BuildCoins and BuildHud. The
        // bar is non-null here because BuildHud always assigns it.
        BuildPickupFx(canvas, coinIcon, ui.ingameUI.fillBarHPPlus!.Transform);
        return ui;
    }

    /// <summary>
    /// The controller is passed in only to receive the remove-ads button; the other widgets that
    /// change are kept on the MenuUI that is returned.
    /// </summary>
    static MenuUI BuildMenu(Transform canvas, UIController ui)
    {
        var menu = UiBuilder.Stretched("MenuUI", canvas).AddComponent<MenuUI>();
        var t = menu.Transform;
        HubWidgets.Label(UiBuilder.Rect("Title", t, top, new Vector2(0f, -330f), new Vector2(1000f, 200f)), "RUNNER\nBATTLE", 120, titleColor, true, outline, 6f);
        menu.levelText = HubWidgets.Label(UiBuilder.Rect("LevelText", t, top, new Vector2(0f, -520f), new Vector2(600f, 100f)), "Level 1", 70, Color.White, true, outline);
        HubWidgets.Label(UiBuilder.Rect("Hint", t, top, new Vector2(0f, -620f), new Vector2(1000f, 110f)), "DRAG LEFT AND RIGHT TO STEER", 54, Color.White, true, outline);

        var start = ControllerButton("StartBtn", t, "START", startColor, bottom, new Vector2(0f, 440f), new Vector2(560f, 190f), 96);
        // GameManager.Instance is looked up at each click, not now, so the menu can be built
        // before the instance is set; with no instance a click does nothing.
        start.OnClick.AddListener(() => GameManager.Instance?.ClickToPlay());
        menu.startBtn = start;

        // The empty caption makes ControllerButton skip its label and leaves the face free for the
        // character icons.
        var swap = ControllerButton("SelectCharacterBtn", t, "", characterColor, bottom, new Vector2(-400f, 440f), new Vector2(190f, 190f), 40);
        // Icons follow the order of Characters, so iconCharacter[i] belongs to character i. They
        // are stacked in the same place, and CharacterIcon leaves just the selected one active.
        menu.iconCharacter = Characters.Select((outfit, i) => CharacterIcon(swap.Transform, outfit, i)).ToArray();
        menu.selectCharacterBtn = swap;
        menu.settingBtn = BuildSettingButton(t);

        ui.btnRemoveAds = ControllerButton("BtnRemoveAds", t, "NO ADS", noAdsColor, Vector2.UnitY, new Vector2(160f, -110f), new Vector2(240f, 110f), 46);
        return menu;
    }

    /// <summary>A character's face on the swap button; the chosen one shows.</summary>
    static GameObject CharacterIcon(Transform button, HumanoidOutfit outfit, int index)
    {
        var icon = UiBuilder.Stretched("IconCharacter" + index, button);
        // Shirt, face and hair are added back to front: the face covers the top of the shirt, and
        // the hair covers the top of the face.
        HubWidgets.Shape("Shirt", icon.Transform, SpriteLibrary.RoundedRect(30), outfit.Shirt, new Vector2(0f, -45f), new Vector2(120f, 70f));
        HubWidgets.Shape("Face", icon.Transform, SpriteLibrary.Circle(), outfit.Skin, new Vector2(0f, 20f), new Vector2(90f, 90f));
        HubWidgets.Shape("Hair", icon.Transform, SpriteLibrary.RoundedRect(20), outfit.Hair, new Vector2(0f, 58f), new Vector2(86f, 26f));
        // Read once while building. A later change of character has to switch the icons itself,
        // turning the old one off and the new one on.
        icon.SetActive(index == HubLink.CharacterIndex);
        return icon;
    }

    /// <summary>
    /// Creates the progress, power and HP+ bars, which start empty, plus two widgets that start
    /// hidden: the MAX badge and the power-loss text.
    /// </summary>
    static IngameUI BuildHud(Transform canvas, PlayerManager player)
    {
        var hud = UiBuilder.Stretched("IngameUI", canvas).AddComponent<IngameUI>();
        hud.fillBar = Bar("Progress", hud.Transform, new Vector2(-40f, -150f), new Vector2(560f, 50f), progressColor, "");
        hud.powerBar = Bar("Power", hud.Transform, new Vector2(0f, -250f), new Vector2(620f, 64f), Color.White, "POWER");
        hud.fillBarHPPlus = Bar("HPPlus", hud.Transform, new Vector2(0f, -340f), new Vector2(440f, 44f), hpPlusColor, "HP+");
        // Sits in the same row as the HP+ bar (y -340) and to its right: the bar reaches x = 220
        // from the centre, and the badge starts at 300 - 65 = 235.
        var full = UiBuilder.Rect("PowerBarHPPlus", hud.Transform, top, new Vector2(300f, -340f), new Vector2(130f, 60f));
        HubWidgets.Panel(full, hpPlusColor, 24);
        HubWidgets.Label(UiBuilder.Stretched("Label", full.Transform), "MAX", 40, Color.White, true, outline);
        full.SetActive(false);
        hud.powerBarHPPlus = full;
        var loss = HubWidgets.Label(UiBuilder.Rect("TextDecreasePower", hud.Transform, top, new Vector2(420f, -250f), new Vector2(220f, 80f)), "", 56, lossColor, true, outline);
        loss.GameObject.SetActive(false);
        // The label lives in the HUD but is handed to the player's collider handle. Without a
        // handle it simply stays hidden.
        if (player.playerColliderHandle != null) player.playerColliderHandle.textDecreasePower = loss;
        return hud;
    }

    /// <summary>The gold held, top right, over every screen.</summary>
    static Text BuildCoins(Transform canvas, out Transform coinIcon)
    {
        // Anchored to the top right corner, so both offsets are negative to bring the panel inside
        // the screen.
        var panel = UiBuilder.Rect("Coins", canvas, Vector2.One, new Vector2(-140f, -150f), new Vector2(220f, 86f));
        HubWidgets.Panel(panel, barBack, 40);
        coinIcon = HubWidgets.Shape("Coin", panel.Transform, RunnerIcons.Coin(true), Color.White, new Vector2(-70f, 0f), new Vector2(60f, 60f)).Transform;
        // Shows the gold held at build time; later amounts have to be written through the returned
        // Text.
        var text = HubWidgets.Label(UiBuilder.Rect("CoinText", panel.Transform, new Vector2(30f, 0f), new Vector2(140f, 76f)), HubLink.Gold.ToString(), 52, Color.White, true, outline);
        return text;
    }

    /// <summary>
    /// Both bars start at zero through Bar, so their fill must be set before they show any health.
    /// </summary>
    static GameObject BuildBattleBar(Transform canvas, out BattleUI battle)
    {
        var go = UiBuilder.Stretched("BarUIBattle", canvas);
        battle = go.AddComponent<BattleUI>();
        battle.playerHPBar = Bar("PlayerHP", go.Transform, new Vector2(0f, -240f), new Vector2(700f, 56f), healthColor, "YOU");
        battle.bossHPBar = Bar("BossHP", go.Transform, new Vector2(0f, -330f), new Vector2(700f, 56f), bossColor, "BOSS");
        return go;
    }

    /// <summary>A horizontal bar at the top of the screen; the returned image is its fill.</summary>
    static Image Bar(string name, Transform parent, Vector2 position, Vector2 size, Color fill, string label)
    {
        var bar = UiBuilder.Rect(name, parent, top, position, size);
        HubWidgets.Panel(bar, barBack, 24);
        // The fill is inset by 6 on each side, which leaves a rim of the backing: a 700 by 56 bar
        // has a 688 by 44 fill.
        var inner = UiBuilder.Inset("Fill", bar.Transform, Vector2.Zero, Vector2.One, new Vector2(6f, 6f), new Vector2(-6f, -6f));
        var image = HubWidgets.Panel(inner, fill, 20);
        // FillAmount only affects a Filled image, so this type must stay for the bar to grow
        // sideways from 0 to 1.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        // Added after the fill so the text is drawn over it, and on the bar itself so it isn't cut
        // with the fill. The font is 70% of the height, rounded down: 56 gives 39. An empty label
        // adds no text, but null would throw.
        if (label.Length > 0) HubWidgets.Label(UiBuilder.Stretched("Label", bar.Transform), label, (int)(size.Y * 0.7f), Color.White, true, outline);
        return image;
    }

    /// <summary>
    /// Starts with PlayerManager.FellTitle as its title; the Text goes out to EndGameUI so another
    /// reason for losing can be written there.
    /// </summary>
    static GameObject BuildLosePanel(Transform end, UIController ui, out Text title)
    {
        var go = UiBuilder.Stretched("LosePanel", end);
        // Comes before the panel so that it dims the world but not the card.
        HubWidgets.Veil(go.Transform, veilColor);
        var panel = UiBuilder.Rect("Panel", go.Transform, middle, new Vector2(0f, 80f), new Vector2(860f, 640f));
        HubWidgets.Panel(panel, panelColor, 48);
        title = HubWidgets.Label(UiBuilder.Rect("Title", panel.Transform, top, new Vector2(0f, -170f), new Vector2(800f, 200f)), PlayerManager.FellTitle, 120, loseTitle, true, outline, 6f);
        // No click handler is attached here; the button joins the controller's checkOnBackToMenu
        // list, which must already exist.
        ui.checkOnBackToMenu.Add(ControllerButton("BtnTryAgain", panel.Transform, "TRY AGAIN", retryColor, bottom, new Vector2(0f, 150f), new Vector2(520f, 170f), 80));
        go.SetActive(false);
        return go;
    }

    /// <summary>Level-testing buttons in a row on the right, under the steering hint: one level down, the same level again, one level up.</summary>
    static GameObject BuildTestPanel(Transform menu, UIController ui)
    {
        var go = UiBuilder.Rect("TestPanel", menu, Vector2.One, new Vector2(-290f, -770f), new Vector2(540f, 100f));
        (string Caption, Action Press)[] buttons = { ("LV -", ui.TestBackLv), ("LV =", ui.TestResetLv), ("LV +", ui.TestNextLv) };
        for (var i = 0; i < buttons.Length; i++)
        {
            // Steps of 180 with a width of 160 leave gaps of 20: the buttons sit at x = 85, 265
            // and 445 in a row 540 wide.
            var b = ControllerButton("Test" + i, go.Transform, buttons[i].Caption, testColor, new Vector2(0f, 0.5f), new Vector2(85f + 180f * i, 0f), new Vector2(160f, 90f), 40);
            // Passes the delegate itself. A lambda reading buttons[i] would see i after the loop,
            // when it is 3 and out of range.
            b.OnClick.AddListener(buttons[i].Press);
        }
        return go;
    }

    /// <summary>A rounded button of the runner's own kind, with a drop shadow and, unless empty, a caption.</summary>
    static ButtonController ControllerButton(string name, Transform parent, string caption, Color color, Vector2 anchor, Vector2 position, Vector2 size, int fontSize)
    {
        // Face, shadow and ButtonController share one object, and the caption is a child. Callers
        // attach their own click handlers.
        var go = UiBuilder.Rect(name, parent, anchor, position, size);
        var face = HubWidgets.Panel(go, color, 44, true);
        go.AddComponent<Shadow>().EffectDistance = new Vector2(0f, -10f);
        if (caption.Length > 0) HubWidgets.Label(UiBuilder.Stretched("Caption", go.Transform), caption, fontSize, Color.White, true, HubWidgets.Darker(color, 0.45f));
        var button = go.AddComponent<ButtonController>();
        // The button's visual feedback acts on this graphic, the coloured face.
        button.TargetGraphic = face;
        return button;
    }
}
