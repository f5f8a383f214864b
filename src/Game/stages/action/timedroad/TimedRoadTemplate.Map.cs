/*
 * Builds the scene objects of one timed road map from its RoadMap data. BuildMap, called through
 * the map templates that Build lists, lays the ground and road, then adds one obstacle and one
 * stop line per row, and ends with the lift. Signal makes a CrossingSignal with the parts common
 * to both kinds of row, and BuildMap then fills in the shuttle or glove it watches. The size
 * constants feed the drawn shapes, the colliders and the signals' danger bands, so a changed size
 * moves them together. Motion and hits are left to the components configured here.
 */
using Engine;
using Hub;
using static StageScene;

namespace CrossRoad;

public static partial class TimedRoadTemplate
{
    // ---- the road (units): along +z from the start to the lift, x from RoadLeft to RoadRight ----
    public const float RoadLeft = -0.25f, RoadRight = 9.75f;
    /// <summary>
    /// Works out as 4.75, the same x as StartPosition, so the character starts on the middle line.
    /// </summary>
    const float roadCentre = (RoadLeft + RoadRight) / 2f;
    const float roadStartZ = -20f, roadEndZ = 54f;
    const float groundSize = 240f;
    static readonly Color asphalt = new(0.25f, 0.25f, 0.3f);
    static readonly Color stripe = new(0.95f, 0.95f, 0.9f);
    static readonly Color kerb = new(0.8f, 0.8f, 0.82f);

    // ---- shuttles ----
    public static readonly Vector3 ShuttleSize = new(2.4f, 1.2f, 1.6f);
    static readonly Vector3 wallSize = new(1.5f, 1.4f, 2.6f);
    static readonly Color[] shuttleColors = { new(0.9f, 0.2f, 0.2f), new(0.2f, 0.45f, 0.9f), new(0.95f, 0.75f, 0.15f), new(0.3f, 0.75f, 0.4f) };
    static readonly Color wallColor = new(0.95f, 0.55f, 0.1f);
    static readonly Color glassColor = new(0.6f, 0.85f, 1f);
    static readonly Color lampColor = new(1f, 0.95f, 0.7f);

    // ---- gloves: an arm and a fist in the stroke's local x, stretched by the stroke ----
    const float gloveHeight = 1f;
    /// <summary>
    /// Unstretched lengths: together 1.4, which the stroke's scale of 5 turns into a reach of 7 of
    /// the road's 10 units. The fist's 0.2 becomes 1 unit, the same as fistDiameter.
    /// </summary>
    public const float ArmLength = 1.2f, FistDepth = 0.2f;
    static readonly Color armColor = new(0.55f, 0.55f, 0.6f);
    static readonly Color fistColor = new(0.85f, 0.1f, 0.1f);
    static readonly Color cuffColor = new(0.95f, 0.95f, 0.95f);
    const float fistDiameter = 1f;
    static readonly Vector3 gloveBaseSize = new(0.8f, 1.6f, 1.2f);

    // ---- the crossing lines: green while walking on (now or within the lead) clears the row ----
    /// <summary>Seconds a start after the light turns must still be safe: a player's reaction with some room.</summary>
    public const float SignalLeadSeconds = 0.45f;
    /// <summary>Units from the line to the row's danger: a player who lets go on red stops short of it.</summary>
    public const float StopLineGap = 1.4f;
    /// <summary>Units added round the character's half width when judging a hit.</summary>
    const float signalMargin = 0.2f;
    /// <summary>
    /// Half the 0.6 width and depth of the player's trigger box (triggerSize); change the two
    /// together or the lights judge a character of another size.
    /// </summary>
    const float characterHalf = 0.3f;
    const float stopLineDepth = 0.45f;
    static readonly Color goColor = new(0.15f, 0.9f, 0.3f);
    static readonly Color waitColor = new(0.95f, 0.15f, 0.15f);
    static readonly Color idleColor = new(0.85f, 0.85f, 0.85f);

