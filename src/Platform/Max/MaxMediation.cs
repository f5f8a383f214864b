/*
 * Turns ad requests into delayed work on one plugin thread, which raises the MaxSdk events. A
 * full-screen load puts the unit id in a ready set; Show takes it out and claims the single
 * showing slot, Present puts up the card, and End frees the slot. Banners keep one record per
 * unit, and Put brings the display in line with that record. The gate guards the ready sets, the
 * banner records, the showing slot and the initialized flag, and events are raised outside it. A
 * load that finishes before Initialize has run on the worker fails.
 */
using Engine;
using Platform.AdMob;
using Platform.Display;

namespace Platform.Max;

/// <summary>
/// The simulated mediation SDK behind <see cref="MaxSdk"/>: loads end after the ad unit's latency (fill, latency,
/// display time and reward from the unit's rule), full-screen shows put a test ad card over the window, and banners go
/// to the top or bottom centre once loaded. Every event is raised on the SDK's own worker thread, in the order made.
/// </summary>
internal sealed class MaxMediation
{
    const string network = "AppLovin";
    const float bannerHeightDp = 50f;
    const float phoneBannerWidthDp = 320f;

    readonly PlatformRuntime runtime;
    readonly PluginThread thread;
    readonly SimulatedAdDisplay display;
    readonly object gate = new();
    /// <summary>
    /// Sets, not counts: loading a unit twice before showing it still gives one show.
    /// </summary>
    readonly HashSet<string> readyInterstitials = new(StringComparer.Ordinal);
    readonly HashSet<string> readyRewarded = new(StringComparer.Ordinal);
    readonly Dictionary<string, MaxBanner> banners = new(StringComparer.Ordinal);
    /// <summary>
    /// Held from the moment Show claims it until End, so it also blocks other shows during the
    /// latency before the card is up.
    /// </summary>
    FullScreenShow? showing;
    bool initialized;

    internal MaxMediation(PlatformRuntime runtime)
    {
        this.runtime = runtime;
        thread = runtime.CreatePluginThread("max-sdk");
        display = SimulatedAdDisplay.For(runtime.World);
    }

    internal string SdkKey { get; private set; } = "";
    internal bool IsInitialized { get { lock (gate) return initialized; } }

    public void SetSdkKey(string key) => SdkKey = key ?? "";

    public void Initialize() => thread.Post(0, () =>
    {
        lock (gate) initialized = true;
        MaxSdk.RaiseInitialized(new MaxSdkConfiguration(runtime.Settings.Country.ToUpperInvariant()));
    });

    MaxAdInfo Info(string unit, string format) =>
        new(unit, network, format, runtime.Settings.RuleFor(unit).RevenueDollars, "");

    // ---- full-screen ads ----

    public void LoadInterstitial(string unit) => Load(unit, false);
    public void LoadRewarded(string unit) => Load(unit, true);

    public bool IsRewardedReady(string unit)
    {
        lock (gate) return readyRewarded.Contains(unit ?? "");
    }

    /// <summary>
    /// The rule is read when the load is requested, but the outcome is drawn when the latency is
    /// over. NextDouble lies in 0 up to but not including 1, so a FillRate of 1 fills on each draw,
    /// 0 on none, and 0.25 fills when the draw is below 0.25.
    /// </summary>
    void Load(string? unit, bool rewarded)
    {
        var id = unit ?? "";
        var rule = runtime.Settings.RuleFor(id);
        thread.Post(rule.LoadLatencyMs, () =>
        {
            if (!IsInitialized || Random.Shared.NextDouble() >= rule.FillRate)
            {
                MaxSdk.RaiseFullLoadFailed(rewarded, id, new MaxErrorInfo(204, "No fill."));
                return;
            }
            // Marked ready before the event, so a handler that shows the ad at once finds it.
            lock (gate) (rewarded ? readyRewarded : readyInterstitials).Add(id);
            MaxSdk.RaiseFullLoaded(rewarded, id, Info(id, rewarded ? "REWARDED" : "INTER"));
        });
    }

