using Engine;

namespace GamePlugins;

/// <summary>An object template whose root carries a component of <see cref="Type"/>, so a list of templates can be searched by component type without building any.</summary>
public sealed record ComponentTemplate(Type Type, Template Template)
{
    /// <summary>The template of an object whose root carries a T.</summary>
    public static ComponentTemplate Of<T>(Template template) where T : Component => new(typeof(T), template);

    /// <summary>True when the root's component is a T (or derives from it).</summary>
    public bool Is<T>() => typeof(T).IsAssignableFrom(Type);
}
