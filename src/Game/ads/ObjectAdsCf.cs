using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Engine;
using mygame.sdk;

/// <summary>
/// The ad show policy: every remotely configurable rule of the ad facade, loaded from the preference store with its defaults,
/// overwritten by the regional remote configuration and written back. Text fields keep the text last applied; their lists
/// hold what the parses made of it. Every list lives as long as the record.
/// </summary>
public sealed class ObjectAdsCf
{
    /// <summary>Region key this record was built for; the region rewrite of step strings reads it.</summary>
    public string countrycode;

    public int OpenAdShowtype = 4;
    public int OpenAdShowat;
    public int OpenAdIsShowFirstOpen;
    public int OpenAdDelTimeOpen;
    public int OpenadLvshow;

    /// <summary>Seconds the first-open ad is awaited.</summary>
    public int OpenAdTimeWaitShowFirst;

    public int typeMyopenAd;
    public string adCfPlacementOpen = "";

    /// <summary>Lowest Android API level that gets banners.</summary>
    public int verShowBanner;

    /// <summary>Banner times in seconds; -1 switches an automatic reload off.</summary>
    public int timeReloadBanner;
    public int timeChangeCl2Banner;
    public int timeAutoReloadBanner;
    public int timeAutoReloadBannerCl;
    public int typeAutoReloadBannerCl;

    public string stepShowBanner = "";
    public string clIntervalnumover = "";
    public string adCfPlacementBanner = "";
    public string adCfPlacementCollapse = "";
    public string adCfPlacementRect = "";
    public readonly List<int> bnStepShowCircle = new();
    public readonly List<int> bnStepShowRe = new();
    public readonly List<int> nativeStepShow = new();
    public string adCfPlacementNative = "";

    public int fullTotalOfday;
    public int fullLevelStart;
    public int fullSessionStart;
    public int full2LevelStart;

    /// <summary>Milliseconds after the first open before interstitials; the store holds whole seconds.</summary>
    public int fullTimeStart;

    /// <summary>Minimum interval between interstitials, ms.</summary>
    public int fullDeltatime;

    /// <summary>Minimum interval of the second interstitial, ms.</summary>
    public int full2Deltatime;

    public int full2TypeShow;
    public int fullShowPlaying;
    public int fullDefaultNumover = 2;
    public int full2Numover = 2;

    /// <summary>Minimum interval of the image interstitial, ms.</summary>
    public int fullImgDeltatime;

    /// <summary>Second-interstitial gates, ms, ms and a count.</summary>
    public int full2Starttime;
    public int full2Sessiontime;
    public int full2CountFull;

    public string full2StepShow = "";
    public string stepShowFull = "";
    public string fullStepLevel = "";
    public string fullIntervalnumover = "";
    public string adCfPlacementNtFull = "";
    public string adCfPlacementFull = "";
    public string adCfPlacementGift = "";
    public string excluseFullrunning = "";
    public readonly List<IntervalLevelShowfull> fullListIntervalShow = new();
    public readonly List<StepLevelShowfull> fullListStepLevelShow = new();
    public readonly List<int> fullStepShowCircle = new();
    public readonly List<int> fullStepShowRe = new();
    public readonly List<int> fullExcluseShowRunning = new();
    public readonly List<int> full2StepShowCircle = new();
    public readonly List<int> full2StepShowRe = new();
    public readonly List<IntervalLevelShowfull> clListIntervalShow = new();

    public int isLoadMaxLow;

    /// <summary>Enabled ad kinds: 1 banners, 2 interstitials, 4 rewarded.</summary>
    public int maskAdsStatus = 15;

    public int giftTotalOfday;

    /// <summary>Minimum interval between rewarded ads, ms.</summary>
    public int giftDeltatime;

    public string stepShowGift = "";
    public readonly List<int> giftStepShowCircle = new();
    public readonly List<int> giftStepShowRe = new();

    /// <summary>';'-separated floor id lists of two networks, highest floor first.</summary>
    public string mytargetStepFloorECPMBanner = "";
    public string mytargetStepFloorECPMFull = "";
    public string mytargetStepFloorECPMGift = "";
    public string yandexStepFloorECPMBanner = "";
    public string yandexStepFloorECPMFull = "";
    public string yandexStepFloorECPMGift = "";

    /// <summary>Counter the special conditions test: 0 the session count, other values the total play time.</summary>
    public int specialType;

