using Platform.Store;

namespace Platform;

/// <summary>How the simulated store answers a purchase of one product: the outcome and how long the store takes to give it.</summary>
public sealed record StoreRule
{
    public StoreOutcome Result { get; init; } = StoreOutcome.Success;

    public int LatencyMs { get; init; } = 1500;

    /// <summary>The rule with a negative latency brought to 0.</summary>
    public StoreRule Normalized() => this with { LatencyMs = Math.Max(0, LatencyMs) };
}
