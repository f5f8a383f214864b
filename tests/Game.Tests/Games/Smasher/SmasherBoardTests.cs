/*
 * Checks how fighters are ranked on the leaderboard and how the player's kills are announced.
 * Every test opens a quiet arena with ArenaRig.Fight, so no bot thinks and no shield is up. The
 * ranking tests write currPointGrow straight into the fighters and then call checkLeaderBoard,
 * which has to come before any look at listRankPlayer or the rows. The announcement test feeds
 * kills through addBotBeKillByMain and settles them with checkTypeKill.
 */
using Engine;
using tolvex.smasher;
using Engine.Tests;

namespace Game.Tests.Games.Smasher;

public class SmasherBoardTests
{
    [Fact]
    public void The_leaderboard_ranks_the_living_by_points_crowns_the_leader_and_gives_the_dead_player_rank_0()
    {
        using var arena = ArenaRig.Fight(4);
        var flow = arena.Flow;
        var board = flow.layoutPlay!.LeaderboarGame!;
        Assert.True(board.GameObject.ActiveInHierarchy);
        Assert.Same(arena.Player.Transform, flow.CrownRank!.Transform.Parent);
        Assert.Equal("You", board.ArrayRankPlayers[0].txtName!.Value);

        var bots = arena.Bots;
        // The points 90, 70 and 60 put the player second between two bots, and the score label
        // reads 20 less than the points: 50 for 70.
        bots[3].currPointGrow = 90f;
        bots[7].currPointGrow = 60f;
        arena.Player.currPointGrow = 70f;
        flow.checkLeaderBoard(false);
        Assert.Equal([bots[3], arena.Player, bots[7]], flow.listRankPlayer.Take(3));
        // The ranking is cut to five, although the bots indexed here and the player already make
        // more than five living fighters.
        Assert.Equal(5, flow.listRankPlayer.Count);
        Assert.Same(bots[3].Transform, flow.CrownRank.Transform.Parent);
        Assert.Equal("2", board.RankPlayerMain!.txtRank!.Value);
        Assert.Equal("50", board.RankPlayerMain.txtScore!.Value);
        Assert.Equal(bots[3].getName(), board.ArrayRankPlayers[0].txtName!.Value);

        // The board is refreshed after the death, since the assertions read what that refresh
        // leaves behind.
        arena.Player.BeDamage(Type_Job.Captain, 1000f);
        flow.checkLeaderBoard(false);
        Assert.False(board.RankPlayerMain.txtRank.GameObject.ActiveSelf, "a dead player still shows a rank");
        Assert.DoesNotContain(arena.Player, flow.listRankPlayer.Take(5));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_player_s_name_shows_once_marked_among_the_leaders_or_in_its_own_row_below_them(int botsAhead)
    {
        using var arena = ArenaRig.Fight(4);
        var flow = arena.Flow;
        var board = flow.layoutPlay!.LeaderboarGame!;
        var bots = arena.Bots;
        arena.Player.currPointGrow = 50f;
        // The bots ahead get 80, 81 and so on against the player's 50, so botsAhead is also the
        // player's zero-based place: with 2 ahead, the name belongs in row 2.
        for (var i = 0; i < botsAhead; i++) bots[i].currPointGrow = 80f + i;
        flow.checkLeaderBoard(false);

        var shown = board.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy && t.Value == "You").ToList();
        Assert.Single(shown);
        // A place beyond the last row turns on RankPlayerMain instead, so the name is never on
        // screen twice.
        var listed = botsAhead < board.ArrayRankPlayers.Count;
        Assert.Equal(!listed, board.RankPlayerMain!.GameObject.ActiveInHierarchy);
        if (listed) Assert.Same(board.ArrayRankPlayers[botsAhead].txtName, shown[0]);
        Assert.Equal(board.nameColourPlayer, shown[0].Color);
        Assert.All(board.ArrayRankPlayers.Select(r => r.txtName!).Where(t => t != shown[0]), t => Assert.Equal(board.nameColour, t.Color));
    }