    public void ShowInterstitial(string unit) => Show(unit, false);
    public void ShowRewarded(string unit) => Show(unit, true);

    void Show(string? unit, bool rewarded)
    {
        var id = unit ?? "";
        var info = Info(id, rewarded ? "REWARDED" : "INTER");
        FullScreenShow? show = null;
        lock (gate)
        {
            // The order of the tests matters: Remove runs only when no other show is active, so a
            // show refused for that reason leaves its ad ready for later.
            if (showing == null && (rewarded ? readyRewarded : readyInterstitials).Remove(id))
            {
                show = new FullScreenShow(rewarded ? AdMobAdKind.Rewarded : AdMobAdKind.Interstitial, "", id, runtime.Settings.RuleFor(id), 0);
                showing = show;
            }
        }
        if (show == null)
        {
            // The refusal is known here already, but is posted so that the event still comes from
            // the worker and not from inside the caller's call.
            thread.Post(0, () => MaxSdk.RaiseFullDisplayFailed(rewarded, id, new MaxErrorInfo(-23, "No ad ready to show."), info));
            return;
        }
        thread.Post(show.Rule.ShowLatencyMs, () => Present(show, rewarded, info));
    }

    void Present(FullScreenShow show, bool rewarded, MaxAdInfo info)
    {
        var rule = show.Rule;
        var card = new FullScreenAdCard("MAX", AdMobAdKind.Label(show.Kind), show.AdUnitId, "")
        {
            IsRewarded = rewarded,
            RewardCountdownMs = rewarded ? rule.RewardCountdownMs : 0,
            GrantsReward = !rule.WithholdReward,
            Closed = () => thread.Post(0, () =>
            {
                // The display calls Closed on whichever thread closed the card, hence the post.
                // End answers true once per show, so hidden is raised at most once.
                if (End(show)) MaxSdk.RaiseFullHidden(rewarded, show.AdUnitId, info);
            }),
            Clicked = () => thread.Post(0, () =>
            {
                if (rewarded && !HasEnded(show)) MaxSdk.RaiseRewardedClicked(show.AdUnitId, info);
            }),
        };
        // A failed draw skips ShowFullScreen, so no card goes up. The display can also refuse,
        // because it holds one card for the whole world and another network may have it.
        if (Random.Shared.NextDouble() < rule.ShowFailRate || !display.ShowFullScreen(card))
        {
            // Ending the show frees the slot for the next one; the ad was already used up in Show,
            // so the unit needs a new load.
            if (End(show)) MaxSdk.RaiseFullDisplayFailed(rewarded, show.AdUnitId, new MaxErrorInfo(-1, "The ad failed to show."), info);
            return;
        }
        MaxSdk.RaiseFullDisplayed(rewarded, show.AdUnitId, info);
        MaxSdk.RaiseFullRevenue(rewarded, show.AdUnitId, info);
        if (!rewarded)
        {
            // Closing by card identity makes this timer do nothing if the viewer closed first,
            // even when a newer card is up.
            After(rule.DisplayMs, () => display.CloseFullScreen(card));
            return;
        }
        // One chain, so that an ad closing by itself at the end of its countdown grants the reward first.
        After(rule.RewardCountdownMs, () =>
        {
            if (!HasEnded(show) && !rule.WithholdReward) MaxSdk.RaiseReward(show.AdUnitId, info);
            // Waits only for what is left of the display time: with DisplayMs 30000 and a
            // countdown of 5000 the card closes 25000 ms after the reward, and with DisplayMs 3000
            // the wait is 0.
            After(Math.Max(0, rule.DisplayMs - rule.RewardCountdownMs), () => display.CloseFullScreen(card));
        });
    }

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

    // ---- banners ----

    MaxBanner Banner(string? unit)
    {
        var id = unit ?? "";
        // Callers hold the gate. Making the record on first use lets a width or a shown flag set
        // before CreateBanner carry over to it.
        if (!banners.TryGetValue(id, out var banner)) banners[id] = banner = new MaxBanner(id);
        return banner;
    }

