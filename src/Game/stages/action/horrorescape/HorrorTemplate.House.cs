/*
 * Builds the escape house from primitives: shell, doors, furnished rooms, yard, key and shotgun,
 * with the positions and links the level needs. BuildHouse drives it, creating the LevelSC root
 * and calling one builder per area, each of which hangs its objects under a named child. Most
 * pieces go through Box, whose solid flag decides whether a piece gets a collider on HouseLayer
 * and so shapes the killer's nav mesh. Wall gaps, door frames and visibility doorways are all
 * placed from the same shared dimensions, which is what keeps them aligned. The front door faces
 * +x, and the rooms lie on both sides of a corridor running along x.
 */
using Engine;
using static StageScene;
using Hub;

namespace AX;

public static partial class HorrorTemplate
{
    /// <summary>Walls, floors and furniture: solid, and cut out of the killer's walkable area.</summary>
    public const string HouseLayer = "HorrorHouse";

    /// <summary>Door leaves: solid, but left in the walkable area so the killer walks through a door it opened.</summary>
    public const string DoorLayer = "HorrorDoor";

    /// <summary>
    /// Layer of the key and shotgun roots. It is outside the mask given to the NavMeshSurface and
    /// outside the guide's wallLayers, so an item neither cuts the walkable area nor counts there
    /// as a wall.
    /// </summary>
    public const string ItemLayer = "HorrorItem";

    static readonly Color wallColor = new(0.42f, 0.44f, 0.36f);
    /// <summary>
    /// Used for the corridor's south wall and for the partition between bedroom and bathroom. A
    /// wall is one box of one colour, so this tint also shows on the corridor and bathroom sides.
    /// </summary>
    static readonly Color bedroomWall = new(0.46f, 0.36f, 0.38f);
    static readonly Color floorColor = new(0.3f, 0.21f, 0.14f);
    static readonly Color tileColor = new(0.5f, 0.52f, 0.5f);
    static readonly Color ceilingColor = new(0.28f, 0.27f, 0.25f);
    static readonly Color woodColor = new(0.3f, 0.19f, 0.11f);
    static readonly Color darkWood = new(0.22f, 0.13f, 0.08f);
    static readonly Color exitColor = new(0.45f, 0.12f, 0.1f);
    static readonly Color brass = new(0.95f, 0.75f, 0.25f);
    static readonly Color linen = new(0.78f, 0.76f, 0.7f);
    /// <summary>
    /// Shared by the bulb's mesh and its point light, so the glass and the light it casts keep one
    /// tint.
    /// </summary>
    static readonly Color bulbColor = new(1f, 0.78f, 0.5f);
    static readonly Color bloodColor = new(0.26f, 0.01f, 0.01f);

    static readonly string[] exitHints = { "IT'S LOCKED...", "I NEED A KEY TO OPEN IT." };

    /// <summary>
    /// Returns the LevelSC with its key, key places and player positions filled in. The builders
    /// from BuildShell to BuildRooms do not read each other's objects; the one hard order is that
    /// the front door and the key both exist before they are linked.
    /// </summary>
    static LevelSC BuildHouse(Transform root)
    {
        var go = Child("House", root);
        var level = go.AddComponent<LevelSC>();
        var t = go.Transform;

        var surface = go.AddComponent<NavMeshSurface>();
        surface.Size = new Vector2(houseHalf * 2f, houseHalf * 2f);
        // A bit mask, not a layer index: 1 shifted by the index selects HouseLayer alone. Door
        // leaves and items sit on other layers and so leave no hole in the walkable area, which
        // lets a path run through a closed doorway.
        surface.ColliderLayers = 1 << StageLayers.Named(HouseLayer);

        BuildShell(t);
        var frontDoor = BuildDoors(t);
        BuildBedroom(t);
        BuildKitchen(t);
        BuildLiving(t);
        BuildBathroom(t);
        BuildCorridor(t);
        BuildOutside(t);
        BuildRooms(t);

        // One marker per entry of keyPlaces, in the same order. The key itself starts at entry 0,
        // so an empty keyPlaces would throw when the key is built.
        level.keyPos = keyPlaces.Select(p => Child("KeyPos", t, p).Transform).ToArray();
        level.mainKey = BuildKey(t, keyPlaces[0]);
        // Ties the exit to this very key object. BuildDoors cannot do it, because the key is made
        // later.
        frontDoor.itemRequire = level.mainKey;
        // Same x and z as the low table in BuildLiving, whose upper surface is at 0.5. If one
        // moves the other must follow, or the gun, which has a Rigidbody, starts in mid-air.
        BuildShotGun(t, new Vector3(2.8f, 0.55f, 4.6f));
        level.playerPosInit = Child("PlayerPosInit", t, playerIntro).Transform;
        level.playerPosStart = Child("PlayerPosStart", t, playerStart).Transform;
        level.endPos = Child("EndPos", t, playerEnd).Transform;
        return level;
    }

