using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace PlayHub;

/// <summary>
/// Readies the host's and the engine's code on background threads from the program's first line, so the first frame
/// finds it ready instead of waiting on the main thread: the build compiled it ahead, and what is left is loading its
/// types and methods. The platform layer and the game are left to their first use: readying them too cost the start
/// memory and processor time and kept no frame any shorter. The framework's generic code over the engine's types,
/// which no ahead-of-time image holds, is left to the JIT at first call: compiling every method of every
/// instantiation the code names compiled some 2,800 methods a start never calls, and the profile the first start
/// leaves had the second start compile them all again. It runs on a first start only: from the second start on, the
/// start-up profile compiles what the last start compiled, which is what a start needs.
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
            List(queue, typeof(CodeWarmUp).Assembly);
            List(queue, typeof(Engine.World).Assembly);
        }
        catch (Exception e) { Console.Error.WriteLine($"PlayHub: compiling ahead stopped ({e.Message})"); }
        finally { queue.CompleteAdding(); }
    }

    static void List(BlockingCollection<TypeWork> queue, Assembly assembly)
    {
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.OfType<Type>().ToArray(); }
        foreach (var type in types)
            if (!type.ContainsGenericParameters) Enqueue(queue, type);
    }

    // The methods of one type, so the compiling threads take whole types in listing order.
    readonly record struct TypeWork(RuntimeMethodHandle[] Methods);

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
        if (methods.Count > 0) queue.Add(new TypeWork(methods.ToArray()));
    }

    static void Compile(BlockingCollection<TypeWork> queue)
    {
        foreach (var work in queue.GetConsumingEnumerable())
            foreach (var method in work.Methods)
            {
                try { RuntimeHelpers.PrepareMethod(method); }
                // A method the runtime cannot compile alone is compiled on its first call instead.
                catch (Exception) { }
            }
    }
}
