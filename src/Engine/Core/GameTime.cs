namespace Engine;

/// <summary>The world's time: game time with a scale, unscaled time, the fixed step and frame count.</summary>
public sealed class GameTime
{
    float timeScale = 1f;

    internal GameTime(IClock clock)
    {
        Clock = clock;
        StartSeconds = clock.Seconds;
    }

    public IClock Clock { get; }
    internal double StartSeconds { get; }
    internal bool InFixedStep { get; set; }

    /// <summary>Game seconds of the last frame, or the fixed step inside a physics step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;
    internal float FrameDelta { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Seconds { get; private set; }
    public double UnscaledSeconds { get; private set; }
    public double FixedSeconds { get; internal set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    public int FrameCount { get; private set; }

    /// <summary>Multiplies game time; 0 freezes game time, delayed calls and physics.</summary>
    public float TimeScale { get => timeScale; set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value; }

    /// <summary>Longest frame the loop accounts for, so a stall does not replay seconds of physics.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public double RealtimeSinceStartup => Clock.Seconds - StartSeconds;

    internal void BeginFrame(float unscaled)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaled;
        FrameDelta = unscaled * timeScale;
        Seconds += FrameDelta;
        UnscaledSeconds += unscaled;
    }
}
