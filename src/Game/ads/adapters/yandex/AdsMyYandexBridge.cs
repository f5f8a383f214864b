namespace mygame.sdk;

/// <summary>The scene bridge of the Yandex plugin; native messages address its object "AdsMyYandexBridge".</summary>
public sealed class AdsMyYandexBridge : MyAdsPluginBridge<AdsMyYandexBridge>
{
    public const string ObjectName = "AdsMyYandexBridge";

    protected override string BridgeName => ObjectName;

    /// <summary>The plugin proxy; none on a bridge that did not register or whose plugin could not be created.</summary>
    public AdsMyYandexIF? adsMyYandexIF => pluginIF as AdsMyYandexIF;

    protected override MyAdsPluginIF CreateProxy() => new mygame.plugin.Android.AdsMyYandexAndroid();
}
