namespace Engine;

/// <summary>
/// The value behind one class-level start option, kept per flow of execution as <see cref="World.Current"/> is: the
/// host sets it where it makes its world, the threads and tasks started there see it, and other flows (another test's)
/// keep their own, starting from the initial value.
/// </summary>
public sealed class FlowValue<T>(T initial = default!)
{
    readonly AsyncLocal<Box?> value = new();

    public T Value
    {
        get => value.Value is { } box ? box.Held : initial;
        set => this.value.Value = new Box(value);
    }

    sealed record Box(T Held);
}
