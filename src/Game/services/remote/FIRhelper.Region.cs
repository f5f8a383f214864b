using System.Text.Json.Nodes;
using Engine;

namespace mygame.sdk;

// The ad show policy by region: region objects applied in text order onto the facade's live record.
public sealed partial class FIRhelper
{
    /// <summary>The media source whose installs may switch on the regional logic of the policy.</summary>
    const int mediaTypeIronSource = 6;

    /// <summary>
    /// True when the region key names the country: the key is read as country codes separated by anything that is not
    /// a letter or a digit ("us,gb", "us gb"), and one of them must equal the code. "russia" does not name "us".
    /// </summary>
    internal static bool regionKeyNames(string regionKey, string countryCode)
    {
        if (string.IsNullOrEmpty(countryCode)) return false;
        var start = -1;
        for (var i = 0; i <= regionKey.Length; i++)
        {
            var inCode = i < regionKey.Length && char.IsLetterOrDigit(regionKey[i]);
            if (inCode)
            {
                if (start < 0) start = i;
                continue;
            }
            if (start >= 0 && regionKey.AsSpan(start, i - start).Equals(countryCode, StringComparison.OrdinalIgnoreCase)) return true;
            start = -1;
        }
        return false;
    }

    /// <summary>The device's country code in lower case, or none when the device identity component is absent.</summary>
    static string? deviceCountryCode() => GameHelper.Instance?.countryCode?.ToLowerInvariant();

    /// <summary>
    /// Walks the region entries in text order and hands each one that applies to <paramref name="apply"/>: "default", and
    /// every key that names the device's country (which also becomes the record's country code). True when one applied.
    /// <paramref name="apply"/> also gets the number keys that some applying entry refuses as beyond 32 bits: those keep
    /// the value they had before the walk in every entry, as the refusal's line says.
    /// </summary>
    static bool walkRegions(JsonObject root, ObjectAdsCf record, Action<string, JsonNode?, bool, IReadOnlySet<string>> apply)
    {
        var applying = new List<(string key, JsonNode? value, bool isDefault)>();
        string? country = null;
        var identityAbsent = false;
        foreach (var (key, value) in root)
        {
            var isDefault = key == "default";
            if (!isDefault)
            {
                country ??= deviceCountryCode();
                // The entries before the first country one still apply.
                if (country == null)
                {
                    identityAbsent = true;
                    break;
                }
                if (!regionKeyNames(key, country)) continue;
            }
            applying.Add((key, value, isDefault));
        }
        var kept = RemoteJson.KeysBeyond32Bits(applying.Select(entry => entry.value).OfType<JsonObject>());
        foreach (var (key, value, isDefault) in applying)
        {
            if (!isDefault) record.countrycode = country!;
            apply(key, value, isDefault, kept);
        }
        if (identityAbsent) throw new RemoteConfigException("the device identity component is absent");
        return applying.Count > 0;
    }

    static AdsHelper requireFacade() => AdsHelper.Instance ?? throw new RemoteConfigException("the ad facade is absent");

    bool parserAdsRegion(string text)
    {
        if (text.Length == 0) return false;
        var facade = requireFacade();
        var root = RemoteJson.Object(text, "ads_region_android");
        return walkRegions(root, facade.currConfig, (key, value, isDefault, kept) =>
        {
            var region = RemoteJson.Object(value, key);
            SdkUtil.debugLog("fir parserConfig ads country=" + key);
            applyRegion(facade, facade.currConfig, region, kept);
            if (isDefault) applyRevenueSwitches(region);
        });
    }

