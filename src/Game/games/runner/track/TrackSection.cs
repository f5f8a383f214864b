namespace Orvan;

/// <summary>One stretch of a track module: what the road does there, how long it is (units) and what stands on it.</summary>
public readonly record struct TrackSection(TrackSectionKind Kind, float Length, TrackItem[] Items);
