namespace Engine;

/// <summary>
/// A move from one state (or from any state) to <see cref="Destination"/> when every condition holds and, with an
/// exit time, once the source's normalized time passes it. The move blends over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string destination) => Destination = destination;

    public string Destination { get; }

    public List<AnimatorCondition> Conditions { get; } = new();

    /// <summary>Whether the transition waits for the source state's normalized time to reach <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>Normalized time of the source at which an exit-time transition may go; below 1 it repeats every loop.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Seconds of blending into the destination.</summary>
    public float Duration { get; set; } = 0.1f;

    /// <summary>For any-state transitions: whether the destination may restart itself.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Adds a condition; returns the transition for chaining.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Waits for the source's normalized time to reach <paramref name="exitTime"/>.</summary>
    public AnimatorTransition AfterExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    /// <summary>Sets the blend length in seconds.</summary>
    public AnimatorTransition Over(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }
}
