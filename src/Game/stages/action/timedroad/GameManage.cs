using Engine;

namespace CrossRoad;

/// <summary>Holds the maps, puts one under itself and hands the result to the hub.</summary>
public sealed class GameManage : Behaviour
{
    /// <summary>Seconds from the knock or the clock's end to the hub's lose panel, so that the player sees what ended the play.</summary>
    public const float LoseDelay = 1.2f;

    public static GameManage? Instance { get; private set; }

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

    public void OnLose() => Invoke(nameof(ShowLose), LoseDelay);

    /// <summary>True between the knock and the hub's lose panel.</summary>
    public bool LossWaiting => IsInvoking(nameof(ShowLose));

    /// <summary>Hands the waiting loss to the hub now rather than at the end of the fall.</summary>
    public void ShowLoseNow()
    {
        CancelInvoke(nameof(ShowLose));
        ShowLose();
    }

    void ShowLose() => HubLink.LoseGame();
}
