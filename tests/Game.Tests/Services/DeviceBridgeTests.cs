/*
 * Exercises the static GameHelperAndroid calls across the Java bridge against an installed
 * platform that plays the device. One theory runs each listed call and checks that no Java handle
 * stays open, one test compares the arguments with what the platform recorded, and the last leaves
 * the platform out to see how the calls fail. The platform has to be installed in the runner's
 * world before a call is made, or the Java side is missing.
 */
using Engine;
using mygame.plugin.Android;
using Platform;

namespace Game.Tests.Services;

public class DeviceBridgeTests
{
    /// <summary>
    /// Each name has to match a case in Call; one without a case ends in the
    /// ArgumentOutOfRangeException there.
    /// </summary>
    public static TheoryData<string> Calls => new()
    {
        "getCountryCode", "getLanguageCode", "getAdsIdentify", "Vibrate", "setRemoveAds4OpenAds", "configAppOpenAd",
        "showAppOpenAd", "isOpenAdLoaded", "setAllowShowOpen", "appReview", "showCMP", "setupEnviromentNotify",
        "setupLocalNotifyNotify", "CurrentTimeMilisReal",
    };

    static void Call(string operation)
    {
        // Calls with a result are compared with the values the theory below sets up: country "br",
        // language "pt" and the clock's time. The others pass here if they do not throw.
        switch (operation)
        {
            case "getCountryCode": Assert.Equal("br", GameHelperAndroid.getCountryCode(false)); break;
            case "getLanguageCode": Assert.Equal("pt", GameHelperAndroid.getLanguageCode()); break;
            case "getAdsIdentify": GameHelperAndroid.getAdsIdentify(); break;
            case "Vibrate": GameHelperAndroid.Vibrate(85, 55); break;
            case "setRemoveAds4OpenAds": GameHelperAndroid.setRemoveAds4OpenAds(1); break;
            case "configAppOpenAd": GameHelperAndroid.configAppOpenAd(2, 3, 1, 30, "ca-app-pub-3940256099942544/9257395921"); break;
            case "showAppOpenAd": GameHelperAndroid.showAppOpenAd(true); break;
            case "isOpenAdLoaded": Assert.False(GameHelperAndroid.isOpenAdLoaded()); break;
            case "setAllowShowOpen": GameHelperAndroid.setAllowShowOpen(false); break;
            case "appReview": GameHelperAndroid.appReview(); break;
            case "showCMP": GameHelperAndroid.showCMP(false); break;
            case "setupEnviromentNotify": GameHelperAndroid.setupEnviromentNotify(JavaBridge.PlayerClassName, "app_icon"); break;
            case "setupLocalNotifyNotify": GameHelperAndroid.setupLocalNotifyNotify("[]"); break;
            case "CurrentTimeMilisReal": Assert.Equal(1_750_000_000_123L, GameHelperAndroid.CurrentTimeMilisReal()); break;
            default: throw new ArgumentOutOfRangeException(nameof(operation), operation, null);
        }
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void Every_device_call_reaches_the_Java_side_with_its_argument_list_and_leaves_no_handle_open(string operation)
    {
        using var run = new HeadlessRunner();
        // Set before the call because CurrentTimeMilisReal is expected to return exactly this
        // time.
        run.Clock.WallMillis = 1_750_000_000_123L;
        var platform = PlatformRuntime.Install(run.World, DeviceRig.Instant with { Country = "br", Language = "pt" });
        Call(operation);
        // A handle taken for a class, object or argument and not given back would keep this count
        // above zero.
        Assert.Equal(0, JavaRuntime.Current.OpenHandles);
        // Lets work that the call set going on the platform finish before the runner is disposed;
        // more than 10 s counts as a failure.
        Assert.True(platform.WaitForIdle(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void What_the_calls_hand_over_is_what_the_device_receives()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, DeviceRig.Instant);
        GameHelperAndroid.configAppOpenAd(2, 3, 1, 30, "ca-app-pub-3940256099942544/9257395921");
        GameHelperAndroid.setAllowShowOpen(false);
        GameHelperAndroid.setRemoveAds4OpenAds(1);
        // The negative value has to arrive unchanged, neither clamped nor replaced on the way.
        GameHelperAndroid.Vibrate(-1, 70);
        Assert.Equal(new Platform.Device.OpenAdConfig(2, 3, 1, 30, "ca-app-pub-3940256099942544/9257395921"), platform.GameUtil.OpenAd);
        Assert.False(platform.GameUtil.AllowShowOpen);
        Assert.Equal(1, platform.GameUtil.RemoveAdsForOpenAds);
        Assert.Equal([(-1, 70)], platform.GameUtil.Vibrations);
    }

    [Fact]
    public void Without_the_Java_side_a_call_fails_with_a_Java_exception_and_releases_what_it_took()
    {
        // No platform is installed in this world, so there is no Java side to answer.
        using var run = new HeadlessRunner();
        Assert.Throws<JavaException>(() => GameHelperAndroid.getLanguageCode());
        Assert.Throws<JavaException>(() => GameHelperAndroid.isOpenAdLoaded());
        // Both calls above ended in an exception, so this shows that handles are released on the
        // failing path too.
        Assert.Equal(0, JavaRuntime.Current.OpenHandles);
        // This call answers false where the two above throw, so its callers need no catch for a
        // missing Java side.
        Assert.False(GameHelperAndroid.checkPackageAppIsPresent("com.example.app"));
    }
}
