using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;
using IG;

namespace Game.Tests.Stages.Impostor;

/// <summary>
/// A careful first-time player of the impostor arena: taps PLAY, then, a reaction time after each look, pulls the stick
/// towards the character it sees nearest its own on the screen (or where the arrow points when it sees none), and away
/// from any character whose drawn cone points at it from close by. It knows only what the screen shows.
/// </summary>
public class ImpostorCarefulPlayerTests
{
    /// <summary>How far the finger pulls the stick from where it went down, in pixels.</summary>
    const float stickPull = 160f;

    /// <summary>A character facing the player from within this many lengths of its drawn cone is to be kept away from.</summary>
    const float wariness = 2.5f;

    /// <summary>Its drawn cone pointing within this many degrees of the player, a character has turned on it.</summary>
    const float facingDegrees = 50f;

    static void Play(HubRig hub, FirstTimePlayer player)
    {
        var stage = ImpostorTests.Stage;
        var play = stage.startButton!.GetComponentsInChildren<Text>().First(t => t.Value == "PLAY");
        Assert.True(player.TapWhenSeen(play), "PLAY never showed");
        var stickAt = new Vector2(Screen.Width / 2f, Screen.Height * 0.35f);
        player.PlayUntil(hub.ResultShown, 80, () =>
        {
            if (stage.gameState != 1f)
            {
                player.Release();
                player.Step();
                return;
            }
            var way = Look(player, stage);
            player.Wait(Reaction.MinimumSeconds + Reaction.SpreadSeconds);
            if (way is not { } w)
            {
                player.Release();
                return;
            }
            if (!player.Holding)
            {
                player.Press(stickAt);
                player.Step();
            }
            player.MoveTo(stickAt + w * stickPull);
        });
        player.Release();
    }

    /// <summary>The way to pull the stick on what the screen shows now.</summary>
    static Vector2? Look(FirstTimePlayer player, ImposterGame stage)
    {
        var me3 = stage.player!.Transform.Position;
        if (player.Sight.Project(me3) is not { } me) return null;
        var seen = new List<(Vector2 At, Vector2 Facing, float Cone)>();
        foreach (var other in stage.otherGuys.OfType<IGOtherRunAround>())
        {
            if (player.Sight.ScreenPoint(other.GameObject) is null || player.Sight.Project(other.Transform.Position) is not { } at) continue;
            var tip = player.Sight.Project(other.Transform.Position + other.Transform.Forward * other.maxDistance);
            seen.Add((at, tip is { } t ? t - at : Vector2.Zero, tip is { } t2 ? Vector2.Distance(t2, at) : 0f));
        }
        var threat = seen.Where(s => s.Cone > 0f && Vector2.Distance(s.At, me) < wariness * s.Cone
                && Vector2.Dot(Vector2.Normalize(me - s.At), Vector2.Normalize(s.Facing)) > MathF.Cos(facingDegrees * MathF.PI / 180f))
            .OrderBy(s => Vector2.Distance(s.At, me)).ToList();
        if (threat.Count > 0)
        {
            // Off to the side of its cone, which is quicker out of it than straight back.
            var away = Vector2.Normalize(me - threat[0].At);
            var side = new Vector2(-threat[0].Facing.Y, threat[0].Facing.X);
            if (Vector2.Dot(side, away) < 0f) side = -side;
            return Vector2.Normalize(away + Vector2.Normalize(side));
        }
        if (seen.Count > 0) return Vector2.Normalize(seen.MinBy(s => Vector2.Distance(s.At, me)).At - me);
        var arrow = stage.player.arrow!;
        if (!arrow.GameObject.ActiveInHierarchy || player.Sight.Project(arrow.Position + arrow.Forward * 1.5f) is not { } head) return null;
        return Vector2.Normalize(head - me);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_careful_first_time_player_wins_level_one_within_two_tries_and_the_hub_counts_it(int seed)
    {
        using var hub = ImpostorTests.Launch(seed: seed);
        var player = new FirstTimePlayer(hub.Run, seed);
        var won = hub.WinWithinTwoTries(player, () => Play(hub, player));
        Assert.InRange(won, 1, 2);
        Assert.Equal((1, won - 1), hub.Counts(ImpostorTemplate.StageId));
    }
}
