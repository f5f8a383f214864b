namespace Engine;

/// <summary>What a camera clears in its viewport before drawing: colour and depth, depth only, or nothing.</summary>
public enum CameraClearFlags { SolidColor, Depth, Nothing }
