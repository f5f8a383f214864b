/*
 * Exercises the simulated ad display: full-screen cards, banners, taps and the layout they share.
 * Each test that needs a display gets it from SimulatedAdDisplay.For with its own world, puts ads
 * on it, then reads Layout or sends Tap with the same window size. Callbacks append to a list,
 * which shows both their order and their number. Pausing and resuming the world take effect as
 * frames run, so tests call Step before checking IsPaused.
 */
using Engine;
using Platform.Display;

namespace Game.Tests.PlatformTests.Display;

public class SimulatedAdDisplayTests
{
    /// <summary>
    /// At this size one point is 1.5 pixels, so the window measures 360 by 640 points. The expected
    /// rectangles below depend on it.
    /// </summary>
    const int width = 540;
    const int height = 960;

    static FullScreenAdCard Card(List<string> heard, int closeDelayMs = 0) => new("AdMob", "Interstitial", "full_default", "ca-app-pub-0000000000000000/0000000001")
    {
        CloseDelayMs = closeDelayMs,
        Closed = () => heard.Add("closed"),
        Clicked = () => heard.Add("clicked"),
    };

    [Fact]
    public void A_card_closed_before_the_main_thread_got_to_pause_leaves_the_world_running()
    {
        using var run = new HeadlessRunner();
        var display = SimulatedAdDisplay.For(run.World);
        var heard = new List<string>();

        // No frame runs between show and close, so the pause is still pending when the card goes.
        // The steps that follow give a late pause its chance to show.
        Assert.True(display.ShowFullScreen(Card(heard)));
        Assert.True(display.CloseFullScreen());
        run.Step(3);

        Assert.False(run.World.IsPaused);
        Assert.Equal(["closed"], heard);
    }

    [Fact]
    public void Only_one_card_covers_the_window_and_a_stale_close_leaves_the_newer_card_up()
    {
        using var run = new HeadlessRunner();
        var display = SimulatedAdDisplay.For(run.World);
        var heard = new List<string>();
        // Both cards write to one list, so the single "closed" at the end proves that the stale
        // close raised no second callback.
        var first = Card(heard);
        var second = Card(heard);

        Assert.True(display.ShowFullScreen(first));
        Assert.False(display.ShowFullScreen(second));
        Assert.True(display.CloseFullScreen(first));
        Assert.True(display.ShowFullScreen(second));

        Assert.False(display.CloseFullScreen(first));
        Assert.Same(second, display.FullScreen);
        Assert.Equal(["closed"], heard);
    }

    [Fact]
    public void A_click_on_the_card_reports_a_click_and_one_on_its_close_button_closes_it_and_resumes_the_world()
    {
        using var run = new HeadlessRunner();
        var display = SimulatedAdDisplay.For(run.World);
        var heard = new List<string>();
        display.ShowFullScreen(Card(heard));
        // The pause is applied by this frame, not by ShowFullScreen itself.
        run.Step();
        Assert.True(run.World.IsPaused);
        var layout = display.Layout(width, height);

        Assert.True(display.Tap(layout.CardRect.Center, width, height));
        // A tap near the window's corner is also taken by the card and counted as a click, and
        // neither click closes it.
        Assert.True(display.Tap(new Vector2(5f, 5f), width, height));
        Assert.True(display.Tap(layout.CloseButton.Center, width, height));
        run.Step();

        Assert.Equal(["clicked", "clicked", "closed"], heard);
        Assert.Null(display.FullScreen);
        Assert.False(run.World.IsPaused);
        // With the card gone, the same point is no longer taken, so the tap is left for the game.
        Assert.False(display.Tap(layout.CloseButton.Center, width, height));
    }

    [Fact]
    public void The_close_button_answers_a_tap_only_after_the_close_delay_but_a_direct_close_always_works()
    {
        using var run = new HeadlessRunner();
        var display = SimulatedAdDisplay.For(run.World);
        var heard = new List<string>();
        // A minute is far longer than the test runs, so the button is still locked when tapped.
        var card = Card(heard, closeDelayMs: 60_000);
        display.ShowFullScreen(card);
        var layout = display.Layout(width, height);

        display.Tap(layout.CloseButton.Center, width, height);
        Assert.Same(card, display.FullScreen);
        // Using the time stored in the layout, taken just after the card was shown, keeps the
        // answer at 60 however long the tap took.
        Assert.Equal(60, card.CloseSecondsLeft(layout.NowMs));

        Assert.True(display.CloseFullScreen());
        Assert.Equal(["closed"], heard);
    }

    [Fact]
    public void The_reward_countdown_counts_whole_seconds_down_to_zero()
    {
        // ShownAtMs is set by hand, so the countdown is tested with chosen times and needs neither
        // display nor clock.
        var card = new FullScreenAdCard("AdMob", "Rewarded", "gift_default", "id") { IsRewarded = true, RewardCountdownMs = 5000, ShownAtMs = 1000 };

        // Time left is rounded up to whole seconds and held at zero. At 1001 there are 4999 ms
        // left, giving 5; at 5999 there is 1 ms left, giving 1; at 9000 the 5000 ms are long over,
        // giving 0.
        Assert.Equal([5, 5, 4, 1, 0, 0], new long[] { 1000, 1001, 2000, 5999, 6000, 9000 }.Select(card.RewardSecondsLeft));
    }

