using mygame.sdk;

namespace Game.Tests.Ads.Facade;

/// <summary>How a scripted adapter answers a load of one ad kind.</summary>
enum LoadAnswer
{
    /// <summary>The callback is kept until the test answers it.</summary>
    Manual,
    /// <summary>The ad becomes loaded and AD_LOAD_OK is reported.</summary>
    Ok,
    /// <summary>AD_LOAD_FAIL is reported.</summary>
    Fail,
}

/// <summary>The scripted state of one ad kind of a <see cref="ScriptedAdapter"/>.</summary>
sealed class ScriptedKind
{
    public bool loaded;

    /// <summary>What the loaded query answers while loaded (2 marks a high-priority id).</summary>
    public int loadedAnswer = 1;

    public LoadAnswer onLoad = LoadAnswer.Manual;

    /// <summary>False makes the adapter answer that it cannot show.</summary>
    public bool acceptShow = true;

    public AdCallBack? loadCb;
    public AdCallBack? showCb;

    public int loadedValue => loaded ? loadedAnswer : 0;
}

/// <summary>
/// An adapter driven by the test: loads, shows, closes and rewards happen on command, and every answer reaches the
/// facade from another thread through the main-thread callback queue, as a plugin's would.
/// </summary>
sealed class ScriptedAdapter : AdsBase, ISplashAdAdapter
{
    public bool enableOnAwake = true;
    public string network = "scripted";
    public int initCount;

    /// <summary>Every call the facade made, in order, as "operation:placement".</summary>
    public readonly List<string> calls = new();

    /// <summary>A log shared by the adapters of one rig: every call as "adsType:operation:placement", in facade order.</summary>
    public List<string>? sharedLog;

    public readonly ScriptedKind full = new();
    public readonly ScriptedKind gift = new();
    public readonly ScriptedKind ntFull = new();
    public readonly ScriptedKind openAd = new();
    public readonly ScriptedKind banner = new();
    public readonly ScriptedKind collapse = new();

    public override string getname() => network;

    public bool splashAnswer;
    public int splashAsked;

    public bool showSplashAds()
    {
        splashAsked++;
        return splashAnswer;
    }

    void record(string call)
    {
        calls.Add(call);
        sharedLog?.Add(adsType + ":" + call);
    }

    protected override void AdsAwake()
    {
        isEnable = enableOnAwake;
        fullAdNetwork = network;
        giftAdNetwork = network;
    }

    public override void InitAds() => initCount++;

    /// <summary>Delivers the states in order from a plugin thread; they reach the callback at the next frames' drains.</summary>
    public static void Post(AdCallBack? cb, params AD_State[] states)
    {
        if (cb == null) return;
        var worker = new Thread(() =>
        {
            foreach (var state in states) AdsProcessCB.Instance().Enqueue(() => cb(state));
        });
        worker.Start();
        worker.Join();
    }

    /// <summary>The shown interstitial reports these states; an ending consumes the loaded ad.</summary>
    public void PlayFull(params AD_State[] states) => play(full, states);

    public void PlayGift(params AD_State[] states) => play(gift, states);

    public void PlayNtFull(params AD_State[] states) => play(ntFull, states);

    public void PlayOpenAd(params AD_State[] states) => play(openAd, states);

    static void play(ScriptedKind kind, AD_State[] states)
    {
        var cb = kind.showCb;
        if (cb == null) throw new InvalidOperationException("nothing of that kind was shown");
        Post(state =>
        {
            if (state is AD_State.AD_CLOSE or AD_State.AD_SHOW_FAIL) kind.loaded = false;
            cb(state);
        }, states);
    }

    /// <summary>Answers the kept load callback of the kind.</summary>
    public static void AnswerLoad(ScriptedKind kind, AD_State state)
    {
        var cb = kind.loadCb ?? throw new InvalidOperationException("no load is waiting");
        kind.loadCb = null;
        if (state == AD_State.AD_LOAD_OK) kind.loaded = true;
        Post(cb, state);
    }

