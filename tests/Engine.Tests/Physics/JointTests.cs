/*
 * Checks that a CharacterJoint holds its anchor point and stops a limb at its angle limits. With
 * no ConnectedBody the joint ties a body to a fixed point of the world; with one it ties two
 * bodies together. Each test samples or inspects poses after stepping, with small tolerances for
 * the solver's error.
 */
using Engine;

namespace Engine.Tests.Physics;

public class JointTests
{
    [Fact]
    public void Body_hung_from_a_world_point_swings_at_a_constant_distance()
    {
        using var run = new HeadlessRunner();
        var bob = Scene3D.DynamicSphere(new Vector3(2f, 5f, 0f), 0.2f, "bob");
        var joint = bob.GameObject.AddComponent<CharacterJoint>();
        // The anchor is in the bob's own space: (2, 5, 0) plus (-2, 0, 0) gives the pivot at (0,
        // 5, 0), so the arm is 2 long.
        joint.Anchor = new Vector3(-2f, 0f, 0f);
        var pivot = new Vector3(0f, 5f, 0f);

        var lowest = float.PositiveInfinity;
        var minLength = float.PositiveInfinity;
        var maxLength = 0f;
        for (var i = 0; i < 120; i++)
        {
            run.Step();
            var d = Vector3.Distance(bob.Transform.Position, pivot);
            minLength = MathF.Min(minLength, d);
            maxLength = MathF.Max(maxLength, d);
            lowest = MathF.Min(lowest, bob.Transform.Position.Y);
        }

        Assert.InRange(minLength, 1.9f, 2.01f);
        Assert.InRange(maxLength, 1.99f, 2.1f);
        // Released level with the pivot, the bob passes its lowest point one arm's length below
        // it, at 5 - 2 = 3.
        Assert.InRange(lowest, 2.9f, 3.1f);
    }

    [Fact]
    public void Joined_limbs_fall_together_and_do_not_push_each_other_apart()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var upper = Scene3D.DynamicBox(new Vector3(0f, 3f, 0f), new Vector3(0.3f, 1f, 0.3f), "upper");
        // The upper box ends at y = 2.5 and this one reaches 2.55. They overlap by 0.05 from the
        // start and would be forced apart if joined bodies collided.
        var lower = Scene3D.DynamicBox(new Vector3(0f, 2.05f, 0f), new Vector3(0.3f, 1f, 0.3f), "lower");
        var knee = lower.GameObject.AddComponent<CharacterJoint>();
        knee.ConnectedBody = upper;
        knee.Anchor = new Vector3(0f, 0.5f, 0f);
        // A sideways push to the upper box alone makes the pair topple instead of standing on end.
        upper.AddForce(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange);

        run.Run(3);

        // The knee starts at world y = 2.55, which is -0.45 in the upper box's space. Both points
        // coincide as long as the joint holds.
        var kneeUpper = upper.Transform.TransformPoint(new Vector3(0f, -0.45f, 0f));
        var kneeLower = lower.Transform.TransformPoint(knee.Anchor);
        Assert.True(Vector3.Distance(kneeUpper, kneeLower) < 0.08f, $"joint opened by {Vector3.Distance(kneeUpper, kneeLower)}");
        Assert.True(upper.Transform.Position.Y < 1f, "the pair should have toppled onto the floor");
        Assert.True(lower.Transform.Position.Y > 0.1f && upper.Transform.Position.Y > 0.1f);
    }

    /// <summary>
    /// Columns are the swing spin, the twist spin and the limit expected to be reached, in degrees.
    /// In the last case both spins act, and the wider swing limit of 30 decides.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, 30f)]
    [InlineData(0f, 8f, 20f)]
    [InlineData(16f, -6f, 30f)]
    public void Limb_spun_against_its_limits_stops_at_them(float swingSpin, float twistSpin, float limit)
    {
        using var run = new HeadlessRunner();
        var limb = new GameObject("limb");
        limb.Transform.Position = new Vector3(0f, 5f, 0f);
        var capsule = limb.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, -0.25f, 0f);
        capsule.Height = 0.5f;
        capsule.Radius = 0.05f;
        var body = limb.AddComponent<Rigidbody>();
        var joint = limb.AddComponent<CharacterJoint>();
        // The twist axis points down along the capsule, so spin about Y is twist and spin about X
        // is swing.
        joint.Axis = -Vector3.UnitY;
        joint.Swing1Limit = 30f;
        joint.Swing2Limit = 30f;
        joint.LowTwistLimit = -20f;
        joint.HighTwistLimit = 20f;
        run.Step();
        body.AngularVelocity = new Vector3(swingSpin, twistSpin, 0f);

        Span<(Vector3, float, float, int)> limits = stackalloc (Vector3, float, float, int)[3];
        var furthest = 0f;
        for (var i = 0; i < 120; i++)
        {
            run.Step();
            var n = joint.Limits(limb.Transform.WorldRotation, Quaternion.Identity, 10f, limits);
            // Only the first n entries belong to this call, as the buffer is reused each frame.
            // Item2 is an angle in radians.
            for (var k = 0; k < n; k++) furthest = MathF.Max(furthest, limits[k].Item2 * Mathf.Rad2Deg);
        }

        // The lower bound proves that the limb really swung out; without it a limb that never
        // moved would pass.
        Assert.InRange(furthest, limit * 0.5f, limit + 3f);
    }
}
