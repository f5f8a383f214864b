using Engine;

namespace mygame.sdk;

/// <summary>
/// The base of every ad-network adapter: its ad-unit ids, its placements by kind, the placement lookup with fallbacks,
/// the loaded queries (0 not loaded, 1 loaded, 2 loaded from a high-priority id) and the preload after a close.
/// The facade drives an adapter only through the virtual operations below.
/// </summary>
public abstract class AdsBase : Behaviour
{
    public const string PLOpenDefault = "openad_default";
    public const string PLFullSplash = "full_splash";
    public const string PLBnDefault = "bn_default";
    public const string PLClDefault = "cl_default";
    public const string PLRectDefault = "rect_default";
    public const string PLNtDefault = "nt_default";
    public const string PLFullDefault = "full_default";
    public const string PLFull2Default = "full_2_default";
    public const string PLGiftDefault = "gift_default";

    /// <summary>The facade this adapter reports to; set with the scene data.</summary>
    public IAdsFacade? advhelper;

    /// <summary>Passes over a placement's id list a load makes before it reports failure.</summary>
    public int toTryLoad = 1;

    /// <summary>The network id set in the scene; part of the adapter's preference keys.</summary>
    public int adsType;

    public string android_app_id = "";
    public string android_bn_id = "";
    public string android_bncl_id = "";
    public string android_native_id = "";
    public string android_native_full_id = "";
    public string android_full_id = "";
    public string android_gift_id = "";

    public string appId = "";
    public string bannerId = "";
    public string bannerCollapseId = "";
    public string nativeId = "";
    public string nativeFullId = "";
    public string fullId = "";
    public string giftId = "";

    /// <summary>The adapter is usable; the facade leaves disabled adapters out of its order lists.</summary>
    public bool isEnable { get; set; }

    public int bnWidth;
    public int bnClWidth;
    public float bnRectWidth;
    public bool bnIsCl;
    public string bnPlCurrShow = "";
    public string clPlCurrShow = "";
    public string rectPlCurrShow = "";

    /// <summary>The ad of that kind now on screen is a chained second ad.</summary>
    public bool isOpenAd2;
    public bool isFullNt2;
    public bool isFull2;

    public readonly OrderedDictionary<string, AdPlacementFull> dicPLOpenAd = new();
    public readonly OrderedDictionary<string, AdPlacementBanner> dicPLBanner = new();
    public readonly OrderedDictionary<string, AdPlacementBanner> dicPLCl = new();
    public readonly OrderedDictionary<string, AdPlacementBanner> dicPLRect = new();
    public readonly OrderedDictionary<string, AdPlacementNative> dicPLNative = new();
    public readonly OrderedDictionary<string, AdPlacementNative> dicPLNativeCl = new();
    public readonly OrderedDictionary<string, AdPlacementFull> dicPLNtFull = new();
    public readonly OrderedDictionary<string, AdPlacementFull> dicPLFull = new();
    public readonly OrderedDictionary<string, AdPlacementFull> dicPLGift = new();

    /// <summary>Network serving the current interstitial, as the facade names it for revenue and chaining.</summary>
    public string? fullAdNetwork { get; set; }

    /// <summary>Sub-network code of the current interstitial.</summary>
    public int adsFullSubType { get; set; }

    /// <summary>Network serving the current rewarded ad.</summary>
    public string? giftAdNetwork { get; set; }

    public long timeLoadGift;

    /// <summary>The reward of the rewarded ad on screen has been earned.</summary>
    public bool isRewardCom;

    // The creation step is fixed here so that every adapter reads its remembered ids before its own part runs.
    protected sealed override void Awake()
    {
        appId = android_app_id;
        bannerId = PlayerPrefs.GetString(idKey("bn"), android_bn_id);
        bannerCollapseId = android_bncl_id;
        nativeId = android_native_id;
        nativeFullId = android_native_full_id;
        fullId = PlayerPrefs.GetString(idKey("full"), android_full_id);
        giftId = PlayerPrefs.GetString(idKey("gift"), android_gift_id);
        timeLoadGift = 0;
        isEnable = false;
        adsFullSubType = adsType;
        AdsAwake();
    }

    public abstract string getname();

    protected virtual void tryLoadOpenAd(AdPlacementFull adpl) { }

