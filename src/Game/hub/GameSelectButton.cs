using System.Globalization;
using Engine;
using mygame.sdk;

namespace Hub;

/// <summary>
/// One menu tile: the stage's picture and name, its level and counts while unlocked, and while locked its
/// price with the medals gathered towards it and, when offered, a trial play for a rewarded ad.
/// </summary>
public sealed class GameSelectButton : Behaviour
{
    /// <summary>Where the second lock object goes when the tile offers no trial.</summary>
    public static readonly Vector2 LockPlaceWithoutTrial = new(-152f, 150f);

    public MainMenu? mainMenu;

    /// <summary>The tile's own record: stage id, price and trial flag.</summary>
    public Game game = new();

    public Button? trialButton;
    public Button? playButton;
    public Text? priceText;
    public Text? levelTxt;
    public Image? priceFillImg;
    public Text? statusText;

    /// <summary>Shown while the stage is unlocked.</summary>
    public GameObject? textHolder;

    public Text? winText;
    public Text? loseText;

    /// <summary>Shown while the stage is locked.</summary>
    public GameObject[] lockObjs = Array.Empty<GameObject>();

    public void Initialize(MainMenu menu, bool isUnlock)
    {
        mainMenu = menu;
        game.isUnlock = game.price == 0 || isUnlock;
        UpdateStatus();
        if (priceText != null) priceText.Value = game.price.ToString(CultureInfo.InvariantCulture);
        if (statusText != null) statusText.Value = "UNLOCK WITH " + game.price.ToString(CultureInfo.InvariantCulture) + " MEDALS";
        if (trialButton != null)
        {
            trialButton.GameObject.SetActive(!game.isUnlock);
            trialButton.OnClick.RemoveAllListeners();
            trialButton.OnClick.AddListener(UnlockClick);
        }
        if (playButton != null)
        {
            playButton.OnClick.RemoveAllListeners();
            playButton.OnClick.AddListener(OnClick);
        }
        var own = GetComponent<Button>();
        if (own != null)
        {
            own.OnClick.RemoveAllListeners();
            own.OnClick.AddListener(OnClick);
        }
        if (!PrefsUtils.enableTrial || !game.isTrial)
        {
            trialButton?.GameObject.SetActive(false);
            if (lockObjs.Length > 1) RectTransform.Of(lockObjs[1]).AnchoredPosition = LockPlaceWithoutTrial;
        }
    }

    /// <summary>Shows the counts while unlocked and the lock objects while locked.</summary>
    public void UpdateStatus()
    {
        textHolder?.SetActive(game.isUnlock);
        foreach (var lockObj in lockObjs) lockObj.SetActive(!game.isUnlock);
    }

    /// <summary>Plays an unlocked stage; a locked one is unlocked with medals when there are enough.</summary>
    public void OnClick()
    {
        if (game.isUnlock) mainMenu?.OnSelectGame(game.id);
        else Unlock();
    }

    /// <summary>Spends the price in medals to unlock the stage, or offers more medals when they fall short.</summary>
    public void Unlock()
    {
        var ui = MyUI.Instance;
        if (PrefsUtils.Medal < game.price)
        {
            ui?.getMore?.Show();
            return;
        }
        game.isUnlock = true;
        ui?.AddMedal(-game.price);
        mainMenu?.UnlockGame(game);
        UpdateStatus();
        UpdateInfo(null);
        trialButton?.GameObject.SetActive(false);
    }

    /// <summary>The trial: one play of the locked stage for a rewarded ad; the tile stays locked. A refusal plays the no-ad notice.</summary>
    public void UnlockClick()
    {
        HubAds.RewardedOrNotice("unlock_mode", HubAds.NormalLevel, () => mainMenu?.OnSelectGame(game.id, game));
    }

    /// <summary>Takes the counts of <paramref name="newInfo"/> when given and shows the level and counts.</summary>
    public void UpdateInfo(Game? newInfo)
    {
        if (newInfo != null)
        {
            game.winCount = newInfo.winCount;
            game.loseCount = newInfo.loseCount;
        }
        if (levelTxt != null) levelTxt.Value = "Level: " + (game.winCount + 1).ToString(CultureInfo.InvariantCulture);
        if (winText != null) winText.Value = "Win: " + game.winCount.ToString(CultureInfo.InvariantCulture);
        if (loseText != null) loseText.Value = "Lose: " + game.loseCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the medals gathered towards the price, after a short pause so the medal count-up is seen first.</summary>
    public void Refresh()
    {
        SdkUtil.logd("gameid:" + game.id + " " + PrefsUtils.Medal + "/" + game.price);
        CancelInvoke(nameof(DelayUpdateText));
        Invoke(nameof(DelayUpdateText), 0.5f);
    }

    void DelayUpdateText()
    {
        var medals = PrefsUtils.Medal;
        if (priceText != null) priceText.Value = medals.ToString(CultureInfo.InvariantCulture) + "/" + game.price.ToString(CultureInfo.InvariantCulture);
        if (priceFillImg != null) priceFillImg.FillAmount = game.price <= 0 ? 0f : (float)medals / game.price;
    }
}