    // ---- the lift at the goal ----
    public const float ElevatorTriggerZ = 49f, WinZ = 58f;
    /// <summary>
    /// The front stands where the road ends (roadEndZ), and WinZ lies 4 units further in, at the
    /// middle of the lift's depth.
    /// </summary>
    const float liftFrontZ = 54f, liftDepth = 8f, liftHeight = 6f, doorwayWidth = 5f, doorwayHeight = 4f;
    static readonly Color liftColor = new(0.75f, 0.78f, 0.85f);
    static readonly Color doorColor = new(0.55f, 0.6f, 0.7f);

    /// <summary>
    /// The returned root holds the whole map. The ground material comes from the caller and is the
    /// same object for each map.
    /// </summary>
    static GameObject BuildMap(RoadMap map, Material ground)
    {
        var root = new GameObject(map.Name);
        // Lies 0.01 below zero while the road's top is at zero, so the asphalt covers the ground
        // without flickering. The division by 10 turns units into the scale of a plane mesh 10
        // units wide.
        var plane = Shape(PrimitiveType.Plane, "Ground", root.Transform, new Vector3(roadCentre, -0.01f, 20f), new Vector3(groundSize / 10f, 1f, groundSize / 10f), Color.White);
        // SkyBoxControler.HandlePlane recolours this very material object, so the plane has to
        // share it to change colour with the map.
        plane.GetComponent<MeshRenderer>()!.SharedMaterial = ground;
        var length = roadEndZ - roadStartZ;
        Shape(PrimitiveType.Cube, "Road", root.Transform, new Vector3(roadCentre, -0.05f, roadStartZ + length / 2f), new Vector3(RoadRight - RoadLeft, 0.1f, length), asphalt);
        // Each kerb is 0.3 wide and centred 0.15 outside the edge, so its inner face meets the
        // asphalt and takes none of the walking width.
        foreach (var x in new[] { RoadLeft - 0.15f, RoadRight + 0.15f })
            Shape(PrimitiveType.Cube, "Kerb", root.Transform, new Vector3(x, 0.05f, roadStartZ + length / 2f), new Vector3(0.3f, 0.2f, length), kerb);

        var signals = new List<CrossingSignal>();
        for (var i = 0; i < map.Shuttles.Length; i++)
        {
            // The colours repeat when a map has more shuttles than colours: the fifth of Map5 gets
            // the first colour again.
            var shuttle = BuildShuttle(root.Transform, map.Shuttles[i], shuttleColors[i % shuttleColors.Length]);
            var signal = Signal(root.Transform, map.Shuttles[i].Z, ShuttleSize.Z / 2f);
            signal.shuttle = shuttle;
            // Measured between centres along x: 1.2 + 0.3 + 0.2 = 1.7 units, below which shuttle
            // and character count as touching.
            signal.shuttleReach = ShuttleSize.X / 2f + characterHalf + signalMargin;
            signals.Add(signal);
        }
        foreach (var row in map.Gloves)
        {
            var signal = Signal(root.Transform, row.Z, fistDiameter / 2f);
            signal.glove = BuildGlove(root.Transform, row);
            signal.gloveEdge = row.FromLeft ? RoadLeft : RoadRight;
            // Full reach from the edge: 5 × 1.4 = 7 units. The 5 must match the stretch that
            // BuildGlove gives the stroke.
            signal.gloveLength = 5f * (ArmLength + FistDepth);
            signals.Add(signal);
        }
        // Shuttle and glove rows come from two separate lists, so they are sorted by where their
        // danger begins to stand in walking order. In Map1 the rows at z 0, 12, 24 and 34 come out
        // alternating.
        root.AddComponent<RoadSignals>().signals = signals.OrderBy(s => s.bandNear).ToArray();
        BuildLift(root.Transform);
        return root;
    }

