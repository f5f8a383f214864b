/*
 * Builds the runner track's set pieces: the springboard flight, the climbable crate, the pool, the
 * drawbridge with its button, and the rope swings, plus the bubbles of a poisoned player. The
 * builders take a section's transform and lay things out in its local space, with the road's
 * surface at height 0 and the run going along +Z. Plain shapes give the look, while separate
 * volumes carry the components that react to the player, so moving one means moving the other.
 * BuildDrawbridge has to run before BridgeButton on the same section, because the button finds the
 * bridge and the fall trigger by name. BuildPool returns its sunken floor as the parent for
 * whatever stands in the water.
 */
using Engine;
using static StageScene;

namespace Orvan;

public static partial class RunnerTemplate
{
    // ---- the springboard flight: the player rises 40 units over 80 at twice the run's speed, then comes down as far ----
    const float flightStub = 6f;
    /// <summary>
    /// The springboard's centre, halfway along the 6-unit stub; the rising coins are measured from
    /// here.
    /// </summary>
    const float flightBoardAt = 3f;
    const float flightTop = 40f;
    const float flightRise = 80f;
    /// <summary>
    /// One unit short of where the rise would end (3 + 80 = 83); the falling coins are measured
    /// from here.
    /// </summary>
    const float flightEndAt = 82f;
    const float flightLanding = 150f;
    const float skyCoinStep = 8f;

    // ---- a crate across the road to climb over (units) ----
    static readonly Vector3 crateSize = new(2f * roadHalfWidth, 3f, 12f);

    // ---- a pool the runner wades through 3 units down ----
    const float poolDepth = 3f;
    /// <summary>
    /// Depth of the water's surface below the road, not of the water: with the floor at 3 it leaves
    /// 2.1 units of water.
    /// </summary>
    const float poolWater = 0.9f;
    const float poolRamp = 18f;
    const float poolExit = 6f;

    // ---- a drawbridge over a gap, lowered by a button on the road before it ----
    const float drawbridgeAt = 24f;
    const float drawbridgeGap = 12f;
    /// <summary>
    /// Degrees about X: a negative angle lifts the end further along the road, so the deck stands
    /// up from its near edge, and 0 lays it flat.
    /// </summary>
    const float drawbridgeRaised = -75f;
    const float buttonUp = 0.3f;

    static readonly Color balloonRed = new(0.95f, 0.2f, 0.3f);
    static readonly Color balloonBlue = new(0.25f, 0.55f, 0.95f);
    static readonly Color balloonYellow = new(1f, 0.85f, 0.2f);
    static readonly Color crateColor = new(0.6f, 0.42f, 0.24f);
    static readonly Color crateEdge = new(0.42f, 0.28f, 0.14f);
    static readonly Color poolTile = new(0.55f, 0.85f, 0.9f);
    /// <summary>
    /// The alpha of 0.55 goes with the Transparent flag that BuildPool sets on the water's
    /// material.
    /// </summary>
    static readonly Color poolWaterColor = new(0.2f, 0.6f, 0.95f, 0.55f);
    static readonly Color buttonColor = new(0.9f, 0.15f, 0.15f);
    static readonly Color ropeColor = new(0.8f, 0.7f, 0.45f);
    static readonly Color poisonGreen = new(0.45f, 0.95f, 0.2f);
    static readonly Color poisonDark = new(0.2f, 0.55f, 0.1f);

    /// <summary>Green bubbles about the head: the player drank a poison.</summary>
    static ParticleSystem PoisonFx(Transform player)
    {
        // Hung on the player so the bubbles follow it; the offset set below lifts them from its
        // origin to 2.2 units.
        var fx = StageBursts.Burst(player, "PoisonFx", poisonGreen, poisonDark, 26, 1.4f, 1.6f, 0.3f, -0.4f, 0.5f, true);
        fx.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        return fx;
    }

