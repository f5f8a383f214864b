using CrossRoad;
using Engine;
using Game.Tests.Hub;

namespace Game.Tests.Stages.CrossRoad;

/// <summary>
/// A careful first-time player of the road: looks at the lit crossing line and the character, and holds the screen
/// while the line shows green or the character already stands past it; what it sees reaches its finger 0.3-0.42 s
/// later.
/// </summary>
sealed class SignalWalker(HubRig hub, int seed)
{
    const float minReaction = 0.3f, maxReaction = 0.42f;
    readonly Random spread = new(seed);
    readonly Queue<(double At, bool Hold)> seen = new();
    bool held;

    static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>Plays until the play ends or <paramref name="seconds"/> pass.</summary>
    public void Play(float seconds)
    {
        var player = PlayerController.Instance!;
        for (var frame = 0; frame < seconds * 60f && player.playerDie; frame++)
        {
            var now = Time.Seconds;
            seen.Enqueue((now + minReaction + spread.NextDouble() * (maxReaction - minReaction), WantsToWalk(player)));
            var hold = held;
            while (seen.Count > 0 && seen.Peek().At <= now) hold = seen.Dequeue().Hold;
            if (hold != held)
            {
                if (hold) hub.Run.Input.Press(Middle); else hub.Run.Input.Release();
                held = hold;
            }
            hub.Run.Step();
        }
        if (held) hub.Run.Input.Release();
        held = false;
    }

    static bool WantsToWalk(PlayerController player)
    {
        var line = GameManage.Instance!.GameObject.GetComponentsInChildren<CrossingSignal>().FirstOrDefault(s => s.Lit);
        if (line == null) return true;
        var green = line.lamp!.Material.Color == line.goColor;
        return green || player.Transform.Position.Z > line.Transform.Position.Z;
    }
}
