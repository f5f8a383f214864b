namespace Engine;

/// <summary>An object template: code that builds a fresh tree of objects each time it is instantiated.</summary>
public sealed class Template
{
    readonly Func<GameObject> build;

    /// <summary>A template whose build function returns the root it made.</summary>
    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds a copy under <paramref name="parent"/> and runs the creation steps of the copy.</summary>
    public GameObject Instantiate(Transform? parent = null) => Build(parent, null, null);

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) => Build(parent, position, rotation);

    GameObject Build(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var world = World.Current;
        world.BeginBuild();
        try
        {
            var root = build();
            if (parent != null) root.Transform.SetParent(parent, false);
            if (position is Vector3 p) root.Transform.Position = p;
            if (rotation is Quaternion r) root.Transform.WorldRotation = r;
            return root;
        }
        finally { world.EndBuild(); }
    }
}
