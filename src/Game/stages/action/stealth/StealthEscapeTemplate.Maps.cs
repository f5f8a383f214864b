/*
 * Turns one level layout into a map object: floor, walls, elevator, guards with their sight cones,
 * traps and the anchors of the ad boards. MapTemplate wraps BuildMap in a template, and BuildMap
 * calls the other builders, passing the wall layer to both walls and guards so that sight and
 * cones stop at the same obstacles. Rooms span x from -6 to 6 and z from 0 to 20, with the
 * player's side at low z and the elevator at the far end. ObjectMap keeps the guards and board
 * anchors. The floor texture and the bear trap's animation graph are made once and shared by later
 * maps.
 */
using Engine;
using HFP;
using mygame.sdk;
using static StageScene;

namespace Escape;

public static partial class StealthEscapeTemplate
{
    /// <summary>The layer of the walls: they block the guards' sight and their cones.</summary>
    public const string WallLayerName = "EscapeWall";

    /// <summary>
    /// A layer index, not a mask; BuildGuard shifts it with 1 &lt;&lt; layer before giving it to
    /// anything that tests sight.
    /// </summary>
    public static int WallLayer => StageLayers.Named(WallLayerName);

    // ---- the building (units) ----
    const float halfWidth = 6f;
    const float depth = 20f;
    const float wallHeight = 1.5f;
    const float wallThickness = 0.5f;
    const float slabNear = -1.5f;
    /// <summary>
    /// Runs 6 units past the rooms, so that the slab also lies under the cabin and the boards at z
    /// 23.2.
    /// </summary>
    const float slabFar = 26f;

    // ---- the elevator in the middle of the far wall ----
    const float doorWidth = 1.25f;
    /// <summary>
    /// Lower than the 1.5 wall, so an open door disappears inside it.
    /// </summary>
    const float doorHeight = 1.35f;
    const float doorThickness = 0.2f;
    const float cabinDepth = 2.4f;
    const float cabinHeight = 2.1f;
    /// <summary>
    /// Relative to the elevator at z 20.25: with the size below, the box covers z 18.75 to 19.95,
    /// wholly inside the room and in front of the closed doors.
    /// </summary>
    static readonly Vector3 entranceTriggerCentre = new(0f, 1f, -0.9f);
    static readonly Vector3 entranceTriggerSize = new(2.4f, 2f, 1.2f);

    // ---- the boards, on the slab behind the elevator, turned to the camera ----
    static readonly Vector3[] boardPlaces = { new(-4.2f, 0f, 23.2f), new(4.2f, 0f, 23.2f) };
    static readonly Vector3 boardScale = new(0.9f);

    // ---- the guards' cones ----
    const float coneHeight = 0.45f;
    const float coneResolution = 0.35f;
    const int coneEdgeIterations = 3;
    const float coneEdgeThreshold = 0.5f;
    const float coneRimHeight = 0.06f;

    // ---- the traps ----
    const float spinnerLength = 4.2f;
    const float sawRadius = 0.55f;

    static readonly Color floorColor = new(0.62f, 0.63f, 0.66f);
    static readonly Color floorLine = new(0.5f, 0.51f, 0.55f);
    static readonly Color wallColor = new(0.36f, 0.4f, 0.5f);
    static readonly Color wallTop = new(0.55f, 0.6f, 0.72f);
    static readonly Color slabColor = new(0.3f, 0.3f, 0.33f);
    static readonly Color doorColor = new(0.75f, 0.78f, 0.82f);
    static readonly Color frameColor = new(0.95f, 0.75f, 0.2f);
    static readonly Color cabinColor = new(0.55f, 0.58f, 0.62f);
    static readonly Color exitLamp = new(0.2f, 1f, 0.35f);
    static readonly Color coneColor = new(1f, 0.82f, 0.25f, 0.4f);
    // Nearly opaque: the aim filling the fan must stand out from the light of the fan itself.
    static readonly Color gaugeColor = new(1f, 0.08f, 0.05f, 0.9f);
    static readonly Color trapRed = new(0.85f, 0.15f, 0.12f);
    static readonly Color steel = new(0.7f, 0.72f, 0.76f);

    /// <summary>
    /// The level counts from 1. The lambda puts off the work: making the template builds no
    /// objects.
    /// </summary>
    static Template MapTemplate(int level, StealthLevels.Layout layout) => new("Map" + level, () => BuildMap(level, layout));

