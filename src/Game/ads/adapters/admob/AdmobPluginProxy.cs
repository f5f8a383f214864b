/*
 * Carries commands from a bridge to the Java plugin by method name, and plugin callbacks back to
 * the live bridge of type TBridge. A command is one Call on adsAdmobMy, and a bool result is
 * Java's own answer. A callback first looks up the bridge, then replaces null strings, then
 * switches on the ad-type code to reach a forwarder, which queues the report or, for clicks,
 * raises it at once. The proxy keeps no reference to a bridge, so it can outlive the one that made
 * it. The Java method names are plain strings that the compiler does not check against the plugin.
 */
using Engine;
using mygame.sdk;

namespace mygame.plugin.Android;

/// <summary>
/// A proxy between an AdMob bridge and one object of the makers' Java AdMob plugin: it creates that object with the
/// current activity and itself as the callback listener, sends the bridge's commands to it, and hands each callback of
/// the plugin's threads to the bridge forwarder of its ad-type code on the same thread. A callback that arrives while
/// no bridge of its chain is live, or whose code the chain does not route, is dropped.
/// </summary>
public abstract class AdmobPluginProxy<TBridge> : JavaProxy, AdsAdmobMyIF where TBridge : AdmobPluginBridge<TBridge>
{
    /// <summary>The plugin object, held for the rest of the process.</summary>
    public readonly JavaObject adsAdmobMy;

    /// <summary>Creates the plugin object; a Java failure reaches the caller once the local references are released.</summary>
    protected AdmobPluginProxy()
        : base(AdsAdmobMyAndroid.IFAdsAdmobMyName)
    {
        // Both are declared outside the try and start as null so that the finally block can
        // release whichever was made before a failure.
        JavaClass? player = null;
        JavaObject? activity = null;
        try
        {
            player = new JavaClass(JavaBridge.PlayerClassName);
            // The activity is needed just to construct the plugin object, so this reference is
            // released as soon as the constructor is done with it.
            activity = player.GetStatic<JavaObject>("currentActivity");
            // Registers this proxy as the listener while its own constructor is still running, so
            // a callback may come before adsAdmobMy is set or a subclass constructor body has run.
            // The callbacks here read no instance field, which an added one should respect. If
            // this throws a JavaException, AdmobPluginBridge.Awake catches it and its adsAdmobIF
            // stays null.
            adsAdmobMy = new JavaObject(AdsAdmobMyAndroid.AdsAdmobMyName, activity, this);
        }
        finally
        {
            // Runs on success and on failure alike. The plugin object is left out on purpose of
            // its lifetime: it must stay usable for every later command.
            activity?.Dispose();
            player?.Dispose();
        }
    }

    // ---- commands ----

    public void Initialize() => adsAdmobMy.Call("Initialize");

    public void loadOpenAd(string placement, string adsId) => adsAdmobMy.Call("loadOpenAd", placement, adsId);

    public bool showOpenAd(string placement, int timeDelay) => adsAdmobMy.Call<bool>("showOpenAd", placement);

    /// <summary>
    /// False can mean that Java refused or, one level up in the bridge, that there is no proxy. The
    /// Java method takes six arguments; isCollapse is not among them.
    /// </summary>
    public bool showBanner(string placement, bool isCollapse, int pos, int width, int orien, bool iPad, float dxCenter) =>
        adsAdmobMy.Call<bool>("showBanner", placement, pos, width, orien, iPad, dxCenter);

    public void loadBanner(string placement, bool isCollapse, string adsId, bool iPad) => adsAdmobMy.Call("loadBanner", placement, adsId, iPad);

    /// <summary>
    /// Hiding leaves the adapter's record of loaded ids alone, so its next show can go up at once;
    /// after destroyBanner the adapter counts none of the ids as loaded and the next show starts a
    /// load.
    /// </summary>
    public void hideBanner() => adsAdmobMy.Call("hideBanner");

    public void destroyBanner() => adsAdmobMy.Call("destroyBanner");

    public bool showBannerCl(string placement, int pos, int width, int orien, bool iPad, float dxCenter) =>
        adsAdmobMy.Call<bool>("showBannerCl", placement, pos, width, orien, iPad, dxCenter);

    public void loadBannerCl(string placement, string adsId, bool iPad) => adsAdmobMy.Call("loadBannerCl", placement, adsId, iPad);

    public void hideBannerCl() => adsAdmobMy.Call("hideBannerCl");

    public void destroyBannerCl() => adsAdmobMy.Call("destroyBannerCl");

    public bool showBannerRect(string placement, int pos, float width, float dxCenter, float dyVertical) =>
        adsAdmobMy.Call<bool>("showBannerRect", placement, pos, width, dxCenter, dyVertical);

    public void loadBannerRect(string placement, string adsId) => adsAdmobMy.Call("loadBannerRect", placement, adsId);

    public void hideBannerRect() => adsAdmobMy.Call("hideBannerRect");

    public void destroyBannerRect() => adsAdmobMy.Call("destroyBannerRect");

