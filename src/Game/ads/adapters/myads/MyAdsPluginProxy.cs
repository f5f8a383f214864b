using Engine;
using mygame.sdk;

namespace mygame.plugin.Android;

/// <summary>
/// A proxy between a single-slot plugin bridge and the makers' Java plugin object: it creates the object with the
/// current activity and itself as the listener, sends the bridge's commands to it and hands each callback, on the
/// plugin's thread, to the receiver of the same kind. A callback while no bridge of its network is live is dropped.
/// </summary>
public abstract class MyAdsPluginProxy<TBridge> : JavaProxy, MyAdsPluginIF where TBridge : MyAdsPluginBridge<TBridge>
{
    /// <summary>The plugin object, held for the rest of the process.</summary>
    protected readonly JavaObject plugin;

    /// <summary>Creates the plugin object; a Java failure reaches the caller once the local references are released.</summary>
    protected MyAdsPluginProxy(string className, string interfaceName)
        : base(interfaceName)
    {
        JavaClass? player = null;
        JavaObject? activity = null;
        try
        {
            player = new JavaClass(JavaBridge.PlayerClassName);
            activity = player.GetStatic<JavaObject>("currentActivity");
            plugin = new JavaObject(className, activity, this);
        }
        finally
        {
            activity?.Dispose();
            player?.Dispose();
        }
    }

    // ---- commands ----

    public void Initialize() => plugin.Call("Initialize");
    public void addTestDevice(string deviceId) => plugin.Call("addTestDevice", deviceId);
    public void setTestMode(bool isTestMode) => plugin.Call("setTestMode", isTestMode);
    public void setBannerPos(int pos, int width, float dxCenter) => plugin.Call("setBannerPos", pos, width, dxCenter);

    public void showBanner(string adsId, int pos, int width, int orien, bool iPad, float dxCenter) =>
        plugin.Call("showBanner", adsId, pos, width, orien, false, dxCenter);

    public void hideBanner() => plugin.Call("hideBanner");
    public void clearCurrFull() => plugin.Call("clearCurrFull");
    public void loadFull(string adsId) => plugin.Call("loadFull", adsId);
    public bool showFull() => plugin.Call<bool>("showFull");
    public void clearCurrGift() => plugin.Call("clearCurrGift");
    public void loadGift(string adsId) => plugin.Call("loadGift", adsId);
    public bool showGift() => plugin.Call<bool>("showGift");

    // ---- callbacks, called by the plugin on its threads ----

    public void onBannerLoaded() => Bridge()?.onBannerLoaded();
    public void onBannerLoadFail(string? err) => Bridge()?.onBannerLoadFail(err ?? "");
    public void onBannerClose() => Bridge()?.onBannerClose();
    public void onBannerOpen() => Bridge()?.onBannerOpen();
    public void onBannerClick() => Bridge()?.onBannerClick();
    public void onBannerImpression() => Bridge()?.onBannerImpression();
    public void onBannerPaidEvent(int precisionType, string? currencyCode, long valueMicros) => Bridge()?.onBannerPaid(precisionType, currencyCode ?? "", valueMicros);
    public void onFullLoaded() => Bridge()?.onFullLoaded();
    public void onFullLoadFail(string? err) => Bridge()?.onFullLoadFail(err ?? "");
    public void onFullFailedToShow(string? err) => Bridge()?.onFullFailedToShow(err ?? "");
    public void onFullShowed() => Bridge()?.onFullShowed();
    public void onFullDismissed() => Bridge()?.onFullDismissed();
    public void onFullImpresstion() => Bridge()?.onFullImpresstion();
    public void onFullPaidEvent(int precisionType, string? currencyCode, long valueMicros) => Bridge()?.onFullPaid(precisionType, currencyCode ?? "", valueMicros);
    public void onGiftLoaded() => Bridge()?.onGiftLoaded();
    public void onGiftLoadFail(string? err) => Bridge()?.onGiftLoadFail(err ?? "");
    public void onGiftFailedToShow(string? err) => Bridge()?.onGiftFailedToShow(err ?? "");
    public void onGiftShowed() => Bridge()?.onGiftShowed();
    public void onGiftDismissed() => Bridge()?.onGiftDismissed();
    public void onGiftImpresstion() => Bridge()?.onGiftImpresstion();
    public void onGiftReward() => Bridge()?.onGiftReward();
    public void onGiftPaidEvent(int precisionType, string? currencyCode, long valueMicros) => Bridge()?.onGiftPaid(precisionType, currencyCode ?? "", valueMicros);

    static TBridge? Bridge()
    {
        var bridge = MyAdsPluginBridge<TBridge>.Instance;
        return MyAdsPluginBridge<TBridge>.IsLive(bridge) ? bridge : null;
    }
}
