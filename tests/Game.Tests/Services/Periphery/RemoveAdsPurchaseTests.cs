/*
 * Buys the removal of ads from a simulated store and checks popups, ad state and button, then
 * starts the app again to see what lasts. Open installs the platform, goes through the splash into
 * the chosen game and returns the platform, which the tests later pass to Settle. Tap presses a
 * button through screen input, and PopupTitle reads the message on show. A restart is made with
 * run.Restart followed by another Open, since the new run has to come up through the splash as
 * well.
 */
using Engine;
using Game.Scenes;
using Game.Tests.PlatformTests;
using mygame.sdk;
using Platform;
using Platform.Store;

namespace Game.Tests.Services.Periphery;

/// <summary>The NO ADS button of the runner and the merge battle, bought from the simulated store as a player taps it, and the app started again.</summary>
public class RemoveAdsPurchaseTests
{
    /// <summary>
    /// Long enough for the waiting message to be seen after a tap; the tests then run for this time
    /// plus 0.1 s so that the answer has arrived.
    /// </summary>
    const int storeLatencyMs = 800;

    /// <summary>The game started through the splash, as `--game NAME` starts it, on a device whose store answers with <paramref name="outcome"/>.</summary>
    static PlatformRuntime Open(HeadlessRunner run, string game, StoreOutcome outcome)
    {
        var settings = PlatformTestKit.Instant with
        {
            Store = new() { [DeviceSettings.DefaultProduct] = new StoreRule { Result = outcome, LatencyMs = storeLatencyMs } },
        };
        // Installed before the services scene loads, so what that scene starts finds the simulated
        // store already in place.
        var platform = PlatformRuntime.Install(run.World, settings);
        try
        {
            Assert.True(StartGames.Start(game));
            PlayerPrefs.SetInt("time_splash_scr", 1);
            GameScenes.RegisterAll();
            run.World.Scenes.LoadNow(GameScenes.Services);
            // Copied to a local because AfterSplash is static and the finally block sets it back
            // to the hub, which keeps one test's game from leaking into the next.
            var scene = GameScenes.AfterSplash;
            Assert.True(run.StepUntil(() => SceneManager.ActiveSceneIndex == scene), "the game did not come up after the splash");
            run.Step(2);
            run.Settle(platform);
        }
        finally { GameScenes.AfterSplash = GameScenes.Hub; }
        return platform;
    }

    /// <summary>
    /// Any name other than "runner" means the merge battle. The UI instances exist once Open has
    /// returned, so call it after that.
    /// </summary>
    static Component? NoAdsButton(string game) => game == "runner"
        ? Orvan.UIController.Instance!.btnRemoveAds
        : QVT.UIManager.Instance!.GetScreen<QVT.MainMenu>(QVT.ScreenName.MENU).removeAdsBtn;

    /// <summary>
    /// Null when the popup is missing or hidden. The connection popup doubles as the place where
    /// store messages appear.
    /// </summary>
    static string? PopupTitle => SDKManager.Instance!.PopupLoseConnection is { } popup && popup.GameObject.ActiveInHierarchy ? popup.title!.Value : null;

    static void Tap(HeadlessRunner run, Component control)
    {
        Assert.True(control.GameObject.ActiveInHierarchy, $"'{control.Name}' is not on screen");
        // Layout is brought up to date first, because the tap goes to the centre of the button's
        // screen rectangle and a stale one would miss.
        Canvas.ForceUpdateCanvases();
        run.Input.Tap(RectTransform.Of(control.GameObject).ScreenRect.Center);
        run.Step(3);
    }

