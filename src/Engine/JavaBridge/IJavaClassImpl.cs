namespace Engine;

/// <summary>
/// The Java side of one class behind the bridge. Each member answers false or null when the class has no
/// such member; the bridge then raises the Java error. Arguments arrive as Java sees them: primitives,
/// strings, arrays, <see cref="JavaInstanceImpl"/> objects and <see cref="JavaProxy"/> interface objects.
/// </summary>
public interface IJavaClassImpl
{
    /// <summary>Runs the static method matching the name and argument types; false when there is none.</summary>
    bool TryCallStatic(string method, object?[] args, out object? result);

    /// <summary>Reads the static field; false when there is none.</summary>
    bool TryGetStatic(string field, out object? value);

    /// <summary>A new object from the constructor matching the argument types; null when there is none.</summary>
    JavaInstanceImpl? Construct(object?[] args);
}
