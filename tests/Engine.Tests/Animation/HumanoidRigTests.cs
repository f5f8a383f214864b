/*
 * Covers the humanoid rig from the animator's state down to where hands, feet and head end up.
 * Character and Walker supply a rig whose animator has a controller, and the tests then play
 * states, set the "Speed" parameter and step the runner before measuring bone positions. Rigs here
 * are left at the origin, so world Z directly tells how far a foot or hand is in front of or
 * behind the body. Other tests check name-to-pose lookup, blend tree arithmetic, allocation, and
 * the hat and hair slots without needing motion.
 */
using Engine;

namespace Engine.Tests.Animating;

public class HumanoidRigTests
{
    /// <summary>
    /// The closing step runs one frame with the controller in place, so callers receive a rig that
    /// has already been updated once.
    /// </summary>
    static (HumanoidRig, Animator) Character(HeadlessRunner run)
    {
        var rig = HumanoidBuilder.Build("Hero", new HumanoidOutfit { BackNumber = 7 });
        var animator = rig.GameObject.AddComponent<Animator>();
        animator.Controller = HumanoidBuilder.CreateController();
        run.Step();
        return (rig, animator);
    }

    // A character whose controller also has a "Locomotion" state mixing idle, walk and run by "Speed".
    static (HumanoidRig, Animator) Walker(HeadlessRunner run)
    {
        // Character's controller is swapped for a fresh one with the extra state. No step follows,
        // so the new controller first takes effect in the caller's own steps.
        var (rig, animator) = Character(run);
        var controller = HumanoidBuilder.CreateController();
        controller.BaseLayer.AddState("Locomotion", 1f, true).BlendBy("Speed").Add("Idle", 0f).Add("Walk", 1.4f).Add("Run", 4f);
        animator.Controller = controller;
        return (rig, animator);
    }

    [Fact]
    public void A_template_dresses_its_humanoid_with_a_hat_and_a_tool_in_hand_before_the_rig_wakes()
    {
        using var run = new HeadlessRunner();
        // Hat and tool are attached inside the template's factory, before the instance is stepped,
        // so the slot and hand must already exist when Build returns.
        var template = new Template("Guard", () =>
        {
            var rig = HumanoidBuilder.Build("Guard");
            rig.AttachHat(HumanoidBuilder.MakeHat(Color.Red));
            new GameObject("Tool").Transform.SetParent(rig.HandR!, false);
            return rig.GameObject;
        });

        var guard = template.Instantiate().GetComponent<HumanoidRig>()!;
        run.Step();

        Assert.Equal("Hat", Assert.Single(guard.HatSlot!.Children).Name);
        Assert.Contains(guard.HandR!.Children, t => t.Name == "Tool");
        // Inactive objects are searched too. A hat or tool left without a parent, or a second copy
        // of the guard, would add another name to this list.
        Assert.Equal(["Guard"], EngineObject.FindObjectsOfType<Transform>(true).Where(t => t.Parent == null).Select(t => t.Name));
    }

