using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;
using SB;

namespace Game.Tests.Stages.CannonDodge;

/// <summary>
/// A careful first-time player of the cannon dodge: watches the red lines the cannons light, and once it takes in that
/// its runner stands on one, steers off to the side that clears every lit line and keeps inside the ring; off the lines it lets go.
/// </summary>
sealed class CarefulDodger(HubRig hub, int seed)
{
    /// <summary>How far from a line's middle the runner must stand to be clear of its shot, units.</summary>
    const float clearance = 3.2f;

    /// <summary>Where the runner keeps inside the ring, units from the middle.</summary>
    const float keepWithin = 16f;

    readonly FirstTimePlayer player = new(hub.Run, seed);
    Vector3 way;

    static ShootingBattle Stage => ShootingBattle.m_Instance!;
    static Character Runner => Stage.allCharacter[0];

    static Vector2 Thumb => new(Screen.Width / 2f, Screen.Height * 0.25f);

    /// <summary>Plays until the round ends.</summary>
    public void Play(float seconds)
    {
        for (var f = 0; f < seconds * 60f && Stage.state != GameState.End; f++)
        {
            var lines = LitLines().ToList();
            var at = Flat(Runner.Transform.Position);
            var onLine = lines.Any(l => Distance(at, l) < clearance);
            if (player.Noticed("on a red line", onLine))
            {
                // The thumb goes down, then pushes the way chosen as it went down until the runner is clear.
                if (!player.Holding)
                {
                    way = Escape(at, lines);
                    player.Press(Thumb);
                }
                else player.MoveTo(Thumb + new Vector2(way.X, way.Z) * 100f);
            }
            else player.Release();
            player.Step();
        }
        player.Release();
    }

    /// <summary>The red lines it sees: from each lit strip's cannon along the strip, some part of which shows past the runners.</summary>
    IEnumerable<(Vector3 From, Vector3 Along)> LitLines()
    {
        foreach (var slot in Stage.weaponContainer!.Children)
        {
            if (slot.GetComponentInChildren<Cannon>() is not { warning: { ActiveInHierarchy: true } warning }) continue;
            var from = Flat(warning.Transform.Position);
            var along = Vector3.Normalize(Flat(warning.Transform.Forward));
            var strip = warning.GetComponentInChildren<MeshRenderer>()!.Bounds;
            var reach = Vector3.Distance(Flat(strip.Center), from) * 2f;
            if (Enumerable.Range(1, 6).Any(k => player.Sight.Sees(from + along * (reach * k / 7f) + new Vector3(0f, 0.06f, 0f), warning)))
                yield return (from, along);
        }
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    static float Distance(Vector3 at, (Vector3 From, Vector3 Along) line)
    {
        var off = at - line.From;
        return (off - Vector3.Dot(off, line.Along) * line.Along).Length();
    }

    /// <summary>Of sixteen ways, the one whose next half second ends farthest from the nearest lit line inside the ring.</summary>
    static Vector3 Escape(Vector3 at, List<(Vector3 From, Vector3 Along)> lines)
    {
        var best = Vector3.Zero;
        var bestScore = float.NegativeInfinity;
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8f;
            var way = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var to = at + way * 4f;
            var score = lines.Count == 0 ? 0f : lines.Min(l => MathF.Min(Distance(to, l), clearance + 1f));
            if (to.Length() > keepWithin) score -= to.Length() - keepWithin;
            score -= 0.1f * to.Length() / keepWithin;
            if (score <= bestScore) continue;
            bestScore = score;
            best = way;
        }
        return best;
    }
}
