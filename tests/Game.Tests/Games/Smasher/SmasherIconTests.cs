/*
 * Checks where the icons that point to bots out of view are placed, and how they are handed out
 * and reused. ParentBotDirect.EdgePoint turns an angle into a place on the frame border;
 * setDirection then puts the icon there, moved aside where the leaderboard is in the way. The
 * first test needs only the formula, while the others run a level 4 fight for its real layout.
 */
using Engine;
using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

public class SmasherIconTests
{
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(180f, -1f, 0f)]
    [InlineData(-90f, 0f, -1f)]
    [InlineData(45f, 1f, 1f)]
    [InlineData(-45f, 1f, -1f)]
    [InlineData(135f, -1f, 1f)]
    public void An_icon_rides_the_frame_border_with_its_corners_at_the_diagonals(float angle, float x, float y)
    {
        // The centre is (10, 20) and the border lies 240 and 120 from it, so 45 degrees gives the
        // corner (250, 140).
        var p = ParentBotDirect.EdgePoint(angle, new Vector2(10f, 20f), new Vector2(240f, 120f));
        Assert.Equal(10f + x * 240f, p.X, 3);
        Assert.Equal(20f + y * 120f, p.Y, 3);
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(125f)]
    [InlineData(135f)]
    [InlineData(150f)]
    [InlineData(170f)]
    public void An_icon_toward_the_top_left_goes_round_the_leaderboard_instead_of_covering_its_rows(float angle)
    {
        using var arena = ArenaRig.Fight(4);
        var frame = arena.Flow.layoutPlay!.ParentBotDirect!;
        var board = RectTransform.Of(arena.Flow.layoutPlay.LeaderboarGame!.GameObject);
        Assert.True(board.GameObject.ActiveInHierarchy);
        var icon = frame.getDirectFree(0)!;
        icon.show();
        icon.setDirection(angle);
        var plain = ParentBotDirect.EdgePoint(angle, frame.PosOrigin, frame.SizeRect);
        // The layout must be brought up to date before the screen rectangles are read.
        Canvas.ForceUpdateCanvases();
        var dot = RectTransform.Of(icon.GameObject).ScreenRect;
        var rows = board.ScreenRect;
        Assert.False(dot.Overlaps(rows), $"the icon at {angle} degrees covers the leaderboard");
        // It leaves its edge only as far as the board needs: along the top edge or down the left one.
        var moved = new Vector2(icon.Transform.LocalPosition.X, icon.Transform.LocalPosition.Y);
        // Exact equality is meant: an icon slid along one edge keeps the other coordinate
        // untouched.
        Assert.True(moved.X == plain.X || moved.Y == plain.Y, "the icon moved off both lines");
    }

    [Fact]
    public void At_most_three_bots_out_of_view_show_icons_and_freed_icons_are_reused()
    {
        using var arena = ArenaRig.Fight(4);
        arena.Run.Step(2);
        var frame = arena.Flow.layoutPlay!.ParentBotDirect!;
        var bots = arena.Flow._listEnemy;
        Assert.Equal(bots.Count, frame.listIconDirect.Count(i => i.IsUsing));
        var shown = frame.listIconDirect.Count(i => i.GameObject.ActiveSelf);
        Assert.InRange(shown, 1, 3);
        var bot = bots[0].baseChar!;
        bot.BeDamage(Type_Job.Captain, 1000f);
        var made = frame.listIconDirect.Count;
        // Both counts are read after the death: the icons still in use must again equal the bots
        // listed.
        Assert.Equal(made - bots.Count, frame.listIconDirect.Count(i => !i.IsUsing));
        var again = frame.getDirectFree(1);
        // An unchanged count shows that a free icon was handed out and none was made.
        Assert.Equal(made, frame.listIconDirect.Count);
        Assert.Equal(0f, again!.Transform.LocalEulerAngles.Z, 3);
    }
}
