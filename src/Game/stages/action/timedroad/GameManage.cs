using Engine;

namespace CrossRoad;

/// <summary>Holds the maps, puts one under itself and hands the result to the hub.</summary>
public sealed class GameManage : Behaviour
{
    public static GameManage? Instance { get => instanceValue.Value; private set => instanceValue.Value = value; }
    static readonly WorldValue<GameManage?> instanceValue = new();

    public List<Template> mapList = new();

    protected override void Awake() => Instance = this;

    /// <summary>The map of that index in place of whatever map stood here.</summary>
    public void LoadMap(int id)
    {
        foreach (var child in Transform.Children.ToArray()) Destroy(child.GameObject);
        mapList[id].Instantiate(Transform);
    }

    public void LoadMapRandom() => LoadMap(Rng.Range(0, mapList.Count));

    public void OnWin() => HubLink.CompleteGame();

    /// <summary>The play is lost; the fall stays in sight a moment before the hub's lose panel says <paramref name="reason"/>.</summary>
    public void OnLose(string reason) => Loss.Begin(reason);

    /// <summary>The loss between the knock and the hub's lose panel.</summary>
    public LossBeat Loss => LossBeat.Of(this);
}
