namespace mygame.sdk;

/// <summary>
/// What the start-up manager asks of the ad facade, which registers itself with its world. Without it, ads are not removed,
/// no open ad is configured (0), and special conditions and native preloads do nothing.
/// </summary>
public interface IStartupAds
{
    /// <summary>True when the player has removed ads (asked without a check of timed removals).</summary>
    bool isRemoveAds();

    /// <summary>The facade's first-open answer; 2 or more leaves the first-open ad timer running.</summary>
    int isShowOpenAds();

    /// <summary>Lets the facade re-check its special conditions after a long level.</summary>
    void checkChangeSpecialCon();

    /// <summary>Preloads a native ad placement; the flag asks for it even with ads removed.</summary>
    void loadNative(string placement, bool stillShowWhenRmAd);
}
