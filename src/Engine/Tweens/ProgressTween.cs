namespace Engine;

/// <summary>A tween whose look at each progress is computed by code: jumps, shakes, punches, counters and look-at turns.</summary>
public sealed class ProgressTween : Tween
{
    readonly Action capture;
    readonly Action<float, int> apply;

    /// <summary>
    /// A tween of <paramref name="seconds"/> that calls <paramref name="capture"/> on its first step after the delay and
    /// <paramref name="apply"/> with the eased progress (and the incremental cycle) on every step.
    /// </summary>
    internal ProgressTween(float seconds, Action capture, Action<float, int> apply) : base(seconds)
    {
        this.capture = capture;
        this.apply = apply;
    }

    protected override void Capture() => capture();

    protected override void Apply(float eased, int increment) => apply(eased, increment);
}
