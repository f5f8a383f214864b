/*
 * Forwards to the GameTime of World.Current, looked up on each access, so values follow the world
 * last made or stepped in this flow of execution.
 */
namespace Engine;

/// <summary>Static access to the current world's time.</summary>
public static class Time
{
    static GameTime T => World.Current.Time;

    public static float DeltaTime => T.DeltaTime;
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;
    public static float FixedDeltaTime { get => T.FixedDeltaTime; set => T.FixedDeltaTime = value; }
    public static double Seconds => T.Seconds;
    public static double UnscaledSeconds => T.UnscaledSeconds;
    public static double FixedSeconds => T.FixedSeconds;
    /// <summary>
    /// A negative or NaN scale is stored as 0.
    /// </summary>
    public static float TimeScale { get => T.TimeScale; set => T.TimeScale = value; }
    public static int FrameCount => T.FrameCount;
    /// <summary>
    /// Reads the clock at the call, so it moves within a frame and ignores TimeScale.
    /// </summary>
    public static double RealtimeSinceStartup => T.RealtimeSinceStartup;

    /// <summary>Wall-clock milliseconds since 1970 from the injected clock.</summary>
    public static long WallMillis => T.Clock.WallMillis;
}
