namespace Engine;

/// <summary>
/// The pairs of one physics world (3D or 2D) and which of them touch, step by step: a pair that starts touching
/// enters, one that goes on touching stays, and one that stops (or turns from trigger to solid or back) exits, with
/// its exit sent before any enter or stay of the same step. Pairs not seen in a step are forgotten and kept for reuse,
/// so boxes that keep parting and meeting make no new pair each time.
/// </summary>
internal sealed class ContactBook<TPair> where TPair : ContactPairState
{
    readonly List<TPair> active = new();
    readonly List<TPair> previousActive = new();
    readonly List<(TPair Pair, bool Trigger)> exits = new();
    readonly List<TPair> stale = new();
    readonly Stack<TPair> free = new();

    public readonly Dictionary<long, TPair> Pairs = new();

    /// <summary>The pairs touching in the step being run, as its narrow phase found them.</summary>
    public List<TPair> Active => active;

    /// <summary>The pairs that touched in the last dispatched step.</summary>
    public List<TPair> LastTouching => previousActive;

    /// <summary>A forgotten pair for the caller to reset as a new one, or null when there is none.</summary>
    public TPair? TakeFree() => free.TryPop(out var pair) ? pair : null;

    /// <summary>Starts a step's narrow phase: no pair touches yet.</summary>
    public void BeginStep() => active.Clear();

    /// <summary>Whether the pair touched in the previous step as what it is now; a trigger flag that changed makes it leave first.</summary>
    public bool WasTouching(TPair pair, int step, bool isTrigger)
    {
        var wasActive = pair.ActiveStep == step - 1;
        if (!wasActive || isTrigger == pair.IsTrigger) return wasActive;
        exits.Add((pair, pair.IsTrigger));
        return false;
    }

    /// <summary>Marks the pair as touching in this step.</summary>
    public void Touch(TPair pair, bool wasTouching, int step)
    {
        pair.Entering = !wasTouching;
        pair.ActiveStep = step;
        active.Add(pair);
    }

    /// <summary>Sends the step's exits, then its enters and stays, and forgets the pairs the step did not see.</summary>
    public void Dispatch(int step, IContactCalls<TPair> calls)
    {
        foreach (var p in previousActive)
            if (p.ActiveStep != step) exits.Add((p, p.IsTrigger));
        foreach (var (p, trigger) in exits) calls.Send(p, trigger, ContactPhase.Exit);
        exits.Clear();
        foreach (var p in active) calls.Send(p, p.IsTrigger, p.Entering ? ContactPhase.Enter : ContactPhase.Stay);
        previousActive.Clear();
        previousActive.AddRange(active);
        stale.Clear();
        foreach (var p in Pairs.Values)
            if (p.SeenStep != step) stale.Add(p);
        // Their exits went out above, so nothing is owed to them any more.
        foreach (var p in stale)
        {
            Pairs.Remove(p.Key);
            free.Push(p);
        }
    }
}
