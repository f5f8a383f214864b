/*
 * Drives humanoid ragdolls through a headless physics world and measures how they fall, rest,
 * recover and push other bodies. Character builds a posed rig on a floor with its ragdoll still
 * off, and the tests then call TurnOn, with or without a blow, and step the world. Worst and
 * DeepestFold turn the state of the joints and colliders into single numbers that can be held
 * against tolerances. One further test bounds the memory allocated while ten ragdolls fall
 * together.
 */
using Engine;
using Engine.Tests.Physics;

namespace Engine.Tests.Animating;

public class HumanoidRagdollTests
{
    /// <summary>
    /// The pose is set before the ragdoll component is added, and no step is run here, so callers
    /// must step the world themselves before they rely on a settled pose.
    /// </summary>
    static (HumanoidRig Rig, HumanoidRagdoll Ragdoll) Character(HumanoidPose pose)
    {
        Scene3D.Floor();
        var rig = HumanoidBuilder.Build();
        rig.SetPose(pose);
        return (rig, rig.GameObject.AddComponent<HumanoidRagdoll>());
    }

    // What a level does when its losers fall: ten ragdolls at once, a hundred and ten bodies and a hundred joints.
    [Fact]
    public void Ten_ragdolls_falling_in_a_new_world_add_no_room_for_their_bodies_joints_or_colliders()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        run.Step();
        var ragdolls = new List<HumanoidRagdoll>();
        for (var i = 0; i < 10; i++)
        {
            var rig = HumanoidBuilder.Build();
            // The figures stand 0.8 apart in X, from -4 to 3.2, and alternate between 0 and 0.6 in
            // Z, with their roots raised to 1.5.
            rig.Transform.Position = new Vector3(i * 0.8f - 4f, 1.5f, i % 2 * 0.6f);
            ragdolls.Add(rig.GameObject.AddComponent<HumanoidRagdoll>());
        }
        run.Step();
        // Heights are taken after a step but before TurnOn, so each ragdoll is compared with its
        // own start.
        var standing = ragdolls.Select(r => r.Hips!.Transform.Position.Y).ToList();
        foreach (var r in ragdolls) r.TurnOn();
        var allocated = SteadyAllocation.Bytes(() => run.Step(90));

