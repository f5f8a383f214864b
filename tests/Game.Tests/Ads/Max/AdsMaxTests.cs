/*
 * Drives the AdsMax adapter against a simulated device in a headless world, plus its two static
 * lookups for banner width and network id. Rig builds a small services scene, starts the SDK and
 * owns the world until it is disposed. An ad test asks for a load or a show, then calls Settle,
 * which lets the SDK thread finish and runs frames so that its events reach the callback. The
 * recorded states are then compared in order.
 */
using Engine;
using Game.Tests.PlatformTests;
using mygame.sdk;
using Platform;
using Platform.Display;
using Platform.Max;

namespace Game.Tests.Ads.Max;

public class AdsMaxTests
{
    const string Full = "max-full-unit";
    const string Gift = "max-gift-unit";
    const string Banner = "max-bn-unit";

    sealed class Rig : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        readonly ServiceStandIn listeners;
        public PlatformRuntime Platform = null!;
        public AdsMax Max = null!;

        public Rig(AdUnitRule? rule = null, ServiceStandIn? services = null, Action? beforeStart = null, bool withManager = false)
        {
            // The service listeners go in before the platform and the scene, so that a component
            // asking for consent during its own start already finds the test's dialog.
            listeners = (services ?? new ServiceStandIn()).Install();
            var rules = new Dictionary<string, AdUnitRule> { [DeviceSettings.DefaultAdUnit] = rule ?? Quick };
            Platform = PlatformRuntime.Install(Run.World, PlatformTestKit.Instant with { AdUnits = rules });
            // Runs after the platform is installed and before any component exists, so preferences
            // and event handlers set here are in place when the scene starts.
            beforeStart?.Invoke();
            new Template("services", () =>
            {
                var root = new GameObject("SDKManager");
                if (withManager) root.AddComponent<SDKManager>().flagShowSplashLoading = 0;
                var ads = root.AddComponent<AdsHelper>();
                // With the four automatic preloads off, the loads a test sees are those it asked
                // for itself.
                ads.isFullLoadStart = false;
                ads.isGiftLoadStart = false;
                ads.isFullLoadWhenClose = false;
                ads.isGiftLoadWhenClose = false;
                Max = root.AddComponent<AdsMax>();
                Max.adsType = 6;
                Max.android_app_id = AdsMaxTemplate.SdkKey;
                Max.android_full_id = Full;
                Max.android_gift_id = Gift;
                Max.android_bn_id = Banner;
                ads.adsApplovinMax = Max;
                var queue = new GameObject("AdsProcessCB");
                queue.Transform.SetParent(root.Transform, false);
                queue.AddComponent<AdsProcessCB>();
                return root;
            }).Instantiate();
            Run.Step();
            Settle();
        }

        public SimulatedAdDisplay Display => SimulatedAdDisplay.For(Run.World);

        /// <summary>
        /// Waiting comes before stepping: the thread must have reported its events before frames
        /// can deliver them. A thread that does not finish in time fails the test here instead of
        /// at a later, less clear assertion.
        /// </summary>
        public void Settle(int frames = 2)
        {
            Assert.True(Platform.WaitForIdle(PlatformTestKit.Patience), "the SDK thread did not finish");
            Run.Step(frames);
        }

