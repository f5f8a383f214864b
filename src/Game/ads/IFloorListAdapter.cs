namespace mygame.sdk;

/// <summary>An adapter whose banner, interstitial and rewarded ids come from the policy's floor lists.</summary>
public interface IFloorListAdapter
{
    /// <summary>Rebuilds the banner placement from the policy's banner floor list.</summary>
    void initBanner();

    /// <summary>Rebuilds the interstitial placement from the policy's interstitial floor list.</summary>
    void initFull();

    /// <summary>Rebuilds the rewarded placement from the policy's rewarded floor list.</summary>
    void initGift();
}
