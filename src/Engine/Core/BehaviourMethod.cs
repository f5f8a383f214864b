using System.Reflection;

namespace Engine;

/// <summary>A behaviour's method found by name for delayed calls and messages, with its parameter count read once (each read of the parameters copies them).</summary>
internal sealed class BehaviourMethod(MethodInfo method)
{
    public MethodInfo Method { get; } = method;
    public int ParameterCount { get; } = method.GetParameters().Length;
}
