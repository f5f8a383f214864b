/*
 * Builds the game's interface under one canvas: four screens, the gold and level counter, the coin
 * flight and the popups. BuildUi is the entry; being a lazy iterator, it does nothing until its
 * caller enumerates it, and it has to be run to the end because the last step fills the counter
 * and popup references. Each builder makes a tree of objects, adds the component that drives it,
 * stores the child controls in that component's fields and hands the result back; reacting to
 * presses is left to those components. Creation order is part of the design, since a later sibling
 * lies over an earlier one.
 */
using System.Collections;
using Engine;
using Hub;

namespace QVT;

public static partial class MergeBattleTemplate
{
    /// <summary>Above the scene, below the services' popups and ad cover.</summary>
    const int canvasOrder = 10;

    /// <summary>
    /// Passed to most labels as the last colour, and also the solid backing of the price on the
    /// menu's upgrade buttons, so a change here shows in both places.
    /// </summary>
    static readonly Color ink = new(0.1f, 0.08f, 0.2f, 0.9f);
    static readonly Color pill = new(0.1f, 0.09f, 0.2f, 0.55f);
    static readonly Color titleColor = new(1f, 0.86f, 0.25f);
    static readonly Color claimColor = new(0.25f, 0.72f, 0.35f);
    /// <summary>
    /// Colours the buttons that carry the ad icon (COLLECT, CLAIM x2 and the multiplier button) but
    /// also NO ADS and RATE US; retinting it for one group changes the other.
    /// </summary>
    static readonly Color doubleColor = new(0.95f, 0.55f, 0.15f);
    static readonly Color popupColor = new(0.22f, 0.27f, 0.5f);

    /// <summary>Seconds the menu stays after a press on it or a panel opened from it closes, before the preparation replaces it.</summary>
    const float menuHoldSeconds = 4f;

    /// <summary>
    /// Anchor points at the middle of an edge. Offsets from top are negative to move into the
    /// screen, offsets from bottom positive; bottom also serves as a pivot where a strip stands on
    /// the lower edge.
    /// </summary>
    static readonly Vector2 top = new(0.5f, 1f);
    static readonly Vector2 bottom = new(0.5f, 0f);

    /// <summary>The canvas with the screen manager, the counter, the screens in the manager's order and the offline popup on top.</summary>
    /// <summary>The interface, a screen a step: each takes a good part of a frame to lay out.</summary>
    static IEnumerable BuildUi(GameManager game)
    {
        var go = new GameObject("UIRoot");
        RectTransform.Of(go);
        go.AddComponent<Canvas>().SortingOrder = canvasOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        var manager = go.AddComponent<UIManager>();
        manager.canvasScaler = scaler;
        // The manager is reachable from the game before any screen exists. Code that runs between
        // two steps of the enumeration must not expect the screens or the counter to be assigned
        // yet.
        game.uiManager = manager;
        var t = go.Transform;

        var menu = Menu(t);
        yield return null;
        var ingame = UiBuilder.Stretched("Ingame", t).AddComponent<Ingame>();
        HubWidgets.Label("Hint", ingame.Transform, "GET READY!", 110, Color.White, new Vector2(0f, 300f), new Vector2(900f, 160f), true, ink);
        var battle = Battle(t);
        yield return null;
        var end = Result(t);
        // The array order follows the order of creation, so the stacking on the canvas and the
        // index in the manager agree. A new screen has to be added at the matching place in both.
        manager.screens = new ScreenUI[] { menu, ingame, battle, end };
        // All four screens start inactive, so one appears only when something activates it. The
        // counter, the coin flight and the popups are made after this loop and are not in the
        // array, so hiding the screens does not hide them.
        foreach (var screen in manager.screens) screen.GameObject.SetActive(false);
        yield return null;

        // The counter comes before the coin flight because its icon is the point the coins fly to;
        // both come after the screens so that they lie over them.
        manager.coinDisplay = Counter(t, out var counterIcon);
        CoinFlight(t, counterIcon);
        menu.offlineEarning = OfflinePopup(t);
        // The battle panel replaces the menu 1.5 s into a level; what the player opened from the menu stays up until closed.
        menu.settingPanel!.Transform.SetParent(t, false);
        // Passing false keeps the local layout values instead of the world position, so a panel
        // that filled the menu fills the canvas in the same way. The same holds for the settings
        // panel above.
        menu.luckySpin!.Transform.SetParent(t, false);
        menu.notice = HubPopupsTemplate.Notice(t);
    }

