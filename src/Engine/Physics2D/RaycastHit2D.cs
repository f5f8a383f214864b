namespace Engine;

/// <summary>Where a 2D ray met a collider; tests true when it hit something.</summary>
public struct RaycastHit2D
{
    public Vector2 Point { get; internal set; }

    /// <summary>The surface normal at the point, facing the ray.</summary>
    public Vector2 Normal { get; internal set; }

    /// <summary>Distance from the ray's origin to the point.</summary>
    public float Distance { get; internal set; }

    /// <summary>The distance as a share of the ray's length (0 when the length is unbounded).</summary>
    public float Fraction { get; internal set; }

    public Collider2D? Collider { get; internal set; }

    public readonly Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public readonly Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}