    /// <summary>
    /// Returns the finished map root. The wall layer is read once, before the first wall, and
    /// reused for the guards' masks.
    /// </summary>
    static GameObject BuildMap(int level, StealthLevels.Layout layout)
    {
        var map = new GameObject("Map" + level);
        var objectMap = map.AddComponent<ObjectMap>();
        Pose("PlayerPos", map.Transform, layout.PlayerStart, Vector3.Zero);
        BuildFloor(map.Transform);
        var wallLayer = WallLayer;
        BuildOuterWalls(map.Transform, wallLayer);
        // The layout gives the middle of each wall on the ground and its width and depth; the
        // height is the same for all walls.
        foreach (var w in layout.Walls) Wall(map.Transform, new Vector3(w.X, 0f, w.Z), new Vector3(w.Width, wallHeight, w.Depth), wallLayer);
        BuildElevator(map.Transform);

        var guards = Child("Guards", map.Transform);
        // The array keeps the layout's order; the index only goes into the guard's name.
        objectMap.enemies = layout.Guards.Select((g, i) => BuildGuard(guards.Transform, i, g, wallLayer)).ToArray();
        var traps = Child("Traps", map.Transform);
        foreach (var t in layout.Traps) BuildTrap(traps.Transform, t);

        objectMap.admixPositions = boardPlaces.Select(p => new AdmixPosition
        {
            pos = Pose("AdAnchor", map.Transform, p, new Vector3(0f, 180f, 0f)),
            scale = boardScale,
            admixType = AdCanvasSize.Size6x5,
        }).ToArray();
        return map;
    }

    /// <summary>
    /// The slab carries the collider and its top lies at y 0. The tiled floor is only a picture
    /// whose top is at 0.01, high enough not to flicker against the slab.
    /// </summary>
    static void BuildFloor(Transform map)
    {
        var slab = Shape(PrimitiveType.Cube, "Slab", map, new Vector3(0f, -0.3f, (slabNear + slabFar) / 2f), new Vector3(halfWidth * 2f + 2.5f, 0.6f, slabFar - slabNear), slabColor);
        slab.AddComponent<BoxCollider>();
        var floor = Shape(PrimitiveType.Cube, "Floor", map, new Vector3(0f, -0.02f, depth / 2f), new Vector3(halfWidth * 2f, 0.06f, depth), Color.White);
        // Repeats the texture 6 by 10 times over 12 by 20 units, which makes square tiles of 2
        // units. Keep both divisions in step if the building's size changes.
        var material = new Material(Color.White, "EscapeFloor") { Texture = FloorTiles(), TextureScale = new Vector2(halfWidth, depth / 2f) };
        floor.GetComponent<MeshRenderer>()!.SharedMaterial = material;
    }

    static Texture2D? floorTiles;

    /// <summary>One floor tile with its grout line; the floor repeats it every two units.</summary>
    static Texture2D FloorTiles()
    {
        if (floorTiles != null) return floorTiles;
        const int n = 32;
        var texture = new Texture2D(n, n, "EscapeFloorTile") { Repeat = true, Bilinear = false };
        // Only the first column and row get the grout colour; the next repeat supplies the line on
        // the other two sides. One pixel of 32 is about 0.06 units on the floor.
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
                texture.SetPixel(x, y, x < 1 || y < 1 ? floorLine : floorColor);
        texture.Apply();
        return floorTiles = texture;
    }

    static void BuildOuterWalls(Transform map, int layer)
    {
        // 6 + 0.25 = 6.25 for the middle of a side wall, which puts its inner face exactly at x 6,
        // the edge of the floor.
        var outer = halfWidth + wallThickness / 2f;
        // 13 units wide, so it closes the corners past the side walls, which run only from z 0 to
        // 20.
        Wall(map, new Vector3(0f, 0f, -wallThickness / 2f), new Vector3(halfWidth * 2f + wallThickness * 2f, wallHeight, wallThickness), layer);
        Wall(map, new Vector3(-outer, 0f, depth / 2f), new Vector3(wallThickness, wallHeight, depth), layer);
        Wall(map, new Vector3(outer, 0f, depth / 2f), new Vector3(wallThickness, wallHeight, depth), layer);
        // The far wall leaves the elevator's opening; its two halves hold the open doors.
        var half = halfWidth + wallThickness - doorWidth;
        var z = depth + wallThickness / 2f;
        // Each half is 6 + 0.5 - 1.25 = 5.25 wide with its middle at 3.875, so it spans 1.25 to
        // 6.5: from the edge of the opening to the outer corner.
        Wall(map, new Vector3(-(doorWidth + half / 2f), 0f, z), new Vector3(half, wallHeight, wallThickness), layer);
        Wall(map, new Vector3(doorWidth + half / 2f, 0f, z), new Vector3(half, wallHeight, wallThickness), layer);
    }

