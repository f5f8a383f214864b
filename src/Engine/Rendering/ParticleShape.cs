namespace Engine;

/// <summary>Where particles start and which way they go: out of a sphere's centre, up a cone along +Z, or along +Z from inside a box.</summary>
public enum ParticleShape { Sphere, Cone, Box }
