/*
 * Builds the moving hazards of a battle track out of primitive shapes and attaches the components
 * that drive them. Obstacle makes a root at the given distance along the track, then either
 * assembles the prop inside its switch or passes the root to a builder such as Hammer, ButtonTrap
 * or Cannon. Moving parts hang from an empty pivot placed where they should turn or stretch, and
 * the driving component usually sits on that pivot, so posts and boxes stay still. Spike,
 * SpikedBall, Blade and Frame are the shared pieces. What outlives a call is trapControllers, a
 * locked cache of the animator controllers that the button's traps share by name.
 */
using Engine;
using TolvexMerge;
using static StageScene;

namespace QVT;

public static partial class MergeBattleTemplate
{
    // ---- the obstacles' looks and editor values: world units across the road (x, its centre 0) and up, seconds ----
    static readonly Color metal = new(0.55f, 0.58f, 0.64f);
    static readonly Color darkMetal = new(0.3f, 0.32f, 0.38f);
    static readonly Color spike = new(0.88f, 0.9f, 0.95f);
    static readonly Color hazard = new(0.95f, 0.75f, 0.1f);
    static readonly Color danger = new(0.86f, 0.2f, 0.18f);
    static readonly Color glove = new(0.9f, 0.15f, 0.15f);

    /// <summary>Where each spiked wall rests: the left one stabs out to here, the right one starts here and stabs to 0.6.</summary>
    const float leftWallX = -0.6f;
    const float rightWallX = 6f;

    /// <summary>
    /// Used for the saw's start, its slot and its mover alike, so a change here keeps the three in
    /// step.
    /// </summary>
    const float sawRange = 3.6f;
    /// <summary>
    /// The arm starts at this post on the left. Held level, it would put the head's centre at -2.8
    /// + 5.9 = 3.1, on the other side of the road.
    /// </summary>
    const float hammerPivotX = -2.8f;
    const float hammerPivotY = 3f;
    const float hammerArm = 5.9f;
    const float hammerRaised = 20f;
    /// <summary>
    /// Height of the beam and of the pivot under it. The pendulum and the axe measure their parts
    /// down from here in fixed numbers: the pendulum's ball hangs 5 below, so its centre is 1.2 up.
    /// Lowering the frame without shortening those parts pushes them into the road.
    /// </summary>
    const float frameHeight = 6.2f;
    const float pendulumLimit = 50f;
    const float pendulumSeconds = 2f;
    const float pendulumDelay = 0.2f;
    const float spikePitSeconds = 2f;
    const float cannonRepeat = 2f;
    const float cannonBulletSpeed = 5f;
    const float crusherSeconds = 1.2f;
    /// <summary>
    /// The range and the drop below each serve twice, for the roller's start position and for the
    /// component that moves it, so both uses must keep reading the same constants.
    /// </summary>
    const float rollerRange = 4f;
    const float rollerDrop = 2f;
    const float rollerSeconds = 1.2f;
    const float rollerStall = 0.3f;
    const float turnstileSpeed = 6f;
    const float blockOffset = 3f;
    const float blockSeconds = 1.6f;
    const float blockDelay = 0.4f;

