namespace mygame.sdk;

/// <summary>Events of the attribution service; its front registers itself with its world. Without it, events go nowhere.</summary>
public interface IAttributionEvents
{
    /// <summary>An event by name, without parameters.</summary>
    void logAttributionEvent(string name);
}