    /// <summary>The gold in a pill at the top right and the level at the top centre.</summary>
    static CoinDisplay Counter(Transform canvas, out Transform icon)
    {
        var go = UiBuilder.Stretched("CoinDisplay", canvas);
        var display = go.AddComponent<CoinDisplay>();
        // Both anchors and the pivot are the top right corner, so the offset runs from corner to
        // corner: the pill's right edge stands 40 in from the canvas and its top 50 down, at any
        // screen width.
        var coins = UiBuilder.Rect("Coins", go.Transform, Vector2.One, Vector2.One, Vector2.One, new Vector2(-40f, -50f), new Vector2(330f, 110f));
        HubWidgets.Panel(coins, pill, 50);
        icon = HubIcons.Coin(coins.Transform, new Vector2(-110f, 0f), 86f).Transform;
        display.coinText = HubWidgets.Label("Amount", coins.Transform, "0", 64, Color.White, new Vector2(40f, 0f), new Vector2(220f, 90f), true, ink);
        display.levelText = HubWidgets.Label("Level", go.Transform, "Level 1", 64, Color.White, Vector2.Zero, new Vector2(420f, 110f), true, ink);
        var level = RectTransform.Of(display.levelText.GameObject);
        // The label is made around its parent's centre and then pinned to the top edge. At 105
        // down and 110 high it spans 50 to 160 below the top, the same band as the gold pill.
        level.AnchorMin = level.AnchorMax = top;
        level.AnchoredPosition = new Vector2(0f, -105f);
        return display;
    }

    static readonly Color meleeColor = new(0.25f, 0.55f, 0.95f);
    static readonly Color rangerColor = new(0.3f, 0.75f, 0.35f);
    static readonly Color startColor = new(0.95f, 0.35f, 0.25f);
    static readonly Color barBack = new(0.1f, 0.09f, 0.2f, 0.7f);
    static readonly Color allyBar = new(0.3f, 0.6f, 1f);
    static readonly Color enemyBar = new(1f, 0.35f, 0.3f);

    /// <summary>The preparation screen: the army bars at the top, the buy buttons and the start button above the banner, the supply popup and the unlock card.</summary>
    static BattlePanel Battle(Transform canvas)
    {
        var go = UiBuilder.Stretched("BattlePanel", canvas);
        var panel = go.AddComponent<BattlePanel>();
        // The two bars mirror each other about the centre line: at 250 off centre and 420 wide,
        // each runs from 40 to 460, which leaves a gap of 80 between them.
        panel.healthBarAlly = ArmyBar(go.Transform, "AllyBar", new Vector2(-250f, -250f), allyBar);
        panel.healthBarEnemy = ArmyBar(go.Transform, "EnemyBar", new Vector2(250f, -250f), enemyBar);

        // The anchors span the whole lower edge, so a width of 0 means no more and no less than
        // the parent's width. The strip is 200 high and starts 170 above the bottom, which keeps
        // it clear of the banner.
        var controls = UiBuilder.Rect("ControlPanel", go.Transform, Vector2.Zero, new Vector2(1f, 0f), bottom, new Vector2(0f, 170f), new Vector2(0f, 200f));
        panel.controlPanel = controls;
        // The melee field takes a collection and gets one button, while the ranger field takes the
        // button itself. Across the strip the buy buttons cover 190 to 490 on either side and
        // FIGHT covers -160 to 160, so 30 stays free between neighbours.
        panel.buyMeleeBtn = [BuyButton(controls.Transform, "BuyMelee", "WARRIOR", ChessType.MELEE, meleeColor, new Vector2(-340f, 0f))];
        panel.buyRangerBtn = BuyButton(controls.Transform, "BuyRanger", "ARCHER", ChessType.RANGER, rangerColor, new Vector2(340f, 0f));
        panel.startButton = HubWidgets.Button("BtnFight", controls.Transform, "FIGHT", startColor, new Vector2(0f, 0f), new Vector2(320f, 180f), 72);

        var supply = UiBuilder.Stretched("SupplyPanel", go.Transform);
        HubWidgets.Veil(supply.Transform, new Color(0f, 0f, 0f, 0.55f));
        var box = UiBuilder.Rect("Box", supply.Transform, new Vector2(0f, 80f), new Vector2(820f, 700f));
        HubWidgets.Panel(box, popupColor, 60, true);
        HubWidgets.Label("Title", box.Transform, "SUPPLY DROP!", 84, titleColor, new Vector2(0f, 240f), new Vector2(760f, 120f), true, ink);
        HubIcons.Coin(box.Transform, new Vector2(-150f, 60f), 140f);
        panel.coinSupplyTxt = HubWidgets.Label("Amount", box.Transform, "0", 110, Color.White, new Vector2(90f, 60f), new Vector2(400f, 150f), true, ink);
        panel.collectSupplyBtn = HubWidgets.Button("BtnCollect", box.Transform, "COLLECT", doubleColor, new Vector2(0f, -170f), new Vector2(520f, 150f), 64);
        HubIcons.Video(panel.collectSupplyBtn.Transform, new Vector2(-190f, 0f), 80f);
        panel.supplyPanel = supply;
        // Switched off only after its controls are built and stored in the panel, which keeps the
        // reference it needs to show the popup again.
        supply.SetActive(false);

        panel.cardInfoButton = HubWidgets.Button("BtnCards", go.Transform, "ALLIES", pill, Vector2.Zero, new Vector2(260f, 100f), 44);
        // The button is made at the centre and then moved to the top left corner. Half its width
        // is 130, so its left edge stands 40 in from the screen's edge.
        Place(panel.cardInfoButton, new Vector2(0f, 1f), new Vector2(170f, -330f));
        // Under the popups, which cover it while open.
        if (Application.IsDebugBuild) DebugPanel(go.Transform);
        // The order from here on is the stacking order: the lessons lie lowest, then the air drop
        // offer, the card panel, and the new ally card on top. A panel added after the last one
        // would cover them all.
        panel.battleTutorial = MergeLesson(go.Transform);
        panel.buyAllyTutorial = BuyLesson(go.Transform);
        panel.reinforcements = AirDropOffer(go.Transform);
        panel.chessInfoCtrl = CardPanel(go.Transform);
        // Needs the cards button to exist already, since its rectangle is handed on as the place
        // the collected card goes to.
        panel.unlockCard = NewAllyCard(go.Transform, RectTransform.Of(panel.cardInfoButton.GameObject));
        return panel;
    }

