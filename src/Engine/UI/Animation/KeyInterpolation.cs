namespace Engine;

/// <summary>How a curve moves from a key to the next one: in a straight line, smoothly, or holding the key's value.</summary>
public enum KeyInterpolation { Linear, Smooth, Constant }