    /// <summary>
    /// The cube is placed by its centre, so a piece standing on the floor needs a y of half its
    /// height: the 0.6 high dresser sits at 0.3. A solid piece gets a collider and HouseLayer and
    /// becomes an obstacle for the nav mesh. With solid false it is only a shape, as used for trim,
    /// rugs and parts whose neighbour already collides.
    /// </summary>
    static GameObject Box(string name, Transform parent, Vector3 center, Vector3 size, Color color, bool solid = true, float yaw = 0f)
    {
        var go = StageScene.Shape(PrimitiveType.Cube, name, parent, center, size, color, yaw);
        if (!solid) return go;
        go.AddComponent<BoxCollider>();
        go.Layer = StageLayers.Named(HouseLayer);
        return go;
    }

    /// <summary>A wall from (x0, z0) to (x1, z1) along one axis, with door gaps of <see cref="doorWidth"/> centred on <paramref name="gaps"/>.</summary>
    static void Wall(Transform parent, Vector2 from, Vector2 to, Color color, params float[] gaps)
    {
        // The Vector2 ends carry world x in X and world z in Y. If both z values agree within a
        // millimetre the wall runs along x; otherwise it is taken to run along z at from.X and
        // to.X is ignored, so the ends must share one axis.
        var alongX = MathF.Abs(to.Y - from.Y) < 1e-3f;
        var a = alongX ? MathF.Min(from.X, to.X) : MathF.Min(from.Y, to.Y);
        var b = alongX ? MathF.Max(from.X, to.X) : MathF.Max(from.Y, to.Y);
        var fixedCoord = alongX ? from.Y : from.X;
        // Holds the solid stretches between the gaps. With ends 0 and 10, a gap at 4 and a
        // doorWidth of 1, they come out as (0, 3.5) and (4.5, 10). Without gaps the whole wall is
        // one stretch.
        var cuts = new List<(float, float)>();
        var start = a;
        // The order matters because start only moves forward: gaps taken unsorted would give
        // overlapping or reversed stretches.
        foreach (var g in gaps.OrderBy(g => g))
        {
            cuts.Add((start, g - doorWidth / 2f));
            start = g + doorWidth / 2f;
        }
        cuts.Add((start, b));
        foreach (var (s, e) in cuts)
        {
            // Drops empty and negative stretches, which arise when a gap reaches the wall's end or
            // when two gaps touch or overlap.
            if (e - s < 1e-3f) continue;
            var mid = (s + e) / 2f;
            var len = e - s;
            var center = alongX ? new Vector3(mid, wallHeight / 2f, fixedCoord) : new Vector3(fixedCoord, wallHeight / 2f, mid);
            var size = alongX ? new Vector3(len, wallHeight, wallThickness) : new Vector3(wallThickness, wallHeight, len);
            Box("Wall", parent, center, size, color);
        }
        // Lintels over the gaps close the wall above the doors.
        foreach (var g in gaps)
        {
            // The lintel fills the space from doorHeight up to wallHeight, so its centre is half
            // its own height above the door: a wall 3 high over a door 2 high would get a lintel 1
            // high centred at 2.5. It is not solid, so it adds no collider above the doorway.
            var lintelHeight = wallHeight - doorHeight;
            var center = alongX ? new Vector3(g, doorHeight + lintelHeight / 2f, fixedCoord) : new Vector3(fixedCoord, doorHeight + lintelHeight / 2f, g);
            var size = alongX ? new Vector3(doorWidth, lintelHeight, wallThickness) : new Vector3(wallThickness, lintelHeight, doorWidth);
            Box("Lintel", parent, center, size, color, false);
        }
    }