    /// <summary>The special conditions as a JSON array text, the form they are stored in.</summary>
    public string specialData = "";

    public readonly List<SpecialConditionShow> listSpecialShow = new();

    public int typeLoadStart = 1;

    const string DefaultStepBanner = "cir:6#re:0";
    const string DefaultStepFull = "cir:6#re:0,10";
    const string DefaultStepFull2 = "cir:20#re:60,61,21,10";
    const string DefaultStepGift = "cir:6#re:0";

    public ObjectAdsCf(string code)
    {
        countrycode = code ?? "";
    }

    /// <summary>Reads every field from its store key with its load default and parses the texts.</summary>
    public void loadFromPlayerPrefs()
    {
        maskAdsStatus = PlayerPrefs.GetInt("cf_mask_ads_status", 15);
        clIntervalnumover = PlayerPrefs.GetString("cf_clNumover", "");
        parserIntervalnumoverShow(clIntervalnumover, false);

        stepShowBanner = PlayerPrefs.GetString("cf_step_banner", DefaultStepBanner);
        timeReloadBanner = PlayerPrefs.GetInt("cf_time_reload_banner", 15);
        timeChangeCl2Banner = PlayerPrefs.GetInt("cf_time_change_banner", 15);
        timeAutoReloadBanner = PlayerPrefs.GetInt("cf_time_autoreload_banner", -1);
        timeAutoReloadBannerCl = PlayerPrefs.GetInt("cf_time_autoreload_bannercl", -1);
        typeAutoReloadBannerCl = PlayerPrefs.GetInt("cf_type_autoreload_bannercl", 0);
        parSerStepBN(stepShowBanner);
        if (bnStepShowCircle.Count == 0 && bnStepShowRe.Count == 0) parSerStepBN(DefaultStepBanner);

        parSerStepNative(PlayerPrefs.GetString("cf_step_native", "0,10"));

        fullTotalOfday = PlayerPrefs.GetInt("cf_fullTotalOfday", 200);
        fullLevelStart = PlayerPrefs.GetInt("cf_fullLevelStart", 1);
        fullSessionStart = PlayerPrefs.GetInt("cf_fullSessionStart", 1);
        full2LevelStart = PlayerPrefs.GetInt("cf_full2LevelStart", 1);
        fullTimeStart = SecondsToMillis(PlayerPrefs.GetInt("cf_fullTimeStart", 0));
        fullDefaultNumover = PlayerPrefs.GetInt("cf_fulldefaultnumover", 1);
        full2Numover = PlayerPrefs.GetInt("cf_full2numover", 1);
        fullIntervalnumover = PlayerPrefs.GetString("cf_fullNumover", "");
        parserIntervalnumoverShow(fullIntervalnumover, true);
        fullStepLevel = PlayerPrefs.GetString("cf_fullsteplevel", "");
        parserFullStepLevelShow(fullStepLevel);
        fullDeltatime = PlayerPrefs.GetInt("cf_fullDeltatime", 30000);
        full2Deltatime = PlayerPrefs.GetInt("cf_full2Deltatime", 30000);
        full2TypeShow = PlayerPrefs.GetInt("cf_full2TypeShow", 3);
        full2Starttime = PlayerPrefs.GetInt("cf_full2Starttime", 0);
        full2Sessiontime = PlayerPrefs.GetInt("cf_full2Sessiontime", 0);
        full2CountFull = PlayerPrefs.GetInt("cf_full2CountFull", 0);
        fullImgDeltatime = PlayerPrefs.GetInt("cf_fullImgDeltatime", 90000);
        typeLoadStart = PlayerPrefs.GetInt("cf_type_full_start", 1);
        fullShowPlaying = PlayerPrefs.GetInt("cf_fullShowPlaying", 0);
        isLoadMaxLow = PlayerPrefs.GetInt("cf_load_maxlow", 0);

        stepShowFull = PlayerPrefs.GetString("cf_step_full", DefaultStepFull);
        full2StepShow = PlayerPrefs.GetString("cf_full2StepShow", DefaultStepFull2);
        parSerStepFull(stepShowFull);
        parSerStepFull2(full2StepShow);
        if (fullStepShowCircle.Count == 0 && fullStepShowRe.Count == 0) parSerStepFull(DefaultStepFull);

        excluseFullrunning = PlayerPrefs.GetString("cf_full_excluse_run", "");
        parSerExcluseFull(excluseFullrunning);
        giftTotalOfday = PlayerPrefs.GetInt("cf_giftTotalOfday", 200);
        giftDeltatime = PlayerPrefs.GetInt("cf_giftDeltatime", 5000);
        stepShowGift = PlayerPrefs.GetString("cf_step_gift", DefaultStepGift);
        parSerStepGift(stepShowGift);
        if (giftStepShowCircle.Count == 0 && giftStepShowRe.Count == 0) parSerStepGift(DefaultStepGift);

        OpenAdShowtype = PlayerPrefs.GetInt("cf_open_ad_type", 4);
        OpenAdShowat = PlayerPrefs.GetInt("cf_open_ad_showat", 1);
        OpenAdIsShowFirstOpen = PlayerPrefs.GetInt("cf_open_ad_show_firstopen", 1);
        OpenAdDelTimeOpen = PlayerPrefs.GetInt("cf_open_ad_deltime", 30);
        OpenadLvshow = PlayerPrefs.GetInt("cf_open_ad_level_show", 1);
        OpenAdTimeWaitShowFirst = PlayerPrefs.GetInt("cf_open_ad_wait_first", 60);
        typeMyopenAd = PlayerPrefs.GetInt("cf_type_myopenad", 0);
        adCfPlacementOpen = PlayerPrefs.GetString("cf_placement_openad", "openad_default,-1," + AdsAdmobMyTemplate.OpenAdId);
        verShowBanner = PlayerPrefs.GetInt("android_build_ver_show_bn", 0);
        adCfPlacementNative = PlayerPrefs.GetString("cf_placement_native", "nt_default,-1," + AdsAdmobMyTemplate.NativeId);
        adCfPlacementBanner = PlayerPrefs.GetString("cf_placement_banner", "bn_default,-1," + AdsAdmobMyTemplate.BannerId);
        adCfPlacementCollapse = PlayerPrefs.GetString("cf_placement_collapse", "cl_default,-1,");
        adCfPlacementRect = PlayerPrefs.GetString("cf_placement_rect", "rect_default,-1,");
        adCfPlacementFull = PlayerPrefs.GetString("cf_placement_full", "full_default,-1," + AdsAdmobMyTemplate.FullId);
        adCfPlacementNtFull = PlayerPrefs.GetString("cf_placement_ntfull", "full_default,-1," + AdsAdmobMyTemplate.NativeFullId);
        adCfPlacementGift = PlayerPrefs.GetString("cf_placement_gift", "gift_default,-1," + AdsAdmobMyTemplate.GiftId);
        mytargetStepFloorECPMBanner = PlayerPrefs.GetString("mytarget_banner_floor_ecpm", BuiltinAdIds.MyTargetBannerFloors);
        mytargetStepFloorECPMFull = PlayerPrefs.GetString("mytarget_full_floor_ecpm", BuiltinAdIds.MyTargetFullFloors);
        mytargetStepFloorECPMGift = PlayerPrefs.GetString("mytarget_gift_floor_ecpm", BuiltinAdIds.MyTargetGiftFloors);
        yandexStepFloorECPMBanner = PlayerPrefs.GetString("yandex_banner_floor_ecpm", BuiltinAdIds.YandexBannerFloors);
        yandexStepFloorECPMFull = PlayerPrefs.GetString("yandex_full_floor_ecpm", BuiltinAdIds.YandexFullFloors);
        yandexStepFloorECPMGift = PlayerPrefs.GetString("yandex_gift_floor_ecpm", BuiltinAdIds.YandexGiftFloors);
        specialType = PlayerPrefs.GetInt("cf_special_type", 0);
        specialData = PlayerPrefs.GetString("cf_special_data", "");
        parSerSpecialStep(specialData);
    }