    static void applyRegion(AdsHelper facade, ObjectAdsCf cf, JsonObject r, IReadOnlySet<string> kept)
    {
        if (RemoteJson.TryNumber(r, "maskAdsStatus", out var n, kept)) cf.maskAdsStatus = n;
        if (RemoteJson.TryNumber(r, "bnReload", out n, kept)) cf.timeReloadBanner = n;
        if (RemoteJson.TryNumber(r, "bnChangeCl", out n, kept)) cf.timeChangeCl2Banner = n;
        if (RemoteJson.TryNumber(r, "bnAutoReload", out n, kept)) cf.timeAutoReloadBanner = n;
        if (RemoteJson.TryNumber(r, "bnclAutoReload", out n, kept)) cf.timeAutoReloadBannerCl = n;
        if (RemoteJson.TryNumber(r, "bnclTypeAutoReload", out n, kept)) cf.typeAutoReloadBannerCl = n;
        if (RemoteJson.TryNumber(r, "fullTotalOfday", out n, kept)) cf.fullTotalOfday = n;
        if (RemoteJson.TryNumber(r, "fullLevelStart", out n, kept)) cf.fullLevelStart = n;
        if (RemoteJson.TryNumber(r, "fullSessionStart", out n, kept)) cf.fullSessionStart = n;
        if (RemoteJson.TryNumber(r, "fullTimeStart", out n, kept)) cf.fullTimeStart = RemoteJson.SecondsToMillis(n);
        if (RemoteJson.TryNumber(r, "defaultFullNumover", out n, kept)) cf.fullDefaultNumover = n;
        if (RemoteJson.TryNumber(r, "fullShowPlaying", out n, kept)) cf.fullShowPlaying = n;
        if (RemoteJson.TryText(r, "fullExcluseRun", out var t))
        {
            cf.excluseFullrunning = t;
            cf.parSerExcluseFull(t);
        }
        if (RemoteJson.TryNumber(r, "fullDeltatime", out n, kept)) cf.fullDeltatime = RemoteJson.SecondsToMillis(n);
        if (RemoteJson.TryNumber(r, "fullImgDeltatime", out n, kept)) cf.fullImgDeltatime = RemoteJson.SecondsToMillis(n);
        if (RemoteJson.TryNumber(r, "loadMaxLow", out n, kept)) cf.isLoadMaxLow = n;
        if (RemoteJson.TryNumber(r, "giftTotalOfday", out n, kept)) cf.giftTotalOfday = n;
        if (RemoteJson.TryNumber(r, "giftDeltatime", out n, kept)) cf.giftDeltatime = RemoteJson.SecondsToMillis(n);
        if (RemoteJson.TryNumber(r, "Sdk_version_show_banner", out n, kept)) cf.verShowBanner = n;
        if (RemoteJson.TryText(r, "interval_showfull", out t))
        {
            requireIntervals(t, "interval_showfull");
            cf.fullIntervalnumover = t;
            cf.parserIntervalnumoverShow(t, true);
        }
        if (RemoteJson.TryText(r, "steplevel_showfull", out t))
        {
            cf.fullStepLevel = t;
            cf.parserFullStepLevelShow(t);
        }
        if (RemoteJson.TryText(r, "step_show_banner", out t))
        {
            cf.stepShowBanner = t;
            cf.parSerStepBN(t);
        }
        if (RemoteJson.TryText(r, "interval_showcl", out t))
        {
            requireIntervals(t, "interval_showcl");
            cf.clIntervalnumover = t;
            cf.parserIntervalnumoverShow(t, false);
        }
        if (RemoteJson.TryText(r, "step_show_native", out t)) cf.parSerStepNative(t);
        if (RemoteJson.TryText(r, "step_show_full", out t))
        {
            cf.stepShowFull = t;
            cf.parSerStepFull(t);
        }
        if (RemoteJson.TryText(r, "step_show_gift", out t))
        {
            cf.stepShowGift = t;
            cf.parSerStepGift(t);
        }
        if (r.TryGetPropertyValue("special_con", out var special))
        {
            if (special != null && special is not JsonObject) throw new RemoteConfigException("\"special_con\" is neither an object nor null");
            if (!cf.parSerSpecial((JsonObject?)special)) throw new RemoteConfigException("\"special_con\" has the wrong shape");
        }
        if (RemoteJson.TryNumber(r, "cf_open_ad_typen", out n, kept)) cf.OpenAdShowtype = n;
        if (RemoteJson.TryNumber(r, "cf_open_ad_showat", out n, kept)) cf.OpenAdShowat = n;
        if (RemoteJson.TryNumber(r, "cf_open_ad_show_firstopen", out n, kept)) cf.OpenAdIsShowFirstOpen = n;
        if (RemoteJson.TryNumber(r, "cf_open_ad_deltime", out n, kept)) cf.OpenAdDelTimeOpen = n;
        if (RemoteJson.TryNumber(r, "cf_open_ad_level_show", out n, kept)) cf.OpenadLvshow = n;
        if (RemoteJson.TryNumber(r, "cf_open_ad_wait_first", out n, kept)) cf.OpenAdTimeWaitShowFirst = n;
        if (RemoteJson.TryNumber(r, "cf_open_newlogic", out n, kept))
        {
            PlayerPrefs.SetInt("cf_open_newlogic", n);
            facade.isNewlogFirtOpen = n;
        }
        if (RemoteJson.TryNumber(r, "cf_type_myopenad", out n, kept)) cf.typeMyopenAd = n;
        if (RemoteJson.TryNumber(r, "cf_lv_ktro", out n, kept)) PlayerPrefs.SetInt("cf_lv_ktro", n);
        if (RemoteJson.TryNumber(r, "cf_logic_iron", out n, kept))
        {
            var logic = SDKManager.Instance?.mediaType == mediaTypeIronSource ? n : 0;
            PlayerPrefs.SetInt("mem_cf_login_iron", logic);
            facade.statusLogicIron = logic;
        }
    }

