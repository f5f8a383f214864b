using mygame.plugin.Android;

namespace mygame.sdk;

/// <summary>
/// The scene bridge of the low-floor AdMob chain, over its own object of the AdMob plugin. The chain has no native
/// collapsible or app-open ads, so it has none of their events; its native full-screen ads show at once.
/// </summary>
public sealed class AdsAdmobMyLowBridge : AdmobPluginBridge<AdsAdmobMyLowBridge>
{
    public const string ObjectName = "AdsAdmobMyLowBridge";

    protected override string BridgeName => ObjectName;

    protected override string PluginName => "admob low-floor plugin";

    protected override AdsAdmobMyIF CreateProxy() => new AdsAdmobMyLowAndroid();

    /// <summary>Shows at once, closing by itself when clicked.</summary>
    public bool showNativeFull(string placement, int timeShowBtClose) => adsAdmobIF?.showNativeFull(placement, timeShowBtClose, 0, true) ?? false;

    public bool showFull(string placement, int timeDelay) => adsAdmobIF?.showFull(placement, timeDelay) ?? false;
}
