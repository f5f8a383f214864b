using Engine;

namespace Bridge;

/// <summary>The drone of the wheel skill: it flies along one column and breaks every fragile pane it passes, then climbs away.</summary>
public sealed class MyDrone : Behaviour
{
    /// <summary>Flying speed along the column (m/s).</summary>
    const float speed = 3f;
    const float fanTurn = 0.1f;
    const float leaveClimb = 30f;
    const float leaveAhead = 10f;
    const float leaveSeconds = 5f;

    public List<Transform> fans = new();

    /// <summary>The panes of the column it checks, in row order.</summary>
    public List<Glass> listGlass = new();

    /// <summary>The next pane to check.</summary>
    public int index;

    protected override void Start()
    {
        foreach (var fan in fans)
            fan.RotateLocalBy(new Vector3(0f, 0f, 180f), fanTurn).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    /// <summary>Sends the drone down <paramref name="column"/>.</summary>
    public void Active(SpawnGlass column)
    {
        GameObject.SetActive(true);
        var p = Transform.Position;
        Transform.Position = new Vector3(column.Transform.Position.X, p.Y, p.Z);
        listGlass = column.listGlass;
        index = 0;
        Check();
    }

    void Check()
    {
        if (index >= listGlass.Count)
        {
            Transform.MoveYTo(Transform.Position.Y + leaveClimb, leaveSeconds);
            Transform.MoveZTo(Transform.Position.Z + leaveAhead, leaveSeconds);
            return;
        }
        var glass = listGlass[index];
        var z = glass.Transform.Position.Z;
        Transform.MoveZTo(z, MathF.Max(0f, z - Transform.Position.Z) / speed).SetEase(Ease.Linear).OnComplete(() =>
        {
            // The pane keeps its fragile mark: a bot that did not see it break may still jump there.
            if (glass.status == Glass.Fragile) glass.DestroyGlass();
            index++;
            Check();
        });
    }
}
