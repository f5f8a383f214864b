/*
 * Routines advance by running their iterators up to the next yield, and the yielded value picks
 * the phase that resumes them. Start runs the first stretch at once; after that, the step methods
 * resume the routines waiting on their phase. Stopping only marks a routine finished, and marked
 * ones leave the list at the end-of-frame step, so Count includes them until then.
 */
using System.Collections;

namespace Engine;

/// <summary>Steps every running routine at its phase of the frame.</summary>
internal sealed class RoutineScheduler
{
    enum Phase { Frame, EndOfFrame, FixedStep }

    readonly List<Routine> running = new();

    public int Count => running.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled)
        {
            Debug.LogWarning($"routine not started: {owner.GetType().Name} on '{owner.Name}' is inactive");
            r.IsFinished = true;
            return r;
        }
        // Listed before its first stretch runs, so a StopAll made from inside the body finds it.
        running.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Routine? r)
    {
        if (r == null) return;
        r.IsFinished = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.IsFinished = true;
    }

    public void StepFrame() => Step(Phase.Frame);
    public void StepEndOfFrame() => Step(Phase.EndOfFrame);
    public void StepFixed() => Step(Phase.FixedStep);

    void Step(Phase phase)
    {
        // Routines started during this pass lie beyond n and wait for a later one.
        var n = running.Count;
        for (var i = 0; i < n && i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsFinished || PhaseOf(r.Waiting) != phase) continue;
            // A routine already advanced this frame, for instance by Start, is not advanced again
            // in the frame phase.
            if (phase == Phase.Frame && r.LastAdvancedFrame == Time.FrameCount) continue;
            if (r.Waiting is WaitInstruction w && w is not WaitForEndOfFrame and not WaitForFixedUpdate && w.KeepWaiting(r)) continue;
            Advance(r);
        }
        if (phase == Phase.EndOfFrame) running.RemoveAll(static r => r.IsFinished);
    }

    static Phase PhaseOf(object? waiting) => waiting switch
    {
        WaitForEndOfFrame => Phase.EndOfFrame,
        WaitForFixedUpdate => Phase.FixedStep,
        _ => Phase.Frame,
    };

    static void Advance(Routine r)
    {
        r.Waiting = null;
        r.LastAdvancedFrame = Time.FrameCount;
        while (!r.IsFinished)
        {
            if (r.Stack.Count == 0) { r.IsFinished = true; return; }
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogException(e);
                r.IsFinished = true;
                return;
            }
            // A finished nested iterator hands back to the one that yielded it within this same
            // call, costing no extra frame.
            if (!moved) { r.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case WaitInstruction w:
                    w.Begin(r);
                    // A wait already over, such as one of zero seconds, still gives up control
                    // here and resumes at a later frame step.
                    if (w is not WaitForEndOfFrame and not WaitForFixedUpdate && !w.KeepWaiting(r)) { r.Waiting = null; return; }
                    r.Waiting = w;
                    return;
                default:
                    r.Waiting = null;
                    return;
            }
        }
    }
}
