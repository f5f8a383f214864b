using System.Globalization;
using Engine;

namespace mygame.sdk;

/// <summary>
/// The in-world board service: registers the networks present, picks the network of each board request by a
/// configurable rotation (turning some requests into video boards on strong devices), holds the tap settings,
/// passes the level's camera and the consent string to every network and drives every network each frame.
/// Other parts reach it through the static entry points, which do nothing (or give no board) without a service.
/// </summary>
public sealed class AdCanvasHelper : Behaviour
{
    public const string DefaultNetworkRotation = "0,1,4,0";
    public const string DefaultVideoRotation = "3,0,1";
    public const string DefaultTextureName = "adcanvasttdefault";

    /// <summary>The bit of "cf_adcanvas_click" that arms the Gadsme tap hand-over of the app-open ad.</summary>
    public const int ClickBitGadsme = 1;

    /// <summary>The bit of "cf_adcanvas_click" that arms the Google and AdMy tap hand-overs.</summary>
    public const int ClickBitNative = 16;

    /// <summary>Consent strings this short or shorter are ignored.</summary>
    const int minConsentLength = 5;

    // One forwarder per world: the consent result reaches the service of the world it came in.
    static readonly Action<int, string> forwardConsent = static (state, des) => Instance?.onShowCmp(state, des);

    /// <summary>1: a board shows its faces as soon as it is prepared, before any ad has loaded.</summary>
    public static int cf_adcanvas_alshow { get => cf_adcanvas_alshowValue.Value; set => cf_adcanvas_alshowValue.Value = value; }
    static readonly WorldValue<int> cf_adcanvas_alshowValue = new(1);

    /// <summary>The camera the networks receive when they start; replaced by <see cref="OnChangeCamera"/>.</summary>
    public Camera? mainCam;

    /// <summary>Shown boards also show their own default face.</summary>
    public bool useMyDefault = true;

    /// <summary>The fallback picture of boards.</summary>
    public Texture2D? textureDefault;

    /// <summary>The networks present, in registration order.</summary>
    public List<BaseAdCanvas> listAdRes = new();

    /// <summary>The network rotation; ids may repeat.</summary>
    public List<int> ListTypeAdUse = new();

    /// <summary>The video rotation; 1 asks for a video board.</summary>
    public List<int> listVideo = new();

    public int idxListUse;
    public bool isDeviceStrong;
    public int idxVideo;

    /// <summary>The house-ad default lists by size.</summary>
    public Dictionary<AdCanvasSize, TTWithTypeAdcanvas> dicDefault = new();

    readonly Dictionary<int, BaseAdCanvas> registered = new();
    readonly List<BaseAdCanvas> networks = new();

    /// <summary>The service of the running world, or null.</summary>
    public static AdCanvasHelper? Instance => World.Registered<AdCanvasHelper>();

    /// <summary>The registered networks by id.</summary>
    public IReadOnlyDictionary<int, BaseAdCanvas> listAdUse => registered;

    /// <summary>The registered networks in registration order; every walk over all networks goes in this order.</summary>
    public IReadOnlyList<BaseAdCanvas> networksInOrder => networks;

    /// <summary>Taps on boards are detected.</summary>
    public bool isEnableClick { get; private set; }

    /// <summary>Length of the tap ray, in world units.</summary>
    public float lenghtRayClick { get; private set; }

    /// <summary>Text whose substrings name the interface objects that do not block a tap.</summary>
    public string nameUiObIgnore { get; private set; } = "";

    static PlayerPrefsBase Store => PlayerPrefsBase.Instance;

    // ---- static entry points ----

    /// <summary>Places one board of the size for whichever network the rotation names next; null without a service or when no network yields one.</summary>
    public static BaseAdCanvasObject? GenAd(AdCanvasSize type, string placement, Vector3 pos, bool isDisableObj, Vector3 forward, Transform? _target, int stateLookat, bool isFloowY, int typeExcluse) =>
        Instance?._genAd(type, placement ?? "", pos, isDisableObj, forward, _target, stateLookat, isFloowY, typeExcluse);

