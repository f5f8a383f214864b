namespace mygame.sdk;

/// <summary>
/// Editor data of the AdMob adapters: the built-in ad units (test units of an all-zero publisher, which serve until the
/// remote configuration names real ones), the built-in placement entries made of them, and the adapters' timings.
/// </summary>
public static class AdsAdmobMyTemplate
{
    /// <summary>Every AdMob ad-unit id carries this publisher prefix; an id without it is never sent to the plugin.</summary>
    public const string AdmobIdMark = "ca-app-pub";

    public const string BannerId = "ca-app-pub-0000000000000000/0000000001";
    public const string FullId = "ca-app-pub-0000000000000000/0000000002";
    public const string GiftId = "ca-app-pub-0000000000000000/0000000003";
    public const string NativeId = "ca-app-pub-0000000000000000/0000000004";
    public const string NativeFullId = "ca-app-pub-0000000000000000/0000000005";
    public const string OpenAdId = "ca-app-pub-0000000000000000/0000000006";

    /// <summary>The low-floor instance's own interstitial unit, apart from the main adapter's.</summary>
    public const string LowFullId = "ca-app-pub-0000000000000000/0000000010";

    // Built-in placement entries, "names,highPriorityIndex,ids"; each is applied after the policy's entries of its kind.
    public const string OpenAdEntry = AdsBase.PLOpenDefault + ",-1," + OpenAdId;
    public const string BannerEntry = AdsBase.PLBnDefault + ",-1," + BannerId;
    public const string CollapseEntry = AdsBase.PLClDefault + ",-1,";
    public const string RectEntry = AdsBase.PLRectDefault + ",-1,";
    public const string NativeEntry = AdsBase.PLNtDefault + ",-1," + NativeId;
    public const string NativeFullEntry = AdsBase.PLFullDefault + ",-1," + NativeFullId;
    public const string FullEntry = AdsBase.PLFullDefault + ",-1," + FullId;
    public const string GiftEntry = AdsBase.PLGiftDefault + ",-1," + GiftId;
    public const string LowFullEntry = AdsBase.PLFullDefault + ",-1," + LowFullId;

    /// <summary>Native full-screen settings sent to the plugin until the remote configuration sends others.</summary>
    public const string NativeFullSettings = "30,105,70,2,10";

    /// <summary>What each of the five native full-screen settings falls back to when its part does not parse.</summary>
    public static readonly int[] NativeFullSettingDefaults = [30, 105, 70, 2, 10];

    /// <summary>Seconds after the last id of a full-screen placement failed before the waterfall passes over it again.</summary>
    public const float RetryLastIdSeconds = 1f;

    /// <summary>Seconds of game time between a banner reload being decided and its first load command.</summary>
    public const float BannerReloadWaitSeconds = 0.1f;

    /// <summary>Seconds the wait overlay stays up before a delayed app-open ad is asked for.</summary>
    public const float OpenAdDelaySeconds = 0.1f;

    /// <summary>An automatic collapsible reload time of this many seconds or less switches the reload off.</summary>
    public const int MinAutoReloadSeconds = 4;
}