    /// <summary>
    /// A springboard with balloons on a stub of road, open water below the flight, and the road again where the
    /// flight comes down; coins hang along the way up and down.
    /// </summary>
    static void BuildFlight(Transform section, float length)
    {
        // The section must be longer than flightLanding, since the landing road gets what remains:
        // a length of 200 leaves 50 units of road from 150 on.
        var stub = Child("Stub", section);
        FullRoad(stub.Transform, flightStub);
        var landing = Child("Landing", section);
        landing.Transform.LocalPosition = new Vector3(0f, 0f, flightLanding);
        FullRoad(landing.Transform, length - flightLanding);

        var board = Volume(section, "StartFly", new Vector3(0f, 1f, flightBoardAt), new Vector3(2f * roadHalfWidth, 2f, 2f));
        // A child of the trigger volume, which is centred 1 unit up, so -0.7 puts the board 0.3
        // above the road; the tilt of -12 degrees raises its far end.
        var ramp = Shape(PrimitiveType.Cube, "Springboard", board.Transform, new Vector3(0f, -0.7f, 0f), new Vector3(2f * roadHalfWidth - 0.6f, 0.3f, 2.4f), padColor);
        ramp.Transform.LocalEulerAngles = new Vector3(-12f, 0f, 0f);
        var balloons = Child("Balloons", board.Transform);
        var colors = new[] { balloonRed, balloonBlue, balloonYellow };
        for (var i = 0; i < 5; i++)
        {
            // Five balloons at x = -3, -1.5, 0, 1.5 and 3; with three colours the modulo starts
            // over at the fourth.
            var x = -3f + 1.5f * i;
            Shape(PrimitiveType.Cube, "String", balloons.Transform, new Vector3(x, 0.6f, 0f), new Vector3(0.03f, 2f, 0.03f), Color.White);
            Shape(PrimitiveType.Sphere, "Balloon", balloons.Transform, new Vector3(x, 2f, 0f), new Vector3(0.9f, 1.1f, 0.9f), colors[i % colors.Length]);
        }
        var fly = board.AddComponent<StartFly>();
        // The balloons share one parent so that StartFly can handle them as a single object.
        fly.ItemsFly = balloons;
        fly.fxHitItem = StageBursts.Burst(board.Transform, "FxHitItem", balloonRed, balloonYellow, 30, 0.8f, 6f, 0.3f, 0f, 1f, true);

        // The box reaches from -5 to 45 in height and across the whole water, so a player who is
        // off the planned height or has drifted sideways still passes through it.
        Volume(section, "EndFly", new Vector3(0f, flightTop / 2f, flightEndAt), new Vector3(2f * waterHalfWidth, flightTop + 10f, 2f)).AddComponent<EndFly>();
        // Distances 8 to 72 give nine coins on the way up and nine down, none at the very top. At
        // d = 8 the rising coin hangs 4 units above coinHeight at z = 11, and the falling one 36
        // above it at z = 90.
        for (var d = skyCoinStep; d < flightRise; d += skyCoinStep)
        {
            Coin(section, new Vector3(0f, coinHeight + d * flightTop / flightRise, flightBoardAt + d));
            Coin(section, new Vector3(0f, coinHeight + flightTop - d * flightTop / flightRise, flightEndAt + d));
        }
    }

    /// <summary>A crate across the road; the player climbs its front, runs along its top and drops off its back.</summary>
    static void Crate(Transform section, float z)
    {
        // The parameter z is the crate's front face, not its centre, hence the half depth added
        // here and the offsets from z below.
        var crate = Shape(PrimitiveType.Cube, "Crate", section, new Vector3(0f, crateSize.Y / 2f, z + crateSize.Z / 2f), crateSize, crateColor);
        crate.AddComponent<BoxCollider>();
        // The rungs live in the crate's scaled space, where it is 1 unit in size: heights -0.5 to
        // 0.25 come out at 0, 0.75, 1.5 and 2.25 units, and -0.51 sets them just proud of the
        // front face at -0.5.
        for (var i = 0; i < 4; i++)
            Shape(PrimitiveType.Cube, "Rung", crate.Transform, new Vector3(0f, -0.5f + 0.25f * i, -0.51f), new Vector3(0.3f, 0.04f, 0.02f), crateEdge);
        Shape(PrimitiveType.Cube, "Top", section, new Vector3(0f, crateSize.Y + 0.02f, z + crateSize.Z / 2f), new Vector3(crateSize.X + 0.2f, 0.06f, crateSize.Z + 0.2f), crateEdge);
        // The path's order matters: onto the top at the front edge, along to the back edge, then
        // down to the road 2.5 units behind the crate. ToArray runs the projection once, so one
        // set of point objects is made.
        var points = new[]
        {
            new Vector3(0f, crateSize.Y, z + 0.5f),
            new Vector3(0f, crateSize.Y, z + crateSize.Z - 0.5f),
            new Vector3(0f, 0f, z + crateSize.Z + 2.5f),
        }.Select((p, i) =>
        {
            // Parented to the section rather than the crate, so the crate's scale doesn't stretch
            // the positions.
            var point = Child("Point" + i, section);
            point.Transform.LocalPosition = p;
            return point.Transform;
        }).ToArray();
        // Stands 2 units before the front face, so the climb is triggered before the player meets
        // the crate's collider.
        Volume(section, "PathUp", new Vector3(0f, volumeHeight / 2f - 0.5f, z - 2f), new Vector3(2f * roadHalfWidth, volumeHeight, markDepth))
            .AddComponent<PathUp>().path = points;
        for (var i = 0; i < 3; i++) Coin(section, new Vector3(0f, crateSize.Y + coinHeight, z + 3f + 3f * i));
    }

