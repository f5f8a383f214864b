using Engine;

namespace Portal;

/// <summary>The bus reached from any component; the component itself plays no part.</summary>
public static class EventDispatcherExtension
{
    public static void RegisterListener(this Component _, EventID eventID, Action<object?> listener) =>
        EventDispatcher.Instance.RegisterListener(eventID, listener);

    public static void PostEvent(this Component _, EventID eventID, object? param) => EventDispatcher.Instance.PostEvent(eventID, param);

    public static void PostEvent(this Component _, EventID eventID) => EventDispatcher.Instance.PostEvent(eventID, null);
}
