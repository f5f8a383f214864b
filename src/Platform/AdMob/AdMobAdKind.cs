/*
 * Integer codes that tell the plugin's ad types apart: callbacks carry them as first argument, and
 * loaded full-screen ads are keyed by code and placement.
 */
namespace Platform.AdMob;

/// <summary>The ad-type codes the plugin tags each callback with, and the names its test ads show.</summary>
internal static class AdMobAdKind
{
    /// <summary>
    /// The banner codes must stay 0, 1 and 2 in this order, because AdMobPluginObject indexes its
    /// banner slots by kind.
    /// </summary>
    public const int Banner = 0;
    public const int CollapsibleBanner = 1;
    public const int RectBanner = 2;
    public const int NativeFull = 3;
    public const int Interstitial = 4;
    public const int Rewarded = 5;
    public const int NativeCollapsible = 6;
    public const int AppOpen = 7;

    public static bool IsBanner(int kind) => kind is Banner or CollapsibleBanner or RectBanner;

    public static string Label(int kind) => kind switch
    {
        Banner => "Banner",
        CollapsibleBanner => "Collapsible banner",
        RectBanner => "Rectangle banner",
        NativeFull => "Native full-screen",
        Interstitial => "Interstitial",
        Rewarded => "Rewarded",
        NativeCollapsible => "Native collapsible",
        AppOpen => "App open",
        _ => "Ad",
    };
}