    /// <summary>
    /// Makes the stop line and the part of its signal that depends only on the row's z and depth.
    /// For a shuttle at z 24 the band is 0.8 + 0.3 + 0.2 = 1.3, so danger runs from 22.7 to 25.3
    /// and the line lies at 21.3. The caller must still set the shuttle or the glove with its
    /// reach.
    /// </summary>
    static CrossingSignal Signal(Transform map, float rowZ, float halfDepth)
    {
        var band = halfDepth + characterHalf + signalMargin;
        var line = Shape(PrimitiveType.Cube, "StopLine", map, new Vector3(roadCentre, 0.02f, rowZ - band - StopLineGap), new Vector3(RoadRight - RoadLeft, 0.04f, stopLineDepth), idleColor);
        var lamp = line.GetComponent<MeshRenderer>()!;
        // Unlit keeps the signal colours the same whatever the sun's angle.
        lamp.Material.Unlit = true;
        var signal = line.AddComponent<CrossingSignal>();
        signal.bandNear = rowZ - band;
        signal.bandFar = rowZ + band;
        // Carries the margin too, so it is 0.5 and not the bare 0.3 of the constant.
        signal.characterHalf = characterHalf + signalMargin;
        signal.leadSeconds = SignalLeadSeconds;
        signal.lamp = lamp;
        signal.goColor = goColor;
        signal.waitColor = waitColor;
        signal.idleColor = idleColor;
        return signal;
    }

    /// <summary>
    /// Adds the striped crossing, a wall at each side and the moving car. The walls stand just
    /// outside the road with their inner faces on its edges.
    /// </summary>
    static ObsMove BuildShuttle(Transform map, ShuttleRow row, Color color)
    {
        for (var k = 0; k < 6; k++)
            Shape(PrimitiveType.Cube, "Crossing", map, new Vector3(RoadLeft + 0.9f + k * 1.65f, 0.01f, row.Z), new Vector3(0.9f, 0.02f, ShuttleSize.Z + 0.6f), stripe);
        Wall(map, "LeftWall", RoadLeft - wallSize.X / 2f, row.Z, RoadLayers.LeftObs);
        Wall(map, "RightWall", RoadRight + wallSize.X / 2f, row.Z, RoadLayers.RightObs);

        var go = Child("Shuttle", map);
        go.Layer = RoadLayers.Obs;
        go.Transform.LocalPosition = new Vector3(row.X, ShuttleSize.Y / 2f + 0.15f, row.Z);
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // Leaves x as the only free axis, so the car can't sink, turn or drift out of its row.
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = ShuttleSize;
        var move = go.AddComponent<ObsMove>();
        move.speed = row.Speed;
        // Limits for the car's centre, half a length in from each edge: 0.95 and 8.55. At either
        // one its end is flush with a wall; the rows' starting X values, 1.3 to 8.3, lie between
        // them.
        move.minX = RoadLeft + ShuttleSize.X / 2f;
        move.maxX = RoadRight - ShuttleSize.X / 2f;
        Shape(PrimitiveType.Cube, "Body", go.Transform, Vector3.Zero, ShuttleSize, color);
        var cabinSize = new Vector3(ShuttleSize.X * 0.55f, ShuttleSize.Y * 0.5f, ShuttleSize.Z * 0.9f);
        var cabinCentre = new Vector3(0f, ShuttleSize.Y * 0.6f, 0f);
        Shape(PrimitiveType.Cube, "Cabin", go.Transform, cabinCentre, cabinSize, HubWidgets.Darker(color, 0.7f));
        // Windows all round the cabin and lamps at both ends, so the block reads as a car from the walker's camera.
        Shape(PrimitiveType.Cube, "Windows", go.Transform, cabinCentre + new Vector3(0f, 0.05f, 0f), new Vector3(cabinSize.X + 0.04f, cabinSize.Y * 0.55f, cabinSize.Z * 0.8f), glassColor);
        Shape(PrimitiveType.Cube, "SideWindows", go.Transform, cabinCentre + new Vector3(0f, 0.05f, 0f), new Vector3(cabinSize.X * 0.8f, cabinSize.Y * 0.55f, cabinSize.Z + 0.04f), glassColor);
        foreach (var (x, z) in new[] { (-1f, -0.5f), (-1f, 0.5f), (1f, -0.5f), (1f, 0.5f) })
            Shape(PrimitiveType.Cube, "Lamp", go.Transform, new Vector3(x * (ShuttleSize.X / 2f + 0.02f), 0.1f, z), new Vector3(0.06f, 0.25f, 0.35f), lampColor);
        foreach (var (x, z) in new[] { (-0.8f, -0.8f), (0.8f, -0.8f), (-0.8f, 0.8f), (0.8f, 0.8f) })
        {
            var wheel = Shape(PrimitiveType.Cylinder, "Wheel", go.Transform, new Vector3(x, -ShuttleSize.Y / 2f, z), new Vector3(0.5f, 0.1f, 0.5f), new Color(0.1f, 0.1f, 0.1f));
            // A cylinder stands upright by default; the quarter turn lays its axis along z so the
            // wheel faces the way the car drives.
            wheel.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        }
        return move;
    }

