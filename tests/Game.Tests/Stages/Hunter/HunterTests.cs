/*
 * Checks the hunter's attacks, walking, looking and falling in a headless run without a real
 * scene. Each test builds a Rig, which assembles the floor, hunter, camera point and animated body
 * in code and then steps two frames before the test measures anything. Input comes in two ways:
 * through simulated keys and mouse, or by disabling the input handle and writing its fields
 * directly. Results are read from the hunter's position and rotation, the animator's parameters
 * and the list of attack states entered.
 */
using System.Numerics;
using Engine;
using HG;

namespace Game.Tests.Stages.Hunter;

/// <summary>The hunter controller on a test floor, driven by the real keys and mouse or by its input handle's fields.</summary>
public class HunterTests
{
    const int GroundLayer = 8;
    const int HunterLayer = 9;

    sealed class Rig : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        public readonly HG.Hunter Hunter;
        public readonly HGInputHandle Controls;
        public readonly Animator Animator;
        public readonly List<string> Attacks = [];

        public Rig(bool ground = true)
        {
            if (ground)
            {
                var floor = new GameObject("Floor") { Layer = GroundLayer };
                floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
                // The box is 1 high and centred at -0.5, so its top lies at y = 0.
                floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            }
            var go = new GameObject("Hunter") { Layer = HunterLayer };
            var mover = go.AddComponent<CharacterController>();
            // Half of the height of 2 lies below this centre, which puts the feet at the object's
            // own origin.
            mover.Center = new Vector3(0f, 1f, 0f);
            mover.Height = 2f;
            mover.Radius = 0.4f;
            Controls = go.AddComponent<HGInputHandle>();
            Hunter = go.AddComponent<HG.Hunter>();
            // A bit mask, not a layer number: 1 << 8 is 256. The hunter's own layer 9 is outside
            // it, so its collider cannot pass for ground.
            Hunter.groundLayer = 1 << GroundLayer;
            var view = new GameObject("View");
            view.Transform.SetParent(go.Transform, false);
            view.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
            Hunter.cameraObj = view.Transform;
            var body = new GameObject("Body");
            body.Transform.SetParent(go.Transform, false);
            Animator = body.AddComponent<Animator>();
            Animator.Controller = Controller();
            // Layer 1 is the Attack layer added after the base layer. Its resting state Empty is
            // skipped, so the list holds just the blows, in the order they began.
            Animator.StateEntered += (state, layer) => { if (layer == 1 && state != "Empty") Attacks.Add(state); };
            Hunter.character = body.AddComponent<HGCharacter>();
            go.Transform.Position = new Vector3(0f, 0.05f, 0f);
            Run.Step(2);
        }

        /// <summary>
        /// Only states and parameters are set up, with no transitions, so a blow is entered because
        /// the code under test asks for it. The names must match those that code and the assertions
        /// use.
        /// </summary>
        static AnimatorController Controller()
        {
            var controller = new AnimatorController("Hunter");
            controller.BaseLayer.AddState("Idle", 1f, true);
            var attack = controller.AddLayer("Attack");
            attack.AddState("Empty", 1f, true);
            attack.AddState("Combo1", 1f);
            attack.AddState("Combo2", 1f);
            foreach (var name in new[] { "IsInteracting", "IsCombo" }) controller.AddParameter(name, AnimatorParameterType.Bool);
            foreach (var name in new[] { "X", "Y" }) controller.AddParameter(name, AnimatorParameterType.Float);
            return controller;
        }

        public Vector3 Position => Hunter.Transform.Position;

        /// <summary>
        /// The frames after the tap let the press be read and the blow begin before the caller
        /// asserts.
        /// </summary>
        public void Click()
        {
            Run.Input.Tap(new Vector2(500f, 900f));
            Run.Step(2);
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void A_press_in_the_open_combo_window_chains_the_second_blow_and_one_without_it_is_ignored()
    {
        using var r = new Rig();
        r.Click();
        Assert.Equal(["Combo1"], r.Attacks);
        Assert.True(r.Animator.GetBool("IsInteracting"));

        // Combo1 is still under way and no window is open, so this press must add nothing to the
        // list.
        r.Click();
        Assert.Equal(["Combo1"], r.Attacks);

        // Opens the combo window by hand; the press that follows uses it up, which is why IsCombo
        // is false at the end.
        r.Hunter.character!.ActiveCombo();
        r.Click();
        Assert.Equal(["Combo1", "Combo2"], r.Attacks);
        Assert.False(r.Animator.GetBool("IsCombo"));
    }

    [Theory]
    [InlineData(0.2f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, -0.5f)]
    public void The_hunter_walks_five_units_a_second_whatever_the_deflection(float x, float y)
    {
        using var r = new Rig();
        // With the handle disabled, it does not overwrite the direction written here, while the
        // hunter goes on reading it.
        r.Controls.Enabled = false;
        r.Controls.moveDirection = new Vector2(x, y);
        var start = r.Position;
        r.Run.Step(60);

        var moved = r.Position - start;
        // Sixty frames make one second. Deflections of length 0.2, about 1.41 and 0.5 must all
        // cover 5 units, so only the direction steers; the animator still gets the raw values.
        Assert.Equal(5f, new Vector2(moved.X, moved.Z).Length(), 1);
        Assert.Equal(Vector2.Normalize(new Vector2(x, y)).X, Vector2.Normalize(new Vector2(moved.X, moved.Z)).X, 2);
        Assert.Equal(x, r.Animator.GetFloat("X"));
        Assert.Equal(y, r.Animator.GetFloat("Y"));
        Assert.True(r.Hunter.isOnGround);
    }

    [Fact]
    public void Keys_walk_along_the_view_and_a_mouse_drag_tilts_it_with_the_pitch_held_short_of_straight_up()
    {
        using var r = new Rig();
        r.Run.Input.KeyDown(KeyCode.W);
        r.Run.Step(30);
        r.Run.Input.KeyUp(KeyCode.W);
        r.Run.Step();
        // Thirty frames are half a second, and at 5 units a second that is 2.5 along Z, the way
        // the view faces.
        Assert.Equal(2.5f, r.Position.Z, 1);
        Assert.Equal(0f, r.Position.X, 2);

        // 20 pixels up: 2 units of "Mouse Y", ten times that, at half a degree each.
        r.Run.Input.Drag(new Vector2(500f, 900f), new Vector2(500f, 920f), 4);
        r.Run.Step(8);
        Assert.Equal(-10f, r.Hunter.directionRotation.X, 2);
        Assert.Equal(0f, r.Hunter.directionRotation.Y, 2);

        r.Controls.Enabled = false;
        // At half a degree a unit, 30 turns the view 15 degrees, while 1000 would tilt it 500
        // further up and is stopped at -89.
        r.Controls.cameraDirection = new Vector2(30f, 1000f);
        r.Run.Step();
        Assert.Equal(-89f, r.Hunter.directionRotation.X);
        Assert.Equal(15f, r.Hunter.directionRotation.Y, 2);
        Assert.Equal(15f, r.Hunter.character!.Transform.EulerAngles.Y, 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Without_ground_the_hunter_falls_at_a_steady_speed(int seconds)
    {
        using var r = new Rig(ground: false);
        var start = r.Position.Y;
        r.Run.Step(60 * seconds);
        Assert.False(r.Hunter.isOnGround);
        // Distance must grow in proportion to time: 9.81 after one second, 19.62 after two. The
        // one-second row tells this from free fall, which would cover about 4.9 by then but also
        // about 19.62 after two.
        Assert.Equal(-9.81f * seconds, r.Position.Y - start, 1);
    }
}
