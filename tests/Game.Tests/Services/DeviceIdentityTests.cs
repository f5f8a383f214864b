/*
 * Exercises GameHelper's handling of country, language, advertising id, vibration, links and
 * consent against a simulated device. All tests but one build a DeviceRig with Build(0), which
 * creates the objects without starting them; Run.Step runs a frame, and Settle waits for the
 * device threads and then runs one more frame so that their answers land. Where the assertions
 * stand between those calls therefore fixes when a value changes, not only what it becomes.
 * Results are read both from the component and from PlayerPrefs, since a restart only sees the
 * latter. LinkOpened and CBRequestGDPR are static, so tests that subscribe to them unsubscribe in
 * a finally block.
 */
using Engine;
using mygame.sdk;
using Platform;

namespace Game.Tests.Services;

public class DeviceIdentityTests
{
    /// <summary>
    /// Must equal the id the simulated device answers with when a test sets none. The log test also
    /// relies on its first four characters, so change the masked text there along with it.
    /// </summary>
    const string deviceAdId = "3f1c9a52-7b4e-4d2a-9c61-8e5b2f7a4d19";

    /// <summary>Counts the facade's rebuilds of its configuration through the app-open settings it hands on each time.</summary>
    static List<string> CountRebuilds()
    {
        // The list is returned while the installed delegate still adds to it, so a caller can read
        // its Count again after each frame.
        var rebuilds = new List<string>();
        new ServiceStandIn { configAppOpenAd = (type, showAt, first, delay, id) => rebuilds.Add(id) }.Install();
        return rebuilds;
    }

    [Fact]
    public void First_country_answer_is_stored_and_rebuilds_the_ad_configuration_an_equal_answer_does_not()
    {
        using var rig = new DeviceRig(DeviceRig.Instant with { Country = "VN" }).Build(0);
        // Installed before the first frame, so the rebuild of that frame counts too. The expected
        // counts are 1 at start, 2 after the device's answer, still 2 after an equal answer and 3
        // after a different one.
        var rebuilds = CountRebuilds();
        rig.Run.Step();
        Assert.Single(rebuilds);
        Assert.Equal("", rig.Device.countryCode);

        // The answer comes from a device thread and needs a frame to take effect, hence the empty
        // code just above. The device says "VN" and the code is kept in lower case.
        rig.Settle();
        Assert.Equal("vn", rig.Device.countryCode);
        Assert.Equal("vn", PlayerPrefs.GetString("mem_countryCode", ""));
        Assert.Equal(2, rebuilds.Count);

        // Delivers an answer by object name and method name. It equals the stored code, so the
        // configuration is left alone.
        NativeMessages.Send("SDKManager", "HandleGetCountryCode", "vn");
        rig.Run.Step();
        Assert.Equal(2, rebuilds.Count);

        NativeMessages.Send("SDKManager", "HandleGetCountryCode", "US");
        rig.Run.Step();
        Assert.Equal("us", rig.Device.countryCode);
        Assert.Equal("us", PlayerPrefs.GetString("mem_countryCode", ""));
        Assert.Equal(3, rebuilds.Count);
    }

    /// <summary>
    /// "default" counts as missing just like an empty text, while a real code wins: "de" stays
    /// although the device would answer "fr".
    /// </summary>
    [Theory]
    // The stored country, and the code in force after the device has had the chance to answer.
    [InlineData("", "fr")]
    [InlineData("default", "fr")]
    [InlineData("de", "de")]
    public void Only_a_missing_country_is_asked_of_the_device_at_start(string stored, string expected)
    {
        using var rig = new DeviceRig(DeviceRig.Instant with { Country = "fr" }).Pref("mem_countryCode", stored).Build(0);
        rig.Run.Step();
        // Two rounds give an answer that only leads to its result a frame later the time to land,
        // so the "de" row also shows that nothing overwrites the stored code.
        rig.Settle();
        rig.Settle();
        Assert.Equal(expected, rig.Device.countryCode);
    }

