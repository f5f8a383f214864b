using Engine;

namespace Orvan;

/// <summary>
/// A row of walls across the road with a trigger before it: when the player comes, one wall drops at random, and up
/// to level 15 its neighbour too, so the row opens two gaps side by side, later only one.
/// </summary>
public sealed class WallTrigger : Behaviour
{
    const float sinkY = -6f;
    const float sinkSeconds = 0.5f;
    const int twoGapLevels = 15;

    public Transform[] walls = [];

    /// <summary>The row has opened; later entries change nothing.</summary>
    public bool isTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isTrigger || walls.Length == 0 || other.GameObject.GetComponent<PlayerManager>() == null) return;
        var k = Rng.Range(0, walls.Length);
        Sink(walls[k]);
        if (GameManager.GameLevel <= twoGapLevels) Sink(walls[(k + 1) % walls.Length]);
        isTrigger = true;
    }

    static void Sink(Transform wall) => wall.MoveLocalYTo(sinkY, sinkSeconds).SetEase(Ease.Linear);
}
