using mygame.sdk;

namespace mygame.plugin.Android;

/// <summary>The proxy of the makers' Java myTarget plugin.</summary>
public sealed class AdsMyTargetAndroid() : MyAdsPluginProxy<AdsMyTargetBridge>(AdsMyTargetName, IFAdsMyTargetName), AdsMyTargetIF
{
    public const string AdsMyTargetName = "mygame.plugin.myads.mytarget.AdsMyTarget";
    public const string IFAdsMyTargetName = "mygame.plugin.myads.mytarget.IFAdsMyTarget";

    /// <summary>The Java plugin object.</summary>
    public Engine.JavaObject adsMyTarget => plugin;
}
