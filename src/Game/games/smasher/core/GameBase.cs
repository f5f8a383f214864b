using Engine;

namespace tolvex.smasher;

/// <summary>Holds the arena's game state and makes the map of each level.</summary>
public sealed class GameBase : Behaviour
{
    public static GameBase? Instance => World.Registered<GameBase>();

    public GameObject? mGameMap;

    /// <summary>Entry i is the map of level i + 1 for levels 1 to 10; entries from <see cref="FirstRandomMap"/> on also serve the levels above.</summary>
    public List<Template> listTemplateMap = new();

    public const int FirstRandomMap = 4;

    GAME_STATE mStateGame = GAME_STATE.GS_FIRST;
    GAME_STATE mPreviousStateGame = GAME_STATE.GS_FIRST;

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) Destroy(GameObject);
    }

    protected override void OnDestroy() => World.Current.Registry.Remove(this);

    public GAME_STATE getStateGame() => mStateGame;

    public GAME_STATE getPreviousStateGame() => mPreviousStateGame;

    /// <summary>Every change of state goes through here, so the previous state is always the one left.</summary>
    public void switchStateGame(GAME_STATE state)
    {
        mPreviousStateGame = mStateGame;
        mStateGame = state;
    }

    public GameMap createMapByLevel(int level) => CreateMap(listTemplateMap[Math.Clamp(level - 1, 0, listTemplateMap.Count - 1)]);

    public GameMap createRandomMap() => CreateMap(listTemplateMap[Rng.Range(FirstRandomMap, listTemplateMap.Count)]);

    GameMap CreateMap(Template template)
    {
        var map = template.Instantiate(Vector3.Zero, Quaternion.Identity);
        map.Transform.SetParent(Transform.Parent, false);
        map.Transform.LocalScale = Vector3.One;
        map.Transform.LocalPosition = Vector3.Zero;
        mGameMap = map;
        return map.GetComponent<GameMap>() ?? throw new InvalidOperationException("map template '" + template.Name + "' carries no GameMap");
    }
}