    [Fact]
    public void An_answer_from_another_thread_changes_nothing_until_the_main_thread_takes_it()
    {
        // With both values stored, start-up asks the device for neither, so the worker's answers
        // are the only ones in play.
        using var rig = new DeviceRig().Pref("mem_countryCode", "de").Pref("key_ads_identify", deviceAdId).Build(0);
        rig.Run.Step();
        var worker = new Thread(() =>
        {
            rig.Device.HandleGetCountryCode("JP");
            rig.Device.HandleGetAdsIdentify("a1b2c3d4-0000-4000-8000-000000000001");
        });
        worker.Start();
        // After the join both handlers have returned, yet the old values still stand: a handler
        // only leaves its answer for the main thread, and the next frame applies and stores it.
        worker.Join();
        Assert.Equal("de", rig.Device.countryCode);
        Assert.Equal(deviceAdId, rig.Device.AdsIdentify);
        Assert.Equal("de", PlayerPrefs.GetString("mem_countryCode", ""));

        rig.Run.Step();
        Assert.Equal("jp", rig.Device.countryCode);
        Assert.Equal("a1b2c3d4-0000-4000-8000-000000000001", PlayerPrefs.GetString("key_ads_identify", ""));
    }

    [Theory]
    // The stored advertising id, whether the device is asked again at start, and the id after start.
    [InlineData("", true)]
    [InlineData("x", true)]
    [InlineData("00000000-0000-0000-0000-000000000000", true)]
    [InlineData("9d2e4f60-1a2b-4c3d-8e9f-0a1b2c3d4e5f", false)]
    public void Advertising_id_that_is_missing_short_or_all_zeros_is_asked_again(string stored, bool asked)
    {
        using var rig = new DeviceRig().Pref("key_ads_identify", stored).Build(0);
        // Creation already treats the all-zero id as empty, while the too short "x" still shows as
        // stored until the device's answer replaces it.
        Assert.Equal(stored.StartsWith("0000000", StringComparison.Ordinal) ? "" : stored, rig.Device.AdsIdentify);
        rig.Run.Step();
        rig.Settle();
        Assert.Equal(asked ? deviceAdId : stored, rig.Device.AdsIdentify);
        Assert.Equal(asked ? deviceAdId : stored, PlayerPrefs.GetString("key_ads_identify", ""));
    }

    /// <summary>
    /// Zeros are dropped when the stored id is loaded, not when an answer arrives: the first run
    /// keeps them in the field and in the store, and the next run starts empty and asks again.
    /// </summary>
    [Fact]
    public void An_all_zero_answer_is_stored_as_it_comes_and_discarded_at_the_next_start()
    {
        const string zeros = "00000000-0000-0000-0000-000000000000";
        var settings = DeviceRig.Instant with { AdvertisingId = zeros };
        using var rig = new DeviceRig(settings).Build(0);
        rig.Run.Step();
        rig.Settle();
        Assert.Equal(zeros, rig.Device.AdsIdentify);
        Assert.Equal(zeros, PlayerPrefs.GetString("key_ads_identify", ""));

        // Continues on the runner returned by Restart, so it starts from what the first rig
        // stored. The different id tells a fresh answer from the old one.
        using var next = new DeviceRig(settings with { AdvertisingId = deviceAdId }, rig.Run.Restart()).Build(0);
        Assert.Equal("", next.Device.AdsIdentify);
        next.Run.Step();
        next.Settle();
        Assert.Equal(deviceAdId, next.Device.AdsIdentify);
    }

    [Fact]
    public void Identifiers_reach_the_log_only_in_a_short_masked_form()
    {
        // Capturing starts before Build so that lines written while the objects are created are
        // checked as well.
        using var log = Debug.Capture();
        using var rig = new DeviceRig().Build(0);
        rig.Run.Step();
        rig.Settle();
        Assert.Equal(deviceAdId, rig.Device.AdsIdentify);
        Assert.Contains(log.Lines, l => l.Contains("AdsIdentify=3f1c…"));
        // The first twelve characters, "3f1c9a52-7b4", are looked for too, so an id that is merely
        // cut short does not pass as masked.
        Assert.DoesNotContain(log.Lines, l => l.Contains(deviceAdId) || l.Contains(deviceAdId[..12]));
        Assert.DoesNotContain(log.Lines, l => l.Contains(rig.Device.deviceid));
        Assert.Matches("^[0-9a-f]{32}$", rig.Device.deviceid);
    }

