/*
 * Turns a course layout into game objects, with z running along the lane and the floor's surface
 * at y 0. BuildCourse lays the floor first, leaving out the stretches that need a hole, then
 * passes each piece to the builder for its kind. A builder typically makes plain shapes for the
 * look, a trigger box for the touch and the component that reacts to it, and sets that component's
 * references. Floor works out the holes while the piece builders place the zones that catch a
 * falling runner, so the two must agree on where a hole lies.
 */
using Engine;
using Hub;
using static StageScene;

namespace FT;

public static partial class FightingCourseTemplate
{
    // ---- the lane (units) ----
    /// <summary>Width of the floor: the runner keeps within 6.5 of its middle.</summary>
    const float LaneWidth = 14f;
    const float floorDepth = 0.5f;

    /// <summary>How far the floor runs past the course's end, to meet the arena's approach.</summary>
    const float runOut = 15f;
    const float wallHeight = 1.2f;
    /// <summary>
    /// Top of a fall zone, a little above the floor, so the zone already reaches a runner at floor
    /// level and not only one who has sunk into the hole.
    /// </summary>
    const float fallTop = 0.5f;

    // ---- pieces ----
    const int healValue = 10;
    /// <summary>
    /// The sign matters as much as the size: Item builds a heart for a value above zero and a
    /// poison barrel for the rest.
    /// </summary>
    const int hazardValue = -15;
    const float pickupHeight = 1f;
    const float hammerPivotHeight = 6.5f;
    const float sawRadius = 1.2f;
    const float ziplineHeight = 5.2f;
    const float ziplineEndHeight = 3.6f;
    /// <summary>A zipline's end frames (units): how far beyond each end of the cable, how far aside each post, how thick the rope between the posts that holds the cable.</summary>
    const float ziplineTowerGap = 2.5f;
    const float ziplinePostSpread = 2.5f;
    const float ziplineRopeThickness = 0.08f;
    /// <summary>
    /// Must equal FTTriggerWater.Depth: the dive lowers the runner by that much, and the trigger
    /// that brings him up again lies at this depth.
    /// </summary>
    const float poolDepth = 3f;
    const float ballRadius = 1.4f;
    static readonly float[] ballLanes = { -4.5f, 0f, 4.5f };
    /// <summary>
    /// Extra distance behind the wall, matched to ballLanes by index, so both arrays need the same
    /// length. All balls roll at one speed, so the spacing sets their order: the -x ball comes
    /// first, then the +x one, then the middle one.
    /// </summary>
    static readonly float[] ballSpacing = { 0f, 9f, 4.5f };

    public static readonly Color FloorColor = new(0.93f, 0.83f, 0.62f);
    static readonly Color stripeColor = new(0.97f, 0.93f, 0.8f), wallColor = new(0.35f, 0.65f, 0.35f), healColor = new(0.2f, 0.9f, 0.35f);
    static readonly Color hazardColor = new(0.55f, 0.15f, 0.7f), steelColor = new(0.7f, 0.72f, 0.78f), darkColor = new(0.25f, 0.25f, 0.3f);
    static readonly Color springColor = new(1f, 0.85f, 0.15f), waterColor = new(0.2f, 0.55f, 0.95f, 0.7f), woodColor = new(0.55f, 0.35f, 0.2f);
    static readonly Color batColor = new(0.7f, 0.45f, 0.2f), lineColor = new(0.2f, 0.2f, 0.22f), ballColor = new(0.35f, 0.3f, 0.3f);

    /// <summary>A course built from its layout.</summary>
    public static Template CourseTemplate(CourseLayout layout) => new("Course" + layout.Name, () => BuildCourse(layout));

    static GameObject BuildCourse(CourseLayout layout)
    {
        var root = new GameObject("Course" + layout.Name);
        root.AddComponent<FTModule>().length = layout.Length;
        var t = root.Transform;
        Floor(t, layout);
        foreach (var piece in layout.Pieces) Piece(t, piece);
        return root;
    }

