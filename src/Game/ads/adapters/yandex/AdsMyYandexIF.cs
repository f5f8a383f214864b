namespace mygame.sdk;

/// <summary>The commands of the Yandex plugin.</summary>
public interface AdsMyYandexIF : MyAdsPluginIF
{
}
