namespace Engine;

/// <summary>A call a clip makes when its playback passes a time: the method of that name on the player's object, with an optional argument.</summary>
public readonly record struct AnimationClipEvent(float Time, string FunctionName, object? Argument = null);
