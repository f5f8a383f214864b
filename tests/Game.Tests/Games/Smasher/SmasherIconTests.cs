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
        var p = ParentBotDirect.EdgePoint(angle, new Vector2(10f, 20f), new Vector2(240f, 120f));
        Assert.Equal(10f + x * 240f, p.X, 3);
        Assert.Equal(20f + y * 120f, p.Y, 3);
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
        Assert.Equal(made - bots.Count, frame.listIconDirect.Count(i => !i.IsUsing));
        var again = frame.getDirectFree(1);
        Assert.Equal(made, frame.listIconDirect.Count);
        Assert.Equal(0f, again!.Transform.LocalEulerAngles.Z, 3);
    }
}
