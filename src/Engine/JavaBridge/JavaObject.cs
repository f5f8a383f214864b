namespace Engine;

/// <summary>
/// A handle to one Java object: constructed by class name and arguments, or handed back by a call.
/// Instance calls are matched by method name and argument types; static calls go to the object's class.
/// The handle is released with <see cref="Dispose"/>; any use after that throws <see cref="ObjectDisposedException"/>.
/// </summary>
public sealed class JavaObject : IDisposable
{
    readonly JavaClassRegistry registry;
    readonly JavaInstanceImpl target;
    int released;

    /// <summary>Constructs a new Java object of the class with the constructor matching the argument types; JavaException when there is none.</summary>
    public JavaObject(string className, params object?[]? args)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        registry = JavaRuntime.Current;
        var javaArgs = JavaDispatch.ToJava(args);
        target = registry.Find(className).Construct(javaArgs)
            ?? throw new JavaException($"NoSuchMethodError: no constructor {className}({JavaDispatch.DescribeArguments(javaArgs)})");
        registry.HandleOpened();
    }

    internal JavaObject(JavaInstanceImpl target)
    {
        registry = JavaRuntime.Current;
        this.target = target;
        registry.HandleOpened();
    }

    /// <summary>The Java class name of the object.</summary>
    public string ClassName => Target.ClassName;

    internal JavaInstanceImpl Target
    {
        get
        {
            ObjectDisposedException.ThrowIf(released != 0, this);
            return target;
        }
    }

    /// <summary>Calls an instance method and returns its result converted to T.</summary>
    public T Call<T>(string method, params object?[]? args) =>
        JavaDispatch.Convert<T>(CallRaw(method, args), $"{target.ClassName}.{method}");

    /// <summary>Calls an instance method and ignores its result.</summary>
    public void Call(string method, params object?[]? args) => CallRaw(method, args);

    /// <summary>Reads an instance field converted to T.</summary>
    public T Get<T>(string field)
    {
        ArgumentNullException.ThrowIfNull(field);
        var impl = Target;
        if (!impl.TryGet(field, out var value)) throw new JavaException($"NoSuchFieldError: {impl.ClassName}.{field}");
        return JavaDispatch.Convert<T>(value, $"{impl.ClassName}.{field}");
    }

    /// <summary>Calls a static method of the object's class and returns its result converted to T.</summary>
    public T CallStatic<T>(string method, params object?[]? args) =>
        JavaDispatch.Convert<T>(registry.CallStatic(Target.ClassName, method, args), $"{target.ClassName}.{method}");

    /// <summary>Calls a static method of the object's class and ignores its result.</summary>
    public void CallStatic(string method, params object?[]? args) => registry.CallStatic(Target.ClassName, method, args);

    /// <summary>Reads a static field of the object's class converted to T.</summary>
    public T GetStatic<T>(string field) =>
        JavaDispatch.Convert<T>(registry.GetStatic(Target.ClassName, field), $"{target.ClassName}.{field}");

    object? CallRaw(string method, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(method);
        var impl = Target;
        var javaArgs = JavaDispatch.ToJava(args);
        if (!impl.TryCall(method, javaArgs, out var result))
            throw new JavaException($"NoSuchMethodError: {impl.ClassName}.{method}({JavaDispatch.DescribeArguments(javaArgs)})");
        return result;
    }

    /// <summary>Releases the handle; releasing twice does nothing.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref released, 1) == 0) registry.HandleReleased();
    }

    public override string ToString() => released != 0 ? "JavaObject(released)" : $"JavaObject({target.ClassName})";
}
