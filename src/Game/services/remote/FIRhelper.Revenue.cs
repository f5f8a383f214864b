using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Engine;
using Platform.Attribution;
using Platform.Cloud;

namespace mygame.sdk;

// Paid ad impressions: an attribution revenue report at once, then the analytics impression and the running revenue sum.
public sealed partial class FIRhelper
{
    const string keyPerPostAdVa = "mem_va_of_ad_postfir";
    const string keySumMax = "mem_paid_max_ltv";
    const string keySumAdmob = "mem_paid_admob_ltv";
    const string keySumIron = "mem_paid_iron_ltv";
    const string currencyUsd = "USD";

    static RevenueSwitches revenueSwitches => World.Current.Registry.GetOrAdd(() => new RevenueSwitches());

    /// <summary>Percent of every reported amount that is reported; the start step reads it from the store (0 when never stored).</summary>
    public static int perPostAdVa
    {
        get => revenueSwitches.PerPostAdVa;
        set => revenueSwitches.PerPostAdVa = value;
    }

    /// <summary>AdMob micro units per currency unit; always above 0.</summary>
    public static long AdmobRevenewDivide
    {
        get => revenueSwitches.AdmobRevenewDivide;
        set => revenueSwitches.AdmobRevenewDivide = value;
    }

    /// <summary>1: AdMob impressions are reported to the attribution service.</summary>
    public static int isLogAdmobRevenueAppsFlyer
    {
        get => revenueSwitches.IsLogAdmobRevenueAppsFlyer;
        set => revenueSwitches.IsLogAdmobRevenueAppsFlyer = value;
    }

    /// <summary>1: MAX impressions served by an AdMob network get a second attribution report as AdMob revenue.</summary>
    public static int isLogAdmobRevenueAppsFlyerinMe
    {
        get => revenueSwitches.IsLogAdmobRevenueAppsFlyerinMe;
        set => revenueSwitches.IsLogAdmobRevenueAppsFlyerinMe = value;
    }

    /// <summary>The revenue sum, in currency units, that is sent as "Daily_Ads_Revenue" and starts again from zero.</summary>
    public static float ValueDailyAdRevenew
    {
        get => revenueSwitches.ValueDailyAdRevenew;
        set => revenueSwitches.ValueDailyAdRevenew = value;
    }

    /// <summary>The format text of an AdMob ad-kind code; "" for a code without one.</summary>
    public static string admobFormat(int typeAds) => typeAds switch
    {
        0 => "banner",
        1 => "cl",
        2 => "rect",
        3 => "ntfull",
        4 => "full",
        5 => "gift",
        10 => "openad",
        11 => "native",
        _ => "",
    };

    /// <summary>Reports a paid AdMob impression whose value is given in micro units.</summary>
    public static void logEventAdsPaidAdmob(int typeAds, string adunitId, int precisionType, string currencyCode, long rvalueMicros)
    {
        adunitId ??= "";
        currencyCode ??= "";
        SdkUtil.debugLog(string.Format(CultureInfo.InvariantCulture,
            "fir logEventAdsPaidAdmob typeAds={0}, adunitId={1}, precisionType={2}, currencyCode={3} valueMicros={4}",
            typeAds, adunitId, precisionType, currencyCode, rvalueMicros));
        var format = admobFormat(typeAds);
        var m = (long)Int128.Clamp((Int128)rvalueMicros * perPostAdVa / 100, long.MinValue, long.MaxValue);
        var v = m / (double)AdmobRevenewDivide;
        if (isLogAdmobRevenueAppsFlyer == 1)
        {
            try
            {
                AttributionSdk.LogAdRevenue(new AdRevenueData("googleadmob", MediationNetwork.GoogleAdMob, currencyCode, v),
                    new Dictionary<string, string> { ["ad_unit"] = adunitId, ["ad_type"] = format });
            }
            catch (Exception e)
            {
                SdkUtil.debugLog("fir logEventAdsPaidAdmob post to AF Exception=" + e.Message);
            }
        }
        else SdkUtil.debugLog("fir logEventAdsPaidAdmob not post to AF");

        scheduleReport(() =>
        {
            var parameters = impression("admob", "admob", adunitId, format, v);
            var (max, admob, iron) = sums();
            var ltv = max + iron + (admob + m) / AdmobRevenewDivide;
            if (reachesDaily(ltv)) clearSums();
            else PlayerPrefs.SetFloat(keySumAdmob, (float)Math.Clamp(Math.Truncate(admob + m), int.MinValue, int.MaxValue));
            logEventAdsPaid(parameters, ltv);
        });
    }

