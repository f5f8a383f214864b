using Engine;

namespace Portal;

/// <summary>
/// The stage's event bus: listeners by event, called in registration order. It lives on a free scene object that
/// outlives the stage; its listeners stay until removed.
/// </summary>
public sealed class EventDispatcher : Behaviour
{
    const string objectName = "Singleton - EventDispatcher";

    readonly Dictionary<EventID, Action<object?>?> _listeners = new();

    /// <summary>The dispatcher; one is created on a free scene object when there is none.</summary>
    public static EventDispatcher Instance =>
        World.Registered<EventDispatcher>() ?? new GameObject(objectName).AddComponent<EventDispatcher>();

    public static bool HasInstance() => World.Registered<EventDispatcher>() != null;

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (World.Registered<EventDispatcher>() != this) return;
        ClearAllListener();
        World.Current.Registry.Remove(this);
    }

    public void RegisterListener(EventID eventID, Action<object?> listener)
    {
        _listeners.TryGetValue(eventID, out var current);
        _listeners[eventID] = current + listener;
    }

    public void RemoveListener(EventID eventID, Action<object?> listener)
    {
        if (_listeners.TryGetValue(eventID, out var current)) _listeners[eventID] = current - listener;
    }

    public void PostEvent(EventID eventID, object? param)
    {
        if (!_listeners.TryGetValue(eventID, out var listeners)) return;
        if (listeners == null) _listeners.Remove(eventID);
        else listeners(param);
    }

    public void ClearAllListener() => _listeners.Clear();
}