    /// <summary>One obstacle prop of a track at <paramref name="z"/> along it and <paramref name="x"/> across.</summary>
    static void Obstacle(Transform track, TrackProp prop, float z, float x)
    {
        // The root is moved along the track only. The bouncing and the swelling ball apply x
        // themselves, and the other props ignore it. A prop without a case leaves just this empty
        // root.
        var root = Child(prop.ToString(), track);
        root.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var t = root.Transform;
        switch (prop)
        {
            case TrackProp.SpikeWalls:
                SpikeWall(t, true, leftWallX);
                // SpikeWall has already set x and height, so adding to the position keeps them and
                // only shifts the right wall 3 further along, which staggers the pair.
                SpikeWall(t, false, rightWallX).Transform.LocalPosition += new Vector3(0f, 0f, 3f);
                break;
            case TrackProp.Saw:
                // The slot is 1.6 longer than the travel, 0.8 at each end. That covers the saw's
                // teeth, whose corners reach about 0.79 from its centre.
                Shape(PrimitiveType.Cube, "Slot", t, new Vector3(0f, 0.11f, 0f), new Vector3(sawRange + 1.6f, 0.03f, 0.3f), darkMetal);
                // Starts half a range left of the centre, at -1.8, to agree with moveFromLeft: a
                // travel of 3.6 to the right then ends at 1.8 and stays centred on the road.
                var saw = Blade(t, new Vector3(-sawRange / 2f, 0.4f, 0f));
                var mover = saw.AddComponent<Obstacle5_Saw_Horizontal_Movement>();
                mover.moving = true;
                mover.moveFromLeft = true;
                mover.movementRange = sawRange;
                break;
            case TrackProp.Hammer: Hammer(t); break;
            case TrackProp.BouncingBall:
                var ball = Shape(PrimitiveType.Sphere, "Ball", t, new Vector3(x, 0.8f, 0f), new Vector3(1.6f), danger);
                // As a child of the ball the band takes on its scale, so 1.03 means slightly wider
                // than the ball, whatever the ball's size, and the band shows through its surface.
                Shape(PrimitiveType.Cylinder, "Band", ball.Transform, Vector3.Zero, new Vector3(1.03f, 0.09f, 1.03f), Color.White);
                ball.AddComponent<Obstacle2_MobileSphere>();
                break;
            case TrackProp.Pendulum:
                var arm = Frame(t, "Pendulum");
                // A cylinder is 2 high at scale 1, so a scale of 2.4 centred at -2.4 runs from the
                // pivot down to -4.8, where it enters the ball.
                Shape(PrimitiveType.Cylinder, "Rod", arm, new Vector3(0f, -2.4f, 0f), new Vector3(0.12f, 2.4f, 0.12f), metal);
                SpikedBall(arm, new Vector3(0f, -5f, 0f), 1.1f);
                var pendulum = arm.GameObject.AddComponent<Obs_Pendulum>();
                pendulum.leftAngleLimit = -pendulumLimit;
                pendulum.rightAngleLimit = pendulumLimit;
                pendulum.speed = pendulumSeconds;
                pendulum.delay = pendulumDelay;
                break;
            case TrackProp.Barrier:
                Shape(PrimitiveType.Cylinder, "Post", t, new Vector3(-2.5f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0.5f), darkMetal);
                var bar = Child("Bar", t);
                bar.Transform.LocalPosition = new Vector3(-2.5f, 0.9f, 0f);
                // The beam's centre is half its length from the bar's origin, so it begins at the
                // post and turns about that end instead of its middle. Its far end is at -2.5 +
                // 4.6 = 2.1.
                Shape(PrimitiveType.Cube, "Beam", bar.Transform, new Vector3(2.3f, 0f, 0f), new Vector3(4.6f, 0.3f, 0.3f), hazard);
                // The spikes stand from 0.6 to 4.35 along the beam, on its +Z side only. They hang
                // from the unscaled bar, because the beam's own scale would stretch them.
                for (var i = 0; i < 6; i++) Spike(bar.Transform, new Vector3(0.6f + i * 0.75f, 0f, 0f), new Vector3(0f, 0f, 1f), 0.55f);
                bar.AddComponent<Obstacle15_SpikeBarrier_Spin>();
                break;
            case TrackProp.Axe:
                var haft = Frame(t, "Axe");
                Shape(PrimitiveType.Cylinder, "Haft", haft, new Vector3(0f, -2.3f, 0f), new Vector3(0.16f, 2.3f, 0.16f), wood);
                Shape(PrimitiveType.Cube, "Head", haft, new Vector3(0f, -4.4f, 0f), new Vector3(1.6f, 1f, 0.12f), steel);
                Shape(PrimitiveType.Cube, "Edge", haft, new Vector3(0f, -4.95f, 0f), new Vector3(1.7f, 0.1f, 0.14f), spike);
                haft.GameObject.AddComponent<Obstacle9_Axe>();
                break;
            case TrackProp.SpikePit:
                // Starts half the movement range to the right of the centre, so a travel of the
                // full range to the left would end equally far on the other side.
                var block = Shape(PrimitiveType.Cube, "SpikeBlock", t, new Vector3(Utilities.OBS13_SPIKEPIT_MOVEMENT_RANGE / 2f, 0.5f, 0f), new Vector3(1.4f, 0.8f, 1.4f), darkMetal);
                // Offsets are in the scaled block's own units, where its top is at 0.5. A spike
                // centred at 0.6 and 0.3 long spans 0.45 to 0.75, so its foot is sunk into the
                // block and no gap shows.
                for (var i = -1; i <= 1; i++)
                    for (var k = -1; k <= 1; k++) Spike(block.Transform, new Vector3(i * 0.3f, 0.6f, k * 0.3f), Vector3.UnitY, 0.3f);
                block.AddComponent<Obstacle13_SpikePit>().movingTime = spikePitSeconds;
                break;
            case TrackProp.ButtonTrap: ButtonTrap(t); break;
            case TrackProp.Cannon: Cannon(t); break;
            case TrackProp.Crusher:
                // The rails' inner faces are at 2.6 - 0.15 = 2.45 and the panel reaches 2.4, which
                // leaves 0.05 of play on each side.
                foreach (var side in new[] { -1f, 1f })
                    Shape(PrimitiveType.Cube, "Rail", t, new Vector3(side * 2.6f, 5.5f, 0f), new Vector3(0.3f, 11f, 0.3f), darkMetal);
                // Placed near the top of the 11 high rails to agree with movingFromTop below;
                // change the two together.
                var panel = Shape(PrimitiveType.Cube, "Panel", t, new Vector3(0f, 10.9f, 0f), new Vector3(4.8f, 1.6f, 1f), metal);
                Shape(PrimitiveType.Cube, "Stripe", panel.Transform, new Vector3(0f, 0f, -0.52f), new Vector3(0.9f, 0.3f, 0.02f), hazard);
                var crusher = panel.AddComponent<Obstacle1_MovingPanel>();
                crusher.verticalMovingTime = crusherSeconds;
                crusher.movingFromTop = true;
                break;
            case TrackProp.Roller:
                var roller = Child("Roller", t);
                // Starts one drop above its low position and half a range past the root. A fall of
                // rollerDrop brings the axis to 0.5, just over the drum's radius of 0.45.
                roller.Transform.LocalPosition = new Vector3(0f, 0.5f + rollerDrop, rollerRange / 2f);
                var drum = Shape(PrimitiveType.Cylinder, "Drum", roller.Transform, Vector3.Zero, new Vector3(0.9f, 2.3f, 0.9f), darkMetal);
                // Cylinders stand along Y, so a quarter turn about Z lays the drum across the
                // road.
                drum.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                for (var i = 0; i < 5; i++)
                    for (var k = 0; k < 4; k++)
                    {
                        // Four spikes a quarter turn apart around the drum: k = 0 points along +Z,
                        // k = 1 straight up. They hang from the roller and not the drum, whose
                        // scale and turn would distort them.
                        var a = k * MathF.PI / 2f;
                        Spike(roller.Transform, new Vector3(-1.8f + i * 0.9f, MathF.Sin(a) * 0.5f, MathF.Cos(a) * 0.5f), new Vector3(0f, MathF.Sin(a), MathF.Cos(a)), 0.35f);
                    }
                var path = roller.AddComponent<Obstacle16_RollingSpikeCylinder_Movement>();
                path.zRange = rollerRange;
                path.yRange = rollerDrop;
                path.phaseTime = rollerSeconds;
                path.stallTime = rollerStall;
                break;
            case TrackProp.Spring:
                Shape(PrimitiveType.Cube, "Box", t, new Vector3(-2.9f, 0.7f, 0f), new Vector3(0.8f, 1.2f, 1.2f), hazard);
                var spring = Child("Spring", t);
                // The origin lies on the box's right face, -2.9 + 0.4 = -2.5, and coil and glove
                // extend from it towards the road. Moving the box means moving this too.
                spring.Transform.LocalPosition = new Vector3(-2.5f, 0.8f, 0f);
                var coil = Shape(PrimitiveType.Cylinder, "Coil", spring.Transform, new Vector3(1.1f, 0f, 0f), new Vector3(0.25f, 1.1f, 0.25f), metal);
                coil.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                Shape(PrimitiveType.Sphere, "Glove", spring.Transform, new Vector3(2.4f, 0f, 0f), new Vector3(0.7f, 0.9f, 0.9f), glove);
                spring.AddComponent<Obstacle4_Springs_Bounce>();
                break;
            case TrackProp.SwellingBall:
                SpikedBall(t, new Vector3(x, 1f, 0f), 1.3f).AddComponent<Obstacle3_ImmobileSphere>();
                break;
            case TrackProp.TwinPendulums: TwinPendulums(t); break;
            case TrackProp.Turnstile:
                Shape(PrimitiveType.Cylinder, "Post", t, new Vector3(0f, 0.6f, 0f), new Vector3(0.4f, 0.6f, 0.4f), darkMetal);
                // The component goes on this child, so the two crossed beams turn together while
                // the post stands still. Each beam reaches 2.1 from the centre.
                var arms = Child("Arms", t);
                arms.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
                Shape(PrimitiveType.Cube, "ArmA", arms.Transform, Vector3.Zero, new Vector3(4.2f, 0.25f, 0.25f), hazard);
                Shape(PrimitiveType.Cube, "ArmB", arms.Transform, Vector3.Zero, new Vector3(0.25f, 0.25f, 4.2f), hazard);
                var turn = arms.AddComponent<Obs_Rolling>();
                turn.speed = turnstileSpeed;
                turn.direction = 1f;
                break;
            case TrackProp.SlidingBlocks:
                for (var i = 0; i < 2; i++)
                {
                    // The first block starts on the left and is marked isRight, the second starts
                    // on the right, 2.5 further along, and is not. blockOffset equals the 3 units
                    // between the two starting places.
                    var slider = Shape(PrimitiveType.Cube, "Block", t, new Vector3(i == 0 ? -1.5f : 1.5f, 0.6f, i * 2.5f), new Vector3(1.4f, 1f, 1f), danger);
                    Shape(PrimitiveType.Cube, "Stripe", slider.Transform, new Vector3(0f, 0.51f, 0f), new Vector3(0.3f, 0.02f, 1.02f), Color.White);
                    var slide = slider.AddComponent<Obs_Moving>();
                    slide.offset = blockOffset;
                    slide.duration = blockSeconds;
                    slide.delay = blockDelay;
                    slide.isRight = i == 0;
                }
                break;
        }
    }

