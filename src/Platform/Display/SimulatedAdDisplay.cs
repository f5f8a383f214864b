using System.Runtime.CompilerServices;
using Engine;

namespace Platform.Display;

/// <summary>
/// What the simulated ad networks have on one world's screen: at most one full-screen ad card and any number of
/// banners, which the desktop host draws over everything. While a full-screen card is up the world is paused, as a
/// phone pauses the app under another screen; closing the card asks for the resume before the network hears of the
/// close. Safe from any thread; the networks' callbacks are called outside its lock.
/// </summary>
public sealed class SimulatedAdDisplay
{
    static readonly ConditionalWeakTable<World, SimulatedAdDisplay> displays = new();

    readonly World world;
    readonly object gate = new();
    readonly List<BannerAdView> banners = new();
    FullScreenAdCard? fullScreen;
    // Bumped whenever what is on screen changes, so a card-less layout can be drawn again frame after frame.
    int changes;
    AdDisplayLayout? kept;
    int keptChanges;

    SimulatedAdDisplay(World world)
    {
        this.world = world;
    }

    /// <summary>The display of the world, made on first use.</summary>
    public static SimulatedAdDisplay For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return displays.GetValue(world, static w => new SimulatedAdDisplay(w));
    }

    /// <summary>Milliseconds on the world's clock (real time in the window), which card countdowns are measured on.</summary>
    public long NowMs => (long)(world.Time.Clock.Seconds * 1000.0);

    /// <summary>The full-screen card on screen, or null.</summary>
    public FullScreenAdCard? FullScreen
    {
        get { lock (gate) return fullScreen; }
    }

    /// <summary>The banners on screen, in the order they went up.</summary>
    public IReadOnlyList<BannerAdView> Banners
    {
        get { lock (gate) return banners.ToArray(); }
    }

    /// <summary>Puts the card up and pauses the world at its next dispatcher pass; false, and nothing shown, while another card is up.</summary>
    public bool ShowFullScreen(FullScreenAdCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        lock (gate)
        {
            if (fullScreen != null) return false;
            card.ShownAtMs = NowMs;
            fullScreen = card;
            changes++;
        }
        // Pausing runs game code, so it belongs to the main thread; a card closed before then leaves the world running.
        world.Dispatcher.Enqueue(() =>
        {
            if (ReferenceEquals(FullScreen, card)) world.Pause();
        });
        return true;
    }

    /// <summary>Closes whatever card is up, whatever its close delay (the viewer's close, or a test's); false when none was.</summary>
    public bool CloseFullScreen() => Close(null);

    /// <summary>Closes the card only while it is still the one on screen; false otherwise.</summary>
    public bool CloseFullScreen(FullScreenAdCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return Close(card);
    }

    bool Close(FullScreenAdCard? which)
    {
        FullScreenAdCard card;
        lock (gate)
        {
            if (fullScreen == null || (which != null && !ReferenceEquals(fullScreen, which))) return false;
            card = fullScreen;
            fullScreen = null;
            changes++;
        }
        world.RequestResume();
        card.Closed?.Invoke();
        return true;
    }

    /// <summary>A click on the card's ad itself; false when no card is up.</summary>
    public bool ClickFullScreen()
    {
        var card = FullScreen;
        if (card == null) return false;
        card.Clicked?.Invoke();
        return true;
    }

    /// <summary>Puts the banner up, in place of the one with the same owner and slot.</summary>
    public void PutBanner(BannerAdView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        lock (gate)
        {
            var at = banners.FindIndex(b => IsSameSlot(b, view.Owner, view.Slot));
            if (at >= 0 && banners[at].Equals(view)) return;
            if (at >= 0) banners[at] = view;
            else banners.Add(view);
            changes++;
        }
    }

    /// <summary>Takes the owner's banner of that slot off the screen; false when there was none.</summary>
    public bool RemoveBanner(object owner, int slot)
    {
        lock (gate)
        {
            if (banners.RemoveAll(b => IsSameSlot(b, owner, slot)) == 0) return false;
            changes++;
            return true;
        }
    }

    /// <summary>The owner's banner of that slot, or null.</summary>
    public BannerAdView? FindBanner(object owner, int slot)
    {
        lock (gate) return banners.Find(b => IsSameSlot(b, owner, slot));
    }

    /// <summary>A click on the banner; false when it is not on screen.</summary>
    public bool ClickBanner(object owner, int slot)
    {
        var view = FindBanner(owner, slot);
        if (view == null) return false;
        view.Clicked?.Invoke();
        return true;
    }

    /// <summary>The collapse button of an expanded banner; false when it is not on screen or not expanded.</summary>
    public bool CollapseBanner(object owner, int slot)
    {
        var view = FindBanner(owner, slot);
        if (view is not { Expanded: true }) return false;
        view.Collapsed?.Invoke();
        return true;
    }

    /// <summary>
    /// Where everything sits in a window of this size, now. Without a card nothing in it follows the clock, so the
    /// same layout comes back until the window's size or what is on screen changes.
    /// </summary>
    public AdDisplayLayout Layout(int width, int height)
    {
        lock (gate)
        {
            if (fullScreen == null && kept is { } k && keptChanges == changes && k.Fits(width, height)) return k;
            kept = AdDisplayLayout.Take(width, height, NowMs, fullScreen, banners);
            keptChanges = changes;
            return kept;
        }
    }

    /// <summary>
    /// A click released at the window point (pixels from the top-left) of a window of this size: the card's close
    /// button once it answers, the card itself, a banner's collapse button or the banner. True when an ad took it.
    /// </summary>
    public bool Tap(Vector2 point, int width, int height)
    {
        var layout = Layout(width, height);
        if (layout.Card is { } card)
        {
            if (layout.CloseButton.Contains(point))
            {
                if (card.CanClose(layout.NowMs)) CloseFullScreen(card);
            }
            else ClickFullScreen(card);
            // The card covers the window: nothing under it is reachable.
            return true;
        }
        for (var i = layout.Banners.Count - 1; i >= 0; i--)
        {
            var placed = layout.Banners[i];
            if (placed.CollapseButton.Contains(point))
            {
                CollapseBanner(placed.View.Owner, placed.View.Slot);
                return true;
            }
            if (placed.Rect.Contains(point))
            {
                ClickBanner(placed.View.Owner, placed.View.Slot);
                return true;
            }
        }
        return false;
    }

    void ClickFullScreen(FullScreenAdCard card)
    {
        if (ReferenceEquals(FullScreen, card)) card.Clicked?.Invoke();
    }

    static bool IsSameSlot(BannerAdView view, object owner, int slot) => ReferenceEquals(view.Owner, owner) && view.Slot == slot;
}
