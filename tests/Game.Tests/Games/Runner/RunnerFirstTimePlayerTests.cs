using Engine;
using Game.Tests.Players;
using Orvan;

namespace Game.Tests.Games.Runner;

/// <summary>
/// Level 1 as a first-time player meets it: it taps START once it sees it, holds a finger on the glass and, every
/// look, drags towards the painted arrow nearest ahead of its runner on the screen, a reaction time after the look.
/// It knows nothing of the track but what the camera shows.
/// </summary>
public class RunnerFirstTimePlayerTests
{
    /// <summary>How far the finger goes for each pixel between the runner and the arrow it steers by, on the screen.</summary>
    const float dragGain = 1.6f;

    /// <summary>Arrows this close in height on the screen stand in one row: the player picks the one nearest its runner.</summary>
    const float rowPixels = 40f;

    /// <summary>Seconds between two looks at the road while nothing is to be done.</summary>
    const double lookSeconds = 0.15;

    /// <summary>How the play of one try ended.</summary>
    enum Outcome { Won, Fell, Lost }

    [Fact]
    public void A_first_time_player_steering_by_the_arrows_wins_level_one_within_two_tries_and_an_idle_one_falls_into_the_fork()
    {
        using (var idle = RunnerRig.Start())
        {
            var player = new FirstTimePlayer(idle.Run, 11);
            Assert.True(player.TapWhenSeen(idle.Ui.menuUI!.startBtn!), "no START to tap");
            Assert.True(idle.Run.StepUntil(() => idle.Player.isDead, 60 * 20), "a player who never steers was not lost");
            Assert.InRange(idle.Player.Transform.Position.Z, 140f, 200f);
        }

        foreach (var seed in new[] { 1, 2, 3 })
        {
            using var rig = RunnerRig.Start();
            var player = new FirstTimePlayer(rig.Run, seed);
            var first = Play(rig, player);
            if (first == Outcome.Won) continue;
            Assert.Equal(Outcome.Fell, first);
            Assert.True(player.TapWhenSeen(rig.LosePanel.GetComponentInChildren<ButtonController>()!), "no TRY AGAIN to tap");
            Assert.Equal(Outcome.Won, Play(rig, player));
        }
    }

    /// <summary>One try from the menu to its end, played only on what the screen shows.</summary>
    static Outcome Play(RunnerRig rig, FirstTimePlayer player)
    {
        player.Forget();
        Assert.True(player.TapWhenSeen(rig.Ui.menuUI!.startBtn!), "no START to tap");
        var arrows = rig.Track.GetComponentsInChildren<Transform>().Where(t => t.Name == "Arrow").Select(t => t.GameObject).ToList();
        var rest = new Vector2(Screen.Width / 2f, Screen.Height * 0.3f);
        var finger = rest;
        player.Press(finger);
        var until = player.Now + 60;
        while (player.Now < until)
        {
            if (rig.Player.isDead)
            {
                player.Release();
                return rig.Run.StepUntil(() => rig.LosePanel.ActiveSelf, 60 * 4) ? Outcome.Fell : throw new InvalidOperationException("dead without a lose panel");
            }
            if (rig.ResultPanel.GameObject.ActiveInHierarchy)
                return rig.ResultPanel.battleResult!.Value == RewardPanel.VictoryTitle ? Outcome.Won : Outcome.Lost;
            if (rig.Game.gameStates != GAMESTATES.INGAME)
            {
                // The battle fights by itself once the runner stands in the arena.
                player.Release();
                player.Step();
                continue;
            }
            if (Correction(player, rig, arrows) is not { } pixels)
            {
                player.Wait(lookSeconds);
                continue;
            }
            // What was seen reaches the hand a reaction time later.
            player.Wait(Reaction.MinimumSeconds + Reaction.SpreadSeconds);
            var next = finger.X + pixels;
            if (next < 20f || next > Screen.Width - 20f)
            {
                player.Release();
                player.Step();
                finger = rest;
                player.Press(finger);
                player.Step();
                next = finger.X + pixels;
            }
            for (var i = 1; i <= 6; i++)
            {
                player.MoveTo(new Vector2(finger.X + pixels * i / 6f, finger.Y));
                player.Step();
            }
            finger = new Vector2(next, finger.Y);
        }
        return Outcome.Lost;
    }

    /// <summary>The drag, in pixels, that brings the runner under the nearest arrow it sees ahead; null when it is under it or sees none.</summary>
    static float? Correction(FirstTimePlayer player, RunnerRig rig, List<GameObject> arrows)
    {
        if (player.Sight.ScreenPoint(rig.Player.Transform.Position, rig.Player.GameObject) is not { } feet) return null;
        var ahead = arrows.Select(a => player.Sight.ScreenPoint(a)).OfType<Vector2>().Where(p => p.Y > feet.Y + 10f).ToList();
        if (ahead.Count == 0) return null;
        var nearest = ahead.Min(p => p.Y);
        var aim = ahead.Where(p => p.Y < nearest + rowPixels).OrderBy(p => MathF.Abs(p.X - feet.X)).First();
        var off = aim.X - feet.X;
        return MathF.Abs(off) < 12f ? null : off * dragGain;
    }
}