    /// <summary>A spiked wall at the road's edge; its spikes point at the road.</summary>
    static GameObject SpikeWall(Transform parent, bool left, float x)
    {
        var wall = Shape(PrimitiveType.Cube, left ? "WallL" : "WallR", parent, new Vector3(x, 0.9f, 0f), new Vector3(0.5f, 1.6f, 1.8f), darkMetal);
        // Sign of the direction towards the road: the left wall's spikes point along +X, the right
        // wall's along -X. The same sign picks the face they grow from.
        var side = left ? 1f : -1f;
        for (var i = -1; i <= 1; i++)
            for (var k = -1; k <= 1; k++)
                Spike(wall.Transform, new Vector3(side * 0.6f, i * 0.3f, k * 0.3f), new Vector3(side, 0f, 0f), 0.3f);
        var stab = wall.AddComponent<Obstacle11_SpikeWall_Stab>();
        stab.leftSide = left;
        return wall;
    }

    /// <summary>A spike pointing along <paramref name="along"/> in its parent's space: a thin diamond of steel.</summary>
    static void Spike(Transform parent, Vector3 at, Vector3 along, float length)
    {
        // The point given is the spike's middle, so it reaches half its length either way. All
        // sizes are in the parent's units, and a scaled parent scales the spike as well.
        var go = Shape(PrimitiveType.Cube, "Spike", parent, at, new Vector3(0.14f, 0.14f, length), spike);
        // A look rotation needs an up vector that isn't parallel to the direction. For a spike
        // pointing nearly straight up or down Y would be, so Z takes its place. The 45 degree roll
        // is applied first, about the spike's own length, and turns the square section into a
        // diamond.
        go.Transform.LocalRotation = Rotation.LookRotation(along, MathF.Abs(along.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY) * Rotation.Euler(0f, 0f, 45f);
    }

    static GameObject SpikedBall(Transform parent, Vector3 at, float size)
    {
        var ball = Shape(PrimitiveType.Sphere, "SpikedBall", parent, at, new Vector3(size), darkMetal);
        // One spike on each end of the three axes. In the ball's units each spans 0.35 to 0.75
        // from the centre with the surface at 0.5, so a ball of size 1.1 has its tips 0.825 out.
        foreach (var d in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
            Spike(ball.Transform, d * 0.55f, d, 0.4f);
        return ball;
    }

    /// <summary>
    /// Two nested objects keep the motions apart: the inner blade spins about Z, while the returned
    /// holder is free for a mover to shift without its axes turning.
    /// </summary>
    static GameObject Blade(Transform parent, Vector3 at)
    {
        var holder = Child("Saw", parent);
        holder.Transform.LocalPosition = at;
        var blade = Child("Blade", holder.Transform);
        var disc = Shape(PrimitiveType.Cylinder, "Disc", blade.Transform, Vector3.Zero, new Vector3(1.3f, 0.04f, 1.3f), steel);
        // Tips the flat cylinder so that its axis lies along Z, the axis the spinner turns it
        // about.
        disc.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        for (var i = 0; i < 8; i++)
        {
            // Eight teeth, 45 degrees apart. The extra 45 degrees on each tooth turns a corner of
            // the square outwards: tooth 1 sits at (0.48, 0.48) and is turned by 90 degrees.
            var a = i * MathF.PI / 4f;
            var tooth = Shape(PrimitiveType.Cube, "Tooth", blade.Transform, new Vector3(MathF.Cos(a) * 0.68f, MathF.Sin(a) * 0.68f, 0f), new Vector3(0.16f, 0.16f, 0.06f), spike);
            tooth.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 45f + 45f);
        }
        var spin = blade.AddComponent<Obstacle_SelfSpinner>();
        spin.spinningAxis = SpinningAxis.z;
        spin.timePerRound = 0.6f;
        return holder;
    }

    /// <summary>Two posts and a beam over the road; the returned pivot hangs from the beam's middle.</summary>
    static Transform Frame(Transform parent, string name)
    {
        // Half the height serves both as the centre and as the scale, since a cylinder is 2 high
        // at scale 1. The posts thus run from 0 up to the beam.
        foreach (var side in new[] { -1f, 1f })
            Shape(PrimitiveType.Cylinder, "Post", parent, new Vector3(side * 2.9f, frameHeight / 2f, 0f), new Vector3(0.3f, frameHeight / 2f, 0.3f), wood);
        Shape(PrimitiveType.Cube, "Beam", parent, new Vector3(0f, frameHeight, 0f), new Vector3(6.2f, 0.35f, 0.35f), wood);
        var pivot = Child(name, parent);
        // Parts hung from this pivot use negative Y to reach down, and rotating it swings them as
        // one from the beam.
        pivot.Transform.LocalPosition = new Vector3(0f, frameHeight, 0f);
        return pivot.Transform;
    }

    static void Hammer(Transform parent)
    {
        Shape(PrimitiveType.Cylinder, "Post", parent, new Vector3(hammerPivotX, hammerPivotY / 2f, 0f), new Vector3(0.5f, hammerPivotY / 2f, 0.5f), darkMetal);
        var pivot = Child("HammerPivot", parent);
        pivot.Transform.LocalPosition = new Vector3(hammerPivotX, hammerPivotY, 0f);
        // The rest pose is raised: at 20 degrees the head's centre is about 2.0 above the pivot,
        // so roughly 5.0 up at x = 2.7. Handle and head are children of the pivot and come down
        // with it.
        pivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, hammerRaised);
        Shape(PrimitiveType.Cube, "Handle", pivot.Transform, new Vector3(hammerArm / 2f, 0f, 0f), new Vector3(hammerArm, 0.25f, 0.25f), wood);
        var head = Shape(PrimitiveType.Cylinder, "Head", pivot.Transform, new Vector3(hammerArm, 0f, 0f), new Vector3(1.2f, 0.8f, 1.2f), metal);
        head.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        pivot.AddComponent<Obstacle8_SlamHammer>();
    }