    public virtual void loadOpenAd(string placement, AdCallBack? cb) => cb?.Invoke(AD_State.AD_LOAD_FAIL);

    public virtual bool showOpenAd(string placement, bool isShow2, bool isDelay, AdCallBack? cb) => false;

    protected abstract void tryLoadBanner(AdPlacementBanner adpl);

    public abstract void loadBanner(string placement, bool isCollapse, AdCallBack? cb);

    public abstract bool showBanner(string placement, bool isCollapse, int pos, int width, AdCallBack? cb, float dxCenter, bool highP);

    public abstract void hideBanner();

    public abstract void destroyBanner();

    protected virtual void tryLoadCollapseBanner(AdPlacementBanner adpl) { }

    public virtual void loadCollapseBanner(string placement, AdCallBack? cb) { }

    public virtual bool showCollapseBanner(string placement, string plBnReplace, int pos, int width, float dxCenter, AdCallBack? cb)
    {
        cb?.Invoke(AD_State.AD_LOAD_FAIL);
        return false;
    }

    public virtual void hideCollapseBanner() { }

    public virtual void destroyCollapseBanner() { }

    protected virtual void tryLoadRectBanner(AdPlacementBanner adpl) { }

    public virtual void loadRectBanner(string placement, AdCallBack? cb) { }

    public virtual bool showRectBanner(string placement, int pos, float width, float dxCenter, float dyVertical, AdCallBack? cb)
    {
        cb?.Invoke(AD_State.AD_LOAD_FAIL);
        return false;
    }

    public virtual void hideRectBanner() { }

    public virtual void destroyRectBanner() { }

    protected virtual void tryLoadNative(AdPlacementNative adpl, int idxId, AdsNativeObject ad, AdCallBack? cb) { }

    public virtual void loadNative(string placement, AdsNativeObject ad, AdCallBack? cb) { }

    public virtual bool showNative(string placement, AdsNativeObject ad, bool isRefresh, AdCallBack? cb) => false;

    public virtual void freeNative(AdsNativeObject adsNative) { }

    public virtual void freeAllNative() { }

    protected virtual void tryLoadNtCl(AdPlacementNative adpl, AdCallBack? cb) { }

    public virtual void loadNtCl(string placement, AdCallBack? cb) { }

    public virtual bool showNtCl(string placement, int pos, int width, float dxCenter, AdCallBack? cb) => false;

    public virtual void hideNtCl() { }

    protected virtual void tryLoadNativeFull(AdPlacementFull adpl) { }

    public virtual void loadNativeFull(string placement, AdCallBack? cb) { }

    public virtual bool showNativeFull(string placement, bool isShow2, int timeClose, int timeDelay, bool isAutoCloseWhenClick, AdCallBack? cb) => false;

    public abstract void clearCurrFull(string placement);

    protected abstract void tryLoadFull(AdPlacementFull adpl);

    public abstract void loadFull(string placement, AdCallBack? cb);

    public abstract bool showFull(string placement, bool isShow2, float timeDelay, AdCallBack? cb);

    public abstract void clearCurrGift(string placement);

    protected abstract void tryloadGift(AdPlacementFull adpl);

    public abstract void loadGift(string placement, AdCallBack? cb);

    public abstract bool showGift(string placement, float timeDelay, AdCallBack? cb);

    /// <summary>Starts the network's SDK and builds the placement dictionaries; the facade calls it once.</summary>
    public abstract void InitAds();

    /// <summary>The adapter's own part of the creation step, run after the base has read its ids.</summary>
    protected abstract void AdsAwake();

    public virtual int getOpenAdLoaded(string placement) => getPlOpenAd(placement) is { isloaded: true } ? 1 : 0;

    public virtual int getNativeFullLoaded(string placement) => getPlNtFull(placement, true) is { isloaded: true } ? 1 : 0;

    public virtual int getFullLoaded(string placement) => getPlFull(placement, true) is { isloaded: true } ? 1 : 0;

    public virtual int getGiftLoaded(string placement) => getPlGift(placement) is { isloaded: true } ? 1 : 0;

    /// <summary>Takes an id longer than 3 characters as the banner id, now and at the next start.</summary>
    public void setBannerId(string? adid)
    {
        if (adid == null || adid.Length <= 3) return;
        bannerId = adid;
        PlayerPrefs.SetString(idKey("bn"), adid);
    }

