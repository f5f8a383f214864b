using Engine;

namespace AX;

/// <summary>The root of the house: its start, intro and end places, its items and interactables, and where the key may lie.</summary>
public sealed class LevelSC : Behaviour
{
    public BabyKiller? manager;
    public Transform? playerPosInit;
    public Transform? playerPosStart;
    public Transform? endPos;
    public ItemObject[] itemObjects = [];
    public InteractObject[] interactObjects = [];

    /// <summary>Where the key may lie: the first only at level 1, one of the others afterwards.</summary>
    public Transform[] keyPos = [];

    public KeyItem? mainKey;

    public void Initialize(BabyKiller manager)
    {
        this.manager = manager;
        itemObjects = GetComponentsInChildren<ItemObject>(true);
        interactObjects = GetComponentsInChildren<InteractObject>(true);
        foreach (var item in itemObjects) item.Initialize(manager);
        foreach (var interact in interactObjects) interact.Initialize(manager);
        ResetMap();
    }

    /// <summary>Closes every door and lays the key at this level's place.</summary>
    public void ResetMap()
    {
        foreach (var interact in interactObjects) interact.ResetObject();
        if (mainKey == null || keyPos.Length == 0) return;
        var spot = manager!.Level == 1 || keyPos.Length < 2 ? keyPos[0] : keyPos[Rng.Range(1, keyPos.Length)];
        mainKey.Transform.Position = spot.Position;
        if (mainKey.rigidBody is { } body) body.Velocity = Vector3.Zero;
    }
}
