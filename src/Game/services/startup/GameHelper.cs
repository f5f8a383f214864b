using Engine;
using mygame.plugin.Android;

namespace mygame.sdk;

/// <summary>
/// The component that knows the device: its install id, country, language and advertising id. The last three are
/// mirrored in the preference store; what is missing is asked of the Java side, whose answers arrive as the native
/// messages <see cref="HandleGetCountryCode"/> and <see cref="HandleGetAdsIdentify"/>. Further parts of this class
/// hold the links, the review, vibration, the device's own app-open ad and the consent dialog.
/// </summary>
public sealed partial class GameHelper : Behaviour, IOpenAdDevice, IConsentPrompts
{
    const string keyCountry = "mem_countryCode";
    const string keyLanguage = "mem_languageCode";
    const string keyAdsIdentify = "key_ads_identify";
    const string defaultLanguage = "default";
    const string zeroIdPrefix = "0000000";

    World? ownerWorld;
    int mainThreadId;

    /// <summary>The install's unique device id, read in the creation step.</summary>
    public string deviceid = "";

    /// <summary>Country code in lower case; "" until the Java side has answered.</summary>
    public string countryCode = "";

    /// <summary>Language code in lower case; "default" when the device gave none.</summary>
    public string languageCode = defaultLanguage;

    /// <summary>Advertising id; "" while none is known or when the stored one is unusable.</summary>
    public string AdsIdentify = "";

    /// <summary>Permission for the next app-open ad; code that opens an outside link sets it false.</summary>
    public bool isAlowShowOpen = true;

    /// <summary>The first device identity component created in the running world, or none.</summary>
    public static GameHelper? Instance => World.Registered<GameHelper>();

    static PlayerPrefsBase Store => PlayerPrefsBase.Instance;

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) return;
        ownerWorld = World.Current;
        mainThreadId = Environment.CurrentManagedThreadId;
        isShowCMP = false;

        deviceid = SystemInfo.DeviceUniqueIdentifier;
        countryCode = Store.getString(keyCountry, "");
        languageCode = Store.getString(keyLanguage, defaultLanguage);
        AdsIdentify = Store.getString(keyAdsIdentify, "");
        isAlowShowOpen = true;
        // An all-zero id is what the device gives when tracking is limited: it identifies nobody.
        if (AdsIdentify.StartsWith(zeroIdPrefix, StringComparison.Ordinal)) AdsIdentify = "";

        registerServices();
        if (getLanguageCode() && languageCode.Length == 0) languageCode = defaultLanguage;
        MutilLanguage.Instance.initRes();
    }

    protected override void Start()
    {
        if (Instance != this) return;
        AdsHelper.Instance?.configWithRegion(false);
        if (countryCode.Length == 0 || countryCode == defaultLanguage) getCountryCode();
        if (AdsIdentify.Length < 2) getAdsIdentify();
    }

    /// <summary>Asks the Java side for the language and stores it in lower case; false when the Java side failed, and the stored code stays.</summary>
    public bool getLanguageCode()
    {
        if (!DeviceBridgeCall.TryGet("getLanguageCode", GameHelperAndroid.getLanguageCode, out var code)) return false;
        languageCode = code.ToLowerInvariant();
        SdkUtil.debugLog("getLanguageCode=" + languageCode);
        Store.setString(keyLanguage, languageCode);
        return true;
    }

    /// <summary>Asks the Java side for the country; the answer comes as <see cref="HandleGetCountryCode"/>.</summary>
    public void getCountryCode() => DeviceBridgeCall.Try("getCountryCode", static () => GameHelperAndroid.getCountryCode(false));

    /// <summary>Asks the Java side for the advertising id; the answer comes as <see cref="HandleGetAdsIdentify"/>.</summary>
    public void getAdsIdentify()
    {
        SdkUtil.debugLog("call getAdsIdentify");
        DeviceBridgeCall.Try("getAdsIdentify", GameHelperAndroid.getAdsIdentify);
    }

    /// <summary>
    /// The Java side's country answer, from any thread. On the main thread the code (lower case) is set and stored, the
    /// analytics front schedules its region check, and a code that differs from the previous one rebuilds the ad configuration.
    /// </summary>
    public void HandleGetCountryCode(string description)
    {
        var code = (description ?? "").ToLowerInvariant();
        onMainThread(() => applyCountryCode(code));
    }

    /// <summary>The Java side's advertising-id answer, from any thread; set and stored on the main thread as it comes.</summary>
    public void HandleGetAdsIdentify(string description)
    {
        var id = description ?? "";
        onMainThread(() => applyAdsIdentify(id));
    }

    void applyCountryCode(string code)
    {
        if (Instance != this) return;
        var previous = countryCode;
        countryCode = code;
        SdkUtil.debugLog("countryCode=" + countryCode);
        Store.setString(keyCountry, countryCode);
        FIRhelper.Instance?.checkcounty();
        if (previous != countryCode) AdsHelper.Instance?.configWithRegion(false);
    }

    void applyAdsIdentify(string id)
    {
        if (Instance != this) return;
        AdsIdentify = id;
        SdkUtil.debugLog("AdsIdentify=" + LogMask.id(id));
        Store.setString(keyAdsIdentify, id);
    }

    // State is only touched on the main thread: an answer delivered there runs at once, one from another thread is posted.
    void onMainThread(Action action)
    {
        if (Environment.CurrentManagedThreadId == mainThreadId) action();
        else (ownerWorld ?? World.Current).Dispatcher.Enqueue(action);
    }

    // The facade and the start-up manager find this component in its world.
    void registerServices()
    {
        World.Current.Registry.Set<IOpenAdDevice>(this);
        World.Current.Registry.Set<IConsentPrompts>(this);
        // The facade woke first and may already have reported removed ads to nobody.
        if (World.Registered<IStartupAds>()?.isRemoveAds() == true) setRemoveAds4OpenAds(1);
    }
}