    void load(ScriptedKind kind, string op, string placement, AdCallBack? cb)
    {
        record(op + ":" + placement);
        switch (kind.onLoad)
        {
            case LoadAnswer.Ok:
                kind.loaded = true;
                Post(cb, AD_State.AD_LOAD_OK);
                break;
            case LoadAnswer.Fail:
                Post(cb, AD_State.AD_LOAD_FAIL);
                break;
            default:
                if (cb != null) kind.loadCb = cb;
                break;
        }
    }

    bool show(ScriptedKind kind, string op, string placement, AdCallBack? cb)
    {
        record(op + ":" + placement);
        if (!kind.loaded || !kind.acceptShow) return false;
        kind.showCb = cb;
        return true;
    }

    public override void loadFull(string placement, AdCallBack? cb) => load(full, "loadFull", placement, cb);
    public override bool showFull(string placement, bool isShow2, float timeDelay, AdCallBack? cb) => show(full, isShow2 ? "showFull2" : "showFull", placement, cb);
    public override int getFullLoaded(string placement) => full.loadedValue;

    public override void loadGift(string placement, AdCallBack? cb) => load(gift, "loadGift", placement, cb);
    public override bool showGift(string placement, float timeDelay, AdCallBack? cb) => show(gift, "showGift", placement, cb);
    public override int getGiftLoaded(string placement) => gift.loadedValue;

    public override void loadNativeFull(string placement, AdCallBack? cb) => load(ntFull, "loadNativeFull", placement, cb);
    public override bool showNativeFull(string placement, bool isShow2, int timeClose, int timeDelay, bool isAutoCloseWhenClick, AdCallBack? cb) =>
        show(ntFull, isShow2 ? "showNativeFull2" : "showNativeFull", placement, cb);
    public override int getNativeFullLoaded(string placement) => ntFull.loadedValue;

    public override void loadOpenAd(string placement, AdCallBack? cb) => load(openAd, "loadOpenAd", placement, cb);
    public override bool showOpenAd(string placement, bool isShow2, bool isDelay, AdCallBack? cb) => show(openAd, isShow2 ? "showOpenAd2" : "showOpenAd", placement, cb);
    public override int getOpenAdLoaded(string placement) => openAd.loadedValue;

    public override void loadBanner(string placement, bool isCollapse, AdCallBack? cb) => load(banner, "loadBanner", placement, cb);

    public override bool showBanner(string placement, bool isCollapse, int pos, int width, AdCallBack? cb, float dxCenter, bool highP)
    {
        load(banner, "showBanner", placement, cb);
        return true;
    }

    public override void hideBanner() => record("hideBanner");
    public override void destroyBanner() => record("destroyBanner");

    public override bool showCollapseBanner(string placement, string plBnReplace, int pos, int width, float dxCenter, AdCallBack? cb)
    {
        record("showCollapseBanner:" + placement);
        collapse.showCb = cb;
        return collapse.acceptShow;
    }

    public override void hideCollapseBanner() => record("hideCollapseBanner");
    public override void loadNtCl(string placement, AdCallBack? cb) => record("loadNtCl:" + placement);
    public override bool showRectBanner(string placement, int pos, float width, float dxCenter, float dyVertical, AdCallBack? cb)
    {
        record("showRectBanner:" + placement);
        return true;
    }

    public override void clearCurrFull(string placement) => record("clearCurrFull:" + placement);
    public override void clearCurrGift(string placement) => record("clearCurrGift:" + placement);
    protected override void tryLoadBanner(AdPlacementBanner adpl) { }
    protected override void tryLoadFull(AdPlacementFull adpl) { }
    protected override void tryloadGift(AdPlacementFull adpl) { }

    /// <summary>The calls whose operation is one of the given names.</summary>
    public List<string> callsOf(params string[] ops) => calls.Where(c => ops.Contains(c.Split(':')[0])).ToList();
}
