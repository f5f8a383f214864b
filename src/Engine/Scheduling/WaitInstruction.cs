namespace Engine;

/// <summary>Something a routine can yield to wait on; the scheduler asks it each frame whether to go on waiting.</summary>
public abstract class WaitInstruction
{
    internal virtual void Begin() { }
    internal abstract bool KeepWaiting { get; }
}

/// <summary>Waits the given seconds of game time (scaled; stops at time scale 0).</summary>
public sealed class WaitForSeconds(float seconds) : WaitInstruction
{
    double until;
    internal override void Begin() => until = Time.Seconds + seconds;
    internal override bool KeepWaiting => Time.Seconds < until - 1e-7;
}

/// <summary>Waits the given seconds of real time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : WaitInstruction
{
    double until;
    internal override void Begin() => until = Time.RealtimeSinceStartup + seconds;
    internal override bool KeepWaiting => Time.RealtimeSinceStartup < until - 1e-7;
}

/// <summary>Waits until the condition holds, checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    internal override bool KeepWaiting => !condition();
}

/// <summary>Waits while the condition holds, checked once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : WaitInstruction
{
    internal override bool KeepWaiting => condition();
}

/// <summary>Resumes after this frame's late-frame calls and animation, before destruction.</summary>
public sealed class WaitForEndOfFrame : WaitInstruction
{
    internal override bool KeepWaiting => false;
}

/// <summary>Resumes after the next physics step.</summary>
public sealed class WaitForFixedUpdate : WaitInstruction
{
    internal override bool KeepWaiting => false;
}

/// <summary>An operation that finishes later, such as a background scene load.</summary>
public abstract class AsyncOperation : WaitInstruction
{
    public abstract bool IsDone { get; }
    public abstract float Progress { get; }
    internal override bool KeepWaiting => !IsDone;
}
