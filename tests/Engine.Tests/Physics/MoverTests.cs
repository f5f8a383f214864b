/*
 * Checks objects that are moved by writing their transform while physics runs. Slide does the
 * moving each frame, and EnterCounter and OverlapProbe record what the physics callbacks report.
 * The tests cover fast triggers that could skip past a target, walls that push a crate, and a jump
 * that must not count as motion.
 */
using Engine;

namespace Engine.Tests.Physics;

public class MoverTests
{
    /// <summary>Moves its object by its transform every frame, as a tween or a bullet script does.</summary>
    sealed class Slide : Behaviour
    {
        public Vector3 Speed;
        protected override void Update() => Transform.Position += Speed * Time.DeltaTime;
    }

    sealed class EnterCounter : Behaviour
    {
        public int Enters, Exits;
        protected internal override void OnTriggerEnter(Collider other) => Enters++;
        protected internal override void OnTriggerExit(Collider other) => Exits++;
    }

    /// <summary>Records how deep a collider sits in its object's box right after each physics step that saw them touch.</summary>
    sealed class OverlapProbe : Behaviour
    {
        public Collider? Other;
        public float Deepest;
        protected internal override void OnCollisionStay(Collision c)
        {
            if (c.Collider != Other) return;
            // Measures overlap along X only, and only for an Other on the low-X side, as the wall
            // is to the crate. A gap gives a negative value, which Max drops in favour of the
            // starting 0.
            Deepest = MathF.Max(Deepest, Other.Bounds.Max.X - GetComponent<Collider>()!.Bounds.Min.X);
        }
    }

    /// <summary>
    /// Yields 4 × 2 × 2 = 16 cases. At 60 frames a second a speed of 300 means 5 units a frame, far
    /// more than a target 0.1 thick, so checking overlap at each frame's end would miss it.
    /// </summary>
    public static IEnumerable<object[]> Bullets()
    {
        foreach (var speed in new[] { 30f, 60f, 120f, 300f })
            foreach (var thickness in new[] { 0.1f, 0.5f })
                foreach (var kinematic in new[] { false, true })
                    yield return new object[] { speed, thickness, kinematic };
    }

    [Theory]
    [MemberData(nameof(Bullets))]
    public void Fast_trigger_bullet_enters_a_thin_target_exactly_once(float speed, float thickness, bool kinematic)
    {
        using var run = new HeadlessRunner();
        var target = Scene3D.Box(new Vector3(0f, 1f, 0f), new Vector3(thickness, 2f, 2f), name: "target");
        var counter = target.GameObject.AddComponent<EnterCounter>();
        var bullet = new GameObject("bullet");
        bullet.Transform.Position = new Vector3(-4f, 1f, 0f);
        bullet.AddComponent<SphereCollider>().Radius = 0.05f;
        bullet.GetComponent<SphereCollider>()!.IsTrigger = true;
        // Without this the bullet is a bare collider with no body, and it must be detected just
        // the same.
        if (kinematic) bullet.AddComponent<Rigidbody>().IsKinematic = true;
        bullet.AddComponent<Slide>().Speed = new Vector3(speed, 0f, 0f);

        // Enough frames for 20 units of travel, from -4 to about 16, plus 10 more so that the exit
        // is reported too. At speed 300 that is 4 + 10 = 14 frames.
        run.Step((int)(60f * 20f / speed) + 10);

        Assert.True(bullet.Transform.Position.X > 10f);
        Assert.Equal(1, counter.Enters);
        Assert.Equal(1, counter.Exits);
    }

    [Theory]
    [InlineData(2f, false)]
    [InlineData(6f, false)]
    [InlineData(2f, true)]
    [InlineData(6f, true)]
    public void Wall_moved_by_its_transform_pushes_a_crate_without_sinking_into_it(float speed, bool kinematic)
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var wall = Scene3D.Box(new Vector3(-1f, 1f, 0f), new Vector3(0.2f, 2f, 3f), name: "wall");
        if (kinematic) wall.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        var crate = Scene3D.DynamicBox(new Vector3(0.5f, 0.5f, 0f), Vector3.One);
        // The crate settles before the wall starts, so the probe sees only contact caused by the
        // push.
        run.Step(30);
        wall.GameObject.AddComponent<Slide>().Speed = new Vector3(speed, 0f, 0f);
        var probe = crate.GameObject.AddComponent<OverlapProbe>();
        probe.Other = wall;

        run.Step(90);

        Assert.InRange(probe.Deepest, 0f, PhysicsWorld.ContactMargin);
        // Touching centres are 0.5 + 0.1 = 0.6 apart, so 0.5 leaves a little slack.
        Assert.True(crate.Transform.Position.X > wall.Transform.Position.X + 0.5f, "the crate stays ahead of the wall");
        // Nobody sets the wall's velocity; it has to follow from the movement of its transform.
        Assert.InRange(wall.Velocity.X, speed * 0.9f, speed * 1.1f);
    }

    [Fact]
    public void Collider_put_somewhere_far_away_pushes_nothing_hard()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var crate = Scene3D.DynamicBox(new Vector3(0f, 0.5f, 0f), Vector3.One);
        var block = Scene3D.Box(new Vector3(100f, 1f, 0f), new Vector3(1f, 2f, 1f), name: "block");
        run.Step(30);

        // The block jumps 99.1 units and ends 0.1 deep in the crate. Read as motion over one
        // frame, that would be almost 6000 units a second, so its velocity must stay zero and the
        // overlap be resolved gently.
        block.Transform.Position = new Vector3(0.9f, 1f, 0f);
        run.Step();

        Assert.Equal(Vector3.Zero, block.Velocity);
        Assert.True(crate.Velocity.Length() < 5f, $"the crate was thrown at {crate.Velocity}");
    }
}
