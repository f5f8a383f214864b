using Engine;
using Platform.Display;

namespace Platform.AdMob;

/// <summary>
/// One object of the AdMob plugin. Loads end, after the ad unit's latency, in "onLoaded" or "onLoadFail" for the
/// placement the command named; a full-screen show puts a test ad card over the window and reports shown,
/// impression and paid, a click when the viewer clicks the ad, the reward (rewarded ads, when the countdown ends)
/// and dismissed when the card closes; banners go to the top, bottom or centre of the window once their placement
/// has loaded. Every callback runs on this object's own worker thread, in the order made, tagged with the type code,
/// the placement and the ad unit. Ad units that do not contain "ca-app-pub" fail to load, as the real network refuses them.
/// </summary>
public sealed class AdMobPluginObject : JavaInstanceImpl
{
    const string network = "AdMob";
    const string currency = "USD";
    const int precisionEstimated = 1;
    const float bannerHeightDp = 50f;
    const float expandedBannerHeightDp = 250f;
    const float rectWidthDp = 300f;
    const float rectAspect = 250f / 300f;
    // The longest show delay or close delay honoured, in milliseconds.
    const int longestDelayMs = 3_600_000;

    readonly PlatformRuntime runtime;
    readonly JavaProxy listener;
    readonly PluginThread thread;
    readonly SimulatedAdDisplay display;
    readonly object gate = new();
    readonly Dictionary<(int Kind, string Placement), string> readyAds = new();
    readonly BannerSlot[] banners = [new(AdMobAdKind.Banner), new(AdMobAdKind.CollapsibleBanner), new(AdMobAdKind.RectBanner)];
    readonly List<string> commands = new();
    FullScreenShow? showing;
    bool initialized;
    bool logging;
    int[] nativeFullSettings = [];
    string testDevices = "";

    internal AdMobPluginObject(PlatformRuntime runtime, JavaProxy listener, PluginThread thread)
        : base(AdMobPluginClass.Name)
    {
        this.runtime = runtime;
        this.listener = listener;
        this.thread = thread;
        display = SimulatedAdDisplay.For(runtime.World);
    }

    /// <summary>The names of the commands received, in order.</summary>
    internal IReadOnlyList<string> Commands { get { lock (gate) return commands.ToArray(); } }

    internal bool Initialized { get { lock (gate) return initialized; } }
    internal bool Logging { get { lock (gate) return logging; } }
    internal IReadOnlyList<int> NativeFullSettings { get { lock (gate) return nativeFullSettings; } }
    internal string TestDevices { get { lock (gate) return testDevices; } }

    // ---- set-up ----

    public void Initialize()
    {
        lock (gate)
        {
            commands.Add("Initialize");
            initialized = true;
        }
    }

    /// <summary>Initialises with the plugin's own trace switched on or off.</summary>
    public void Initialize(bool isLog)
    {
        lock (gate)
        {
            commands.Add("Initialize");
            initialized = true;
            logging = isLog;
        }
    }

    public void setTestDevices(string? devices)
    {
        lock (gate)
        {
            commands.Add("setTestDevices");
            testDevices = devices ?? "";
        }
    }

    /// <summary>Keeps the five native full-screen values; the test ads look the same whatever they are.</summary>
    public void setCfNtFull(int v1, int v2, int v3, int v4, int v5)
    {
        lock (gate)
        {
            commands.Add("setCfNtFull");
            nativeFullSettings = [v1, v2, v3, v4, v5];
        }
    }

    // ---- full-screen ads ----

    public void loadFull(string? placement, string? adsId) => Load("loadFull", AdMobAdKind.Interstitial, placement, adsId);

    public void loadGift(string? placement, string? adsId) => Load("loadGift", AdMobAdKind.Rewarded, placement, adsId);

    public void loadNativeFull(string? placement, string? adsId) => Load("loadNativeFull", AdMobAdKind.NativeFull, placement, adsId);

    public void loadOpenAd(string? placement, string? adsId) => Load("loadOpenAd", AdMobAdKind.AppOpen, placement, adsId);

    /// <summary>Shows the placement's loaded interstitial <paramref name="timeDelay"/> milliseconds from now; false when none is loaded or another ad is showing.</summary>
    public bool showFull(string? placement, int timeDelay) => Show("showFull", AdMobAdKind.Interstitial, placement, Millis(timeDelay), 0);

