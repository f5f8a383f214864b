namespace Engine;

/// <summary>What a clip does at its end: stop, start over, run back and forth, or hold the last pose and keep playing.</summary>
public enum WrapMode { Once, Loop, PingPong, ClampForever }
