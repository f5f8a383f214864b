namespace Engine;

/// <summary>
/// A state that blends its motions by one float parameter: at a child's threshold that child plays alone, between
/// two neighbouring thresholds the two mix in proportion, beyond the ends the nearest end plays alone.
/// </summary>
public sealed class BlendTree
{
    readonly List<BlendTreeChild> children = new();

    public BlendTree(string parameter) => Parameter = parameter;

    /// <summary>The float parameter that chooses the mix.</summary>
    public string Parameter { get; }

    /// <summary>The motions in rising threshold order.</summary>
    public IReadOnlyList<BlendTreeChild> Children => children;

    /// <summary>Adds a motion (a state name the pose reads, such as "Walk") at <paramref name="threshold"/>; returns the tree for chaining.</summary>
    public BlendTree Add(string motion, float threshold)
    {
        var at = children.FindIndex(c => c.Threshold > threshold);
        children.Insert(at < 0 ? children.Count : at, new BlendTreeChild(motion, threshold));
        poses = null;
        return this;
    }

    HumanoidPose[]? poses;

    /// <summary>The pose each child's motion stands for, in the children's order; read once, as rigs ask at every change of state.</summary>
    internal HumanoidPose[] Poses
    {
        get
        {
            if (poses is { } read) return read;
            var made = new HumanoidPose[children.Count];
            for (var i = 0; i < made.Length; i++) made[i] = HumanoidPoses.FromStateName(children[i].Motion);
            return poses = made;
        }
    }

    /// <summary>
    /// The two children that mix at <paramref name="value"/> and the weight of the second (0..1); both indices are the
    /// same child when one plays alone, and -1 when the tree is empty.
    /// </summary>
    public (int Lower, int Upper, float Weight) Evaluate(float value)
    {
        if (children.Count == 0) return (-1, -1, 0f);
        if (float.IsNaN(value) || value <= children[0].Threshold) return (0, 0, 0f);
        var last = children.Count - 1;
        if (value >= children[last].Threshold) return (last, last, 0f);
        var upper = 1;
        while (children[upper].Threshold < value) upper++;
        var a = children[upper - 1].Threshold;
        var b = children[upper].Threshold;
        var weight = b > a ? (value - a) / (b - a) : 1f;
        return (upper - 1, upper, weight);
    }
}
