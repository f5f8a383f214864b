namespace Engine;

/// <summary>How a 2D body takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity or MovePosition; pushes dynamic bodies without being pushed.</summary>
    Kinematic,
    /// <summary>Never moves.</summary>
    Static,
}
