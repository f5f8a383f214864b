namespace AX;

/// <summary>Where the first-person stages' input handles read from: keys and mouse, or the on-screen controls.</summary>
public enum InputPlatform { EDITOR = 0, MOBILE = 1 }