    // The parse drops entries it cannot read, so an unreadable text would empty the list and then the stored one.
    static void requireIntervals(string text, string key)
    {
        if (!ObjectAdsCf.isIntervalText(text)) throw new RemoteConfigException($"\"{key}\" value '{text}' is not a list of start,end,calls entries");
    }

    bool parserAdsRegion2(string text)
    {
        if (text.Length == 0) return false;
        var facade = requireFacade();
        var root = RemoteJson.Object(text, "ads_region2_android");
        return walkRegions(root, facade.currConfig, (key, value, _, kept) =>
        {
            var region = RemoteJson.Object(value, key);
            SdkUtil.debugLog("fir parserfull2 country=" + key);
            applyRegion2(facade, facade.currConfig, region, kept);
        });
    }

    static void applyRegion2(AdsHelper facade, ObjectAdsCf cf, JsonObject r, IReadOnlySet<string> kept)
    {
        if (RemoteJson.TryNumber(r, "full2LevelStartn", out var n, kept)) cf.full2LevelStart = n;
        if (RemoteJson.TryNumber(r, "full2StartTime", out n, kept)) cf.full2Starttime = RemoteJson.SecondsToMillis(n);
        if (RemoteJson.TryNumber(r, "full2SessionTime", out n, kept)) cf.full2Sessiontime = RemoteJson.SecondsToMillis(n);
        if (RemoteJson.TryNumber(r, "full2CountFull", out n, kept)) cf.full2CountFull = n;
        if (RemoteJson.TryNumber(r, "full2Deltatime", out n, kept)) cf.full2Deltatime = RemoteJson.SecondsToMillis(n);
        if (RemoteJson.TryNumber(r, "full2TypeShow", out n, kept)) cf.full2TypeShow = n;
        if (RemoteJson.TryNumber(r, "full2Numover", out n, kept)) cf.full2Numover = n;
        if (RemoteJson.TryText(r, "full2Step", out var t))
        {
            cf.full2StepShow = t;
            cf.parSerStepFull2(t);
        }
        if (RemoteJson.TryText(r, "cf_ntfull_click", out t))
        {
            PlayerPrefs.SetString("mem_cf_ntfull_lic", t);
            // The own-MAX adapter takes these settings too, but does nothing with them.
            adapterAs<AdsAdmobMy>(facade.adsAdmobMy)?.setCfNtFull(t);
        }
    }

    static T? adapterAs<T>(AdsBase? adapter) where T : class => adapter.IsAlive() ? adapter as T : null;
}
