using Engine;
using Hub;

namespace QVT;

public static partial class MergeBattleTemplate
{
    /// <summary>Above the scene, below the services' popups and ad cover.</summary>
    const int canvasOrder = 10;

    static readonly Color ink = new(0.1f, 0.08f, 0.2f, 0.9f);
    static readonly Color pill = new(0.1f, 0.09f, 0.2f, 0.55f);
    static readonly Color titleColor = new(1f, 0.86f, 0.25f);
    static readonly Color claimColor = new(0.25f, 0.72f, 0.35f);
    static readonly Color doubleColor = new(0.95f, 0.55f, 0.15f);
    static readonly Color popupColor = new(0.22f, 0.27f, 0.5f);

    static readonly Vector2 top = new(0.5f, 1f);
    static readonly Vector2 bottom = new(0.5f, 0f);

    /// <summary>The canvas with the screen manager, the counter, the screens in the manager's order and the offline popup on top.</summary>
    static UIManager BuildUi()
    {
        var go = new GameObject("UIRoot");
        RectTransform.Of(go);
        go.AddComponent<Canvas>().SortingOrder = canvasOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        var manager = go.AddComponent<UIManager>();
        manager.canvasScaler = scaler;
        var t = go.Transform;

        var menu = Menu(t);
        var ingame = UiBuilder.Stretched("Ingame", t).AddComponent<Ingame>();
        HubWidgets.Label("Hint", ingame.Transform, "GET READY!", 110, Color.White, new Vector2(0f, 300f), new Vector2(900f, 160f), true, ink);
        var battle = UiBuilder.Stretched("BattlePanel", t).AddComponent<BattlePanel>();
        var heading = UiBuilder.Rect("Heading", battle.Transform, top, new Vector2(0f, -330f), new Vector2(900f, 120f));
        HubWidgets.Label(heading, "PREPARE FOR BATTLE", 76, Color.White, true, ink);
        manager.screens = new ScreenUI[] { menu, ingame, battle };
        foreach (var screen in manager.screens) screen.GameObject.SetActive(false);

        manager.coinDisplay = Counter(t);
        menu.offlineEarning = OfflinePopup(t);
        return manager;
    }

    /// <summary>The gold in a pill at the top right and the level at the top centre.</summary>
    static CoinDisplay Counter(Transform canvas)
    {
        var go = UiBuilder.Stretched("CoinDisplay", canvas);
        var display = go.AddComponent<CoinDisplay>();
        var coins = UiBuilder.Rect("Coins", go.Transform, Vector2.One, Vector2.One, Vector2.One, new Vector2(-40f, -50f), new Vector2(330f, 110f));
        HubWidgets.Panel(coins, pill, 50);
        HubIcons.Coin(coins.Transform, new Vector2(-110f, 0f), 86f);
        display.coinText = HubWidgets.Label("Amount", coins.Transform, "0", 64, Color.White, new Vector2(40f, 0f), new Vector2(220f, 90f), true, ink);
        display.levelText = HubWidgets.Label("Level", go.Transform, "Level 1", 64, Color.White, Vector2.Zero, new Vector2(420f, 110f), true, ink);
        var level = RectTransform.Of(display.levelText.GameObject);
        level.AnchorMin = level.AnchorMax = top;
        level.AnchoredPosition = new Vector2(0f, -105f);
        return display;
    }

    /// <summary>The menu: the title, the level label and a play area over the whole screen that starts on a press.</summary>
    static MainMenu Menu(Transform canvas)
    {
        var go = UiBuilder.Stretched("MainMenu", canvas);
        var menu = go.AddComponent<MainMenu>();
        UiBuilder.Image(go, null, new Color(0f, 0f, 0f, 0f), true);
        menu.startButton = go.AddComponent<PointerDownTrigger>();
        var shade = UiBuilder.Rect("Shade", go.Transform, Vector2.Zero, new Vector2(1f, 0f), bottom, Vector2.Zero, new Vector2(0f, 760f));
        UiBuilder.Image(shade, SpriteLibrary.Gradient(new Color(0f, 0f, 0f, 0f), new Color(0f, 0f, 0f, 0.55f), true), Color.White);
        HubWidgets.Label(UiBuilder.Rect("Title", go.Transform, top, new Vector2(0f, -360f), new Vector2(1000f, 190f)), "MERGE BATTLE", 140, titleColor, true, ink);
        menu.levelText = HubWidgets.Label(UiBuilder.Rect("LevelLabel", go.Transform, top, new Vector2(0f, -520f), new Vector2(600f, 110f)), "LEVEL 1", 80, Color.White, true, ink);
        HubWidgets.Label(UiBuilder.Rect("TapToPlay", go.Transform, bottom, new Vector2(0f, 420f), new Vector2(900f, 130f)), "TAP TO PLAY", 96, Color.White, true, ink);
        return menu;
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
        popup.popup = p;
        go.SetActive(false);
        return popup;
    }
}
