/*
 * Builds the bridge's surroundings in code: two platforms over water, two glass columns, the hall,
 * the drone and the portal rings. BuildField runs the helpers in turn and stores on the given
 * SetUpBridge what the play needs: the columns, the end platform with its stripe and trigger, and
 * the hall. Platform tops and pane tops share the height y = 0, and the bridge runs towards +Z.
 * Column builds no panes itself; it hands PaneUnit to a Template that makes them. Shards, rails,
 * drone and rings start inactive until the play shows them.
 */
using Engine;
using static StageScene;

namespace Bridge;

public static partial class GlassBridgeTemplate
{
    static readonly Color steel = new(0.3f, 0.32f, 0.36f);
    static readonly Color darkSteel = new(0.18f, 0.19f, 0.22f);
    static readonly Color platformTop = new(0.62f, 0.58f, 0.52f);
    static readonly Color stripe = new(0.95f, 0.75f, 0.15f);
    static readonly Color glassTint = new(0.6f, 0.85f, 1f, 0.45f);
    static readonly Color shardTint = new(0.75f, 0.92f, 1f, 0.6f);
    static readonly Color water = new(0.08f, 0.32f, 0.42f, 1f);
    static readonly Color portalBlue = new(0.25f, 0.6f, 1f, 0.85f);
    static readonly Color portalOrange = new(1f, 0.55f, 0.15f, 0.85f);

    static void BuildField(Transform part, SetUpBridge bridge)
    {
        var ground = BridgeLayers.Ground;
        var start = Child("StartPlatform", part);
        // The centre lies half a length behind the front, so the slab's bridge-side edge falls
        // exactly on startPlatformFront.
        Platform(start.Transform, new Vector3(0f, 0f, startPlatformFront - startPlatformSize.Z / 2f), startPlatformSize);

        bridge.Bridge1 = Column("Bridge1", part, -columnSpacing / 2f, bridge);
        bridge.Bridge2 = Column("Bridge2", part, columnSpacing / 2f, bridge);

        // Slab, stripe, win area and exit ring all hang under this object, so moving EndGame moves
        // them together.
        var end = Child("EndGame", part);
        bridge.EndStripe = Platform(end.Transform, new Vector3(0f, 0f, endPlatformFront + endPlatformSize.Z / 2f), endPlatformSize);
        // The win area carries the same tag and layer as a pane, so a tap finds it the same way.
        // It starts disabled, and the bridge keeps it as ColliderEnd.
        var win = Child(BridgeLayers.WinName, end.Transform);
        win.Tag = BridgeLayers.GlassTag;
        win.Layer = ground;
        var winBox = win.AddComponent<BoxCollider>();
        winBox.IsTrigger = true;
        // The whole platform takes the last tap, not only a strip at its edge.
        winBox.Size = new Vector3(endPlatformSize.X, winAreaHeight, endPlatformSize.Z);
        // Lowering the box by a quarter of its height leaves a quarter above the platform top and
        // three quarters below: a height of 4 would span y = -3 to 1.
        winBox.Center = new Vector3(0f, -winAreaHeight / 4f, endPlatformFront + endPlatformSize.Z / 2f);
        winBox.Enabled = false;
        bridge.EndGame = end.Transform;
        bridge.ColliderEnd = winBox;

        var pool = Shape(PrimitiveType.Plane, BridgeLayers.WaterName, part, new Vector3(0f, waterDepth, 6f), new Vector3(waterSize, 1f, waterSize), water);
        pool.GetComponent<MeshRenderer>()!.SharedMaterial!.EmissionColor = new Color(0.02f, 0.08f, 0.1f);
        var surface = pool.AddComponent<BoxCollider>();
        surface.IsTrigger = true;
        // With its centre at -2 and a height of 4, the trigger's top lies on the water surface and
        // the rest below it, so a fast faller is still inside after passing the surface.
        surface.Size = new Vector3(10f, 4f, 10f);
        surface.Center = new Vector3(0f, -2f, 0f);

        bridge.Bg = BuildHall(part);
        BuildDrone(part);
        BuildPortal(part, end.Transform);
    }

