namespace mygame.sdk;

/// <summary>The commands of the myTarget plugin.</summary>
public interface AdsMyTargetIF : MyAdsPluginIF
{
}
