/*
 * Folds each event's handlers into one multicast delegate, stored under the holder's reference,
 * with a single lock keeping each read-combine-write whole.
 */
namespace Engine;

/// <summary>One world's handlers of every class-level event, by the event's holder. Safe to use from any thread.</summary>
internal sealed class WorldEventTable
{
    readonly object gate = new();
    readonly Dictionary<object, Delegate> handlers = new(ReferenceEqualityComparer.Instance);

    public void Add(object key, Delegate handler)
    {
        lock (gate) handlers[key] = Delegate.Combine(handlers.GetValueOrDefault(key), handler)!;
    }

    public void Remove(object key, Delegate handler)
    {
        lock (gate)
        {
            if (!handlers.TryGetValue(key, out var present)) return;
            // Takes out only the last match, so a handler added twice needs two removals; null
            // means none are left.
            var left = Delegate.Remove(present, handler);
            if (left == null) handlers.Remove(key);
            else handlers[key] = left;
        }
    }

    public void Clear(object key)
    {
        lock (gate) handlers.Remove(key);
    }

    public Delegate? Get(object key)
    {
        // Delegates are immutable, so later adds and removes leave the returned one unchanged
        // while it is invoked outside the lock.
        lock (gate) return handlers.GetValueOrDefault(key);
    }
}
