namespace Platform.AdBoards;

/// <summary>A tap that asked an in-world ad network to open its advertiser's page; the desktop records it and opens nothing.</summary>
public sealed record AdLinkOpen(string Network, string PlacementId, string Url, long WallMillis);
