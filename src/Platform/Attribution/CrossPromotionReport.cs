namespace Platform.Attribution;

/// <summary>A cross-promotion impression or click (a click also opens the promoted app's store page).</summary>
public sealed record CrossPromotionReport(bool IsClick, string AppId, string Campaign, IReadOnlyDictionary<string, string> Parameters);
