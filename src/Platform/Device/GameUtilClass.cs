using Engine;

namespace Platform.Device;

/// <summary>
/// The device's utility class "mygame.plugin.util.GameUtil", reached through static calls: country, language
/// and advertising id (the country and the id also come later as native messages), vibration, the in-app
/// review, the consent dialog, local notifications and the device's own app-open ad.
/// </summary>
public sealed class GameUtilClass : JavaClassImpl
{
    public const string Name = "mygame.plugin.util.GameUtil";

    /// <summary>The scene object the device sends its country and advertising-id answers to.</summary>
    public const string AnswerObject = "SDKManager";

    /// <summary>The scene object the device sends its app-open ad and consent messages to.</summary>
    public const string BridgeObject = "GameAdsHelperBridge";

    /// <summary>Free memory reported to the game, in megabytes.</summary>
    const int freeMemoryMb = 2048;

    readonly PlatformRuntime runtime;
    readonly object gate = new();
    readonly List<(int Amplitude, int LengthMs)> vibrations = new();
    readonly List<string> pushNotifyData = new();
    readonly List<bool> openAdShowRequests = new();
    bool allowShowOpen = true;
    int removeAdsForOpenAds;
    bool openAdLoaded;
    bool openAdLoading;
    bool openAdShowing;
    int openAdsShown;
    int reviews;
    int consentRequests;
    bool flashOn;
    OpenAdConfig? openAd;
    (string ActivityClass, string Icon)? notifyEnvironment;

    internal GameUtilClass(PlatformRuntime runtime)
    {
        this.runtime = runtime;
    }

    DeviceSettings Settings => runtime.Settings;

    /// <summary>The app-open ad settings last given by the game; null before the first configuration.</summary>
    internal OpenAdConfig? OpenAd { get { lock (gate) return openAd; } }

    internal IReadOnlyList<(int Amplitude, int LengthMs)> Vibrations { get { lock (gate) return vibrations.ToArray(); } }
    internal IReadOnlyList<string> PushNotifyData { get { lock (gate) return pushNotifyData.ToArray(); } }

    /// <summary>The isShowFirst flag of every app-open show request, in order.</summary>
    internal IReadOnlyList<bool> OpenAdShowRequests { get { lock (gate) return openAdShowRequests.ToArray(); } }

    /// <summary>The player class and icon the notifications were set up with; null before the setup.</summary>
    internal (string ActivityClass, string Icon)? NotifyEnvironment { get { lock (gate) return notifyEnvironment; } }
    internal int Reviews { get { lock (gate) return reviews; } }
    internal int ConsentRequests { get { lock (gate) return consentRequests; } }
    internal int OpenAdsShown { get { lock (gate) return openAdsShown; } }
    internal bool AllowShowOpen { get { lock (gate) return allowShowOpen; } }
    internal int RemoveAdsForOpenAds { get { lock (gate) return removeAdsForOpenAds; } }
    internal bool FlashOn { get { lock (gate) return flashOn; } }

    public JavaInstanceImpl New() => new PlainObject(Name);

    /// <summary>Answers the country now; the answer that counts follows as the message "HandleGetCountryCode".</summary>
    public string getCountryCode(AndroidActivity activity, bool isRequestPermission)
    {
        var country = Settings.Country;
        runtime.DeviceThread.Post(Settings.CountryLatencyMs, () => Answer(AnswerObject, "HandleGetCountryCode", country));
        return country;
    }

    public string getLanguageCode(AndroidActivity activity) => Settings.Language;

    /// <summary>The id follows as the message "HandleGetAdsIdentify".</summary>
    public void getAdsIdentify(AndroidActivity activity) => AnswerAdvertisingId();

    internal void AnswerAdvertisingId()
    {
        var id = Settings.AdvertisingId;
        runtime.DeviceThread.Post(Settings.AdvertisingIdLatencyMs, () => Answer(AnswerObject, "HandleGetAdsIdentify", id));
    }

    public void vibrate(AndroidActivity activity, int amplitude, int length)
    {
        lock (gate) vibrations.Add((amplitude, length));
    }

    public void setRemoveAds4OpenAds(AndroidActivity activity, int isRemove)
    {
        lock (gate) removeAdsForOpenAds = isRemove;
    }

