using Engine;
using Game.Tests.Players;
using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

/// <summary>
/// Level 1 as a first-time player meets it: it taps PLAY once it sees it, then, a reaction time after each look, drags
/// the stick towards the rival nearest its fighter on the screen (or towards an edge icon when none is in sight) and
/// lets go to smash once that rival stands inside the reach drawn on the ground.
/// </summary>
public class SmasherFirstTimePlayerTests
{
    /// <summary>How far the finger pulls the stick from where it went down, in pixels.</summary>
    const float stickPull = 160f;

    /// <summary>Of the reach drawn on the ground, the share of its screen radius a rival must stand within before the player lets go.</summary>
    const float reachShare = 0.6f;

    /// <summary>A rival this far off the way the drawn reach points, in degrees, stands outside it.</summary>
    const float fanHalfDegrees = 35f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_first_time_player_who_walks_up_to_each_rival_and_lets_go_wins_level_one(int seed)
    {
        using var arena = ArenaRig.Start(1, seed);
        var player = new FirstTimePlayer(arena.Run, seed);
        Assert.True(player.TapWhenSeen(arena.Flow.mainScreen!.btnPlay!), "no PLAY to tap");
        var win = arena.Flow.popupWin!;
        var until = player.Now + 90;
        var stickAt = new Vector2(Screen.Width / 2f, Screen.Height * 0.3f);
        while (!player.Sight.Sees(win) && player.Now < until)
        {
            if (arena.State != GAME_STATE.GS_PLAYING || arena.Player.IsDead)
            {
                player.Release();
                player.Step();
                continue;
            }
            var look = Look(player, arena);
            player.Wait(Reaction.MinimumSeconds + Reaction.SpreadSeconds);
            if (look is not { } seen)
            {
                player.Release();
                continue;
            }
            if (seen.InReach)
            {
                // Letting go strikes; with the finger already up, the SMASH button does.
                if (player.Holding) player.Release();
                else player.Tap(arena.Flow.layoutPlay!.btnAtk!);
                player.Wait(0.8);
                continue;
            }
            player.Press(stickAt);
            player.Step();
            player.MoveTo(stickAt + seen.Way * stickPull);
            player.Wait(0.25);
        }
        player.Release();
        Assert.True(player.Sight.Sees(win), $"the player did not win level 1: {arena.Bots.Count(b => !b.IsDead)} rivals stand");
        Assert.Equal("VICTORY!", player.Sight.Reads(win.GetComponentsInChildren<Text>().First(t => t.Name == "Title")));
    }

    /// <summary>Where the player would steer on what the screen shows now, and whether the rival nearest stands in reach.</summary>
    static (Vector2 Way, bool InReach)? Look(FirstTimePlayer player, ArenaRig arena)
    {
        if (player.Sight.ScreenPoint(arena.Player.Transform.Position, arena.Player.GameObject) is not { } me) return null;
        var rivals = arena.Bots.Where(b => !b.IsDead).Select(b => player.Sight.ScreenPoint(b.Transform.Position, b.GameObject)).OfType<Vector2>().ToList();
        if (rivals.Count > 0)
        {
            var nearest = rivals.OrderBy(r => Vector2.Distance(r, me)).First();
            var off = nearest - me;
            var (radius, facing) = Reach(player, arena);
            var inFan = radius > 0f && off.Length() < reachShare * radius && Vector2.Dot(Vector2.Normalize(off), facing) > MathF.Cos(fanHalfDegrees * MathF.PI / 180f);
            return (Vector2.Normalize(off), inFan);
        }
        // No rival in sight: the edge icons point to them.
        var icons = arena.Flow.layoutPlay!.ParentBotDirect!.listIconDirect.Where(i => player.Sight.Sees(i)).ToList();
        if (icons.Count == 0) return null;
        var icon = RectTransform.Of(icons[0].GameObject).ScreenRect.Center;
        return (Vector2.Normalize(icon - me), false);
    }

    /// <summary>The screen radius of the reach drawn on the ground in front of the player's fighter, and the way it points on the screen.</summary>
    static (float Radius, Vector2 Facing) Reach(FirstTimePlayer player, ArenaRig arena)
    {
        var range = arena.Player.mRangeAttackCtrl!.GameObject.GetComponentsInChildren<Renderer>().Where(r => r.IsActiveAndEnabled).ToList();
        if (range.Count == 0 || player.Sight.Project(arena.Player.Transform.Position) is not { } me) return (0f, Vector2.Zero);
        var bounds = range[0].Bounds;
        if (player.Sight.Project(new Vector3(bounds.Center.X, 0f, bounds.Center.Z)) is not { } middle || Vector2.Distance(middle, me) < 1f) return (0f, Vector2.Zero);
        var corners = new[] { bounds.Min, bounds.Max, new Vector3(bounds.Min.X, 0f, bounds.Max.Z), new Vector3(bounds.Max.X, 0f, bounds.Min.Z) };
        var radius = corners.Select(c => player.Sight.Project(new Vector3(c.X, 0f, c.Z))).OfType<Vector2>().Select(p => Vector2.Distance(p, me)).DefaultIfEmpty(0f).Max();
        return (radius, Vector2.Normalize(middle - me));
    }
}
