namespace mygame.sdk;

/// <summary>
/// Where the start-up services send analytics events. The analytics front installs its event call here in its
/// creation step; until then, and when null is assigned, events go nowhere.
/// </summary>
public static class AnalyticsHooks
{
    static readonly Action<string> none = static _ => { };
    static Action<string> logEventCall = none;

    /// <summary>Sends one analytics event by name.</summary>
    public static Action<string> logEvent
    {
        get => logEventCall;
        set => logEventCall = value ?? none;
    }
}