    static readonly Color cardReached = new(0.3f, 0.36f, 0.66f);
    static readonly Color cardLocked = new(0.2f, 0.2f, 0.26f);

    /// <summary>The ally cards: a warrior page and an archer page of one card per level, three across.</summary>
    static ChessInfoCtrl CardPanel(Transform parent)
    {
        var go = UiBuilder.Stretched("ChessInfo", parent);
        HubWidgets.Veil(go.Transform, new Color(0f, 0f, 0f, 0.6f));
        var box = UiBuilder.Rect("Box", go.Transform, new Vector2(0f, 60f), new Vector2(1000f, 1340f));
        HubWidgets.Panel(box, popupColor, 60, true);
        var info = go.AddComponent<ChessInfoCtrl>();
        info.allyContainer = Allies;
        info.meleeButton = HubWidgets.Button("BtnMelee", box.Transform, "WARRIORS", meleeColor, new Vector2(-220f, 560f), new Vector2(400f, 120f), 52);
        info.rangerButton = HubWidgets.Button("BtnRanger", box.Transform, "ARCHERS", rangerColor, new Vector2(220f, 560f), new Vector2(400f, 120f), 52);
        info.closeButton = HubWidgets.Button("BtnClose", box.Transform, "CLOSE", new Color(0.45f, 0.45f, 0.55f), new Vector2(0f, -580f), new Vector2(400f, 110f), 50);
        var cards = new List<Card>();
        // One pass per fighter type. Warriors have to come first, because the flat card array
        // keeps the order in which the cards are added.
        foreach (var (page, caption, type) in new[] { ("MeleePage", "WARRIOR", ChessType.MELEE), ("RangerPage", "ARCHER", ChessType.RANGER) })
        {
            var display = UiBuilder.Stretched(page, box.Transform);
            // The column is i % 3 - 1 and the row is i / 3 in whole numbers. Level 5 has i = 4, so
            // column 0 and row 1, which puts it at (0, 0); level 9 lands at (310, -330). A tenth
            // level would fall at y -660, over the CLOSE button at -580, so the grid holds nine.
            for (var i = 0; i < MaxFighterLevel; i++)
                cards.Add(CardOf(display.Transform, caption, type, i + 1, new Vector2((i % 3 - 1) * 310f, 330f - i / 3 * 330f)));
            // The page is told apart by its name, so renaming it in the list above without
            // changing this test would store both pages in rangerDisplay and leave meleeDisplay
            // unset.
            if (page == "MeleePage") info.meleeDisplay = display;
            else info.rangerDisplay = display;
        }
        // Warriors by rising level, then archers by rising level: a warrior of level n is at n - 1
        // and an archer of level n at MaxFighterLevel + n - 1.
        info.cards = cards.ToArray();
        return info;
    }

    /// <summary>
    /// Builds one card with both of its states in place, the stat row for a reached level and the
    /// padlock for a locked one. Neither is hidden here and the icon starts without a sprite; the
    /// Card component gets both portraits, both board colours and both displays to choose from.
    /// </summary>
    static Card CardOf(Transform parent, string caption, ChessType type, int level, Vector2 position)
    {
        var go = UiBuilder.Rect("Card", parent, position, new Vector2(290f, 310f));
        var card = go.AddComponent<Card>();
        card.cardImg = HubWidgets.Panel(go, cardReached, 36);
        // Index 0 is the reached colour and index 1 the locked one. The panel above is built with
        // the first, so a card looks reached until its state is applied.
        card.boards = [cardReached, cardLocked];
        HubWidgets.Label("Name", go.Transform, caption, 36, Color.White, new Vector2(0f, 125f), new Vector2(270f, 50f), true, ink);
        card.iconImg = UiBuilder.Image(UiBuilder.Rect("Icon", go.Transform, new Vector2(0f, 45f), new Vector2(110f, 110f)), null, Color.White);
        card.icon = Portrait(type, level);
        card.lockedIcon = Portrait(type, level, locked: true);
        card.statusTxt = HubWidgets.Label("Status", go.Transform, "LOCKED", 38, titleColor, new Vector2(0f, -35f), new Vector2(270f, 50f), true, ink);
        var reached = UiBuilder.Stretched("Unlocked", go.Transform);
        StatRow(reached.Transform, -83f, out card.healthTxt, out card.damageTxt);
        card.unlockDisplay = reached;
        var locked = UiBuilder.Stretched("Locked", go.Transform);
        HubIcons.Padlock(locked.Transform, new Vector2(0f, -100f), 70f);
        card.lockDisplay = locked;
        return card;
    }

