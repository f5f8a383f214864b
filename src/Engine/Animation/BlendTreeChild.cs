namespace Engine;

/// <summary>One motion of a <see cref="BlendTree"/> and the parameter value at which it plays alone.</summary>
public readonly record struct BlendTreeChild(string Motion, float Threshold);
