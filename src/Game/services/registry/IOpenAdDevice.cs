namespace mygame.sdk;

/// <summary>The device plugin's own app-open ad, as the facade and the start-up manager drive it; the device identity component registers itself with its world.</summary>
public interface IOpenAdDevice
{
    /// <summary>Switches the device's app-open ad on or off.</summary>
    void setAllowShowOpenAd(bool allow);

    /// <summary>Tells the device whether ads are removed, so that its app-open ad stays away.</summary>
    void setRemoveAds4OpenAds(bool removed);

    /// <summary>Called whenever the facade's count of ads on screen changes; the device decides whether app-open ads may show.</summary>
    void setFlagAdShowing();

    /// <summary>Preloads the ad of the first open.</summary>
    void loadAppOpenAdFull4First();

    /// <summary>Hands the app-open settings to the device: type, show-at session, first-open flag, spacing, ad-unit id.</summary>
    void configAppOpenAd(int typeShow, int showat, int isShowFirstOpen, int deltime, string adid);
}