    /// <summary>The floor from the start to the run-out, with the holes the gaps, pools and bridges leave.</summary>
    static void Floor(Transform root, CourseLayout layout)
    {
        // A zipline's hole starts 4 units after the piece, which leaves floor under its trigger
        // for the runner to take off from. The FallZone call in Zipline uses the same 4. A new
        // kind of piece that needs a hole has to be added to this filter too.
        var holes = layout.Pieces.Where(p => p.Kind is CoursePieceKind.Gap or CoursePieceKind.Water or CoursePieceKind.Bridge or CoursePieceKind.Zipline)
            .Select(p => p.Kind == CoursePieceKind.Zipline ? (From: p.Z + 4f, To: p.Z + p.Length) : (From: p.Z, To: p.Z + p.Length))
            .OrderBy(h => h.From).ToList();
        // The floor begins 10 units before the course's zero point; the side walls below start at
        // the same place.
        var start = -10f;
        // Sweeps from hole to hole, laying a slab up to each, which is why the holes are sorted.
        // The empty hole added at the end closes the last slab. Meadow has holes at 103 to 112 and
        // 159 to 185, so its slabs run from -10 to 103, 112 to 159 and 185 to 215.
        foreach (var (from, to) in holes.Append((From: layout.Length + runOut, To: layout.Length + runOut)))
        {
            if (from > start) Slab(root, start, from);
            // The larger value is kept so that a hole lying inside an earlier, longer one does not
            // pull the start back and lay floor over it.
            start = MathF.Max(start, to);
        }
        // With a centre at 0.1 and a height of 1.7, the walls reach from -0.75 to 0.95, covering
        // the floor's side edges as well as standing above it.
        for (var side = -1; side <= 1; side += 2)
            Shape(PrimitiveType.Cube, "Wall", root, new Vector3(side * (LaneWidth / 2f + 0.4f), wallHeight / 2f - 0.5f, (layout.Length + runOut - 10f) / 2f),
                new Vector3(0.8f, wallHeight + 0.5f, layout.Length + runOut + 10f), wallColor);
        // One flag every 20 units, on alternate sides: +x at 0, 40 and 80, -x at 20, 60 and 100.
        for (var z = 0f; z < layout.Length; z += 20f)
            Shape(PrimitiveType.Cube, "Flag", root, new Vector3((z / 20f % 2f == 0f ? 1f : -1f) * (LaneWidth / 2f + 0.4f), 2.2f, z), new Vector3(0.15f, 2f, 0.15f), steelColor);
    }

    /// <summary>
    /// Lays one stretch of floor. The centre sits half the depth below zero, so the surface is at y
    /// 0, the height the other builders count from.
    /// </summary>
    static void Slab(Transform root, float from, float to)
    {
        Shape(PrimitiveType.Cube, "Floor", root, new Vector3(0f, -floorDepth / 2f, (from + to) / 2f), new Vector3(LaneWidth, floorDepth, to - from), FloorColor);
        // Starts at the first multiple of 10 not before the slab, so the stripes keep one rhythm
        // across holes: a slab from 112 gets its first stripe at 120.
        for (var z = MathF.Ceiling(from / 10f) * 10f; z < to; z += 10f)
            Shape(PrimitiveType.Cube, "Stripe", root, new Vector3(0f, 0.005f, z), new Vector3(LaneWidth, 0.01f, 0.6f), stripeColor);
    }

