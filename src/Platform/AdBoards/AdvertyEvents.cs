/*
 * Gives game code static events for the ad SDK while holding no handlers itself. Adding or
 * removing a handler passes straight to the same-named event on the runtime that is current at
 * that moment, and the raising is left to that runtime.
 */
using Engine;

namespace Platform.AdBoards;

/// <summary>The Adverty SDK's session and unit events in the current world, raised on the main thread; unit events carry the unit's object.</summary>
public static class AdvertyEvents
{
    /// <summary>
    /// Looked up on every use, not stored. If the current runtime changes between += and -=, the
    /// removal reaches the new one and does nothing there, so unsubscribe before the change and
    /// subscribe again after it.
    /// </summary>
    static AdvertyRuntime R => AdvertyRuntime.Current;

    public static event Action? SessionActivated { add => R.SessionActivated += value; remove => R.SessionActivated -= value; }
    public static event Action? SessionActivationFailed { add => R.SessionActivationFailed += value; remove => R.SessionActivationFailed -= value; }
    public static event Action? SessionTerminated { add => R.SessionTerminated += value; remove => R.SessionTerminated -= value; }
    public static event Action<GameObject>? UnitActivated { add => R.UnitActivated += value; remove => R.UnitActivated -= value; }
    public static event Action<GameObject>? UnitActivationFailed { add => R.UnitActivationFailed += value; remove => R.UnitActivationFailed -= value; }
    public static event Action<GameObject>? UnitDeactivated { add => R.UnitDeactivated += value; remove => R.UnitDeactivated -= value; }
    public static event Action<GameObject>? UnitViewed { add => R.UnitViewed += value; remove => R.UnitViewed -= value; }
    public static event Action<GameObject>? AdDelivered { add => R.AdDelivered += value; remove => R.AdDelivered -= value; }
    public static event Action<GameObject>? AdCompleted { add => R.AdCompleted += value; remove => R.AdCompleted -= value; }
}
