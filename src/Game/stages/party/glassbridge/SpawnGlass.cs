using Engine;

namespace Bridge;

/// <summary>One column of the bridge: a pane unit per row, <see cref="SetUpBridge.distance"/> apart along its z axis.</summary>
public sealed class SpawnGlass : Behaviour
{
    public SetUpBridge? SetUpBridge;

    /// <summary>One pane unit: an object holding a <see cref="Glass"/>.</summary>
    public Template? glassTemplate;

    public Transform? RootGlass;

    /// <summary>The panes, in row order.</summary>
    public List<Glass> listGlass = new();

    protected override void Awake()
    {
        if (glassTemplate == null || RootGlass == null || SetUpBridge == null) return;
        var rows = SetUpBridge.glassCount;
        for (var i = 0; i < rows; i++)
        {
            var unit = glassTemplate.Instantiate(RootGlass);
            unit.Transform.LocalPosition = new Vector3(0f, 0f, SetUpBridge.distance * i);
            var glass = unit.GetComponentInChildren<Glass>(true) ?? throw new InvalidOperationException("a pane unit without a pane");
            glass.id = i;
            listGlass.Add(glass);
        }
    }
}
