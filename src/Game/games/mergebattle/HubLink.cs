using Engine;
using GamePlugins;
using Hub;
using mygame.sdk;

namespace QVT;

/// <summary>
/// Every call the merge-battle game makes into the start-up services, analytics, the ad facade, the in-world boards
/// and the shared sound player, in one place. Each does nothing (or answers a refusal) when its side is not running.
/// Ad requests of this game pass the common level.
/// </summary>
public static class HubLink
{
    /// <summary>The player's level: the Normal level of the shared level store.</summary>
    public static int Level => GameRes.GetLevel(Level_type.Normal);

    /// <summary>The shared gold.</summary>
    public static int Gold => GameRes.getRes(RES_type.GOLD, 0);

    /// <summary>The shared gold; when it was never stored, <paramref name="start"/> is stored and answered.</summary>
    public static int GoldOrStart(int start) => GameRes.getRes(RES_type.GOLD, start);

    /// <summary>Asks for the bottom banner once the splash has handed over; the subscription ends with this world.</summary>
    public static void ShowBannerAfterSplash()
    {
        var world = World.Current;
        SDKManager.CBFinishloadDing += ShowBanner;
        world.Superseded += () => SDKManager.CBFinishloadDing -= ShowBanner;
    }

    static void ShowBanner() => AdsHelper.Instance?.showBanner("", AD_BANNER_POS.BOTTOM, 0, false, 0, 0f);

    /// <summary>Whether play may go on; without the start-up manager it may.</summary>
    public static bool CheckConnection() => SDKManager.Instance?.checkConnection("", "") ?? true;

    public static void LogEvent(string name) => World.Registered<IAnalyticsEvents>()?.logEvent(name);

    /// <summary>Asks for a rewarded ad; 0 when the request was accepted, a negative refusal otherwise.</summary>
    public static int ShowGift(string placement, AdCallBack callback) =>
        AdsHelper.Instance?.showGift(placement, GameRes.LevelCommon(), callback, true, true) ?? HubAds.NoFacade;

    /// <summary>Asks for an interstitial after the policy's gates; the result is not followed.</summary>
    public static void ShowFull(string placement) =>
        AdsHelper.Instance?.showFull(placement, GameRes.LevelCommon(), 0, 0, true, true, null, true, true);

    /// <summary>A full-screen ad is up (or on its way up) over the game.</summary>
    public static bool IsFullScreenAdUp() => AdsHelper.Instance is { count4AdShowing: > 0 };

    /// <summary>One of the services' popups (rating, no connection) is up.</summary>
    public static bool IsPopupUp() => PopupManager.CheckInstance is { popupStacks.Count: > 0 };

    /// <summary>Ads removed by a purchase.</summary>
    public static bool IsRemoveAds() => AdsHelper.isRemoveAds(0);

    /// <summary>The remove-ads purchase; <paramref name="removed"/> runs once the store has sold it.</summary>
    public static void BuyRemoveAds(Action removed) => InappHelper.Instance?.BuyPackage("removeads", "main_screen", r =>
    {
        if (r.status == PurchaseCallback.Purchased) removed();
    });

    /// <summary>Whether the rating prompt belongs to this level; never without the start-up manager.</summary>
    public static bool IsShowRate(int level) => SDKManager.Instance?.isShowRate(level) ?? false;

    public static void ShowRate() => SDKManager.Instance?.showRate();

    /// <summary>Shows the rating prompt and returns it while it is up; null when it was not shown.</summary>
    public static Component? ShowRatePrompt() =>
        SDKManager.Instance?.showRate() == true ? EngineObject.FindObjectOfType<PopupRateCtl>() : null;

    /// <summary>The shared sound player's effect of that name, once.</summary>
    public static void PlaySound(string name, float volume = 1f) => AudioManager.Instance?.PlayOneShot(name, volume);

    /// <summary>One 6x5 board at <paramref name="position"/> turned to <paramref name="target"/> by the look-at rule; null when the service gives none.</summary>
    public static Transform? GenBoard(Vector3 position, Transform? target, int stateLookat) =>
        AdCanvasHelper.GenAd(AdCanvasSize.Size6x5, "", position, false, Vector3.Zero, target, stateLookat, false, -1)?.Transform;

    /// <summary>Every placed board back to its pool.</summary>
    public static void FreeBoards() => AdCanvasHelper.FreeAll();
}
