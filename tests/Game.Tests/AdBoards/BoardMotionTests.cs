/*
 * Checks how an ad board moves with its target: when it follows in height, how fast, and how it
 * turns. Following builds a rig with one board at z 5 and a target at z -3, both at height 0. The
 * tests move the target, run game time and compare the board's position or direction. The caller
 * must dispose the returned rig.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.AdBoards;

public class BoardMotionTests
{
    static (BoardRig rig, GameObject target, BaseAdCanvasObject board) Following(int lookAt = 0, bool follow = true)
    {
        var rig = new BoardRig(() => PlayerPrefs.SetString("cf_list_adcanvas", "0"));
        rig.Service.isDeviceStrong = false;
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, -3f);
        var board = rig.Gen(new Vector3(0f, 0f, 5f), target: target.Transform, lookAt: lookAt, follow: follow)!;
        return (rig, target, board);
    }

    /// <summary>
    /// A rise or fall of 0.8 is ignored. Once a move leaves the band the board goes the whole way,
    /// to 3 and not to 3 less the band.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0f)]
    [InlineData(-0.8f, 0f)]
    [InlineData(3f, 3f)]
    [InlineData(-2.5f, -2.5f)]
    public void A_following_board_ignores_moves_inside_the_band_and_tracks_the_rest(float rise, float expected)
    {
        var (rig, target, board) = Following();
        using var _ = rig;
        target.Transform.Position += new Vector3(0f, rise, 0f);
        rig.Run.Run(1.0);
        Assert.Equal(expected, board.Transform.Position.Y, 3);
        Assert.Equal(0f, board.Transform.Position.X, 3);
        Assert.Equal(5f, board.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_rise_of_three_takes_the_board_up_at_seven_and_a_half_units_a_second_and_then_it_stops()
    {
        var (rig, target, board) = Following();
        using var _ = rig;
        target.Transform.Position += new Vector3(0f, 3f, 0f);
        rig.Run.Run(0.2);
        // At 7.5 units a second, 0.2 seconds give 1.5; the margin allows for whole frames. The
        // full rise takes 0.4 seconds, so at 0.45 the board has arrived, and the last run shows
        // that it does not overshoot.
        Assert.InRange(board.Transform.Position.Y, 1.3f, 1.7f);
        rig.Run.Run(0.25);
        Assert.Equal(3f, board.Transform.Position.Y, 3);
        rig.Run.Run(1.0);
        Assert.Equal(3f, board.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_target_sinking_back_slowly_leaves_the_board_about_one_unit_higher_and_a_sudden_drop_leaves_it_where_it_was()
    {
        var (rig, target, board) = Following();
        using var _ = rig;
        target.Transform.Position += new Vector3(0f, 3f, 0f);
        rig.Run.Run(1.0);
        // Sixty steps of 0.05 bring the target back to 0. The board follows down only while the
        // gap is outside the band, so it comes to rest about one unit above.
        for (var i = 0; i < 60; i++)
        {
            target.Transform.Position -= new Vector3(0f, 0.05f, 0f);
            rig.Run.Step();
        }
        rig.Run.Run(1.0);
        Assert.InRange(board.Transform.Position.Y, 0.95f, 1.1f);

        target.Transform.Position += new Vector3(0f, 3f, 0f);
        rig.Run.Run(1.0);
        var high = board.Transform.Position.Y;
        Assert.True(high > 2.5f, $"the board should have followed up, it is at {high}");
        // Here the fall of 2.5 happens within one frame and the board keeps its height, although
        // the same fall from the starting height is followed in the theory above.
        target.Transform.Position = new Vector3(0f, 0.5f, -3f);
        rig.Run.Run(1.0);
        Assert.Equal(high, board.Transform.Position.Y, 3);
    }

    [Fact]
    public void Without_following_the_board_stays_at_its_height()
    {
        var (rig, target, board) = Following(follow: false);
        using var _ = rig;
        target.Transform.Position += new Vector3(0f, 4f, 0f);
        rig.Run.Run(1.0);
        Assert.Equal(0f, board.Transform.Position.Y, 3);
    }

    [Fact]
    public void Look_state_two_turns_towards_the_target_once_and_state_one_keeps_turning()
    {
        var (rig, target, once) = Following(lookAt: 2, follow: false);
        using var _ = rig;
        var always = rig.Gen(new Vector3(-6f, 0f, 5f), target: target.Transform, lookAt: 1)!;
        // The height of 7 must not tilt the boards, as only the horizontal direction counts.
        target.Transform.Position = new Vector3(0f, 7f, -3f);
        rig.Run.Step();
        AssertFaces(once, target);
        AssertFaces(always, target);
        // The state of the board that turns once falls back to 0 after its turn, which is why the
        // next move leaves it alone.
        Assert.Equal(0, once.stateLoockat);

        target.Transform.Position = new Vector3(8f, 0f, 5f);
        rig.Run.Step();
        // The first target lay straight along negative z, a yaw of 180. Repeat folds the angle
        // into one turn, so -180 would pass as well.
        Assert.Equal(180f, Mathf.Repeat(once.Transform.EulerAngles.Y, 360f), 2);
        AssertFaces(always, target);
    }

    /// <summary>
    /// The board must stand upright and point within about 2.6 degrees of the target, seen from
    /// above. The target must not be straight above or below the board, or there is no direction to
    /// compare.
    /// </summary>
    static void AssertFaces(BaseAdCanvasObject board, GameObject target)
    {
        var flat = target.Transform.Position - board.Transform.Position;
        flat.Y = 0f;
        var forward = board.Transform.Forward;
        Assert.Equal(0f, forward.Y, 3);
        Assert.True(Vector3.Dot(Vector3.Normalize(flat), forward) > 0.999f, $"forward {forward} does not point at {flat}");
    }
}
