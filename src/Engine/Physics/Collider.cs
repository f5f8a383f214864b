namespace Engine;

/// <summary>The base of every collider; the shape lives in the derived type.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger { get; set; }
}
