using System.Collections;
using Engine;
using mygame.sdk;

namespace QVT;

/// <summary>
/// The chest bonus on the result screen, opened with three keys: each key opens a chest for coins or, with a chance
/// that grows with every opening, the highest prize. With the keys spent the player may watch an ad for two more or
/// go on to the next level.
/// </summary>
public sealed class ChestRewardPanel : Behaviour
{
    public const int FreeKeys = 3;
    public const int AdKeys = 2;
    public const int StartChance = 20;
    public const int ChanceStep = 10;

    /// <summary>The chance from which the highest prize can be won; the three free keys never reach it.</summary>
    public const int HighestFrom = 60;

    /// <summary>The highest prize of the very first panel.</summary>
    public const int FirstHighestPrize = 999;

    const float firstAppear = 0.1f;
    const float appearStep = 0.08f;

    public KeyDisplay? keysDisplay;
    public Button? getMoreKeysButton;
    public Button? continueButton;
    public Transform? chestHolder;
    public Text? highestPrizeTxt;
    public float time;
    public int currentkey;
    public int currentChest;
    public bool hasHighestPrice;
    public int highestPrize;
    public int chanceGetHighestPrize;
    public bool isShowReward;

    /// <summary>0 never opened; 1 opened once, no chest of that first panel open yet; 2 afterwards.</summary>
    public static int firstOpenChest
    {
        get => PlayerPrefs.GetInt("focrw", 0);
        set => PlayerPrefs.SetInt("focrw", value);
    }

    ChestOpenButton[] Chests => chestHolder == null ? [] : chestHolder.Children.Select(c => c.GameObject.GetComponent<ChestOpenButton>()).OfType<ChestOpenButton>().ToArray();

    public void Initialize()
    {
        getMoreKeysButton?.OnClick.AddListener(WatchAdToGetMoreKeys);
        continueButton?.OnClick.AddListener(OnButtonContinue);
    }

    public void Active()
    {
        isShowReward = false;
        chanceGetHighestPrize = StartChance;
        GameObject.SetActive(true);
        hasHighestPrice = false;
        currentkey = FreeKeys;
        highestPrize = HubLink.Level * Rng.Range(99, 110) * 10;
        if (firstOpenChest == 0)
        {
            firstOpenChest = 1;
            highestPrize = FirstHighestPrize;
        }
        if (highestPrizeTxt != null) highestPrizeTxt.Value = SdkUtil.convertMoneyToString(highestPrize);
        var chests = Chests;
        foreach (var chest in chests) chest.GameObject.SetActive(false);
        time = firstAppear;
        keysDisplay?.GameObject.SetActive(true);
        getMoreKeysButton?.GameObject.SetActive(false);
        continueButton?.GameObject.SetActive(false);
        currentChest = chests.Length;
        for (var i = 0; i < chests.Length; i++)
        {
            StartCoroutine(Enable(i, time));
            time += appearStep;
        }
        DisplayCurrentKey();
    }

    public IEnumerator Enable(int id, float wait)
    {
        yield return new WaitForSeconds(wait);
        var chest = Chests[id];
        chest.GameObject.SetActive(true);
        chest.PlayAnim(this);
    }

    /// <summary>
    /// The coins of the chest being opened: an ordinary amount for the level, or the highest prize once the chance has
    /// grown far enough. The very first panel's first chest is ordinary and makes its second one the highest prize.
    /// </summary>
    public int RollCoins()
    {
        var level = HubLink.Level;
        var ordinary = Rng.Range((level * 10 + 100) / 2, level * 20 + 200);
        if (firstOpenChest == 1)
        {
            chanceGetHighestPrize = 101;
            firstOpenChest = 2;
            return ordinary;
        }
        var roll = Rng.Range(0, 100);
        var coins = ordinary;
        if (roll < chanceGetHighestPrize && chanceGetHighestPrize >= HighestFrom && !hasHighestPrice)
        {
            coins = highestPrize;
            hasHighestPrice = true;
        }
        chanceGetHighestPrize += ChanceStep;
        return coins;
    }

    /// <summary>
    /// With keys left the player opens on. With none: while chests stay closed, more keys are offered beside continue;
    /// with every chest open only continue shows.
    /// </summary>
    public void UpdateDisplayPanelChest()
    {
        if (currentkey > 0)
        {
            continueButton?.GameObject.SetActive(false);
            return;
        }
        keysDisplay?.GameObject.SetActive(false);
        getMoreKeysButton?.GameObject.SetActive(currentChest > 0);
        continueButton?.GameObject.SetActive(true);
    }

    public void DisplayCurrentKey() => keysDisplay?.UpdateKeyDisplay(currentkey);

    /// <summary>Two more keys for a granted ad; anything else leaves the buttons as they are.</summary>
    public void WatchAdToGetMoreKeys()
    {
        HubLink.LogEvent("watch_ad_to_get_key");
        HubLink.ShowGift("GetMoreKey", state =>
        {
            if (state != AD_State.AD_REWARD_OK) return;
            isShowReward = true;
            currentkey = AdKeys;
            keysDisplay?.GameObject.SetActive(true);
            getMoreKeysButton?.GameObject.SetActive(false);
            DisplayCurrentKey();
            UpdateDisplayPanelChest();
        });
    }

    /// <summary>On to the next level; the interstitial follows unless the player has just watched an ad here.</summary>
    public void OnButtonContinue()
    {
        GameObject.SetActive(false);
        GameManager.Instance?.CreateLevel();
        if (!isShowReward) HubLink.ShowFull("engame");
    }
}