    /// <summary>Reports a paid impression of the MAX mediation, with its revenue in currency units.</summary>
    public static void logEventAdsPaidMax(string adunitId, string adUnitIdentifier, string adSource, string adformat, double rrevenue, string countrycode, string netplacement)
    {
        if (!double.IsFinite(rrevenue))
        {
            Debug.LogWarning("mysdk: fir logEventAdsPaidMax revenue is not a number, the impression is not reported");
            return;
        }
        adunitId ??= "";
        adUnitIdentifier ??= "";
        adSource ??= "";
        adformat ??= "";
        var r = perPostAdVa * rrevenue / 100;
        SdkUtil.debugLog(string.Format(CultureInfo.InvariantCulture,
            "fir logEventAdsPaidMax adunitId={0}, adUnitIdentifier={1}, adSource={2}, adformat={3}, revenue={4}, newva={5}, countrycode={6}, netplacement={7}",
            adunitId, adUnitIdentifier, adSource, adformat, rrevenue, r, countrycode, netplacement));
        var source = adSource.ToLowerInvariant();
        attributionReport(source, MediationNetwork.AppLovinMax, r, new Dictionary<string, string>
        {
            ["ad_unit"] = adunitId,
            ["ad_type"] = adformat,
            ["country"] = countrycode ?? "",
            ["placement"] = netplacement ?? "",
        });
        if (isLogAdmobRevenueAppsFlyerinMe == 1 && (source.Contains("google", StringComparison.Ordinal) || source.Contains("admob", StringComparison.Ordinal)))
            attributionReport("googleadmob", MediationNetwork.GoogleAdMob, r, new Dictionary<string, string> { ["ad_unit"] = adunitId, ["ad_type"] = adformat });

        scheduleReport(() =>
        {
            var parameters = impression("AppLovin", adSource, adUnitIdentifier, adformat, r);
            var (max, admob, iron) = sums();
            var ltv = r + max + iron + admob / AdmobRevenewDivide;
            if (reachesDaily(ltv)) clearSums();
            else PlayerPrefs.SetFloat(keySumMax, (float)(max + r));
            logEventAdsPaid(parameters, ltv);
        });
    }

    /// <summary>Reports a paid impression of the IronSource mediation, with its revenue in currency units.</summary>
    public static void logEventAdsPaidIron(string adunitId, string adSource, string adunitName, string adformat, double rrevenue, string countrycode, string netplacement)
    {
        if (!double.IsFinite(rrevenue))
        {
            Debug.LogWarning("mysdk: firhelper logEventAdsPaidIron revenue is not a number, the impression is not reported");
            return;
        }
        adunitId ??= "";
        adSource ??= "";
        adunitName ??= "";
        adformat ??= "";
        var r = perPostAdVa * rrevenue / 100;
        SdkUtil.debugLog(string.Format(CultureInfo.InvariantCulture,
            "firhelper logEventAdsPaidIron adunitId={0}, adSource={1}, adunitName={2}, adformat={3}, revenue={4}, newva={5}, countrycode={6}, netplacement={7}",
            adunitId, adSource, adunitName, adformat, rrevenue, r, countrycode, netplacement));
        var source = adSource.ToLowerInvariant();
        attributionReport(source, MediationNetwork.IronSource, r, new Dictionary<string, string>
        {
            ["ad_unit"] = adunitId,
            ["ad_type"] = adunitName,
            ["country"] = countrycode ?? "",
            ["placement"] = netplacement ?? "",
        });
        if (isLogAdmobRevenueAppsFlyerinMe == 1 && (source.Contains("google", StringComparison.Ordinal) || source.Contains("admob", StringComparison.Ordinal)))
            attributionReport("googleadmob", MediationNetwork.GoogleAdMob, r, new Dictionary<string, string> { ["ad_unit"] = adunitId, ["ad_type"] = adunitName });

        scheduleReport(() =>
        {
            var parameters = impression("ironSource", adSource, adunitName, adformat, r);
            var (max, admob, iron) = sums();
            var ltv = r + max + iron + admob / AdmobRevenewDivide;
            if (reachesDaily(ltv)) clearSums();
            else PlayerPrefs.SetFloat(keySumIron, (float)(iron + r));
            logEventAdsPaid(parameters, ltv);
        });
    }

