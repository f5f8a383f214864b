namespace Engine;

/// <summary>
/// The objects of one world that code finds by type (what a static <c>Instance</c> answers): one entry per type.
/// An entry whose object was destroyed reads as none. Safe to use from any thread.
/// </summary>
public sealed class WorldRegistry
{
    readonly object gate = new();
    readonly Dictionary<Type, object> entries = new();

    /// <summary>The live entry under T, or null.</summary>
    public T? Get<T>() where T : class
    {
        lock (gate) return Live(typeof(T)) as T;
    }

    /// <summary>Makes the value the entry under T, replacing any other (latest wins); null clears the entry.</summary>
    public void Set<T>(T? value) where T : class
    {
        lock (gate)
        {
            if (value == null) entries.Remove(typeof(T));
            else entries[typeof(T)] = value;
        }
    }

    /// <summary>Makes the value the entry under T unless a live one is there (first wins); true when it is the entry now.</summary>
    public bool TryAdd<T>(T value) where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (gate)
        {
            var present = Live(typeof(T));
            if (present != null) return ReferenceEquals(present, value);
            entries[typeof(T)] = value;
            return true;
        }
    }

    /// <summary>The live entry under T, made by <paramref name="create"/> and kept when there is none.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        lock (gate)
        {
            if (Live(typeof(T)) is T present) return present;
        }
        // Made outside the lock: a constructor may itself read the registry.
        var made = create();
        lock (gate)
        {
            if (Live(typeof(T)) is T raced) return raced;
            entries[typeof(T)] = made;
            return made;
        }
    }

    /// <summary>Clears the entry under T when it is the value; another object's entry stays.</summary>
    public void Remove<T>(T value) where T : class
    {
        lock (gate)
        {
            if (entries.TryGetValue(typeof(T), out var present) && ReferenceEquals(present, value)) entries.Remove(typeof(T));
        }
    }

    object? Live(Type type)
    {
        if (!entries.TryGetValue(type, out var value)) return null;
        if (value is not EngineObject { IsDestroyed: true }) return value;
        entries.Remove(type);
        return null;
    }
}
