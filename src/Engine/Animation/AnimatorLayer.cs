namespace Engine;

/// <summary>One state machine of a controller: its states, the state it starts in, and transitions from any state.</summary>
public sealed class AnimatorLayer
{
    readonly Dictionary<string, AnimatorState> byName = new();
    readonly List<AnimatorState> states = new();

    public AnimatorLayer(string name) => Name = name;

    public string Name { get; }

    /// <summary>The layer's weight when the animator starts.</summary>
    public float DefaultWeight { get; set; } = 1f;

    /// <summary>The joints this layer poses on a humanoid; a layer above the base overrides only these, by its weight.</summary>
    public HumanoidBodyParts Mask { get; set; } = HumanoidBodyParts.All;

    /// <summary>The state entered on reset; the first added state unless set.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => states;

    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    /// <summary>Adds (or replaces) a state of that name.</summary>
    public AnimatorState AddState(string name, float length = 1f, bool loop = false)
    {
        var state = new AnimatorState(name, length, loop);
        if (byName.TryGetValue(name, out var old)) states.Remove(old);
        byName[name] = state;
        states.Add(state);
        DefaultState ??= name;
        return state;
    }

    /// <summary>Adds a transition that may leave whichever state is playing.</summary>
    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        AnyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name) => byName.GetValueOrDefault(name);
}
