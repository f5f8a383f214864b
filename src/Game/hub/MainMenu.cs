using System.Globalization;
using Engine;
using mygame.sdk;

namespace Hub;

/// <summary>
/// The main menu: one tile per stage and the saved stage list behind them ("game_owner"), with each stage's
/// unlock state and win and loss counts. The list is read once at start, merged with the tiles and written at
/// every change; unlocks are found by stage id, so a list whose order differs from the tiles unlocks the right stages.
/// </summary>
public sealed class MainMenu : Behaviour
{
    /// <summary>Tiles standing in these first places of the menu are always unlocked.</summary>
    public const int FreePlaces = 3;

    /// <summary>The saved stage list, in tile order.</summary>
    public GameLibrary gameOwner = new();

    /// <summary>The scaler of the canvas the menu lives on.</summary>
    public CanvasScaler? canvasScaler;

    /// <summary>The tiles, in their array order.</summary>
    public GameSelectButton[] gameSelectButtons = Array.Empty<GameSelectButton>();

    public Button? shopButton;

    /// <summary>The shop's way back to the menu.</summary>
    public Button? backToMenu;

    /// <summary>The main lucky wheel.</summary>
    public LuckySpin? luckySpin;

    /// <summary>The hint that points at the avatar shop; shown once when armed.</summary>
    public GameObject? tutSkin;

    /// <summary>Builds and merges the saved list and sets up the tiles; the hub calls it once at start.</summary>
    public void Initialized()
    {
        if (PrefsUtils.GameUnlock.Length == 0)
        {
            foreach (var tile in gameSelectButtons) gameOwner.listGame.Add(tile.game.Copy());
            SaveData();
        }
        Load();
        ApplyOrder();
        ApplyUnlocks();
        if (luckySpin != null) luckySpin.onComplete = OnSpinComplete;
        shopButton?.OnClick.AddListener(OpenShop);
        backToMenu?.OnClick.AddListener(BackToMenu);
    }

    void Load()
    {
        var text = PrefsUtils.GameUnlock;
        if (text.Length == 0) return;
        SdkUtil.logd("game_owner " + text);
        var parsed = JsonRecord.FromJson<GameLibrary>(text);
        if (parsed?.listGame == null)
        {
            Debug.LogWarning("game_owner: saved stage list not read; the tiles' own records are used");
            gameOwner = new GameLibrary();
            foreach (var tile in gameSelectButtons) gameOwner.listGame.Add(tile.game.Copy());
            return;
        }
        parsed.listGame.RemoveAll(static g => g == null);
        gameOwner = parsed;
        if (gameOwner.listGame.Count >= gameSelectButtons.Length) return;
        var list = gameOwner.listGame;
        foreach (var tile in gameSelectButtons)
        {
            var id = tile.game.id;
            var found = false;
            for (var j = 0; j < list.Count; j++)
            {
                if (list[j].id != id) continue;
                found = true;
                if (list[j].isUnlock) PrefsUtils.SetGameUnlock(j);
            }
            if (!found) list.Add(tile.game.Copy());
        }
        SaveData();
    }

    // A designer's order list moves tiles to other places; the price belongs to the place.
    void ApplyOrder()
    {
        var order = PrefsUtils.GameSiblingIndex;
        if (order.Length == 0) return;
        var parts = order.Split(',');
        var prices = gameSelectButtons.Select(t => t.game.price).ToArray();
        for (var k = 0; k < parts.Length && k < gameSelectButtons.Length; k++)
        {
            if (!int.TryParse(parts[k].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var idx)) continue;
            if (idx < 0 || idx >= gameSelectButtons.Length) continue;
            gameSelectButtons[k].game.price = prices[idx];
            gameSelectButtons[idx].Transform.SetSiblingIndex(k);
        }
    }

    void ApplyUnlocks()
    {
        var list = gameOwner.listGame;
        foreach (var tile in gameSelectButtons)
        {
            var id = tile.game.id;
            // The tile's own place decides the free places, and the entry's own index its flag.
            var freePlace = tile.Transform.GetSiblingIndex() < FreePlaces;
            Game? match = null;
            var unlocked = false;
            for (var j = 0; j < list.Count; j++)
            {
                if (list[j].id != id) continue;
                unlocked = PrefsUtils.GetGameUnlock(j) == 1 || freePlace;
                list[j].isUnlock = unlocked;
                match = list[j];
            }
            tile.Initialize(this, match != null && unlocked);
            if (match != null && (unlocked || tile.game.price == 0)) tile.UpdateInfo(match);
        }
    }

