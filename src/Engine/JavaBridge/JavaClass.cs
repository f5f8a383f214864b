namespace Engine;

/// <summary>
/// A handle to a Java class by its fully qualified name: static methods matched by name and argument types,
/// static fields by name. A class that is not on the Java side raises JavaException("ClassNotFoundException: name").
/// </summary>
public sealed class JavaClass : IDisposable
{
    readonly JavaClassRegistry registry;
    int released;

    public JavaClass(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        registry = JavaRuntime.Current;
        registry.Find(className);
        ClassName = className;
        registry.HandleOpened();
    }

    public string ClassName { get; }

    /// <summary>Calls a static method and returns its result converted to T.</summary>
    public T CallStatic<T>(string method, params object?[]? args)
    {
        ThrowIfReleased();
        return JavaDispatch.Convert<T>(registry.CallStatic(ClassName, method, args), $"{ClassName}.{method}");
    }

    /// <summary>Calls a static method and ignores its result.</summary>
    public void CallStatic(string method, params object?[]? args)
    {
        ThrowIfReleased();
        registry.CallStatic(ClassName, method, args);
    }

    /// <summary>Reads a static field converted to T.</summary>
    public T GetStatic<T>(string field)
    {
        ThrowIfReleased();
        return JavaDispatch.Convert<T>(registry.GetStatic(ClassName, field), $"{ClassName}.{field}");
    }

    void ThrowIfReleased() => ObjectDisposedException.ThrowIf(released != 0, this);

    /// <summary>Releases the handle; releasing twice does nothing.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref released, 1) == 0) registry.HandleReleased();
    }

    public override string ToString() => $"JavaClass({ClassName})";
}
