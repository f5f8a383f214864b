using System.Collections;

namespace Engine;

/// <summary>A running timed resumable routine, owned by a behaviour and stopped with it.</summary>
public sealed class Routine : WaitInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;
    internal int LastAdvancedFrame = -1;

    /// <summary>When the timed wait this routine yielded to ends (game or real seconds, by the wait's kind).</summary>
    internal double WaitEnd;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    internal override bool KeepWaiting(Routine waiter) => !IsFinished;
}
