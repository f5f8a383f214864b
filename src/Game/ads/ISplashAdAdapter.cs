namespace mygame.sdk;

/// <summary>An adapter that can show a splash ad of its own when the app is opened.</summary>
public interface ISplashAdAdapter
{
    /// <summary>True when a splash ad is being shown.</summary>
    bool showSplashAds();
}