    /// <summary>
    /// A pool across the road: a ramp down into the water, the floor 3 units down, and the far wall the player jumps
    /// out over. What stands in the pool stands on its floor.
    /// </summary>
    static Transform BuildPool(Transform section, float length)
    {
        var floor = Child("PoolFloor", section);
        floor.Transform.LocalPosition = new Vector3(0f, -poolDepth, 0f);
        Shape(PrimitiveType.Cube, "Tiles", floor.Transform, new Vector3(0f, -roadDepth / 2f, length / 2f), new Vector3(2f * roadHalfWidth, roadDepth, length), poolTile)
            .AddComponent<BoxCollider>();
        // The ramp is the hypotenuse of 18 along and 3 down: about 9.5 degrees and 18.25 units
        // long. Deriving both from the constants keeps its ends at the road and the floor when
        // either changes.
        var slope = MathF.Atan2(poolDepth, poolRamp) * 180f / MathF.PI;
        var ramp = Shape(PrimitiveType.Cube, "Ramp", section, new Vector3(0f, -poolDepth / 2f - 0.1f, poolRamp / 2f),
            new Vector3(2f * roadHalfWidth, 0.2f, MathF.Sqrt(poolRamp * poolRamp + poolDepth * poolDepth)), roadColor);
        ramp.Transform.LocalEulerAngles = new Vector3(slope, 0f, 0f);
        foreach (var side in new[] { -1f, 1f })
            Shape(PrimitiveType.Cube, "PoolSide", section, new Vector3(side * (roadHalfWidth + 0.2f), -poolDepth / 2f + 0.1f, length / 2f), new Vector3(0.4f, poolDepth + 0.2f, length), roadSide);
        Shape(PrimitiveType.Cube, "PoolEnd", section, new Vector3(0f, -poolDepth / 2f, length - 0.2f), new Vector3(2f * roadHalfWidth, poolDepth, 0.4f), roadSide);
        var water = Shape(PrimitiveType.Cube, "PoolWater", section, new Vector3(0f, -poolWater - 0.05f, length / 2f), new Vector3(2f * roadHalfWidth, 0.1f, length), poolWaterColor);
        water.GetComponent<MeshRenderer>()!.SharedMaterial!.Transparent = true;

        var ring = Child("SwimRing", section);
        // The ring floats 1 unit past the pool's end, near the right edge, so it lies beyond this
        // section's own length.
        ring.Transform.LocalPosition = new Vector3(roadHalfWidth - 1.5f, 0.25f, length + 1f);
        // Eight segments 45 degrees apart on a circle of radius 0.6. The yaw turns their long side
        // along the circle: the first, at +X, gets 90 degrees and so points along Z.
        for (var i = 0; i < 8; i++)
            Shape(PrimitiveType.Cube, "Segment", ring.Transform, new Vector3(MathF.Cos(i * MathF.PI / 4f) * 0.6f, 0f, MathF.Sin(i * MathF.PI / 4f) * 0.6f),
                new Vector3(0.5f, 0.3f, 0.3f), i % 2 == 0 ? balloonRed : Color.White, -i * 45f + 90f);
        // One trigger just before the water and one 6 units before the far wall, told apart by
        // isJumpOut and sharing the ring. They span heights -4 to 2, which covers a runner on the
        // road as well as one on the floor at -3.
        foreach (var (name, z, jumpOut) in new[] { ("TriggerWater", -1f, false), ("TriggerWaterOut", length - poolExit, true) })
        {
            var edge = Volume(section, name, new Vector3(0f, -1f, z), new Vector3(2f * roadHalfWidth, 6f, markDepth)).AddComponent<TriggerWater>();
            edge.isJumpOut = jumpOut;
            edge.ItemSwing = ring;
        }
        return floor.Transform;
    }

