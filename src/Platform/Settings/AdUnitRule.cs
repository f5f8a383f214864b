using System.Text.Json.Serialization;

namespace Platform;

/// <summary>How the simulated ad networks treat one ad-unit id: how often a load fills, how often a show fails, how long each takes and what an impression earns.</summary>
public sealed record AdUnitRule
{
    /// <summary>Chance from 0 to 1 that a load ends with an ad.</summary>
    public double FillRate { get; init; } = 1.0;

    public int LoadLatencyMs { get; init; } = 800;

    /// <summary>Chance from 0 to 1 that a show of a loaded ad fails.</summary>
    public double ShowFailRate { get; init; }

    public int ShowLatencyMs { get; init; } = 100;

    /// <summary>How long a full-screen ad stays up before it is dismissed.</summary>
    public int DisplayMs { get; init; } = 3000;

    /// <summary>What one impression earns, in millionths of a US dollar.</summary>
    public long RevenueMicros { get; init; } = 1500;

    /// <summary>
    /// The impression's value as the AdMob plugins and the device's app-open ad report it: billionths of a dollar,
    /// the unit the game's AdMob revenue divides by its "ad_va_divide" of 1e9.
    /// </summary>
    [JsonIgnore]
    public long AdMobPaidValue => RevenueMicros > long.MaxValue / 1000 ? long.MaxValue : RevenueMicros * 1000;

    /// <summary>The impression's value in dollars, as the mediation SDK reports it.</summary>
    [JsonIgnore]
    public double RevenueDollars => RevenueMicros / 1_000_000.0;

    /// <summary>How long a rewarded ad plays before the viewer earns the reward; it stays up at least this long.</summary>
    public int RewardCountdownMs { get; init; } = 5000;

    /// <summary>A rewarded ad of this unit plays to the end but never grants its reward.</summary>
    public bool WithholdReward { get; init; }

    /// <summary>The rule with rates brought into 0..1 and negative times and revenue to 0.</summary>
    public AdUnitRule Normalized() => this with
    {
        FillRate = Rate(FillRate),
        ShowFailRate = Rate(ShowFailRate),
        LoadLatencyMs = Math.Max(0, LoadLatencyMs),
        ShowLatencyMs = Math.Max(0, ShowLatencyMs),
        DisplayMs = Math.Max(0, DisplayMs),
        RevenueMicros = Math.Max(0, RevenueMicros),
        RewardCountdownMs = Math.Max(0, RewardCountdownMs),
    };

    static double Rate(double value) => double.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
}
