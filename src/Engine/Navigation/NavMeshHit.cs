namespace Engine;

/// <summary>The result of a walkable-area query: a point on the area, or none.</summary>
public struct NavMeshHit
{
    public Vector3 Position { get; internal set; }

    public Vector3 Normal { get; internal set; }

    /// <summary>Distance from the queried point to <see cref="Position"/>.</summary>
    public float Distance { get; internal set; }

    /// <summary>True when a point was found.</summary>
    public bool Hit { get; internal set; }

    public int Mask { get; internal set; }
}
