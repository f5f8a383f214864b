using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Where the Java side of each world is kept; the platform layer registers its Java classes here.</summary>
public static class JavaRuntime
{
    static readonly ConditionalWeakTable<World, JavaClassRegistry> registries = new();

    /// <summary>The Java side of the world, made empty (the engine's player class only) on first use.</summary>
    public static JavaClassRegistry For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return registries.GetValue(world, static _ => new JavaClassRegistry());
    }

    /// <summary>The Java side of the current world.</summary>
    public static JavaClassRegistry Current => For(World.Current);

    /// <summary>Registers a Java class of the current world by its fully qualified name.</summary>
    public static void RegisterClass(string className, IJavaClassImpl impl) => Current.RegisterClass(className, impl);
}
