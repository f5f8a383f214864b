namespace Orvan;

/// <summary>One thing on a track section: its kind and where it stands, x across the road and z from the section's start.</summary>
public readonly record struct TrackItem(TrackItemKind Kind, float X, float Z);
