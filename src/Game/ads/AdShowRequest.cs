namespace mygame.sdk;

/// <summary>
/// One accepted full-screen request: its own receiver, its own ending flag for the watchdog, and how many of its ads
/// (the first and a chained second) have not ended yet. Late states of an ad reach the request that showed it.
/// </summary>
internal sealed class AdShowRequest
{
    readonly AdCallBack? cb;

    public AdShowRequest(AdCallBack? cb, string placement, bool isGift)
    {
        this.cb = cb;
        this.placement = placement;
        this.isGift = isGift;
    }

    public readonly string placement;

    /// <summary>A rewarded request; otherwise an interstitial one.</summary>
    public readonly bool isGift;

    public int typeShowOnPlaying;
    public bool isShowLoad;
    public bool ischecknumover;
    public bool isAllowShow2;

    /// <summary>The first ad came from the image window: its end moves only the image interval.</summary>
    public bool isReplaceimgtime;

    public bool isautoClosentfullwhenClick = true;

    /// <summary>
    /// The caller has heard the request's ending (the last ad's close or failure) or the watchdog's report; the watchdog then
    /// stays silent. An ending swallowed because a chained ad is still up does not count.
    /// </summary>
    public bool isCallMissCB;

    /// <summary>Ads of the request that have not ended; only the ending that brings it from 1 to 0 reaches the caller.</summary>
    public int statusAds2;

    /// <summary>The first ad was asked for with a delay: its daily cap is spent once it reports that it is on screen.</summary>
    public bool isCapPending;

    /// <summary>The chained second ad reported that it is on screen.</summary>
    public bool isShown2;

    /// <summary>The caller has heard the request's one ending; later endings are not passed on.</summary>
    public bool isEnded { get; private set; }

    /// <summary>Passes the ending on, once per request; an ending after the first is dropped.</summary>
    public void end(AD_State state)
    {
        if (isEnded) return;
        isEnded = true;
        isCallMissCB = true;
        send(state);
    }

    /// <summary>The callback of the request, as given.</summary>
    public AdCallBack? callback => cb;

    public void send(AD_State state) => cb?.Invoke(state);
}
