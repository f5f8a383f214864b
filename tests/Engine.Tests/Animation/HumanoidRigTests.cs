using Engine;

namespace Engine.Tests.Animating;

public class HumanoidRigTests
{
    static (HumanoidRig, Animator) Character(HeadlessRunner run)
    {
        var rig = HumanoidBuilder.Build("Hero", new HumanoidOutfit { BackNumber = 7 });
        var animator = rig.GameObject.AddComponent<Animator>();
        animator.Controller = HumanoidBuilder.CreateController();
        run.Step();
        return (rig, animator);
    }

    [Fact]
    public void The_die_pose_lays_the_body_down_with_the_head_below_the_hips()
    {
        using var run = new HeadlessRunner();
        var (rig, animator) = Character(run);
        Assert.True(rig.Head!.Position.Y > rig.Hips!.Position.Y + 0.4f);

        animator.CrossFade("Die", 0.1f);
        run.Run(1.5);
        Assert.Equal(HumanoidPose.Die, rig.CurrentPose);
        Assert.True(rig.Head.Position.Y < rig.Hips.Position.Y, $"head {rig.Head.Position.Y} hips {rig.Hips.Position.Y}");
        Assert.InRange(rig.Hips.Position.Y, 0.1f, 0.4f);
        var lying = rig.Head.Position;
        run.Run(1);
        Assert.True(Vector3.Distance(lying, rig.Head.Position) < 1e-4f);
    }

    [Fact]
    public void Walking_swings_the_legs_in_opposition_and_faster_with_speed()
    {
        using var run = new HeadlessRunner();
        var (rig, animator) = Character(run);
        animator.Play("Walk");
        animator.SetFloat("Speed", 1.4f);
        var spread = 0f;
        var opposed = 0;
        for (var i = 0; i < 90; i++)
        {
            run.Step();
            var l = rig.FootL!.Position.Z;
            var r = rig.FootR!.Position.Z;
            spread = MathF.Max(spread, MathF.Abs(l - r));
            if (l * r < 0f) opposed++;
        }
        Assert.True(spread > 0.5f, $"stride {spread}");
        Assert.True(opposed > 45);
        var slowPhase = rig.Phase;
        animator.SetFloat("Speed", 2.8f);
        run.Step(90);
        Assert.True(rig.Phase - slowPhase > (slowPhase - 0f) * 1.5f);
    }

    [Theory]
    [InlineData("Run Fast", HumanoidPose.Run)]
    [InlineData("Falling 2", HumanoidPose.Fall)]
    [InlineData("SweepFall", HumanoidPose.Die)]
    [InlineData("Victory", HumanoidPose.Victory)]
    [InlineData("Dance 3", HumanoidPose.Dance)]
    [InlineData("isRun", HumanoidPose.Run)]
    [InlineData("Empty", HumanoidPose.Idle)]
    public void State_names_pick_their_pose(string state, HumanoidPose pose) =>
        Assert.Equal(pose, HumanoidPoses.FromStateName(state));

    [Fact]
    public void A_pose_change_blends_instead_of_snapping()
    {
        using var run = new HeadlessRunner();
        var (rig, _) = Character(run);
        run.Step(10);
        var before = rig.HandR!.Position;
        rig.SetPose(HumanoidPose.Shoot);
        run.Step();
        var firstStep = Vector3.Distance(before, rig.HandR.Position);
        run.Run(0.5);
        var total = Vector3.Distance(before, rig.HandR.Position);
        Assert.True(total > 0.4f, $"arm raised by {total}");
        Assert.True(firstStep < total * 0.25f, $"first frame moved {firstStep} of {total}");
        // Shooting holds the right hand out in front at shoulder height.
        Assert.True(rig.HandR.Position.Z > 0.4f);
        Assert.InRange(rig.HandR.Position.Y, 1.2f, 1.6f);
    }

    [Fact]
    public void Hats_and_hair_sit_in_their_slots_and_a_new_hat_replaces_the_old()
    {
        using var run = new HeadlessRunner();
        var (rig, _) = Character(run);
        var first = HumanoidBuilder.MakeHat(Color.Red);
        rig.AttachHat(first);
        var second = HumanoidBuilder.MakeHat(Color.Blue);
        rig.AttachHat(second);
        run.Step();
        Assert.True(first.IsDestroyed);
        Assert.Same(rig.HatSlot, second.Transform.Parent);
        Assert.True(second.Transform.Position.Y > 1.7f);
        Assert.NotNull(rig.HairSlot!.Find("Hair"));
    }
}