    [Fact]
    public void The_die_pose_lays_the_body_down_with_the_head_below_the_hips()
    {
        using var run = new HeadlessRunner();
        var (rig, animator) = Character(run);
        // The standing check comes first, so that the later head-below-hips result must come from
        // the pose change.
        Assert.True(rig.Head!.Position.Y > rig.Hips!.Position.Y + 0.4f);

        animator.CrossFade("Die", 0.1f);
        run.Run(1.5);
        Assert.Equal(HumanoidPose.Die, rig.CurrentPose);
        Assert.True(rig.Head.Position.Y < rig.Hips.Position.Y, $"head {rig.Head.Position.Y} hips {rig.Hips.Position.Y}");
        Assert.InRange(rig.Hips.Position.Y, 0.1f, 0.4f);
        // After another second the head must be in the same place, so the lying pose holds still
        // and does not loop or drift.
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
            // A negative product means one foot is in front of Z = 0 and the other behind. It must
            // hold in more than half of the 90 frames, since the feet also pass each other.
            if (l * r < 0f) opposed++;
        }
        Assert.True(spread > 0.5f, $"stride {spread}");
        Assert.True(opposed > 45);
        var slowPhase = rig.Phase;
        animator.SetFloat("Speed", 2.8f);
        run.Step(90);
        // Both stretches are 90 steps long, so the growth in phase compares the two rates.
        // Doubling the speed from 1.4 to 2.8 must advance it more than one and a half times as
        // far, with the first stretch counted from zero.
        Assert.True(rig.Phase - slowPhase > (slowPhase - 0f) * 1.5f);
    }

    /// <summary>
    /// Names match despite extra words, digits or prefixes. "SweepFall" must give Die although it
    /// contains "Fall", so which match wins matters, and a name with no known word gives Idle.
    /// </summary>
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

    // A rig reads its state's name at every change of state, which a crowd of rigs does many times a second.
    [Theory]
    [InlineData("Pull Rope", HumanoidPose.Pull, true)]
    [InlineData("Stand", HumanoidPose.Idle, true)]
    [InlineData("Empty", HumanoidPose.Idle, false)]
    public void A_state_name_read_again_gives_the_same_pose_and_allocates_nothing(string state, HumanoidPose pose, bool named)
    {
        // This first read happens outside the measurement, so whatever it may allocate is not
        // counted and only repeated reads have to be free.
        Assert.Equal(named, HumanoidPoses.TryFromStateName(state, out var first));
        Assert.Equal(pose, first);
        var differed = 0;
        var allocated = SteadyAllocation.Least(() =>
        {
            // Mismatches are counted and checked afterwards, which keeps the assertions' own
            // allocations out of the measured loop.
            for (var i = 0; i < 100; i++)
                if (HumanoidPoses.TryFromStateName(state, out var again) != named || again != pose) differed++;
        });
        Assert.Equal(0, differed);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_pose_change_blends_instead_of_snapping()
    {
        using var run = new HeadlessRunner();
        var (rig, _) = Character(run);
        run.Step(10);
        // The start position is copied before the pose changes, and both distances are taken from
        // it.
        var before = rig.HandR!.Position;
        rig.SetPose(HumanoidPose.Shoot);
        run.Step();
        var firstStep = Vector3.Distance(before, rig.HandR.Position);
        run.Run(0.5);
        var total = Vector3.Distance(before, rig.HandR.Position);
        Assert.True(total > 0.4f, $"arm raised by {total}");
        // The first frame may cover less than a quarter of the whole way. For a total of 0.4 that
        // is under 0.1, which a snap to the new pose would exceed.
        Assert.True(firstStep < total * 0.25f, $"first frame moved {firstStep} of {total}");
        // Shooting holds the right hand out in front at shoulder height.
        Assert.True(rig.HandR.Position.Z > 0.4f);
        Assert.InRange(rig.HandR.Position.Y, 1.2f, 1.6f);
    }

    /// <summary>
    /// Keeps the extremes over the frames: the widest gap between the feet, and the lowest and
    /// furthest back the right hand came. One bad frame is therefore enough to show, and the hand
    /// minimums start at the largest float so the first frame replaces them.
    /// </summary>
    static (float Stride, float LowestRightHand, float NearestRightHand) Watch(HeadlessRunner run, HumanoidRig rig, int frames)
    {
        float stride = 0f, lowest = float.MaxValue, nearest = float.MaxValue;
        for (var i = 0; i < frames; i++)
        {
            run.Step();
            stride = MathF.Max(stride, MathF.Abs(rig.FootL!.Position.Z - rig.FootR!.Position.Z));
            lowest = MathF.Min(lowest, rig.HandR!.Position.Y);
            nearest = MathF.Min(nearest, rig.HandR.Position.Z);
        }
        return (stride, lowest, nearest);
    }

    [Fact]
    public void An_upper_body_layer_shoots_while_the_base_layer_runs()
    {
        using var run = new HeadlessRunner();
        var (rig, animator) = Character(run);
        // Layers are addressed by index below: the base layer is 0 and "Arms" is 1. The mask
        // limits that layer to the upper body, leaving the legs to the run.
        var controller = HumanoidBuilder.CreateController();
        var arms = controller.AddLayer("Arms");
        arms.Mask = HumanoidBodyParts.UpperBody;
        arms.AddState("Empty");
        arms.AddState("Shoot", 0.5f, true);
        animator.Controller = controller;
        animator.Play("Run");
        animator.SetFloat("Speed", 4f);
        animator.Play("Shoot", 1);
        // The wait lets the arms reach the shooting pose before Watch begins. Its minimums would
        // otherwise catch the hand on its way up and fail.
        run.Run(0.5);

        var both = Watch(run, rig, 60);
        Assert.True(both.Stride > 0.5f, $"stride {both.Stride}");
        Assert.True(both.LowestRightHand > 1.15f && both.NearestRightHand > 0.35f, $"hand fell to {both.LowestRightHand}, came back to {both.NearestRightHand}");

        // At weight 0 the layer gives the arms back to the run, which swings them.
        animator.SetLayerWeight(1, 0f);
        // The same wait is needed in the other direction, though here the hand only has to come
        // back below 0.1 once, against staying beyond 0.35 while shooting.
        run.Run(0.5);
        var running = Watch(run, rig, 60);
        Assert.True(running.Stride > 0.5f);
        Assert.True(running.NearestRightHand < 0.1f, $"hand stayed out at {running.NearestRightHand}");

        // Its empty state poses nothing either.
        animator.SetLayerWeight(1, 1f);
        animator.Play("Empty", 1);
        run.Run(0.5);
        Assert.True(Watch(run, rig, 60).NearestRightHand < 0.1f);
    }

    /// <summary>
    /// Sorted thresholds are 0, 1.4 and 4. A value of 0.7 lies at 0.7 / 1.4 = 0.5 between the first
    /// two, and 2.7 at (2.7 - 1.4) / (4 - 1.4) = 0.5 between the last two. At or beyond an end both
    /// indices name the end motion with weight 0, and NaN falls to the first.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0, 0, 0f)]
    [InlineData(0.7f, 0, 1, 0.5f)]
    [InlineData(2.7f, 1, 2, 0.5f)]
    [InlineData(4f, 2, 2, 0f)]
    [InlineData(9f, 2, 2, 0f)]
    [InlineData(float.NaN, 0, 0, 0f)]
    public void A_blend_tree_mixes_the_two_motions_around_its_parameter(float value, int lower, int upper, float weight)
    {
        // The motions are added out of order on purpose of the next check: the tree must keep them
        // sorted by threshold, which the expected indices depend on.
        var tree = new BlendTree("Speed").Add("Run", 4f).Add("Idle", 0f).Add("Walk", 1.4f);
        Assert.Equal(new[] { "Idle", "Walk", "Run" }, tree.Children.Select(c => c.Motion));
        var mix = tree.Evaluate(value);
        Assert.Equal((lower, upper), (mix.Lower, mix.Upper));
        Assert.Equal(weight, mix.Weight, 3);
    }

    [Fact]
    public void A_locomotion_blend_strides_longer_as_the_speed_rises()
    {
        using var run = new HeadlessRunner();
        var (rig, animator) = Walker(run);
        animator.Play("Locomotion");
        var strides = new List<float>();
        // The speeds hit the three thresholds and the midpoint between walk and run, so the stride
        // must also grow inside a blend and not only from one motion to the next.
        foreach (var speed in new[] { 0f, 1.4f, 2.7f, 4f })
        {
            animator.SetFloat("Speed", speed);
            // Half a second passes before measuring, so the wider or narrower stride of the
            // previous speed does not leak into the maximum.
            run.Run(0.5);
            strides.Add(Watch(run, rig, 90).Stride);
        }
        Assert.True(strides[0] < 0.05f, $"standing stride {strides[0]}");
        Assert.True(strides[1] > 0.3f && strides[2] > strides[1] + 0.05f && strides[3] > strides[2] + 0.05f, string.Join(", ", strides));
        Assert.Equal(HumanoidPose.Run, rig.CurrentPose);
    }

    // A crowd of rigs changes state many times a second; following a change must not allocate.
    [Fact]
    public void A_rig_going_in_and_out_of_a_locomotion_blend_allocates_nothing()
    {
        using var run = new HeadlessRunner();
        var (rig, animator) = Walker(run);
        animator.SetFloat("Speed", 2f);
        // Each round enters the blend and leaves it again, with a step after each change so that
        // the rig follows both.
        void Switch(int times)
        {
            for (var i = 0; i < times; i++)
            {
                animator.Play("Locomotion");
                run.Step();
                animator.Play("Punch");
                run.Step();
            }
        }
        // Five unmeasured rounds come first, so one-time allocations are over before the twenty
        // measured rounds, which must allocate nothing.
        Switch(5);
        Assert.Equal(0, SteadyAllocation.Least(() => Switch(20)));
        animator.Play("Locomotion");
        run.Step();
        // At speed 2 the blend is (2 - 1.4) / 2.6, about 0.23 of the way from walk to run, so the
        // heavier motion, Walk, is the one reported.
        Assert.Equal(HumanoidPose.Walk, rig.CurrentPose);
    }

    [Fact]
    public void A_motion_added_to_a_blend_tree_after_its_poses_were_read_is_among_them()
    {
        var tree = new BlendTree("Speed").Add("Idle", 0f).Add("Run", 4f);
        // Reading Poses here matters: a list kept from this read would lack Walk after the next
        // Add. The new pose must also land between the others, by its threshold of 1.4.
        Assert.Equal(new[] { HumanoidPose.Idle, HumanoidPose.Run }, tree.Poses);
        tree.Add("Walk", 1.4f);
        Assert.Equal(new[] { HumanoidPose.Idle, HumanoidPose.Walk, HumanoidPose.Run }, tree.Poses);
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
        // Replacing a hat destroys the old object and does not merely detach it, so a caller must
        // not go on using a hat after attaching another.
        Assert.True(first.IsDestroyed);
        Assert.Same(rig.HatSlot, second.Transform.Parent);
        Assert.True(second.Transform.Position.Y > 1.7f);
        Assert.NotNull(rig.HairSlot!.Find("Hair"));
    }
}