    /// <summary>
    /// Lays out the corridor along x with two rooms on each side. BuildRooms repeats these wall
    /// lines for its visibility boxes, so a wall moved here has to be moved there too.
    /// </summary>
    static void BuildShell(Transform house)
    {
        var shell = Child("Shell", house).Transform;
        var h = houseHalf;
        var c = corridorHalf;
        // The slab is 0.2 thick and centred at -0.1, so its upper face is exactly y = 0, the level
        // from which the furniture heights are counted.
        Box("Floor", shell, new Vector3(0f, -0.1f, 0f), new Vector3(h * 2f, 0.2f, h * 2f), floorColor);
        // Covers the bathroom less 0.1 along each edge. Its upper face is at 0.01, a centimetre
        // above the floor, so the two surfaces do not flicker through each other.
        Box("BathFloor", shell, new Vector3(h / 2f, 0.005f, -(h + c) / 2f), new Vector3(h - 0.2f, 0.01f, h - c - 0.2f), tileColor, false);
        Box("Ceiling", shell, new Vector3(0f, wallHeight + 0.1f, 0f), new Vector3(h * 2f, 0.2f, h * 2f), ceilingColor, false);

        Wall(shell, new(-h, h), new(h, h), wallColor);
        Wall(shell, new(-h, -h), new(h, -h), wallColor);
        Wall(shell, new(-h, -h), new(-h, h), wallColor);
        // The last argument is a gap at z = 0, the middle of the +x wall, where BuildDoors centres
        // the front door.
        Wall(shell, new(h, -h), new(h, h), wallColor, 0f);
        Wall(shell, new(-h, c), new(h, c), wallColor, roomDoorX);
        Wall(shell, new(-h, -c), new(h, -c), bedroomWall, roomDoorX);
        // The two partitions at x = 0 have no gaps, so neighbouring rooms connect only through the
        // corridor.
        Wall(shell, new(0f, c), new(0f, h), wallColor);
        Wall(shell, new(0f, -h), new(0f, -c), bedroomWall);

        // One dim bulb per room and two in the corridor: pools of light in the dark.
        Bulb(shell, new Vector3(-4f, 2.7f, -4.8f), 8f, 1.6f);
        Bulb(shell, new Vector3(-4f, 2.7f, 4.8f), 8f, 1.7f);
        Bulb(shell, new Vector3(4f, 2.7f, 4.8f), 8f, 1.6f);
        Bulb(shell, new Vector3(4f, 2.7f, -4.8f), 7f, 1.3f);
        Bulb(shell, new Vector3(-4f, 2.7f, 0f), 6f, 1.2f);
        Bulb(shell, new Vector3(4f, 2.7f, 0f), 6f, 1.3f);
    }

    /// <summary>
    /// The position is the centre of the glass. The cord reaches from there to 0.4 above it, and
    /// the light sits 0.15 below, which is outside the sphere's radius of 0.08.
    /// </summary>
    static void Bulb(Transform parent, Vector3 position, float range, float intensity)
    {
        Box("Cord", parent, position + new Vector3(0f, 0.2f, 0f), new Vector3(0.02f, 0.4f, 0.02f), Color.Black, false);
        var bulb = StageScene.Shape(PrimitiveType.Sphere, "Bulb", parent, position, new Vector3(0.16f), bulbColor);
        // Unlit, so the bulb shows its full colour however dark the room is.
        bulb.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(bulbColor, "Bulb") { Unlit = true };
        var light = Child("Light", parent, position - new Vector3(0f, 0.15f, 0f)).AddComponent<Light>();
        light.Type = LightType.Point;
        light.Range = range;
        light.Intensity = intensity;
        light.Color = bulbColor;
    }

    /// <summary>
    /// Hangs a door in each gap that BuildShell cut and returns the front door, which BuildHouse
    /// still has to give its key. Each hinge sits half a doorWidth to one side of the gap's centre,
    /// because Leaf reaches one doorWidth along the frame's +x.
    /// </summary>
    static VictoryDoor BuildDoors(Transform house)
    {
        var doors = Child("Doors", house).Transform;
        foreach (var x in roomDoorX)
        {
            // Every room door swings north: into the rooms off the corridor's north side, and out into the corridor from
            // the south rooms, so a player opening a door from the bedroom is not swept behind its leaf.
            RoomDoor(doors, new Vector3(x - doorWidth / 2f, 0f, corridorHalf), 0f, clockWise: true, woodColor);
            RoomDoor(doors, new Vector3(x - doorWidth / 2f, 0f, -corridorHalf), 0f, clockWise: true, woodColor);
        }
        var exit = Child("FrontDoor", doors, new Vector3(houseHalf, 0f, -doorWidth / 2f));
        // With this turn the frame's +x points along world +z, so the leaf runs from -doorWidth /
        // 2 to +doorWidth / 2 and fills the gap. The frame's +z then points into the house, which
        // is why the sign's positive z offset puts it on the corridor side.
        exit.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        var victory = exit.AddComponent<VictoryDoor>();
        Leaf(exit.Transform, victory, exitColor, clockWise: false);
        victory.hints = exitHints;
        var sign = Box("ExitSign", exit.Transform, new Vector3(doorWidth / 2f, doorHeight + 0.25f, 0.12f), new Vector3(0.7f, 0.22f, 0.04f), new Color(0.1f, 0.8f, 0.3f), false);
        sign.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(new Color(0.2f, 0.95f, 0.4f), "ExitSign") { Unlit = true };
        return victory;
    }