    /// <summary>Opens the menu: portrait with the bottom banner, the tiles refreshed.</summary>
    public void BackToMenu()
    {
        if (MyUI.skinTutorial == 1)
        {
            MyUI.skinTutorial = 2;
            tutSkin?.SetActive(true);
        }
        if (!IsPortrait) AdsHelper.Instance?.hideBanner(0);
        HubAds.ShowBottomBanner(HubAds.BannerWidthInGame);
        Screen.Orientation = ScreenOrientation.Portrait;
        GameObject.SetActive(true);
        AdCanvasHelper.FreeAll();
        MyUI.Instance?.shopManager?.Deactive();
        RefreshMenu();
    }

    /// <summary>Leaves the menu for the avatar shop.</summary>
    public void OpenShop()
    {
        tutSkin?.SetActive(false);
        GameObject.SetActive(false);
        MyUI.Instance?.shopManager?.ActiveShop();
    }

    /// <summary>The main wheel's result: medals for pieces 1 and 2, money for 3 and up, announced by a notice.</summary>
    public void OnSpinComplete(WheelPiece piece)
    {
        if (MainWheelPrize.Pay(piece) is { } notice) MyUI.Instance?.textNotify?.Display(notice);
    }

    static bool IsPortrait => Screen.Orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    /// <summary>Refreshes every tile's price progress and counts.</summary>
    public void RefreshMenu()
    {
        SdkUtil.logd("refresh");
        foreach (var tile in gameSelectButtons) tile.Refresh();
        foreach (var tile in gameSelectButtons) tile.UpdateInfo(GetGameInfo(tile.game.id));
    }

    /// <summary>The last entry of the saved list with that stage id, or null.</summary>
    public Game? GetGameInfo(int id) => gameOwner.listGame.LastOrDefault(g => g.id == id);

    /// <summary>
    /// The saved entry of a stage id; a stage of the table that has none gets one appended with zero counts
    /// (and saved), so a launch never finds its stage missing. Ids outside the table give null.
    /// </summary>
    public Game? GetOrAddGameInfo(int id)
    {
        var found = GetGameInfo(id);
        if (found != null || !StageTable.IsStage(id)) return found;
        var tile = gameSelectButtons.FirstOrDefault(t => t.game.id == id);
        var entry = tile?.game.Copy() ?? new Game { id = id };
        entry.winCount = 0;
        entry.loseCount = 0;
        gameOwner.listGame.Add(entry);
        SaveData();
        return entry;
    }

    /// <summary>Counts a win or a loss on every entry of the stage id and saves.</summary>
    public void UpdateGameData(int id, bool isWin)
    {
        foreach (var g in gameOwner.listGame)
        {
            if (g.id != id) continue;
            if (isWin) g.winCount++;
            else g.loseCount++;
        }
        SaveData();
    }

    /// <summary>Opens the menu, marks the stage's first entry unlocked (its flag too) and saves; a stage without an entry gets one, so the medals spent are never lost.</summary>
    public void UnlockGame(Game game)
    {
        BackToMenu();
        var list = gameOwner.listGame;
        if (list.FindIndex(g => g.id == game.id) < 0) GetOrAddGameInfo(game.id);
        var index = list.FindIndex(g => g.id == game.id);
        if (index >= 0)
        {
            list[index].isUnlock = true;
            PrefsUtils.SetGameUnlock(index);
        }
        SaveData();
    }

    /// <summary>Writes the saved list to the preference store, which puts it on disk with its next save.</summary>
    public void SaveData()
    {
        var text = JsonRecord.ToJson(gameOwner);
        PrefsUtils.GameUnlock = text;
        Debug.Log("game_owner stored for the next preference save: " + text);
    }

    /// <summary>Launches the stage through the hub's transition.</summary>
    public void OnSelectGame(int id)
    {
        var ui = MyUI.Instance;
        if (ui == null) return;
        ui.DisplayMenu(id, () =>
        {
            GameObject.SetActive(false);
            GameMaster.Instance?.LoadGame(id, false, null);
        }, true, false);
    }

    /// <summary>Launches a stage for one play (the trial of a locked tile); the same as <see cref="OnSelectGame(int)"/>.</summary>
    public void OnSelectGame(int id, Game game) => OnSelectGame(id);

    protected override void OnEnable()
    {
        if (canvasScaler != null) canvasScaler.MatchWidthOrHeight = 0f;
    }

    protected override void OnDisable()
    {
        if (canvasScaler != null) canvasScaler.MatchWidthOrHeight = 0.5f;
    }
}