    /// <summary>A red button on the road and ahead of it the traps it fires: spikes under the road, a saw in a slot, a bear trap.</summary>
    static void ButtonTrap(Transform parent)
    {
        var button = Shape(PrimitiveType.Cylinder, "TriggerButton", parent, new Vector3(0f, 0.12f, 0f), new Vector3(1.2f, 0.08f, 1.2f), danger);
        var zone = button.AddComponent<BoxCollider>();
        zone.Size = new Vector3(1f, 6f, 1f);
        // A trigger zone reports what enters it without blocking the way, so units can run over
        // the button.
        zone.IsTrigger = true;
        var trigger = button.AddComponent<TriggerButton>();
        trigger.usingScript = true;

        Shape(PrimitiveType.Cube, "SpikeBed", parent, new Vector3(0f, 0.11f, 4f), new Vector3(3.6f, 0.03f, 1.4f), darkMetal);
        var spikes = Child("StabbingSpikes", parent);
        // Hidden under the road at rest: the tips are at -2.2 + 0.3 + 0.3 = -1.6. The bed above
        // marks where they come up.
        spikes.Transform.LocalPosition = new Vector3(0f, -2.2f, 4f);
        for (var i = 0; i < 5; i++)
            for (var k = 0; k < 2; k++) Spike(spikes.Transform, new Vector3(-1.4f + i * 0.7f, 0.3f, -0.3f + k * 0.6f), Vector3.UnitY, 0.6f);
        var stab = spikes.AddComponent<Obstacle12_StabbingSpikes_Stab>();
        // Starts idle, so the spikes wait for the button that gets this component in its list
        // below.
        stab.stabbing = false;

        Shape(PrimitiveType.Cube, "SawSlot", parent, new Vector3(0f, 0.11f, 7f), new Vector3(4.6f, 0.03f, 0.3f), darkMetal);
        // Waits to the right of the slot and below it. Even its highest tooth, at about -0.4, is
        // under the road's level.
        var saw = Blade(parent, new Vector3(5.5f, -1.2f, 7f));
        var manual = saw.AddComponent<Obstacle5_Saw_ManualTrigger>();

        var trap = Child("BearTrap", parent);
        trap.Transform.LocalPosition = new Vector3(1.2f, 0.12f, 10f);
        Shape(PrimitiveType.Cylinder, "Plate", trap.Transform, Vector3.Zero, new Vector3(1f, 0.05f, 1f), darkMetal);
        var jaws = new List<Transform>();
        foreach (var side in new[] { -1f, 1f })
        {
            var jaw = Child("Jaw", trap.Transform);
            jaw.Transform.LocalPosition = new Vector3(0f, 0f, side * 0.5f);
            // Each jaw leans 80 degrees outwards from the other, almost flat. Zero rotation stands
            // both upright, which is why the snap below turns them to zero.
            jaw.Transform.LocalEulerAngles = new Vector3(side * 80f, 0f, 0f);
            for (var i = 0; i < 4; i++) Spike(jaw.Transform, new Vector3(-0.36f + i * 0.24f, 0f, -side * 0.15f), Vector3.UnitY, 0.25f);
            Shape(PrimitiveType.Cube, "Bar", jaw.Transform, Vector3.Zero, new Vector3(1f, 0.08f, 0.08f), metal);
            jaws.Add(jaw.Transform);
        }
        var trapZone = trap.AddComponent<BoxCollider>();
        trapZone.Size = new Vector3(1f, 0.6f, 1f);
        trapZone.IsTrigger = true;
        var animator = trap.AddComponent<Animator>();
        animator.Controller = TrapController("BearTrap", "BearTrapActive");
        // The snap of the jaws is the look of the trap's one state.
        animator.StateEntered += (state, _) =>
        {
            // The handler is told the name of the state entered, and Rest must not close the jaws.
            // The name has to match the one given to TrapController above.
            if (state != "BearTrapActive") return;
            foreach (var jaw in jaws) jaw.RotateLocalTo(Vector3.Zero, 0.1f);
        };
        var bearTrap = trap.AddComponent<Obstacle31_BearTrap>();
        // The button knows only the traps in this list, so a new one must be added here to be
        // wired to it. The list is not in road order: along the track come spikes at 4, glove at
        // 5.6, saw at 7, bear trap at 10 and trapdoor at 12.
        trigger.trapElements = [stab, manual, bearTrap, BoxingGlove(parent, 5.6f), Trapdoor(parent, 12f)];
    }

