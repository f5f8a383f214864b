using Engine;

namespace WaypointRoad;

/// <summary>Chooses the map of a play, lays it under itself and keeps its waypoints.</summary>
public sealed class MapManager : Behaviour
{
    public static MapManager? Instance { get => instanceValue.Value; private set => instanceValue.Value = value; }
    static readonly WorldValue<MapManager?> instanceValue = new();

    /// <summary>The stage camera.</summary>
    public Transform? cam;

    /// <summary>The maps, in level order.</summary>
    public List<Template> mapControllerList = new();

    /// <summary>The waypoints of the current map.</summary>
    public List<Transform> posMoveList = new();

    protected override void Awake()
    {
        Instance = this;
        HubLink.ChangeBoardCamera(cam?.GetComponent<Camera>());
    }

    public void GenMap(int id)
    {
        var map = mapControllerList[id].Instantiate(Transform).GetComponent<MapController>();
        if (map == null) return;
        posMoveList = map.posMoveList;
        map.Init(cam);
    }

    public void GenMapRandom() => GenMap(Rng.Range(0, mapControllerList.Count));
}