    /// <summary>The health and damage of an ally on one line, each after its caption.</summary>
    static void StatRow(Transform parent, float y, out Text health, out Text damage)
    {
        // The four fields fill one line from -135 to 145. The card in the grid is 290 wide, so the
        // damage value already ends at its right edge, and wider fields would run out of it.
        HubWidgets.Label("HealthCaption", parent, "HP", 28, Color.White, new Vector2(-110f, y), new Vector2(50f, 40f), true, ink);
        health = HubWidgets.Label("Health", parent, "0", 34, new Color(0.6f, 1f, 0.6f), new Vector2(-45f, y), new Vector2(90f, 48f), true, ink);
        HubWidgets.Label("DamageCaption", parent, "ATK", 28, Color.White, new Vector2(30f, y), new Vector2(64f, 40f), true, ink);
        damage = HubWidgets.Label("Damage", parent, "0", 34, new Color(1f, 0.7f, 0.6f), new Vector2(100f, y), new Vector2(90f, 48f), true, ink);
    }

    /// <summary>The card that pops up for a new ally level, with its backdrop; a tap on it sends it to the cards button.</summary>
    static UnlockCard NewAllyCard(Transform parent, RectTransform cardsButton)
    {
        // The backdrop is a sibling made before the card, not its parent. It therefore lies under
        // the card, and the card can move or shrink without taking the backdrop along.
        var backdrop = UiBuilder.Stretched("UnlockBackdrop", parent);
        UiBuilder.Image(backdrop, null, new Color(0f, 0f, 0f, 0.45f));
        var go = UiBuilder.Rect("UnlockCard", parent, new Vector2(0f, 65f), new Vector2(420f, 470f));
        var face = HubWidgets.Panel(go, popupColor, 50, true);
        var card = go.AddComponent<UnlockCard>();
        HubWidgets.Label("Caption", go.Transform, "NEW ALLY!", 56, titleColor, new Vector2(0f, 185f), new Vector2(400f, 80f), true, ink);
        card.iconImg = UiBuilder.Image(UiBuilder.Rect("Icon", go.Transform, new Vector2(0f, 85f), new Vector2(130f, 130f)), null, Color.White);
        // The portraits have the same order as the cards in CardPanel: all warrior levels, then
        // all archer levels, with level 1 first. ToArray makes them all at once while the
        // interface is built, rather than when a card is first shown.
        card.unlockSprites = new[] { ChessType.MELEE, ChessType.RANGER }
            .SelectMany(type => Enumerable.Range(1, MaxFighterLevel).Select(level => Portrait(type, level))).ToArray();
        card.nameTxt = HubWidgets.Label("Name", go.Transform, "", 46, Color.White, new Vector2(0f, -10f), new Vector2(400f, 64f), true, ink);
        card.statusTxt = HubWidgets.Label("Status", go.Transform, "", 40, Color.White, new Vector2(0f, -62f), new Vector2(400f, 56f), true, ink);
        StatRow(go.Transform, -118f, out card.healthTxt, out card.damageTxt);
        HubWidgets.Label("Hint", go.Transform, "TAP TO COLLECT", 28, Color.White, new Vector2(0f, -185f), new Vector2(400f, 40f), true, ink);
        // The whole card is the button, with its own panel as the face, so a tap anywhere on it
        // collects and the hint needs no control of its own.
        card.collectButton = UiBuilder.Button(go, face);
        card.cardButton = cardsButton;
        card.hidePanel = backdrop;
        return card;
    }

    /// <summary>The debug controls, top left under the cards button: game speed and the level back and forth.</summary>
    static void DebugPanel(Transform parent)
    {
        var go = UiBuilder.Rect("TestPanel", parent, new Vector2(0f, 1f), new Vector2(170f, -460f), new Vector2(260f, 120f));
        var test = go.AddComponent<TestPanel>();
        test.changeSpeed = HubWidgets.Button("BtnSpeed", go.Transform, "x1", pill, new Vector2(-85f, 0f), new Vector2(110f, 90f), 40);
        // The button's own caption is handed over, so the component can rewrite the speed shown on
        // it without searching for the label.
        test.speedTxt = HubWidgets.Caption(test.changeSpeed);
        test.backBtn = HubWidgets.Button("BtnBack", go.Transform, "<", pill, new Vector2(30f, 0f), new Vector2(80f, 90f), 44);
        test.nextBtn = HubWidgets.Button("BtnNext", go.Transform, ">", pill, new Vector2(120f, 0f), new Vector2(80f, 90f), 44);
    }

