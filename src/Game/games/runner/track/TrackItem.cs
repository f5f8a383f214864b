namespace Orvan;

/// <summary>
/// One thing on a track section: its kind, where it stands (x across the road, z from the section's start) and, for
/// kinds that come in several sorts, which one.
/// </summary>
public readonly record struct TrackItem(TrackItemKind Kind, float X, float Z, int Variant = 0);
