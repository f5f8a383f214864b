using Engine;

namespace Platform.AdBoards;

/// <summary>How the in-world stand-ins treat a placement: the device settings' rule of its id when the platform is installed, else the default rule.</summary>
internal static class InWorldAdRules
{
    static readonly AdUnitRule defaultRule = new();

    public static AdUnitRule For(string placementId) =>
        PlatformRuntime.Find(World.Current)?.Settings.RuleFor(placementId) ?? defaultRule;

    /// <summary>Whether one request of the placement is filled, by its rule's fill rate.</summary>
    public static bool Fills(AdUnitRule rule) => rule.FillRate >= 1.0 || (rule.FillRate > 0.0 && Rng.Range(0f, 1f) < rule.FillRate);

    /// <summary>The page an ad of the placement leads to; it is only ever recorded.</summary>
    public static string LinkFor(string network, string placementId) => $"https://ads.example.invalid/{network}/{placementId}";
}
