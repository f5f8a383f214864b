namespace Engine;

/// <summary>What a layer plays: the state's name, normalized time (whole part = loops done), clip length and looping.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    /// <summary>True when the state has this name.</summary>
    public bool IsName(string name) => Name == name;

    /// <summary>An empty info for a layer with no state.</summary>
    public static readonly AnimatorStateInfo None = new("", 0f, 0f, false, 0f);
}
