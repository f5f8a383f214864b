namespace Platform.Attribution;

/// <summary>An ad-revenue report the attribution service received, with its additional parameters.</summary>
public sealed record AdRevenueReport(AdRevenueData Data, IReadOnlyDictionary<string, string> Parameters);
