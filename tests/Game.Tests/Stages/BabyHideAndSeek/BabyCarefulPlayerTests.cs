using BHAS;
using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;

namespace Game.Tests.Stages.BabyHideAndSeek;

/// <summary>
/// A careful first-time player of the baby hide-and-seek, with a thumb on each half of the screen: taps PLAY and
/// the tutorial's pages, then turns the view towards the grown-up it sees nearest the middle of the screen and
/// crawls at it; seeing nobody, it looks round, and after a whole turn crawls on a little. It knows of the house
/// and the grown-ups only what the screen shows, and turns a reaction after it sees one.
/// </summary>
public class BabyCarefulPlayerTests
{
    const float turnPerFrame = 4f;

    static void Play(HubRig hub, FirstTimePlayer player, BabyRig rig)
    {
        Assert.True(player.TapWhenSeen(rig.Ui.tapToPlay!), "PLAY never showed");
        if (rig.Ui.tutorialBtn_1!.GameObject.ActiveInHierarchy) Assert.True(player.TapWhenSeen(rig.Ui.tutorialBtn_1), "NEXT never showed");
        if (rig.Ui.TutorialShown)
        {
            player.Wait(0.5);
            player.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
            player.Step(3);
        }
        var scanned = 0f;
        var roam = 0;
        Assert.True(player.PlayUntil(hub.ResultShown, 80, () =>
        {
            var seen = rig.Map.enemyAIs.Where(e => e != null && !e.GameObject.IsDestroyed && !e.isDeath)
                .Select(e => player.Sight.ScreenPoint(e.GameObject)).OfType<Vector2>()
                .OrderBy(p => MathF.Abs(p.X - Screen.Width / 2f)).ToList();
            var spotted = player.Noticed("grown-up", seen.Count > 0);
            if (roam > 0)
            {
                roam--;
                rig.Crawl(new Vector2(0f, 1f));
            }
            else if (spotted && seen.Count > 0)
            {
                scanned = 0f;
                var off = (seen[0].X - Screen.Width / 2f) / Screen.Width;
                rig.Look(Math.Clamp(off * 40f, -turnPerFrame, turnPerFrame) / rig.Movement.lookSpeed);
                rig.Crawl(MathF.Abs(off) < 0.15f ? new Vector2(0f, 1f) : Vector2.Zero);
            }
            else
            {
                rig.Look(turnPerFrame / rig.Movement.lookSpeed);
                rig.Crawl(Vector2.Zero);
                scanned += turnPerFrame;
                if (scanned >= 360f)
                {
                    scanned = 0f;
                    roam = 90;
                }
            }
            player.Step();
        }), "the play never ended");
        rig.Release();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_careful_first_time_player_wins_level_one_within_two_tries_and_the_hub_counts_it(int seed)
    {
        using var rig = BabyRig.Launch(seed: seed, tutorialSeen: false);
        var player = new FirstTimePlayer(rig.Run, seed);
        var won = rig.Hub.WinWithinTwoTries(player, () => Play(rig.Hub, player, rig));
        Assert.InRange(won, 1, 2);
        Assert.Equal((1, won - 1), rig.Hub.Counts(BabyHideAndSeekTemplate.StageId));
    }
}