    /// <summary>Writes the whole record to the store; the interval keys get the re-serialised lists, not the received texts.</summary>
    public void saveAllConfig()
    {
        PlayerPrefs.SetInt("cf_mask_ads_status", maskAdsStatus);
        PlayerPrefs.SetInt("cf_open_ad_type", OpenAdShowtype);
        PlayerPrefs.SetInt("cf_open_ad_showat", OpenAdShowat);
        PlayerPrefs.SetInt("cf_open_ad_show_firstopen", OpenAdIsShowFirstOpen);
        PlayerPrefs.SetInt("cf_open_ad_deltime", OpenAdDelTimeOpen);
        PlayerPrefs.SetInt("cf_open_ad_level_show", OpenadLvshow);
        PlayerPrefs.SetInt("cf_open_ad_wait_first", OpenAdTimeWaitShowFirst);
        PlayerPrefs.SetInt("cf_type_myopenad", typeMyopenAd);
        PlayerPrefs.SetString("cf_placement_openad", adCfPlacementOpen ?? "");
        PlayerPrefs.SetInt("android_build_ver_show_bn", verShowBanner);
        PlayerPrefs.SetString("cf_placement_native", adCfPlacementNative ?? "");
        PlayerPrefs.SetString("cf_placement_banner", adCfPlacementBanner ?? "");
        PlayerPrefs.SetString("cf_placement_collapse", adCfPlacementCollapse ?? "");
        PlayerPrefs.SetString("cf_placement_rect", adCfPlacementRect ?? "");
        PlayerPrefs.SetString("cf_placement_full", adCfPlacementFull ?? "");
        PlayerPrefs.SetString("cf_placement_ntfull", adCfPlacementNtFull ?? "");
        PlayerPrefs.SetString("cf_placement_gift", adCfPlacementGift ?? "");
        PlayerPrefs.SetString("mytarget_banner_floor_ecpm", mytargetStepFloorECPMBanner ?? "");
        PlayerPrefs.SetString("mytarget_full_floor_ecpm", mytargetStepFloorECPMFull ?? "");
        PlayerPrefs.SetString("mytarget_gift_floor_ecpm", mytargetStepFloorECPMGift ?? "");
        PlayerPrefs.SetString("yandex_banner_floor_ecpm", yandexStepFloorECPMBanner ?? "");
        PlayerPrefs.SetString("yandex_full_floor_ecpm", yandexStepFloorECPMFull ?? "");
        PlayerPrefs.SetString("yandex_gift_floor_ecpm", yandexStepFloorECPMGift ?? "");
        PlayerPrefs.SetInt("cf_special_type", specialType);
        PlayerPrefs.SetString("cf_special_data", specialData ?? "");
        saveBNConfig();
        saveFullConfig();
        saveGiftConfig();
    }

