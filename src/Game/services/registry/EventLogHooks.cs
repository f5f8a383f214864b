using Myapi;

namespace mygame.sdk;

/// <summary>
/// The event-log reports the start-up manager and the resource store send. The event-log uploader installs its
/// calls here; until then, and for any call set to null, the report is not sent.
/// </summary>
public static class EventLogHooks
{
    static Action logLoginCall = static () => { };
    static Action pushMemLogCall = static () => { };
    static Action<int, string, TypeDif, LevelPassStatus, int, string> logLevelCall = static (_, _, _, _, _, _) => { };
    static Action<int, string, string, int, string, int, int, int, string> logResourceCall = static (_, _, _, _, _, _, _, _, _) => { };
    static Action<AdsTypeLog, string> logAdsCall = static (_, _) => { };

    /// <summary>The login event at start.</summary>
    public static Action logLogin
    {
        get => logLoginCall;
        set => logLoginCall = value ?? (static () => { });
    }

    /// <summary>One retry pass over the remembered events.</summary>
    public static Action pushMemLog
    {
        get => pushMemLogCall;
        set => pushMemLogCall = value ?? (static () => { });
    }

    /// <summary>A level event: lv, gameMode, typeDif, passLevelStatus, dua (whole seconds), where.</summary>
    public static Action<int, string, TypeDif, LevelPassStatus, int, string> logLevel
    {
        get => logLevelCall;
        set => logLevelCall = value ?? (static (_, _, _, _, _, _) => { });
    }

    /// <summary>A resource event: lv, flowtype, itemtype, itemid, currency, amount, vaB, vaA, des.</summary>
    public static Action<int, string, string, int, string, int, int, int, string> logResource
    {
        get => logResourceCall;
        set => logResourceCall = value ?? (static (_, _, _, _, _, _, _, _, _) => { });
    }

    /// <summary>A shown-ad event: typeLog, where (the placement).</summary>
    public static Action<AdsTypeLog, string> logAds
    {
        get => logAdsCall;
        set => logAdsCall = value ?? (static (_, _) => { });
    }
}
