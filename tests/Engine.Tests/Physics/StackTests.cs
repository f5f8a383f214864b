/*
 * Tests long-term stability, rolling and repeatability of the simulation on larger scenes. Tower,
 * Pyramid and Pile lay out bodies by formula, so each call gives the same starting poses. The
 * stacks must stay put and fall asleep, the ball is measured against the textbook acceleration,
 * and the pile is run twice and compared exactly.
 */
using Engine;

namespace Engine.Tests.Physics;

public class StackTests
{
    static List<Rigidbody> Tower(int count)
    {
        var boxes = new List<Rigidbody>();
        // The spacing leaves a gap of 0.001 under each box above the first, so none start
        // overlapping. In a tower of ten the top one sinks about 0.009 in all, well within the
        // drift allowed below.
        for (var i = 0; i < count; i++) boxes.Add(Scene3D.DynamicBox(new Vector3(0f, 0.5f + i * 1.001f, 0f), Vector3.One, "box " + i));
        return boxes;
    }

    static List<Rigidbody> Pyramid(int rows)
    {
        var boxes = new List<Rigidbody>();
        for (var row = 0; row < rows; row++)
            for (var i = 0; i < rows - row; i++)
                boxes.Add(Scene3D.DynamicBox(new Vector3((i - (rows - row - 1) * 0.5f) * 1.05f, 0.5f + row * 1.001f, 0f), Vector3.One, $"box {row}.{i}"));
        return boxes;
    }

    [Theory]
    [InlineData("tower", 10)]
    [InlineData("pyramid", 5)]
    public void Stack_stands_for_a_minute_and_falls_asleep(string shape, int size)
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var boxes = shape == "tower" ? Tower(size) : Pyramid(size);
        // ToList takes the positions before the run; evaluated lazily, they would be read
        // afterwards and show no drift.
        var start = boxes.Select(b => b.Transform.Position).ToList();

        run.Run(60);

        for (var i = 0; i < boxes.Count; i++)
        {
            var drift = Vector3.Distance(boxes[i].Transform.Position, start[i]);
            Assert.True(drift < 0.05f, $"{boxes[i].Name} moved {drift:F3}");
            Assert.True(Vector3.Dot(boxes[i].Transform.Up, Vector3.UnitY) > 0.999f, $"{boxes[i].Name} tilted");
        }
        Assert.All(boxes, b => Assert.True(b.IsSleeping(), $"{b.Name} is still awake"));
    }

    [Fact]
    public void Ball_rolls_down_a_thirty_degree_slope_at_five_sevenths_of_g_sin_theta()
    {
        using var run = new HeadlessRunner();
        var slope = Scene3D.Box(Vector3.Zero, new Vector3(4f, 1f, 200f), new Vector3(-30f, 0f, 0f), "slope");
        var up = slope.Transform.Up;
        // Removing the part of straight down that points along the surface normal leaves the
        // direction of steepest descent.
        var down = Vector3.Normalize(-Vector3.UnitY + up * up.Y);
        // One 0.5 is half the slab's thickness and the other the ball's radius, so the ball starts
        // touching, 80 uphill on a slope that reaches 100 from its centre.
        var ball = Scene3D.DynamicSphere(slope.Transform.Position + up * 0.5f + up * 0.5f - down * 80f, 0.5f);
        run.Step(10);
        // The speed after ten frames is the baseline, which keeps the first moments of contact out
        // of the measurement.
        var v0 = Vector3.Dot(ball.Velocity, down);

        run.Run(3);

        var measured = (Vector3.Dot(ball.Velocity, down) - v0) / 3f;
        // A solid ball that rolls without slipping spends part of the pull on spin: g sin θ / (1 +
        // 2/5), here about 3.5.
        var expected = 5f / 7f * 9.81f * MathF.Sin(30f * MathF.PI / 180f);
        Assert.InRange(measured, expected * 0.95f, expected * 1.05f);
        // Rolling without slipping means that spin times radius equals speed.
        Assert.InRange(ball.AngularVelocity.Length() * 0.5f, ball.Velocity.Length() * 0.95f, ball.Velocity.Length() * 1.05f);
    }

    static List<Vector3> Pile()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var wall = Scene3D.Box(new Vector3(-3f, 1f, 0f), new Vector3(0.3f, 2f, 6f), name: "sweeper");
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 30; i++)
        {
            var at = new Vector3(i % 5 * 0.9f - 2f, 0.5f + i / 5 * 1.1f, i % 3 * 0.4f);
            bodies.Add(i % 2 == 0 ? Scene3D.DynamicBox(at, new Vector3(0.8f)) : Scene3D.DynamicSphere(at, 0.4f));
        }
        // An odd index is a ball, so the component is present; one bouncy body adds rebounds to
        // the comparison.
        bodies[1].GetComponent<SphereCollider>()!.Material = new PhysicsMaterial { Bounciness = 0.7f };
        for (var i = 0; i < 240; i++)
        {
            // The wall has no Rigidbody and is moved through its transform, 0.025 a frame,
            // sweeping from x = -3 to 3 through the pile in 240 frames.
            wall.Transform.Position += new Vector3(1.5f / 60f, 0f, 0f);
            run.Step();
        }
        return bodies.Select(b => b.Transform.Position).ToList();
    }

    [Fact]
    public void Two_runs_of_the_same_pile_end_in_the_same_poses() => Assert.Equal(Pile(), Pile());
}
