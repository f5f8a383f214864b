using Engine;

namespace WaypointRoad;

/// <summary>One map: its waypoints in walking order and the anchors of its in-world boards.</summary>
public sealed class MapController : Behaviour
{
    const float boardScale = 1.5f;
    static readonly Vector3 boardAngles = new(0f, 180f, 0f);

    public List<Transform> posMoveList = new();
    public Transform[] admixPos = [];

    /// <summary>Puts a board on every anchor, facing <paramref name="target"/>; an anchor the service gives nothing for stays empty.</summary>
    public void Init(Transform? target)
    {
        foreach (var anchor in admixPos)
        {
            var board = HubLink.GenBoard(anchor.Position, target);
            if (board == null) continue;
            board.EulerAngles = boardAngles;
            board.LocalScale = new Vector3(boardScale);
        }
        HubLink.InitBoardTaps();
    }
}
