namespace HG;

/// <summary>Where the input handle reads from: keys and mouse, or the on-screen controls.</summary>
public enum InputPlatform { EDITOR = 0, MOBILE = 1 }
