using Engine;
using mygame.sdk;

namespace Orvan;

/// <summary>
/// Every call the runner makes into the ad facade, the purchase front end and the device utilities, in one place.
/// Each does nothing when its side is not running, as in a test without the services.
/// </summary>
public static class HubLink
{
    const string bannerPlacement = "orvan_load";
    const string removeAdsPackage = "removeads";
    const string removeAdsOrigin = "Removeads";
    const string vibrateKey = "key_config_vibrate";

    /// <summary>The level every rewarded request of the game carries.</summary>
    const int rewardedLevel = 99;

    /// <summary>An interstitial for this level and a rewarded ad for the next, loaded while the run goes on.</summary>
    public static void PreloadAds(int level)
    {
        AdsHelper.Instance?.loadFull4ThisTurn("", false, level, 0, true, null);
        AdsHelper.Instance?.loadGift4ThisTurn("", level + 1, null);
    }

    public static void ShowBottomBanner() =>
        AdsHelper.Instance?.showBanner(bannerPlacement, AD_BANNER_POS.BOTTOM, 0, false, -1, 0f);

    /// <summary>The remove-ads purchase; <paramref name="removed"/> runs once the store has sold it.</summary>
    public static void BuyRemoveAds(Action removed) => InappHelper.Instance?.BuyPackage(removeAdsPackage, removeAdsOrigin, r =>
    {
        if (r.status == PurchaseCallback.Purchased) removed();
    });

    /// <summary>Ads removed by a purchase.</summary>
    public static bool IsRemoveAds() => AdsHelper.isRemoveAds(0);

    /// <summary>The banner's height in screen pixels.</summary>
    public static float BannerHeight => SdkUtil.getHeightBanner();

    /// <summary>The stored sound setting; 0 is sound on.</summary>
    public static int AudioSetting
    {
        get => PlayerPrefsUtil.AudioSetting;
        set => PlayerPrefsUtil.AudioSetting = value;
    }

    /// <summary>The app's vibration switch: 1 on, anything else off.</summary>
    public static int VibrationSetting
    {
        get => PlayerPrefsBase.Instance.getInt(vibrateKey, 1);
        set => GameHelper.ChangeSettingVibrate(value);
    }

    /// <summary>The store's review flow; its answer is not used.</summary>
    public static void AskForReview() => GameHelper.Instance?.appReview();

    /// <summary>The player's chosen character.</summary>
    public static int CharacterIndex
    {
        get => PlayerPrefsUtil.CharacterIndex;
        set => PlayerPrefsUtil.CharacterIndex = value;
    }

    /// <summary>The gold shared with the app's other games.</summary>
    public static int Gold => GameRes.getRes(RES_type.GOLD, 0);

    public static void AddGold(int amount) => GameRes.AddRes(RES_type.GOLD, amount, "", false, 0f, null);

    /// <summary>Adds gold (spends it when negative) with a reason for the resource log; false when a spend was refused.</summary>
    public static bool ChangeGold(int amount, string reason) => GameRes.AddRes(RES_type.GOLD, amount, reason, true, 0f, null);

    /// <summary>The player's attack and health upgrade levels, from 1.</summary>
    public static int LevelAttack
    {
        get => PlayerPrefsUtil.LevelAttack;
        set => PlayerPrefsUtil.LevelAttack = value;
    }

    public static int LevelHealth
    {
        get => PlayerPrefsUtil.LevelHealth;
        set => PlayerPrefsUtil.LevelHealth = value;
    }

    /// <summary>The owned skins, in six-character slots.</summary>
    public static string SkinOwned
    {
        get => PlayerPrefsUtil.SkinOwned;
        set => PlayerPrefsUtil.SkinOwned = value;
    }

    /// <summary>Asks for a rewarded ad; 0 when the request was accepted, a negative refusal otherwise.</summary>
    public static int ShowGift(string placement, AdCallBack callback) =>
        AdsHelper.Instance?.showGift(placement, rewardedLevel, callback, true, true) ?? Hub.HubAds.NoFacade;

    /// <summary>Whether an interstitial would show on the road now.</summary>
    public static bool RoadAdWillShow() => AdsHelper.Instance?.checkFullWillShow("", false, 99, false, true) ?? false;

    /// <summary>Asks for the road's interstitial; true when an adapter was told to show it.</summary>
    public static bool ShowRoadAd(AdCallBack callback) =>
        AdsHelper.Instance?.showFull("ShowOnRoad", 999, 0, 0, true, true, callback, true, true) ?? false;

    /// <summary>The battle table's position once the level has passed its end.</summary>
    public static int LevelIndex
    {
        get => PlayerPrefsUtil.levelIndex;
        set => PlayerPrefsUtil.levelIndex = value;
    }

    /// <summary>Raised every third finished level; regular enemies grow with it.</summary>
    public static int LevelEnemy => PlayerPrefsUtil.LevelEnemy;

    public static int BossLevel
    {
        get => PlayerPrefsUtil.BossLevel;
        set => PlayerPrefsUtil.BossLevel = value;
    }

    public static void RaiseBossLevel() => PlayerPrefsUtil.BossLevel += 1;

    public static void RaiseEnemyLevel() => PlayerPrefsUtil.LevelEnemy += 1;
}
