namespace Engine;

/// <summary>How a canvas scaler turns screen pixels into canvas units.</summary>
public enum UiScaleMode { ConstantPixelSize, ScaleWithScreenSize }