    /// <summary>Switches tap detection for the levels that follow.</summary>
    public static void InitClick(bool isClick, float lenghtRay, string nameUiIgnore) => Instance?._initClick(isClick, lenghtRay, nameUiIgnore ?? "");

    /// <summary>Hands the level's camera to the service and every network.</summary>
    public static void OnChangeCamera(Camera? newCamera) => Instance?._onChangeCamera(newCamera);

    /// <summary>Returns one board to its network's pool.</summary>
    public static void FreeAd(BaseAdCanvasObject? adrm) => Instance?._freeAd(adrm);

    /// <summary>Returns every placed board of every network to its pool.</summary>
    public static void FreeAll() => Instance?._freeAll();

    // ---- life ----

    protected override void Awake()
    {
        if (Instance != null)
        {
            if (Instance != this) Destroy(GameObject);
            return;
        }
        World.Current.Registry.Set(this);
        registered.Clear();
        networks.Clear();
        foreach (var network in listAdRes)
        {
            if (network == null) continue;
            if (!registered.TryAdd(network.TypeAdCanvas, network))
            {
                Debug.LogWarning($"adboards: network id {network.TypeAdCanvas} of '{network.Name}' is already registered; it is left out");
                continue;
            }
            network.attachTo(this);
            networks.Add(network);
        }
        configDefault();
        if (textureDefault != null) textureDefault.Name = DefaultTextureName;
        foreach (var network in networks) network.onAwake();
        subscribeConsent();
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (Instance != this) return;
        initListAdcanvas(Store.getString("cf_list_adcanvas", DefaultNetworkRotation));
        isDeviceStrong = SdkUtil.isDevicesStrong();
        initListVideo(Store.getString("cf_adcanvas_video", DefaultVideoRotation));
        foreach (var network in networks) network.onStart();
    }

    protected override void Update()
    {
        if (Instance != this) return;
        foreach (var network in networks)
            if (network.IsAlive()) network.onUpdate();
    }

    protected override void OnDestroy()
    {
        World.Current.Registry.Remove(this);
    }

    // ---- configuration ----

    /// <summary>Rebuilds the house-ad default list from "adcanvas_v1_6x5" and recomputes the show-at-once switch.</summary>
    public void configDefault()
    {
        dicDefault.Clear();
        var text = Store.getString("adcanvas_v1_6x5", "");
        if (text.Length > 0)
        {
            var group = new TTWithTypeAdcanvas();
            foreach (var entry in text.Split('#'))
            {
                var parts = entry.Split(';');
                var ob = new TTAdCanvas();
                ob.urlImgs.AddRange(parts[0].Split(','));
                if (parts.Length == 2) ob.urlStore = parts[1];
                group.list.Add(ob);
            }
            var idx = Store.getInt("adcanvas_6x5_idx", 0);
            group.idx = idx >= 0 && idx < group.list.Count ? idx : 0;
            dicDefault[AdCanvasSize.Size6x5] = group;
        }
        cf_adcanvas_alshow = dicDefault.Count > 0 ? Store.getInt("cf_adcanvas_alshow", 1) : 0;
    }

    /// <summary>Rebuilds the network rotation from a comma list of network ids; unknown ids drop out, an empty list means every registered network.</summary>
    public void initListAdcanvas(string? datalist)
    {
        ListTypeAdUse.Clear();
        if (Store.getInt("cf_adcanvas_enable", 1) != 1) return;
        var tokens = nonEmptyTokens(datalist);
        if (tokens.Count == 0)
        {
            foreach (var network in networks) ListTypeAdUse.Add(network.TypeAdCanvas);
            return;
        }
        foreach (var token in tokens)
            if (int.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && registered.ContainsKey(id)) ListTypeAdUse.Add(id);
    }

    /// <summary>Rebuilds the video rotation from a comma list of integers, whatever their values.</summary>
    public void initListVideo(string? datalist)
    {
        listVideo.Clear();
        foreach (var token in nonEmptyTokens(datalist))
            if (int.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) listVideo.Add(v);
    }

    static List<string> nonEmptyTokens(string? datalist)
    {
        var tokens = new List<string>();
        if (string.IsNullOrEmpty(datalist)) return tokens;
        foreach (var token in datalist.Split(','))
            if (token.Length > 0) tokens.Add(token);
        return tokens;
    }