    /// <summary>
    /// Makes the frame, which stays put and carries the Door component. Leaf then adds the moving
    /// parts and fills in the component's settings.
    /// </summary>
    static Door RoomDoor(Transform parent, Vector3 hinge, float yaw, bool clockWise, Color color)
    {
        var go = Child("Door", parent, hinge);
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var door = go.AddComponent<Door>();
        Leaf(go.Transform, door, color, clockWise);
        return door;
    }

    /// <summary>The swinging leaf of a door frame whose hinge is at <paramref name="frame"/>; the leaf reaches along the frame's +x.</summary>
    static void Leaf(Transform frame, Door door, Color color, bool clockWise)
    {
        // A separate child, so that the frame keeps its own yaw while leaf, panels and knobs all
        // follow the hinge. The leaf's centre is half a doorWidth out, which puts the turning axis
        // at its edge.
        var hinge = Child("Hinge", frame);
        var leaf = Box("Leaf", hinge.Transform, new Vector3(doorWidth / 2f, doorHeight / 2f, 0f), new Vector3(doorWidth - 0.04f, doorHeight - 0.02f, 0.08f), color);
        // Has to come after Box, which has just put the solid leaf on HouseLayer. Left there, a
        // closed door would be baked into the nav mesh like a wall.
        leaf.Layer = StageLayers.Named(DoorLayer);
        // Panels and knobs come in pairs, one for each face of the leaf. The faces are at z = 0.04
        // and -0.04, so a panel 0.02 thick centred at 0.05 starts exactly on the surface.
        Box("Panel", hinge.Transform, new Vector3(doorWidth / 2f, doorHeight * 0.68f, 0.05f), new Vector3(doorWidth * 0.6f, 0.6f, 0.02f), HubWidgets.Darker(color, 0.75f), false);
        Box("Panel", hinge.Transform, new Vector3(doorWidth / 2f, doorHeight * 0.68f, -0.05f), new Vector3(doorWidth * 0.6f, 0.6f, 0.02f), HubWidgets.Darker(color, 0.75f), false);
        StageScene.Shape(PrimitiveType.Sphere, "Knob", hinge.Transform, new Vector3(doorWidth - 0.18f, 1f, 0.07f), new Vector3(0.07f), brass);
        StageScene.Shape(PrimitiveType.Sphere, "Knob", hinge.Transform, new Vector3(doorWidth - 0.18f, 1f, -0.07f), new Vector3(0.07f), brass);
        // The front door is passed in as a Door as well, so these settings and sounds apply to it
        // just as to the room doors.
        door.door = hinge.Transform;
        door.clockWise = clockWise;
        door.openDoorSFX = Clip("door_swing_open");
        door.closeDoorSFX = Clip("door_close_hit");
        var player = door.AddComponent<AudioPlayer>();
        // Both the player and the AudioSource are kept from starting on their own; otherwise the
        // doors would sound as soon as the house appears.
        player.playOnAwake = false;
        player.playOneShot = true;
        door.AddComponent<AudioSource>().PlayOnAwake = false;
    }

    /// <summary>
    /// The bed is stacked by height: the frame ends at 0.44, the mattress spans 0.43 to 0.57, and
    /// the pillow and stain start at 0.57. If one thickness changes, the pieces above it must
    /// shift. Only the frame and headboard collide.
    /// </summary>
    static void BuildBedroom(Transform house)
    {
        var room = Child("Bedroom", house).Transform;
        Box("BedFrame", room, new Vector3(-6.3f, 0.22f, -5.6f), new Vector3(2.1f, 0.44f, 1.2f), darkWood);
        Box("Mattress", room, new Vector3(-6.3f, 0.5f, -5.6f), new Vector3(2f, 0.14f, 1.1f), linen, false);
        Box("Pillow", room, new Vector3(-7.05f, 0.62f, -5.6f), new Vector3(0.4f, 0.1f, 0.7f), Color.White, false);
        Box("Headboard", room, new Vector3(-7.4f, 0.7f, -5.6f), new Vector3(0.08f, 1.1f, 1.2f), darkWood);
        Box("Stain", room, new Vector3(-6f, 0.575f, -5.4f), new Vector3(0.5f, 0.01f, 0.35f), bloodColor, false);
        Box("Dresser", room, new Vector3(-1.1f, 0.3f, -7.3f), new Vector3(1.2f, 0.6f, 0.6f), woodColor);
        Box("Rug", room, new Vector3(-4.2f, 0.01f, -4.6f), new Vector3(2.4f, 0.02f, 1.6f), new Color(0.4f, 0.15f, 0.14f), false);
        // The back is against the partition at x = 0, and the yaw of -90 turns the doors towards
        // -x, into the room.
        Wardrobe(room, new Vector3(-0.15f, 0f, -4.7f), -90f);
    }

