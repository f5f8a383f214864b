using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerAirTests
{
    [Theory]
    [InlineData(0f, 5.27f, 0.35f, 0.70f)]
    [InlineData(8f, 8.46f, 0.45f, 0.90f)]
    public void A_jump_follows_its_curve_and_lands_on_the_first_frame_it_is_past_0_6_s_and_near_the_ground(float offset, float peak, float peakAt, float landsAt)
    {
        using var rig = RunnerRig.Start();
        var jumping = PlayerJumping.Instance!;
        jumping.StartJumping(offset);
        var (top, topAt, frames) = (0f, 0f, 0);
        while (jumping.isJumping && frames < 120)
        {
            Assert.True(rig.Player.isInvulnerable);
            rig.Run.Step();
            frames++;
            var y = rig.Player.Transform.Position.Y;
            if (y > top) (top, topAt) = (y, frames / 60f);
        }

        Assert.Equal(peak, top, 1);
        Assert.Equal(peakAt, topAt, 1);
        Assert.Equal(landsAt, frames / 60f, 1);
        Assert.Equal(0f, rig.Player.Transform.Position.Y);
        Assert.False(rig.Player.isInvulnerable);
    }

    [Fact]
    public void The_plain_jump_peaks_at_5_27_after_0_351_s_and_lands_after_0_699_s()
    {
        using var rig = RunnerRig.Start();
        var jumping = PlayerJumping.Instance!;
        jumping.StartJumping(0f);
        rig.Run.Step(21);
        Assert.Equal(5.27f, rig.Player.Transform.Position.Y, 2);
        rig.Run.Step(20);
        Assert.True(jumping.isJumping, "landed before 0.699 s");
        rig.Run.Step();
        Assert.False(jumping.isJumping);
    }

    [Fact]
    public void A_zipline_50_units_long_is_ridden_in_2_s_and_drops_the_player_onto_the_landing()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        var jumping = PlayerJumping.Instance!;
        var stick = new GameObject("Stick").Transform;
        var start = new Vector3(0f, 6.5f, 20f);
        stick.Position = start;
        var end = start + new Vector3(0f, 0f, 50f);
        var drop = new Vector3(0f, 0f, end.Z + 2f);

        rig.Player.isHanging = true;
        rig.Player.Transform.SetParent(stick, true);
        jumping.StartSlide(start, end, drop, stick);
        rig.Run.Step(119);
        Assert.True(stick.Position.Z < end.Z);
        Assert.True(rig.Player.isHanging);
        rig.Run.Step(2);
        Assert.Equal(end.Z, stick.Position.Z, 3);

        rig.Run.Run(0.35);
        Assert.False(rig.Player.isHanging);
        Assert.Equal(0f, rig.Player.Transform.Position.Y, 3);
        Assert.NotSame(stick, rig.Player.Transform.Parent);
    }

    [Theory]
    [InlineData(15, 2)]
    [InlineData(16, 1)]
    public void A_wall_row_opens_two_neighbouring_gaps_up_to_level_15_and_one_after(int level, int gaps)
    {
        using var rig = RunnerRig.Start(level);
        rig.StartRun();
        var walls = Enumerable.Range(0, 3).Select(i => new GameObject("Wall" + i).Transform).ToArray();
        var row = new GameObject("WallTrigger");
        row.Transform.Position = rig.Player.Transform.Position + new Vector3(0f, 1f, 0.5f);
        row.AddComponent<BoxCollider>().IsTrigger = true;
        var trigger = row.AddComponent<WallTrigger>();
        trigger.walls = walls;

        rig.Run.Run(0.8);

        var sunk = Enumerable.Range(0, 3).Where(i => walls[i].LocalPosition.Y < -5.9f).ToList();
        Assert.Equal(gaps, sunk.Count);
        if (gaps == 2) Assert.True(sunk[1] - sunk[0] == 1 || (sunk[0] == 0 && sunk[1] == 2), "the two gaps are not side by side");
        Assert.True(trigger.isTrigger);
    }
}