    /// <summary>
    /// Virtual, so a subclass for a plugin object with a different method can replace the call; the
    /// five values go over unchanged and in this order.
    /// </summary>
    public virtual void setCfNtFull(int v1, int v2, int v3, int v4, int v5) => adsAdmobMy.Call("setCfNtFull", v1, v2, v3, v4, v5);

    /// <summary>
    /// The Java call gets placement and id; orient ends here.
    /// </summary>
    public void loadNativeFull(string placement, string adsId, int orient) => adsAdmobMy.Call("loadNativeFull", placement, adsId);

    public bool showNativeFull(string placement, int timeShowBtClose, int timeDelay, bool isAutoCloseWhenClick) =>
        adsAdmobMy.Call<bool>("showNativeFull", placement, timeShowBtClose, timeDelay);

    public void clearCurrFull(string placement) => adsAdmobMy.Call("clearCurrFull", placement);

    public void loadFull(string placement, string adsId) => adsAdmobMy.Call("loadFull", placement, adsId);

    public bool showFull(string placement, int timeDelay) => adsAdmobMy.Call<bool>("showFull", placement, timeDelay);

    public void clearCurrGift(string placement) => adsAdmobMy.Call("clearCurrGift", placement);

    public void loadGift(string placement, string adsId) => adsAdmobMy.Call("loadGift", placement, adsId);

    public bool showGift(string placement) => adsAdmobMy.Call<bool>("showGift", placement);

    /// <summary>Switches the plugin's own trace on or off, through its one-argument "Initialize".</summary>
    public void setLog(bool isLog) => adsAdmobMy.Call("Initialize", isLog);

    // ---- callbacks, called by the plugin on its threads ----

    public void onLoaded(int typeAds, string? placement, string? adId)
    {
        // The bridge is looked up once and kept in a local, so the liveness test and the forwarder
        // call concern the same object.
        if (Bridge() is not { } bridge) return;
        // Handlers use the placement as a dictionary key, and a null key would throw there.
        var (p, id) = (placement ?? "", adId ?? "");
        // For example, code 3 goes to onNtFullLoaded, which queues the native full event. A code
        // outside 0 to 7, such as 8, matches no case and the report ends here without a log line.
        switch (typeAds)
        {
            case 0: bridge.onBannerLoaded(p, id); break;
            case 1: bridge.onBannerClLoaded(p, id); break;
            case 2: bridge.onBannerRectLoaded(p, id); break;
            case 3: bridge.onNtFullLoaded(p, id); break;
            case 4: bridge.onFullLoaded(p, id); break;
            case 5: bridge.onGiftLoaded(p, id); break;
            // Codes 6 and 7 reach virtual forwarders with empty bodies, so they have an effect
            // just where TBridge overrides them.
            case 6: bridge.onNtClLoaded(p, id); break;
            case 7: bridge.onOpenLoaded(p, id); break;
        }
    }

    public void onLoadFail(int typeAds, string? placement, string? adId, string? err)
    {
        if (Bridge() is not { } bridge) return;
        // The error text gets the same null treatment as the ids, so handlers can join or log it
        // without a test.
        var (p, id, e) = (placement ?? "", adId ?? "", err ?? "");
        switch (typeAds)
        {
            case 0: bridge.onBannerLoadFail(p, id, e); break;
            case 1: bridge.onBannerClLoadFail(p, id, e); break;
            case 2: bridge.onBannerRectLoadFail(p, id, e); break;
            case 3: bridge.onNtFullLoadFail(p, id, e); break;
            case 4: bridge.onFullLoadFail(p, id, e); break;
            case 5: bridge.onGiftLoadFail(p, id, e); break;
            case 6: bridge.onNtClLoadFail(p, id, e); break;
            case 7: bridge.onOpenLoadFail(p, id, e); break;
        }
    }

    /// <summary>Banners of every kind have no show-failed report: codes 0 to 2 are dropped.</summary>
    public void onShowFail(int typeAds, string? placement, string? adId, string? err)
    {
        if (Bridge() is not { } bridge) return;
        var (p, id, e) = (placement ?? "", adId ?? "", err ?? "");
        switch (typeAds)
        {
            case 3: bridge.onNtFullFailedToShow(p, id, e); break;
            case 4: bridge.onFullFailedToShow(p, id, e); break;
            case 5: bridge.onGiftFailedToShow(p, id, e); break;
            case 6: bridge.onNtClFailedToShow(p, id, e); break;
            case 7: bridge.onOpenFailedToShow(p, id, e); break;
        }
    }

    public void onShowed(int typeAds, string? placement, string? adId)
    {
        if (Bridge() is not { } bridge) return;
        var (p, id) = (placement ?? "", adId ?? "");
        switch (typeAds)
        {
            case 0: bridge.onBannerOpen(p, id); break;
            // For the collapsible banner this report means that the user expanded it, not that it
            // first appeared.
            case 1: bridge.onBannerClOpen(p, id); break;
            case 2: bridge.onBannerRectOpen(p, id); break;
            case 3: bridge.onNtFullShowed(p, id); break;
            case 4: bridge.onFullShowed(p, id); break;
            case 5: bridge.onGiftShowed(p, id); break;
            case 6: bridge.onNtClShowed(p, id); break;
            case 7: bridge.onOpenShowed(p, id); break;
        }
    }

