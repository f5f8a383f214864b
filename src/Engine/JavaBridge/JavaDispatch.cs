/*
 * Carries calls both ways between C# callers and the classes that play the Java side. A call into
 * Java has its arguments turned by ToJava, its target chosen by FindMethod, is run by InvokeJava,
 * and its result goes through Convert. A call from Java to a proxy goes through FindProxyMethod
 * and InvokeProxy, which wraps objects in handles on the way in and unwraps the result. The two
 * caches are the only state, and both are concurrent, so lookups may come from several threads.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>How values and calls cross the bridge: argument conversion, overload matching by exact Java types, result conversion.</summary>
internal static class JavaDispatch
{
    /// <summary>
    /// Without FlattenHierarchy, reflection leaves out public static members inherited from a base
    /// class, so a static member counts only on the type that declares it.
    /// </summary>
    const BindingFlags publicMembers = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
    /// <summary>
    /// Non-public methods are included, so a proxy can answer with a private method, though
    /// reflection does not return private methods of its base classes.
    /// </summary>
    const BindingFlags proxyMembers = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    /// <summary>
    /// A failed lookup is cached too, as null. Proxy lookups need their own cache because they
    /// follow other matching rules for the same key.
    /// </summary>
    static readonly ConcurrentDictionary<(Type type, string name, string signature), MethodInfo?> javaMethods = new();
    static readonly ConcurrentDictionary<(Type type, string name, string signature), MethodInfo?> proxyMethods = new();

    /// <summary>The arguments as the Java side receives them: handles become their objects; types Java has no form for are refused.</summary>
    public static object?[] ToJava(object?[]? args)
    {
        // A null array counts as no arguments, which is what a params call given a bare null
        // passes.
        if (args == null || args.Length == 0) return [];
        var converted = new object?[args.Length];
        for (var i = 0; i < args.Length; i++) converted[i] = ToJava(args[i]);
        return converted;
    }

    /// <summary>
    /// Arrays pass uncopied, so writes by the called method show in the caller's array. Nested
    /// arrays such as int[][] are refused, as their element type is not in the list.
    /// </summary>
    static object? ToJava(object? arg) => arg switch
    {
        null => null,
        JavaObject handle => handle.Target,
        JavaProxy proxy => proxy,
        JavaInstanceImpl impl => impl,
        bool or byte or short or char or int or long or float or double or string => arg,
        Array array when IsPrimitiveOrString(array.GetType().GetElementType()!) => array,
        _ => throw new ArgumentException($"A {arg.GetType().Name} cannot cross the Java bridge."),
    };

    static bool IsPrimitiveOrString(Type t) =>
        t == typeof(bool) || t == typeof(byte) || t == typeof(short) || t == typeof(char) || t == typeof(int)
        || t == typeof(long) || t == typeof(float) || t == typeof(double) || t == typeof(string);

    /// <summary>The public method of the Java-side type (below <paramref name="baseType"/>) whose parameters take exactly these argument types.</summary>
    public static MethodInfo? FindMethod(Type type, Type baseType, string name, object?[] args)
    {
        ArgumentNullException.ThrowIfNull(name);
        // The closure looks at the arguments only for their types, which the key holds, so a
        // cached method suits later calls with the same key. The ambiguity exception leaves no
        // entry and is raised again on the next such call.
        return javaMethods.GetOrAdd((type, name, SignatureKey(args)), key =>
        {
            MethodInfo? match = null;
            foreach (var m in type.GetMethods(publicMembers))
            {
                // Special names are property accessors and operators, and a generic definition has
                // no bound types to invoke with, so neither can be a Java method.
                if (m.Name != key.name || m.IsSpecialName || m.IsGenericMethodDefinition || !IsOwnMember(m, baseType)) continue;
                var parameters = m.GetParameters();
                if (parameters.Length != args.Length || !AcceptsAll(parameters, args, false)) continue;
                // Two overloads that both fit (a null argument) make the call ambiguous, as a signature lookup would be.
                if (match != null) throw new JavaException($"NoSuchMethodError: ambiguous call {key.name}({DescribeArguments(args)})");
                // The scan goes on after a match, since only a full pass can show that a second
                // overload fits.
                match = m;
            }
            return match;
        });
    }

    /// <summary>The proxy's method for a call from Java: matched by name and number of arguments, then by their types.</summary>
    public static MethodInfo? FindProxyMethod(Type type, string name, object?[] args)
    {
        ArgumentNullException.ThrowIfNull(name);
        // Unlike FindMethod, the first fitting method wins and overlapping overloads raise no
        // error.
        return proxyMethods.GetOrAdd((type, name, SignatureKey(args)), key =>
        {
            foreach (var m in type.GetMethods(proxyMembers))
            {
                if (m.Name != key.name || m.IsSpecialName || m.IsGenericMethodDefinition || !IsOwnMember(m, typeof(JavaProxy))) continue;
                var parameters = m.GetParameters();
                if (parameters.Length == args.Length && AcceptsAll(parameters, args, true)) return m;
            }
            return null;
        });
    }

    static bool IsOwnMember(MethodInfo m, Type baseType)
    {
        // The base definition is where a virtual method was first declared, so an override is
        // judged by its root: ToString overridden in a Java class still belongs to object and
        // stays uncallable.
        var origin = m.GetBaseDefinition().DeclaringType;
        return origin != null && origin != typeof(object) && origin != baseType && !origin.IsAssignableFrom(baseType);
    }

    static bool AcceptsAll(ParameterInfo[] parameters, object?[] args, bool forProxy)
    {
        for (var i = 0; i < args.Length; i++)
            if (!Accepts(parameters[i].ParameterType, args[i], forProxy)) return false;
        return true;
    }

    static bool Accepts(Type parameter, object? arg, bool forProxy)
    {
        if (arg == null) return !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) != null;
        // InvokeProxy does the matching wrap into a JavaObject; the two must change together, or a
        // method accepted here would fail on invoke.
        if (forProxy && arg is JavaInstanceImpl && parameter == typeof(JavaObject)) return true;
        // Exact types only: an int argument never reaches a long parameter, as a Java signature would not.
        return parameter.IsInstanceOfType(arg);
    }

    /// <summary>
    /// Arguments 5 and null give "System.Int32,null".
    /// </summary>
    static string SignatureKey(object?[] args) =>
        args.Length == 0 ? "" : string.Join(",", args.Select(a => a?.GetType().FullName ?? "null"));

    /// <summary>Runs a Java-side member; a failure that is not already a Java exception becomes one, as a Java throwable would.</summary>
    public static object? InvokeJava(MethodInfo method, object target, object?[] args)
    {
        try
        {
            return method.Invoke(method.IsStatic ? null : target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is JavaException java)
        {
            // Rethrowing this way keeps the original stack trace; the throw after it is never
            // reached and only ends the path for the compiler.
            ExceptionDispatchInfo.Throw(java);
            throw;
        }
        catch (TargetInvocationException e)
        {
            var inner = e.InnerException ?? e;
            // An InvalidOperationException saying "boom" becomes "java.lang.RuntimeException:
            // boom", with the original as its inner exception.
            throw new JavaException($"java.lang.RuntimeException: {inner.Message}", inner);
        }
    }

    /// <summary>Runs a proxy method; whatever the C# code throws reaches the Java caller unchanged.</summary>
    public static object? InvokeProxy(MethodInfo method, JavaProxy target, object?[] args)
    {
        var parameters = method.GetParameters();
        var converted = new object?[args.Length];
        // A parameter typed as a Java-side class gets the object itself; JavaObject and object
        // parameters get a new handle, which this method does not release.
        for (var i = 0; i < args.Length; i++)
            converted[i] = args[i] is JavaInstanceImpl impl && parameters[i].ParameterType is var p && (p == typeof(JavaObject) || p == typeof(object))
                ? new JavaObject(impl)
                : args[i];
        try
        {
            // The result must cross the bridge as well: an unsupported type raises
            // ArgumentException here, and a void method gives null.
            return ToJava(method.Invoke(target, converted));
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }

    /// <summary>Reads a public property or field of the Java-side type (below <paramref name="baseType"/>).</summary>
    public static bool TryReadMember(Type type, Type baseType, object target, string name, out object? value)
    {
        ArgumentNullException.ThrowIfNull(name);
        value = null;
        var property = type.GetProperty(name, publicMembers);
        // A property that fails these checks does not end the search; the field lookup still runs.
        if (property != null && property.GetMethod is { } getter && property.GetIndexParameters().Length == 0 && IsOwnMember(getter, baseType))
        {
            value = InvokeJava(getter, target, []);
            return true;
        }
        var field = type.GetField(name, publicMembers);
        // The field must be declared strictly below the base type, the same limit IsOwnMember sets
        // for methods.
        if (field != null && field.DeclaringType != null && baseType.IsAssignableFrom(field.DeclaringType) && field.DeclaringType != baseType)
        {
            value = field.GetValue(field.IsStatic ? null : target);
            return true;
        }
        return false;
    }

    /// <summary>The Java result as the caller asked for it: objects as new handles, numbers widened or narrowed when the value fits.</summary>
    public static T Convert<T>(object? value, string source)
    {
        var target = typeof(T);
        // This comes before the exact match so that a raw Java-side object is never handed out,
        // even when T is its own type.
        if (value is JavaInstanceImpl impl)
        {
            if (target == typeof(JavaObject) || target == typeof(object)) return (T)(object)new JavaObject(impl);
            throw CastFailure(value, target, source);
        }
        if (value == null)
        {
            if (!target.IsValueType || Nullable.GetUnderlyingType(target) != null) return default!;
            throw new JavaException($"java.lang.NullPointerException: {source} gave null where {JavaTypeName(target)} was expected");
        }
        if (value is T exact) return exact;
        // For int 5 and T of long?, the wanted type is long; the boxed long 5 then unboxes to
        // long?.
        var wanted = Nullable.GetUnderlyingType(target) ?? target;
        if (TryConvertNumber(value, wanted, out var number)) return (T)number;
        throw CastFailure(value, target, source);
    }

    static bool TryConvertNumber(object value, Type wanted, out object converted)
    {
        converted = value;
        // bool and char are not numbers here, so a char result asked for as int is a cast failure.
        var integral = value is byte or short or int or long;
        var floating = value is float or double;
        if (!integral && !floating) return false;
        try
        {
            if (wanted == typeof(float) || wanted == typeof(double))
            {
                // Precision may be lost: int 16777217 read as float gives 16777216.
                converted = System.Convert.ChangeType(value, wanted, CultureInfo.InvariantCulture);
                return true;
            }
            // A fraction is never silently cut off.
            if (integral && (wanted == typeof(byte) || wanted == typeof(short) || wanted == typeof(int) || wanted == typeof(long)))
            {
                // ChangeType checks the range: long 5 becomes int 5, while int 300 to byte
                // overflows, is caught below and ends as a cast failure. A double 2.0 asked for as
                // int never gets here.
                converted = System.Convert.ChangeType(value, wanted, CultureInfo.InvariantCulture);
                return true;
            }
        }
        catch (OverflowException)
        {
        }
        return false;
    }

    static JavaException CastFailure(object value, Type target, string source) =>
        new($"java.lang.ClassCastException: {source} gave {JavaTypeName(value)} ({value}), not {JavaTypeName(target)}");

    /// <summary>The argument types as Java names, for error messages.</summary>
    public static string DescribeArguments(object?[] args) => string.Join(", ", args.Select(JavaTypeName));

    static string JavaTypeName(object? value) => value switch
    {
        null => "null",
        JavaInstanceImpl impl => impl.ClassName,
        JavaProxy proxy => proxy.InterfaceName,
        _ => JavaTypeName(value.GetType()),
    };

    static string JavaTypeName(Type t)
    {
        // Unwrapped first so that int? reads as "int"; arrays recurse on their element type, and a
        // type with no Java name keeps its C# one.
        t = Nullable.GetUnderlyingType(t) ?? t;
        if (t.IsArray) return JavaTypeName(t.GetElementType()!) + "[]";
        if (t == typeof(bool)) return "boolean";
        if (t == typeof(byte)) return "byte";
        if (t == typeof(short)) return "short";
        if (t == typeof(char)) return "char";
        if (t == typeof(int)) return "int";
        if (t == typeof(long)) return "long";
        if (t == typeof(float)) return "float";
        if (t == typeof(double)) return "double";
        if (t == typeof(string)) return "java.lang.String";
        if (t == typeof(JavaObject) || t == typeof(object)) return "java.lang.Object";
        return t.Name;
    }
}