    /// <summary>The banner part of <see cref="saveAllConfig"/>.</summary>
    public void saveBNConfig()
    {
        PlayerPrefs.SetString("cf_step_banner", stepShowBanner ?? "");
        PlayerPrefs.SetInt("cf_time_reload_banner", timeReloadBanner);
        PlayerPrefs.SetInt("cf_time_change_banner", timeChangeCl2Banner);
        PlayerPrefs.SetInt("cf_time_autoreload_banner", timeAutoReloadBanner);
        PlayerPrefs.SetInt("cf_time_autoreload_bannercl", timeAutoReloadBannerCl);
        PlayerPrefs.SetInt("cf_type_autoreload_bannercl", typeAutoReloadBannerCl);
        PlayerPrefs.SetString("cf_clNumover", listIntervaltoString(clListIntervalShow));
    }

    /// <summary>The interstitial part of <see cref="saveAllConfig"/>; the start gate goes back to whole seconds.</summary>
    public void saveFullConfig()
    {
        PlayerPrefs.SetInt("cf_fullTotalOfday", fullTotalOfday);
        PlayerPrefs.SetInt("cf_fullLevelStart", fullLevelStart);
        PlayerPrefs.SetInt("cf_fullSessionStart", fullSessionStart);
        PlayerPrefs.SetInt("cf_full2LevelStart", full2LevelStart);
        PlayerPrefs.SetInt("cf_fullTimeStart", fullTimeStart / 1000);
        PlayerPrefs.SetInt("cf_fullDeltatime", fullDeltatime);
        PlayerPrefs.SetInt("cf_full2Deltatime", full2Deltatime);
        PlayerPrefs.SetInt("cf_full2TypeShow", full2TypeShow);
        PlayerPrefs.SetInt("cf_fullShowPlaying", fullShowPlaying);
        PlayerPrefs.SetInt("cf_fulldefaultnumover", fullDefaultNumover);
        PlayerPrefs.SetInt("cf_full2numover", full2Numover);
        PlayerPrefs.SetInt("cf_fullImgDeltatime", fullImgDeltatime);
        PlayerPrefs.SetInt("cf_full2Starttime", full2Starttime);
        PlayerPrefs.SetInt("cf_full2Sessiontime", full2Sessiontime);
        PlayerPrefs.SetInt("cf_full2CountFull", full2CountFull);
        PlayerPrefs.SetInt("cf_type_full_start", typeLoadStart);
        PlayerPrefs.SetInt("cf_load_maxlow", isLoadMaxLow);
        PlayerPrefs.SetString("cf_fullNumover", listIntervaltoString(fullListIntervalShow));
        PlayerPrefs.SetString("cf_fullsteplevel", fullStepLevel ?? "");
        PlayerPrefs.SetString("cf_step_full", stepShowFull ?? "");
        PlayerPrefs.SetString("cf_full2StepShow", full2StepShow ?? "");
        PlayerPrefs.SetString("cf_full_excluse_run", excluseFullrunning ?? "");
    }