    // ---- requests ----

    BaseAdCanvasObject? _genAd(AdCanvasSize type, string placement, Vector3 pos, bool isDisableObj, Vector3 forward, Transform? target, int stateLookat, bool isFloowY, int typeExcluse)
    {
        if (ListTypeAdUse.Count == 0 || Store.getInt("cf_adcanvas_enable", 1) != 1) return null;
        if (idxListUse >= ListTypeAdUse.Count || idxListUse < 0) idxListUse = 0;
        if (idxVideo >= listVideo.Count || idxVideo < 0) idxVideo = 0;
        BaseAdCanvasObject? board = null;
        var tries = networks.Count;
        while (board == null && tries > 0)
        {
            tries--;
            var id = ListTypeAdUse[idxListUse];
            // A network the caller excludes is passed over; every caller passes -1, which excludes none.
            if (id != typeExcluse && registered.TryGetValue(id, out var network) && network.IsAlive())
            {
                var size = type;
                if (isVideoEligible(type, network) && isDeviceStrong && listVideo.Count > 0)
                {
                    var wantsVideo = listVideo[idxVideo] == 1;
                    idxVideo = (idxVideo + 1) % listVideo.Count;
                    if (wantsVideo) size = AdCanvasSize.Size4x3Video;
                }
                board = network.genAd(size, placement, pos, isDisableObj, forward, target, stateLookat, isFloowY);
            }
            idxListUse = (idxListUse + 1) % ListTypeAdUse.Count;
        }
        return board;
    }

    static bool isVideoEligible(AdCanvasSize type, BaseAdCanvas network) =>
        type == AdCanvasSize.Size6x5 && network.TypeAdCanvas is (int)AdCanvasType.GadsMe or (int)AdCanvasType.AdVerty or (int)AdCanvasType.Google;

    void _initClick(bool isClick, float lenghtRay, string nameUiIgnore)
    {
        if (Store.getInt("cf_adcanvas_click", 255) <= 0)
        {
            isEnableClick = false;
            foreach (var network in networks) network.initClick(false);
            return;
        }
        if (isClick)
        {
            isEnableClick = true;
            lenghtRayClick = lenghtRay;
            nameUiObIgnore = nameUiIgnore;
            foreach (var network in networks) network.initClick(true);
            return;
        }
        isEnableClick = false;
        lenghtRayClick = lenghtRay;
        foreach (var network in networks) network.initClick(false);
    }

    void _onChangeCamera(Camera? newCamera)
    {
        mainCam = newCamera;
        foreach (var network in networks) network.onChangeCamera(newCamera);
    }

    void _freeAd(BaseAdCanvasObject? adrm)
    {
        if (adrm == null || adrm.adCanvasHelper == null) return;
        var type = adrm.adCanvasHelper.TypeAdCanvas;
        foreach (var network in networks)
            if (network.TypeAdCanvas == type)
            {
                network.freeAd(adrm);
                return;
            }
    }

    void _freeAll()
    {
        foreach (var network in networks)
            if (network.IsAlive()) network.freeAll();
    }

    // ---- consent ----

    static void subscribeConsent()
    {
        GameAdsHelperBridge.CBRequestGDPR -= forwardConsent;
        GameAdsHelperBridge.CBRequestGDPR += forwardConsent;
    }

    /// <summary>The consent flow's result: 1 with a string longer than 5 characters stores and forwards it; 0 tells every network the dialog was shown or is not needed.</summary>
    public void onShowCmp(int state, string? des)
    {
        if (state == 1 && des != null && des.Length > minConsentLength) onCMPOK(des);
        else if (state == 0) onShowCmpNative();
    }

    public void onShowCmpNative()
    {
        foreach (var network in networks) network.onShowCmpNative();
    }

    /// <summary>Stores the consent string under "mem_iab_tcv2" and hands it to every network.</summary>
    public void onCMPOK(string iABTCv2String)
    {
        Store.setString("mem_iab_tcv2", iABTCv2String);
        foreach (var network in networks) network.onCMPOK(iABTCv2String);
    }
}