    /// <summary>A glove on a folded spring at the left edge that punches across the road when its state plays.</summary>
    static Obstacle_Boxing BoxingGlove(Transform parent, float z)
    {
        var root = Child("Boxing", parent);
        root.Transform.LocalPosition = new Vector3(-2.9f, 0.8f, z);
        Shape(PrimitiveType.Cube, "Box", root.Transform, new Vector3(-0.2f, -0.1f, 0f), new Vector3(0.6f, 1.2f, 1.2f), hazard);
        var arm = Child("Spring", root.Transform);
        var coil = Shape(PrimitiveType.Cylinder, "Coil", arm.Transform, new Vector3(0.5f, 0f, 0f), new Vector3(0.25f, 0.5f, 0.25f), metal);
        coil.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Shape(PrimitiveType.Sphere, "Glove", arm.Transform, new Vector3(1.1f, 0f, 0f), new Vector3(0.7f, 0.9f, 0.9f), glove);
        // Folded rest pose. Scaling the arm along X moves coil and glove together from the box:
        // the glove's centre is at -2.9 + 1.1 * 0.4 = -2.46 at rest and at -0.04, mid-road, when
        // the scale is 2.6.
        arm.Transform.LocalScale = new Vector3(0.4f, 1f, 1f);
        var animator = root.AddComponent<Animator>();
        animator.Controller = TrapController("Boxing", "Obs_BoxingHit");
        // The punch: the spring shoots out across the road and draws back.
        animator.StateEntered += (state, _) =>
        {
            if (state != "Obs_BoxingHit") return;
            // The steps run one after another: 0.15 s out with a slight overshoot, 0.4 s held, 0.6
            // s back. The last one ends on the resting scale of 0.4, so another punch starts from
            // the same pose.
            Tweens.Sequence()
                .Append(arm.Transform.ScaleXTo(2.6f, 0.15f).SetEase(Ease.OutBack))
                .AppendInterval(0.4f)
                .Append(arm.Transform.ScaleXTo(0.4f, 0.6f))
                .SetTarget(arm.Transform);
        };
        return root.AddComponent<Obstacle_Boxing>();
    }

