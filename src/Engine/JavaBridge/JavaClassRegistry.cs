using System.Collections.Concurrent;

namespace Engine;

/// <summary>The Java side of one world: the classes registered by name, the current activity and a count of open handles. Safe from any thread.</summary>
public sealed class JavaClassRegistry
{
    readonly ConcurrentDictionary<string, IJavaClassImpl> classes = new(StringComparer.Ordinal);
    JavaInstanceImpl currentActivity = new BareActivity();
    int openHandles;

    internal JavaClassRegistry()
    {
        classes[JavaBridge.PlayerClassName] = new EnginePlayerClass(this);
    }

    /// <summary>Makes the class reachable by its fully qualified name; a later registration under the same name replaces it.</summary>
    public void RegisterClass(string className, IJavaClassImpl impl)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(impl);
        classes[className] = impl;
    }

    /// <summary>True when a class is registered under the fully qualified name.</summary>
    public bool IsRegistered(string className) => classes.ContainsKey(className);

    /// <summary>The object the engine's player class gives as "currentActivity".</summary>
    public JavaInstanceImpl CurrentActivity
    {
        get => Volatile.Read(ref currentActivity);
        set => Volatile.Write(ref currentActivity, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>Handles (<see cref="JavaObject"/>, <see cref="JavaClass"/>) made and not yet released.</summary>
    public int OpenHandles => Volatile.Read(ref openHandles);

    internal void HandleOpened() => Interlocked.Increment(ref openHandles);

    internal void HandleReleased() => Interlocked.Decrement(ref openHandles);

    internal IJavaClassImpl Find(string className) =>
        classes.TryGetValue(className, out var impl) ? impl : throw new JavaException($"ClassNotFoundException: {className}");

    internal object? CallStatic(string className, string method, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(method);
        var javaArgs = JavaDispatch.ToJava(args);
        if (!Find(className).TryCallStatic(method, javaArgs, out var result))
            throw new JavaException($"NoSuchMethodError: static {className}.{method}({JavaDispatch.DescribeArguments(javaArgs)})");
        return result;
    }

    internal object? GetStatic(string className, string field)
    {
        ArgumentNullException.ThrowIfNull(field);
        if (!Find(className).TryGetStatic(field, out var value)) throw new JavaException($"NoSuchFieldError: static {className}.{field}");
        return value;
    }
}