    public bool showGift(string? placement) => Show("showGift", AdMobAdKind.Rewarded, placement, 0, 0);

    /// <summary>Shows the placement's native full-screen ad after <paramref name="timeDelay"/> milliseconds; its close button answers after <paramref name="timeShowBtClose"/> seconds.</summary>
    public bool showNativeFull(string? placement, int timeShowBtClose, int timeDelay) =>
        Show("showNativeFull", AdMobAdKind.NativeFull, placement, Millis(timeDelay), Millis((long)timeShowBtClose * 1000));

    public bool showOpenAd(string? placement) => Show("showOpenAd", AdMobAdKind.AppOpen, placement, 0, 0);

    /// <summary>Drops the placement's loaded interstitial.</summary>
    public void clearCurrFull(string? placement) => Clear("clearCurrFull", AdMobAdKind.Interstitial, placement);

    /// <summary>Drops the placement's loaded rewarded ad.</summary>
    public void clearCurrGift(string? placement) => Clear("clearCurrGift", AdMobAdKind.Rewarded, placement);

    static int Millis(long millis) => (int)Math.Clamp(millis, 0, longestDelayMs);

    void Clear(string command, int kind, string? placement)
    {
        lock (gate)
        {
            commands.Add(command);
            readyAds.Remove((kind, placement ?? ""));
        }
    }

    bool Show(string command, int kind, string? placement, int delayMs, int closeDelayMs)
    {
        var name = placement ?? "";
        FullScreenShow show;
        lock (gate)
        {
            commands.Add(command);
            if (showing != null || !readyAds.Remove((kind, name), out var adUnitId)) return false;
            show = new FullScreenShow(kind, name, adUnitId, runtime.Settings.RuleFor(adUnitId), closeDelayMs);
            showing = show;
        }
        // The show delay waits on the world's clock, as the ad's display time does; the network's latency comes after it.
        if (delayMs <= 0) thread.Post(show.Rule.ShowLatencyMs, () => Present(show));
        else After(delayMs, () => thread.Post(show.Rule.ShowLatencyMs, () => Present(show)));
        return true;
    }

    void Present(FullScreenShow show)
    {
        var rule = show.Rule;
        if (Random.Shared.NextDouble() < rule.ShowFailRate)
        {
            FailShow(show, "The ad failed to show.");
            return;
        }
        var rewarded = show.Kind == AdMobAdKind.Rewarded;
        var card = new FullScreenAdCard(network, AdMobAdKind.Label(show.Kind), show.Placement, show.AdUnitId)
        {
            IsRewarded = rewarded,
            RewardCountdownMs = rewarded ? rule.RewardCountdownMs : 0,
            GrantsReward = !rule.WithholdReward,
            CloseDelayMs = show.CloseDelayMs,
            Closed = () => thread.Post(0, () => Dismiss(show)),
            Clicked = () => thread.Post(0, () => Click(show)),
        };
        if (!display.ShowFullScreen(card))
        {
            FailShow(show, "Another full-screen ad is on screen.");
            return;
        }
        Report("onShowed", show.Kind, show.Placement, show.AdUnitId);
        Report("onImpresstion", show.Kind, show.Placement, show.AdUnitId);
        ReportPaid(show.Kind, show.Placement, show.AdUnitId, rule.AdMobPaidValue);

        var closeAt = Math.Max(rule.DisplayMs, show.CloseDelayMs);
        if (!rewarded)
        {
            After(closeAt, () => display.CloseFullScreen(card));
            return;
        }
        // One chain, so that an ad closing by itself at the end of its countdown grants the reward first.
        var rewardAt = rule.RewardCountdownMs;
        After(rewardAt, () =>
        {
            Reward(show);
            After(Math.Max(0, closeAt - rewardAt), () => display.CloseFullScreen(card));
        });
    }

    void Reward(FullScreenShow show)
    {
        if (HasEnded(show) || show.Rule.WithholdReward) return;
        Report("onRewarded", show.Kind, show.Placement, show.AdUnitId);
    }

    // A click that raced the close comes too late to count.
    void Click(FullScreenShow show)
    {
        if (!HasEnded(show)) Report("onClick", show.Kind, show.Placement, show.AdUnitId);
    }

    bool HasEnded(FullScreenShow show)
    {
        lock (gate) return show.Ended;
    }

    void Dismiss(FullScreenShow show)
    {
        if (!End(show)) return;
        Report("onDismissed", show.Kind, show.Placement, show.AdUnitId);
    }

