namespace Engine;

/// <summary>Flat: one ambient colour from every side. Trilight: sky colour from above, equator from the sides, ground from below.</summary>
public enum AmbientMode { Flat, Trilight }
