namespace mygame.sdk;

/// <summary>The scene bridge of the myTarget plugin; native messages address its object "AdsMyTargetBridge".</summary>
public sealed class AdsMyTargetBridge : MyAdsPluginBridge<AdsMyTargetBridge>
{
    public const string ObjectName = "AdsMyTargetBridge";

    protected override string BridgeName => ObjectName;

    /// <summary>The plugin proxy; none on a bridge that did not register or whose plugin could not be created.</summary>
    public AdsMyTargetIF? adsMyTargetIF => pluginIF as AdsMyTargetIF;

    protected override MyAdsPluginIF CreateProxy() => new mygame.plugin.Android.AdsMyTargetAndroid();
}