    /// <summary>
    /// Makes a rounded track with a coloured fill inside it and returns the component that drives
    /// the fill. The name and position tell the ally bar from the enemy bar; all else but the
    /// colour is the same.
    /// </summary>
    static FillBar ArmyBar(Transform parent, string name, Vector2 position, Color color)
    {
        var go = UiBuilder.Rect(name, parent, top, position, new Vector2(420f, 44f));
        HubWidgets.Panel(go, barBack, 20);
        // Six units of track stay visible on each side, so the fill is 408 by 32 inside 420 by 44.
        // The inner corner of 14 is the outer 20 less that inset, which keeps the two curves
        // parallel.
        var fill = UiBuilder.Inset("Fill", go.Transform, Vector2.Zero, Vector2.One, new Vector2(6f, 6f), new Vector2(-6f, -6f));
        var image = UiBuilder.Image(fill, SpriteLibrary.RoundedRect(14), color);
        // A filled image is cut off along its length instead of being scaled, so a half empty bar
        // keeps the shape of its rounded end.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        var bar = go.AddComponent<FillBar>();
        bar.fillbar = image;
        return bar;
    }

    /// <summary>
    /// Builds a buy button with its portrait, caption, price row and ad badge. The type only picks
    /// the portrait and is not stored on the component here; Battle keeps the two kinds apart by
    /// the field each button goes into.
    /// </summary>
    static BuyAllyButton BuyButton(Transform parent, string name, string caption, ChessType type, Color color, Vector2 position)
    {
        var go = UiBuilder.Rect(name, parent, position, new Vector2(300f, 180f));
        var face = HubWidgets.Panel(go, color, 40, true);
        HubWidgets.Lip(go, HubWidgets.Darker(color, 0.62f), 10f);
        var buy = go.AddComponent<BuyAllyButton>();
        buy.button = UiBuilder.Button(go, face, 0.93f);
        // Shows the level 1 portrait. The icon covers -140 to -50 and the caption -50 to 140, so
        // the two meet exactly and a wider caption would run into the icon.
        UiBuilder.Image(UiBuilder.Rect("Icon", go.Transform, new Vector2(-95f, 35f), new Vector2(90f, 90f)), Portrait(type, 1), Color.White);
        HubWidgets.Label("Caption", go.Transform, caption, 40, Color.White, new Vector2(45f, 35f), new Vector2(190f, 60f), true, HubWidgets.Darker(color, 0.45f));
        var price = UiBuilder.Rect("Price", go.Transform, new Vector2(0f, -40f), new Vector2(260f, 80f));
        // The coin and the amount share one group, so the price can be faded or hidden in one step
        // while the portrait and the caption stay as they are.
        buy.buyDisplay = price.AddComponent<CanvasGroup>();
        HubIcons.Coin(price.Transform, new Vector2(-85f, 0f), 60f);
        buy.textPrice = HubWidgets.Label("Amount", price.Transform, "100", 54, Color.White, new Vector2(35f, 0f), new Vector2(170f, 70f), true, ink);
        // A badge over the top-right corner, clear of the caption.
        buy.adsDisplay = HubIcons.Video(go.Transform, new Vector2(130f, 95f), 70f);
        return buy;
    }

    /// <summary>The result: the title, the counted coins, the multiplier bar with its zones and its ad button, skip and continue.</summary>
    static EndGame Result(Transform canvas)
    {
        var go = UiBuilder.Stretched("EndGame", canvas);
        // This group covers the entire screen, chests included. The second group, on the content,
        // covers the result alone, so the two can be faded separately.
        go.AddComponent<CanvasGroup>();
        var end = go.AddComponent<EndGame>();
        // The result under the chest panel, hidden while the chests stand in their band (the band shows what lies under it).
        var content = UiBuilder.Stretched("Content", go.Transform);
        var shown = content.AddComponent<CanvasGroup>();
        HubWidgets.Veil(content.Transform, new Color(0.05f, 0.04f, 0.12f, 0.55f));
        end.title = HubWidgets.Label(UiBuilder.Rect("Title", content.Transform, top, new Vector2(0f, -420f), new Vector2(1000f, 200f)), "VICTORY!", 150, titleColor, true, ink);
        // The first entry equals the colour the title is built with for VICTORY!, and the second
        // is red; their order has to be kept because the component can tell them apart only by
        // index.
        end.titleColors = [titleColor, new Color(1f, 0.45f, 0.35f)];
        var coins = UiBuilder.Rect("Reward", content.Transform, new Vector2(0f, 330f), new Vector2(700f, 170f));
        end.iconCoin = HubIcons.Coin(coins.Transform, new Vector2(-200f, 0f), 130f).Transform;
        end.totalCoinTxt = HubWidgets.Label("Amount", coins.Transform, "0", 120, Color.White, new Vector2(80f, 0f), new Vector2(420f, 160f), true, ink);
        end.bonus = Bonus(content.Transform);
        end.skipBtn = HubWidgets.Button("BtnSkip", content.Transform, "NO, THANKS", new Color(0.45f, 0.45f, 0.55f), new Vector2(0f, -520f), new Vector2(440f, 120f), 50);
        // Takes the same place as the skip button, since the two are alternatives. Made later, it
        // lies on top whenever both are active.
        end.continueBtn = HubWidgets.Button("BtnContinue", content.Transform, "CONTINUE", claimColor, new Vector2(0f, -520f), new Vector2(480f, 140f), 62);
        end.chestRewardPanel = ChestPanel(go.Transform);
        // The chest panel is a sibling of the content, so hiding the content leaves the chests
        // visible. The panel must carry a ChestShowcase, or this line throws.
        end.chestRewardPanel.GetComponent<ChestShowcase>()!.covered = shown;
        return end;
    }

