/*
 * Fills the placement tables from the current config, or from the adapter's own ids when adsType
 * is not 0, and answers requests with AD_LOAD_FAIL. InitAds runs the banner, full and gift steps
 * in turn, each clearing its tables before refilling them, so a repeated call does not pile up
 * entries.
 */
using Engine;

namespace mygame.sdk;

/// <summary>
/// The disabled AdMob adapter: it builds its placements from the show policy like a working adapter and then refuses
/// every load and show. The facade holds it only as a sign that AdMob is present and never drives it.
/// </summary>
public sealed class AdsAdmob : NoFillAds
{
    /// <summary>A banner rebuild was skipped because a banner was loading.</summary>
    public bool waitReinitBanner;

    public override string getname() => "adsmob";

    public override void InitAds()
    {
        initBanner();
        initFull();
        initGift();
        fullAdNetwork = "admob";
        giftAdNetwork = "admob";
    }

    void initBanner()
    {
        // These adapters ignore the policy: one default placement each for normal and collapsible
        // banners, and an empty rectangle table.
        if (adsType != 0)
        {
            dicPLBanner.Clear();
            dicPLBanner[PLBnDefault] = placementFromIds<AdPlacementBanner>(PLBnDefault, bannerId);
            dicPLCl.Clear();
            dicPLCl[PLClDefault] = placementFromIds<AdPlacementBanner>(PLClDefault, bannerCollapseId);
            dicPLRect.Clear();
            return;
        }
        // Clearing the tables now would drop the placement whose load is pending, so all three
        // stay untouched.
        if (getPlBanner(bnPlCurrShow, 0) is { isLoading: true })
        {
            Debug.Log($"mysdk: ads admob{adsType} bn initBanner waitReinitBanner isprocessing");
            waitReinitBanner = true;
            return;
        }
        var cf = policy();
        Debug.Log($"mysdk: ads admob{adsType} bn stepFloorECPMBanner={cf?.adCfPlacementBanner}");
        dicPLBanner.Clear();
        // Without configured entries the table stays empty, built-in entry included; full and gift
        // add theirs regardless.
        if (!string.IsNullOrEmpty(cf?.adCfPlacementBanner))
        {
            addAdPlacements(dicPLBanner, cf.adCfPlacementBanner, true);
            addAdPlacement(dicPLBanner, AdsAdmobMyTemplate.BannerEntry, false);
        }
        Debug.Log($"mysdk: ads admob{adsType} cl adCfPlacementCollapse={cf?.adCfPlacementCollapse}");
        dicPLCl.Clear();
        addAdPlacements(dicPLCl, cf?.adCfPlacementCollapse, true);
        Debug.Log($"mysdk: ads admob{adsType} rect adCfPlacementRect={cf?.adCfPlacementRect}");
        dicPLRect.Clear();
        addAdPlacements(dicPLRect, cf?.adCfPlacementRect, true);
    }

    void initFull() => initFullScreen(dicPLFull, policy()?.adCfPlacementFull, AdsAdmobMyTemplate.FullEntry,
        "ads admob init stepFloorECPMFull=", "mysdk: ads admob initFull ex=");

    void initGift() => initFullScreen(dicPLGift, policy()?.adCfPlacementGift, AdsAdmobMyTemplate.GiftEntry,
        "ads admob init adCfPlacementGift=", "mysdk: ads admob initgift ex=");

    void initFullScreen(OrderedDictionary<string, AdPlacementFull> dic, string? entries, string builtin, string logText, string errText)
    {
        // A bad entry is logged and ends this table's fill, keeping what was added before it; the
        // gift step still runs after a failed full step.
        try
        {
            dic.Clear();
            Debug.Log(logText + entries);
            addAdPlacements(dic, entries, true);
            addAdPlacement(dic, builtin, false);
        }
        catch (Exception e)
        {
            Debug.Log(errText + e.Message);
        }
    }

    /// <summary>
    /// Null when advhelper is missing or not an AdsHelper, which callers treat like a config
    /// without entries.
    /// </summary>
    ObjectAdsCf? policy() => (advhelper as AdsHelper)?.currConfig;

    protected override void tryLoadCollapseBanner(AdPlacementBanner adpl) => failPending(adpl);

    /// <summary>
    /// The callback runs inside this call, before it returns, and a null one is allowed.
    /// </summary>
    public override void loadCollapseBanner(string placement, AdCallBack? cb) => cb?.Invoke(AD_State.AD_LOAD_FAIL);

    protected override void tryLoadRectBanner(AdPlacementBanner adpl) => failPending(adpl);

    public override void loadRectBanner(string placement, AdCallBack? cb) => cb?.Invoke(AD_State.AD_LOAD_FAIL);

    public override bool showNative(string placement, AdsNativeObject ad, bool isRefresh, AdCallBack? cb)
    {
        // The caller gets the refusal twice, through the callback and then as false.
        cb?.Invoke(AD_State.AD_LOAD_FAIL);
        return false;
    }
}