        // Checking that each one dropped by more than 1 keeps the allocation bound meaningful:
        // ragdolls that never fell would make few contacts and could pass it for nothing.
        for (var i = 0; i < ragdolls.Count; i++) Assert.True(ragdolls[i].Hips!.Transform.Position.Y < standing[i] - 1f, $"ragdoll {i} did not fall");
        // The new contact pairs and the contacts' blocks past the first 256; with room for 64 bodies, 64 colliders
        // and 16 joints and limits it was 174 KB.
        Assert.True(allocated <= 132 * 1024, $"{allocated} bytes while ten ragdolls fell");
    }

    /// <summary>How far past its limits (radians) and apart at its anchors each joint of the ragdoll is now.</summary>
    static (float Over, float Stretch) Worst(HumanoidRagdoll ragdoll)
    {
        // One buffer outside the loop serves each joint in turn. Only the first n entries belong
        // to the current joint, and the rest may be left from an earlier one.
        Span<(Vector3, float, float, int)> limits = stackalloc (Vector3, float, float, int)[3];
        var over = 0f;
        var stretch = 0f;
        foreach (var j in ragdoll.GetComponentsInChildren<CharacterJoint>())
        {
            var n = j.Limits(j.Transform.WorldRotation, j.ConnectedBody!.Transform.WorldRotation, 10f, limits);
            // Both maxima start at zero, so a joint inside its limits, where the difference is
            // negative, adds nothing.
            for (var i = 0; i < n; i++) over = MathF.Max(over, limits[i].Item2 - limits[i].Item3);
            j.WorldPoints(out var own, out var connected);
            stretch = MathF.Max(stretch, Vector3.Distance(own, connected));
        }
        return (over, stretch);
    }

    /// <summary>The deepest overlap between two bones that no joint links.</summary>
    static float DeepestFold(HumanoidRagdoll ragdoll)
    {
        // Linked bones are left out because they meet at their joint and may overlap there. Each
        // pair is stored as the joint's own body, then the connected one.
        var joined = ragdoll.GetComponentsInChildren<CharacterJoint>().Select(j => (j.GetComponent<Rigidbody>()!, j.ConnectedBody!)).ToHashSet();
        Span<ContactCandidate> points = stackalloc ContactCandidate[ShapeContacts.MaxPoints];
        var deepest = 0f;
        var c = ragdoll.Colliders;
        // Starting k at i + 1 visits each pair once. With 11 bones that is 55 pairs, of which the
        // 10 joined ones are skipped.
        for (var i = 0; i < c.Count; i++)
            for (var k = i + 1; k < c.Count; k++)
            {
                // Bodies and Colliders are read with the same index, so this relies on both lists
                // holding the bones in the same order.
                var a = ragdoll.Bodies[i];
                var b = ragdoll.Bodies[k];
                // The set is ordered but list order need not match joint direction, so both orders
                // are looked up.
                if (joined.Contains((a, b)) || joined.Contains((b, a))) continue;
                var n = ShapeContacts.Collide(c[i].CurrentShape(), c[k].CurrentShape(), 0f, points, out _);
                for (var p = 0; p < n; p++) deepest = MathF.Max(deepest, points[p].Depth);
            }
        return deepest;
    }

    [Theory]
    [InlineData(HumanoidPose.Idle, 0f)]
    [InlineData(HumanoidPose.Run, 0f)]
    [InlineData(HumanoidPose.Run, 60f)]
    [InlineData(HumanoidPose.Punch, 90f)]
    public void Ragdoll_falls_and_rests_without_stretching_a_joint_or_breaking_a_limit(HumanoidPose pose, float blow)
    {
        using var run = new HeadlessRunner();
        var (rig, ragdoll) = Character(pose);
        run.Step(45);

        // The blow pushes towards negative Z at a point high on the front of the torso, so it also
        // tips the body over. A blow of 0 leaves a plain fall.
        ragdoll.TurnOn(new Vector3(0f, 0f, -blow), rig.Torso!.Position + new Vector3(0f, 0.35f, 0.12f));
        var worstOver = 0f;
        var worstStretch = 0f;
        // The worst values are gathered after each step, because a joint that gives way on impact
        // may have recovered by the end.
        for (var i = 0; i < 300; i++)
        {
            run.Step();
            var (over, stretch) = Worst(ragdoll);
            worstOver = MathF.Max(worstOver, over);
            worstStretch = MathF.Max(worstStretch, stretch);
        }

        Assert.All(ragdoll.Bodies, b => Assert.True(b.IsSleeping(), $"{b.Name} is still moving"));
        Assert.True(ragdoll.Hips!.Transform.Position.Y < 0.4f, "the character lies on the floor");
        Assert.InRange(worstStretch, 0f, 0.06f);
        Assert.InRange(worstOver * Mathf.Rad2Deg, 0f, 30f);
        // While falling, a limit may be passed by up to 30 degrees, but at rest by no more than
        // 10.
        Assert.InRange(Worst(ragdoll).Over * Mathf.Rad2Deg, 0f, 10f);
        Assert.InRange(DeepestFold(ragdoll), 0f, 0.03f);
    }

    [Fact]
    public void Blow_throws_the_ragdoll_its_way_and_turning_off_stands_the_character_where_it_lies()
    {
        using var run = new HeadlessRunner();
        var (rig, ragdoll) = Character(HumanoidPose.Idle);
        run.Step(10);
        Assert.Equal(11, ragdoll.Bodies.Count);
        Assert.All(ragdoll.Bodies, b => Assert.True(b.IsKinematic));

        // This time the push is forward and lands behind the torso, so the hips must end up at
        // positive Z.
        ragdoll.TurnOn(new Vector3(0f, 0f, 120f), rig.Torso!.Position + new Vector3(0f, 0.3f, -0.12f));
        Assert.False(rig.Enabled);
        run.Run(3);
        // Saved before TurnOff, since the rig must afterwards stand at this Z while its hips
        // return to standing height.
        var lying = ragdoll.Hips!.Transform.Position;
        Assert.True(lying.Z > 0.5f, $"the hips landed at {lying}");

        ragdoll.TurnOff();
        run.Step(2);
        Assert.True(rig.Enabled);
        Assert.All(ragdoll.Bodies, b => Assert.True(b.IsKinematic));
        Assert.Equal(lying.Z, rig.Transform.Position.Z, 3);
        Assert.InRange(rig.Hips!.Position.Y, 0.85f, 1.05f);

        // A second round on the same character must leave the counts at 11 colliders and 10
        // joints, which shows that switching adds no duplicates.
        ragdoll.TurnOn();
        ragdoll.TurnOff();
        Assert.Equal(11, rig.GetComponentsInChildren<Collider>().Length);
        Assert.Equal(10, rig.GetComponentsInChildren<CharacterJoint>().Length);
    }

    [Fact]
    public void Running_character_knocks_a_crate_with_its_animated_limbs()
    {
        using var run = new HeadlessRunner();
        var (rig, _) = Character(HumanoidPose.Run);
        var crate = Scene3D.DynamicBox(new Vector3(0f, 0.3f, 1.2f), new Vector3(0.6f));
        run.Step(10);

        for (var i = 0; i < 60; i++)
        {
            // The ragdoll stays off, so the limbs move only by animation and by this shift. Sixty
            // shifts of 0.05 carry the rig 3 units, well past the crate's start at 1.2, so a crate
            // left in place would end up behind it.
            rig.Transform.Position += new Vector3(0f, 0f, 3f / 60f);
            run.Step();
        }

        Assert.True(crate.Transform.Position.Z > rig.Transform.Position.Z, "the crate was pushed ahead, not walked through");
    }
}