    [Fact]
    public void Equal_points_keep_the_living_order_and_a_board_set_again_at_every_growth_allocates_little()
    {
        using var arena = ArenaRig.Fight(4);
        var flow = arena.Flow;
        var bots = arena.Bots;
        // The points are given in the order 5, 2, 6, yet the expected ranking is 2, 5, 6: a tie is
        // settled by the order of the list, not by who scored first.
        bots[5].currPointGrow = 80f;
        bots[2].currPointGrow = 80f;
        bots[6].currPointGrow = 80f;
        flow.checkLeaderBoard(false);
        Assert.Equal([bots[2], bots[5], bots[6]], flow.listRankPlayer.Take(3));

        // These rebuilds run before the measurement, so that first-use allocations are not counted
        // against the limit for one rebuild.
        for (var i = 0; i < 50; i++) flow.checkLeaderBoard(false);
        var perBoard = SteadyAllocation.Least(() =>
        {
            for (var i = 0; i < 100; i++) flow.checkLeaderBoard(false);
        }) / 100;
        Assert.True(perBoard < 200, $"{perBoard} B a board rebuild");
        Assert.Equal([bots[2], bots[5], bots[6]], flow.listRankPlayer.Take(3));
    }

    [Fact]
    public void With_fewer_than_five_alive_the_living_move_to_the_front_and_the_rest_show_as_out()
    {
        using var arena = ArenaRig.Fight(2);
        var flow = arena.Flow;
        var bots = arena.Bots;
        // Two bots and the player stay alive, so rows 0 to 2 keep their rank label and row 3 loses
        // it.
        foreach (var b in bots.Skip(2)) b.BeDamage(Type_Job.Captain, 1000f);
        bots[1].currPointGrow = 40f;
        bots[0].currPointGrow = 30f;
        flow.checkLeaderBoard(false);
        Assert.Equal([bots[1], bots[0], arena.Player], flow.listRankPlayer.Take(3));
        var rows = flow.layoutPlay!.LeaderboarGame!.ArrayRankPlayers;
        Assert.True(rows[2].txtRank!.GameObject.ActiveSelf);
        Assert.False(rows[3].txtRank!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each number is the kills of one blow. In 3, 1 the single kill follows a hit and is Perfect;
    /// in 1, 0, 1 the miss between them makes the last kill start again at Good.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1 }, new[] { TYPE_KILL.Multi, TYPE_KILL.Perfect })]
    [InlineData(new[] { 5 }, new[] { TYPE_KILL.Utra })]
    [InlineData(new[] { 2, 0, 4 }, new[] { TYPE_KILL.Double, TYPE_KILL.Utra })]
    [InlineData(new[] { 1, 0, 1 }, new[] { TYPE_KILL.Good, TYPE_KILL.Good })]
    public void Each_killing_blow_of_the_player_is_announced_by_its_kills_and_a_miss_breaks_the_chain(int[] kills, TYPE_KILL[] shown)
    {
        using var arena = ArenaRig.Fight(4);
        var flow = arena.Flow;
        var text = flow.layoutPlay!.textKill!;
        var seen = new List<string>();
        foreach (var k in kills)
        {
            // Hiding the caption first makes its active state tell whether this blow showed one; a
            // blow with 0 kills adds nothing to seen.
            text.Hide();
            for (var i = 0; i < k; i++) flow.addBotBeKillByMain();
            flow.checkTypeKill();
            Assert.Equal(0, flow.countBotKill);
            if (text.GameObject.ActiveSelf) seen.Add(text.txtKill!.Value);
        }
        var expected = shown.Select(TextKill.Caption).ToList();
        // A single kill after a miss is Good or Great at random.
        Assert.Equal(expected.Count, seen.Count);
        for (var i = 0; i < seen.Count; i++)
            if (shown[i] == TYPE_KILL.Good) Assert.Contains(seen[i], new[] { "GOOD!", "GREAT!" });
            else Assert.Equal(expected[i], seen[i]);
        // The second show comes at 0.5 s. At 1.3 s the text is still up, only 0.8 s after that
        // show, and at 1.6 s it is gone, so the delay counts from the latest show.
        text.show(TYPE_KILL.Great);
        arena.Run.Run(0.5);
        text.show(TYPE_KILL.Great);
        arena.Run.Run(0.8);
        Assert.True(text.GameObject.ActiveSelf, "a second show did not restart the delay");
        arena.Run.Run(0.3);
        Assert.False(text.GameObject.ActiveSelf);
    }
}
