/*
 * Checks 2D physics: overlap and ray queries, falling and resting bodies, trigger and collision
 * callbacks, and ignored layers. Put places a named collider in the world of the open
 * HeadlessRunner, so the runner must come first. Log2D turns callbacks into strings, which lets a
 * test compare both their order and their number in a single assertion.
 */
using Engine;

namespace Engine.Tests.Physics;

public class Physics2DTests
{
    /// <summary>
    /// A layer index, not a mask; queries need it as 1 &lt;&lt; Enemies.
    /// </summary>
    const int Enemies = 10;

    /// <summary>
    /// Layer and pose are set before the collider is added, so it starts out in its final place.
    /// The angle is in degrees about Z.
    /// </summary>
    static T Put<T>(string name, Vector2 at, int layer = 0, float angle = 0f) where T : Collider2D, new()
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0f);
        go.Transform.EulerAngles = new Vector3(0f, 0f, angle);
        return go.AddComponent<T>();
    }

    sealed class Log2D : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void OnTriggerEnter2D(Collider2D other) => Calls.Add("trigger enter " + other.Name);
        protected internal override void OnTriggerExit2D(Collider2D other) => Calls.Add("trigger exit " + other.Name);
        /// <summary>
        /// Includes the normal's Y to one decimal, so a body standing on level ground logs "1.0"
        /// and a side contact would log something else.
        /// </summary>
        protected internal override void OnCollisionEnter2D(Collision2D c) => Calls.Add("collision enter " + c.Collider.Name + " " + c.GetContact(0).Normal.Y.ToString("F1"));
        protected internal override void OnCollisionExit2D(Collision2D c) => Calls.Add("collision exit " + c.Collider.Name);
    }

    [Fact]
    public void OverlapCircle_finds_colliders_on_the_mask_by_their_shape()
    {
        using var run = new HeadlessRunner();
        Put<CircleCollider2D>("orc", new Vector2(2f, 0f), Enemies);
        Put<CircleCollider2D>("ally", new Vector2(-2f, 0f));
        // A long thin box turned 45°: its corner of bounds is near the query, the box itself is not.
        var beam = Put<BoxCollider2D>("beam", new Vector2(0f, 4f), Enemies, 45f);
        beam.Size = new Vector2(4f, 0.2f);

        // The orc's edge is at 2 - 0.5 = 1.5 and the query reaches 1.6. The ally mirrors this on
        // the other side, so only the mask can rule it out below.
        Assert.Equal("orc", Physics2D.OverlapCircle(new Vector2(1f, 0f), 0.6f, 1 << Enemies)!.Name);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(-1f, 0f), 0.6f, 1 << Enemies));
        Assert.Equal(new[] { "orc", "ally" }, Physics2D.OverlapCircleAll(Vector2.Zero, 2f).Select(c => c.Name));
        // The point lies inside the beam's bounds, which reach about 1.48 from its centre each
        // way, but some 1.56 from the beam's long axis. The two radii of 0.1 and 0.3 do not bridge
        // that.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(-1.2f, 5f), 0.3f));
        Assert.Equal("beam", Physics2D.OverlapCircle(new Vector2(0f, 4f), 0.1f)!.Name);
        var buffer = new Collider2D[1];
        // More than one collider is in range, but the count stops at the buffer's length.
        Assert.Equal(1, Physics2D.OverlapCircleNonAlloc(Vector2.Zero, 10f, buffer));
    }

    [Fact]
    public void Raycast_hits_the_nearest_collider_in_the_mask_and_RaycastAll_lists_them_by_distance()
    {
        using var run = new HeadlessRunner();
        Put<BoxCollider2D>("crate", new Vector2(3f, 0f));
        Put<CircleCollider2D>("orc", new Vector2(6f, 0f), Enemies);
        Put<BoxCollider2D>("turned", new Vector2(9f, 0f), 0, 45f);

        // The direction has length 5 on purpose: distance must come out in world units, not in
        // multiples of the vector given.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(5f, 0f), 20f);
        var masked = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f, 1 << Enemies);
        var all = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 20f);
        var shortRay = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 2f);

        Assert.True(hit);
        Assert.Equal("crate", hit.Collider!.Name);
        // The crate's near face is at 3 - 0.5 = 2.5. Fraction is that distance over the ray's
        // length of 20, so 0.125.
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal);
        Assert.Equal(2.5f / 20f, hit.Fraction, 4);
        Assert.Equal("orc", masked.Collider!.Name);
        Assert.Equal(5.5f, masked.Distance, 4);
        Assert.Equal(new[] { "crate", "orc", "turned" }, all.Select(h => h.Collider!.Name));
        // A unit square turned by 45° points a corner at the ray, half a diagonal, √0.5 ≈ 0.707,
        // from its centre.
        Assert.Equal(9f - MathF.Sqrt(0.5f), all[2].Distance, 3);
        Assert.False(shortRay);
    }

    [Fact]
    public void Dynamic_circle_falls_onto_a_static_box_rests_and_reports_the_contact()
    {
        using var run = new HeadlessRunner();
        var ground = Put<BoxCollider2D>("ground", new Vector2(0f, -0.5f));
        ground.Size = new Vector2(20f, 1f);
        var ball = Put<CircleCollider2D>("ball", new Vector2(0f, 3f));
        var body = ball.GameObject.AddComponent<Rigidbody2D>();
        var log = ball.GameObject.AddComponent<Log2D>();

        run.Run(3);

        // Resting height is the radius, 0.5, above ground whose top is at 0. The range allows a
        // slight sink but hardly any gap.
        Assert.InRange(ball.Transform.Position.Y, 0.49f, 0.501f);
        Assert.True(body.Velocity.Length() < 0.05f);
        // A single entry also proves that the ball did not lose and regain contact while settling.
        Assert.Equal(new[] { "collision enter ground 1.0" }, log.Calls);
    }

    [Fact]
    public void Box_lands_flat_on_a_box_and_gravity_scale_zero_floats()
    {
        using var run = new HeadlessRunner();
        var ground = Put<BoxCollider2D>("ground", new Vector2(0f, -0.5f));
        ground.Size = new Vector2(20f, 1f);
        var crate = Put<BoxCollider2D>("crate", new Vector2(0f, 2f), angle: 10f);
        crate.GameObject.AddComponent<Rigidbody2D>();
        var balloon = Put<CircleCollider2D>("balloon", new Vector2(5f, 2f));
        balloon.GameObject.AddComponent<Rigidbody2D>().GravityScale = 0f;

        run.Run(3);

        Assert.InRange(crate.Transform.Position.Y, 0.49f, 0.501f);
        // Any quarter turn leaves a square flat, so the remainder may be close to 0 or close to 90
        // (89.5 % 90 = 89.5). Abs covers negative angles.
        Assert.True(MathF.Abs(crate.GetComponent<Rigidbody2D>()!.Rotation % 90f) < 1f || MathF.Abs(crate.GetComponent<Rigidbody2D>()!.Rotation % 90f) > 89f);
        Assert.Equal(2f, balloon.Transform.Position.Y, 4);
    }

    [Fact]
    public void Kinematic_body_moved_through_a_trigger_enters_and_exits_once()
    {
        using var run = new HeadlessRunner();
        var zone = Put<BoxCollider2D>("zone", Vector2.Zero);
        zone.IsTrigger = true;
        var log = zone.GameObject.AddComponent<Log2D>();
        var arrow = Put<CircleCollider2D>("arrow", new Vector2(-3f, 0f));
        arrow.Radius = 0.2f;
        var body = arrow.GameObject.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        for (var i = 1; i <= 120; i++)
        {
            // A new target is given before each frame: 120 moves of 0.05 cover 6 units, from -3 to
            // 3. The shapes overlap between x = -0.7 and 0.7, so the arrow passes fully through
            // the zone.
            body.MovePosition(new Vector2(-3f + i * 0.05f, 0f));
            run.Step();
        }

        Assert.Equal(new[] { "trigger enter arrow", "trigger exit arrow" }, log.Calls);
        // The lower bound leaves room for the last targets not having been carried out yet.
        Assert.InRange(arrow.Transform.Position.X, 2.9f, 3.01f);
    }

    [Fact]
    public void Ignored_2D_layer_pairs_pass_through_each_other()
    {
        using var run = new HeadlessRunner();
        var ground = Put<BoxCollider2D>("ground", new Vector2(0f, -0.5f), 3);
        ground.Size = new Vector2(20f, 1f);
        var ghost = Put<CircleCollider2D>("ghost", new Vector2(0f, 1f), 4);
        ghost.GameObject.AddComponent<Rigidbody2D>();
        Physics2D.IgnoreLayerCollision(3, 4);

        run.Run(1);

        // One second of free fall from y = 1 ends near -3.9, whereas ground that still collided
        // would hold the ghost at 0.5.
        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.True(Physics2D.GetIgnoreLayerCollision(4, 3));
    }
}
