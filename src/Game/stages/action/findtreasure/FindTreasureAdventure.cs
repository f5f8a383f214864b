using Engine;

namespace FindTreasure;

/// <summary>The game manager: loads the saved level and sends the figure to the tapped tile.</summary>
public sealed class FindTreasureAdventure : Behaviour
{
    public const string LevelKey = "find_treasure_level";

    public FindTreasureLevel? levelController;
    public PlayerObj? playerObj;
    public Camera? mainCamera;

    public int level
    {
        get => PlayerPrefs.GetInt(LevelKey, 1);
        set => PlayerPrefs.SetInt(LevelKey, value);
    }

    FindTreasureLevel Levels => levelController ?? throw new InvalidOperationException("the manager has no level controller");
    PlayerObj Player => playerObj ?? throw new InvalidOperationException("the manager has no player");

    protected override void Start()
    {
        Levels.Initialize(this);
        Player.Initialize(this);
        Levels.LoadLevel(level);
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || mainCamera == null) return;
        if (!Physics.Raycast(mainCamera.ScreenPointToRay(Input.MousePosition), out var hit)) return;
        if (hit.Collider.GetComponent<Node>() is { } tile) Tap(tile);
    }

    void Tap(Node tile)
    {
        // Tapping a monster clears the way through its tile for the rest of the level.
        if (tile.obj is Mob) tile.walkable = true;
        if (Player.currentNodeStand is not { } stand) return;
        Player.MoveToPath(Levels.FindPath(stand, tile));
    }
}