    static void readRevenueSwitches()
    {
        isLogAdmobRevenueAppsFlyer = PlayerPrefs.GetInt("is_log_admob_va2af", 1);
        isLogAdmobRevenueAppsFlyerinMe = PlayerPrefs.GetInt("is_log_admob_va2af_me", 1);
        var divide = PlayerPrefs.GetInt("ad_va_divide", (int)RevenueSwitches.DefaultAdmobDivide);
        AdmobRevenewDivide = divide > 0 ? divide : RevenueSwitches.DefaultAdmobDivide;
    }

    // The three revenue rows that only the "default" region object sets.
    static void applyRevenueSwitches(JsonObject region)
    {
        if (RemoteJson.TryNumber(region, "is_log_admob_va2af", out var n))
        {
            isLogAdmobRevenueAppsFlyer = n;
            PlayerPrefs.SetInt("is_log_admob_va2af", n);
        }
        if (RemoteJson.TryNumber(region, "is_log_admob_va2af_me", out n))
        {
            isLogAdmobRevenueAppsFlyerinMe = n;
            PlayerPrefs.SetInt("is_log_admob_va2af_me", n);
        }
        if (RemoteJson.TryNumber(region, "ad_va_divide", out n))
        {
            // A divisor of 0 or below would turn every AdMob amount into an infinity or a sign flip.
            if (n <= 0)
            {
                Debug.LogWarning($"mysdk: fir \"ad_va_divide\" value {n} is not above 0, the divisor stays {AdmobRevenewDivide}");
                return;
            }
            PlayerPrefs.SetInt("ad_va_divide", n);
            AdmobRevenewDivide = n;
        }
    }

    static void attributionReport(string network, MediationNetwork mediation, double revenue, Dictionary<string, string> parameters)
    {
        try
        {
            AttributionSdk.LogAdRevenue(new AdRevenueData(network, mediation, currencyUsd, revenue), parameters);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Debug.LogWarning($"mysdk: fir ad revenue of '{network}' not reported to the attribution service: {e.Message}");
        }
    }

    /// <summary>The analytics part waits a moment, or 3 s while the service is not ready, and is dropped if it is still not ready then.</summary>
    static void scheduleReport(Action report)
    {
        var fir = Instance;
        if (fir == null || !fir.IsActiveAndEnabled) return;
        fir.StartCoroutine(reportLater(fir.statusInitFir == 1 ? 0.005f : 3f, report));
    }

    static IEnumerator reportLater(float wait, Action report)
    {
        // Real time: an ad that freezes the game clock must not hold its own revenue back.
        yield return new WaitForSecondsRealtime(wait);
        var fir = Instance;
        if (fir == null || fir.statusInitFir != 1) yield break;
        report();
    }

    static AnalyticsParameter[] impression(string platform, string source, string unitName, string format, double value) =>
    [
        new(CloudAnalytics.ParameterAdPlatform, platform),
        new(CloudAnalytics.ParameterAdSource, source),
        new(CloudAnalytics.ParameterAdUnitName, unitName),
        new(CloudAnalytics.ParameterAdFormat, format),
        new(CloudAnalytics.ParameterValue, value),
        new(CloudAnalytics.ParameterCurrency, currencyUsd),
    ];

    static (double max, double admob, double iron) sums() =>
        (PlayerPrefs.GetFloat(keySumMax, 0f), PlayerPrefs.GetFloat(keySumAdmob, 0f), PlayerPrefs.GetFloat(keySumIron, 0f));

    static void clearSums()
    {
        PlayerPrefs.SetFloat(keySumMax, 0f);
        PlayerPrefs.SetFloat(keySumAdmob, 0f);
        PlayerPrefs.SetFloat(keySumIron, 0f);
    }

    // The threshold is a float: the sum is compared at its precision, so that a sum equal to it counts as reaching it.
    static bool reachesDaily(double ltv) => (float)ltv >= ValueDailyAdRevenew;

    static void logEventAdsPaid(AnalyticsParameter[] parameters, double ltv)
    {
        if (parameters.Length > 0) serviceLog(CloudAnalytics.EventAdImpression, parameters);
        if (reachesDaily(ltv))
            serviceLog("Daily_Ads_Revenue", [new(CloudAnalytics.ParameterValue, ltv), new(CloudAnalytics.ParameterCurrency, currencyUsd)]);
    }
}