    /// <summary>
    /// Takes the middle of the wall's base and lifts the cube by half its height. The layer and the
    /// collider make it block sight and movement, so build obstacles through this method.
    /// </summary>
    static void Wall(Transform map, Vector3 foot, Vector3 size, int layer)
    {
        var wall = Shape(PrimitiveType.Cube, "Wall", map, foot + new Vector3(0f, size.Y / 2f, 0f), size, wallColor);
        wall.Layer = layer;
        wall.AddComponent<BoxCollider>();
        // A child of the scaled cube, so its numbers are fractions of the wall: 0.5 is the top
        // face, and dividing by the height leaves a strip 0.04 units thick whatever that height
        // is. The 1.001 keeps its sides from flickering against the wall's.
        Shape(PrimitiveType.Cube, "WallTop", wall.Transform, new Vector3(0f, 0.5f, 0f), new Vector3(1.001f, 0.04f / size.Y, 1.001f), wallTop);
    }

    /// <summary>
    /// The object's origin is on the ground in the middle of the far wall, at z 20.25; every
    /// position below is relative to it.
    /// </summary>
    static void BuildElevator(Transform map)
    {
        var lift = Child("Elevator", map);
        lift.Transform.LocalPosition = new Vector3(0f, 0f, depth + wallThickness / 2f);
        lift.Tag = ThangMay.TriggerTag;
        var trigger = lift.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = entranceTriggerCentre;
        trigger.Size = entranceTriggerSize;
        var thangMay = lift.AddComponent<ThangMay>();

        // The frame straddles the wall's inner face at z 20, so it shows from the room.
        Shape(PrimitiveType.Cube, "FrameL", lift.Transform, new Vector3(-doorWidth - 0.1f, wallHeight / 2f + 0.1f, -0.3f), new Vector3(0.2f, wallHeight + 0.2f, 0.15f), frameColor);
        Shape(PrimitiveType.Cube, "FrameR", lift.Transform, new Vector3(doorWidth + 0.1f, wallHeight / 2f + 0.1f, -0.3f), new Vector3(0.2f, wallHeight + 0.2f, 0.15f), frameColor);
        Shape(PrimitiveType.Cube, "Lintel", lift.Transform, new Vector3(0f, wallHeight + 0.15f, -0.3f), new Vector3(doorWidth * 2f + 0.4f, 0.3f, 0.15f), frameColor);
        // Its back touches the lintel's front face at -0.375; further back it would sink into the
        // lintel.
        var lamp = Shape(PrimitiveType.Cube, "ExitLamp", lift.Transform, new Vector3(0f, wallHeight + 0.15f, -0.4f), new Vector3(0.8f, 0.2f, 0.05f), exitLamp);
        lamp.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(exitLamp, "ExitLamp") { Unlit = true };
        // Closed position: the leaves are centred at -0.625 and 0.625, meet at x 0 and fill the
        // 2.5 wide opening.
        thangMay.leftDoor = Shape(PrimitiveType.Cube, "LeftDoor", lift.Transform, new Vector3(-doorWidth / 2f, doorHeight / 2f, 0f), new Vector3(doorWidth, doorHeight, doorThickness), doorColor).Transform;
        thangMay.rightDoor = Shape(PrimitiveType.Cube, "RightDoor", lift.Transform, new Vector3(doorWidth / 2f, doorHeight / 2f, 0f), new Vector3(doorWidth, doorHeight, doorThickness), doorColor).Transform;

        var cabin = Child("Cabin", lift.Transform);
        // 0.25 + 1.2 = 1.45 puts the front edge of the cabin flush with the back of the wall.
        cabin.Transform.LocalPosition = new Vector3(0f, 0f, wallThickness / 2f + cabinDepth / 2f);
        var w = doorWidth * 2f;
        Shape(PrimitiveType.Cube, "CabinFloor", cabin.Transform, new Vector3(0f, 0.03f, 0f), new Vector3(w + 0.3f, 0.06f, cabinDepth), cabinColor);
        Shape(PrimitiveType.Cube, "CabinBack", cabin.Transform, new Vector3(0f, cabinHeight / 2f, cabinDepth / 2f), new Vector3(w + 0.3f, cabinHeight, 0.15f), cabinColor);
        Shape(PrimitiveType.Cube, "CabinSideL", cabin.Transform, new Vector3(-w / 2f - 0.1f, cabinHeight / 2f, 0f), new Vector3(0.15f, cabinHeight, cabinDepth), cabinColor);
        Shape(PrimitiveType.Cube, "CabinSideR", cabin.Transform, new Vector3(w / 2f + 0.1f, cabinHeight / 2f, 0f), new Vector3(0.15f, cabinHeight, cabinDepth), cabinColor);
        thangMay.thang = cabin.Transform;
        thangMay.paths = new Transform?[]
        {
            Pose("PathEntrance", lift.Transform, Vector3.Zero, Vector3.Zero),
            Pose("PathCabin", lift.Transform, Vector3.Zero, Vector3.Zero),
        };
        // Pose writes world coordinates, so both markers start at the world origin and get their
        // real places only here. This one is in front of the doors, within the entrance trigger.
        thangMay.paths[0]!.LocalPosition = new Vector3(0f, 0f, -1.1f);
        // The marker is a child of the elevator, not of the cabin, so it stays put if the cabin
        // moves.
        thangMay.paths[1]!.LocalPosition = cabin.Transform.LocalPosition;
    }