    /// <summary>Takes an id longer than 3 characters as the interstitial id, now and at the next start.</summary>
    public void setFullId(string? adid)
    {
        if (adid == null || adid.Length <= 3) return;
        fullId = adid;
        PlayerPrefs.SetString(idKey("full"), adid);
    }

    /// <summary>Takes an id longer than 3 characters as the rewarded id, now and at the next start.</summary>
    public void setGiftId(string? adid)
    {
        if (adid == null || adid.Length <= 3) return;
        giftId = adid;
        PlayerPrefs.SetString(idKey("gift"), adid);
    }

    public string getFullId() => fullId;

    public string getGiftId() => giftId;

    /// <summary>App-open placement: "full_" becomes "openad_", a name without prefix gets it; then "openad_default".</summary>
    public AdPlacementFull? getPlOpenAd(string? placement)
    {
        placement ??= "";
        string key;
        if (placement.StartsWith("full_", StringComparison.Ordinal)) key = placement.Replace("full_", "openad_");
        else if (placement.StartsWith("openad_", StringComparison.Ordinal)) key = placement;
        else key = "openad_" + placement;
        return found(lookup(dicPLOpenAd, key, PLOpenDefault), placement);
    }

    /// <summary>Banner placement: type 0 normal banners, 1 collapsible, any other rectangle, each with its default.</summary>
    public AdPlacementBanner? getPlBanner(string? placement, int type)
    {
        placement ??= "";
        var rec = type switch
        {
            0 => lookup(dicPLBanner, placement, PLBnDefault),
            1 => lookup(dicPLCl, placement, PLClDefault),
            _ => lookup(dicPLRect, placement, PLRectDefault),
        };
        return found(rec, placement);
    }

    public AdPlacementNative? getPlNt(string? placement)
    {
        placement ??= "";
        return found(lookup(dicPLNative, placement, PLNtDefault), placement);
    }

    public AdPlacementNative? getPlNtCl(string? placement)
    {
        placement ??= "";
        return found(lookup(dicPLNativeCl, placement, PLClDefault), placement);
    }

    public AdPlacementFull? getPlGift(string? placement)
    {
        placement ??= "";
        return found(lookup(dicPLGift, placement, PLGiftDefault), placement);
    }

    /// <summary>
    /// Interstitial placement: the exact name, else "full_2_default" for a "full_2_" name, else "full_default". For a show
    /// (is4Show) that finds nothing loaded, the last loaded placement answers instead.
    /// </summary>
    public AdPlacementFull? getPlFull(string? placement, bool is4Show) => lookupFull(dicPLFull, placement ?? "", is4Show);

    /// <summary>Native full-screen placement: "full_" is put in front when missing, then as <see cref="getPlFull"/>.</summary>
    public AdPlacementFull? getPlNtFull(string? placement, bool is4Show)
    {
        placement ??= "";
        if (!placement.StartsWith("full_", StringComparison.Ordinal)) placement = "full_" + placement;
        return lookupFull(dicPLNtFull, placement, is4Show);
    }

    /// <summary>After an interstitial closed or failed: a preload for its placement 2 s later, when the facade asks for one.</summary>
    public void onFullClose(string placement)
    {
        var facade = advhelper;
        if (facade == null || !facade.isFullLoadWhenClose) return;
        AdsProcessCB.Instance().Enqueue(() => facade.loadFull4ThisTurn(placement, false, facade.levelCurr4Full, 0, false, null), 2f);
    }

    /// <summary>After a rewarded ad closed or failed: a preload for its placement 2 s later, when the facade asks for one.</summary>
    public void onGiftClose(string placement)
    {
        var facade = advhelper;
        if (facade == null || !facade.isGiftLoadWhenClose) return;
        AdsProcessCB.Instance().Enqueue(() => facade.loadGift4ThisTurn(placement, facade.levelCurr4Gift, null), 2f);
    }

