using Engine;

namespace mygame.sdk;

/// <summary>
/// The adapter of the makers' own MAX plugin (network 60, its app-open ad 61): it builds its app-open and native
/// full-screen placements once, never marks them loaded, and refuses every load and show like the other stubs.
/// </summary>
public sealed class AdsMaxMy : NoFillAds
{
    public override string getname() => "adsmaxMy";

    bool isdoinit = true;

    // Only the first instance of a world builds placements, and only once; a later one keeps its dictionaries empty.
    public override void InitAds()
    {
        if (!isdoinit || !World.Current.Registry.TryAdd(this)) return;
        isdoinit = false;
        dicPLOpenAd.Clear();
        dicPLNtFull.Clear();
        initOpenAd();
        initNativeFull();
        fullAdNetwork = "max";
        giftAdNetwork = "max";
    }

    void initOpenAd()
    {
        try
        {
            dicPLOpenAd.Clear();
            dicPLOpenAd[PLOpenDefault] = placementFromIds<AdPlacementFull>(PLOpenDefault, nativeId);
        }
        catch (Exception e)
        {
            Debug.Log("mysdk: maxmy init open ex=" + e);
        }
    }

    void initNativeFull()
    {
        try
        {
            dicPLNtFull.Clear();
            dicPLNtFull[PLFullDefault] = placementFromIds<AdPlacementFull>(PLFullDefault, nativeFullId);
        }
        catch (Exception e)
        {
            Debug.Log("mysdk: maxmy init full nt ex=" + e);
        }
    }

    protected override void tryLoadOpenAd(AdPlacementFull adpl) => failPending(adpl);

    public override void loadOpenAd(string placement, AdCallBack? cb) => cb?.Invoke(AD_State.AD_LOAD_FAIL);

    public override bool showOpenAd(string placement, bool isShow2, bool isDelay, AdCallBack? cb)
    {
        isOpenAd2 = isShow2;
        return false;
    }

    protected override void tryLoadNativeFull(AdPlacementFull adpl) => failPending(adpl);

    public override void loadNativeFull(string placement, AdCallBack? cb) => cb?.Invoke(AD_State.AD_LOAD_FAIL);

    public override bool showNativeFull(string placement, bool isShow2, int timeClose, int timeDelay, bool isAutoCloseWhenClick, AdCallBack? cb)
    {
        isFullNt2 = isShow2;
        return false;
    }

    public override int getOpenAdLoaded(string placement) => 0;

    public override int getNativeFullLoaded(string placement) => 0;
}