    [Fact]
    public void Language_comes_from_the_device_in_lower_case_and_is_stored()
    {
        // No frame is run here: unlike the country, the language is read and stored while the
        // component is being created.
        using var rig = new DeviceRig(DeviceRig.Instant with { Language = "PT-br" }).Build(0);
        Assert.Equal("pt-br", rig.Device.languageCode);
        Assert.Equal("pt-br", PlayerPrefs.GetString("mem_languageCode", ""));
    }

    [Fact]
    public void The_creation_step_readies_the_language_tables_once_after_the_language_is_known()
    {
        using var log = Debug.Capture();
        using var rig = new DeviceRig(DeviceRig.Instant with { Language = "PT" }).Build(0);
        var lines = log.Lines.ToList();
        var language = lines.FindIndex(l => l.Contains("getLanguageCode=pt"));
        var tables = lines.FindIndex(l => l.Contains("mysdk: mutil lang initRes 0"));
        // FindIndex gives -1 for a line that is absent. A missing language line then falls below
        // 0, and a missing table line makes the upper bound -2, so the check fails for an absent
        // line as well as for a wrong order.
        Assert.InRange(language, 0, tables - 1);
        Assert.Single(log.Lines, l => l.Contains("mysdk: mutil lang initRes 0"));
    }

    [Fact]
    public void Without_the_device_side_start_up_runs_on_with_the_stored_values()
    {
        using var log = Debug.Capture();
        // Uses a bare runner without PlatformRuntime.Install, so calls to the device side have
        // nothing to answer them. The stored language has to be set before Instantiate, because
        // creation reads it.
        using var run = new HeadlessRunner();
        PlayerPrefs.SetString("mem_languageCode", "it");
        GameHelper? device = null;
        new Template("SDKManager", () =>
        {
            var go = new GameObject("SDKManager");
            go.AddComponent<SDKManager>().flagShowSplashLoading = 0;
            device = go.AddComponent<GameHelper>();
            return go;
        }).Instantiate();
        run.Step(3);
        // Each value has its own fallback: the language comes from the store, the country stays
        // empty, the review request returns false and the time is the runner's wall clock. The
        // failure is logged as a plain line, not as an exception, and the language tables are
        // still set up once.
        Assert.Equal("it", device!.languageCode);
        Assert.Equal("", device.countryCode);
        Assert.False(device.appReview());
        Assert.Equal(run.Clock.WallMillis, GameHelper.CurrentTimeMilisReal());
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[exception]", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains("getLanguageCode failed"));
        Assert.Single(log.Lines, l => l.Contains("mysdk: mutil lang initRes 0"));
    }

    /// <summary>
    /// Rows hold the kind, the amplitude and the length. The undefined kind 42 expects the same
    /// pair as Vib_Min, which fixes the fallback, and the rows with -1 expect that amplitude to be
    /// handed on unchanged.
    /// </summary>
    public static TheoryData<Type_vibreate, int, int> Vibrations => new()
    {
        { Type_vibreate.Vib_Max, 100, 200 },
        { Type_vibreate.Vib_Error, -1, 70 },
        { Type_vibreate.Vib_Success, -1, 60 },
        { Type_vibreate.Vib_Waring, -1, 50 },
        { Type_vibreate.Vib_Light, 70, 40 },
        { Type_vibreate.Vib_Medium, 85, 55 },
        { Type_vibreate.Vib_Heavy, 100, 70 },
        { Type_vibreate.Vib_Min, 60, 35 },
        { (Type_vibreate)42, 60, 35 },
    };