    /// <summary>
    /// Applies one placement entry "names,highPriorityIndex,ids" (names and ids ';'-separated). A known name takes the index
    /// and the ids; with isReplaceIds the new ids lead in their order, keeping the state of ids already known, and the ids no
    /// longer named follow. False, with one log line, when the index is not an integer: that name and the names after it are
    /// left as they were, so the caller can skip the rest of its text.
    /// </summary>
    protected bool addAdPlacement<T>(IDictionary<string, T> dic, string? data, bool isReplaceIds) where T : AdPlacementBase, new()
    {
        if (data == null) return true;
        var fields = data.Split(',');
        if (fields.Length != 3 || fields[2].Length <= 5) return true;
        foreach (var name in fields[0].Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (name.Length <= 2) continue;
            if (!dic.TryGetValue(name, out var rec))
            {
                rec = new T { placement = name };
                dic[name] = rec;
            }
            if (!PolicyText.TryParseInt(fields[1], out var idxHigh))
            {
                Debug.LogWarning($"mysdk: {getname()} addAdPlacement bad priority index in: {data}");
                return false;
            }
            applyIds(rec.adECPM, idxHigh, fields[2], isReplaceIds);
        }
        return true;
    }

    /// <summary>Applies each '#'-separated entry of the text as <see cref="addAdPlacement"/> does; false at the first bad entry.</summary>
    protected bool addAdPlacements<T>(IDictionary<string, T> dic, string? text, bool isReplaceIds) where T : AdPlacementBase, new()
    {
        if (string.IsNullOrEmpty(text)) return true;
        foreach (var entry in text.Split('#'))
            if (!addAdPlacement(dic, entry, isReplaceIds)) return false;
        return true;
    }

    /// <summary>
    /// Takes cb as the banner placement's pending callback, replacing an earlier one, and starts a load from the first id
    /// unless one is running; AD_LOAD_FAIL at once without a placement.
    /// </summary>
    protected void startBannerLoad(string placement, AdCallBack? cb)
    {
        var pl = getPlBanner(placement, 0);
        if (pl == null)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        pl.cbLoad = cb;
        if (pl.isLoading) return;
        pl.countLoad = 0;
        pl.adECPM.idxCurrEcpm = 0;
        tryLoadBanner(pl);
    }

    /// <summary>A placement of the given name whose id list is the ';'-separated ids, with no high-priority id.</summary>
    protected static T placementFromIds<T>(string name, string ids) where T : AdPlacementBase, new()
    {
        var pl = new T { placement = name };
        pl.adECPM.idxHighPriority = -1;
        pl.adECPM.listFromDstring(ids);
        return pl;
    }

    static void applyIds(AdECPMs ecpm, int idxHigh, string ids, bool isReplaceIds)
    {
        ecpm.idxHighPriority = idxHigh;
        if (!isReplaceIds)
        {
            ecpm.listFromDstring(ids);
            return;
        }
        var old = new List<AdECPMItem>(ecpm.list);
        ecpm.idxCurrEcpm = 0;
        ecpm.list.Clear();
        ecpm.listFromDstring(ids);
        foreach (var item in ecpm.list)
        {
            var known = old.FindIndex(o => o.adsId == item.adsId);
            if (known < 0) continue;
            item.coppyFrom(old[known]);
            old.RemoveAt(known);
        }
        ecpm.list.AddRange(old);
    }

    string idKey(string kind) => $"mem_df{adsType}_{kind}_id";

    static T? lookup<T>(OrderedDictionary<string, T> dic, string key, string fallback) where T : AdPlacementBase
    {
        if (dic.TryGetValue(key, out var rec)) return rec;
        return dic.TryGetValue(fallback, out rec) ? rec : null;
    }

    static T? found<T>(T? rec, string asked) where T : AdPlacementBase
    {
        if (rec != null) rec.getPlacement = asked;
        return rec;
    }

    static AdPlacementFull? lookupFull(OrderedDictionary<string, AdPlacementFull> dic, string placement, bool is4Show)
    {
        if (!dic.TryGetValue(placement, out var rec)
            && !(placement.StartsWith("full_2_", StringComparison.Ordinal) && dic.TryGetValue(PLFull2Default, out rec)))
            dic.TryGetValue(PLFullDefault, out rec);
        found(rec, placement);
        if (!is4Show || rec is { isloaded: true }) return rec;
        foreach (var pair in dic)
        {
            if (!pair.Value.isloaded) continue;
            pair.Value.getPlacement = placement;
            rec = pair.Value;
        }
        return rec;
    }
}