    static void Wall(Transform map, string name, float x, float z, int layer)
    {
        var wall = Shape(PrimitiveType.Cube, name, map, new Vector3(x, wallSize.Y / 2f, z), wallSize, wallColor);
        wall.Layer = layer;
        wall.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Builds a fixed base, an arm and fist that stretch, and a round glove that follows the tip.
    /// The hitting parts are children of the stroke and take its scale; the round glove is a child
    /// of the map, so it keeps its shape.
    /// </summary>
    static Boxing BuildGlove(Transform map, GloveRow row)
    {
        var edge = row.FromLeft ? RoadLeft : RoadRight;
        Shape(PrimitiveType.Cube, "GloveBase", map, new Vector3(edge + (row.FromLeft ? -0.4f : 0.4f), gloveBaseSize.Y / 2f, row.Z), gloveBaseSize, armColor);
        var stroke = Child("Boxing", map);
        stroke.Transform.LocalPosition = new Vector3(edge, gloveHeight, row.Z);
        // The stroke stretches along local -x: a left glove is turned to reach across from its own side.
        if (row.FromLeft) stroke.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // ID 0 starts drawn in at the edge, any other ID fully out. At -5 a right glove's tip is
        // at 9.75 - 7 = 2.75 and a left one's at -0.25 + 7 = 6.75, so both cross the middle of the
        // road.
        stroke.Transform.LocalScale = new Vector3(row.ID != 0 ? -5f : 0f, 1f, 1f);
        var boxing = stroke.AddComponent<Boxing>();
        boxing.time = row.Seconds;
        boxing.ID = row.ID;
        boxing.ease = row.Ease;
        var arm = Shape(PrimitiveType.Cube, "Arm", stroke.Transform, new Vector3(ArmLength / 2f, 0f, 0f), new Vector3(ArmLength, 0.25f, 0.25f), armColor);
        var fist = Shape(PrimitiveType.Cube, "Fist", stroke.Transform, new Vector3(ArmLength + FistDepth / 2f, 0f, 0f), new Vector3(FistDepth, 0.9f, 0.9f), fistColor);
        foreach (var part in new[] { arm, fist })
        {
            part.Layer = RoadLayers.Obs;
            part.AddComponent<BoxCollider>();
        }
        // The stretched fist only hits; a round glove with its cuff rides the arm's tip at its own size.
        fist.GetComponent<MeshRenderer>()!.Enabled = false;
        var glove = Child("Glove", map).AddComponent<GloveFist>();
        glove.arm = stroke.Transform;
        glove.tip = new Vector3(ArmLength + FistDepth / 2f, 0f, 0f);
        // Read after the stroke's position, turn and scale are set, since the tip's world point
        // depends on all three.
        glove.Transform.Position = stroke.Transform.TransformPoint(glove.tip);
        Shape(PrimitiveType.Sphere, "Fist", glove.Transform, Vector3.Zero, new Vector3(fistDiameter, fistDiameter * 0.9f, fistDiameter), fistColor);
        Shape(PrimitiveType.Sphere, "Thumb", glove.Transform, new Vector3(0f, 0.2f, -0.4f), new Vector3(0.35f, 0.35f, 0.35f), fistColor);
        // The glove itself is not turned for the left side, so the cuff's side is chosen here to
        // face the base.
        var cuff = Shape(PrimitiveType.Cylinder, "Cuff", glove.Transform, new Vector3(row.FromLeft ? -0.45f : 0.45f, 0f, 0f), new Vector3(0.7f, 0.12f, 0.7f), cuffColor);
        cuff.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        return boxing;
    }

    static void BuildLift(Transform map)
    {
        var lift = Child("Elevator", map);
        lift.Transform.LocalPosition = new Vector3(roadCentre, 0f, liftFrontZ);
        var elevator = lift.AddComponent<Elevator>();
        // Width left on each side of the doorway: (10 - 5) / 2 = 2.5, so the facades run from 2.5
        // to 5 units either side of the centre.
        var side = (RoadRight - RoadLeft - doorwayWidth) / 2f;
        foreach (var s in new[] { -1f, 1f })
            Shape(PrimitiveType.Cube, "Facade", lift.Transform, new Vector3(s * (doorwayWidth + side) / 2f, liftHeight / 2f, 0f), new Vector3(side, liftHeight, 0.4f), liftColor);
        Shape(PrimitiveType.Cube, "Lintel", lift.Transform, new Vector3(0f, (liftHeight + doorwayHeight) / 2f, 0f), new Vector3(doorwayWidth, liftHeight - doorwayHeight, 0.4f), liftColor);
        Shape(PrimitiveType.Cube, "Back", lift.Transform, new Vector3(0f, liftHeight / 2f, liftDepth), new Vector3(RoadRight - RoadLeft, liftHeight, 0.4f), HubWidgets.Darker(liftColor, 0.8f));
        Shape(PrimitiveType.Cube, "Floor", lift.Transform, new Vector3(0f, 0.02f, liftDepth / 2f), new Vector3(RoadRight - RoadLeft, 0.04f, liftDepth), new Color(0.95f, 0.85f, 0.3f));
        elevator.leftDoor = Door(lift.Transform, "LeftDoor", -1f);
        elevator.rightDoor = Door(lift.Transform, "RightDoor", 1f);

        // The zones hang on the map, so their z is the map's and not the lift's. The first lies 5
        // units before the front, so the walker meets it ahead of the doorway.
        Zone(map, "ElevatorZone", ElevatorTriggerZ, RoadLayers.Elevator);
        Zone(map, "WinZone", WinZ, RoadLayers.Win);
    }

    /// <summary>
    /// The door's own origin stays at the doorway's centre and only the panel is offset, by 1.25.
    /// Moving the object 2.5 units outward therefore clears its half.
    /// </summary>
    static GameObject Door(Transform lift, string name, float side)
    {
        var door = Child(name, lift);
        // Set back 0.3 so the panel, 0.15 thick, passes behind the 0.4 thick facade without
        // cutting into it.
        door.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        Shape(PrimitiveType.Cube, "Panel", door.Transform, new Vector3(side * doorwayWidth / 4f, doorwayHeight / 2f, 0f), new Vector3(doorwayWidth / 2f, doorwayHeight, 0.15f), doorColor);
        return door;
    }

    /// <summary>
    /// An invisible trigger across the whole road width, from the ground to 2 units up, told apart
    /// by its layer.
    /// </summary>
    static void Zone(Transform map, string name, float z, int layer)
    {
        var zone = Child(name, map);
        zone.Layer = layer;
        zone.Transform.LocalPosition = new Vector3(roadCentre, 1f, z);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(RoadRight - RoadLeft, 2f, 0.5f);
    }
}