    /// <summary>
    /// Picks the builder for a piece. Gap, Zipline, Water and Bridge span the lane and take only Z
    /// and Length, so an X given to them has no effect. There is no default case: a kind missing
    /// here builds nothing and raises no error.
    /// </summary>
    static void Piece(Transform root, CoursePiece p)
    {
        var at = new Vector3(p.X, 0f, p.Z);
        switch (p.Kind)
        {
            case CoursePieceKind.Heal: Item(root, at, healValue); break;
            case CoursePieceKind.Hazard: Item(root, at, hazardValue); break;
            case CoursePieceKind.Weapon: WeaponPickup(root, at); break;
            case CoursePieceKind.Hammer: Hammer(root, at); break;
            case CoursePieceKind.Saw: Saw(root, at); break;
            case CoursePieceKind.SpikeCylinder: SpikeCylinder(root, at); break;
            case CoursePieceKind.RollingBalls: RollingBalls(root, at, p.Length); break;
            case CoursePieceKind.SpikeBlock: SpikeBlock(root, at); break;
            case CoursePieceKind.Springboard: Springboard(root, at, false, false); break;
            case CoursePieceKind.FarSpringboard: Springboard(root, at, true, false); break;
            case CoursePieceKind.FakeSpringboard: Springboard(root, at, false, true); break;
            case CoursePieceKind.Gap: FallZone(root, p.Z, p.Z + p.Length); break;
            case CoursePieceKind.Zipline: Zipline(root, p.Z, p.Length); break;
            case CoursePieceKind.Water: Pool(root, p.Z, p.Length); break;
            case CoursePieceKind.Bridge: Bridge(root, p.Z, p.Length); break;
        }
    }

    /// <summary>
    /// Adds a box that reports touches without blocking the runner. Size and centre are in the
    /// object's own space, so the box follows when that object is moved or turned.
    /// </summary>
    static BoxCollider Trigger(GameObject go, Vector3 size, Vector3 center)
    {
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = center;
        return box;
    }

    /// <summary>
    /// Builds a pickup whose look and meaning follow the sign of the value. The trigger sits on the
    /// outer object and the shapes on a child, which the item gets as renderObj, so the look can be
    /// handled apart from the collider.
    /// </summary>
    static void Item(Transform root, Vector3 at, int value)
    {
        var go = Child(value > 0 ? "Heart" : "Poison", root);
        go.Transform.LocalPosition = at;
        var item = go.AddComponent<FTItem>();
        item.healthPoint = value;
        var look = Child("Render", go.Transform);
        look.Transform.LocalPosition = new Vector3(0f, pickupHeight, 0f);
        if (value > 0)
        {
            Shape(PrimitiveType.Cube, "Bar", look.Transform, Vector3.Zero, new Vector3(0.8f, 0.26f, 0.26f), healColor);
            Shape(PrimitiveType.Cube, "Bar", look.Transform, Vector3.Zero, new Vector3(0.26f, 0.8f, 0.26f), healColor);
        }
        else
        {
            item.isObstance = true;
            Shape(PrimitiveType.Cylinder, "Barrel", look.Transform, new Vector3(0f, -0.3f, 0f), new Vector3(0.8f, 0.6f, 0.8f), hazardColor);
            Shape(PrimitiveType.Sphere, "Skull", look.Transform, new Vector3(0f, 0.45f, 0f), new Vector3(0.4f), Color.White);
        }
        item.renderObj = look;
        Trigger(go, new Vector3(1.2f, 1.6f, 1.2f), new Vector3(0f, pickupHeight, 0f));
    }

    /// <summary>A bat: the handle in the hand, the barrel along the hand's length.</summary>
    static readonly Template batModel = new("Bat", () =>
    {
        var go = new GameObject("Bat");
        // The origin is the grip and the bat extends down along -y. A cylinder is two units tall
        // before scaling, so the handle reaches from 0.05 to -0.35 and the barrel from -0.3 to -1,
        // overlapping slightly so that no gap shows.
        Shape(PrimitiveType.Cylinder, "Handle", go.Transform, new Vector3(0f, -0.15f, 0f), new Vector3(0.07f, 0.2f, 0.07f), darkColor);
        Shape(PrimitiveType.Cylinder, "Barrel", go.Transform, new Vector3(0f, -0.65f, 0f), new Vector3(0.16f, 0.35f, 0.16f), batColor);
        return go;
    });