    /// <summary>
    /// Width 0 means the full window width. A banner of 320 points is 480 pixels wide, so centred
    /// it starts at (540 - 480) / 2 = 30, and a shift of 10 points moves it to 45. The vertical
    /// shift moves a banner away from its edge: 10 points lift a bottom one from 885 to 870. In the
    /// last row 30 + 750 is held at 540 - 480 = 60, and the negative vertical shift at 0.
    /// </summary>
    public static TheoryData<int, float, float, float, AdRect> Placements => new()
    {
        // position, width (points), horizontal shift, vertical shift: the window rectangle in a 540 x 960 window (1.5 pixels a point)
        { BannerPosition.Bottom, 0f, 0f, 0f, new AdRect(0f, 885f, 540f, 75f) },
        { BannerPosition.Top, 320f, 0f, 0f, new AdRect(30f, 0f, 480f, 75f) },
        { BannerPosition.TopDown, 320f, 10f, 20f, new AdRect(45f, 30f, 480f, 75f) },
        { BannerPosition.Center, 320f, 0f, 0f, new AdRect(30f, 442.5f, 480f, 75f) },
        { BannerPosition.Bottom, 320f, 0f, 10f, new AdRect(30f, 870f, 480f, 75f) },
        // Wider than the screen, or shifted past its edge, the banner stays whole on screen.
        { BannerPosition.Bottom, 1000f, 0f, 0f, new AdRect(0f, 885f, 540f, 75f) },
        { BannerPosition.Top, 320f, 500f, -40f, new AdRect(60f, 0f, 480f, 75f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_banner_sits_at_its_edge_with_its_size_in_points(int position, float widthDp, float dx, float dy, AdRect expected)
    {
        using var run = new HeadlessRunner();
        var display = SimulatedAdDisplay.For(run.World);
        display.PutBanner(new BannerAdView(this, 0, "AdMob", "Banner", "bn_default", "id")
        {
            Position = position,
            WidthDp = widthDp,
            DxCenterDp = dx,
            DyVerticalDp = dy,
        });

        Assert.Equal(expected, Assert.Single(display.Layout(width, height).Banners).Rect);
    }

    [Fact]
    public void A_tap_on_a_banner_reports_a_click_and_a_tap_beside_it_reaches_the_game()
    {
        using var run = new HeadlessRunner();
        var display = SimulatedAdDisplay.For(run.World);
        var heard = new List<string>();
        display.PutBanner(new BannerAdView(this, 0, "AdMob", "Banner", "bn_default", "id") { Clicked = () => heard.Add("clicked") });
        // The owner object and the number together identify a banner, so this one takes the place
        // of the first, and only its callback may be heard.
        display.PutBanner(new BannerAdView(this, 0, "AdMob", "Banner", "bn_other", "id") { Clicked = () => heard.Add("replaced") });

        // The banner covers the bottom strip, from y 885 to 960: the first tap falls inside it and
        // the second well above.
        Assert.True(display.Tap(new Vector2(270f, 950f), width, height));
        Assert.False(display.Tap(new Vector2(270f, 400f), width, height));

        Assert.Equal(["replaced"], heard);
        Assert.Equal("bn_other", Assert.Single(display.Banners).Placement);
        Assert.True(display.RemoveBanner(this, 0));
        Assert.False(display.RemoveBanner(this, 0));
    }

    [Fact]
    public void The_layout_drawn_every_frame_is_taken_again_only_when_what_is_on_screen_or_the_window_changes()
    {
        using var run = new HeadlessRunner();
        var display = SimulatedAdDisplay.For(run.World);
        var banner = new BannerAdView(this, 0, "AdMob", "Banner", "bn_default", "id");
        display.PutBanner(banner);
        var first = display.Layout(width, height);

        run.Step(3);
        Assert.Same(first, display.Layout(width, height));
        // The copy is a new object with equal values, so the layout must be kept by comparing
        // content, not references.
        display.PutBanner(banner with { });
        Assert.Same(first, display.Layout(width, height));

        // An expanded banner uses its own height: 250 points are 375 pixels here.
        display.PutBanner(banner with { Expanded = true, ExpandedHeightDp = 250f });
        var expanded = display.Layout(width, height);
        Assert.Equal(375f, Assert.Single(expanded.Banners).Rect.Height);
        // The window size is part of what the kept layout depends on: 360 pixels wide gives a
        // full-width banner of 360, and going back must give 540 again.
        Assert.Equal(360f, display.Layout(360, 640).Banners[0].Rect.Width);
        Assert.Equal(540f, display.Layout(width, height).Banners[0].Rect.Width);

        display.ShowFullScreen(Card([]));
        var carded = display.Layout(width, height);
        Assert.NotNull(carded.Card);
        // A card counts down: its layout is taken afresh.
        Assert.NotSame(carded, display.Layout(width, height));
        display.CloseFullScreen();
        Assert.Null(display.Layout(width, height).Card);

        Assert.True(display.RemoveBanner(this, 0));
        Assert.Empty(display.Layout(width, height).Banners);
    }
}
