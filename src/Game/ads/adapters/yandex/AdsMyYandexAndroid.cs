using mygame.sdk;

namespace mygame.plugin.Android;

/// <summary>The proxy of the makers' Java Yandex plugin.</summary>
public sealed class AdsMyYandexAndroid() : MyAdsPluginProxy<AdsMyYandexBridge>(AdsMyYandexName, IFAdsMyYandexName), AdsMyYandexIF
{
    public const string AdsMyYandexName = "mygame.plugin.myads.myyandex.AdsMyYandex";
    public const string IFAdsMyYandexName = "mygame.plugin.myads.myyandex.IFAdsMyYandex";

    /// <summary>The Java plugin object.</summary>
    public Engine.JavaObject adsMyYandex => plugin;
}
