namespace mygame.sdk;

/// <summary>
/// An adapter that holds a place in the facade's network table without serving: every load fails inside the call, the
/// loaded queries answer 0 and every show is refused, so that the facade's walks move on to the next network at once.
/// </summary>
public abstract class NoFillAds : AdsBase
{
    protected override void AdsAwake() { }

    public override void InitAds() { }

    /// <summary>Answers the placement's pending load callback, once, with a failure.</summary>
    protected static void failPending(AdPlacementBase? adpl)
    {
        var cb = adpl?.cbLoad;
        if (cb == null) return;
        adpl!.cbLoad = null;
        cb(AD_State.AD_LOAD_FAIL);
    }

    protected override void tryLoadBanner(AdPlacementBanner adpl) => failPending(adpl);

    public override void loadBanner(string placement, bool isCollapse, AdCallBack? cb) => cb?.Invoke(AD_State.AD_LOAD_FAIL);

    // The facade's banner walk waits for this answer, so a refusal must reach the callback for the walk to go on.
    public override bool showBanner(string placement, bool isCollapse, int pos, int width, AdCallBack? cb, float dxCenter, bool highP)
    {
        cb?.Invoke(AD_State.AD_LOAD_FAIL);
        return false;
    }

    public override void hideBanner() { }

    public override void destroyBanner() { }

    public override void clearCurrFull(string placement) { }

    protected override void tryLoadFull(AdPlacementFull adpl) => failPending(adpl);

    public override void loadFull(string placement, AdCallBack? cb) => cb?.Invoke(AD_State.AD_LOAD_FAIL);

    public override bool showFull(string placement, bool isShow2, float timeDelay, AdCallBack? cb)
    {
        isFull2 = isShow2;
        return false;
    }

    public override void clearCurrGift(string placement) { }

    protected override void tryloadGift(AdPlacementFull adpl) => failPending(adpl);

    public override void loadGift(string placement, AdCallBack? cb) => cb?.Invoke(AD_State.AD_LOAD_FAIL);

    public override bool showGift(string placement, float timeDelay, AdCallBack? cb) => false;

    public override int getFullLoaded(string placement) => 0;

    public override int getGiftLoaded(string placement) => 0;
}
