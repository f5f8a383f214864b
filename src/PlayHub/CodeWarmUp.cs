using System.Reflection;
using System.Runtime.CompilerServices;

namespace PlayHub;

/// <summary>
/// Compiles the desktop host's and the engine's code on a background thread from the program's first line, so the
/// first frames (the UI's layout and drawing above all) find it compiled instead of waiting for the compiler on the
/// main thread. The start-up profile covers the game's own code from the second start on.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Start()
    {
        var thread = new Thread(() =>
        {
            Compile(typeof(CodeWarmUp).Assembly);
            Compile(typeof(Engine.World).Assembly);
        })
        { IsBackground = true, Name = "code warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    static void Compile(Assembly assembly)
    {
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.OfType<Type>().ToArray(); }
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                // Generic, abstract and native methods have no one body to compile.
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) continue;
                try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or MissingMethodException) { }
            }
        }
    }
}
