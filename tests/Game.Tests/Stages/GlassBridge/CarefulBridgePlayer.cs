using Bridge;
using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;

namespace Game.Tests.Stages.GlassBridge;

/// <summary>
/// A careful first-time player of the glass bridge: watches the safe path flash and keeps which pane of each row
/// turned green, then, each time its runner stands still again, taps the remembered pane of the row ahead (the end
/// platform after the last), a reaction time after it sees the runner stand and the flashing end.
/// </summary>
sealed class CarefulBridgePlayer(HubRig hub, int seed) : IStagePolicy
{
    public FirstTimePlayer Player { get; } = new(hub.Run, seed);
    readonly Dictionary<int, Glass> safeSeen = new();
    Vector3 lastRunnerAt;
    double tappedAt = double.NegativeInfinity;

    /// <summary>A tap that did not start a jump is tried again after this long, in seconds.</summary>
    const double tapAgainSeconds = 1.5;

    static SetUpBridge Bridge => SetUpBridge.Instance ?? throw new InvalidOperationException("no bridge");

    static PlayerManager Runner => PlayerManager.Instance ?? throw new InvalidOperationException("no runner");

    static IEnumerable<Glass> Panes => Bridge.GetComponentsInChildren<Glass>();

    /// <summary>Taps the menu's PLAY once it shows.</summary>
    public void Start()
    {
        safeSeen.Clear();
        Assert.True(Player.TapWhenSeen(UiControler.Instance!.BntPlay!), "PLAY never showed");
    }

    /// <summary>One frame: keeps the panes seen flashing, jumps once ready, and lets the frame pass.</summary>
    public void Step()
    {
        var flashing = false;
        foreach (var pane in Panes)
        {
            if (pane.ThisGlass is not { } look || !Green(look.Material.Color) || !Player.Sight.Sees(look.GameObject)) continue;
            safeSeen[pane.id] = pane;
            flashing = true;
        }
        var at = Runner.Transform.Position;
        var still = Player.Sight.Sees(Runner.GameObject) && Vector3.Distance(at, lastRunnerAt) < 0.005f;
        lastRunnerAt = at;
        // One tap per stand: the next waits until the runner has been seen off, or the tap plainly did nothing.
        if (!still) tappedAt = double.NegativeInfinity;
        var ready = Player.Noticed("ready", still && !flashing && safeSeen.Count > 0);
        if (ready && still && !flashing && Player.Now - tappedAt > tapAgainSeconds)
        {
            Jump(RowUnder(at) + 1);
            tappedAt = Player.Now;
        }
        Player.Step();
    }


    void Jump(int row)
    {
        var rows = Panes.Max(p => p.id) + 1;
        if (row >= rows)
        {
            Player.Tap(Bridge.EndGame!.GameObject);
            return;
        }
        // A row whose flash was missed is a guess: the left pane.
        var pane = safeSeen.GetValueOrDefault(row) ?? Panes.Where(p => p.id == row).OrderBy(p => p.Transform.Position.X).First();
        if (pane.ThisGlass is { } look) Player.Tap(look.GameObject);
    }

    /// <summary>The row of the pane nearest the runner's feet along the bridge; -1 on the start platform.</summary>
    static int RowUnder(Vector3 at)
    {
        var nearest = Panes.OrderBy(p => MathF.Abs(p.Transform.Position.Z - at.Z)).First();
        return MathF.Abs(nearest.Transform.Position.Z - at.Z) < 0.6f ? nearest.id : at.Z < nearest.Transform.Position.Z ? -1 : Panes.Max(p => p.id) + 1;
    }

    static bool Green(Color c) => c.G > 0.8f && c.R < 0.4f && c.B < 0.4f;
}
