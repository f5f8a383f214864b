namespace Engine;

/// <summary>
/// One Java object behind the bridge, written as plain C#: its public methods are the Java instance methods
/// (matched by name and exact argument types), its public properties and fields the instance fields.
/// </summary>
public abstract class JavaInstanceImpl
{
    protected JavaInstanceImpl(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ClassName = className;
    }

    /// <summary>The fully qualified Java class name of the object; static calls through it go to that class.</summary>
    public string ClassName { get; }

    /// <summary>Runs the instance method matching the name and argument types; false when there is none.</summary>
    public virtual bool TryCall(string method, object?[] args, out object? result)
    {
        result = null;
        var found = JavaDispatch.FindMethod(GetType(), typeof(JavaInstanceImpl), method, args);
        if (found == null) return false;
        result = JavaDispatch.InvokeJava(found, this, args);
        return true;
    }

    /// <summary>Reads the instance field; false when there is none.</summary>
    public virtual bool TryGet(string field, out object? value) => JavaDispatch.TryReadMember(GetType(), typeof(JavaInstanceImpl), this, field, out value);

    public override string ToString() => ClassName;
}
