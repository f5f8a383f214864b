using mygame.plugin.Android;

namespace mygame.sdk;

/// <summary>
/// The scene bridge between the AdMob adapter and the AdMob plugin, with the commands and events of the main chain
/// alone: the plugin's settings and test devices, app-open ads, the native collapsible reports, and its own delayed shows.
/// </summary>
public sealed partial class AdsAdmobMyBridge : AdmobPluginBridge<AdsAdmobMyBridge>
{
    public const string ObjectName = "AdsAdmobMyBridge";

    protected override string BridgeName => ObjectName;

    protected override string PluginName => "admob plugin";

    protected override AdsAdmobMyIF CreateProxy() => new AdsAdmobMyAndroid();

    public void setCfNtFull(int v1, int v2, int v3, int v4, int v5) => adsAdmobIF?.setCfNtFull(v1, v2, v3, v4, v5);

    public void setTestDevices(string testDevices) => (adsAdmobIF as AdsAdmobMyAndroid)?.setTestDevices(testDevices);

    public void loadOpenAd(string placement, string adsId) => adsAdmobIF?.loadOpenAd(placement, adsId);

    public bool showOpenAd(string placement) => adsAdmobIF?.showOpenAd(placement, 0) ?? false;

    public bool showNativeFull(string placement, int timeClose, int timeDelay, bool isAutoCloseWhenClick) =>
        adsAdmobIF?.showNativeFull(placement, timeClose, timeDelay, isAutoCloseWhenClick) ?? false;

    public bool showFull(string placement) => adsAdmobIF?.showFull(placement, 0) ?? false;
}
