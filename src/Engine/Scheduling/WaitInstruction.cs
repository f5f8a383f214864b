namespace Engine;

/// <summary>
/// Something a routine can yield to wait on; the scheduler asks it each frame whether to go on waiting. One
/// instruction may serve several routines at once, so what a wait needs to remember lives on the waiting routine.
/// </summary>
public abstract class WaitInstruction
{
    internal virtual void Begin(Routine waiter) { }
    internal abstract bool KeepWaiting(Routine waiter);
}

/// <summary>Waits the given seconds of game time (scaled; stops at time scale 0), counted from each routine's own yield.</summary>
public sealed class WaitForSeconds(float seconds) : WaitInstruction
{
    internal override void Begin(Routine waiter) => waiter.WaitEnd = Time.Seconds + seconds;
    internal override bool KeepWaiting(Routine waiter) => Time.Seconds < waiter.WaitEnd - 1e-7;
}

/// <summary>Waits the given seconds of real time, counted from each routine's own yield.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : WaitInstruction
{
    internal override void Begin(Routine waiter) => waiter.WaitEnd = Time.RealtimeSinceStartup + seconds;
    internal override bool KeepWaiting(Routine waiter) => Time.RealtimeSinceStartup < waiter.WaitEnd - 1e-7;
}

/// <summary>Waits until the condition holds, checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    internal override bool KeepWaiting(Routine waiter) => !condition();
}

/// <summary>Waits while the condition holds, checked once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : WaitInstruction
{
    internal override bool KeepWaiting(Routine waiter) => condition();
}

/// <summary>Resumes after this frame's late-frame calls and animation, before destruction.</summary>
public sealed class WaitForEndOfFrame : WaitInstruction
{
    internal override bool KeepWaiting(Routine waiter) => false;
}

/// <summary>Resumes after the next physics step.</summary>
public sealed class WaitForFixedUpdate : WaitInstruction
{
    internal override bool KeepWaiting(Routine waiter) => false;
}

/// <summary>An operation that finishes later, such as a background scene load.</summary>
public abstract class AsyncOperation : WaitInstruction
{
    public abstract bool IsDone { get; }
    public abstract float Progress { get; }
    internal override bool KeepWaiting(Routine waiter) => !IsDone;
}