    /// <summary>A platform slab on its pillars down to the water, its top at y = 0, with a warning stripe at its edge to the bridge (returned).</summary>
    static MeshRenderer Platform(Transform parent, Vector3 centre, Vector3 size)
    {
        // The centre passed in is that of the top face, so the slab drops by half its thickness.
        // Stripe and pillars ignore the centre's X and Y, so callers must leave both at 0.
        var slab = Shape(PrimitiveType.Cube, "Slab", parent, centre - new Vector3(0f, size.Y / 2f, 0f), size, platformTop);
        slab.AddComponent<BoxCollider>();
        // The sign of Z tells the platforms apart: a negative centre has its bridge edge on the +Z
        // side, others on the -Z side. The 0.1 inset is half the stripe's width; a centre of 5 and
        // a length of 4 give 3.1, a stripe from 3.0 to 3.2.
        var edge = centre.Z < 0f ? centre.Z + size.Z / 2f - 0.1f : centre.Z - size.Z / 2f + 0.1f;
        var line = Shape(PrimitiveType.Cube, "Stripe", parent, new Vector3(0f, 0.005f, edge), new Vector3(size.X, 0.01f, 0.2f), stripe);
        foreach (var x in new[] { -1f, 1f })
            foreach (var z in new[] { -1f, 1f })
            {
                // waterDepth is a negative height, so its negation is a length. The pillars start
                // at the slab's underside and so end one slab thickness below the water surface.
                var height = -waterDepth;
                Shape(PrimitiveType.Cylinder, "Pillar", parent, new Vector3(x * (size.X / 2f - 0.3f), -size.Y - height / 2f, centre.Z + z * (size.Z / 2f - 0.4f)),
                    new Vector3(0.35f, height / 2f, 0.35f), darkSteel);
            }
        return line.GetComponent<MeshRenderer>()!;
    }

    /// <summary>
    /// Places one column at its X offset, with the panes' root one row spacing ahead. The column
    /// links back to the bridge, and BuildField stores it as Bridge1 or Bridge2.
    /// </summary>
    static SpawnGlass Column(string name, Transform part, float x, SetUpBridge bridge)
    {
        var column = Child(name, part);
        column.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var root = Child("RootGlass", column.Transform);
        root.Transform.LocalPosition = new Vector3(0f, 0f, rowSpacing);
        var spawn = column.AddComponent<SpawnGlass>();
        spawn.SetUpBridge = bridge;
        spawn.RootGlass = root.Transform;
        spawn.glassTemplate = new Template("GlassUnit", PaneUnit);
        return spawn;
    }

