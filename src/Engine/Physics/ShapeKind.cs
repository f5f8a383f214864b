namespace Engine;

/// <summary>The primitive a collider resolves to in world space.</summary>
internal enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
    Convex,
}
