namespace Engine;

/// <summary>
/// A Java class written as plain C#: its public methods are the static Java methods (matched by name and
/// exact argument types, so overloads work), its public properties and fields are the static fields, and
/// its public methods named <c>New</c> returning a <see cref="JavaInstanceImpl"/> are the constructors.
/// </summary>
public abstract class JavaClassImpl : IJavaClassImpl
{
    internal const string ConstructorName = "New";

    public bool TryCallStatic(string method, object?[] args, out object? result)
    {
        result = null;
        if (method == ConstructorName) return false;
        var found = JavaDispatch.FindMethod(GetType(), typeof(JavaClassImpl), method, args);
        if (found == null) return false;
        result = JavaDispatch.InvokeJava(found, this, args);
        return true;
    }

    public bool TryGetStatic(string field, out object? value) => JavaDispatch.TryReadMember(GetType(), typeof(JavaClassImpl), this, field, out value);

    public JavaInstanceImpl? Construct(object?[] args)
    {
        var found = JavaDispatch.FindMethod(GetType(), typeof(JavaClassImpl), ConstructorName, args);
        if (found == null || !typeof(JavaInstanceImpl).IsAssignableFrom(found.ReturnType)) return null;
        return (JavaInstanceImpl?)JavaDispatch.InvokeJava(found, this, args);
    }
}