    void FailShow(FullScreenShow show, string error)
    {
        if (!End(show)) return;
        Report("onShowFail", show.Kind, show.Placement, show.AdUnitId, error);
    }

    bool End(FullScreenShow show)
    {
        lock (gate)
        {
            if (show.Ended) return false;
            show.Ended = true;
            if (ReferenceEquals(showing, show)) showing = null;
            return true;
        }
    }

    // ---- banners ----

    public void loadBanner(string? placement, string? adsId, bool iPad) => Load("loadBanner", AdMobAdKind.Banner, placement, adsId);

    public void loadBannerCl(string? placement, string? adsId, bool iPad) => Load("loadBannerCl", AdMobAdKind.CollapsibleBanner, placement, adsId);

    public void loadBannerRect(string? placement, string? adsId) => Load("loadBannerRect", AdMobAdKind.RectBanner, placement, adsId);

    /// <summary>Wants the placement's banner at the position; true when one is loaded and goes on screen now, else it goes up once it loads.</summary>
    public bool showBanner(string? placement, int pos, int width, int orien, bool iPad, float dxCenter) =>
        ShowBanner("showBanner", AdMobAdKind.Banner, new BannerRequest(placement ?? "", pos, width, dxCenter, 0f));

    public bool showBannerCl(string? placement, int pos, int width, int orien, bool iPad, float dxCenter) =>
        ShowBanner("showBannerCl", AdMobAdKind.CollapsibleBanner, new BannerRequest(placement ?? "", pos, width, dxCenter, 0f));

    /// <summary>A rectangle banner <paramref name="width"/> points wide (300 when 0 or less), shifted by the offsets in points.</summary>
    public bool showBannerRect(string? placement, int pos, float width, float dxCenter, float dyVertical) =>
        ShowBanner("showBannerRect", AdMobAdKind.RectBanner, new BannerRequest(placement ?? "", pos, width, dxCenter, dyVertical));

    public void hideBanner() => HideBanner("hideBanner", AdMobAdKind.Banner, false);

    public void destroyBanner() => HideBanner("destroyBanner", AdMobAdKind.Banner, true);

    public void hideBannerCl() => HideBanner("hideBannerCl", AdMobAdKind.CollapsibleBanner, false);

    public void destroyBannerCl() => HideBanner("destroyBannerCl", AdMobAdKind.CollapsibleBanner, true);

    public void hideBannerRect() => HideBanner("hideBannerRect", AdMobAdKind.RectBanner, false);

    public void destroyBannerRect() => HideBanner("destroyBannerRect", AdMobAdKind.RectBanner, true);

    bool ShowBanner(string command, int kind, BannerRequest request)
    {
        var slot = banners[kind];
        lock (gate)
        {
            commands.Add(command);
            slot.Wanted = request;
            if (!slot.Loaded.TryGetValue(request.Placement, out var ad))
            {
                // What is on screen belongs to another placement: it makes way.
                if (slot.OnScreen != null) TakeDown(slot);
                return false;
            }
            if (ReferenceEquals(slot.OnScreen, ad))
            {
                display.PutBanner(View(slot, request, ad));
                return true;
            }
        }
        thread.Post(0, () => PresentBanner(slot));
        return true;
    }

    void HideBanner(string command, int kind, bool discard)
    {
        var slot = banners[kind];
        lock (gate)
        {
            commands.Add(command);
            slot.Wanted = null;
            TakeDown(slot);
            if (discard) slot.Loaded.Clear();
        }
    }

    // Called under the gate.
    void TakeDown(BannerSlot slot)
    {
        slot.OnScreen = null;
        slot.Expanded = false;
        display.RemoveBanner(this, slot.Kind);
    }

    void PresentBanner(BannerSlot slot)
    {
        LoadedBanner ad;
        string placement;
        bool first;
        lock (gate)
        {
            if (slot.Wanted is not { } request || !slot.Loaded.TryGetValue(request.Placement, out var loaded)) return;
            ad = loaded;
            placement = request.Placement;
            first = !ad.Impressed;
            ad.Impressed = true;
            // A collapsible banner opens up with each new ad.
            if (!ReferenceEquals(slot.OnScreen, ad)) slot.Expanded = first && slot.Kind == AdMobAdKind.CollapsibleBanner;
            slot.OnScreen = ad;
            display.PutBanner(View(slot, request, ad));
        }
        if (!first) return;
        Report("onImpresstion", slot.Kind, placement, ad.AdUnitId);
        ReportPaid(slot.Kind, placement, ad.AdUnitId, runtime.Settings.RuleFor(ad.AdUnitId).AdMobPaidValue);
        if (slot.Kind != AdMobAdKind.CollapsibleBanner) return;
        Report("onShowed", slot.Kind, placement, ad.AdUnitId);
        After(runtime.Settings.RuleFor(ad.AdUnitId).DisplayMs, () => Collapse(slot, ad, placement));
    }

