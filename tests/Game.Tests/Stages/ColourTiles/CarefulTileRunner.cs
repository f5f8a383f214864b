using Bumblerun;
using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;

namespace Game.Tests.Stages.ColourTiles;

/// <summary>
/// A careful first-time player of the colour tiles: once it has taken in the announced colour on the indicator, it
/// runs with the joystick toward the nearest tile it sees showing that colour and lets go on it; otherwise it stands.
/// </summary>
sealed class CarefulTileRunner(HubRig hub, int seed) : IStagePolicy
{
    /// <summary>How far from a tile's middle the player counts as standing on it, in metres.</summary>
    const float onTile = 0.3f;

    /// <summary>How far the finger pulls the joystick, in pixels.</summary>
    const float pull = 100f;

    /// <summary>A run that gets no nearer its tile for this long tries another tile of the colour, in seconds.</summary>
    const double stuckSeconds = 1;

    /// <summary>A rival standing on a tile of the colour this near is knocked off first, in metres; at most this many a turn.</summary>
    const float knockReach = 2.5f;
    const int knocksPerTurn = 2;

    public FirstTimePlayer Player { get; } = new(hub.Run, seed);
    StandArea? goalTile;
    BotCharacter? rival;
    int knocks;
    readonly HashSet<StandArea> blocked = new();
    float bestDistance;
    double bestSince;

    static PerfectMatchManager Stage => PerfectMatchManager.Instance ?? throw new InvalidOperationException("no colour-tile game");

    static Vector2 Centre => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>Taps the menu's PLAY once it shows.</summary>
    public void Start()
    {
        var caption = Stage.uIPerfectMatch!.m_TapToPlay!.GetComponentsInChildren<Text>().Single(t => t.Value == "PLAY");
        Assert.True(Player.TapWhenSeen(caption), "PLAY never showed");
    }

    /// <summary>One frame: reads the indicator and the tiles, runs toward a tile of the announced colour, and lets the frame pass.</summary>
    public void Step()
    {
        var indicator = Stage.m_MeshRequire!;
        var shown = Player.Sight.Sees(indicator.GameObject);
        var colour = shown ? indicator.SharedMaterial : null;
        var runner = Stage.m_Player!.Transform.Position;
        Vector3? goal = null;
        if (Player.Noticed("announced", shown) && colour != null)
        {
            // The player keeps to the tile it picked while that tile still shows the colour.
            if (goalTile is not { m_Mesh: { } patch } || !patch.GameObject.ActiveInHierarchy || !Same(patch.SharedMaterial, colour)) Pick(colour, runner);
            // "Knock the others off!": a rival seen on a tile of the colour nearby is run into first.
            if (rival != null && rival.botStatus != BaseCharacter.BotStatus.Run && rival.botStatus != BaseCharacter.BotStatus.Idle)
            {
                if (rival.botStatus == BaseCharacter.BotStatus.Dead) knocks++;
                rival = null;
            }
            if (rival == null && knocks < knocksPerTurn) rival = Rival(colour, runner);
            goal = rival?.Transform.Position ?? goalTile?.Transform.Position;
        }
        else
        {
            goalTile = null;
            rival = null;
            knocks = 0;
            blocked.Clear();
        }
        var way = goal is { } tile ? new Vector3(tile.X - runner.X, 0f, tile.Z - runner.Z) : Vector3.Zero;
        if (goal != null && way.Length() < bestDistance - 0.05f)
        {
            bestDistance = way.Length();
            bestSince = Player.Now;
        }
        else if (goal != null && rival == null && Player.Now - bestSince > stuckSeconds && way.Length() >= onTile)
        {
            // Something stands in the way: another tile of the colour, if the player sees one.
            blocked.Add(goalTile!);
            Pick(colour!, runner);
            goal = goalTile?.Transform.Position;
            way = goal is { } other ? new Vector3(other.X - runner.X, 0f, other.Z - runner.Z) : Vector3.Zero;
        }
        if (way.Length() < onTile) Player.Release();
        else if (Player.Sight.Project(runner) is { } from && Player.Sight.Project(goal!.Value) is { } to)
        {
            // The joystick's ring goes down where the finger lands; the pull comes a frame later.
            if (!Player.Holding)
            {
                Player.Press(Centre);
                Player.Step();
            }
            Player.MoveTo(Centre + Vector2.Normalize(to - from) * pull);
        }
        Player.Step();
    }


    /// <summary>The nearest standing bot the player sees on a tile of the colour within reach, or null.</summary>
    BotCharacter? Rival(Material colour, Vector3 from) =>
        Stage.botsManager!.m_ListBot
            .Where(b => b.botStatus is BaseCharacter.BotStatus.Run or BaseCharacter.BotStatus.Idle && Player.Sight.Sees(b.GameObject))
            .Where(b => Vector3.Distance(b.Transform.Position, from) < knockReach)
            .Where(b => Stage.m_ListStandArea.Any(t => t.m_Mesh is { } patch && patch.GameObject.ActiveInHierarchy && Same(patch.SharedMaterial, colour)
                && Vector2.Distance(new Vector2(t.Transform.Position.X, t.Transform.Position.Z), new Vector2(b.Transform.Position.X, b.Transform.Position.Z)) < 0.6f))
            .MinBy(b => Vector3.Distance(b.Transform.Position, from));

    /// <summary>Picks the nearest tile the player sees showing the colour, other than those it found blocked.</summary>
    void Pick(Material colour, Vector3 from)
    {
        var seen = Stage.m_ListStandArea.Where(t => t.m_Mesh is { } patch && Player.Sight.Sees(patch.GameObject) && Same(patch.SharedMaterial, colour)).ToList();
        if (seen.Count == 0) return;
        if (seen.All(blocked.Contains)) blocked.Clear();
        goalTile = seen.Where(t => !blocked.Contains(t)).MinBy(t => Vector3.Distance(t.Transform.Position, from));
        bestDistance = float.MaxValue;
        bestSince = Player.Now;
    }

    // Every colour's material is tinted the same grey; its look is the material it draws with, named after the colour.
    static bool Same(Material? a, Material b) => a != null && (ReferenceEquals(a, b) || a.Name == b.Name);
}
