namespace mygame.sdk;

/// <summary>One analytics event waiting for the analytics service to be ready: its name and its parameters, if any.</summary>
public sealed class QueueLogFir
{
    public string nameevent = "";

    /// <summary>The event's parameters; null for an event logged by name alone.</summary>
    public Dictionary<string, object>? memdic;
}
