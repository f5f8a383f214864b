/*
 * Delayed calls are kept in one list of entries, each bound by name to a parameterless method of
 * its owner when added. Step fires the due ones, while cancelling only sets a flag that Step and
 * IsInvoking respect. Flagged entries leave the list at the end of Step, so a called method may
 * itself add or cancel calls.
 */
using System.Reflection;

namespace Engine;

/// <summary>Named delayed calls in game time; several pending calls of one name coexist.</summary>
internal sealed class InvokeScheduler
{
    sealed class Entry
    {
        public required Behaviour Owner;
        public required string Name;
        public required MethodInfo Method;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    readonly List<Entry> entries = new();

    public void Add(Behaviour owner, string name, float delay, float repeat)
    {
        var found = owner.TypeInfo.FindMethod(name);
        if (found == null || found.ParameterCount != 0)
        {
            Debug.LogWarning($"Invoke: {owner.GetType().Name} has no parameterless method '{name}'");
            return;
        }
        entries.Add(new Entry { Owner = owner, Name = name, Method = found.Method, Due = Time.Seconds + MathF.Max(0f, delay), Repeat = repeat });
    }

    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var e in entries)
            if (e.Owner == owner && (name == null || e.Name == name)) e.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner, string? name)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && (name == null || e.Name == name)) return true;
        return false;
    }

    /// <summary>Fires every call whose time has come, earliest first.</summary>
    public void Step()
    {
        if (entries.Count == 0) return;
        var now = Time.Seconds;
        while (true)
        {
            Entry? next = null;
            // The list is searched afresh after each call, which may have changed it; on equal due
            // times the entry added first wins.
            foreach (var e in entries)
                if (!e.Cancelled && e.Due <= now + 1e-7 && (next == null || e.Due < next.Due)) next = e;
            if (next == null) break;
            if (next.Owner.IsDestroyed) { next.Cancelled = true; continue; }
            // Rescheduling counts from the old due time and precedes the call, so a method can
            // cancel its own repeat. With due 1.0, repeat 0.5 and now 2.1 it fires three times,
            // leaving 2.5.
            if (next.Repeat > 0f) next.Due += next.Repeat;
            else next.Cancelled = true;
            try { next.Method.Invoke(next.Owner, null); }
            catch (TargetInvocationException e) { Debug.LogException(e.InnerException ?? e); }
        }
        entries.RemoveAll(static e => e.Cancelled);
    }

    public void RemoveOwner(Behaviour owner) => Cancel(owner, null);
}
