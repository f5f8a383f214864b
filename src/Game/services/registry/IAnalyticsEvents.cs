namespace mygame.sdk;

/// <summary>Where analytics events go; the analytics front registers itself with its world. Without it, events go nowhere.</summary>
public interface IAnalyticsEvents
{
    /// <summary>Sends one analytics event by name.</summary>
    void logEvent(string name);
}
