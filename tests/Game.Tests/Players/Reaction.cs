namespace Game.Tests.Players;

/// <summary>
/// How a player takes in cues: a change seen now reaches the player's mind a reaction time later (0.3 s and a
/// seeded spread of some 50 ms), on the clock the player lives by. A cue shorter than that is still taken in, late, for a frame at least.
/// </summary>
sealed class Reaction(Func<double> clock, Random random)
{
    /// <summary>No player reacts sooner than this after a cue shows, in seconds.</summary>
    public const double MinimumSeconds = 0.3;

    /// <summary>The spread of reaction times beyond the minimum, in seconds (one standard deviation).</summary>
    public const double SpreadSeconds = 0.05;

    /// <summary>The slowest reaction beyond the minimum, in seconds, so that a rare draw does not stall a play.</summary>
    const double longestExtraSeconds = 3 * SpreadSeconds;

    readonly Dictionary<string, Cue> cues = new();

    /// <summary>What the player believes of a cue that shows <paramref name="seen"/> now; false until first taken in.</summary>
    public bool Believes(string cue, bool seen)
    {
        if (!cues.TryGetValue(cue, out var state)) cues[cue] = state = new Cue();
        var now = clock();
        if (seen != state.LastSeen)
        {
            state.LastSeen = seen;
            // Changes reach the mind in the order they were seen.
            state.LastDue = Math.Max(state.LastDue, now + Delay());
            state.Pending.Enqueue((state.LastDue, seen));
        }
        // One change a call, so that a flash is believed for a frame at least.
        if (state.Pending.TryPeek(out var next) && next.Due <= now + 1e-9)
        {
            state.Belief = next.Value;
            state.Pending.Dequeue();
        }
        return state.Belief;
    }

    /// <summary>Forgets every cue, as a player does when a new play begins.</summary>
    public void Forget() => cues.Clear();

    /// <summary>One reaction time: never below the minimum.</summary>
    public double Delay() => MinimumSeconds + Math.Min(longestExtraSeconds, Math.Abs(Gaussian(random)) * SpreadSeconds);

    /// <summary>A standard normal draw.</summary>
    public static double Gaussian(Random random)
    {
        var u = 1.0 - random.NextDouble();
        var v = random.NextDouble();
        return Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v);
    }

    sealed class Cue
    {
        public bool LastSeen;
        public bool Belief;
        public double LastDue = double.NegativeInfinity;
        public readonly Queue<(double Due, bool Value)> Pending = new();
    }
}
