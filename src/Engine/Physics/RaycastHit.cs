namespace Engine;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The point of contact in world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>The surface normal at the point, facing the query's origin side.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Distance travelled along the query's direction until the hit.</summary>
    public float Distance { get; internal set; }

    public Collider Collider { get; internal set; }

    public readonly Transform Transform => Collider.Transform;

    public readonly GameObject GameObject => Collider.GameObject;

    /// <summary>The rigid body the collider belongs to, or null for a static collider.</summary>
    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