    [Theory]
    [MemberData(nameof(Vibrations))]
    public void Each_vibration_kind_reaches_the_device_with_its_amplitude_and_length(Type_vibreate kind, int amplitude, int length)
    {
        using var rig = new DeviceRig().Build(0);
        rig.Device.Vibrate(kind);
        Assert.Equal([(amplitude, length)], rig.Platform.GameUtil.Vibrations);

        // With the setting at 0 the second call must add nothing, so the list keeps the single
        // entry of the first call.
        GameHelper.ChangeSettingVibrate(0);
        rig.Device.Vibrate(kind);
        Assert.Single(rig.Platform.GameUtil.Vibrations);
    }

    [Theory]
    [InlineData("https://play.example.com/promo?id=7", true)]
    [InlineData("http://example.org", true)]
    [InlineData("market://details?id=com.example.game", true)]
    [InlineData("javascript:alert(document.cookie)", false)]
    [InlineData("JavaScript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("file://C:/Windows/system.ini", false)]
    [InlineData("intent://scan/#Intent;scheme=zxing;end", false)]
    [InlineData("data:text/html,<script>alert(1)</script>", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    public void Only_web_and_store_links_are_opened_and_nothing_else_is(string url, bool opened)
    {
        using var log = Debug.Capture();
        using var rig = new DeviceRig().Build(0);
        var links = new List<string>();
        // Each use of links.Add makes a new delegate, but delegates compare by target and method,
        // so the removal below finds this one.
        GameHelper.LinkOpened += links.Add;
        try
        {
            rig.Device.gotoLink(url);
        }
        finally
        {
            GameHelper.LinkOpened -= links.Add;
        }
        Assert.Equal(opened ? [url] : [], links);
        if (!opened) Assert.Contains(log.Lines, l => l.StartsWith("[warning]", StringComparison.Ordinal) && l.Contains("link refused"));
        // Holds for opened links too: they show up through LinkOpened, and no intent is started on
        // the device.
        Assert.Empty(rig.Platform.Activity.StartedIntents);
    }

    [Fact]
    public void A_store_link_carries_the_package_id_as_its_only_parameter()
    {
        using var rig = new DeviceRig().Build(0);
        var links = new List<string>();
        GameHelper.LinkOpened += links.Add;
        try
        {
            rig.Device.gotoStore("com.example.game");
            // The separators in the id are percent-encoded, "&referrer=" becoming
            // "%26referrer%3D", so the tail stays part of the id and does not become a second
            // parameter.
            rig.Device.gotoStore("com.example.game&referrer=javascript:x");
        }
        finally
        {
            GameHelper.LinkOpened -= links.Add;
        }
        Assert.Equal(
        [
            "market://details?id=com.example.game",
            "market://details?id=com.example.game%26referrer%3Djavascript%3Ax",
        ], links);
    }

    [Fact]
    public void Consent_dialog_is_asked_once_and_its_answers_reach_the_listeners_as_utf8_text()
    {
        // Mixes accented, Chinese and symbol characters, which would come out changed if the bytes
        // were decoded as anything but UTF-8.
        const string consent = "CQ✓ünïcødé-同意.playhub";
        using var rig = new DeviceRig(DeviceRig.Instant with { ConsentString = consent }).Build(0);
        new GameObject("bridge").AddComponent<GameAdsHelperBridge>();
        var heard = new List<(int, string)>();
        void OnConsent(int state, string text) => heard.Add((state, text));
        GameAdsHelperBridge.CBRequestGDPR += OnConsent;
        try
        {
            rig.Run.Step();
            rig.Settle();
            Assert.Equal(1, rig.Platform.GameUtil.ConsentRequests);
            Assert.Equal([(0, "1"), (1, consent)], heard);
            Assert.Equal(1, PlayerPrefs.GetInt("mem_show_CMP", 0));

            // The dialog has been asked by now, so showCMP returns false without a new request,
            // yet the listeners still hear (0, "0").
            Assert.False(GameHelper.showCMP());
            Assert.Equal(1, rig.Platform.GameUtil.ConsentRequests);
            Assert.Equal((0, "0"), heard[^1]);
        }
        finally
        {
            GameAdsHelperBridge.CBRequestGDPR -= OnConsent;
        }
    }
}
