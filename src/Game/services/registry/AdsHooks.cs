namespace mygame.sdk;

/// <summary>
/// What the start-up manager asks of the ad facade. The facade installs its calls here in its creation step.
/// Until then, and for any call set to null: ads are not removed, no open ad is configured (0),
/// and special conditions and native preloads do nothing.
/// </summary>
public static class AdsHooks
{
    static Func<bool> isRemoveAdsCall = static () => false;
    static Func<int> isShowOpenAdsCall = static () => 0;
    static Action checkChangeSpecialConCall = static () => { };
    static Action<string, bool> loadNativeCall = static (_, _) => { };

    /// <summary>True when the player has removed ads (asked without a check of timed removals).</summary>
    public static Func<bool> isRemoveAds
    {
        get => isRemoveAdsCall;
        set => isRemoveAdsCall = value ?? (static () => false);
    }

    /// <summary>The facade's first-open answer; 2 or more leaves the first-open ad timer running.</summary>
    public static Func<int> isShowOpenAds
    {
        get => isShowOpenAdsCall;
        set => isShowOpenAdsCall = value ?? (static () => 0);
    }

    /// <summary>Lets the facade re-check its special conditions after a long level.</summary>
    public static Action checkChangeSpecialCon
    {
        get => checkChangeSpecialConCall;
        set => checkChangeSpecialConCall = value ?? (static () => { });
    }

    /// <summary>Preloads a native ad placement; the flag asks for it even with ads removed.</summary>
    public static Action<string, bool> loadNative
    {
        get => loadNativeCall;
        set => loadNativeCall = value ?? (static (_, _) => { });
    }
}
