namespace mygame.plugin.Android;

/// <summary>
/// The proxy of the low-floor AdMob chain: a second, independent object of the makers' AdMob plugin class, whose reports
/// go to <see cref="mygame.sdk.AdsAdmobMyLowBridge"/>. That chain has no native collapsible or app-open ads, so their
/// codes (6 and 7) are dropped there, and it sends no native full-screen settings.
/// </summary>
public sealed class AdsAdmobMyLowAndroid : AdmobPluginProxy<mygame.sdk.AdsAdmobMyLowBridge>
{
    /// <summary>The low-floor chain shows no native full-screen ads of its own settings: nothing is sent.</summary>
    public override void setCfNtFull(int v1, int v2, int v3, int v4, int v5) { }
}
