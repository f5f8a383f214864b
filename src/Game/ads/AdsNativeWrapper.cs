using Engine;

namespace mygame.sdk;

/// <summary>
/// A native ad slot: asks the facade for a native ad of its placement and meanwhile fills its child view with a promoted
/// game, refreshed every <see cref="timeRefresh"/> seconds. Overlapping slots are stacked in layers; only the topmost
/// layer's slots take clicks.
/// </summary>
public sealed class AdsNativeWrapper : Behaviour
{
    /// <summary>Shortest refresh period, in seconds.</summary>
    public const int MinTimeRefresh = 20;

    public const int HorizontalWidth = 556, HorizontalHeight = 256;
    public const int VerticalWidth = 256, VerticalHeight = 292;
    public const int IconSize = 100;

    public E_PlacementNative placement;
    public int defaultShow = 1;
    public MyAdNativeOrient AdOrientation = MyAdNativeOrient.Horizontal;
    public int layerObject = -1;
    public int timeRefresh = 45;
    public int timeRefreshWhenEnable = 60;
    public int timeDelayShow;
    public bool stillShowWhenRmAd = true;
    public AdsNativeObject? adNativeObject;

    public long tLoadAd;
    public AdsBase? adManager;
    public bool isLoading;
    public bool isLoaed;
    public AdECPMs? adEcmpLoad;
    public float tCount4CheckRefresh;
    public PromoGameOb? myGamePromo;
    public bool isStart;
    public bool isShowMyGame;
    public int currTypeAd;
    public bool isDestroyed;

    /// <summary>1 a promoted game may be pushed, 0 a picture is loading, -1 blocked because a network ad loaded.</summary>
    public int statusAllowPushMoromo;

    public Texture2D? ttTmpContent;

    /// <summary>The current world's layers of slots, bottom first.</summary>
    public static List<LayerNativeOb> listLayerNative => layers.list;

    /// <summary>The current world's shared layers by id.</summary>
    public static Dictionary<int, LayerNativeOb> dicLayerNative => layers.byId;

    static NativeLayers layers => World.Current.Registry.GetOrAdd(static () => new NativeLayers());

    sealed class NativeLayers
    {
        public readonly List<LayerNativeOb> list = new();
        public readonly Dictionary<int, LayerNativeOb> byId = new();
    }

    string placementName => placement.ToString();

    static long now() => SdkUtil.CurrentTimeMilis();

    AdCfPlacement? rule() => AdsHelper.Instance?.getCfAdsPlacement(placementName, defaultShow);

    protected override void Awake()
    {
        if (adNativeObject == null) return;
        adNativeObject.adType = 0;
        adNativeObject.isEnableClick = true;
        adNativeObject.getControl();
    }

    protected override void Start()
    {
        tCount4CheckRefresh = 0;
        isLoading = false;
        isLoaed = false;
        isDestroyed = false;
        var facade = AdsHelper.Instance;
        if (facade != null)
        {
            adManager = facade.adsAdmobMy;
            isStart = true;
            checkShowStart();
        }
        else
        {
            Invoke(nameof(startWhenFacadeLate), 0.2f);
        }
    }

    void startWhenFacadeLate()
    {
        adManager = AdsHelper.Instance?.adsAdmobMy;
        isStart = true;
        checkShowStart();
    }

    public void checkShowStart()
    {
        if (timeDelayShow <= 0) getAd();
        else Invoke(nameof(getAd), timeDelayShow);
    }

    protected override void OnEnable()
    {
        isDestroyed = false;
        checkAddLayer();
        timeRefresh = Math.Max(timeRefresh, MinTimeRefresh);
        if (timeRefreshWhenEnable <= 14) timeRefreshWhenEnable = 15;
        if (isStart)
        {
            if (isLoaed)
            {
                if (now() - tLoadAd >= timeRefreshWhenEnable * 1000L)
                {
                    tLoadAd = now();
                    getAd();
                }
            }
            else
            {
                getAd();
            }
        }
        showAds();
    }

    protected override void OnDisable() => checkRemoveLayer(false);

    protected override void OnDestroy()
    {
        isDestroyed = true;
        if (adNativeObject != null) AdsHelper.Instance?.freeNative(adNativeObject);
        checkRemoveLayer(true);
        ttTmpContent = null;
    }

    protected override void Update()
    {
        if (!isLoaed && !isShowMyGame) return;
        tCount4CheckRefresh += Time.DeltaTime;
        if (tCount4CheckRefresh < 1f) return;
        tCount4CheckRefresh = 0;
        if (now() - tLoadAd < timeRefresh * 1000L) return;
        tCount4CheckRefresh = -1;
        tLoadAd = now();
        if (isLoaed) getAd();
        else getPromo();
    }

    void hideView() => adNativeObject?.GameObject.SetActive(false);

    /// <summary>Asks for the slot's ad, filling it with a promoted game while no network ad is loaded.</summary>
    public void getAd()
    {
        if (rule() is { flagShow: 0 })
        {
            hideView();
            return;
        }
        if (!isLoaed)
        {
            if (myGamePromo == null) getPromo();
            else if (!isShowMyGame) loadAndShowPromo();
            statusAllowPushMoromo = 1;
        }
        AdsHelper.Instance?.showNative(placementName, adNativeObject, isLoaed, stillShowWhenRmAd, onNativeState, defaultShow);
    }