    /// <summary>Creates the unit's banner at the position and loads it; it shows once loaded if shown meanwhile.</summary>
    public void CreateBanner(string unit, int position)
    {
        MaxBanner banner;
        lock (gate)
        {
            banner = Banner(unit);
            banner.Position = position;
            banner.Loaded = false;
            // Overtakes loads in flight: after two quick calls on a new unit the count is 2, so
            // the first load, which captured 1, returns without any event.
            banner.Generation++;
        }
        var generation = banner.Generation;
        var rule = runtime.Settings.RuleFor(banner.Unit);
        thread.Post(rule.LoadLatencyMs, () =>
        {
            lock (gate)
            {
                if (banner.Generation != generation) return;
            }
            if (!IsInitialized || Random.Shared.NextDouble() >= rule.FillRate)
            {
                MaxSdk.RaiseBannerLoadFailed(banner.Unit, new MaxErrorInfo(204, "No fill."));
                return;
            }
            lock (gate)
            {
                banner.Loaded = true;
                Put(banner);
            }
            MaxSdk.RaiseBannerLoaded(banner.Unit, Info(banner.Unit, "BANNER"));
            MaxSdk.RaiseBannerRevenue(banner.Unit, Info(banner.Unit, "BANNER"));
        });
    }

    /// <summary>
    /// Only recorded here; the display gets the new width at the next Put.
    /// </summary>
    public void SetBannerWidth(string unit, float widthDp)
    {
        lock (gate) Banner(unit).WidthDp = widthDp;
    }

    public void SetBannerExtraParameter(string unit, string key, string value)
    {
        lock (gate)
        {
            if (key == "adaptive_banner") Banner(unit).Adaptive = value == "true";
        }
    }

    public void UpdateBannerPosition(string unit, int position) => Change(unit, b => b.Position = position);
    public void ShowBanner(string unit) => Change(unit, b => b.Shown = true);
    public void HideBanner(string unit) => Change(unit, b => b.Shown = false);

    /// <summary>
    /// The record stays in the dictionary with its position and width, so a later CreateBanner
    /// reuses it, but ShowBanner must be called again.
    /// </summary>
    public void DestroyBanner(string unit) => Change(unit, b =>
    {
        b.Shown = false;
        b.Loaded = false;
        b.Generation++;
    });

    /// <summary>
    /// Record and display change under one hold of the gate, so they cannot be seen to disagree by
    /// other callers here. The display takes its own lock inside this one.
    /// </summary>
    void Change(string unit, Action<MaxBanner> change)
    {
        lock (gate)
        {
            var banner = Banner(unit);
            change(banner);
            Put(banner);
        }
    }

    public Rect GetBannerLayout(string unit)
    {
        lock (gate)
        {
            var banner = Banner(unit);
            return banner.Loaded ? new Rect(0, 0, Width(banner), bannerHeightDp) : default;
        }
    }

    static float Width(MaxBanner banner) => banner.WidthDp > 0 ? banner.WidthDp : phoneBannerWidthDp;

    // Called under the gate.
    void Put(MaxBanner banner)
    {
        // The record itself is the owner key, compared by reference, so each unit has its own
        // banner and a repeated Put replaces it in place.
        if (!banner.Shown || !banner.Loaded)
        {
            display.RemoveBanner(banner, AdMobAdKind.Banner);
            return;
        }
        display.PutBanner(new BannerAdView(banner, AdMobAdKind.Banner, "MAX", "MAX banner", banner.Unit, "")
        {
            // The SDK's top centre is the display's top; every other position sits at the bottom.
            Position = banner.Position == MaxSdk.TopCenter ? 0 : 1,
            WidthDp = banner.Adaptive ? 0f : Width(banner),
            HeightDp = bannerHeightDp,
            Clicked = () => thread.Post(0, () => MaxSdk.RaiseBannerClicked(banner.Unit, Info(banner.Unit, "BANNER"))),
        });
    }

    // Timers that wait for the viewer run on the world's clock and keep the worker idle meanwhile.
    void After(int delayMs, Action work) => runtime.Timers.After(delayMs, thread, work);
}