    /// <summary>One row's pane of a column: its steel frame, the pane itself with the shards it breaks into, and a side rail per column.</summary>
    static GameObject PaneUnit()
    {
        var unit = new GameObject("GlassUnit");
        var frame = Child("Frame", unit.Transform);
        // The 0.03 is half a beam's thickness, so the frame touches the pane without overlapping
        // it. For a pane 1 wide the beams span 0.50 to 0.56, and the bars, 1.12 wide, end flush
        // with them.
        var halfX = paneSize.X / 2f + 0.03f;
        var halfZ = paneSize.Z / 2f + 0.03f;
        foreach (var z in new[] { -halfZ, halfZ })
            Shape(PrimitiveType.Cube, "Bar", frame.Transform, new Vector3(0f, -0.08f, z), new Vector3(paneSize.X + 0.12f, 0.1f, 0.06f), steel);
        // Beams are a full row spacing long, so those of neighbouring rows meet in one line.
        foreach (var x in new[] { -halfX, halfX })
            Shape(PrimitiveType.Cube, "Beam", frame.Transform, new Vector3(x, -0.1f, 0f), new Vector3(0.06f, 0.14f, rowSpacing), steel);

        // Collider, Glass script and burst sit on this object, above the intact pane and the
        // shards. Glass switches those two children on and off, while its coroutines keep running
        // on the parent.
        var paneObject = Child("Glass", unit.Transform);
        paneObject.Tag = BridgeLayers.GlassTag;
        paneObject.Layer = BridgeLayers.Ground;
        var area = paneObject.AddComponent<BoxCollider>();
        // A trigger does not hold a jumper up; it only reports the landing to
        // Glass.OnTriggerEnter, which decides whether the pane breaks.
        area.IsTrigger = true;
        area.Size = paneArea;
        area.Center = new Vector3(0f, -paneArea.Y / 4f, 0f);
        var glass = paneObject.AddComponent<Glass>();
        glass.area = area;

        var intact = Child("Intact", paneObject.Transform);
        var pane = Shape(PrimitiveType.Cube, "Pane", intact.Transform, new Vector3(0f, -paneSize.Y / 2f, 0f), paneSize, glassTint);
        var material = pane.GetComponent<MeshRenderer>()!;
        material.SharedMaterial!.Transparent = true;
        // Glass.Start reads its base colour from this renderer and each flash writes to it, so it
        // must be the intact pane's.
        glass.ThisGlass = material;

        var shards = Child("Broken", paneObject.Transform);
        for (var i = 0; i < shardsPerPane; i++)
        {
            // Six shards fill a grid of three by two: the remainder picks the column, the whole
            // quotient the row. Shard 4 gives column 0 and row 0.5, so it sits at X = 0 and a
            // quarter of the pane's length forward. A seventh would fall outside the pane.
            var sx = (i % 3 - 1) * paneSize.X / 3f;
            var sz = (i / 3 - 0.5f) * paneSize.Z / 2f;
            var shard = Shape(PrimitiveType.Cube, "Shard", shards.Transform, new Vector3(sx, -paneSize.Y / 2f, sz),
                new Vector3(paneSize.X / 3.4f, paneSize.Y, paneSize.Z / 2.3f), shardTint, 17f * i);
            shard.GetComponent<MeshRenderer>()!.SharedMaterial!.Transparent = true;
            // Glass.DestroyGlass looks for bodies on the direct children of BrokenGlass only, so
            // each shard needs its own here. Kinematic bodies stay in place until it releases and
            // throws them.
            var body = shard.AddComponent<Rigidbody>();
            body.IsKinematic = true;
        }
        shards.SetActive(false);
        glass.BrokenGlass = shards;
        // The order matters: Glass shows [0] and hides [1] at the start, and swaps them when the
        // pane breaks.
        glass.OnGlass = new GameObject?[] { intact, shards };
        glass.Fx = StageBursts.Burst(paneObject.Transform, "Fx", new Color(0.8f, 0.95f, 1f), new Color(0.5f, 0.8f, 1f), 24, 0.8f, 3f, 0.12f, 1.5f, 0.4f, true);

        // Both rails are built for each pane, hidden. They hang beside the intact pane rather than
        // under it, so a shown rail stays when the glass shatters.
        glass.Left = Rail("Left", paneObject.Transform, -halfX - 0.02f);
        glass.Right = Rail("Right", paneObject.Transform, halfX + 0.02f);
        return unit;
    }

    /// <summary>A rail post and bar on a column's outer side; shown by the bridge for that column.</summary>
    static GameObject Rail(string name, Transform pane, float x)
    {
        var rail = Child(name, pane);
        Shape(PrimitiveType.Cube, "Post", rail.Transform, new Vector3(x, 0.35f, -rowSpacing / 2f + 0.05f), new Vector3(0.05f, 0.7f, 0.05f), darkSteel);
        // The bar spans a whole row spacing, so shown rails of neighbouring rows join up, while
        // one post per row carries them at 0.7.
        Shape(PrimitiveType.Cube, "Bar", rail.Transform, new Vector3(x, 0.7f, 0f), new Vector3(0.04f, 0.04f, rowSpacing), steel);
        rail.SetActive(false);
        return rail;
    }

