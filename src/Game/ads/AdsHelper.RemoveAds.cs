using Engine;

namespace mygame.sdk;

// Remove-ads grants, timed and interval removals, the no-ads window and the policy's per-kind switches.
public sealed partial class AdsHelper
{
    public const string keyRemoveMask = "key_mem_rm_ads";
    const string keyRemoveHours = "key_mem_rm_time_ads";
    const string keyRemoveBuyTime = "key_mem_rm_timebuy_ads";
    const string keyIntervalLength = "ads_remove_inval";
    const string keyIntervalBegin = "ads_remove_inval_tbegin";
    const string keyNoAdsStart = "time_start_noads_fi";

    /// <summary>Start of the timed removal in memory (s since 1970).</summary>
    public int flagTimeRmAd;

    /// <summary>Length of the timed removal in memory (s).</summary>
    public int timeRmAd;

    float time4CheckTimeRm;
    int countTryCheckRemoveInterval;

    /// <summary>
    /// Whether ads are removed for the player: with 1, whether rewarded ads are removed too (grants 2 and 4);
    /// with any other value, whether any grant is held (banners, native and interstitials).
    /// </summary>
    public static bool isRemoveAds(int flagCheckGift)
    {
        var mask = PlayerPrefs.GetInt(keyRemoveMask, 0);
        var facade = Instance;
        if (facade != null)
        {
            if ((mask & 8) == 0)
            {
                facade.flagTimeRmAd = 0;
                facade.timeRmAd = 0;
            }
            else if (facade.flagTimeRmAd <= 0)
            {
                facade.flagTimeRmAd = PlayerPrefs.GetInt(keyRemoveBuyTime, 0);
                facade.timeRmAd = PlayerPrefs.GetInt(keyRemoveHours, 0) * 3600;
            }
        }
        return flagCheckGift == 1 ? (mask & 6) != 0 : mask > 0;
    }

    /// <summary>Grants a removal; with a length in hours it is the timed removal (bit 8) from timeBuy, or from now when timeBuy is not a real time.</summary>
    public static void setRemoveAds(int flag, int timeRemoveHours, int timeBuy)
    {
        if (flag <= 0) return;
        var bits = flag;
        var facade = Instance;
        if (timeRemoveHours > 0)
        {
            if (timeBuy <= 9999) timeBuy = (int)(nowMillis() / 1000);
            if (facade != null)
            {
                facade.flagTimeRmAd = timeBuy;
                facade.timeRmAd = timeRemoveHours * 3600;
            }
            PlayerPrefs.SetInt(keyRemoveHours, timeRemoveHours);
            PlayerPrefs.SetInt(keyRemoveBuyTime, timeBuy);
            bits = 8;
        }
        PlayerPrefs.SetInt(keyRemoveMask, PlayerPrefs.GetInt(keyRemoveMask, 0) | bits);
        PlayerPrefs.Save();
        World.Registered<IOpenAdDevice>()?.setRemoveAds4OpenAds(true);
        if (facade == null) return;
        facade.hideBanner(0);
        facade.hideBannerCollapse(false);
        facade.hideBannerRect();
    }

    /// <summary>Purchase time of the timed removal in ms, or 0 when nothing is removed.</summary>
    public static long timePurchaseRemoveAdWithTime() =>
        PlayerPrefs.GetInt(keyRemoveMask, 0) > 0 ? PlayerPrefs.GetInt(keyRemoveBuyTime, 0) * 1000L : 0;

    /// <summary>Clears the subscription grant (bit 4).</summary>
    public static void resetAdsSub()
    {
        PlayerPrefs.SetInt(keyRemoveMask, PlayerPrefs.GetInt(keyRemoveMask, 0) & 11);
        PlayerPrefs.Save();
    }

    // Checked every 5 s of game time, so the timed removal ends within 5 s of its expiry.
    void checkTimedRemoval()
    {
        if (flagTimeRmAd <= 0 || timeRmAd <= 0) return;
        time4CheckTimeRm += Time.DeltaTime;
        if (time4CheckTimeRm < 5f) return;
        time4CheckTimeRm = 0;
        if (nowMillis() / 1000 - flagTimeRmAd >= timeRmAd) ResetAdsTime();
    }

    /// <summary>Fetches network time for the interval removal; up to four attempts a run, one a minute.</summary>
    public void checkRemoveAdsInterval()
    {
        if (PlayerPrefs.GetInt(keyIntervalLength, 0) <= 0) return;
        countTryCheckRemoveInterval++;
        getTimeOnline((ok, networkMillis) =>
        {
            if (ok) storeNetworkTime(networkMillis);
            else if (countTryCheckRemoveInterval < 4 && this.IsAlive()) Invoke(nameof(checkRemoveAdsInterval), 60f);
        });
    }

    static void storeNetworkTime(long networkMillis)
    {
        var manager = SDKManager.Instance;
        if (manager == null) return;
        manager.timeOnline = (int)(networkMillis / 60000);
        manager.timeWhenGetOnline = (int)(nowMillis() / 60000);
    }

    /// <summary>True while the interval removal runs, measured by network time plus device time since it was taken.</summary>
    public bool isRemoveAdsInterval()
    {
        var length = PlayerPrefs.GetInt(keyIntervalLength, 0);
        var manager = SDKManager.Instance;
        if (length <= 0 || manager == null || manager.timeOnline <= 0 || cfStatusRemoveAdsInterval != 1) return false;
        var nowMin = (int)(nowMillis() / 60000);
        // Only a clock set back before the moment network time was taken voids the measure.
        if (manager.timeWhenGetOnline > nowMin) return false;
        var remaining = PlayerPrefs.GetInt(keyIntervalBegin, 0) + length - manager.timeOnline;
        return remaining > 0 && nowMin - manager.timeWhenGetOnline < remaining;
    }

    /// <summary>Starts an interval removal of the given hours from network time; result (when given) hears whether it started.</summary>
    public void removeAdsWithTimeInterval(int timeIntervalInHour, Action<bool>? result)
    {
        getTimeOnline((ok, networkMillis) =>
        {
            if (ok)
            {
                storeNetworkTime(networkMillis);
                PlayerPrefs.SetInt(keyIntervalLength, timeIntervalInHour * 60);
                PlayerPrefs.SetInt(keyIntervalBegin, (int)(networkMillis / 60000));
            }
            result?.Invoke(ok);
        });
    }

    /// <summary>Opens the no-ads window now.</summary>
    public void setStartTimeNoAds() => PlayerPrefs.SetInt(keyNoAdsStart, (int)(nowMillis() / 60000));

    /// <summary>True within 240 minutes after the no-ads window was opened.</summary>
    public bool isNoAdsTime()
    {
        return nowMillis() / 60000 - PlayerPrefs.GetInt(keyNoAdsStart, 0) <= 240;
    }

    /// <summary>Whether the policy switched the kind off: 0 banners, 1 interstitials, 2 rewarded ads.</summary>
    public bool isDisableAds(int flag)
    {
        if (flag is < 0 or > 2) return false;
        var bit = 1 << flag;
        return (currConfig.maskAdsStatus & bit) == 0;
    }
}
