/*
 * Moves the figure along the path that the manager passes on from FindPath. SetToNode puts it on
 * the start tile, MoveToPath replaces the path, where null stops the figure, and Update walks
 * towards one tile at a time. currentNodeStand is the last tile reached, and the manager starts
 * the next search there.
 */
using System.Numerics;
using Engine;

namespace FindTreasure;

/// <summary>The player's figure: stands on a tile and walks an ordered path tile by tile.</summary>
public sealed class PlayerObj : Behaviour
{
    /// <summary>
    /// The square of 0.00001 units, as Update compares it with a squared distance.
    /// </summary>
    const float ArrivedSquared = 1e-10f;
    /// <summary>Share of the turn towards its way the figure makes each 60 fps frame.</summary>
    const float TurnShare = 0.2f;

    public FindTreasureAdventure? manager;
    public Node? currentNodeStand;
    public List<Node>? currentPath;
    public int currentIndexPath;
    public float speed = 1f;
    public bool isInteracting;
    public int currentHealth;

    public void Initialize(FindTreasureAdventure manager)
    {
        this.manager = manager;
        SetHealth(100);
    }

    public void SetHealth(int health) => currentHealth = health;

    public void SetToNode(Node node)
    {
        currentNodeStand = node;
        Transform.Position = node.Transform.Position;
    }

    public void MoveToPath(List<Node>? path)
    {
        currentIndexPath = 0;
        isInteracting = true;
        currentPath = path;
    }

    protected override void Update()
    {
        if (currentPath == null || currentIndexPath >= currentPath.Count) return;
        var target = currentPath[currentIndexPath];
        var from = Transform.Position;
        var to = target.Transform.Position;
        var offset = to - from;
        var step = speed * Time.DeltaTime;
        // The last step lands exactly on the tile, which prevents overshoot and keeps a zero
        // offset away from Normalize. At speed 3 and 60 fps a step is 0.05 units, so tiles 1.5
        // apart take about 30 frames.
        Transform.Position = offset.Length() <= step ? to : from + Vector3.Normalize(offset) * step;
        // A zero offset gives no direction to look in.
        if (offset.LengthSquared() > 0f)
            Transform.WorldRotation = Rotation.Slerp(Transform.WorldRotation, Rotation.LookRotation(offset), PerFrame.Share(TurnShare, Time.DeltaTime));
        if (Vector3.DistanceSquared(Transform.Position, to) >= ArrivedSquared) return;
        // Changes only on arrival, so a tap made between two tiles searches from the one last
        // reached.
        currentNodeStand = target;
        currentIndexPath++;
        if (currentIndexPath >= currentPath.Count) isInteracting = false;
    }
}
