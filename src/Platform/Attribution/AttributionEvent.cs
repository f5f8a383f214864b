namespace Platform.Attribution;

/// <summary>An event the attribution service received, with its text parameters.</summary>
public sealed record AttributionEvent(string Name, IReadOnlyDictionary<string, string> Values);