    /// <summary>
    /// Copies the plan into the Enemy, then adds the body and the cone. Enemy must exist first, as
    /// BuildGuardBody writes into its fields.
    /// </summary>
    static Enemy BuildGuard(Transform parent, int index, StealthLevels.Guard plan, int wallLayer)
    {
        var go = Child("Guard" + index, parent);
        go.Transform.LocalPosition = plan.Start;
        go.Transform.LocalEulerAngles = new Vector3(0f, plan.Yaw, 0f);
        var guard = go.AddComponent<Enemy>();
        guard.typeEnemies = plan.Type;
        guard.posMoves = plan.Patrol;
        guard.speed = plan.Speed;
        guard.timeShoot = plan.AimSeconds;
        guard.angleView = plan.HalfAngle;
        guard.maxDistance = plan.Range;
        guard.wallLayer = 1 << wallLayer;
        BuildGuardBody(guard);

        var region = Child("AwareRegion", go.Transform);
        region.Transform.LocalPosition = new Vector3(0f, coneHeight, 0f);
        var cone = region.AddComponent<HFP_FieldOfView>();
        cone.viewRadius = plan.Range;
        // The plan holds half the angle, which the guard takes as it is, while the cone wants the
        // full opening: 35 becomes 70. Passing the same number to both would draw a light that
        // does not match the guard's sight.
        cone.viewAngle = cone.maxAngle = plan.HalfAngle * 2f;
        // A slope that loses 0.45 - 0.06 = 0.39 units over the whole range, so the fan starts at
        // the region's height and ends just above the floor. The range must not be 0.
        cone.AngleY = -(coneHeight - coneRimHeight) / plan.Range;
        cone.obstacleMask = 1 << wallLayer;
        cone.meshResolution = coneResolution;
        cone.edgeResolveIterations = coneEdgeIterations;
        cone.edgeDstThreshold = coneEdgeThreshold;
        cone.viewMeshFilter = ConeRenderer("View", region.Transform, 0f, new Material(coneColor, "GuardView") { Transparent = true, Unlit = true });
        // Lifted 0.02 above the view fan, so the two transparent surfaces do not fight for the
        // same depth.
        cone.redMeshFilter = ConeRenderer("Gauge", region.Transform, 0.02f, new Material(gaugeColor, "GuardGauge") { Transparent = true, Unlit = true });
        guard.awareRegion = region;
        // The guard and the cone hold the same renderer, so a change made through one shows in the
        // other.
        guard.fillImg = cone.redMeshFilter;
        guard.alert = HeadWord.Build(go.Transform, "Alert", alertHeight);
        guard.alertSize = alertSize;
        guard.alertColor = alertColor;
        return guard;
    }

    /// <summary>
    /// Adds a renderer with no mesh; the cone component it is handed to has to supply the shape.
    /// Shadows are off because the fan stands for light.
    /// </summary>
    static MeshRenderer ConeRenderer(string name, Transform region, float lift, Material material)
    {
        var go = Child(name, region);
        go.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        return renderer;
    }

