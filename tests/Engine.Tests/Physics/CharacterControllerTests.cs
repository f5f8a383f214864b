/*
 * Moves a CharacterController through small scenes of boxes and checks where it stops, what it
 * climbs and which hits it reports. Walker makes a controller whose transform sits at its feet,
 * and Walk drives it for a time with a slight downward pull. HitLog and HitCount receive the hits
 * because they sit on the controller's own object. Expected stopping points follow from the
 * controller's radius of 0.5 and the near face of the obstacle.
 */
using Engine;

namespace Engine.Tests.Physics;

public class CharacterControllerTests
{
    sealed class HitLog : Behaviour, IControllerHitReceiver
    {
        public readonly List<string> Hits = new();
        public void OnControllerColliderHit(ControllerColliderHit hit) => Hits.Add(hit.Collider.Name);
    }

    /// <summary>
    /// The centre is raised by 1 so that the capsule stands on the given point. A position with y =
    /// 0 therefore means standing on the floor, and y equals the height of whatever it stands on.
    /// </summary>
    static CharacterController Walker(Vector3 feet)
    {
        var go = new GameObject("walker");
        go.Transform.Position = feet;
        var cc = go.AddComponent<CharacterController>();
        cc.Center = new Vector3(0f, 1f, 0f);
        return cc;
    }

    /// <summary>
    /// Makes one move per step at 60 steps a second, with the count cut to a whole number: 1.5
    /// seconds give 90 moves. Each move also goes down by about 0.016, which presses the controller
    /// to the ground so that it can be reported as grounded.
    /// </summary>
    static void Walk(HeadlessRunner run, CharacterController cc, Vector3 velocity, float seconds)
    {
        for (var i = 0; i < (int)(seconds * 60f); i++)
        {
            run.Step();
            cc.Move(velocity / 60f + new Vector3(0f, -9.81f / 60f * 0.1f, 0f));
        }
    }

    /// <summary>
    /// The ledge begins at z = 2, and 90 moves at speed 3 could reach z = 4.5. A controller that
    /// climbs gets well past the edge, while one that is blocked stops a radius short, at 1.5. The
    /// cases put the default step offset between 0.28 and 0.45.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.28f, true)]
    [InlineData(0.45f, false)]
    [InlineData(1.5f, false)]
    public void Controller_climbs_ledges_up_to_its_step_offset_and_stops_at_higher_ones(float ledge, bool climbs)
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        Scene3D.Box(new Vector3(0f, ledge / 2f, 5f), new Vector3(4f, ledge, 6f), name: "ledge");
        var cc = Walker(Vector3.Zero);

        Walk(run, cc, new Vector3(0f, 0f, 3f), 1.5f);

