namespace Engine;

/// <summary>
/// A directional light shines along its object's forward axis everywhere; a point light shines from its position
/// out to its range; a spot light shines from its position along its forward axis, inside a cone, out to its range.
/// </summary>
public enum LightType { Directional, Point, Spot }
