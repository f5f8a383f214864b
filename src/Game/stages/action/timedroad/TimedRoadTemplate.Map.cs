using Engine;
using Hub;
using static StageScene;

namespace CrossRoad;

public static partial class TimedRoadTemplate
{
    // ---- the road (units): along +z from the start to the lift, x from RoadLeft to RoadRight ----
    public const float RoadLeft = -0.25f, RoadRight = 9.75f;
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

    // ---- gloves: an arm and a fist in the stroke's local x, stretched by the stroke ----
    const float gloveHeight = 1f;
    public const float ArmLength = 1.2f, FistDepth = 0.2f;
    static readonly Color armColor = new(0.55f, 0.55f, 0.6f);
    static readonly Color fistColor = new(0.85f, 0.1f, 0.1f);
    static readonly Vector3 gloveBaseSize = new(0.8f, 1.6f, 1.2f);

    // ---- the lift at the goal ----
    public const float ElevatorTriggerZ = 49f, WinZ = 58f;
    const float liftFrontZ = 54f, liftDepth = 8f, liftHeight = 6f, doorwayWidth = 5f, doorwayHeight = 4f;
    static readonly Color liftColor = new(0.75f, 0.78f, 0.85f);
    static readonly Color doorColor = new(0.55f, 0.6f, 0.7f);

    static GameObject BuildMap(RoadMap map, Material ground)
    {
        var root = new GameObject(map.Name);
        var plane = Shape(PrimitiveType.Plane, "Ground", root.Transform, new Vector3(roadCentre, -0.01f, 20f), new Vector3(groundSize / 10f, 1f, groundSize / 10f), Color.White);
        plane.GetComponent<MeshRenderer>()!.SharedMaterial = ground;
        var length = roadEndZ - roadStartZ;
        Shape(PrimitiveType.Cube, "Road", root.Transform, new Vector3(roadCentre, -0.05f, roadStartZ + length / 2f), new Vector3(RoadRight - RoadLeft, 0.1f, length), asphalt);
        foreach (var x in new[] { RoadLeft - 0.15f, RoadRight + 0.15f })
            Shape(PrimitiveType.Cube, "Kerb", root.Transform, new Vector3(x, 0.05f, roadStartZ + length / 2f), new Vector3(0.3f, 0.2f, length), kerb);

        for (var i = 0; i < map.Shuttles.Length; i++) BuildShuttle(root.Transform, map.Shuttles[i], shuttleColors[i % shuttleColors.Length]);
        foreach (var row in map.Gloves) BuildGlove(root.Transform, row);
        BuildLift(root.Transform);
        return root;
    }

    static void BuildShuttle(Transform map, ShuttleRow row, Color color)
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
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = ShuttleSize;
        go.AddComponent<ObsMove>().speed = row.Speed;
        Shape(PrimitiveType.Cube, "Body", go.Transform, Vector3.Zero, ShuttleSize, color);
        Shape(PrimitiveType.Cube, "Cabin", go.Transform, new Vector3(0f, ShuttleSize.Y * 0.6f, 0f), new Vector3(ShuttleSize.X * 0.55f, ShuttleSize.Y * 0.5f, ShuttleSize.Z * 0.9f), HubWidgets.Darker(color, 0.7f));
        foreach (var (x, z) in new[] { (-0.8f, -0.8f), (0.8f, -0.8f), (-0.8f, 0.8f), (0.8f, 0.8f) })
        {
            var wheel = Shape(PrimitiveType.Cylinder, "Wheel", go.Transform, new Vector3(x, -ShuttleSize.Y / 2f, z), new Vector3(0.5f, 0.1f, 0.5f), new Color(0.1f, 0.1f, 0.1f));
            wheel.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        }
    }

    static void Wall(Transform map, string name, float x, float z, int layer)
    {
        var wall = Shape(PrimitiveType.Cube, name, map, new Vector3(x, wallSize.Y / 2f, z), wallSize, wallColor);
        wall.Layer = layer;
        wall.AddComponent<BoxCollider>();
    }

    static void BuildGlove(Transform map, GloveRow row)
    {
        var edge = row.FromLeft ? RoadLeft : RoadRight;
        Shape(PrimitiveType.Cube, "GloveBase", map, new Vector3(edge + (row.FromLeft ? -0.4f : 0.4f), gloveBaseSize.Y / 2f, row.Z), gloveBaseSize, armColor);
        var stroke = Child("Boxing", map);
        stroke.Transform.LocalPosition = new Vector3(edge, gloveHeight, row.Z);
        // The stroke stretches along local -x: a left glove is turned to reach across from its own side.
        if (row.FromLeft) stroke.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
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
    }

    static void BuildLift(Transform map)
    {
        var lift = Child("Elevator", map);
        lift.Transform.LocalPosition = new Vector3(roadCentre, 0f, liftFrontZ);
        var elevator = lift.AddComponent<Elevator>();
        var side = (RoadRight - RoadLeft - doorwayWidth) / 2f;
        foreach (var s in new[] { -1f, 1f })
            Shape(PrimitiveType.Cube, "Facade", lift.Transform, new Vector3(s * (doorwayWidth + side) / 2f, liftHeight / 2f, 0f), new Vector3(side, liftHeight, 0.4f), liftColor);
        Shape(PrimitiveType.Cube, "Lintel", lift.Transform, new Vector3(0f, (liftHeight + doorwayHeight) / 2f, 0f), new Vector3(doorwayWidth, liftHeight - doorwayHeight, 0.4f), liftColor);
        Shape(PrimitiveType.Cube, "Back", lift.Transform, new Vector3(0f, liftHeight / 2f, liftDepth), new Vector3(RoadRight - RoadLeft, liftHeight, 0.4f), HubWidgets.Darker(liftColor, 0.8f));
        Shape(PrimitiveType.Cube, "Floor", lift.Transform, new Vector3(0f, 0.02f, liftDepth / 2f), new Vector3(RoadRight - RoadLeft, 0.04f, liftDepth), new Color(0.95f, 0.85f, 0.3f));
        elevator.leftDoor = Door(lift.Transform, "LeftDoor", -1f);
        elevator.rightDoor = Door(lift.Transform, "RightDoor", 1f);

        Zone(map, "ElevatorZone", ElevatorTriggerZ, RoadLayers.Elevator);
        Zone(map, "WinZone", WinZ, RoadLayers.Win);
    }

    static GameObject Door(Transform lift, string name, float side)
    {
        var door = Child(name, lift);
        door.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        Shape(PrimitiveType.Cube, "Panel", door.Transform, new Vector3(side * doorwayWidth / 4f, doorwayHeight / 2f, 0f), new Vector3(doorwayWidth / 2f, doorwayHeight, 0.15f), doorColor);
        return door;
    }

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