    /// <summary>A hinged panel in the road that swings open when its state plays.</summary>
    static Obstacle22 Trapdoor(Transform parent, float z)
    {
        var root = Child("Trapdoor", parent);
        root.Transform.LocalPosition = new Vector3(-1.2f, 0f, z);
        Shape(PrimitiveType.Cube, "Pit", root.Transform, new Vector3(0f, 0.105f, 0f), new Vector3(1.8f, 0.02f, 1.8f), new Color(0.08f, 0.08f, 0.1f));
        var hinge = Child("Hinge", root.Transform);
        // The hinge is at the left edge of the panel and the door is centred 0.9 to its right, so
        // the door turns about its edge. Closed, it hides the dark pit just beneath.
        hinge.Transform.LocalPosition = new Vector3(-0.9f, 0.13f, 0f);
        Shape(PrimitiveType.Cube, "Door", hinge.Transform, new Vector3(0.9f, 0f, 0f), new Vector3(1.8f, 0.06f, 1.8f), hazard);
        var animator = root.AddComponent<Animator>();
        animator.Controller = TrapController("Trapdoor", "Obstacle22");
        animator.StateEntered += (state, _) =>
        {
            // A negative turn about Z drops the free right edge. At -90 the door would hang
            // straight down; -100 takes it a little past that.
            if (state == "Obstacle22") hinge.Transform.RotateLocalTo(new Vector3(0f, 0f, -100f), 0.35f, RotationMode.FullTurns).SetEase(Ease.OutBounce);
        };
        var trap = root.AddComponent<Obstacle22>();
        // The trap is handed the same animator whose state opens the door, so playing Obstacle22
        // on it is what makes the panel swing.
        trap.anim = animator;
        return trap;
    }

