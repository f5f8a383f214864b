namespace Engine;

/// <summary>The built-in shapes: a unit cube, a sphere of diameter 1, a capsule and a cylinder 2 high and 1 wide, a 10 x 10 ground plane facing +Y and a unit quad facing -Z.</summary>
public enum PrimitiveType { Cube, Sphere, Capsule, Cylinder, Plane, Quad }