    void Collapse(BannerSlot slot, LoadedBanner ad, string placement)
    {
        lock (gate)
        {
            if (!slot.Expanded || !ReferenceEquals(slot.OnScreen, ad)) return;
            slot.Expanded = false;
            if (slot.Wanted is { } request) display.PutBanner(View(slot, request, ad));
        }
        Report("onDismissed", slot.Kind, placement, ad.AdUnitId);
    }

    // Called under the gate.
    BannerAdView View(BannerSlot slot, BannerRequest request, LoadedBanner ad)
    {
        var rect = slot.Kind == AdMobAdKind.RectBanner;
        var width = rect ? (request.WidthDp > 0f ? request.WidthDp : rectWidthDp) : request.WidthDp;
        return new BannerAdView(this, slot.Kind, network, AdMobAdKind.Label(slot.Kind), request.Placement, ad.AdUnitId)
        {
            Position = request.Position,
            WidthDp = width,
            HeightDp = rect ? width * rectAspect : bannerHeightDp,
            DxCenterDp = request.DxCenterDp,
            DyVerticalDp = request.DyVerticalDp,
            Expanded = slot.Expanded,
            ExpandedHeightDp = slot.Kind == AdMobAdKind.CollapsibleBanner ? expandedBannerHeightDp : 0f,
            Clicked = () => thread.Post(0, () => Report("onClick", slot.Kind, request.Placement, ad.AdUnitId)),
            Collapsed = () => thread.Post(0, () => Collapse(slot, ad, request.Placement)),
        };
    }

    // ---- loading ----

    void Load(string command, int kind, string? placement, string? adsId)
    {
        var name = placement ?? "";
        var adUnitId = adsId ?? "";
        bool ready;
        lock (gate)
        {
            commands.Add(command);
            ready = initialized;
        }
        var rule = runtime.Settings.RuleFor(adUnitId);
        thread.Post(rule.LoadLatencyMs, () => FinishLoad(kind, name, adUnitId, rule, ready));
    }

    void FinishLoad(int kind, string placement, string adUnitId, AdUnitRule rule, bool ready)
    {
        var error = !ready ? "The plugin was not initialized."
            : !adUnitId.Contains("ca-app-pub", StringComparison.Ordinal) ? "Invalid ad unit id."
            : Random.Shared.NextDouble() < rule.FillRate ? null
            : "No fill.";
        if (error != null)
        {
            Report("onLoadFail", kind, placement, adUnitId, error);
            return;
        }
        BannerSlot? slot = null;
        lock (gate)
        {
            if (AdMobAdKind.IsBanner(kind))
            {
                slot = banners[kind];
                slot.Loaded[placement] = new LoadedBanner(adUnitId);
            }
            else readyAds[(kind, placement)] = adUnitId;
        }
        Report("onLoaded", kind, placement, adUnitId);
        if (slot != null) PresentBanner(slot);
    }

    // ---- callbacks and timing ----

    void Report(string callback, int kind, string placement, string adUnitId, string? error = null)
    {
        object?[] args = error == null ? [kind, placement, adUnitId] : [kind, placement, adUnitId, error];
        Call(callback, args);
    }

    void ReportPaid(int kind, string placement, string adUnitId, long valueMicros) =>
        Call("onPaidEvent", [kind, placement, adUnitId, precisionEstimated, currency, valueMicros]);

    void Call(string callback, object?[] args)
    {
        if (Logging) Debug.Log($"admob-plugin: {callback} type {args[0]} placement {args[1]}");
        try
        {
            listener.Invoke(callback, args);
        }
        catch (Exception e)
        {
            // As in a Java listener: a failing callback does not stop the ones after it.
            Debug.LogException(e);
        }
    }

    // Timers that wait for the viewer run on the world's clock and keep the worker idle meanwhile.
    void After(int delayMs, Action work) => runtime.Timers.After(delayMs, thread, work);
}
