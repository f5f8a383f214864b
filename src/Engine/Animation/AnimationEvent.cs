namespace Engine;

/// <summary>A call made by name on the animator's object when its state passes <see cref="NormalizedTime"/> (once per loop).</summary>
public sealed record AnimationEvent(float NormalizedTime, string FunctionName, object? Argument = null);