    /// <summary>The rewarded part of <see cref="saveAllConfig"/>.</summary>
    public void saveGiftConfig()
    {
        PlayerPrefs.SetInt("cf_giftTotalOfday", giftTotalOfday);
        PlayerPrefs.SetInt("cf_giftDeltatime", giftDeltatime);
        PlayerPrefs.SetString("cf_step_gift", stepShowGift ?? "");
    }

    /// <summary>Region rewrite, then the step string into the banner lists.</summary>
    public void parSerStepBN(string? step)
    {
        if (string.IsNullOrEmpty(step)) return;
        step = regionRewrite(step);
        Debug.Log("mysdk: parSerStepBN=" + step);
        PolicyText.ParseStep(step, bnStepShowCircle, bnStepShowRe);
    }

    /// <summary>Region rewrite, then the step string into the interstitial lists.</summary>
    public void parSerStepFull(string? step)
    {
        if (string.IsNullOrEmpty(step)) return;
        step = regionRewrite(step);
        Debug.Log("mysdk: parSerStepFull=" + step);
        PolicyText.ParseStep(step, fullStepShowCircle, fullStepShowRe);
    }

    /// <summary>The step string into the second-interstitial lists, without the region rewrite.</summary>
    public void parSerStepFull2(string? step)
    {
        if (string.IsNullOrEmpty(step)) return;
        Debug.Log("mysdk: parSerStepFull2=" + step);
        PolicyText.ParseStep(step, full2StepShowCircle, full2StepShowRe);
    }

    /// <summary>Region rewrite, then the step string into the rewarded lists.</summary>
    public void parSerStepGift(string? step)
    {
        if (string.IsNullOrEmpty(step)) return;
        step = regionRewrite(step);
        Debug.Log("mysdk: parSerStepGift=" + step);
        PolicyText.ParseStep(step, giftStepShowCircle, giftStepShowRe);
    }

    /// <summary>A comma list of network ids into the native order.</summary>
    public void parSerStepNative(string? step) => PolicyText.ParseCommaList(step, nativeStepShow);

    /// <summary>A comma list into the exclusion list.</summary>
    public void parSerExcluseFull(string? excluse)
    {
        if (string.IsNullOrEmpty(excluse)) return;
        Debug.Log("mysdk: parSerExcluseFull=" + excluse);
        PolicyText.ParseCommaList(excluse, fullExcluseShowRunning);
    }

    /// <summary>An interval text "s,e,d;s,e,d" into the interstitial (isFull) or collapsible-banner list; bad entries are dropped.</summary>
    public void parserIntervalnumoverShow(string? data, bool isFull)
    {
        var target = isFull ? fullListIntervalShow : clListIntervalShow;
        target.Clear();
        if (data == null)
        {
            Debug.LogWarning($"mysdk: ObjectAdsCf parserIntervalnumover isfull-{(isFull ? "True" : "False")} ex=no interval text");
            return;
        }
        foreach (var entryText in data.Split(';'))
        {
            var entry = new IntervalLevelShowfull();
            entry.fromStringData(entryText);
            if (entry.deltal4Show >= 0) target.Add(entry);
        }
    }

    /// <summary>True when every entry of the interval text that is not empty is three 32-bit integers "s,e,d".</summary>
    public static bool isIntervalText(string data)
    {
        foreach (var entryText in data.Split(';'))
        {
            if (entryText.Length == 0) continue;
            var fields = entryText.Split(',');
            if (fields.Length != 3 || !fields.All(f => PolicyText.TryParseInt(f, out _))) return false;
        }
        return true;
    }

