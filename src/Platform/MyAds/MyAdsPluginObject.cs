using Engine;
using Platform.AdMob;
using Platform.Display;

namespace Platform.MyAds;

/// <summary>
/// One object of a single-slot ad plugin. A load ends, after the ad unit's latency, in the kind's loaded or load-failed
/// callback; a full-screen show puts a test ad card over the window and reports shown, impression and paid, the reward
/// (rewarded ads, when the countdown ends) and dismissed when the card closes. "showBanner" loads the named unit and puts
/// the banner on screen once loaded, or shows again a unit that loaded before. Every callback runs on the object's own
/// worker thread, in the order made; units the network does not accept fail to load.
/// </summary>
public sealed class MyAdsPluginObject : JavaInstanceImpl
{
    const string currency = "USD";
    const int precisionEstimated = 1;
    const float bannerHeightDp = 50f;
    const int bannerSlot = AdMobAdKind.Banner;

    readonly PlatformRuntime runtime;
    readonly string network;
    readonly Func<string, bool> acceptsUnit;
    readonly JavaProxy listener;
    readonly PluginThread thread;
    readonly SimulatedAdDisplay display;
    readonly object gate = new();
    readonly List<string> commands = new();
    readonly HashSet<string> loadedBanners = new(StringComparer.Ordinal);
    string? readyFull;
    string? readyGift;
    FullScreenShow? showing;
    BannerRequest? wanted;
    string wantedUnit = "";
    string? bannerOnScreen;
    bool initialized;

    internal MyAdsPluginObject(PlatformRuntime runtime, string className, string network, Func<string, bool> acceptsUnit, JavaProxy listener, PluginThread thread)
        : base(className)
    {
        this.runtime = runtime;
        this.network = network;
        this.acceptsUnit = acceptsUnit;
        this.listener = listener;
        this.thread = thread;
        display = SimulatedAdDisplay.For(runtime.World);
    }

    /// <summary>The names of the commands received, in order, with the unit id of those that carry one.</summary>
    internal IReadOnlyList<string> Commands { get { lock (gate) return commands.ToArray(); } }

    // ---- set-up ----

    public void Initialize() => Record("Initialize", () => initialized = true);

    public void addTestDevice(string? deviceId) => Record("addTestDevice");

    public void setTestMode(bool isTestMode) => Record("setTestMode");

    void Record(string command, Action? change = null)
    {
        lock (gate)
        {
            commands.Add(command);
            change?.Invoke();
        }
    }

    // ---- full-screen ads ----

    public void loadFull(string? adsId) => Load("loadFull", AdMobAdKind.Interstitial, adsId ?? "");

    public void loadGift(string? adsId) => Load("loadGift", AdMobAdKind.Rewarded, adsId ?? "");

    public void clearCurrFull() => Record("clearCurrFull", () => readyFull = null);

    public void clearCurrGift() => Record("clearCurrGift", () => readyGift = null);

    /// <summary>Shows the loaded interstitial; false when none is loaded or another ad is showing.</summary>
    public bool showFull() => Show("showFull", AdMobAdKind.Interstitial);

    public bool showGift() => Show("showGift", AdMobAdKind.Rewarded);

    bool Show(string command, int kind)
    {
        FullScreenShow show;
        lock (gate)
        {
            commands.Add(command);
            var unit = kind == AdMobAdKind.Rewarded ? readyGift : readyFull;
            if (showing != null || unit == null) return false;
            if (kind == AdMobAdKind.Rewarded) readyGift = null;
            else readyFull = null;
            show = new FullScreenShow(kind, "", unit, runtime.Settings.RuleFor(unit), 0);
            showing = show;
        }
        thread.Post(show.Rule.ShowLatencyMs, () => Present(show));
        return true;
    }

