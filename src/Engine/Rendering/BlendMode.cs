namespace Engine;

/// <summary>How a see-through surface mixes with what lies behind it: alpha-blended, or added on top (glows, fire, sparks).</summary>
public enum BlendMode { Alpha, Additive }
