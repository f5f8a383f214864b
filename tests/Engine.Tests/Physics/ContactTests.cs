/*
 * Checks the trigger and collision calls that behaviours receive: who gets them, how often, in
 * what order and with what data. Small behaviours note or count the calls, while the tests build a
 * scene, step it and read the notes. Both partners of a contact are often given a listener, since
 * each side should hear of the other. A second group of tests measures allocated bytes; they warm
 * the world up first, unless the cost of something new is the point, and use listeners that only
 * count.
 */
using Engine;

namespace Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// Writes each call as a verb and the partner's name, so one list shows both the order and the
    /// partner.
    /// </summary>
    sealed class TriggerLog : Behaviour
    {
        public readonly List<string> Calls = new();
        public bool SwitchOffOnEnter;
        protected internal override void OnTriggerEnter(Collider other)
        {
            Calls.Add("enter " + other.Name);
            // Turns off the collider from inside the call, while the physics step is still
            // delivering contacts.
            if (SwitchOffOnEnter) GetComponent<Collider>()!.Enabled = false;
        }
        protected internal override void OnTriggerStay(Collider other) => Calls.Add("stay " + other.Name);
        protected internal override void OnTriggerExit(Collider other) => Calls.Add("exit " + other.Name);
        /// <summary>
        /// Matches by prefix: "enter" counts all partners and "enter ball" one of them, but also
        /// any whose name merely begins with "ball".
        /// </summary>
        public int Count(string prefix) => Calls.Count(c => c.StartsWith(prefix));
    }

    sealed class CollisionLog : Behaviour
    {
        public readonly List<string> Calls = new();
        public Collision? FirstEnter;
        protected internal override void OnCollisionEnter(Collision c)
        {
            // Keeps the first collision object itself for reading after the step, and later enters
            // do not replace it.
            FirstEnter ??= c;
            Calls.Add("enter " + c.Collider.Name);
        }
        protected internal override void OnCollisionStay(Collision c) => Calls.Add("stay " + c.Collider.Name);
        protected internal override void OnCollisionExit(Collision c) => Calls.Add("exit " + c.Collider.Name);
        public int Count(string prefix) => Calls.Count(c => c.StartsWith(prefix));
    }

    /// <summary>
    /// Holds plain numbers, so that listening adds no bytes to an allocation test.
    /// </summary>
    sealed class StayCount : Behaviour
    {
        public int Stays;
        public float NormalY;
        protected internal override void OnCollisionStay(Collision c)
        {
            Stays++;
            // Reads the last point, which needs at least one contact in every stay call.
            NormalY = c.GetContact(c.ContactCount - 1).Normal.Y;
        }
    }

    /// <summary>
    /// Counts calls without touching the collision, for tests where the listener itself must cost
    /// nothing.
    /// </summary>
    sealed class TouchCount : Behaviour
    {
        public int Enters, Stays, Exits;
        protected internal override void OnCollisionEnter(Collision c) => Enters++;
        protected internal override void OnCollisionStay(Collision c) => Stays++;
        protected internal override void OnCollisionExit(Collision c) => Exits++;
    }

    // A type of its own for each type argument, met by the contact calls for the first time where a test adds it.
    class FirstTouch : Behaviour
    {
        public int Enters;
    }

    sealed class FirstTouch<T> : FirstTouch
    {
        protected internal override void OnCollisionEnter(Collision c) => Enters++;
    }

    /// <summary>
    /// A box without a rigid body, with the log on the same object so that it hears the box's
    /// trigger calls.
    /// </summary>
    static TriggerLog Gate(Vector3 position, Vector3 size)
    {
        var gate = Scene3D.Box(position, size, name: "gate");
        gate.IsTrigger = true;
        return gate.GameObject.AddComponent<TriggerLog>();
    }

    [Fact]
    public void Sphere_passing_through_a_trigger_enters_once_stays_while_inside_and_exits_once()
    {
        using var run = new HeadlessRunner();
        // Written with its namespace because the plain name Physics would mean the namespace these
        // tests live in. Without gravity the ball keeps its height and flies straight through.
        Engine.Physics.Gravity = Vector3.Zero;
        var gate = Gate(Vector3.Zero, new Vector3(1f, 4f, 4f));
        var ball = Scene3D.DynamicSphere(new Vector3(-4f, 0f, 0f), 0.5f, "ball");
        var ballLog = ball.GameObject.AddComponent<TriggerLog>();
        ball.Velocity = new Vector3(4f, 0f, 0f);

        run.Run(2.5);

        Assert.Equal(1, gate.Count("enter"));
        Assert.Equal(1, gate.Count("exit"));
        Assert.True(gate.Count("stay") > 5);
        Assert.Equal("enter ball", gate.Calls[0]);
        Assert.Equal("exit ball", gate.Calls[^1]);
        // The ball's side must mirror the gate's: one enter and one exit, whatever number of stays
        // lies between.
        Assert.Equal(new[] { "enter gate", "exit gate" }, ballLog.Calls.Where(c => !c.StartsWith("stay")));
        // At speed 4 for 2.5 seconds the ball gets from x = -4 to 6 if nothing slows it.
        Assert.True(ball.Transform.Position.X > 4f, "a trigger must not stop the ball");
    }

    /// <summary>
    /// Each mover covers the same way, 120 steps of 0.05 from z = -3 to 3, through a gate 0.5 deep.
    /// They differ only in how they are moved: a target for the body, an offset for the controller,
    /// a plain transform write for the collider.
    /// </summary>
    [Theory]
    [InlineData("kinematic body")]
    [InlineData("static collider moved by its transform")]
    [InlineData("character controller")]
    public void Trigger_detects_movers_that_are_not_dynamic_bodies(string mover)
    {
        using var run = new HeadlessRunner();
        var finish = Gate(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 0.5f));
        var go = new GameObject("runner");
        go.Transform.Position = new Vector3(0f, 1f, -3f);
        Rigidbody? body = null;
        CharacterController? cc = null;
        switch (mover)
        {
            case "kinematic body":
                go.AddComponent<CapsuleCollider>();
                body = go.AddComponent<Rigidbody>();
                body.IsKinematic = true;
                break;
            case "character controller":
                cc = go.AddComponent<CharacterController>();
                break;
            // The case of the static collider: it has no rigid body, so both locals stay null and
            // the loop writes the transform directly.
            default:
                go.AddComponent<SphereCollider>();
                break;
        }
        for (var i = 0; i < 120; i++)
        {
            var next = new Vector3(0f, 1f, -3f + (i + 1) * 0.05f);
            if (body != null) body.MovePosition(next);
            else if (cc != null) cc.Move(new Vector3(0f, 0f, 0.05f));
            else go.Transform.Position = next;
            run.Step();
        }

        Assert.Equal(1, finish.Count("enter runner"));
        Assert.Equal(1, finish.Count("exit runner"));
        Assert.InRange(go.Transform.Position.Z, 2.9f, 3.1f);
    }

    [Fact]
    public void Trigger_that_switches_itself_off_on_entry_fires_once()
    {
        using var run = new HeadlessRunner();
        Engine.Physics.Gravity = Vector3.Zero;
        var gate = Gate(Vector3.Zero, new Vector3(1f, 4f, 4f));
        gate.SwitchOffOnEnter = true;
        var ball = Scene3D.DynamicSphere(new Vector3(-3f, 0f, 0f), 0.5f, "ball");
        ball.Velocity = new Vector3(3f, 0f, 0f);

        run.Run(1.5);
        // Sent through a second time with its velocity unchanged. Each pass covers 4.5 units, from
        // x = -3 to 1.5, so the ball meets the gate's place twice, yet only the first pass may be
        // heard.
        ball.Transform.Position = new Vector3(-3f, 0f, 0f);
        run.Run(1.5);

        Assert.Equal(1, gate.Count("enter"));
        Assert.Equal(0, gate.Count("stay"));
    }

    [Fact]
    public void Resting_contact_enters_once_then_stays_without_flicker_until_lifted_away()
    {
        using var run = new HeadlessRunner();
        var floor = Scene3D.Floor();
        var floorLog = floor.GameObject.AddComponent<CollisionLog>();
        var crate = Scene3D.DynamicBox(new Vector3(0f, 2f, 0f), Vector3.One, "crate");
        var log = crate.GameObject.AddComponent<CollisionLog>();

        run.Run(3);
        Assert.Equal(1, log.Count("enter floor"));
        Assert.Equal(0, log.Count("exit"));
        // The fall of 1.5 units takes about 33 of the 180 frames, so well over 100 remain for
        // resting. A contact that flickered would show up as an exit above or as a second enter.
        Assert.True(log.Count("stay") > 100);
        Assert.Equal(1, floorLog.Count("enter crate"));

        var hit = log.FirstEnter!;
        Assert.Same(floor, hit.Collider);
        Assert.True(hit.ContactCount >= 1);
        Assert.True(hit.GetContact(0).Normal.Y > 0.99f, "normal points from the floor toward the crate");
        // Falling 1.5 units gives a speed of about 5.4. It is positive although the crate moves
        // down, so the value is the floor's motion as seen from the crate.
        Assert.InRange(hit.RelativeVelocity.Y, 5f, 7f);

        // Made kinematic before it is lifted, so that gravity does not pull it back toward the
        // floor.
        crate.IsKinematic = true;
        crate.Transform.Position = new Vector3(0f, 5f, 0f);
        run.Step(3);
        Assert.Equal(1, log.Count("exit floor"));
        Assert.Equal(1, floorLog.Count("exit crate"));
    }

    [Fact]
    public void A_resting_contact_s_stay_calls_allocate_nothing_step_after_step()
    {
        using var run = new HeadlessRunner();
        var floor = Scene3D.Floor().GameObject.AddComponent<StayCount>();
        var crate = Scene3D.DynamicBox(new Vector3(0f, 0.6f, 0f), Vector3.One).GameObject.AddComponent<StayCount>();
        // Lets the crate drop the last 0.1 and settle, and lets first-time buffers be made, before
        // anything is measured.
        run.Step(60);
        var stays = crate.Stays;
        var allocated = SteadyAllocation.Least(() => run.Step(120));

        Assert.True(crate.Stays - stays >= 100, $"only {crate.Stays - stays} stays heard");
        // Both sides should hear the same steps; one call of difference is allowed.
        Assert.True(floor.Stays >= crate.Stays - 1);
        Assert.True(crate.NormalY > 0.99f && floor.NormalY < -0.99f, "each side's normal points from the other toward it");
        // Each side's collision and its points are kept with the pair.
        Assert.True(allocated <= 4096, $"{allocated} bytes over 120 frames of a crate resting on the floor");
    }

    [Fact]
    public void A_body_that_keeps_landing_and_being_lifted_off_allocates_nothing_after_warm_up()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor().GameObject.AddComponent<TouchCount>();
        var crate = Scene3D.DynamicBox(new Vector3(0f, 0.5f, 0f), Vector3.One);
        var touches = crate.GameObject.AddComponent<TouchCount>();
        // Even turns lift the crate to 3 and odd turns set it on the floor. Four frames of falling
        // cover only about 2 centimetres, so a lifted crate does not land by itself. An even count
        // ends on the floor, so the next cycle starts with an exit.
        void Cycle(int times)
        {
            for (var i = 0; i < times; i++)
            {
                crate.Transform.Position = new Vector3(0f, i % 2 == 0 ? 3f : 0.5f, 0f);
                // Cleared so that speed gained in the air is not carried into the next placement.
                crate.Velocity = Vector3.Zero;
                run.Step(4);
            }
        }
        Cycle(4);
        var (enters, exits) = (touches.Enters, touches.Exits);
        var allocated = SteadyAllocation.Least(() => Cycle(30));

        // Least runs the action once per window, and thirty turns hold fifteen landings and
        // fifteen lifts, so the totals are 15 for each window.
        Assert.Equal(15 * SteadyAllocation.Windows, touches.Enters - enters);
        Assert.Equal(15 * SteadyAllocation.Windows, touches.Exits - exits);
        // A forgotten pair is taken up again by the next contact.
        Assert.True(allocated <= 4096, $"{allocated} bytes over 120 frames of a crate landing and lifting off fifteen times");
    }

    /// <summary>
    /// In the first case 60 crates with four points each make 240 contacts, which fit the room a
    /// new world has. In the second, 120 settled crates are joined by 12 more, which takes the
    /// count past 480.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 48)]
    [InlineData(120, 12, 160)]
    public void A_crowd_that_outgrows_the_solver_s_room_allocates_for_its_new_contacts_only(int first, int joining, int kilobytes)
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        run.Step();
        var crates = new List<Rigidbody>();
        void Add(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Numbering goes on from the crates already there, in rows of twelve with 2 units
                // between centres: crate 13 lands at x = -9, z = -9. Being one unit wide, the
                // crates do not touch each other, so their contacts are with the floor.
                var n = crates.Count;
                crates.Add(Scene3D.DynamicBox(new Vector3(n % 12 * 2f - 11f, 0.5f, n / 12 * 2f - 11f), Vector3.One));
            }
        }
        // Held awake, so every crate's four points on the floor are solved each step.
        void Step(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                foreach (var c in crates) c.WakeUp();
                run.Step();
            }
        }
        Add(first);
        Step(30);
        Add(joining);
        // Measured once and not as the least of several windows, because the room grows only the
        // first time and later windows would hide it.
        var allocated = SteadyAllocation.Bytes(() => Step(30));

        Assert.All(crates, c => Assert.InRange(c.Transform.Position.Y, 0.45f, 0.55f));
        // A new world has room for 256 contacts; 480 growing to 528 add room for the new contacts and crates, not a
        // copy of every contact (about 500 KB).
        Assert.True(allocated <= kilobytes * 1024, $"{allocated} bytes over 30 frames after {joining} crates joined {first}");
    }

    [Fact]
    public void A_behaviour_type_meeting_its_first_contact_costs_the_step_nothing()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor().GameObject.AddComponent<TouchCount>();
        var crate = Scene3D.DynamicBox(new Vector3(0f, 3f, 0f), Vector3.One);
        crate.GameObject.AddComponent<TouchCount>();
        // Lands on the floor and is lifted off it again.
        void Cycle()
        {
            // A span over constants needs no array on the heap, so the loop adds nothing to the
            // measured bytes.
            foreach (var height in (ReadOnlySpan<float>)[0.5f, 3f])
            {
                crate.Transform.Position = new Vector3(0f, height, 0f);
                crate.Velocity = Vector3.Zero;
                run.Step(4);
            }
        }
        // TouchCount goes through landings and lifts first, so what is measured afterwards belongs
        // to the new types alone.
        for (var i = 0; i < 4; i++) Cycle();
        // Each type argument makes a separate type at run time, so this gives four types that have
        // not met a contact. They are added before the measurement, which leaves the cost of
        // making them out.
        FirstTouch[] fresh =
        [
            crate.GameObject.AddComponent<FirstTouch<int>>(), crate.GameObject.AddComponent<FirstTouch<long>>(),
            crate.GameObject.AddComponent<FirstTouch<byte>>(), crate.GameObject.AddComponent<FirstTouch<short>>(),
        ];

        var allocated = SteadyAllocation.Bytes(Cycle);

        // The cycle lands once, so exactly one enter is due for each. It also proves that the
        // calls were really delivered and that the low byte count is not due to silence.
        Assert.All(fresh, b => Assert.Equal(1, b.Enters));
        // Which calls a type overrides is read when its first component is made, not looked up by a contact mid-game.
        Assert.True(allocated <= 256, $"{allocated} bytes for the step in which four new behaviour types heard their first contact");
    }

    [Fact]
    public void A_contact_that_takes_up_a_forgotten_pair_reports_only_its_own_calls_and_data()
    {
        using var run = new HeadlessRunner();
        Engine.Physics.Gravity = Vector3.Zero;
        var floor = Scene3D.Floor();
        var crate = Scene3D.DynamicBox(new Vector3(0f, 0.5f, 0f), Vector3.One);
        var crateLog = crate.GameObject.AddComponent<CollisionLog>();
        run.Step(5);
        Assert.Same(floor, crateLog.FirstEnter!.Collider);
        // Lifting the crate away ends its contact with the floor, which frees the pair for the
        // ball and the wall to take up.
        crate.IsKinematic = true;
        crate.Transform.Position = new Vector3(0f, 20f, 0f);
        run.Step(3);
        Assert.Equal(1, crateLog.Count("exit floor"));

        var wall = Scene3D.Box(new Vector3(10f, 5f, 0f), new Vector3(1f, 4f, 4f), name: "wall");
        var wallLog = wall.GameObject.AddComponent<CollisionLog>();
        var ball = Scene3D.DynamicSphere(new Vector3(7f, 5f, 0f), 0.5f);
        var ballLog = ball.GameObject.AddComponent<CollisionLog>();
        // The ball covers 4 units in 40 steps, enough to reach the wall's face at x = 9.5 from x =
        // 7.
        ball.Velocity = new Vector3(6f, 0f, 0f);
        run.Step(40);

        Assert.Equal("enter wall", ballLog.Calls[0]);
        Assert.Equal(1, ballLog.Count("enter"));
        Assert.Equal("enter ball", wallLog.Calls[0]);
        // The ball's collision must hold the wall and its own contact points. Data left from the
        // floor and the crate would show as a wrong collider or as a normal along y.
        var hit = ballLog.FirstEnter!;
        Assert.Same(wall, hit.Collider);
        Assert.True(hit.ContactCount >= 1);
        for (var i = 0; i < hit.ContactCount; i++)
        {
            var contact = hit.GetContact(i);
            Assert.True(contact.Normal.X < -0.99f, "normal points from the wall toward the ball");
            Assert.Same(ball.GetComponent<Collider>(), contact.ThisCollider);
        }
        Assert.Same(ball.GetComponent<Collider>(), wallLog.FirstEnter!.Collider);
        // The crate's log may not grow from the new contact: one enter and one exit from earlier
        // is all it has.
        Assert.Equal(1, crateLog.Count("enter"));
        Assert.Equal(1, crateLog.Count("exit"));
    }

    [Fact]
    public void Contacts_of_a_child_collider_reach_the_object_of_its_rigid_body()
    {
        using var run = new HeadlessRunner();
        Scene3D.Floor();
        var root = new GameObject("robot");
        root.Transform.Position = new Vector3(0f, 3f, 0f);
        var body = root.AddComponent<Rigidbody>();
        var rootLog = root.AddComponent<CollisionLog>();
        var foot = new GameObject("foot");
        foot.Transform.SetParent(root.Transform, false);
        foot.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        foot.AddComponent<SphereCollider>();
        var footLog = foot.AddComponent<CollisionLog>();

        run.Run(2);

        // The foot has no rigid body of its own, so its collider belongs to the one on the root.
        Assert.Same(body, foot.GetComponent<Collider>()!.AttachedRigidbody);
        // Both objects hear the landing: the root because it owns the body, the foot because it
        // holds the collider.
        Assert.Equal(1, rootLog.Count("enter floor"));
        Assert.Equal(1, footLog.Count("enter floor"));
        // The foot hangs 1 below the root and its sphere has a radius of 0.5, so the root comes to
        // rest at 1.5.
        Assert.InRange(root.Transform.Position.Y, 1.48f, 1.51f);
    }

    [Fact]
    public void Inactive_and_destroyed_objects_receive_no_calls_and_leaving_partners_do_not_crash()
    {
        using var run = new HeadlessRunner();
        Engine.Physics.Gravity = Vector3.Zero;
        var gate = Gate(Vector3.Zero, new Vector3(4f, 4f, 4f));
        var sleeper = Scene3D.DynamicSphere(Vector3.Zero, 0.5f, "sleeper");
        var sleeperLog = sleeper.GameObject.AddComponent<TriggerLog>();
        var doomed = Scene3D.DynamicSphere(new Vector3(1f, 0f, 0f), 0.5f, "doomed");
        run.Step(3);
        Assert.Equal(1, gate.Count("enter sleeper"));
        Assert.Equal(1, gate.Count("enter doomed"));

        sleeper.GameObject.SetActive(false);
        EngineObject.Destroy(doomed.GameObject);
        // Both marks are taken after the objects are switched off or destroyed but before the next
        // step, so whatever the step delivers because of their leaving is counted as new.
        var before = sleeperLog.Calls.Count;
        var mark = gate.Calls.Count;
        using (var log = Debug.Capture())
        {
            run.Step(5);
            Assert.DoesNotContain(log.Lines, l => l.StartsWith("[error]") || l.StartsWith("[exception]"));
        }

        // The inactive object hears nothing, not even the exit, while the gate still learns that
        // it has left.
        Assert.Equal(before, sleeperLog.Calls.Count);
        var afterwards = gate.Calls.Skip(mark).ToList();
        Assert.DoesNotContain("stay sleeper", afterwards);
        Assert.DoesNotContain(afterwards, c => c.StartsWith("enter"));
        Assert.Equal(1, afterwards.Count(c => c == "exit sleeper"));
        Assert.Equal(1, afterwards.Count(c => c == "exit doomed"));
        // After the last exit nothing may follow. The five further steps below check that the gate
        // stays silent once both partners are gone.
        Assert.StartsWith("exit", afterwards[^1]);
        run.Step(5);
        Assert.Equal(mark + afterwards.Count, gate.Calls.Count);
    }
}
