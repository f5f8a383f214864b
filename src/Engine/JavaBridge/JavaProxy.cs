namespace Engine;

/// <summary>
/// The base of a C# object that implements a Java interface. The Java side calls its methods by name, on
/// its own threads, through <see cref="Invoke"/>; the proxy's method is found by name and number of
/// arguments, then by their types. Work that needs the main thread must be posted there by the proxy.
/// </summary>
public abstract class JavaProxy
{
    protected JavaProxy(string interfaceName)
    {
        ArgumentException.ThrowIfNullOrEmpty(interfaceName);
        InterfaceName = interfaceName;
    }

    /// <summary>The fully qualified name of the Java interface this object implements.</summary>
    public string InterfaceName { get; }

    /// <summary>
    /// Called by the Java side: runs the proxy's method of that name whose parameters take the arguments
    /// (Java objects arrive as <see cref="JavaObject"/> handles) and returns its result to Java.
    /// JavaException("NoSuchMethodError: ...") when there is none; what the method throws passes through.
    /// </summary>
    public object? Invoke(string methodName, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        var javaArgs = JavaDispatch.ToJava(args);
        var method = JavaDispatch.FindProxyMethod(GetType(), methodName, javaArgs)
            ?? throw new JavaException($"NoSuchMethodError: {InterfaceName}.{methodName}({JavaDispatch.DescribeArguments(javaArgs)}) is not implemented by {GetType().Name}");
        return JavaDispatch.InvokeProxy(method, this, javaArgs);
    }
}