    [Theory]
    [InlineData("runner", StoreOutcome.Success, InappHelper.DoneTitle)]
    [InlineData("merge", StoreOutcome.Success, InappHelper.DoneTitle)]
    [InlineData("runner", StoreOutcome.Fail, InappHelper.FailedTitle)]
    [InlineData("merge", StoreOutcome.Cancel, InappHelper.CancelledTitle)]
    public void No_ads_asks_the_store_tells_how_it_ended_and_a_purchase_removes_the_ads_it_should_for_good(string game, StoreOutcome outcome, string title)
    {
        using var run = new HeadlessRunner();
        var platform = Open(run, game, outcome);
        Assert.False(AdsHelper.isRemoveAds(0));

        Tap(run, NoAdsButton(game)!);
        Assert.Equal(InappHelper.WaitTitle, PopupTitle);
        // A second tap while the store works starts no second purchase.
        Assert.False(InappHelper.Instance!.BuyPackage("removeads", "Removeads", null));
        // Runs 0.9 s, past the 0.8 s the store takes, so the waiting title has been replaced by
        // the final one.
        run.Run(storeLatencyMs / 1000.0 + 0.1);
        run.Settle(platform);
        run.Step();
        Assert.Equal(title, PopupTitle);

        var bought = outcome == StoreOutcome.Success;
        Assert.Equal(bought, AdsHelper.isRemoveAds(0));
        // Banners and interstitials go; rewarded ads stay, for revives and bonuses.
        Assert.False(AdsHelper.isRemoveAds(1));
        Assert.Equal(!bought, NoAdsButton(game)!.GameObject.ActiveInHierarchy);
        // Asking for an interstitial is refused after the purchase, so the removal works on the ad
        // call itself and not just on the flag.
        if (bought) Assert.False(AdsHelper.Instance!.showFull("test_full", 10, 0, 0, true, true, null, true, true));

        // Saved before the restart so that the second run reads it. Nothing is bought there: the
        // removal has to come from what was kept, and a failed or cancelled purchase must leave
        // ads and button in place.
        PlayerPrefs.Save();
        using var again = run.Restart();
        Open(again, game, outcome);
        Assert.Equal(bought, AdsHelper.isRemoveAds(0));
        Assert.Equal(!bought, NoAdsButton(game)!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_removal_bought_before_the_app_data_was_cleared_comes_back_from_the_store_account_at_the_next_start()
    {
        using var run = new HeadlessRunner();
        var platform = Open(run, "merge", StoreOutcome.Success);
        Assert.True(InappHelper.Instance!.BuyPackage("removeads", "main_screen", null));
        run.Run(storeLatencyMs / 1000.0 + 0.1);
        run.Settle(platform);
        run.Step();
        Assert.True(AdsHelper.isRemoveAds(0));

        // With the preferences wiped and saved, the store account is the one remaining record of
        // the purchase. The second start uses a failing store, so a new purchase cannot be what
        // removes the ads.
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        using var again = run.Restart();
        using var log = Debug.Capture();
        Open(again, "merge", StoreOutcome.Fail);
        Assert.True(AdsHelper.isRemoveAds(0));
        Assert.Contains(log.Lines, l => l.Contains("mysdk: IAP restored removeads"));
    }

    /// <summary>
    /// Entries that are not text, or are empty, are skipped and counted: 5, "" and {} make 3 of 5,
    /// while "playhub.other" passes as an id. An object in place of a list grants nothing, even
    /// with the right id inside. Null puts a folder where the file should be.
    /// </summary>
    [Theory]
    [InlineData("[null, \"playhub.removeads\"]", true, "what is not a product id is skipped (1 of 2 entries)")]
    [InlineData("[5, \"\", {}, \"playhub.removeads\", \"playhub.other\"]", true, "what is not a product id is skipped (3 of 5 entries)")]
    [InlineData("{\"owned\": [\"playhub.removeads\"]}", false, "the account owns nothing")]
    [InlineData(null, false, "is a folder")]
    public void An_account_file_that_is_not_a_list_of_ids_is_reported_in_one_line_and_the_ids_it_holds_are_granted(string? account, bool restored, string report)
    {
        using var run = new HeadlessRunner();
        // The account is written before Open, because it is read while the game starts.
        var path = run.World.Storage.Resolve("store-account.json");
        if (account == null) Directory.CreateDirectory(path);
        else File.WriteAllText(path, account);

        using var log = Debug.Capture();
        Open(run, "merge", StoreOutcome.Fail);

        Assert.Equal(restored, AdsHelper.isRemoveAds(0));
        var line = Assert.Single(log.Lines, l => l.Contains("store-account.json"));
        Assert.Contains(report, line);
    }
}