    public void onImpresstion(int typeAds, string? placement, string? adId)
    {
        if (Bridge() is not { } bridge) return;
        var (p, id) = (placement ?? "", adId ?? "");
        switch (typeAds)
        {
            case 0: bridge.onBannerImpression(p, id); break;
            case 1: bridge.onBannerClImpression(p, id); break;
            case 2: bridge.onBannerRectImpression(p, id); break;
            case 3: bridge.onNtFullImpresstion(p, id); break;
            case 4: bridge.onFullImpresstion(p, id); break;
            case 5: bridge.onGiftImpresstion(p, id); break;
            case 6: bridge.onNtClImpresstion(p, id); break;
            case 7: bridge.onOpenImpresstion(p, id); break;
        }
    }

    public void onClick(int typeAds, string? placement, string? adId)
    {
        // The forwarders below raise their events directly, so the subscribers' code runs inside
        // this call and holds up the plugin's thread until it returns.
        if (Bridge() is not { } bridge) return;
        var (p, id) = (placement ?? "", adId ?? "");
        switch (typeAds)
        {
            case 0: bridge.onBannerClick(p, id); break;
            case 1: bridge.onBannerClClick(p, id); break;
            case 2: bridge.onBannerRectClick(p, id); break;
            case 3: bridge.onNtFullClick(p, id); break;
            case 4: bridge.onFullClick(p, id); break;
            case 5: bridge.onGiftClick(p, id); break;
            case 6: bridge.onNtClClick(p, id); break;
            case 7: bridge.onOpenClick(p, id); break;
        }
    }

    public void onDismissed(int typeAds, string? placement, string? adId)
    {
        if (Bridge() is not { } bridge) return;
        var (p, id) = (placement ?? "", adId ?? "");
        switch (typeAds)
        {
            case 0: bridge.onBannerClose(p, id); break;
            // The collapse that answers the expansion reported through onShowed with code 1.
            case 1: bridge.onBannerClClose(p, id); break;
            case 2: bridge.onBannerRectClose(p, id); break;
            case 3: bridge.onNtFullDismissed(p, id); break;
            case 4: bridge.onFullDismissed(p, id); break;
            case 5: bridge.onGiftDismissed(p, id); break;
            case 6: bridge.onNtClDismissed(p, id); break;
            case 7: bridge.onOpenDismissed(p, id); break;
        }
    }

    /// <summary>Only a rewarded ad (code 5) earns a reward; every other code is dropped.</summary>
    public void onRewarded(int typeAds, string? placement, string? adId)
    {
        // The code is tested first, so for other ad types the bridge is not even looked up.
        if (typeAds != 5 || Bridge() is not { } bridge) return;
        bridge.onGiftReward(placement ?? "", adId ?? "");
    }

    /// <summary>The plugin let go of an ad; that earns nothing, so the report is dropped.</summary>
    public void onDesTroyAd(int typeAds, string? placement, string? adId) { }

    public void onPaidEvent(int typeAds, string? placement, string? adId, int precisionType, string? currencyCode, long valueMicros)
    {
        if (Bridge() is not { } bridge) return;
        // Currency code joins the null handling; precisionType and valueMicros are value types and
        // pass through as they are.
        var (p, id, c) = (placement ?? "", adId ?? "", currencyCode ?? "");
        switch (typeAds)
        {
            case 0: bridge.onBannerPaid(p, id, precisionType, c, valueMicros); break;
            case 1: bridge.onBannerClPaid(p, id, precisionType, c, valueMicros); break;
            case 2: bridge.onBannerRectPaid(p, id, precisionType, c, valueMicros); break;
            case 3: bridge.onNtFullPaid(p, id, precisionType, c, valueMicros); break;
            case 4: bridge.onFullPaid(p, id, precisionType, c, valueMicros); break;
            case 5: bridge.onGiftPaid(p, id, precisionType, c, valueMicros); break;
            case 6: bridge.onNtClPaid(p, id, precisionType, c, valueMicros); break;
            case 7: bridge.onOpenPaid(p, id, precisionType, c, valueMicros); break;
        }
    }

    /// <summary>
    /// Looks the bridge up afresh at each callback, because the proxy may outlast its bridge: after
    /// a world change the report goes to the bridge of the same class registered now, or is dropped
    /// if there is none. IsLive also rejects a bridge that is destroyed, never became the instance,
    /// or belongs to a detached world.
    /// </summary>
    static TBridge? Bridge()
    {
        var bridge = AdmobPluginBridge<TBridge>.Instance;
        return AdmobPluginBridge<TBridge>.IsLive(bridge) ? bridge : null;
    }
}