        public void Dispose()
        {
            // The result of the wait is ignored here, unlike in Settle, so a slow thread cannot
            // hide the failure that ended the test. Frames run only while the world is still
            // attached.
            Platform.WaitForIdle(PlatformTestKit.Patience);
            if (!Run.World.Detached) Run.Step(2);
            listeners.Dispose();
            Run.Dispose();
        }
    }

    // The stand-in's dialog counts its openings (the manager's own start asks once too); the bridge's notice is heard through its consent event.
    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(0, -1, 0, 1)]
    [InlineData(1, 0, 0, 0)]
    [InlineData(1, -1, 0, 0)]
    public void Consent_is_asked_once_the_sdk_is_up_unless_it_was_shown(int shownBefore, int tracking, int dialogs, int notices)
    {
        var opened = 0;
        var heard = new List<(int, string)>();
        using var rig = new Rig(services: new ServiceStandIn { showCMP = () => opened++ }, beforeStart: () =>
        {
            GameAdsHelperBridge.CBRequestGDPR += (state, text) => heard.Add((state, text));
            PlayerPrefs.SetInt("mem_show_CMP", shownBefore);
            PlayerPrefs.SetInt("user_allow_track_ads", tracking);
        }, withManager: true);
        Assert.True(rig.Max.isAdsInited);
        // One opening is subtracted for the manager. The first row therefore expects two openings
        // in all, and the other rows expect one.
        Assert.Equal(dialogs, opened - 1);
        Assert.Equal(notices, heard.Count(h => h == (0, "0")));
    }

    /// <summary>
    /// Loads, shows and the reward countdown take no time, while the ad stays up for 600,000 ms,
    /// which is ten minutes. A full-screen ad thus ends when the test closes it and not by itself.
    /// </summary>
    static AdUnitRule Quick => new() { LoadLatencyMs = 0, ShowLatencyMs = 0, DisplayMs = 600_000, RewardCountdownMs = 0 };

    /// <summary>
    /// Requests below 10, negative ones included, give the default of 320, or 728 on a tablet. From
    /// 10 upwards the requested width is returned as it is, so 468 stays 468 even on a tablet.
    /// </summary>
    [Theory]
    [InlineData(-1, false, 320)]
    [InlineData(0, false, 320)]
    [InlineData(9, false, 320)]
    [InlineData(9, true, 728)]
    [InlineData(10, false, 10)]
    [InlineData(468, true, 468)]
    public void Banner_width_table(int requested, bool tablet, int expected) =>
        Assert.Equal(expected, AdsMax.bannerWidthFor(requested, tablet));

    /// <summary>
    /// A missing name and an unknown one both fall back to 6, the same id that Rig gives the
    /// adapter as its adsType.
    /// </summary>
    [Theory]
    [InlineData(null, 6)]
    [InlineData("Google AdMob", 0)]
    [InlineData("Google Ad Manager", 43)]
    [InlineData("Pangle", 47)]
    [InlineData("Someone Else", 6)]
    public void Mediated_network_names_map_to_network_ids(string? name, int expected) =>
        Assert.Equal(expected, AdsMax.getAdsType(name));

    [Fact]
    public void The_sdk_starts_and_a_rewarded_ad_plays_through_with_its_reward()
    {
        using var rig = new Rig();
        Assert.True(rig.Max.isAdsInited);
        var loads = new List<AD_State>();
        rig.Max.loadGift("gift_home", loads.Add);
        rig.Settle();
        Assert.Equal([AD_State.AD_LOAD_OK], loads);
        var shown = new List<AD_State>();
        // The return value only says that the show was accepted. The states arrive later through
        // the callback, once Settle has run frames.
        Assert.True(rig.Max.showGift("gift_home", 0, shown.Add));
        rig.Settle(3);
        Assert.Equal("MAX", rig.Display.FullScreen?.Network);
        rig.Display.CloseFullScreen();
        rig.Settle();
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE], shown);
    }

    [Fact]
    public void Events_of_another_unit_are_ignored()
    {
        using var rig = new Rig();
        var loads = new List<AD_State>();
        rig.Max.loadFull("full_home", loads.Add);
        // Calls the SDK directly for a foreign unit, which raises the same kind of load event. An
        // adapter that did not compare unit ids would add a second AD_LOAD_OK to the list.
        MaxSdk.LoadInterstitial("someone-elses-unit");
        rig.Settle();
        Assert.Equal([AD_State.AD_LOAD_OK], loads);
        // Drops the ad loaded above, so that the next loadFull starts from an empty slot.
        rig.Max.clearCurrFull("full_home");
        loads.Clear();
        rig.Max.loadFull("full_home", loads.Add);
        MaxSdk.ShowInterstitial("someone-elses-unit");
        rig.Settle();
        Assert.Equal(1, rig.Max.getFullLoaded("full_home"));
    }

    [Fact]
    public void A_failed_interstitial_load_answers_a_second_after_the_failure_without_a_second_load()
    {
        using var rig = new Rig(Quick with { FillRate = 0 });
        var loads = new List<AD_State>();
        rig.Max.loadFull("full_home", loads.Add);
        rig.Settle();
        // The failure has already been reported by now, but the adapter holds its answer back.
        // Running 1.1 seconds passes the one-second delay, and exactly one AD_LOAD_FAIL comes out.
        Assert.Empty(loads);
        rig.Run.Run(1.1);
        rig.Settle();
        Assert.Equal([AD_State.AD_LOAD_FAIL], loads);
    }
}
