namespace mygame.sdk;

/// <summary>The TopOn adapter (network 12): it keeps the network's place in the order lists and has no splash ad to show.</summary>
public sealed class AdsToponMe : NoFillAds, ISplashAdAdapter
{
    public override string getname() => "topon";

    public bool showSplashAds() => false;

    public void loadSplashAds() { }
}