    void onNativeState(AD_State state)
    {
        if (state == AD_State.AD_LOAD_OK)
        {
            if (statusAllowPushMoromo == 1) statusAllowPushMoromo = -1;
            isShowMyGame = false;
            currTypeAd = 1;
            isLoaed = true;
            tLoadAd = now();
            adNativeObject?.switchAdType(0);
        }
        else if (state == AD_State.AD_LOAD_FAIL && !isLoaed)
        {
            getPromo();
        }
    }

    /// <summary>Shows or hides the view for what it holds, and the whole slot for removed ads.</summary>
    public void showAds()
    {
        if (AdsHelper.isRemoveAds(0) && !stillShowWhenRmAd)
        {
            GameObject.SetActive(false);
            return;
        }
        var facade = AdsHelper.Instance;
        var r = rule();
        if (facade == null || r == null || r.flagShow != 0) adNativeObject?.GameObject.SetActive(isLoaed || isShowMyGame);
        else hideView();
    }

    /// <summary>Takes the next promoted game for the slot's shape and loads its pictures.</summary>
    public void getPromo()
    {
        if (rule() is { flagShow: 0 })
        {
            hideView();
            return;
        }
        myGamePromo = FIRhelper.Instance?.getGame4Native(AdOrientation);
        loadAndShowPromo();
    }

    public void loadAndShowPromo()
    {
        if (AdsHelper.isRemoveAds(0) && !stillShowWhenRmAd)
        {
            GameObject.SetActive(false);
            return;
        }
        var game = myGamePromo;
        if (game == null) return;
        statusAllowPushMoromo = 0;
        var horizontal = AdOrientation == MyAdNativeOrient.Horizontal;
        var url = horizontal ? game.imgH : game.imgV;
        ImageLoader.loadImageTexture(url, horizontal ? HorizontalWidth : VerticalWidth, horizontal ? HorizontalHeight : VerticalHeight, picture =>
        {
            if (isDestroyed || !this.IsAlive() || picture == null) return;
            if (adNativeObject != null && adNativeObject.isActiveIcon()) downicGame(game, picture);
            else pushPromoGame(game, null, picture);
        });
    }

    /// <summary>Holds the content picture while the game's first icon frame loads, then shows both.</summary>
    public void downicGame(Texture2D? content) => downicGame(myGamePromo, content);

    void downicGame(PromoGameOb? game, Texture2D? content)
    {
        if (game == null) return;
        ttTmpContent = content;
        ImageLoader.loadImageTexture(game.getImg(0), IconSize, IconSize, icon =>
        {
            if (isDestroyed || !this.IsAlive() || (icon == null && content == null)) return;
            ttTmpContent = null;
            pushPromoGame(game, icon, content);
        });
    }

    public void pushPromoGame(PromoGameOb? game, Texture2D? icon, Texture2D? content)
    {
        if (isDestroyed || statusAllowPushMoromo < 0 || adNativeObject == null) return;
        tLoadAd = now();
        isShowMyGame = true;
        currTypeAd = 2;
        adNativeObject.pushPromoToNative(game, icon, content);
        adNativeObject.switchAdType(1);
    }

    /// <summary>Takes the AdMob adapter's native placement of this slot; nothing while a load runs.</summary>
    public void loadAd()
    {
        if (isLoading) return;
        var pl = adManager?.getPlNt(placementName);
        if (pl == null) return;
        isLoading = false;
        adEcmpLoad = pl.adECPM;
    }

    public void tryLoadNative(int idxId) => isLoading = false;

    /// <summary>Puts the slot on its layer (a layer of its own when <see cref="layerObject"/> is 0 or less) and gives clicks to the top layer.</summary>
    public void checkAddLayer()
    {
        LayerNativeOb? layer;
        if (layerObject <= 0)
        {
            layer = new LayerNativeOb();
            listLayerNative.Add(layer);
        }
        else if (!dicLayerNative.TryGetValue(layerObject, out layer))
        {
            layer = new LayerNativeOb();
            dicLayerNative[layerObject] = layer;
            listLayerNative.Add(layer);
        }
        if (!layer.listNativeOb.Contains(this)) layer.listNativeOb.Add(this);
        applyLayerClicks();
    }

    /// <summary>Takes the slot off its layer, drops a layer left empty and gives clicks to the new top layer.</summary>
    public void checkRemoveLayer(bool isDestroy)
    {
        if (layerObject > 0 && dicLayerNative.TryGetValue(layerObject, out var shared))
        {
            if (shared.listNativeOb.Remove(this) && shared.listNativeOb.Count == 0)
            {
                dicLayerNative.Remove(layerObject);
                listLayerNative.Remove(shared);
            }
        }
        else
        {
            for (var i = listLayerNative.Count - 1; i >= 0; i--)
            {
                var layer = listLayerNative[i];
                if (!layer.listNativeOb.Remove(this)) continue;
                if (layer.listNativeOb.Count == 0) listLayerNative.RemoveAt(i);
                break;
            }
        }
        applyLayerClicks();
    }

    static void applyLayerClicks()
    {
        for (var i = listLayerNative.Count - 1; i >= 0; i--)
        {
            var layer = listLayerNative[i];
            layer.listNativeOb.RemoveAll(static w => !w.IsAlive());
            if (layer.listNativeOb.Count > 0) continue;
            listLayerNative.RemoveAt(i);
            foreach (var key in dicLayerNative.Where(p => p.Value == layer).Select(p => p.Key).ToList()) dicLayerNative.Remove(key);
        }
        for (var i = listLayerNative.Count - 1; i >= 0; i--)
            foreach (var wrapper in listLayerNative[i].listNativeOb)
                wrapper.adNativeObject?.setEnableClick(i == listLayerNative.Count - 1);
    }
}