    /// <summary>
    /// Ordered from the centre outwards, right before left, and not from left to right. Each entry
    /// belongs to the position with the same index in Bonus, so the two lists have to change
    /// together.
    /// </summary>
    static readonly string[] bonusZones = { "x5", "x4", "x4", "x3", "x3", "x2", "x2" };
    static readonly Color zoneColor = new(0.12f, 0.1f, 0.24f, 0.92f);

    /// <summary>The bar: seven zones laid out x2 x3 x4 x5 x4 x3 x2 from the left, the swinging arrow, and the ad button with the multiplied amount.</summary>
    static UIBonus Bonus(Transform parent)
    {
        var go = UiBuilder.Rect("Bonus", parent, new Vector2(0f, -120f), new Vector2(900f, 520f));
        var bonus = go.AddComponent<UIBonus>();
        // Index 0 is the middle, odd indexes lie to the right and even ones to the left. Index 3,
        // for example, is the x3 zone at 205 and index 4 its twin at -205. The loop's length comes
        // from this list, so it must not be longer than bonusZones.
        float[] xs = { 0f, 105f, -105f, 205f, -205f, 300f, -300f };
        for (var i = 0; i < xs.Length; i++)
        {
            var zone = UiBuilder.Rect("Zone" + i, go.Transform, new Vector2(xs[i], 40f), new Vector2(96f, 86f));
            // One colour for every zone: the lit label alone says where the arrow stands.
            HubWidgets.Panel(zone, zoneColor, 24);
            // The labels are added in that same centre-outward order, so an index into txt_countUp
            // is not a position counted from the left.
            bonus.txt_countUp.Add(HubWidgets.Label("Label", zone.Transform, bonusZones[i], 44, Color.White, Vector2.Zero, new Vector2(90f, 80f), true, ink));
        }
        // The needle hangs from its hub above the zones, so a positive angle swings its tip to the right.
        var arrow = UiBuilder.Rect("Arrow", go.Transform, new Vector2(0f, 330f), new Vector2(40f, 40f));
        // The needle's centre lies half its length below the hub, so its upper end sits on the
        // pivot and turning the arrow swings it like a pendulum. Upright, the tip is at 330 - 220
        // = 110, just above the zones, whose tops are at 83.
        HubWidgets.Shape("Needle", arrow.Transform, SpriteLibrary.Solid(), Color.White, new Vector2(0f, -110f), new Vector2(14f, 220f));
        HubWidgets.Shape("Hub", arrow.Transform, SpriteLibrary.Circle(), titleColor, Vector2.Zero, new Vector2(50f, 50f));
        bonus.arrow = arrow.Transform;
        // Built without a caption because the amount and the multiplier are two labels of their
        // own, to the right of the ad icon.
        var button = HubWidgets.Button("BtnGetCoin", go.Transform, "", doubleColor, new Vector2(0f, -190f), new Vector2(560f, 150f), 60);
        HubIcons.Video(button.Transform, new Vector2(-200f, 0f), 80f);
        bonus.moneyBonusText = HubWidgets.Label("Money", button.Transform, "+ 0", 62, Color.White, new Vector2(30f, 18f), new Vector2(360f, 80f), true, ink);
        bonus.poinBonusText = HubWidgets.Label("Point", button.Transform, "x5", 40, Color.White, new Vector2(30f, -40f), new Vector2(200f, 50f), true, ink);
        bonus.button = button;
        return bonus;
    }

    /// <summary>The coin flight's effect object with its coin and group templates, over everything but the popups.</summary>
    static void CoinFlight(Transform canvas, Transform counterIcon)
    {
        var go = UiBuilder.Stretched("FXConnection", canvas);
        var fx = go.AddComponent<FXConnection>();
        // The icon's transform is kept rather than a fixed point, so the target can be read where
        // the counter really stands on the current screen.
        fx.endPos = counterIcon;
        // The factory captures this object, so the coins it makes become its children and share
        // its place in the stacking. The group template below makes an object without a parent.
        fx.coinTemplate = new Template("FlyingCoin", () => HubIcons.Coin(go.Transform, Vector2.Zero, 70f));
        fx.groupTemplate = new Template("CoinGroup", () => new GameObject("CoinGroup", typeof(RectTransform)));
    }

