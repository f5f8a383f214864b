namespace Engine;

/// <summary>The shape a filled image grows in: a bar across, a bar up, or a full turn around the centre.</summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }
