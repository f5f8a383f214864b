namespace Engine;

/// <summary>How the values of two touching colliders' materials make the pair's value; the higher-ranked mode of the two wins.</summary>
public enum PhysicsMaterialCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}
