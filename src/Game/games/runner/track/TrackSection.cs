namespace Orvan;

/// <summary>One stretch of a track module: what the road does there and how long it is, in units.</summary>
public readonly record struct TrackSection(TrackSectionKind Kind, float Length);
