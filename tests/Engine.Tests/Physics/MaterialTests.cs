/*
 * Checks how a PhysicsMaterial shapes contact through bounce, static and dynamic friction, and
 * rolling to a stop. Each test places a body on or above a surface, steps the world and compares
 * its motion with what simple mechanics predicts.
 */
using Engine;

namespace Engine.Tests.Physics;

public class MaterialTests
{
    /// <summary>
    /// The expected bounce combines the ball's 0.8 with 0 for the floor: the maximum is 0.8, the
    /// average 0.4, and the minimum and product are 0.
    /// </summary>
    [Theory]
    [InlineData(PhysicsMaterialCombine.Maximum, 0.8f)]
    [InlineData(PhysicsMaterialCombine.Average, 0.4f)]
    [InlineData(PhysicsMaterialCombine.Minimum, 0f)]
    [InlineData(PhysicsMaterialCombine.Multiply, 0f)]
    public void Dropped_ball_bounces_back_to_the_height_its_combined_bounciness_gives(PhysicsMaterialCombine combine, float bounce)
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var ball = Scene3D.DynamicSphere(new Vector3(0f, 3.5f, 0f), 0.5f);
        ball.GetComponent<SphereCollider>()!.Material = new PhysicsMaterial { Bounciness = 0.8f, BounceCombine = combine };

        var fell = false;
        var peak = 0f;
        for (var i = 0; i < 180; i++)
        {
            run.Step();
            var bottom = ball.Transform.Position.Y - 0.5f;
            // The peak counts only after the first landing; otherwise the starting height of 3
            // would always win.
            if (bottom < 0.05f) fell = true;
            if (fell) peak = MathF.Max(peak, bottom);
        }

        Assert.True(fell);
        // Rebound speed scales with bounciness and height with speed squared, so 0.8 gives 3 ×
        // 0.64 = 1.92 and 0.4 gives 0.48.
        var expected = 3f * bounce * bounce;
        Assert.InRange(peak, expected * 0.85f - 0.02f, expected * 1.1f + 0.03f);
    }

    [Fact]
    public void Crate_grips_a_slope_with_static_friction_and_keeps_sliding_on_its_low_dynamic_friction()
    {
        using var run = new HeadlessRunner();
        var slope = Scene3D.Box(Vector3.Zero, new Vector3(4f, 1f, 40f), new Vector3(-20f, 0f, 0f), "slope");
        var up = slope.Transform.Up;
        // Gravity's direction with its part along the surface normal removed, which leaves the
        // steepest way down the slope.
        var downhill = Vector3.Normalize(-Vector3.UnitY + up * up.Y);
        var crate = Scene3D.DynamicBox(slope.Transform.Position + up * 1f, Vector3.One);
        crate.Transform.WorldRotation = slope.Transform.WorldRotation;
        // A 20° slope needs friction of tan 20° ≈ 0.36 to hold a crate. 0.6 is above that and 0.1
        // below, so the crate stays at rest but speeds up once it slides.
        crate.GetComponent<BoxCollider>()!.Material = new PhysicsMaterial { StaticFriction = 0.6f, DynamicFriction = 0.1f, FrictionCombine = PhysicsMaterialCombine.Minimum };

        run.Run(2);
        var rested = crate.Transform.Position;
        run.Run(1);
        Assert.True(Vector3.Distance(crate.Transform.Position, rested) < 0.01f, "static friction holds the crate");

        crate.Velocity = downhill * 1f;
        run.Run(2);

        // The threshold lies above the starting speed of 1, so merely keeping that speed is not
        // enough.
        Assert.True(Vector3.Dot(crate.Velocity, downhill) > 1.5f, $"the sliding crate speeds up, at {crate.Velocity}");
    }

    [Fact]
    public void Marble_rolling_on_the_floor_comes_to_rest()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var marble = Scene3D.DynamicSphere(new Vector3(0f, 0.05f, 0f), 0.05f, "marble");
        marble.Mass = 0.02f;
        run.Step(10);
        marble.Velocity = new Vector3(1f, 0f, 0f);

        run.Run(20);

        Assert.True(marble.IsSleeping(), $"still rolling at {marble.Velocity}");
        // At a steady 1 m/s the marble would cover 20 m in this time. It must slow down, but not
        // stop dead.
        Assert.InRange(marble.Transform.Position.X, 2f, 20f);
    }
}