    void Present(FullScreenShow show)
    {
        var rule = show.Rule;
        var prefix = Prefix(show.Kind);
        if (Random.Shared.NextDouble() < rule.ShowFailRate)
        {
            if (End(show)) Call(prefix + "FailedToShow", "The ad failed to show.");
            return;
        }
        var rewarded = show.Kind == AdMobAdKind.Rewarded;
        var card = new FullScreenAdCard(network, AdMobAdKind.Label(show.Kind), show.AdUnitId, "")
        {
            IsRewarded = rewarded,
            RewardCountdownMs = rewarded ? rule.RewardCountdownMs : 0,
            GrantsReward = !rule.WithholdReward,
            Closed = () => thread.Post(0, () =>
            {
                if (End(show)) Call(prefix + "Dismissed");
            }),
        };
        if (!display.ShowFullScreen(card))
        {
            if (End(show)) Call(prefix + "FailedToShow", "Another full-screen ad is on screen.");
            return;
        }
        Call(prefix + "Showed");
        Call(prefix + "Impresstion");
        Call(prefix + "PaidEvent", precisionEstimated, currency, rule.RevenueMicros);
        var closeAt = rule.DisplayMs;
        if (!rewarded)
        {
            After(closeAt, () => display.CloseFullScreen(card));
            return;
        }
        // One chain, so that an ad closing by itself at the end of its countdown grants the reward first.
        var rewardAt = rule.RewardCountdownMs;
        After(rewardAt, () =>
        {
            if (!HasEnded(show) && !rule.WithholdReward) Call("onGiftReward");
            After(Math.Max(0, closeAt - rewardAt), () => display.CloseFullScreen(card));
        });
    }

    static string Prefix(int kind) => kind == AdMobAdKind.Rewarded ? "onGift" : "onFull";

    bool HasEnded(FullScreenShow show)
    {
        lock (gate) return show.Ended;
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

    // ---- the banner ----

    /// <summary>Wants the unit's banner at the position: shown at once when the unit loaded before, else loaded first.</summary>
    public void showBanner(string? adsId, int pos, int width, int orien, bool iPad, float dxCenter)
    {
        var unit = adsId ?? "";
        bool loaded;
        lock (gate)
        {
            commands.Add("showBanner " + unit);
            wanted = new BannerRequest("", pos, width, dxCenter, 0f);
            wantedUnit = unit;
            loaded = loadedBanners.Contains(unit);
        }
        if (loaded) thread.Post(0, PresentBanner);
        else Load(null, bannerSlot, unit);
    }

    /// <summary>Moves the banner that is loading, or on screen, to the new position.</summary>
    public void setBannerPos(int pos, int width, float dxCenter)
    {
        lock (gate)
        {
            commands.Add("setBannerPos");
            wanted = new BannerRequest("", pos, width, dxCenter, 0f);
            if (bannerOnScreen != null) display.PutBanner(View(wanted, bannerOnScreen));
        }
    }

    public void hideBanner()
    {
        lock (gate)
        {
            commands.Add("hideBanner");
            wanted = null;
            bannerOnScreen = null;
            display.RemoveBanner(this, bannerSlot);
        }
    }

    void PresentBanner()
    {
        string unit;
        lock (gate)
        {
            if (wanted is not { } request || !loadedBanners.Contains(wantedUnit)) return;
            unit = wantedUnit;
            var first = bannerOnScreen != unit;
            bannerOnScreen = unit;
            display.PutBanner(View(request, unit));
            if (!first) return;
        }
        Call("onBannerImpression");
        Call("onBannerPaidEvent", precisionEstimated, currency, runtime.Settings.RuleFor(unit).RevenueMicros);
    }

    // Called under the gate.
    BannerAdView View(BannerRequest request, string unit) =>
        // The plugin knows no placement names: the banner names its network and unit instead.
        new(this, bannerSlot, network, $"{network} banner", unit, "")
        {
            Position = request.Position,
            WidthDp = request.WidthDp,
            HeightDp = bannerHeightDp,
            DxCenterDp = request.DxCenterDp,
            Clicked = () => thread.Post(0, () => Call("onBannerClick")),
        };

    // ---- loading ----

    void Load(string? command, int kind, string unit)
    {
        bool ready;
        lock (gate)
        {
            if (command != null) commands.Add(command + " " + unit);
            ready = initialized;
        }
        var rule = runtime.Settings.RuleFor(unit);
        thread.Post(rule.LoadLatencyMs, () => FinishLoad(kind, unit, rule, ready));
    }

    void FinishLoad(int kind, string unit, AdUnitRule rule, bool ready)
    {
        var prefix = kind == bannerSlot ? "onBanner" : Prefix(kind);
        var error = !ready ? "The plugin was not initialized."
            : !acceptsUnit(unit) ? "Invalid ad unit id."
            : Random.Shared.NextDouble() < rule.FillRate ? null
            : "No fill.";
        if (error != null)
        {
            Call(prefix + "LoadFail", error);
            return;
        }
        lock (gate)
        {
            if (kind == bannerSlot) loadedBanners.Add(unit);
            else if (kind == AdMobAdKind.Rewarded) readyGift = unit;
            else readyFull = unit;
        }
        Call(prefix + "Loaded");
        if (kind == bannerSlot) PresentBanner();
    }

    // ---- callbacks and timing ----

    void Call(string callback, params object?[] args)
    {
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
