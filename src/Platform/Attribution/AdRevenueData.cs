namespace Platform.Attribution;

/// <summary>One ad impression's revenue: the network that earned it, its mediation platform, the currency and the amount.</summary>
public sealed record AdRevenueData(string MonetizationNetwork, MediationNetwork Mediation, string Currency, double Revenue);
