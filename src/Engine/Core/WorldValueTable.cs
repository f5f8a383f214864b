namespace Engine;

/// <summary>One world's values behind class-level fields (<see cref="WorldValue{T}"/>), by the field's holder. Safe to use from any thread.</summary>
internal sealed class WorldValueTable
{
    readonly object gate = new();
    readonly Dictionary<object, object?> values = new(ReferenceEqualityComparer.Instance);

    public object? GetOrAdd(object key, Func<object?> initial)
    {
        lock (gate)
        {
            if (values.TryGetValue(key, out var present)) return present;
            var made = initial();
            values[key] = made;
            return made;
        }
    }

    public void Set(object key, object? value)
    {
        lock (gate) values[key] = value;
    }
}
