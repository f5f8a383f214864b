using CrossRoad;
using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;

namespace Game.Tests.Stages.CrossRoad;

/// <summary>
/// A careful first-time player of the road: looks at the lit crossing line and the character, and holds the screen
/// while it takes the line to be green or sees the character already past it, a reaction time behind the screen.
/// </summary>
sealed class SignalWalker(HubRig hub, int seed)
{
    readonly FirstTimePlayer player = new(hub.Run, seed);

    static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>Plays until the play ends or <paramref name="seconds"/> pass.</summary>
    public void Play(float seconds)
    {
        var character = PlayerController.Instance!;
        for (var frame = 0; frame < seconds * 60f && character.playerDie; frame++)
        {
            var line = GameManage.Instance!.GameObject.GetComponentsInChildren<CrossingSignal>().FirstOrDefault(s => s.Lit);
            var green = line != null && SeesLine(line) && line.lamp!.Material.Color == line.goColor;
            var past = line == null || character.Transform.Position.Z > line.Transform.Position.Z;
            var go = player.Noticed("green", green);
            if (player.Noticed("past the line", past) || go) player.Press(Middle);
            else player.Release();
            player.Step();
        }
        player.Release();
    }

    // The character standing at the line hides its middle; its ends show either side.
    bool SeesLine(CrossingSignal line)
    {
        var at = line.Transform.Position;
        return new[] { TimedRoadTemplate.RoadLeft + 1f, at.X, TimedRoadTemplate.RoadRight - 1f }.Any(x => player.Sight.Sees(at with { X = x }, line.GameObject));
    }
}
