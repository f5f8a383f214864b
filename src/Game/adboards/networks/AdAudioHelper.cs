using System.Globalization;
using Engine;

namespace mygame.sdk;

/// <summary>
/// The audio-ad service: registers one adapter per network, rotates over them by a configurable list and gates
/// every show by the time since the last audio ad, the number of interstitials already seen and a remote switch.
/// Every refusal is silent apart from a trace line.
/// </summary>
public sealed class AdAudioHelper : Behaviour, IAudioAdCount
{
    public const string DefaultRotation = "0,1,0";
    public const int DefaultCountShowAudioMob = 3;
    public const int DefaultDeltaSeconds = 90;

    /// <summary>The interstitial count a canvas show must exceed by default.</summary>
    public const int DefaultCoFullCanvas = 0;

    /// <summary>The interstitial count an offset show must exceed by default.</summary>
    public const int DefaultCoFullOffset = 3;

    const int minConsentLength = 5;

    // One forwarder per world: the consent result reaches the service of the world it came in.
    static readonly Action<int, string> forwardConsent = static (state, des) => Instance?.onShowCmp(state, des);

    /// <summary>The adapters present.</summary>
    public List<BaseAdAudio> listAdRes = new();

    /// <summary>The rotation of network ids; ids may repeat.</summary>
    public List<int> ListTypeAdUse = new();

    /// <summary>Wall-clock milliseconds of the last audio-ad show or close; 0 at creation.</summary>
    public long tShowAd;

    public int idxShow;

    /// <summary>The cap of Audiomob shows.</summary>
    public int CfCountShowAudioMob = DefaultCountShowAudioMob;

    readonly Dictionary<int, BaseAdAudio> registered = new();

    /// <summary>The service of the running world, or null; the first one created keeps the role.</summary>
    public static AdAudioHelper? Instance => World.Registered<AdAudioHelper>();

    /// <summary>The registered adapters by network id.</summary>
    public IReadOnlyDictionary<int, BaseAdAudio> listAdUse => registered;

    public bool isPlayAudioMob { get; private set; }

    static PlayerPrefsBase Store => PlayerPrefsBase.Instance;

    protected override void Awake()
    {
        if (Instance != null)
        {
            if (Instance != this) Destroy(GameObject);
            return;
        }
        World.Current.Registry.Set(this);
        registered.Clear();
        foreach (var ad in listAdRes)
        {
            if (ad == null) continue;
            if (!registered.TryAdd((int)ad.typeAdAudio, ad)) Debug.LogWarning($"adaudio: network id {(int)ad.typeAdAudio} of '{ad.Name}' is already registered; it is left out");
        }
        foreach (var ad in registered.Values) ad.onAwake();
        World.Current.Registry.Set<IAudioAdCount>(this);
        GameAdsHelperBridge.CBRequestGDPR -= forwardConsent;
        GameAdsHelperBridge.CBRequestGDPR += forwardConsent;
        isPlayAudioMob = false;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (Instance != this) return;
        var rotation = Store.getString("cf_list_adaudio", DefaultRotation);
        CfCountShowAudioMob = Store.getInt("cf_count_show_aodiomob", DefaultCountShowAudioMob);
        initListAdAu(rotation);
        foreach (var ad in registered.Values) ad.onStart();
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        World.Current.Registry.Remove(this);
        World.Current.Registry.Remove<IAudioAdCount>(this);
    }

    void IAudioAdCount.setCountShowAudioMob(int count) => CfCountShowAudioMob = count;

    // ---- static entry points ----

    /// <summary>Asks for an audio ad on a rectangle of a canvas.</summary>
    public static void show(Canvas? cv, RectTransform? rectTf)
    {
        var service = gate(DefaultCoFullCanvas);
        service?.getAd()?.show(cv, rectTf);
    }

    /// <summary>Asks for an audio ad at a screen offset and size.</summary>
    public static void show(int xOffset, int yOffset, int size)
    {
        var service = gate(DefaultCoFullOffset);
        service?.getAd()?.show(xOffset, yOffset, size);
    }

    /// <summary>Every registered adapter hides its ad.</summary>
    public static void hide()
    {
        if (Instance is not AdAudioHelper service) return;
        foreach (var ad in service.registered.Values) ad.hideAds();
    }