    /// <summary>The interval list as "s,e,d" entries joined by ';'; an empty list gives "".</summary>
    public string listIntervaltoString(List<IntervalLevelShowfull>? list)
    {
        if (list == null || list.Count == 0) return "";
        var sb = new StringBuilder();
        foreach (var entry in list)
        {
            if (sb.Length > 0) sb.Append(';');
            sb.Append(string.Format(CultureInfo.InvariantCulture, "{0},{1},{2}", entry.startlevel, entry.endLevel, entry.deltal4Show));
        }
        return sb.ToString();
    }

    /// <summary>A level-step text "s;e;steps&amp;s;e;steps" into the level-step list; entries with no adapter are dropped.</summary>
    public void parserFullStepLevelShow(string? data)
    {
        fullListStepLevelShow.Clear();
        if (data == null)
        {
            Debug.LogWarning("mysdk: ObjectAdsCf parserFullStepLevelShow ex=no level-step text");
            return;
        }
        foreach (var entryText in data.Split('&'))
        {
            var entry = new StepLevelShowfull(entryText);
            if (entry.fullStepShowCircle.Count > 0 || entry.fullStepShowRe.Count > 0) fullListStepLevelShow.Add(entry);
        }
    }

    /// <summary>The first level step whose inclusive range holds the level, or none.</summary>
    public StepLevelShowfull? GetStepLevelShowfull(int lv)
    {
        foreach (var entry in fullListStepLevelShow)
            if (entry.startlevel <= lv && lv <= entry.endLevel) return entry;
        return null;
    }

    /// <summary>
    /// Applies the remote special-condition object {"type": n, "data": [ {...}, ... ]}. False, with nothing changed, when its
    /// shape is wrong ("type" not a number, "data" not an array, an element not an object); the region parse then ends.
    /// </summary>
    public bool parSerSpecial(JsonObject? dicdata)
    {
        if (dicdata == null || dicdata.Count == 0)
        {
            listSpecialShow.Clear();
            return true;
        }
        var type = 0;
        if (dicdata.TryGetPropertyValue("type", out var typeNode) && !SpecialConditionShow.TryToInt32(typeNode, out type, out var error))
        {
            Debug.LogWarning("mysdk: ObjectAdsCf parSerSpecial ex=\"type\": " + error);
            return false;
        }
        JsonArray? conditions = null;
        if (dicdata.TryGetPropertyValue("data", out var dataNode) && dataNode != null)
        {
            if (dataNode is not JsonArray array)
            {
                Debug.LogWarning("mysdk: ObjectAdsCf parSerSpecial ex=\"data\" is not an array");
                return false;
            }
            foreach (var element in array)
            {
                if (element is JsonObject) continue;
                Debug.LogWarning("mysdk: ObjectAdsCf parSerSpecial ex=a condition is not an object");
                return false;
            }
            conditions = array;
        }
        listSpecialShow.Clear();
        specialType = type;
        if (conditions == null || conditions.Count == 0) return true;
        var sb = new StringBuilder("[");
        foreach (var element in conditions)
        {
            var condition = new SpecialConditionShow((JsonObject)element!);
            if (sb.Length > 1) sb.Append(',');
            sb.Append(condition.toJsonOb());
            listSpecialShow.Add(condition);
        }
        sb.Append(']');
        specialData = sb.ToString();
        return true;
    }

    /// <summary>Rebuilds the conditions from their stored JSON array text; a text that is not a non-empty array leaves none.</summary>
    public void parSerSpecialStep(string? data)
    {
        if (data == null || data.Length <= 3) return;
        listSpecialShow.Clear();
        if (PolicyText.ParseJson(data) is not JsonArray array) return;
        foreach (var element in array)
        {
            if (element is JsonObject obj) listSpecialShow.Add(new SpecialConditionShow(obj));
            else Debug.LogWarning("mysdk: ObjectAdsCf parSerSpecialStep ex=a stored condition is not an object");
        }
    }

    // Applied only while the facade runs its regional logic for "ru": network 8 leaves the head of the circle for 3 and goes last.
    string regionRewrite(string step)
    {
        var facade = World.Registered<IAdsFacade>();
        if (facade == null) return step;
        if (facade.statusLogicIron != 1 || countrycode != "ru" || !step.StartsWith("cir:8", StringComparison.Ordinal)) return step;
        step = step.Replace("cir:8", "cir:3");
        if (!step.Contains('8')) step += ",8";
        return step;
    }

    static int SecondsToMillis(int seconds) => (int)Math.Clamp(seconds * 1000L, int.MinValue, int.MaxValue);
}