    static void BuildKitchen(Transform house)
    {
        var room = Child("Kitchen", house).Transform;
        Table(room, new Vector3(-4f, 0f, 5.6f), new Vector2(1.8f, 1f), 0.9f);
        Box("Chair", room, new Vector3(-5.3f, 0.25f, 4.6f), new Vector3(0.45f, 0.5f, 0.45f), woodColor);
        Box("ChairBack", room, new Vector3(-5.3f, 0.75f, 4.4f), new Vector3(0.45f, 0.5f, 0.06f), woodColor, false);
        var counter = Box("Counter", room, new Vector3(-6.5f, 0.45f, 7.55f), new Vector3(2.8f, 0.9f, 0.7f), new Color(0.55f, 0.53f, 0.48f));
        counter.AddComponent<Cabinet>();
        Box("Fridge", room, new Vector3(-1f, 0.95f, 7.5f), new Vector3(0.9f, 1.9f, 0.8f), new Color(0.75f, 0.76f, 0.74f));
        // The counter's upper face is at 0.9, so a piece 0.06 thick rests on it with its centre at
        // 0.93.
        Box("Knives", room, new Vector3(-6.9f, 0.93f, 7.6f), new Vector3(0.5f, 0.06f, 0.12f), new Color(0.6f, 0.62f, 0.66f), false);
        Handprint(room, new Vector3(-6.2f, 1.5f, 7.89f));
    }

    static void BuildLiving(Transform house)
    {
        var room = Child("Living", house).Transform;
        Box("Sofa", room, new Vector3(4f, 0.3f, 7.3f), new Vector3(2.6f, 0.6f, 0.9f), new Color(0.3f, 0.2f, 0.3f));
        // Needs no collider of its own: the seat is just as wide and reaches z = 7.75, almost as
        // far as the back at 7.8.
        Box("SofaBack", room, new Vector3(4f, 0.8f, 7.7f), new Vector3(2.6f, 0.6f, 0.2f), new Color(0.28f, 0.18f, 0.28f), false);
        Table(room, new Vector3(6.6f, 0f, 6.9f), new Vector2(0.7f, 0.7f), 0.65f);
        Table(room, new Vector3(2.8f, 0f, 4.6f), new Vector2(1.2f, 0.7f), 0.5f);
        Box("Fireplace", room, new Vector3(0.45f, 0.6f, 5f), new Vector3(0.5f, 1.2f, 1.6f), new Color(0.35f, 0.3f, 0.28f));
        Wardrobe(room, new Vector3(7.85f, 0f, 3.6f), -90f);
    }

    /// <summary>
    /// Tub, cupboard and toilet are solid and so shape the walkable area; the mirror and the water
    /// are only drawn.
    /// </summary>
    static void BuildBathroom(Transform house)
    {
        var room = Child("Bathroom", house).Transform;
        Box("Tub", room, new Vector3(2.2f, 0.3f, -6.9f), new Vector3(2f, 0.6f, 1.3f), Color.White);
        Box("TubWater", room, new Vector3(2.2f, 0.55f, -6.9f), new Vector3(1.8f, 0.02f, 1.1f), new Color(0.35f, 0.05f, 0.05f), false);
        Box("Cupboard", room, new Vector3(5.9f, 0.33f, -6.9f), new Vector3(1f, 0.66f, 0.7f), woodColor);
        Box("Mirror", room, new Vector3(5.9f, 1.5f, -7.88f), new Vector3(0.8f, 0.6f, 0.02f), new Color(0.6f, 0.7f, 0.75f), false);
        Box("Toilet", room, new Vector3(7.5f, 0.25f, -3.2f), new Vector3(0.6f, 0.5f, 0.5f), Color.White);
    }

    static void BuildCorridor(Transform house)
    {
        var hall = Child("Corridor", house).Transform;
        Box("Runner", hall, new Vector3(0f, 0.01f, 0f), new Vector3(13f, 0.02f, 1.2f), new Color(0.35f, 0.1f, 0.1f), false);
        Box("Clock", hall, new Vector3(-7.7f, 1f, -1.1f), new Vector3(0.4f, 2f, 0.4f), darkWood);
        // The clock's front is at x = -7.5, and this plate is 0.02 thick, so it starts on that
        // surface and faces down the corridor.
        Box("ClockFace", hall, new Vector3(-7.49f, 1.6f, -1.1f), new Vector3(0.02f, 0.3f, 0.3f), linen, false);
        foreach (var x in new[] { -6f, -2f, 2f, 6f })
            Box("Frame", hall, new Vector3(x, 1.7f, corridorHalf - 0.12f), new Vector3(0.7f, 0.5f, 0.03f), new Color(0.15f, 0.12f, 0.1f), false);
    }