    /// <summary>Every registered adapter closes its ad.</summary>
    public static void close()
    {
        if (Instance is not AdAudioHelper service) return;
        foreach (var ad in service.registered.Values) ad.close();
    }

    // The service when a show may go ahead: the time gate is open, more interstitials than the cap were seen and audio ads are on.
    static AdAudioHelper? gate(int defaultCoFull)
    {
        var shownFull = Store.getInt("count_full_4_point", 0);
        var cap = Store.getInt("cf_adaudio_cofull", defaultCoFull);
        SdkUtil.debugLog(string.Format(CultureInfo.InvariantCulture, "adau AdAudioHelper show cofuu={0}, cf={1}", shownFull, cap));
        var service = Instance;
        if (service == null) return null;
        if (service.isOverTimeShow() && cap < shownFull && Store.getInt("cf_adaudio_enable", 1) == 1) return service;
        SdkUtil.debugLog(string.Format(CultureInfo.InvariantCulture, "adau AdAudioHelper show cf time={0}", service.isOverTimeShow()));
        return null;
    }

    // ---- rotation and gate ----

    /// <summary>Rebuilds the rotation from a comma list of network ids; unknown ids drop out, an empty list means every adapter present.</summary>
    public void initListAdAu(string? datalist)
    {
        SdkUtil.debugLog("adau AdAudioHelper initListAdAu=" + datalist);
        ListTypeAdUse.Clear();
        if (Store.getInt("cf_adaudio_enable", 1) != 1) return;
        var tokens = new List<string>();
        if (!string.IsNullOrEmpty(datalist))
            foreach (var token in datalist.Split(','))
                if (token.Length > 0) tokens.Add(token);
        if (tokens.Count == 0) addRes2Use();
        else
            foreach (var token in tokens)
                if (int.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && registered.ContainsKey(id)) ListTypeAdUse.Add(id);
        if (idxShow >= ListTypeAdUse.Count) idxShow = 0;
    }

    /// <summary>The rotation becomes the id of every adapter present, in list order.</summary>
    public void addRes2Use()
    {
        foreach (var ad in listAdRes)
            if (ad != null) ListTypeAdUse.Add((int)ad.typeAdAudio);
    }

    /// <summary>True when "cf_adaudio_deltatime" seconds (default 90) have passed since the last audio-ad show or close.</summary>
    public bool isOverTimeShow() =>
        SdkUtil.CurrentTimeMilis() - tShowAd >= Store.getInt("cf_adaudio_deltatime", DefaultDeltaSeconds) * 1000L;

    /// <summary>The next adapter of the rotation that may show, trying each position once; null for an empty rotation.</summary>
    public BaseAdAudio? getAd()
    {
        if (ListTypeAdUse.Count == 0) return null;
        if (idxShow < 0 || idxShow >= ListTypeAdUse.Count) idxShow = 0;
        for (var tries = ListTypeAdUse.Count; tries > 0; tries--)
        {
            var id = ListTypeAdUse[idxShow];
            idxShow = (idxShow + 1) % ListTypeAdUse.Count;
            if (registered.TryGetValue(id, out var ad) && ad.IsAlive() && ad.isShow()) return ad;
        }
        return null;
    }

    public void onShowAd(BaseAdAudio? ad) => tShowAd = SdkUtil.CurrentTimeMilis();

    public void onCloseAd(BaseAdAudio? ad) => tShowAd = SdkUtil.CurrentTimeMilis();

    // ---- consent ----

    /// <summary>The consent flow's result: 1 with a string longer than 5 characters stores and forwards it; 0 tells every adapter the dialog was shown or is not needed.</summary>
    public void onShowCmp(int state, string? des)
    {
        if (state == 1 && des != null && des.Length > minConsentLength) onCMPOK(des);
        else if (state == 0) onShowCmpNative();
    }

    public void onShowCmpNative()
    {
        foreach (var ad in registered.Values) ad.onShowCmpNative();
    }

    /// <summary>Stores the consent string under "mem_iab_tcv2" and hands it to every adapter.</summary>
    public void onCMPOK(string iABTCv2String)
    {
        Store.setString("mem_iab_tcv2", iABTCv2String);
        foreach (var ad in registered.Values) ad.onCMPOK(iABTCv2String);
    }
}