    /// <summary>
    /// Road, then a gap over the water with a drawbridge raised before it: the gap drops the player until a button
    /// on the road (a track item) lowers the bridge.
    /// </summary>
    static void BuildDrawbridge(Transform section, float length)
    {
        // The length must exceed 36 (24 of road and 12 of gap) for the far side to have any road.
        FullRoad(section, drawbridgeAt);
        var far = Child("FarSide", section);
        far.Transform.LocalPosition = new Vector3(0f, 0f, drawbridgeAt + drawbridgeGap);
        FullRoad(far.Transform, length - drawbridgeAt - drawbridgeGap);
        // The pivot sits at the gap's near edge and the deck hangs off it by half its length, so
        // turning this one object swings the whole bridge. BridgeButton looks it up by this name.
        var hinge = Child("Drawbridge", section);
        hinge.Transform.LocalPosition = new Vector3(0f, 0f, drawbridgeAt);
        hinge.Transform.LocalEulerAngles = new Vector3(drawbridgeRaised, 0f, 0f);
        Shape(PrimitiveType.Cube, "Deck", hinge.Transform, new Vector3(0f, -0.15f, drawbridgeGap / 2f), new Vector3(2f * roadHalfWidth, 0.3f, drawbridgeGap), bridgeColor);
        for (var i = 0; i < 6; i++)
            Shape(PrimitiveType.Cube, "Plank", hinge.Transform, new Vector3(0f, 0.01f, 1f + 2f * i), new Vector3(2f * roadHalfWidth, 0.02f, 0.12f), plankDark);
        foreach (var side in new[] { -1f, 1f })
            Shape(PrimitiveType.Cube, "Tower", section, new Vector3(side * (roadHalfWidth + 0.6f), 2.5f, drawbridgeAt - 0.5f), new Vector3(0.8f, 5f, 0.8f), postColor);
        var fall = Child(TriggerFallDown.NamePrefix, section);
        fall.Transform.LocalPosition = new Vector3(0f, -0.2f, drawbridgeAt + drawbridgeGap / 2f);
        var box = fall.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The box is 11 units long in a gap of 12, leaving half a unit at both ends so that a
        // player still on the road's edge doesn't touch it.
        box.Size = new Vector3(2f * waterHalfWidth, 1.6f, drawbridgeGap - 1f);
        fall.AddComponent<TriggerFallDown>();
    }

    /// <summary>A red button on the road that lowers its section's drawbridge.</summary>
    static void BridgeButton(Transform section, Vector3 at)
    {
        Shape(PrimitiveType.Cylinder, "ButtonBase", section, at + new Vector3(0f, 0.03f, 0f), new Vector3(2.4f, 0.03f, 2.4f), warningColor);
        var go = Volume(section, "BridgeTrigger", at + new Vector3(0f, buttonUp, 0f), new Vector3(2f, 2f, 2f));
        // The object sits 0.3 above the road, so the extra 0.7 centres the 2-unit box at 1 and
        // makes it start at the road instead of reaching below it.
        go.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0.7f, 0f);
        Shape(PrimitiveType.Cylinder, "Button", go.Transform, Vector3.Zero, new Vector3(1.6f, 0.3f, 1.6f), buttonColor);
        var button = go.AddComponent<BridgeTrigger>();
        // Both lookups go by name among the section's children and give null when the drawbridge
        // hasn't been built yet.
        button.bridge = section.Find("Drawbridge");
        button.triggerFall = section.Find(TriggerFallDown.NamePrefix)?.GameObject;
    }

    /// <summary>Rope swings hanging from a beam across the road; the player swings on one as it runs under.</summary>
    static void Swings(Transform section, float z)
    {
        foreach (var side in new[] { -1f, 1f })
            Shape(PrimitiveType.Cube, "SwingPost", section, new Vector3(side * (roadHalfWidth + 0.5f), 2.5f, z), new Vector3(0.4f, 5f, 0.4f), postColor);
        Shape(PrimitiveType.Cube, "SwingBeam", section, new Vector3(0f, 5f, z), new Vector3(2f * roadHalfWidth + 1.4f, 0.35f, 0.35f), postColor);
        // The ropes run from the beam at height 5 down to the seats at 2.8. The swings are for
        // show: a single trigger across the road starts the jump, whichever lane the player is in.
        foreach (var x in trapLanes)
        {
            Shape(PrimitiveType.Cube, "Rope", section, new Vector3(x, 3.9f, z), new Vector3(0.05f, 2.2f, 0.05f), ropeColor);
            Shape(PrimitiveType.Cube, "Seat", section, new Vector3(x, 2.8f, z), new Vector3(0.9f, 0.1f, 0.4f), crateEdge);
        }
        Volume(section, "TriggerJumpSwing", new Vector3(0f, volumeHeight / 2f - 0.5f, z), new Vector3(2f * roadHalfWidth, volumeHeight, markDepth))
            .AddComponent<TriggerJumpSwing>();
    }
}
