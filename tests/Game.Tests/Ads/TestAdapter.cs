/*
 * Makes the abstract AdsBase usable in tests, so that the base's own start-up and placement
 * parsing can be checked without a network behind them. Loads ignore their callback and shows
 * return false without calling it, so code that waits for an answer from this adapter gets none.
 */
using mygame.sdk;

namespace Game.Tests.Ads;

/// <summary>The smallest adapter over the base: it serves nothing and exposes the base's placement parsing.</summary>
sealed class TestAdapter : AdsBase
{
    /// <summary>
    /// Stays empty until AdsAwake has run, which tells "not yet awake" from "awake with empty ids",
    /// recorded as "||".
    /// </summary>
    public string IdsSeenByOwnAwake = "";

    public override string getname() => "test";

    /// <summary>
    /// Takes the three ids at the moment the base calls this hook, so a test can see whether they
    /// were already filled in by then.
    /// </summary>
    protected override void AdsAwake() => IdsSeenByOwnAwake = $"{bannerId}|{fullId}|{giftId}";

    public override void InitAds() { }

    /// <summary>
    /// Passes its arguments unchanged to the protected addAdPlacement and returns its result.
    /// </summary>
    public bool Add<T>(IDictionary<string, T> dic, string? data, bool isReplaceIds) where T : AdPlacementBase, new() =>
        addAdPlacement(dic, data, isReplaceIds);

    protected override void tryLoadBanner(AdPlacementBanner adpl) { }
    public override void loadBanner(string placement, bool isCollapse, AdCallBack? cb) { }
    public override bool showBanner(string placement, bool isCollapse, int pos, int width, AdCallBack? cb, float dxCenter, bool highP) => false;
    public override void hideBanner() { }
    public override void destroyBanner() { }
    public override void clearCurrFull(string placement) { }
    protected override void tryLoadFull(AdPlacementFull adpl) { }
    public override void loadFull(string placement, AdCallBack? cb) { }
    public override bool showFull(string placement, bool isShow2, float timeDelay, AdCallBack? cb) => false;
    public override void clearCurrGift(string placement) { }
    protected override void tryloadGift(AdPlacementFull adpl) { }
    public override void loadGift(string placement, AdCallBack? cb) { }
    public override bool showGift(string placement, float timeDelay, AdCallBack? cb) => false;
}
