/*
 * Runs rigid bodies through falling, sliding, rolling, pushing and sleeping, and compares the
 * outcome with simple mechanics. Scenes are built inside a HeadlessRunner, advanced, and then read
 * back through the Transform and the body's velocities. Run takes seconds, Step takes frames, and
 * StepUntil waits on the physics world's own step count where a result depends on fixed steps of
 * 0.02 s. Contact results are checked as ranges, because resting bodies may sink in or hover
 * slightly. Tests of pure motion set gravity to zero to isolate one effect.
 */
using Engine;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("lying capsule", 0.5f)]
    [InlineData("standing capsule", 1f)]
    public void Body_falls_and_rests_on_a_box_floor_at_its_half_height(string shape, float halfHeight)
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var go = new GameObject(shape);
        go.Transform.Position = new Vector3(0.3f, 3f, -0.2f);
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>(); break;
            case "sphere": go.AddComponent<SphereCollider>(); break;
            default:
                var c = go.AddComponent<CapsuleCollider>();
                // Direction selects the capsule's long axis: 0 is X, so it lies and rests at its
                // radius of 0.5, and 1 is Y, so it stands at half its height, 1.
                c.Direction = shape == "lying capsule" ? 0 : 1;
                break;
        }
        var body = go.AddComponent<Rigidbody>();
        // An upright capsule balances on a single point, so without frozen rotation it could tip
        // over and rest at 0.5 instead.
        if (shape == "standing capsule") body.FreezeRotation = true;

        run.Run(3);

        Assert.InRange(go.Transform.Position.Y, halfHeight - 0.02f, halfHeight + 0.01f);
        Assert.InRange(MathF.Abs(go.Transform.Position.X - 0.3f), 0f, 0.05f);
        Assert.True(body.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Box_dropped_tilted_onto_a_box_settles_flat_on_top_of_it()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        Scene3D.Box(new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), name: "plinth");
        var tile = Scene3D.DynamicBox(new Vector3(0.1f, 3f, 0f), new Vector3(0.5f, 0.05f, 0.5f), "tile");
        tile.Transform.EulerAngles = new Vector3(30f, 20f, 45f);

        run.Run(4);

        // The plinth's top is at y = 1 and the tile is 0.05 thick, which puts its centre at 1.025
        // when flat.
        Assert.InRange(tile.Transform.Position.Y, 1.015f, 1.03f);
        // The tumbling tile may land on either face, so both up and down count as flat.
        Assert.True(Vector3.Dot(tile.Transform.Up, Vector3.UnitY) > 0.999f || Vector3.Dot(tile.Transform.Up, Vector3.UnitY) < -0.999f);
        Assert.True(tile.IsSleeping());
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void Round_body_rolls_down_a_rotated_box_ramp_on_its_surface(string shape)
    {
        using var run = new HeadlessRunner();
        // A positive turn about Z raises the +X end, so downhill is toward -X.
        var ramp = Scene3D.Box(new Vector3(0f, 2f, 0f), new Vector3(12f, 0.5f, 4f), new Vector3(0f, 0f, 20f), "ramp");
        var go = new GameObject(shape);
        go.Transform.Position = new Vector3(3f, 5f, 0f);
        if (shape == "sphere") go.AddComponent<SphereCollider>();
        else
        {
            var c = go.AddComponent<CapsuleCollider>();
            // The long axis lies along Z, across the slope, so the capsule can roll instead of
            // sliding lengthwise.
            c.Direction = 2;
        }
        go.AddComponent<Rigidbody>();

        run.Run(1.5);

        // Distance from the ramp's top plane, measured along its normal.
        var normal = ramp.Transform.Up;
        // Half the ramp's thickness of 0.5 along its normal gives a point on the surface. A round
        // body of radius 0.5 should keep its centre that far from the plane.
        var top = ramp.Transform.Position + normal * 0.25f;
        var height = Vector3.Dot(go.Transform.Position - top, normal);
        Assert.InRange(height, 0.47f, 0.52f);
        Assert.True(go.Transform.Position.X < 1.5f, $"did not roll downhill: {go.Transform.Position}");
    }

    [Fact]
    public void Friction_holds_a_box_on_a_gentle_ramp_and_lets_it_slide_on_a_steep_one()
    {
        using var run = new HeadlessRunner();
        // Holding at 15° takes a friction coefficient of at least tan 15° = 0.27, while at 45°
        // anything below 1 slides. The ramps are 10 apart in Z, so the two boxes don't disturb
        // each other.
        var gentle = Scene3D.Box(new Vector3(0f, 2f, 0f), new Vector3(8f, 0.5f, 3f), new Vector3(0f, 0f, 15f), "gentle");
        var steep = Scene3D.Box(new Vector3(0f, 2f, 10f), new Vector3(8f, 0.5f, 3f), new Vector3(0f, 0f, 45f), "steep");
        // The offset of 0.8 less half the ramp (0.25) and half the box (0.3) leaves a drop of
        // 0.25, which the 0.6 allowance below has to cover as well.
        var a = Scene3D.DynamicBox(gentle.Transform.Position + gentle.Transform.Up * 0.8f, new Vector3(0.6f));
        a.Transform.WorldRotation = gentle.Transform.WorldRotation;
        var b = Scene3D.DynamicBox(steep.Transform.Position + steep.Transform.Up * 0.8f, new Vector3(0.6f));
        b.Transform.WorldRotation = steep.Transform.WorldRotation;
        var startA = a.Transform.Position;
        var startB = b.Transform.Position;

        run.Run(1);

        Assert.True(Vector3.Distance(a.Transform.Position, startA) < 0.6f, $"gentle ramp box moved {Vector3.Distance(a.Transform.Position, startA)}");
        Assert.True(startB.Y - b.Transform.Position.Y > 1f, "steep ramp box should slide down");
    }

    /// <summary>
    /// Force and Acceleration act over one 0.02 s step, the other two at once, and only Force and
    /// Impulse divide by the mass of 2: 0.1, 0.2, 5 and 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.02f * 10f / 2f)]
    [InlineData(ForceMode.Acceleration, 0.02f * 10f)]
    [InlineData(ForceMode.Impulse, 10f / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_velocity_by_mass_and_step_as_documented(ForceMode mode, float expected)
    {
        using var run = new HeadlessRunner();
        Engine.Physics.Gravity = Vector3.Zero;
        var body = Scene3D.DynamicSphere(Vector3.Zero, 0.5f);
        body.Mass = 2f;
        // Drag would slow the body between the push and the reading.
        body.Drag = 0f;
        run.Step();
        body.AddForce(new Vector3(10f, 0f, 0f), mode);

        // Counts fixed steps, not frames. A force that stayed on for a second step would also show
        // up here, as 0.2 instead of 0.1 for ForceMode.Force.
        run.StepUntil(() => run.World.GetSystem<PhysicsWorld>().StepCount >= 2);

        Assert.Equal(expected, body.Velocity.X, 3);
    }

    [Fact]
    public void Frozen_axes_keep_their_position_and_rotation_under_pushes()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var body = Scene3D.DynamicBox(new Vector3(0f, 0.5f, 0f), Vector3.One);
        body.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotation;
        run.Step(5);
        // The push is off centre and has equal X and Z parts. Unconstrained, it would move the box
        // along both axes and spin it, so only the constraints can explain a result with Z motion
        // alone.
        body.AddForceAtPosition(new Vector3(50f, 0f, 50f), body.Transform.Position + new Vector3(0.5f, 0.4f, 0f), ForceMode.Impulse);

        run.Run(0.5);

        Assert.Equal(0f, body.Transform.Position.X, 4);
        Assert.True(body.Transform.Position.Z > 1f);
        Assert.True(Rotation.Angle(body.Transform.WorldRotation, Quaternion.Identity) < 0.01f);
    }

    [Fact]
    public void Spin_about_up_turns_the_right_axis_toward_minus_forward()
    {
        using var run = new HeadlessRunner();
        Engine.Physics.Gravity = Vector3.Zero;
        var body = Scene3D.DynamicSphere(Vector3.Zero, 0.5f);
        body.AngularDrag = 0f;
        body.AngularVelocity = new Vector3(0f, 1f, 0f);

        // Ten steps of 0.02 s at 1 rad/s make 0.2 rad, which turns the right axis from (1, 0, 0)
        // to about (0.98, 0, -0.2).
        run.StepUntil(() => run.World.GetSystem<PhysicsWorld>().StepCount >= 10);

        var right = body.Transform.Right;
        Assert.Equal(MathF.Cos(0.2f), right.X, 2);
        Assert.Equal(-MathF.Sin(0.2f), right.Z, 2);
    }

    [Fact]
    public void Explosion_pushes_bodies_away_inside_its_radius_only()
    {
        using var run = new HeadlessRunner();
        Engine.Physics.Gravity = Vector3.Zero;
        var near = Scene3D.DynamicSphere(new Vector3(2f, 0f, 0f), 0.5f, "near");
        var far = Scene3D.DynamicSphere(new Vector3(-8f, 0f, 0f), 0.5f, "far");
        run.Step();

        // The near ball is 2 from the centre and the far one 8, with a radius of 5. No step
        // follows, so an impulse must show in Velocity immediately.
        foreach (var b in new[] { near, far }) b.AddExplosionForce(100f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);

        Assert.True(near.Velocity.X > 0f);
        Assert.Equal(0f, near.Velocity.Y, 4);
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void Kinematic_body_moved_by_MovePosition_pushes_a_dynamic_box_and_ignores_gravity()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var pusher = Scene3D.DynamicBox(new Vector3(-2f, 0.5f, 0f), Vector3.One, "pusher");
        pusher.IsKinematic = true;
        var crate = Scene3D.DynamicBox(new Vector3(0f, 0.5f, 0f), Vector3.One);
        var x = -2f;
        for (var i = 0; i < 120; i++)
        {
            x += 3f / 60f;
            // The target is summed up in x and not read back from the body, so it doesn't depend
            // on how far the body has got. After 120 frames of 0.05 it reaches -2 + 6 = 4.
            pusher.MovePosition(new Vector3(x, 0.5f, 0f));
            run.Step();
        }

        Assert.Equal(0.5f, pusher.Transform.Position.Y, 4);
        // Two unit boxes touch with centres 1 apart; 0.95 leaves room for slight overlap.
        Assert.True(crate.Transform.Position.X > pusher.Transform.Position.X + 0.95f);
        Assert.True(crate.Transform.Position.X > 2.5f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void Resting_body_sleeps_and_falls_again_when_its_support_is_destroyed()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor(-5f);
        var shelf = Scene3D.Box(new Vector3(0f, -0.5f, 0f), new Vector3(3f, 1f, 3f), name: "shelf");
        var crate = Scene3D.DynamicBox(new Vector3(0f, 0.5f, 0f), Vector3.One);
        run.Run(2);
        // Sleep has to be confirmed first, because the point is that losing the support wakes a
        // body that is no longer being simulated.
        Assert.True(crate.IsSleeping());

        EngineObject.Destroy(shelf.GameObject);
        // Falling 5 units takes about 1 s, which leaves half a second to settle at -5 + 0.5 =
        // -4.5.
        run.Run(1.5);

        Assert.InRange(crate.Transform.Position.Y, -4.52f, -4.48f);
    }

    [Fact]
    public void Moving_the_transform_teleports_a_resting_body_which_then_falls()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var crate = Scene3D.DynamicBox(new Vector3(0f, 0.5f, 0f), Vector3.One);
        run.Run(2);

        // By now the crate has had two seconds to come to rest, so writing the transform must both
        // move the body and set it falling again from the new place.
        crate.Transform.Position = new Vector3(4f, 3f, 0f);
        run.Run(2);

        Assert.Equal(4f, crate.Transform.Position.X, 2);
        Assert.InRange(crate.Transform.Position.Y, 0.48f, 0.51f);
    }

    /// <summary>
    /// Builds a pile of alternating boxes and balls in a runner of its own and returns the
    /// positions followed by the angles after the given number of frames.
    /// </summary>
    static List<Vector3> PileAfter(int frames)
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 24; i++)
        {
            // Integer division makes six layers of four, and i % 3 staggers them in depth. For i =
            // 5 this gives (0.9, 2.1, 0.8).
            var p = new Vector3(i % 4 * 0.9f, 1f + i / 4 * 1.1f, i % 3 * 0.4f);
            bodies.Add(i % 2 == 0 ? Scene3D.DynamicBox(p, new Vector3(0.8f)) : Scene3D.DynamicSphere(p, 0.4f));
            bodies[^1].Transform.EulerAngles = new Vector3(i * 7f, i * 13f, 0f);
        }
        run.Step(frames);
        // ToList reads the poses now, while the runner is still alive; a lazy sequence would be
        // read after its disposal.
        return bodies.Select(b => b.Transform.Position).Concat(bodies.Select(b => b.Transform.EulerAngles)).ToList();
    }

    [Fact]
    public void Same_scene_and_fixed_step_give_bit_identical_poses()
    {
        var first = PileAfter(150);
        var second = PileAfter(150);
        // List elements are compared without a tolerance, so the smallest difference in the order
        // or rounding of the solver's work fails the test.
        Assert.Equal(first, second);
    }
}
