namespace Engine;

/// <summary>What a <see cref="TransparentItem"/> draws.</summary>
public enum TransparentKind { Mesh, Sprite, Text, Line, Trail, Particles, Shadow }
