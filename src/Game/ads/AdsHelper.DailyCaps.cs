using System.Globalization;
using Engine;

namespace mygame.sdk;

// Daily caps, the lifetime show count and the special conditions that swap intervals and orders.
public sealed partial class AdsHelper
{
    const string keyFullLeft = "mem_ads_count_showFull";
    const string keyGiftLeft = "mem_ads_count_showGift";

    /// <summary>Interstitials still allowed today.</summary>
    public int countFullShowOfDay;

    /// <summary>Rewarded ads still allowed today.</summary>
    public int countGiftShowOfDay;

    // The caps the stored counters were counted down from, so that a changed cap keeps the day's shows.
    int fullCapInForce;
    int giftCapInForce;

    /// <summary>Full-screen ads shown since install.</summary>
    public static int countTotalShowAds { get => countTotalShowAdsValue.Value; set => countTotalShowAdsValue.Value = value; }
    static readonly WorldValue<int> countTotalShowAdsValue = new();

    /// <summary>Copy of "cf_open_newlogic", read by the start-up services.</summary>
    public int isNewlogFirtOpen = 1;

    public int specialTypeCurr;
    public int specialStartCurr;
    public int specialEndCurr;

    /// <summary>A special condition is in force.</summary>
    public bool isApplySpec;

    /// <summary>The minimum interval between interstitials now in force (ms).</summary>
    public int fullDeltalTimeCurr;

    void checkTotalShowGiftFull()
    {
        countFullShowOfDay = PlayerPrefs.GetInt(keyFullLeft, currConfig.fullTotalOfday);
        countGiftShowOfDay = PlayerPrefs.GetInt(keyGiftLeft, currConfig.giftTotalOfday);
        isNewlogFirtOpen = PlayerPrefs.GetInt("cf_open_newlogic", 1);
        if (SDKManager.Instance is not { flagNewDay: true }) return;
        countGiftShowOfDay = currConfig.giftTotalOfday;
        countFullShowOfDay = currConfig.fullTotalOfday;
        PlayerPrefs.SetInt(keyGiftLeft, countGiftShowOfDay);
        PlayerPrefs.SetInt(keyFullLeft, countFullShowOfDay);
    }

    /// <summary>A cap changed by the policy applies at once: what is left today is the new cap less the ads shown today.</summary>
    void followDailyCaps()
    {
        countFullShowOfDay = leftUnderCap(keyFullLeft, ref fullCapInForce, currConfig.fullTotalOfday);
        countGiftShowOfDay = leftUnderCap(keyGiftLeft, ref giftCapInForce, currConfig.giftTotalOfday);
    }

    static int leftUnderCap(string key, ref int capInForce, int cap)
    {
        var left = PlayerPrefs.GetInt(key, capInForce);
        if (cap == capInForce) return left;
        var shown = Math.Max(0, capInForce - left);
        capInForce = cap;
        left = Math.Max(0, cap - shown);
        PlayerPrefs.SetInt(key, left);
        return left;
    }

    void subCountShowFull()
    {
        if (countFullShowOfDay <= 0) return;
        countFullShowOfDay--;
        PlayerPrefs.SetInt(keyFullLeft, countFullShowOfDay);
    }

    void subCountShowGift()
    {
        if (countGiftShowOfDay <= 0) return;
        countGiftShowOfDay--;
        PlayerPrefs.SetInt(keyGiftLeft, countGiftShowOfDay);
    }

    /// <summary>Counts one more full-screen ad since install, logs "show_ads_total_NNN" and tells attribution at its milestones.</summary>
    public static void logCountTotal()
    {
        countTotalShowAds++;
        PlayerPrefs.SetInt("mem_count_to_show", countTotalShowAds);
        var title = string.Format(CultureInfo.InvariantCulture, "show_ads_total_{0:000}", countTotalShowAds);
        logEvent(title);
        if (countTotalShowAds is 3 or 5 or 10 or 15 || countTotalShowAds % 10 == 0) World.Registered<IAttributionEvents>()?.logAttributionEvent(title);
    }

    /// <summary>
    /// Finds the special condition in force (session count or play time in [start, end)); swaps in its interval and step
    /// lists, or brings the common lists back when one stops applying. True when the step lists were replaced.
    /// </summary>
    public bool checkSpecialCon(bool isForceNew)
    {
        if (isForceNew)
        {
            specialStartCurr = 0;
            specialEndCurr = 0;
        }
        var wasApplied = isApplySpec;
        specialTypeCurr = currConfig.specialType;
        isApplySpec = false;
        fullDeltalTimeCurr = currConfig.fullDeltatime;
        var result = false;
        var manager = SDKManager.Instance;
        if (currConfig.listSpecialShow.Count > 0 && manager != null)
        {
            var value = currConfig.specialType == 0 ? manager.counSessionGame : manager.totalTimePlayGame;
            var con = currConfig.listSpecialShow.FirstOrDefault(c => c.startCon <= value && value < c.endCon);
            if (con != null)
            {
                var changed = con.startCon != specialStartCurr || con.endCon != specialEndCurr;
                specialStartCurr = con.startCon;
                specialEndCurr = con.endCon;
                if (con.deltal4Show > 1) fullDeltalTimeCurr = con.deltal4Show;
                if (con.stepFull is { Length: > 3 })
                {
                    isApplySpec = true;
                    if (changed)
                    {
                        currConfig.parSerStepFull(con.stepFull);
                        result = true;
                    }
                }
                if (con.stepGift is { Length: >= 4 })
                {
                    isApplySpec = true;
                    if (changed)
                    {
                        currConfig.parSerStepGift(con.stepGift);
                        result = true;
                    }
                }
            }
        }
        if (!wasApplied || isApplySpec) return result;
        currConfig.parSerStepFull(currConfig.stepShowFull);
        currConfig.parSerStepGift(currConfig.stepShowGift);
        return true;
    }

    /// <summary>Ends the timed removal: bit 8 and the two time keys go; app-open ads return when nothing else is removed.</summary>
    public void ResetAdsTime()
    {
        var mask = PlayerPrefs.GetInt(keyRemoveMask, 0);
        flagTimeRmAd = 0;
        timeRmAd = 0;
        PlayerPrefs.SetInt(keyRemoveBuyTime, 0);
        PlayerPrefs.SetInt(keyRemoveHours, 0);
        var kept = mask & 7;
        PlayerPrefs.SetInt(keyRemoveMask, kept);
        PlayerPrefs.Save();
        if (kept == 0) World.Registered<IOpenAdDevice>()?.setRemoveAds4OpenAds(false);
    }
}