    /// <summary>
    /// Each branch puts CheckTrap.TrapTag on the trap's object; a new kind needs it too, and
    /// without its own case it becomes a saw.
    /// </summary>
    static void BuildTrap(Transform parent, StealthLevels.Trap plan)
    {
        switch (plan.Kind)
        {
            case StealthLevels.TrapKind.Bear:
                var trap = TrapPropsTemplate.BearTrap(parent);
                // Moves the parent, not the returned part, and lifts it just clear of the tiles at
                // 0.01.
                trap.Transform.Parent!.LocalPosition = plan.Position + new Vector3(0f, 0.02f, 0f);
                trap.Tag = CheckTrap.TrapTag;
                var bear = trap.GameObject.AddComponent<BearTrapEscape>();
                bear.ani = trap.GameObject.AddComponent<Animator>();
                bear.ani.Controller = BearTrapController();
                break;
            case StealthLevels.TrapKind.Spinner:
                Shape(PrimitiveType.Cylinder, "SpinnerPost", parent, plan.Position + new Vector3(0f, 0.5f, 0f), new Vector3(0.35f, 0.5f, 0.35f), steel);
                var bar = Child("SpinnerBar", parent);
                // The pivot turns and carries the blade; the post is a sibling and stands still.
                bar.Transform.LocalPosition = plan.Position + new Vector3(0f, 0.55f, 0f);
                var spin = bar.AddComponent<RotateTrap>();
                spin.rotateXYZ = 2;
                spin.speed = plan.Speed;
                var blade = Shape(PrimitiveType.Cube, "Blade", bar.Transform, Vector3.Zero, new Vector3(spinnerLength, 0.18f, 0.22f), trapRed);
                blade.Tag = CheckTrap.TrapTag;
                var hit = blade.AddComponent<BoxCollider>();
                hit.IsTrigger = true;
                // Multiplied by the blade's scale this is 4.2 by 1.08 by 0.44 units: as long as
                // the blade but taller and thicker. It spans heights 0.01 to 1.09 and so covers
                // the player's sensor at 0.2 to 0.8.
                hit.Size = new Vector3(1f, 6f, 2f);
                break;
            default:
                var saw = Child("Saw", parent);
                saw.Transform.LocalPosition = plan.Position + new Vector3(0f, 0.35f, 0f);
                var slide = saw.AddComponent<TrapMovement>();
                slide.speed = plan.Speed;
                // The points get the same lift as the saw, or it would sink into the floor as it
                // slides. A plan without points gives an empty path, not null.
                slide.movePoss = (plan.Points ?? []).Select(p => p + new Vector3(0f, 0.35f, 0f)).ToArray();
                // Spinning is left to this child, so that the sliding object above it keeps its
                // own rotation.
                var disc = Child("Disc", saw.Transform);
                var turn = disc.AddComponent<RotateTrap>();
                turn.rotateXYZ = 2;
                turn.speed = 540f;
                Shape(PrimitiveType.Cylinder, "Blade", disc.Transform, Vector3.Zero, new Vector3(sawRadius * 2f, 0.03f, sawRadius * 2f), steel);
                // Three bars through the centre, at 0, 60 and 120 degrees, make six teeth. Each is
                // 1.265 long on a 1.1 wide disc and sticks out about 0.08 at both ends.
                for (var k = 0; k < 3; k++)
                    Shape(PrimitiveType.Cube, "Tooth", disc.Transform, Vector3.Zero, new Vector3(sawRadius * 2.3f, 0.04f, 0.12f), trapRed, k * 60f);
                saw.Tag = CheckTrap.TrapTag;
                var body = saw.AddComponent<SphereCollider>();
                body.IsTrigger = true;
                body.Radius = sawRadius;
                break;
        }
    }

    static AnimatorController? bearTrapController;

    /// <summary>
    /// Open loops until the On trigger snaps it over without a blend; On has no way back, so the
    /// trap stays sprung.
    /// </summary>
    static AnimatorController BearTrapController()
    {
        if (bearTrapController != null) return bearTrapController;
        var controller = new AnimatorController("EscapeBearTrap");
        controller.AddParameter("On", AnimatorParameterType.Trigger);
        controller.BaseLayer.AddState("Open", 1f, true).AddTransition("On").When("On", AnimatorConditionMode.If).Over(0f);
        controller.BaseLayer.AddState("On", 1f, false);
        return bearTrapController = controller;
    }
}
