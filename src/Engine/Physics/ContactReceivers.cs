namespace Engine;

/// <summary>
/// Finds the behaviours that receive a collider's contact calls: those of the collider's object and of
/// its rigid body's object, active and enabled, and only for the calls their type overrides.
/// </summary>
internal static class ContactReceivers
{
    /// <summary>Adds to <paramref name="into"/> the live behaviours of <paramref name="owner"/> (and of <paramref name="second"/>) that override a call.</summary>
    public static void Collect(GameObject owner, GameObject? second, ContactMethods call, List<Behaviour> into)
    {
        into.Clear();
        Add(owner, call, into);
        if (second != null && second != owner) Add(second, call, into);
    }

    static void Add(GameObject go, ContactMethods call, List<Behaviour> into)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && IsLive(b) && (b.TypeInfo.Contacts & call) != 0) into.Add(b);
    }

    /// <summary>Makes the call on each receiver still live when its turn comes; an exception in one is logged and the rest still hear it.</summary>
    public static void Send<TArg>(List<Behaviour> receivers, ContactMethods call, TArg arg, Action<Behaviour, ContactMethods, TArg> invoke)
    {
        for (var i = 0; i < receivers.Count; i++)
        {
            var r = receivers[i];
            if (!IsLive(r)) continue;
            try { invoke(r, call, arg); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    public static bool IsLive(Behaviour b) => !b.IsDestroyed && b.EnabledCalled && b.GameObject.ActiveInHierarchy;
}
