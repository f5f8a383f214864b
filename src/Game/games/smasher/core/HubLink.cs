using Hub;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>
/// Every call the arena makes into the hub it runs in, the ad facade and analytics, in one place. Each does nothing
/// (or answers a refusal) when its side is not running, as in a test without a hub.
/// </summary>
public static class HubLink
{
    /// <summary>The arena's rewarded and interstitial requests go with this level rather than the player's.</summary>
    public const int AdLevel = 99;

    /// <summary>The arena takes the screen: the hub's menu and level text make way.</summary>
    public static void TakeScreen()
    {
        var ui = MyUI.Instance;
        ui?.SetActiveLevelText(false);
        ui?.mainMenu?.GameObject.SetActive(false);
    }

    /// <summary>Asks for a rewarded ad; 0 when the request was accepted, a negative refusal otherwise.</summary>
    public static int ShowGift(string placement, AdCallBack callback) =>
        AdsHelper.Instance?.showGift(placement, AdLevel, callback, true, true) ?? HubAds.NoFacade;

    /// <summary>Asks for an interstitial; false when it was refused.</summary>
    public static bool ShowFull(string placement, int level, AdCallBack callback) =>
        AdsHelper.Instance?.showFull(placement, level, 0, 0, false, true, callback, true, true) ?? false;

    public static void LogEvent(string name) => FIRhelper.logEvent(name);
}