    static void WeaponPickup(Transform root, Vector3 at)
    {
        var go = Child("Weapon", root);
        go.Transform.LocalPosition = at;
        Shape(PrimitiveType.Cylinder, "Stand", go.Transform, new Vector3(0f, 0.2f, 0f), new Vector3(0.9f, 0.2f, 0.9f), darkColor);
        // This copy is only for show and hangs under the pickup, so it disappears when FTWeapon
        // switches the pickup off. The weapon gets the template itself, from which the copy for
        // the hand is built.
        var model = batModel.Instantiate(go.Transform);
        model.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        model.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var weapon = go.AddComponent<FTWeapon>();
        weapon.weaponName = "Bat";
        weapon.attackAnimation = BatBlows;
        weapon.parentPosition = HumanoidRig.HandRName;
        // Pose of the held copy relative to the hand joint; it is separate from the tilt of the
        // copy on show.
        weapon.equipedPosition = new Vector3(0f, -0.05f, 0f);
        weapon.equipedRotation = new Vector3(-70f, 0f, 0f);
        weapon.equipedScale = Vector3.One;
        weapon.model = batModel;
        Trigger(go, new Vector3(1.4f, 2f, 1.4f), new Vector3(0f, 1f, 0f));
    }

    static void Hammer(Transform root, Vector3 at)
    {
        var frame = Child("HammerFrame", root);
        frame.Transform.LocalPosition = at;
        Shape(PrimitiveType.Cube, "Beam", frame.Transform, new Vector3(0f, hammerPivotHeight + 0.3f, 0f), new Vector3(LaneWidth + 1.6f, 0.5f, 0.5f), woodColor);
        for (var side = -1; side <= 1; side += 2)
            Shape(PrimitiveType.Cube, "Leg", frame.Transform, new Vector3(side * (LaneWidth / 2f + 0.6f), hammerPivotHeight / 2f, 0f), new Vector3(0.5f, hammerPivotHeight + 0.6f, 0.5f), woodColor);
        // Handle, head and trigger all hang from this pivot at the beam, so turning this one
        // object swings the deadly box together with the head.
        var pivot = Child("Pivot", frame.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, hammerPivotHeight, 0f);
        // Distance from the pivot to the head's centre: 6.5 - 1.1 = 5.4, which leaves the centre
        // 1.1 above the floor at the lowest point and the 1.3 high head clear of it by 0.45.
        var drop = hammerPivotHeight - 1.1f;
        Shape(PrimitiveType.Cylinder, "Handle", pivot.Transform, new Vector3(0f, -drop / 2f, 0f), new Vector3(0.2f, drop / 2f, 0.2f), woodColor);
        Shape(PrimitiveType.Cube, "Head", pivot.Transform, new Vector3(0f, -drop, 0f), new Vector3(2.2f, 1.3f, 1.3f), darkColor);
        Trigger(pivot, new Vector3(2.2f, 1.3f, 1.3f), new Vector3(0f, -drop, 0f));
        pivot.AddComponent<FTHammerRotate>();
    }

