namespace Engine;

/// <summary>One point of a 2D contact, as seen by the side that receives it.</summary>
public readonly struct ContactPoint2D
{
    internal ContactPoint2D(Vector2 point, Vector2 normal, float separation, Collider2D collider, Collider2D otherCollider)
    {
        Point = point;
        Normal = normal;
        Separation = separation;
        Collider = collider;
        OtherCollider = otherCollider;
    }

    public Vector2 Point { get; }

    /// <summary>Points from the other collider toward this one.</summary>
    public Vector2 Normal { get; }

    /// <summary>Distance between the surfaces; negative while they overlap.</summary>
    public float Separation { get; }

    /// <summary>The collider that received the call.</summary>
    public Collider2D Collider { get; }

    public Collider2D OtherCollider { get; }
}
