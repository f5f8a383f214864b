using System.Collections;

namespace Engine;

/// <summary>What a scene index holds: a build that makes its objects in creation order, in one go or in steps.</summary>
public sealed class SceneData
{
    readonly Func<IEnumerable> steps;

    public SceneData(int index, string name, Action build) : this(index, name, () => OneStep(build)) { }

    /// <summary>A scene built in steps, each ending at a <c>yield</c>: a background load runs one step a frame, a load now runs them all.</summary>
    public SceneData(int index, string name, Func<IEnumerable> steps)
    {
        Index = index;
        Name = name;
        this.steps = steps;
    }

    public int Index { get; }
    public string Name { get; }

    /// <summary>Seconds a background load takes to reach 90 %, so progress bars move as on a device.</summary>
    public float LoadSeconds { get; init; } = 0.6f;

    internal IEnumerator Steps() => steps().GetEnumerator();

    static IEnumerable OneStep(Action build)
    {
        build();
        yield break;
    }
}
