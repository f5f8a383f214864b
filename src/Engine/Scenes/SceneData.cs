namespace Engine;

/// <summary>What a scene index holds: a build function that makes its objects in creation order.</summary>
public sealed class SceneData(int index, string name, Action build)
{
    public int Index { get; } = index;
    public string Name { get; } = name;
    internal Action Build { get; } = build;

    /// <summary>Seconds a background load takes to reach 90 %, so progress bars move as on a device.</summary>
    public float LoadSeconds { get; init; } = 0.6f;
}
