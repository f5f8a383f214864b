namespace Engine;

/// <summary>How a canvas is placed: over the whole screen, on the screen after one camera, or as a panel in the world.</summary>
public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera, WorldSpace }