        var z = cc.Transform.Position.Z;
        if (climbs)
        {
            Assert.True(z > 2.5f, $"stopped at z {z}");
            Assert.Equal(ledge, cc.Transform.Position.Y, 2);
            Assert.True(cc.IsGrounded);
        }
        else
        {
            Assert.InRange(z, 1.45f, 1.51f);
            Assert.Equal(0f, cc.Transform.Position.Y, 2);
            // The side flag is asked for at the 1.5 ledge only, not at the 0.45 one.
            if (ledge > 1f) Assert.True((cc.CollisionFlags & CollisionFlags.Sides) != 0);
        }
    }

    [Fact]
    public void Controller_slides_along_a_wall_it_walks_into_at_an_angle()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        Scene3D.Box(new Vector3(0f, 1.5f, 2f), new Vector3(20f, 3f, 1f), name: "wall");
        var cc = Walker(Vector3.Zero);

        Walk(run, cc, new Vector3(2f, 0f, 2f), 2f);

        var p = cc.Transform.Position;
        // The wall's face is at z = 1.5, so the centre stops at 1. Along x the full 2 seconds at
        // speed 2 would give 4, and more than 3 of that must survive the contact.
        Assert.InRange(p.Z, 0.95f, 1.01f);
        Assert.True(p.X > 3f, $"did not slide: {p}");
        Assert.Equal(0f, p.Y, 2);
    }

    [Theory]
    [InlineData(25f, true)]
    [InlineData(60f, false)]
    public void Controller_walks_up_slopes_within_its_limit_only(float degrees, bool climbs)
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        // A ramp rising toward +z whose lower edge sits at z = 2.
        var length = 8f;
        var ramp = Scene3D.Box(Vector3.Zero, new Vector3(4f, 0.2f, length), new Vector3(-degrees, 0f, 0f), "ramp");
        // Worked out from the ramp's own axes once it is tilted: half the length forward and half
        // the thickness down puts the lower edge of the top face exactly at z = 2 on the floor.
        ramp.Transform.Position = new Vector3(0f, 0f, 2f) + ramp.Transform.Forward * (length / 2f) - ramp.Transform.Up * 0.1f;
        var cc = Walker(Vector3.Zero);
        // Kept low so that the slope limit decides the outcome and not the climbing of steps.
        cc.StepOffset = 0.1f;

        Walk(run, cc, new Vector3(0f, 0f, 2f), 3f);

        if (climbs) Assert.True(cc.Transform.Position.Y > 1f, $"stayed low at {cc.Transform.Position}");
        else Assert.True(cc.Transform.Position.Y < 0.35f && cc.Transform.Position.Z < 2.3f, $"climbed to {cc.Transform.Position}");
    }

    [Fact]
    public void SimpleMove_falls_under_gravity_lands_and_reports_ground()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var cc = Walker(new Vector3(0f, 3f, 0f));
        var hits = cc.GameObject.AddComponent<HitLog>();
        var groundedFrames = 0;
        for (var i = 0; i < 120; i++)
        {
            run.Step();
            // The upward 5 must be ignored, or the controller would not end on the floor. Along x,
            // 120 frames at speed 1 give the 2 units checked below.
            if (cc.SimpleMove(new Vector3(1f, 5f, 0f))) groundedFrames++;
        }

        Assert.Equal(0f, cc.Transform.Position.Y, 2);
        Assert.Equal(2f, cc.Transform.Position.X, 1);
        // Falling 3 units takes about 0.78 seconds, or 47 frames, which leaves some 73 grounded
        // frames out of 120.
        Assert.True(groundedFrames > 60);
        Assert.True(cc.IsGrounded);
        Assert.Equal(CollisionFlags.Below, cc.CollisionFlags);
        Assert.Contains("floor", hits.Hits);
    }

    [Fact]
    public void Controller_bumps_its_head_on_a_ceiling()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        Scene3D.Box(new Vector3(0f, 3f, 0f), new Vector3(4f, 0.5f, 4f), name: "ceiling");
        var cc = Walker(Vector3.Zero);
        run.Step();

        var flags = cc.Move(new Vector3(0f, 2f, 0f));

        Assert.True((flags & CollisionFlags.Above) != 0);
        // The ceiling's underside is at 2.75 and the controller is 2 tall, so its feet stop at
        // 0.75 instead of 2.
        Assert.Equal(0.75f, cc.Transform.Position.Y, 2);
    }

    [Fact]
    public void Controller_passes_dynamic_bodies_and_its_own_child_colliders_but_reports_static_hits()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var cc = Walker(Vector3.Zero);
        var hits = cc.GameObject.AddComponent<HitLog>();
        var limb = new GameObject("limb");
        limb.Transform.SetParent(cc.Transform, false);
        // The limb travels with the controller and sits in its way, so a controller that hit its
        // own children would be held up at once.
        limb.Transform.LocalPosition = new Vector3(0f, 1f, 0.3f);
        limb.AddComponent<BoxCollider>();
        limb.AddComponent<Rigidbody>().IsKinematic = true;
        var crate = Scene3D.DynamicBox(new Vector3(0f, 0.5f, 2f), Vector3.One, "crate");
        Scene3D.Box(new Vector3(0f, 1f, 6f), new Vector3(4f, 2f, 1f), name: "wall");

        Walk(run, cc, new Vector3(0f, 0f, 3f), 2.5f);

        // The wall's face at 5.5 less the radius gives 5. If the crate blocked the way, the
        // controller would stop near z = 1.
        Assert.InRange(cc.Transform.Position.Z, 4.9f, 5.01f);
        Assert.Contains("wall", hits.Hits);
        Assert.DoesNotContain("limb", hits.Hits);
        Assert.DoesNotContain("crate", hits.Hits);
    }

    /// <summary>
    /// Only counts. Keeping names in a list, as HitLog does, would allocate and spoil the
    /// measurement it is used in.
    /// </summary>
    sealed class HitCount : Behaviour, IControllerHitReceiver
    {
        public int Hits;
        public void OnControllerColliderHit(ControllerColliderHit hit) => Hits++;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moves_along_the_floor_and_a_wall_allocate_nothing_even_for_the_hits_they_report(bool heard)
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        Scene3D.Box(new Vector3(1f, 1f, 0f), new Vector3(1f, 2f, 20f), name: "wall");
        var cc = Walker(new Vector3(0.2f, 0f, -5f));
        var counter = heard ? cc.GameObject.AddComponent<HitCount>() : null;
        // Adds up the bytes of the moves alone; the step before each move stays outside the
        // measurement.
        long Walk(int moves)
        {
            long allocated = 0;
            for (var i = 0; i < moves; i++)
            {
                run.Step();
                // Pressed against the wall on its right while walking along it, and down onto the floor.
                allocated += SteadyAllocation.Bytes(() => cc.Move(new Vector3(0.5f, -0.02f, 3f) / 60f));
            }
            return allocated;
        }
        // Warms up first, so that buffers which grow on first use are not charged to the measured
        // moves. The counter is then cleared to leave the warm-up hits out.
        Walk(60);
        if (counter != null) counter.Hits = 0;
        var allocated = SteadyAllocation.Least(() => Walk(40));
        var hits = counter?.Hits ?? 0;
        if (heard) Assert.True(hits >= 120, $"only {hits} hits heard");
        // A hit is a value; lists, copies and enumerators are not made again for each move.
        Assert.True(allocated <= 4096, $"{allocated} bytes over 40 moves that heard {hits} hits in all");
    }
}
