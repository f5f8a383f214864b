using Engine;

namespace mygame.sdk;

// Native requests (no adapter is asked: the views fill themselves) and the app-open checks.
public sealed partial class AdsHelper
{
    /// <summary>A native ad was requested.</summary>
    public bool isShowNatie;

    static string nativeName(string? placement)
    {
        placement ??= "";
        return placement.StartsWith("nt_", StringComparison.Ordinal) ? placement : "nt_" + placement;
    }

    /// <summary>
    /// A native view asks for its ad: marks the request when ads may show there, otherwise deactivates the view's object
    /// (ads removed and not stillShowWhenRmAd, or the placement switched off). cb is never called.
    /// </summary>
    public void showNative(string placement, Component? obAds, bool isRefresh, bool stillShowWhenRmAd, AdCallBack? cb, int dfShow)
    {
        placement = nativeName(placement);
        if (stillShowWhenRmAd || !isRemoveAds(0))
        {
            var rule = getCfAdsPlacement(placement, dfShow);
            if (rule == null || rule.flagShow != 0)
            {
                markNativeWanted();
                return;
            }
        }
        obAds?.GameObject.SetActive(false);
    }

    /// <summary>Marks a native preload of the placement; with ads removed only when stillShowWhenRmAd.</summary>
    public void loadNative(string placement, bool stillShowWhenRmAd)
    {
        if (!stillShowWhenRmAd && isRemoveAds(0)) return;
        markNativeWanted();
    }

    /// <summary>Marks a native preload of the placement's "_more" twin.</summary>
    public void loadNative4NextShow(string placement, bool stillShowWhenRmAd) => loadNative(placement + "_more", stillShowWhenRmAd);

    void markNativeWanted()
    {
        if (listStepShowNative.Count == 0) initListNative();
        isShowNatie = true;
    }

    /// <summary>
    /// Whether the configured app-open ad may show: 0 when not configured, before its session or below its common level.
    /// For the first open the configured first-open value (0 when off), for a later open 1.
    /// </summary>
    public int isShowOpenAds(bool isShowFirst)
    {
        var showAt = PlayerPrefs.GetInt("cf_open_ad_showat", -1);
        if (showAt <= 0 || PlayerPrefs.GetInt("mem_gl_count_play", 0) < showAt) return 0;
        if (GameRes.LevelCommon() < PlayerPrefs.GetInt("cf_open_ad_level_show", 3)) return 0;
        if (!isShowFirst) return 1;
        var first = PlayerPrefs.GetInt("cf_open_ad_show_firstopen", 0);
        return first <= 0 ? 0 : first;
    }

    /// <summary>Shows the splash ad of the adapter under network id 12 when there is one; false otherwise.</summary>
    public bool showOpenAds() => listAds.TryGetValue(12, out var adapter) && adapter is ISplashAdAdapter splash && splash.showSplashAds();
}
