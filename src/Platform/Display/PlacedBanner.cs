namespace Platform.Display;

/// <summary>A banner with the window rectangle it covers and, while expanded, its collapse button.</summary>
public readonly record struct PlacedBanner(BannerAdView View, AdRect Rect, AdRect CollapseButton);
