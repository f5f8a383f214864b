namespace Engine;

/// <summary>One recorded point of a trail: where its object was, and the game time it was there.</summary>
public readonly record struct TrailPoint(Vector3 Position, double Time);
