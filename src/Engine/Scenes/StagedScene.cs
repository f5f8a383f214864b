namespace Engine;

/// <summary>
/// The objects of a scene being built a step a frame in the background. They stay outside the world until it is
/// activated: not found, not drawn, not woken, and not destroyed by loads in between.
/// </summary>
internal sealed class StagedScene(int index)
{
    public int Index { get; } = index;

    /// <summary>Every object made, in creation order.</summary>
    public List<GameObject> Objects { get; } = new();

    /// <summary>Its root objects in sibling order.</summary>
    public List<GameObject> Roots { get; } = new();
}
