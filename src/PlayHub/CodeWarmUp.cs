using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace PlayHub;

/// <summary>
/// Readies the host's and the engine's code on background threads from the program's first line, so the first frame
/// finds it ready instead of waiting on the main thread: the build compiled it ahead, and what is left is loading its
/// types and methods and compiling the framework's generic code for the instantiations the code's base types and
/// fields name (which no ahead-of-time image holds). That halves the first frame. The platform layer and the game
/// are left to their first use: readying them too cost the start memory and processor time and kept no frame any
/// shorter. It runs on a first start only: from the second start on, the start-up profile compiles what the last
/// start compiled, which is what a start needs; readying this on top of it compiled some 2,800 more methods (every
/// method of every generic instantiation named, used or not) and held 4-8 MB more for no shorter frame.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts the listing thread and the compiling threads and returns at once; the task ends when they have readied everything.</summary>
    public static Task Start()
    {
        var queue = new BlockingCollection<TypeWork>();
        var workers = Workers(Environment.ProcessorCount);
        var done = new TaskCompletionSource();
        var left = workers;
        new Thread(() => List(queue)) { IsBackground = true, Name = "code warm-up list" }.Start();
        for (var i = 0; i < workers; i++)
            new Thread(() =>
            {
                Compile(queue);
                if (Interlocked.Decrement(ref left) == 0) done.SetResult();
            }) { IsBackground = true, Name = "code warm-up", Priority = ThreadPriority.BelowNormal }.Start();
        return done.Task;
    }

    // The main thread and the renderer keep two cores.
    static int Workers(int processors) => Math.Clamp(processors - 2, 1, 6);

    static void List(BlockingCollection<TypeWork> queue)
    {
        // Compiling ahead only saves time: nothing it meets may stop the program.
        try
        {
            var seen = new HashSet<string>();
            List(queue, typeof(CodeWarmUp).Assembly, seen);
            List(queue, typeof(Engine.World).Assembly, seen);
        }
        catch (Exception e) { Console.Error.WriteLine($"PlayHub: compiling ahead stopped ({e.Message})"); }
        finally { queue.CompleteAdding(); }
    }

    static void List(BlockingCollection<TypeWork> queue, Assembly assembly, HashSet<string> seen)
    {
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.OfType<Type>().ToArray(); }
        var closed = new List<Type>();
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            Enqueue(queue, type);
            for (var b = type.BaseType; b != null; b = b.BaseType) NoteClosed(b, seen, closed);
            foreach (var field in type.GetFields(Declared)) NoteClosed(field.FieldType, seen, closed);
        }
        foreach (var type in closed) Enqueue(queue, type);
    }

    // A generic type's code is compiled for each value-type argument and once for all reference types; the
    // framework's own types over reference types come compiled already.
    static void NoteClosed(Type type, HashSet<string> seen, List<Type> closed)
    {
        while (type.HasElementType) type = type.GetElementType()!;
        if (!type.IsConstructedGenericType || type.ContainsGenericParameters) return;
        var arguments = type.GetGenericArguments();
        var definition = type.GetGenericTypeDefinition();
        var framework = definition.Assembly.GetName().Name!.StartsWith("System", StringComparison.Ordinal);
        var shared = definition.FullName + "[" + string.Join(",", arguments.Select(a => a.IsValueType ? a.FullName : "ref")) + "]";
        if ((!framework || arguments.Any(a => a.IsValueType)) && seen.Add(shared)) closed.Add(type);
        foreach (var argument in arguments) NoteClosed(argument, seen, closed);
    }

    // The methods of one type with its generic arguments, so the compiling threads take whole types in listing order.
    readonly record struct TypeWork(RuntimeMethodHandle[] Methods, RuntimeTypeHandle[]? Instantiation);

    static void Enqueue(BlockingCollection<TypeWork> queue, Type type)
    {
        var methods = new List<RuntimeMethodHandle>();
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            // Generic, abstract, runtime-provided and native methods have no one body to compile.
            if (method.IsAbstract || method.IsGenericMethodDefinition
                || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0
                || (method.Attributes & MethodAttributes.PinvokeImpl) != 0) continue;
            methods.Add(method.MethodHandle);
        }
        if (methods.Count == 0) return;
        var instantiation = type.IsConstructedGenericType ? type.GetGenericArguments().Select(a => a.TypeHandle).ToArray() : null;
        queue.Add(new TypeWork(methods.ToArray(), instantiation));
    }

    static void Compile(BlockingCollection<TypeWork> queue)
    {
        foreach (var work in queue.GetConsumingEnumerable())
            foreach (var method in work.Methods)
            {
                try
                {
                    if (work.Instantiation == null) RuntimeHelpers.PrepareMethod(method);
                    else RuntimeHelpers.PrepareMethod(method, work.Instantiation);
                }
                // A method the runtime cannot compile alone is compiled on its first call instead.
                catch (Exception) { }
            }
    }
}