    /// <summary>The yard beyond the front door, seen when it opens: dark grass and a path into the night.</summary>
    static void BuildOutside(Transform house)
    {
        var yard = Child("Yard", house).Transform;
        // Solid, so there is ground beyond the door. Its upper face is at -0.02, below the house
        // floor at 0 and the path at 0.01, which keeps the path visible on top.
        Box("Grass", yard, new Vector3(20f, -0.12f, 0f), new Vector3(24f, 0.2f, 40f), new Color(0.08f, 0.14f, 0.07f));
        Box("Path", yard, new Vector3(13f, 0.0f, 0f), new Vector3(10f, 0.02f, 1.4f), new Color(0.3f, 0.28f, 0.25f), false);
        var moon = Child("Moon", yard, new Vector3(30f, 12f, 0f)).AddComponent<Light>();
        moon.Type = LightType.Point;
        moon.Range = 40f;
        moon.Intensity = 0.6f;
        moon.Color = new Color(0.6f, 0.7f, 1f);
        var bark = new Color(0.07f, 0.05f, 0.04f);
        var leaves = new Color(0.04f, 0.08f, 0.05f);
        foreach (var (x, z, h) in new[] { (14f, -4f, 3.5f), (17f, 5f, 4.5f), (21f, -7f, 4f), (24f, 3f, 5f), (12f, 7f, 3f) })
        {
            // Here h is the trunk's height. Centre and y scale are both h / 2, which fits a
            // cylinder mesh two units tall: for h = 4 the trunk runs from 0 to 4 and the crown is
            // centred at 4.6.
            StageScene.Shape(PrimitiveType.Cylinder, "Trunk", yard, new Vector3(x, h / 2f, z), new Vector3(0.3f, h / 2f, 0.3f), bark);
            StageScene.Shape(PrimitiveType.Sphere, "Crown", yard, new Vector3(x, h + 0.6f, z), new Vector3(2.4f, 2.2f, 2.4f), leaves);
        }
        // Multiples of 1.5 are exact as floats, so the loop does reach 9. That gives thirteen
        // positions, and the test drops the one at 0 to leave the path open, so twelve pickets
        // stand.
        for (var z = -9f; z <= 9f; z += 1.5f)
            if (MathF.Abs(z) > 1f) Box("Picket", yard, new Vector3(16f, 0.5f, z), new Vector3(0.1f, 1f, 0.12f), new Color(0.3f, 0.28f, 0.25f), false);
    }