    /// <summary>
    /// Keyed by controller name and shared by every trap of that name, so changing a cached
    /// controller affects them all. The StateEntered handlers belong to each trap's own animator,
    /// which keeps the looks separate.
    /// </summary>
    static readonly Dictionary<string, AnimatorController> trapControllers = new();

    /// <summary>A trap's animator: at rest until its one state plays.</summary>
    static AnimatorController TrapController(string name, string state)
    {
        // Worlds on other threads may ask for the same one at once.
        lock (trapControllers)
        {
            // A hit returns the stored controller and ignores the state argument. A trap with a
            // different state therefore needs a name of its own.
            if (trapControllers.TryGetValue(name, out var known)) return known;
            var controller = new AnimatorController(name);
            controller.BaseLayer.AddState("Rest", 1f, true);
            controller.BaseLayer.AddState(state, 1f, false);
            controller.BaseLayer.DefaultState = "Rest";
            return trapControllers[name] = controller;
        }
    }

    /// <summary>A cannon at the right edge, its forward axis pointing away from the road, so its shots fly across it.</summary>
    static void Cannon(Transform parent)
    {
        var root = Child("Cannon", parent);
        root.Transform.LocalPosition = new Vector3(3.4f, 0f, 0f);
        // A quarter turn about Y points local +Z to the right, so local -Z faces the road. Barrel
        // and ball use negative Z for that reason.
        root.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Shape(PrimitiveType.Cube, "Base", root.Transform, new Vector3(0f, 0.4f, 0f), new Vector3(1.2f, 0.8f, 1.4f), wood);
        var barrelShape = Shape(PrimitiveType.Cylinder, "Barrel", root.Transform, new Vector3(0f, 1.1f, -0.3f), new Vector3(0.7f, 0.8f, 0.7f), darkMetal);
        barrelShape.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var cannon = root.AddComponent<Obs_Cannon>();
        cannon.repeatTime = cannonRepeat;
        cannon.speedBullet = cannonBulletSpeed;
        cannon.bulletTemplate = new Template("CannonBall", () => Primitives.Create(PrimitiveType.Sphere, "CannonBall", new Color(0.12f, 0.12f, 0.14f)));
        var first = cannon.bulletTemplate.Instantiate(root.Transform);
        // At the muzzle: the barrel's centre is at -0.3 and it reaches 0.8 further, to -1.1. In
        // the obstacle's space the ball sits at x = 3.4 - 1.2 = 2.2.
        first.Transform.LocalPosition = new Vector3(0f, 1.1f, -1.2f);
        first.Transform.LocalScale = new Vector3(0.55f);
        // Position and scale were set on this instance and not in the template, so it is the ball
        // that carries both when it is handed over.
        cannon.bulletRef = first.Transform;
    }