    /// <summary>The menu: the title, the level label and a play area over the whole screen that starts on a press.</summary>
    static MainMenu Menu(Transform canvas)
    {
        var go = UiBuilder.Stretched("MainMenu", canvas);
        var menu = go.AddComponent<MainMenu>();
        menu.holdAfterUseSeconds = menuHoldSeconds;
        // Fully transparent, yet needed: it gives the press trigger on the same object an area as
        // large as the screen. The buttons are children and lie over it.
        UiBuilder.Image(go, null, new Color(0f, 0f, 0f, 0f), true);
        menu.startButton = go.AddComponent<PointerDownTrigger>();
        // A gradient over the lowest 760 units, made before the labels and buttons so that it
        // darkens only the scene behind them. It reaches past TAP TO PLAY, whose upper edge is at
        // 705.
        var shade = UiBuilder.Rect("Shade", go.Transform, Vector2.Zero, new Vector2(1f, 0f), bottom, Vector2.Zero, new Vector2(0f, 760f));
        UiBuilder.Image(shade, SpriteLibrary.Gradient(new Color(0f, 0f, 0f, 0f), new Color(0f, 0f, 0f, 0.55f), true), Color.White);
        HubWidgets.Label(UiBuilder.Rect("Title", go.Transform, top, new Vector2(0f, -360f), new Vector2(1000f, 190f)), "MERGE BATTLE", 140, titleColor, true, ink);
        menu.levelText = HubWidgets.Label(UiBuilder.Rect("LevelLabel", go.Transform, top, new Vector2(0f, -520f), new Vector2(600f, 110f)), "LEVEL 1", 80, Color.White, true, ink);
        HubWidgets.Label(UiBuilder.Rect("TapToPlay", go.Transform, bottom, new Vector2(0f, 640f), new Vector2(900f, 130f)), "TAP TO PLAY", 96, Color.White, true, ink);
        menu.upgradePowerButton = UpgradeButton(go.Transform, "Power", "POWER", upgradePower, new Vector2(-340f, 360f));
        menu.upgradeCoinButton = UpgradeButton(go.Transform, "Coin", "COIN", upgradeCoin, new Vector2(0f, 360f));
        menu.upgradeHealthButton = UpgradeButton(go.Transform, "Health", "HEALTH", upgradeHealth, new Vector2(340f, 360f));
        menu.settingButton = HubWidgets.Button("BtnSetting", go.Transform, "SETTINGS", pill, Vector2.Zero, new Vector2(300f, 100f), 44);
        // Offsets run from the top left corner to the button's centre. At 300 by 100, (190, -90)
        // leaves 40 free on the left and above, and the ad button at -210 follows after a gap of
        // 20.
        Place(menu.settingButton, new Vector2(0f, 1f), new Vector2(190f, -90f));
        menu.removeAdsBtn = HubWidgets.Button("BtnRemoveAds", go.Transform, "NO ADS", doubleColor, Vector2.Zero, new Vector2(300f, 100f), 44);
        Place(menu.removeAdsBtn, new Vector2(0f, 1f), new Vector2(190f, -210f));
        // Built under the menu, then moved to the canvas by BuildUi, which relies on both this
        // panel and luckySpin being set when Menu returns.
        menu.settingPanel = Settings(go.Transform);
        // Under the title's right end, clear of the gold counter above and the level label beside it.
        var wheel = LuckySpinTemplate.CreateMain(go.Transform, new Vector2(-120f, -660f));
        menu.luckySpin = wheel.luckySpin;
        menu.openLuckySpinBtn = wheel.openBooster;
        return menu;
    }

    static readonly Color upgradePower = new(0.9f, 0.35f, 0.3f);
    static readonly Color upgradeCoin = new(0.95f, 0.7f, 0.15f);
    static readonly Color upgradeHealth = new(0.3f, 0.75f, 0.4f);

    /// <summary>
    /// Pins a finished control to one point of its parent. Both anchors get the same value, so the
    /// control does not stretch and keeps the size it was built with; the position then counts from
    /// that point.
    /// </summary>
    static void Place(Component control, Vector2 anchor, Vector2 position)
    {
        var rect = RectTransform.Of(control.GameObject);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
    }

    /// <summary>A stat upgrade above the banner: its name, its level, its price or "FREE" with the ad icon, a cover while the gold falls short.</summary>
    static UpgradeButton UpgradeButton(Transform parent, string name, string caption, Color color, Vector2 position)
    {
        var go = UiBuilder.Rect("Upgrade" + name, parent, bottom, position, new Vector2(300f, 250f));
        var face = HubWidgets.Panel(go, color, 40, true);
        HubWidgets.Lip(go, HubWidgets.Darker(color, 0.62f), 10f);
        var button = go.AddComponent<UpgradeButton>();
        button.upgradeBtn = UiBuilder.Button(go, face, 0.93f);
        HubWidgets.Label("Caption", go.Transform, caption, 54, Color.White, new Vector2(0f, 80f), new Vector2(280f, 70f), true, HubWidgets.Darker(color, 0.45f));
        // The component takes collections for the level and the price texts; this button has one
        // label for each.
        button.levelTexts = [HubWidgets.Label("Level", go.Transform, "LEVEL 1", 40, Color.White, new Vector2(0f, 20f), new Vector2(280f, 55f), true, ink)];
        var price = UiBuilder.Rect("Price", go.Transform, new Vector2(0f, -65f), new Vector2(270f, 80f));
        HubWidgets.Panel(price, ink, 30);
        button.coinIcon = HubIcons.Coin(price.Transform, new Vector2(-90f, 0f), 56f);
        // The two icons share one place in front of the amount, as alternatives for a paid and a
        // free upgrade. Both are built active, so the choice between them is the component's.
        button.adIcon = HubIcons.Video(price.Transform, new Vector2(-90f, 0f), 56f);
        button.coinRequireText = [HubWidgets.Label("Amount", price.Transform, "200", 48, Color.White, new Vector2(30f, 0f), new Vector2(180f, 70f), true, ink)];
        // Made after the face, the texts and the price, so it dims them all; the notification dot
        // is made later and stays bright above it.
        var cover = UiBuilder.Stretched("Cover", go.Transform);
        HubWidgets.Panel(cover, new Color(0.1f, 0.1f, 0.15f, 0.5f), 40);
        button.disableObject = cover;
        // Anchored to the top right corner and moved in by 20, less than its radius of 28, so the
        // dot juts out 8 beyond the button on both sides.
        var dot = UiBuilder.Rect("Notify", go.Transform, Vector2.One, new Vector2(-20f, -20f), new Vector2(56f, 56f));
        UiBuilder.Image(dot, SpriteLibrary.Circle(), new Color(0.95f, 0.2f, 0.2f));
        HubWidgets.Label("Mark", dot.Transform, "!", 40, Color.White, Vector2.Zero, new Vector2(56f, 56f));
        button.notify = dot;
        button.fxUpgrade = StageBursts.Burst(go.Transform, "FxUpgrade", Color.White, color, 1, 0.4f, 1f, 1f);
        return button;
    }

