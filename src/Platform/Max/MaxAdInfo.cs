namespace Platform.Max;

/// <summary>What the mediation SDK tells about one ad: its unit, the network that served it, its format and revenue (US dollars).</summary>
public sealed record MaxAdInfo(string AdUnitIdentifier, string NetworkName, string AdFormat, double Revenue, string NetworkPlacement);
