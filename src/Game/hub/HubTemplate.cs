using System.Collections;
using Engine;

namespace Hub;

/// <summary>
/// The hub scene's objects, in creation order: the game master with its game holder and stage table, the shared
/// audio manager, and the hub canvas with its interface (the avatar shop brings its data manager and preview
/// stage). Drawing order on the canvas, bottom to top: the menu, the avatar shop, the end panels, the fireworks, the in-game overlay, the popups and notices, the level-mode title, the transition.
/// </summary>
public static class HubTemplate
{
    /// <summary>The render settings every launch starts from: far fog and the sky's ambient light.</summary>
    public const float FogStart = 1000f;
    public const float FogEnd = 1050f;
    public static readonly Color SkyAmbient = new(0.36f, 0.38f, 0.44f);

    /// <summary>Above the stages' own canvases, below the services' popups and ad cover.</summary>
    public const int CanvasOrder = 10;

    /// <summary>
    /// Creates the hub scene's objects in steps a background load spreads over frames: the master and audio, the
    /// menu, the avatar shop, the end panels and overlay, the popups and transition.
    /// </summary>
    public static IEnumerable Build()
    {
        var masterObject = new GameObject("GameMaster");
        var master = masterObject.AddComponent<GameMaster>();
        var holder = new GameObject("GameHolder");
        holder.Transform.SetParent(masterObject.Transform, false);
        master.gameHolder = holder.Transform;
        master.stageTemplates = StageTable.Templates();

        AudioManagerTemplate.Build();
        yield return null;

        var canvasObject = new GameObject("HubCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasOrder;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.SwapReferenceInLandscape = true;
        var ui = canvasObject.AddComponent<MyUI>();
        var t = canvasObject.Transform;

        var menu = MainMenuTemplate.Build(t, out var header);
        menu.canvasScaler = scaler;
        ui.mainMenu = menu;
        yield return null;

        ui.shopManager = AvatarShopTemplate.Create(t, out var shopBack);
        menu.backToMenu = shopBack;
        ui.medalText = header.Medals;
        ui.moneyText = header.Money;
        yield return null;

        ui.gameComplete = EndPanelsTemplate.WinPortrait(t);
        ui.gameLose = EndPanelsTemplate.LosePortrait(t);
        ui.hozGameComplete = EndPanelsTemplate.WinLandscape(t);
        ui.hozGameLose = EndPanelsTemplate.LoseLandscape(t);

        var fireworks = UiBuilder.Stretched("FxFireWork", t);
        fireworks.AddComponent<FireworkShow>();
        fireworks.SetActive(false);
        ui.fxFireWork = fireworks;

        // Under the in-play overlay: the home button stays in reach while a stage launches.
        ui.transition = TransitionTemplate.Build(t);
        var overlay = IngameUITemplate.Build(t);
        ui.ingameUI = overlay.Overlay;
        ui.homeBtn = overlay.Home;
        ui.levelText = overlay.Level;
        yield return null;

        ui.getMore = HubPopupsTemplate.GetMore(t);
        var rating = HubPopupsTemplate.Rating(t);
        header.Rate.OnClick.AddListener(rating.Show);
        ui.textNotify = HubPopupsTemplate.Notice(t);
        master.noAds = HubPopupsTemplate.NoAds(t);

        var (backdrop, day, round) = TransitionTemplate.LevelTitle(t);
        master.transitionOld = backdrop;
        master.day = day;
        master.round = round;

        master.myUI = ui;
    }
}