    /// <summary>
    /// The rooms the renderer culls by, each reaching to the middle of its walls, floor and ceiling, and the doorways
    /// that join them: from the bedroom nothing of the kitchen is drawn unless a doorway shows it.
    /// </summary>
    static void BuildRooms(Transform house)
    {
        var rooms = Child("Rooms", house).Transform;
        var h = houseHalf;
        var c = corridorHalf;
        // Half-way through the 0.2 thick floor and ceiling slabs. These two locals hide the
        // Vector2 anchors named bottom and top that the UI code of this class uses.
        var bottom = -0.1f;
        var top = wallHeight + 0.1f;
        // Expects the lower corner before the upper one, as FromMinMax does, and takes the height
        // range last.
        VisibilityRoom Room(string name, float x0, float z0, float x1, float z1, float y0, float y1)
        {
            var room = Child(name, rooms).AddComponent<VisibilityRoom>();
            room.Box = Bounds.FromMinMax(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1));
            return room;
        }
        // The corridor takes the full width and the four rooms take the corners. The boxes meet on
        // the centre lines of the walls without overlapping, and the doorways are placed on those
        // shared faces.
        var corridor = Room("Corridor", -h, -c, h, c, bottom, top);
        var kitchen = Room("Kitchen", -h, c, 0f, h, bottom, top);
        var living = Room("Living", 0f, c, h, h, bottom, top);
        var bedroom = Room("Bedroom", -h, -h, 0f, -c, bottom, top);
        var bathroom = Room("Bathroom", 0f, -h, h, -c, bottom, top);
        // Begins on the centre line of the front wall, so it shares a face with the corridor. The
        // lower limit of -1 takes in the grass slab, whose underside is at -0.22.
        var yard = Room("Yard", h, -yardHalf, h + yardDepth, yardHalf, -1f, yardHeight);
        // The point given is the centre of the opening, hence half of doorHeight. A yaw of 0 suits
        // walls that run along x; the front door's wall runs along z and needs 90.
        void Doorway(VisibilityRoom a, VisibilityRoom b, Vector3 at, float yaw)
        {
            var go = Child("Doorway", rooms, at);
            go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            var portal = go.AddComponent<VisibilityPortal>();
            portal.RoomA = a;
            portal.RoomB = b;
            portal.Size = new Vector2(doorWidth, doorHeight);
        }
        var middle = doorHeight / 2f;
        // Entry 0 of roomDoorX must be the door on the -x side, serving kitchen and bedroom, and
        // entry 1 the one on the +x side. The wall and door builders take the array as it comes,
        // but this method relies on that order.
        Doorway(corridor, kitchen, new Vector3(roomDoorX[0], middle, c), 0f);
        Doorway(corridor, living, new Vector3(roomDoorX[1], middle, c), 0f);
        Doorway(corridor, bedroom, new Vector3(roomDoorX[0], middle, -c), 0f);
        Doorway(corridor, bathroom, new Vector3(roomDoorX[1], middle, -c), 0f);
        Doorway(corridor, yard, new Vector3(h, middle, 0f), 90f);
    }

    /// <summary>A bloody hand smeared down a wall: a palm, four fingers and a run below.</summary>
    static void Handprint(Transform parent, Vector3 at)
    {
        // The print is wide along x and thin along z, so it only suits a wall that faces along z.
        Box("Palm", parent, at, new Vector3(0.16f, 0.18f, 0.01f), bloodColor, false);
        // The fingers sit at x offsets -0.06, -0.02, 0.02 and 0.06, and i % 2 makes their lengths
        // alternate between 0.1 and 0.13.
        for (var i = 0; i < 4; i++)
            Box("Finger", parent, at + new Vector3(-0.06f + i * 0.04f, 0.15f, 0f), new Vector3(0.025f, 0.1f + (i % 2) * 0.03f, 0.01f), bloodColor, false);
        Box("Run", parent, at + new Vector3(0.02f, -0.3f, 0f), new Vector3(0.05f, 0.45f, 0.01f), bloodColor, false);
    }

    /// <summary>
    /// The height is that of the upper surface, counted from foot on the floor. At 0.9 the top slab
    /// fills 0.82 to 0.9, and the legs and the invisible block fill 0 to 0.82.
    /// </summary>
    static void Table(Transform parent, Vector3 foot, Vector2 top, float height)
    {
        Box("TableTop", parent, foot + new Vector3(0f, height - 0.04f, 0f), new Vector3(top.X, 0.08f, top.Y), woodColor);
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Box("Leg", parent, foot + new Vector3(sx * (top.X / 2f - 0.06f), (height - 0.08f) / 2f, sz * (top.Y / 2f - 0.06f)), new Vector3(0.06f, height - 0.08f, 0.06f), darkWood, false);
        // The legs are slim, but nobody walks under a table.
        var block = Child("TableBlock", parent, foot + new Vector3(0f, (height - 0.08f) / 2f, 0f));
        // This object has no shape, so the collider is sized outright and the layer set by hand,
        // as Box would do, to take the space under the table out of the nav mesh.
        block.AddComponent<BoxCollider>().Size = new Vector3(top.X, height - 0.08f, top.Y);
        block.Layer = StageLayers.Named(HouseLayer);
    }

    /// <summary>A wardrobe standing with its back on a wall, doors facing along its local +z, to hide in.</summary>
    static void Wardrobe(Transform parent, Vector3 foot, float yaw)
    {
        var go = Child("Wardrobe", parent, foot);
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var t = go.Transform;
        const float w = 1.3f, hgt = 2.2f, d = 0.9f;
        // One collider covers the whole cabinet, and the visible boards have none. The origin is
        // on the floor at the back, so the centre moves up by half the height and forward by half
        // the depth.
        go.AddComponent<BoxCollider>().Size = new Vector3(w, hgt, d);
        go.GetComponent<BoxCollider>()!.Center = new Vector3(0f, hgt / 2f, d / 2f);
        go.Layer = StageLayers.Named(HouseLayer);
        Box("Back", t, new Vector3(0f, hgt / 2f, 0.03f), new Vector3(w, hgt, 0.06f), darkWood, false);
        Box("Side", t, new Vector3(-w / 2f, hgt / 2f, d / 2f), new Vector3(0.06f, hgt, d), darkWood, false);
        Box("Side", t, new Vector3(w / 2f, hgt / 2f, d / 2f), new Vector3(0.06f, hgt, d), darkWood, false);
        Box("Top", t, new Vector3(0f, hgt, d / 2f), new Vector3(w, 0.06f, d), darkWood, false);
        // The two front doors stand ajar, leaving a gap to watch the room through.
        const float gap = 0.3f, leaf = (w - gap) / 2f;
        // With a width of 1.3 and a gap of 0.3, each leaf is 0.5 wide and centred 0.4 from the
        // middle, covering 0.15 to 0.65 on its side.
        Box("DoorL", t, new Vector3(-(gap + leaf) / 2f, hgt / 2f, d), new Vector3(leaf, hgt - 0.1f, 0.05f), woodColor, false);
        Box("DoorR", t, new Vector3((gap + leaf) / 2f, hgt / 2f, d), new Vector3(leaf, hgt - 0.1f, 0.05f), woodColor, false);
        StageScene.Shape(PrimitiveType.Sphere, "Knob", t, new Vector3(-gap / 2f - 0.08f, 1.1f, d + 0.04f), new Vector3(0.06f), brass);
        StageScene.Shape(PrimitiveType.Sphere, "Knob", t, new Vector3(gap / 2f + 0.08f, 1.1f, d + 0.04f), new Vector3(0.06f), brass);
        var hide = go.AddComponent<HideObject>();
        // The hiding spot is 0.4 in front of the back, and the exit spot 0.9 in front of the
        // doors. Keep that floor clear of furniture: for the bedroom wardrobe it lies at x =
        // -1.95, z = -4.7.
        hide.positionHide = Child("PositionHide", t, new Vector3(0f, 0.05f, d / 2f - 0.05f)).Transform;
        hide.positionOut = Child("PositionOut", t, new Vector3(0f, 0.05f, d + 0.9f)).Transform;
    }

    /// <summary>
    /// Bow, shaft and bit are only drawn. The single collider and the Rigidbody sit on the root, so
    /// the key moves as one body, with a collider somewhat larger than the visible shapes.
    /// </summary>
    static KeyItem BuildKey(Transform house, Vector3 at)
    {
        var go = Child("Key", house, at);
        go.Layer = StageLayers.Named(ItemLayer);
        var gold = new Color(1f, 0.8f, 0.2f);
        var ring = StageScene.Shape(PrimitiveType.Cylinder, "Bow", go.Transform, new Vector3(-0.1f, 0f, 0f), new Vector3(0.12f, 0.015f, 0.12f), gold);
        ring.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(gold, "KeyGold") { EmissionColor = new Color(0.35f, 0.25f, 0.05f) };
        Box("Shaft", go.Transform, new Vector3(0.05f, 0f, 0f), new Vector3(0.2f, 0.03f, 0.03f), gold, false);
        Box("Bit", go.Transform, new Vector3(0.13f, 0f, -0.03f), new Vector3(0.04f, 0.03f, 0.06f), gold, false);
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.4f, 0.1f, 0.22f);
        go.AddComponent<Rigidbody>().Mass = 0.2f;
        var key = go.AddComponent<KeyItem>();
        key.id = keyId;
        key.itemName = "Key";
        key.posEquip = new Vector3(0.3f, -0.3f, 0.6f);
        key.eulerEquip = new Vector3(0f, -70f, 20f);
        key.scaleEquip = Vector3.One;
        // The burst effect is turned into a steady glitter: its bursts are cleared, and looping
        // with a rate of 10 particles a second takes over. Local simulation space makes the
        // particles move along with the key.
        key.fx = StageBursts.Burst(go.Transform, "Glitter", new Color(1f, 0.95f, 0.6f), new Color(1f, 0.8f, 0.3f), 0, 1.2f, 0.3f, 0.06f, -0.1f, 0.15f, true);
        key.fx.Looping = true;
        key.fx.RateOverTime = 10f;
        key.fx.Bursts.Clear();
        key.fx.SimulationSpace = ParticleSimulationSpace.Local;
        return key;
    }

    static void BuildShotGun(Transform house, Vector3 at)
    {
        var go = Child("ShotGun", house, at);
        go.Layer = StageLayers.Named(ItemLayer);
        Box("Barrel", go.Transform, new Vector3(0.2f, 0.02f, 0f), new Vector3(0.7f, 0.05f, 0.05f), new Color(0.2f, 0.2f, 0.22f), false);
        Box("Stock", go.Transform, new Vector3(-0.3f, 0f, 0f), new Vector3(0.35f, 0.09f, 0.06f), woodColor, false);
        go.AddComponent<BoxCollider>().Size = new Vector3(1.05f, 0.12f, 0.14f);
        go.AddComponent<Rigidbody>().Mass = 3f;
        var gun = go.AddComponent<ShotGun>();
        gun.id = 2;
        gun.itemName = "ShotGun";
        gun.posEquip = new Vector3(0.32f, -0.32f, 0.5f);
        gun.eulerEquip = new Vector3(0f, -90f, 0f);
        gun.scaleEquip = Vector3.One;
        gun.muzzleFX = StageBursts.Burst(go.Transform, "Muzzle", new Color(1f, 0.9f, 0.5f), new Color(1f, 0.5f, 0.1f), 12, 0.2f, 2f, 0.08f, 0f, 0.05f, true);
        // The barrel is 0.7 long and centred at x = 0.2, so it ends at 0.55. The flash sits there
        // and has to move if the barrel changes.
        gun.muzzleFX.Transform.LocalPosition = new Vector3(0.55f, 0.02f, 0f);
    }
}