    /// <summary>The hall around the drop: patterned walls far off on three sides, with lamps high up.</summary>
    static GameObject BuildHall(Transform part)
    {
        var hall = Child("Background", part);
        var looks = hall.AddComponent<BackGroungControler>();
        var back = new Material(Color.White, "BackWall") { TextureScale = new Vector2(10f, 7f) };
        var sides = new Material(Color.White, "SideWalls") { TextureScale = new Vector2(10f, 7f) };
        // The walls below use these same two material objects, so a texture set through the list
        // changes the walls themselves. Both side walls share one.
        looks.matBackGround = new List<Material> { back, sides };
        looks.listTextures = HallTextures();
        Shape(PrimitiveType.Cube, "BackWall", hall.Transform, new Vector3(0f, 0f, 34f), new Vector3(60f, 40f, 1f), Color.White)
            .GetComponent<MeshRenderer>()!.SharedMaterial = back;
        foreach (var side in new[] { -1f, 1f })
            Shape(PrimitiveType.Cube, "SideWall", hall.Transform, new Vector3(side * 14f, 0f, 10f), new Vector3(1f, 40f, 60f), Color.White)
                .GetComponent<MeshRenderer>()!.SharedMaterial = sides;
        for (var i = 0; i < 5; i++)
            foreach (var side in new[] { -1f, 1f })
            {
                var lamp = Shape(PrimitiveType.Sphere, "Lamp", hall.Transform, new Vector3(side * 13.3f, 6f, -2f + i * 7f), new Vector3(0.6f), new Color(1f, 0.9f, 0.6f));
                lamp.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
            }
        return hall;
    }

    static void BuildDrone(Transform part)
    {
        var go = Child("Drone", part);
        go.Transform.LocalPosition = new Vector3(0f, 0.8f, -0.5f);
        var drone = go.AddComponent<MyDrone>();
        Shape(PrimitiveType.Cube, "Body", go.Transform, Vector3.Zero, new Vector3(0.36f, 0.12f, 0.36f), new Color(0.2f, 0.2f, 0.22f));
        var eye = Shape(PrimitiveType.Sphere, "Light", go.Transform, new Vector3(0f, -0.05f, 0.18f), new Vector3(0.08f), new Color(1f, 0.2f, 0.15f));
        eye.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        foreach (var x in new[] { -0.25f, 0.25f })
            foreach (var z in new[] { -0.25f, 0.25f })
            {
                // Each arm lies halfway between the body and its fan. Equal signs of X and Z mean
                // one diagonal, turned 45 degrees, and opposite signs the other, turned -45.
                Shape(PrimitiveType.Cube, "Arm", go.Transform, new Vector3(x / 2f, 0f, z / 2f), new Vector3(0.05f, 0.04f, 0.3f), darkSteel, x * z > 0f ? 45f : -45f);
                var fan = Child("Fan", go.Transform);
                fan.Transform.LocalPosition = new Vector3(x, 0.08f, z);
                // The tilt stands the fan's local Z axis upright, so a turn about that axis sweeps
                // the blade level.
                fan.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
                Shape(PrimitiveType.Cube, "Blade", fan.Transform, Vector3.Zero, new Vector3(0.3f, 0.03f, 0.01f), new Color(0.85f, 0.85f, 0.9f));
                drone.fans.Add(fan.Transform);
            }
        // GlassBridge.BuildPart still finds the hidden drone, because it searches inactive
        // children too.
        go.SetActive(false);
    }

    /// <summary>The two rings of the portal skill: the entrance is placed before the runner when used, the exit waits on the end platform.</summary>
    static void BuildPortal(Transform part, Transform end)
    {
        var go = Child("Portal", part);
        var portal = go.AddComponent<Portal>();
        portal.inPortal = Ring("In", go.Transform, portalBlue);
        // The exit hangs under the end platform and follows it, while GlassBridge.OpenPortal sets
        // the entrance's position at each use.
        portal.outPortal = Ring("Out", end, portalOrange);
        portal.outPortal.Transform.LocalPosition = new Vector3(0f, 1f, 0.6f);
    }

    static GameObject Ring(string name, Transform parent, Color color)
    {
        var ring = Child(name, parent);
        var disc = Shape(PrimitiveType.Cylinder, "Disc", ring.Transform, Vector3.Zero, new Vector3(1.8f, 0.02f, 2.6f), color);
        // Only the disc is tilted, from lying flat to upright, so its 2.6 becomes the height and
        // the ring object keeps a plain transform to be placed by.
        disc.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var material = disc.GetComponent<MeshRenderer>()!.SharedMaterial!;
        material.BlendMode = BlendMode.Additive;
        material.Unlit = true;
        ring.SetActive(false);
        return ring;
    }
}