    public void configAppOpenAd(AndroidActivity activity, int typeShow, int showAtOpen, int isShowFirst, int deltaTimeShow, string? aid)
    {
        lock (gate) openAd = new OpenAdConfig(typeShow, showAtOpen, isShowFirst, deltaTimeShow, aid ?? "");
        LoadOpenAd();
    }

    public bool isOpenAdLoaded()
    {
        lock (gate) return openAdLoaded;
    }

    public void setAllowShowOpen(bool isAllowShowOpenAd)
    {
        lock (gate) allowShowOpen = isAllowShowOpenAd;
    }

    /// <summary>Shows the device's own app-open ad when one is loaded, allowed and ads are not removed; its display, impression, revenue and close come as messages to the bridge object.</summary>
    public void showAppOpenAd(bool isShowFirst)
    {
        AdUnitRule rule;
        lock (gate)
        {
            openAdShowRequests.Add(isShowFirst);
            var ready = openAdLoaded && !openAdShowing && allowShowOpen && removeAdsForOpenAds == 0;
            if (!ready)
            {
                if (!openAdLoaded) StartOpenAdLoad();
                return;
            }
            openAdLoaded = false;
            openAdShowing = true;
            rule = Settings.RuleFor(openAd?.AdUnitId);
        }
        runtime.DeviceThread.Post(rule.ShowLatencyMs, () => ShowOpenAd(rule, isShowFirst));
    }

    void ShowOpenAd(AdUnitRule rule, bool isShowFirst)
    {
        if (Random.Shared.NextDouble() < rule.ShowFailRate)
        {
            Debug.Log("device: app-open ad failed to show");
            EndOpenAd();
            return;
        }
        lock (gate) openAdsShown++;
        Answer(BridgeObject, "onShowOpenNative", isShowFirst ? "onFirstAdOpen" : "onAdOpen");
        Answer(BridgeObject, "onAdImpressionOpenNative", "");
        Answer(BridgeObject, "onOpenAdPaidEvent", $"1;USD;{rule.AdMobPaidValue}");
        runtime.DeviceThread.Post(rule.DisplayMs, () =>
        {
            Answer(BridgeObject, "onShowOpenNative", "onAdClose");
            EndOpenAd();
        });
    }

    void EndOpenAd()
    {
        lock (gate)
        {
            openAdShowing = false;
            StartOpenAdLoad();
        }
    }

    void LoadOpenAd()
    {
        lock (gate) StartOpenAdLoad();
    }

    // Called under the gate.
    void StartOpenAdLoad()
    {
        if (openAdLoaded || openAdLoading || openAd == null || openAd.AdUnitId.Length == 0) return;
        openAdLoading = true;
        var rule = Settings.RuleFor(openAd.AdUnitId);
        runtime.DeviceThread.Post(rule.LoadLatencyMs, () =>
        {
            var filled = Random.Shared.NextDouble() < rule.FillRate;
            lock (gate)
            {
                openAdLoading = false;
                openAdLoaded = filled;
            }
        });
    }

    public void appReview(AndroidActivity activity)
    {
        lock (gate) reviews++;
        Debug.Log("device: in-app review shown");
    }

    /// <summary>The dialog's outcome follows as "AndroidCBOnShowCMP" and, with a consent string, "AndroidCBCMP".</summary>
    public void ShowconsentCMP(AndroidActivity activity, bool istest)
    {
        lock (gate) consentRequests++;
        var consent = Settings.ConsentString;
        runtime.DeviceThread.Post(Settings.ConsentLatencyMs, () =>
        {
            Answer(BridgeObject, "AndroidCBOnShowCMP", "1");
            if (consent.Length > 0) Answer(BridgeObject, "AndroidCBCMP", consent);
        });
    }

    public void fixBannerBug()
    {
    }

    public int getFreeMem(AndroidActivity activity) => freeMemoryMb;

    public void setupEnviromentNotify(AndroidActivity activity, string? nameAc, string? nameIcon)
    {
        lock (gate) notifyEnvironment = (nameAc ?? "", nameIcon ?? "");
    }

    public void setupPushNotify(AndroidActivity activity, string? dataNoti)
    {
        lock (gate) pushNotifyData.Add(dataNoti ?? "");
    }

    public void switchFlash(AndroidActivity activity, bool isOn)
    {
        lock (gate) flashOn = isOn;
    }

    public void ScreenInfo(AndroidActivity activity)
    {
    }

    void Answer(string objectName, string method, string message) => NativeMessages.Send(runtime.World, objectName, method, message);
}