    /// <summary>The settings popup: the music and vibration switches, the rating prompt and close.</summary>
    static GameObject Settings(Transform parent)
    {
        var go = UiBuilder.Stretched("SettingPanel", parent);
        HubWidgets.Veil(go.Transform, new Color(0f, 0f, 0f, 0.55f));
        var box = UiBuilder.Rect("Box", go.Transform, new Vector2(0f, 80f), new Vector2(760f, 820f));
        HubWidgets.Panel(box, popupColor, 60, true);
        var settings = go.AddComponent<SettingCtrl>();
        HubWidgets.Label("Title", box.Transform, "SETTINGS", 84, titleColor, new Vector2(0f, 300f), new Vector2(700f, 120f), true, ink);
        // Both switches start with an empty caption and hand their label to the component, so
        // their text comes from the current setting and not from this builder.
        settings.audioButton = HubWidgets.Button("BtnMusic", box.Transform, "", claimColor, new Vector2(0f, 140f), new Vector2(560f, 130f));
        settings.audioLabel = HubWidgets.Caption(settings.audioButton);
        settings.vibrationButton = HubWidgets.Button("BtnVibration", box.Transform, "", claimColor, new Vector2(0f, -20f), new Vector2(560f, 130f));
        settings.vibrationLabel = HubWidgets.Caption(settings.vibrationButton);
        settings.rattingButton = HubWidgets.Button("BtnRate", box.Transform, "RATE US", doubleColor, new Vector2(0f, -180f), new Vector2(560f, 130f));
        settings.closeButton = HubWidgets.Button("BtnClose", box.Transform, "CLOSE", new Color(0.45f, 0.45f, 0.55f), new Vector2(0f, -330f), new Vector2(400f, 110f), 50);
        return go;
    }

    /// <summary>The offline-earnings popup over every screen, hidden until a check finds a whole hour away.</summary>
    static OfflineEarning OfflinePopup(Transform canvas)
    {
        var go = UiBuilder.Stretched("OfflineEarning", canvas);
        var popup = go.AddComponent<OfflineEarning>();
        HubWidgets.Veil(go.Transform, new Color(0f, 0f, 0f, 0.6f));
        var panel = UiBuilder.Rect("Panel", go.Transform, new Vector2(0f, 60f), new Vector2(880f, 900f));
        HubWidgets.Panel(panel, popupColor, 60, true);
        HubWidgets.Lip(panel, HubWidgets.Darker(popupColor, 0.6f), 14f);
        var p = panel.Transform;
        HubWidgets.Label("Title", p, "WELCOME BACK!", 84, titleColor, new Vector2(0f, 330f), new Vector2(800f, 120f), true, ink);
        HubWidgets.Label("Subtitle", p, "Your army earned while you were away", 46, Color.White, new Vector2(0f, 220f), new Vector2(780f, 100f), true, ink);
        HubIcons.Coin(p, new Vector2(-170f, 50f), 150f);
        popup.txtCoin = HubWidgets.Label("Amount", p, "0", 120, Color.White, new Vector2(90f, 50f), new Vector2(420f, 160f), true, ink);
        popup.claimDoubleBtn = HubWidgets.Button("BtnDouble", p, "CLAIM x2", doubleColor, new Vector2(0f, -150f), new Vector2(560f, 150f), 64);
        HubIcons.Video(popup.claimDoubleBtn.Transform, new Vector2(-210f, 0f), 80f);
        popup.claimBtn = HubWidgets.Button("BtnClaim", p, "CLAIM", claimColor, new Vector2(0f, -330f), new Vector2(420f, 130f), 58);
        // Only the panel is handed over, not the root, so whatever moves or scales it leaves the
        // veil covering the whole screen.
        popup.popup = p;
        // The root goes inactive last, with all controls in place, so showing the popup takes no
        // more than activating it and filling in the amount.
        go.SetActive(false);
        return popup;
    }
}
