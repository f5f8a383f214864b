namespace mygame.sdk;

/// <summary>The commands of a single-slot ad plugin (one banner, one interstitial, one rewarded ad at a time).</summary>
public interface MyAdsPluginIF
{
    void Initialize();
    void addTestDevice(string deviceId);
    void setTestMode(bool isTestMode);
    void setBannerPos(int pos, int width, float dxCenter);
    void showBanner(string adsId, int pos, int width, int orien, bool iPad, float dxCenter);
    void hideBanner();
    void clearCurrFull();
    void loadFull(string adsId);
    bool showFull();
    void clearCurrGift();
    void loadGift(string adsId);
    bool showGift();
}