    static void Saw(Transform root, Vector3 at)
    {
        // The track is a child of the course, not of the saw, so it stays put while the saw
        // slides. Its numbers assume FTSaw's default xMove of 5: for a saw at -5.5 it runs from
        // -6.7 to 0.7, the blade's full reach. Change both together.
        Shape(PrimitiveType.Cube, "Track", root, new Vector3(at.X + 2.5f, 0.01f, at.Z), new Vector3(5f + 2f * sawRadius, 0.02f, 0.4f), darkColor);
        var go = Child("Saw", root);
        go.Transform.LocalPosition = at;
        // The blade is a child of its own because FTSaw slides the outer object and spins this
        // one; the trigger on the outer object slides along but does not turn.
        var blade = Child("Blade", go.Transform);
        blade.Transform.LocalPosition = new Vector3(0f, sawRadius * 0.7f, 0f);
        // A cylinder's axis points up, so the disc is tipped by 90 degrees to face along the lane
        // and spin about z. With its centre at 0.84 and a radius of 1.2, the lowest part is hidden
        // in the floor.
        Shape(PrimitiveType.Cylinder, "Disc", blade.Transform, Vector3.Zero, new Vector3(2f * sawRadius, 0.05f, 2f * sawRadius), steelColor).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.PI / 4f;
            // The k * 45 degrees turn the tooth along its spoke; the further 45 make a corner of
            // the square point outwards.
            Shape(PrimitiveType.Cube, "Tooth", blade.Transform, new Vector3(MathF.Cos(a) * sawRadius, MathF.Sin(a) * sawRadius, 0f), new Vector3(0.3f, 0.3f, 0.08f), steelColor)
                .Transform.LocalEulerAngles = new Vector3(0f, 0f, k * 45f + 45f);
        }
        var saw = go.AddComponent<FTSaw>();
        saw.saw = blade.Transform;
        Trigger(go, new Vector3(2f * sawRadius, 2f * sawRadius, 0.5f), new Vector3(0f, sawRadius * 0.7f, 0f));
    }

    static void SpikeCylinder(Transform root, Vector3 at)
    {
        var go = Child("SpikeCylinder", root);
        go.Transform.LocalPosition = at;
        var roller = Child("Roller", go.Transform);
        Shape(PrimitiveType.Cylinder, "Drum", roller.Transform, new Vector3(0f, 1.2f, 0f), new Vector3(1.2f, 1.2f, 1.2f), darkColor);
        for (var k = 0; k < 12; k++)
        {
            var a = k * MathF.PI / 6f;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            // Spikes sit 30 degrees apart at heights 0.5, 1.2 and 1.9 in turn, so they climb round
            // the drum. The negative angle points each one's long side outwards. Their tips reach
            // a radius of 0.9, half the trigger's width of 1.8.
            Shape(PrimitiveType.Cube, "Spike", roller.Transform, d * 0.7f + new Vector3(0f, 0.5f + (k % 3) * 0.7f, 0f), new Vector3(0.4f, 0.15f, 0.15f), steelColor, -k * 30f);
        }
        var trap = go.AddComponent<FTSpikeCylinder>();
        trap.saw = roller.Transform;
        Trigger(go, new Vector3(1.8f, 2.4f, 1.8f), new Vector3(0f, 1.2f, 0f));
    }

    /// <summary>The kit's spike block that sinks and rises, deadly while it is up.</summary>
    static void SpikeBlock(Transform root, Vector3 at)
    {
        var block = TrapPropsTemplate.SpikeBlock(root);
        block.Transform.LocalPosition = at;
        block.delay = 0.8f;
        block.speed = 0.4f;
        Trigger(block.GameObject, new Vector3(1.8f, 0.6f, 1.8f), new Vector3(0f, 0.35f, 0f));
        // The plain FTTrap is enough here: it only handles the touch, while the block brings its
        // own movement, timed by delay and speed.
        block.GameObject.AddComponent<FTTrap>();
    }

    /// <summary>
    /// Sets up a trigger at the piece and, the given distance further on, a wall with three balls
    /// waiting behind it. In Harbour the trigger is at 122, the wall at 167 and the balls at 169,
    /// 178 and 173.5; at 30 units per second they reach the trigger's line after about 1.57, 1.87
    /// and 1.72 seconds.
    /// </summary>
    static void RollingBalls(Transform root, Vector3 at, float distance)
    {
        var go = Child("RollingBallTrigger", root);
        go.Transform.LocalPosition = at;
        Trigger(go, new Vector3(LaneWidth, 2f, 1f), new Vector3(0f, 1f, 0f));
        var trigger = go.AddComponent<FTTriggerRollingBall>();
        var wall = Shape(PrimitiveType.Cube, "BallWall", root, new Vector3(0f, 1.5f, at.Z + distance), new Vector3(LaneWidth, 3f, 0.5f), HubWidgets.Darker(wallColor, 0.8f));
        trigger.wall = wall.Transform;
        trigger.balls = ballLanes.Select((x, i) =>
        {
            var ball = Child("RollingBall", root);
            ball.Transform.LocalPosition = new Vector3(x, ballRadius, at.Z + distance + 2f + ballSpacing[i]);
            // The stone spins as a child while the outer ball object is moved along z; if one
            // object did both, the moving object would turn as well.
            var look = Child("Ball", ball.Transform);
            Shape(PrimitiveType.Sphere, "Stone", look.Transform, Vector3.Zero, new Vector3(2f * ballRadius), ballColor);
            Shape(PrimitiveType.Cube, "Band", look.Transform, Vector3.Zero, new Vector3(2f * ballRadius + 0.05f, 0.3f, 0.3f), darkColor);
            ball.AddComponent<SphereCollider>().IsTrigger = true;
            // Slightly smaller than the visible stone, so a near miss at its rim does not count as
            // a touch.
            ball.GetComponent<SphereCollider>()!.Radius = ballRadius * 0.9f;
            ball.AddComponent<FTRollingBall>().ball = look.Transform;
            return ball.Transform;
        }).ToArray();
    }

    static void Springboard(Transform root, Vector3 at, bool far, bool fake)
    {
        var go = Child(fake ? "FakeSpringboard" : "Springboard", root);
        go.Transform.LocalPosition = at;
        // A real springboard fills the lane and cannot be avoided; a fake one is 3 wide, so the
        // runner can pass beside it. The trigger below takes the same width.
        var width = fake ? 3f : LaneWidth;
        Shape(PrimitiveType.Cube, "Base", go.Transform, new Vector3(0f, 0.1f, 0f), new Vector3(width, 0.2f, 2f), darkColor);
        var plate = Child("Plate", go.Transform);
        plate.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        // The rest height of the plate, the same 0.25 that FTTriggerJumping.Trigger returns it to
        // after the bounce. The plate's origin is at the underside of its top, so scaling lifts
        // only the surface: from 0.45 at rest to 1.2 when sprung.
        plate.Transform.LocalScale = new Vector3(1f, 0.25f, 1f);
        Shape(PrimitiveType.Cube, "Top", plate.Transform, new Vector3(0f, 0.5f, 0f), new Vector3(width - 0.2f, 1f, 1.8f), far ? new Color(1f, 0.5f, 0.1f) : springColor);
        var arrow = Child("Arrow", go.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, 0.02f, -3f);
        Shape(PrimitiveType.Cube, "Shaft", arrow.Transform, Vector3.Zero, new Vector3(0.6f, 0.02f, 1.6f), springColor);
        Shape(PrimitiveType.Cube, "Head", arrow.Transform, new Vector3(0f, 0f, 1f), new Vector3(1.2f, 0.02f, 0.8f), springColor, 45f);
        var jump = go.AddComponent<FTTriggerJumping>();
        jump.target = plate.Transform;
        jump.arrowHint = arrow.Transform;
        jump.isJumpFar = far;
        jump.isFakeJump = fake;
        Trigger(go, new Vector3(width, 1f, 1f), new Vector3(0f, 0.5f, 0f));
    }

    /// <summary>
    /// Places the trigger that makes the runner fall. The box reaches from -3.5 to 0.5 and needs a
    /// matching hole in Floor, otherwise it would catch him on solid ground. It is returned because
    /// a bridge has to pass its zone on.
    /// </summary>
    static GameObject FallZone(Transform root, float from, float to)
    {
        var go = Child("FallZone", root);
        go.Transform.LocalPosition = new Vector3(0f, 0f, (from + to) / 2f);
        Trigger(go, new Vector3(LaneWidth, 4f, to - from), new Vector3(0f, fallTop - 2f, 0f));
        go.AddComponent<FTTriggerFallDown>();
        return go;
    }

    /// <summary>
    /// Builds the line with its handle, and the marks that FTPlayerJumping follows: up to the
    /// start, along to the end, then down to the drop mark. At 25 units per second, a line of 30
    /// takes 1.2 seconds.
    /// </summary>
    static void Zipline(Transform root, float z, float length)
    {
        var go = Child("Zipline", root);
        go.Transform.LocalPosition = new Vector3(0f, 0f, z);
        Gantry(go.Transform, "StartTower", -ziplineTowerGap, ziplineHeight);
        Gantry(go.Transform, "EndTower", length + ziplineTowerGap, ziplineEndHeight);
        var start = new Vector3(0f, ziplineHeight, 0f);
        var end = new Vector3(0f, ziplineEndHeight, length);
        // Centred between the two ends and lengthened by the tower gap on both sides, so that the
        // cable reaches the end frames beyond the stretch that is ridden.
        var line = Shape(PrimitiveType.Cube, "Line", go.Transform, (start + end) / 2f, new Vector3(0.06f, 0.06f, Vector3.Distance(start, end) + ziplineTowerGap * 2f), lineColor);
        // A positive pitch lowers the far end: a drop of 1.6 over a length of 30 gives about 3
        // degrees.
        line.Transform.LocalEulerAngles = new Vector3(MathF.Atan2(start.Y - end.Y, length) * 180f / MathF.PI, 0f, 0f);
        var stick = Child("Stick", go.Transform);
        // The handle must start at the same point as the StartPos mark, because the runner jumps
        // to the mark and is then carried as the handle's child.
        stick.Transform.LocalPosition = start;
        Shape(PrimitiveType.Cube, "Wheel", stick.Transform, new Vector3(0f, 0.1f, 0f), new Vector3(0.2f, 0.3f, 0.5f), darkColor);
        Shape(PrimitiveType.Cylinder, "Bar", stick.Transform, new Vector3(0f, -0.25f, 0f), new Vector3(0.1f, 0.25f, 0.1f), steelColor);
        var trigger = go.AddComponent<FTTriggerZipline>();
        trigger.stick = stick.Transform;
        trigger.startPos = Mark(go.Transform, "StartPos", start, Vector3.Zero);
        trigger.endPos = Mark(go.Transform, "EndPos", end, Vector3.Zero);
        // Three units past the end of the hole, so that the drop carries the runner forward onto
        // solid floor.
        trigger.dropDownPos = Mark(go.Transform, "DropDownPos", new Vector3(0f, 0f, length + 3f), Vector3.Zero);
        Trigger(go, new Vector3(LaneWidth, 2f, 1f), new Vector3(0f, 1f, 0f));
        FallZone(root, z + 4f, z + length);
    }

    // Two posts beside the rider's way and a rope between them that holds the cable's end: nothing thicker than a rope
    // stands between the camera behind the rider and him.
    static void Gantry(Transform parent, string name, float z, float cableHeight)
    {
        var go = Child(name, parent);
        go.Transform.LocalPosition = new Vector3(0f, 0f, z);
        // The rope rests with its underside at the cable's height. The posts run from 1 below the
        // floor to 0.3 above the rope.
        var top = cableHeight + ziplineRopeThickness;
        foreach (var side in new[] { -1f, 1f })
            Shape(PrimitiveType.Cube, "Post", go.Transform, new Vector3(side * ziplinePostSpread, (top + 0.3f - 1f) / 2f, 0f), new Vector3(0.4f, top + 0.3f + 1f, 0.4f), woodColor);
        Shape(PrimitiveType.Cube, "Rope", go.Transform, new Vector3(0f, cableHeight + ziplineRopeThickness / 2f, 0f), new Vector3(ziplinePostSpread * 2f, ziplineRopeThickness, ziplineRopeThickness), lineColor);
    }

    /// <summary>
    /// Builds the basin in the hole that Floor leaves, with a trigger at each end. There is no fall
    /// zone: the dive trigger lowers the runner to swimming depth and the second one raises him
    /// again.
    /// </summary>
    static void Pool(Transform root, float z, float length)
    {
        var go = Child("Pool", root);
        go.Transform.LocalPosition = new Vector3(0f, 0f, z);
        Shape(PrimitiveType.Cube, "Bottom", go.Transform, new Vector3(0f, -poolDepth - 0.25f, length / 2f), new Vector3(LaneWidth, 0.5f, length), new Color(0.75f, 0.85f, 0.9f));
        for (var end = 0; end <= 1; end++)
            Shape(PrimitiveType.Cube, "Edge", go.Transform, new Vector3(0f, -poolDepth / 2f, end * length), new Vector3(LaneWidth, poolDepth, 0.3f), new Color(0.8f, 0.9f, 0.95f));
        var water = Shape(PrimitiveType.Cube, "Water", go.Transform, new Vector3(0f, -1.4f, length / 2f), new Vector3(LaneWidth, 0.05f, length), waterColor);
        // Without this the water's alpha of 0.7 would not show and the swimming runner would be
        // hidden beneath the surface.
        water.GetComponent<MeshRenderer>()!.SharedMaterial!.Transparent = true;
        var dive = Child("DiveIn", go.Transform);
        dive.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        Trigger(dive, new Vector3(LaneWidth, 2f, 1f), new Vector3(0f, 1f, 0f));
        dive.AddComponent<FTTriggerWater>().isJumpOut = false;
        var jumpOut = Child("JumpOut", go.Transform);
        // Lies on the pool's bottom and reaches up only to -1, so it meets a runner who is
        // swimming and not one at floor level. It stands 2 units before the far edge to start the
        // rise early.
        jumpOut.Transform.LocalPosition = new Vector3(0f, -poolDepth, length - 2f);
        Trigger(jumpOut, new Vector3(LaneWidth, 2f, 1f), new Vector3(0f, 1f, 0f));
        jumpOut.AddComponent<FTTriggerWater>().isJumpOut = true;
    }

    /// <summary>A drawbridge standing open over a hole until the runner comes near; then it swings shut under him.</summary>
    static void Bridge(Transform root, float z, float length)
    {
        // The zone covers the same stretch as the deck and reaches 0.5 above it, so it would still
        // catch a runner on the closed bridge. That is why the trigger is given the zone as well
        // as the hinge.
        var fall = FallZone(root, z, z + length);
        var hinge = Child("Bridge", root);
        hinge.Transform.LocalPosition = new Vector3(0f, 0f, z);
        // A negative pitch raises the far end; the deck is built forward from the hinge at the
        // near edge, so the whole of it swings up. At zero pitch its surface is level with the
        // floor.
        hinge.Transform.LocalEulerAngles = new Vector3(-70f, 0f, 0f);
        Shape(PrimitiveType.Cube, "Deck", hinge.Transform, new Vector3(0f, -0.15f, length / 2f), new Vector3(LaneWidth - 1f, 0.3f, length), woodColor);
        var go = Child("BridgeTrigger", root);
        // Eight units before the hole, so the bridge has time to move before the runner arrives:
        // the one at 82 is set off at 74.
        go.Transform.LocalPosition = new Vector3(0f, 1f, z - 8f);
        Trigger(go, new Vector3(LaneWidth, 2f, 1f), Vector3.Zero);
        var trigger = go.AddComponent<FTBridgeTrigger>();
        trigger.bridge = hinge.Transform;
        trigger.triggerFall = fall;
    }
}