    static void TwinPendulums(Transform parent)
    {
        Shape(PrimitiveType.Cylinder, "Post", parent, new Vector3(0f, 2f, 0f), new Vector3(0.4f, 2f, 0.4f), darkMetal);
        var parts = new Transform[2];
        for (var i = 0; i < 2; i++)
        {
            var part = Child("Part" + (i + 1), parent);
            // Both pivots are at the top of the 4 high post, one on each side of it. At 0.35 from
            // the middle, the arms' inner faces are at 0.25 and clear the post's radius of 0.2.
            part.Transform.LocalPosition = new Vector3(0f, 4f, i == 0 ? -0.35f : 0.35f);
            Shape(PrimitiveType.Cube, "Arm", part.Transform, new Vector3(0f, -1.6f, 0f), new Vector3(0.2f, 3.2f, 0.2f), metal);
            SpikedBall(part.Transform, new Vector3(0f, -3.3f, 0f), 0.8f);
            parts[i] = part.Transform;
        }
        // The component goes on the obstacle's own root and is given the two pivots, so it can
        // turn each separately. Part1 is the one on the -Z side.
        var twin = parent.GameObject.AddComponent<Obstacle19_DualRotatingPendulums>();
        twin.rotatingPart1 = parts[0];
        twin.rotatingPart2 = parts[1];
    }
}
