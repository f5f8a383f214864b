namespace mygame.sdk;

// The focus watchdog: a request whose ad was interrupted by a focus loss and still has no result when focus is back.
public sealed partial class AdsHelper
{
    const int statusInterrupted = 2;

    /// <summary>Ends each interrupted request that has heard no ending yet with AD_SHOW_MISS_CB; its status goes back to idle.</summary>
    public void waitStatusAdsCloseErr()
    {
        if (statuschekAdsFullErr == statusInterrupted)
        {
            statuschekAdsFullErr = 0;
            reportMissed(currFull);
        }
        if (statuschekAdsGiftErr == statusInterrupted)
        {
            statuschekAdsGiftErr = 0;
            reportMissed(currGift);
        }
    }

    static void reportMissed(AdShowRequest? request)
    {
        if (request == null || request.isCallMissCB) return;
        request.isCallMissCB = true;
        request.send(AD_State.AD_SHOW_MISS_CB);
    }
}
