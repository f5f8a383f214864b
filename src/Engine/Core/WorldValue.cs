namespace Engine;

/// <summary>
/// The value behind one class-level field or property, kept in each world apart: each world starts from the initial
/// value and sees only what was set in it. Outside any world it reads as the initial value, and setting it is an error.
/// </summary>
public sealed class WorldValue<T>
{
    readonly Func<T> initial;
    // Made once: play state is read many times a frame, and a read must not make a closure.
    readonly Func<object?> firstUse;

    public WorldValue(T initial = default!) : this(() => initial) { }

    /// <summary>A value made by <paramref name="initial"/> on first use in each world (a list, a table).</summary>
    public WorldValue(Func<T> initial)
    {
        this.initial = initial;
        firstUse = () => initial();
    }

    public T Value
    {
        get => World.Running is { } world ? (T)world.Values.GetOrAdd(this, firstUse)! : initial();
        set => World.Current.Values.Set(this, value);
    }
}
