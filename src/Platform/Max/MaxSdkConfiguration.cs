namespace Platform.Max;

/// <summary>What the mediation SDK reports once it is initialised.</summary>
public sealed record MaxSdkConfiguration(string CountryCode);
