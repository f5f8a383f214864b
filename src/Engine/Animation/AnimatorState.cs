namespace Engine;

/// <summary>A named state of an animator layer: the length and looping of its clip, its speed, events, behaviours and transitions.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, float length = 1f, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of the clip at speed 1.</summary>
    public float Length { get; set; }

    public bool Loop { get; set; }

    /// <summary>Playback speed of the state; 0 holds it.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter { get; set; }

    public List<AnimationEvent> Events { get; } = new();

    public List<StateBehaviour> Behaviours { get; } = new();

    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>The motions this state mixes by a float parameter, or null for a single motion named as the state.</summary>
    public BlendTree? BlendTree { get; set; }

    /// <summary>Makes the state a blend of motions by <paramref name="parameter"/>; add the motions to the returned tree.</summary>
    public BlendTree BlendBy(string parameter) => BlendTree = new BlendTree(parameter);

    /// <summary>Adds a transition to <paramref name="destination"/>; configure it with When/AfterExitTime/Over.</summary>
    public AnimatorTransition AddTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        Transitions.Add(t);
        return t;
    }

    /// <summary>Adds an event that calls <paramref name="function"/> by name at <paramref name="normalizedTime"/> of each loop.</summary>
    public AnimatorState AddEvent(float normalizedTime, string function, object? argument = null)
    {
        Events.Add(new AnimationEvent(normalizedTime, function, argument));
        return this;
    }

    public AnimatorState AddBehaviour(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }
}
