namespace Engine;

/// <summary>How fog thickens with distance: linearly between a start and an end, or exponentially by a density.</summary>
public enum FogMode { Linear, Exponential, ExponentialSquared }
