using Engine;
using Hub;
using mygame.sdk;
using static Portal.PortalLevels;
using static StageScene;

namespace Portal;

public static partial class PortalTemplate
{
    // ---- the rooms (units): floor tops at y = 0, one room per fighting wave down the hall towards +z ----
    const float wallHeight = 7f;
    const float wallThickness = 1f;
    const float floorThickness = 1f;
    const float doorWidth = 4.5f;
    const float doorHeight = 4.5f;
    const float eyeHeight = 2f;
    /// <summary>Where the player stands in a room, from its entrance.</summary>
    const float standZ = 2f;
    /// <summary>The point the player faces on arriving in a room, from its entrance.</summary>
    const float lookZ = 30f;
    /// <summary>The walk beyond the last room's door to the finish.</summary>
    const float finishWalk = 6f;
    /// <summary>The last walk, into the last room from where the player stood: short, so the win follows the last robot's fall within seconds and the view stays on the room.</summary>
    const float endWalk = 6f;
    const float shelfDepth = 3f;
    const float shelfWidth = 1.8f;
    const float shelfThickness = 0.4f;
    /// <summary>Anything that falls out of the hall breaks here.</summary>
    const float loseDepth = 14f;

    static readonly Color floorColour = new(0.74f, 0.78f, 0.84f);
    static readonly Color wallColour = new(0.93f, 0.93f, 0.95f);
    static readonly Color wallStripe = new(0.35f, 0.72f, 0.95f);
    static readonly Color shelfColour = new(0.45f, 0.47f, 0.55f);
    // Orange: it reads on the white floor and walls, and is neither portal's colour.
    static readonly Color markerColour = new(1f, 0.5f, 0.1f);
    static readonly Color finishColour = new(0.3f, 0.85f, 0.4f);

    // Facings: a surface's forward axis points out of its face.
    static readonly Vector3 facingUp = new(-90f, 0f, 0f);
    static readonly Vector3 facingRight = new(0f, 90f, 0f);
    static readonly Vector3 facingLeft = new(0f, -90f, 0f);
    static readonly Vector3 facingBack = new(0f, 180f, 0f);

    /// <summary>Puts every level template under its resource path.</summary>
    static void RegisterLevels()
    {
        for (var i = 0; i < Levels.Count; i++)
        {
            var n = i + 1;
            var plan = Levels[i];
            Resources.RegisterTemplate(string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelManager.LevelPath, n),
                new Template("Level_" + n, () => BuildLevel(n, plan)));
        }
    }

    static float RoomStart(int wave) => wave * RoomLength;

    static GameObject BuildLevel(int n, WavePlan[] plan)
    {
        var root = new GameObject("Level_" + n);
        var level = root.AddComponent<Level>();
        var start = Child("StartPos", root.Transform);
        start.Transform.LocalPosition = new Vector3(0f, 0f, standZ);
        level.startPos = start.Transform;

        var waves = new List<Wave>();
        for (var w = 0; w < plan.Length; w++)
        {
            var wave = BuildWave(root.Transform, w, plan[w], w == plan.Length - 1);
            wave.GameObject.SetActive(w == 0);
            waves.Add(wave);
        }
        var end = Child("EndWave", root.Transform).AddComponent<Wave>();
        end.isEndWave = true;
        end.nextPath = new[] { Eye(RoomStart(plan.Length - 1) + standZ), Eye(RoomStart(plan.Length - 1) + standZ + endWalk) };
        waves.Add(end);
        level.allWaves = waves.ToArray();

        Shape(PrimitiveType.Cube, "Finish", root.Transform, new Vector3(0f, -0.45f, RoomStart(plan.Length) + finishWalk / 2f + 2f),
            new Vector3(RoomHalfWidth * 2f, 1f, finishWalk + 4f), finishColour);

        var lose = Child("LoseZone", root.Transform);
        lose.Tag = TagCons.LOSE;
        lose.Transform.LocalPosition = new Vector3(0f, -loseDepth, RoomStart(plan.Length) / 2f);
        var box = lose.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(200f, 2f, RoomStart(plan.Length) + 200f);
        return root;
    }

    static Vector3 Eye(float z) => new(0f, eyeHeight, z);

    static Wave BuildWave(Transform level, int index, WavePlan plan, bool last)
    {
        var go = Child("Wave_" + index, level);
        go.Transform.LocalPosition = new Vector3(0f, 0f, RoomStart(index));
        var wave = go.AddComponent<Wave>();
        wave.hint = plan.Hint;
        BuildRoom(go.Transform);

        var spawns = Child("SpawnPoints", go.Transform);
        foreach (var robot in plan.Robots)
        {
            var point = Child("Spawn", spawns.Transform);
            point.Transform.LocalPosition = new Vector3(robot.X, 0f, robot.Z);
            point.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            var spawn = point.AddComponent<BaseSpawnEnemy>();
            spawn.EnemyId = robot.Kind;
            spawn.idTarget = robot.Target;
            spawn.isMove = robot.Runs;
            wave.allSpawnPoint.Add(spawn);
        }
        foreach (var t in plan.Throwables) BuildShelf(go.Transform, t);

        var look = Child("PlayerLookAt", go.Transform);
        wave.PlayerLookAt = look.Transform;
        if (!last)
        {
            // The look-at point of a finished wave is the one the player turns to in the next room.
            look.Transform.LocalPosition = new Vector3(0f, eyeHeight, RoomLength + lookZ);
            // Paths start where the player stands, so their length is the whole walk.
            wave.nextPath = new[] { Eye(RoomStart(index) + standZ), Eye(RoomStart(index + 1) + standZ) };
        }
        else look.Transform.LocalPosition = new Vector3(0f, eyeHeight, lookZ);
        if (plan.Tutorial) wave.tutorial = BuildTutorial(go.Transform);
        return wave;
    }

    /// <summary>Floor, side walls and the far wall with its door; every face takes portals.</summary>
    static void BuildRoom(Transform wave)
    {
        var room = Child("Room", wave);
        var floor = Surface(room.Transform, "Floor", new Vector3(0f, 0f, RoomLength / 2f), facingUp, new Vector2(RoomHalfWidth * 2f, RoomLength), floorThickness,
            floorColour, TagCons.GROUND, SurfaceComponent.TYPE_SURFACE.HORIZONTAL_SURFACE);
        Surface(room.Transform, "WallLeft", new Vector3(-RoomHalfWidth, wallHeight / 2f, RoomLength / 2f), facingRight, new Vector2(RoomLength, wallHeight),
            wallThickness, wallColour, TagCons.OBS, SurfaceComponent.TYPE_SURFACE.VERTICAL_SURFACE);
        Surface(room.Transform, "WallRight", new Vector3(RoomHalfWidth, wallHeight / 2f, RoomLength / 2f), facingLeft, new Vector2(RoomLength, wallHeight),
            wallThickness, wallColour, TagCons.OBS, SurfaceComponent.TYPE_SURFACE.VERTICAL_SURFACE);
        foreach (var side in new[] { -1f, 1f })
            Shape(PrimitiveType.Cube, "Stripe", room.Transform, new Vector3(side * (RoomHalfWidth - 0.01f), 1f, RoomLength / 2f), new Vector3(0.02f, 0.3f, RoomLength), wallStripe);

        // The far wall: two panels beside the door and a lintel over it.
        var panel = RoomHalfWidth - doorWidth / 2f;
        foreach (var side in new[] { -1f, 1f })
            Surface(room.Transform, "FarWall", new Vector3(side * (doorWidth / 2f + panel / 2f), wallHeight / 2f, RoomLength), facingBack,
                new Vector2(panel, wallHeight), wallThickness, wallColour, TagCons.OBS, SurfaceComponent.TYPE_SURFACE.VERTICAL_SURFACE);
        Surface(room.Transform, "Lintel", new Vector3(0f, (wallHeight + doorHeight) / 2f, RoomLength), facingBack, new Vector2(doorWidth, wallHeight - doorHeight),
            wallThickness, wallColour, TagCons.OBS, SurfaceComponent.TYPE_SURFACE.VERTICAL_SURFACE);
        DressRoom(room.Transform, floor);
    }

    /// <summary>
    /// A slab whose face lies at <paramref name="face"/> and points along the forward axis of <paramref name="facing"/>;
    /// <paramref name="size"/> is its extent across the face, and it reaches <paramref name="thickness"/> behind it.
    /// </summary>
    static GameObject Surface(Transform parent, string name, Vector3 face, Vector3 facing, Vector2 size, float thickness, Color colour, string tag,
        SurfaceComponent.TYPE_SURFACE type)
    {
        var go = Child(name, parent);
        go.Tag = tag;
        go.Layer = PhysicMatrixAssets.PortalSurfaceLayer;
        go.Transform.LocalPosition = face;
        go.Transform.LocalEulerAngles = facing;
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0f, -thickness / 2f);
        box.Size = new Vector3(size.X, size.Y, thickness);
        Shape(PrimitiveType.Cube, "Slab", go.Transform, box.Center, box.Size, colour);
        go.AddComponent<SurfaceComponent>().type = type;
        return go;
    }

    /// <summary>A shelf on a side wall with a bomb or box waiting on it.</summary>
    static void BuildShelf(Transform wave, Throwable t)
    {
        var side = t.Left ? -1f : 1f;
        var x = side * (RoomHalfWidth - shelfWidth / 2f);
        var shelf = Surface(wave, "Shelf", new Vector3(x, ShelfTop, t.Z), facingUp, new Vector2(shelfWidth, shelfDepth), shelfThickness, shelfColour, TagCons.OBS,
            SurfaceComponent.TYPE_SURFACE.HORIZONTAL_SURFACE);
        Shape(PrimitiveType.Cube, "Bracket", shelf.Transform.Parent!, new Vector3(side * (RoomHalfWidth - 0.15f), ShelfTop - 0.9f, t.Z), new Vector3(0.3f, 1.4f, 0.3f), shelfColour);
        var at = new Vector3(side * ShelfX, ShelfTop, t.Z);
        if (t.Kind == ThrowableKind.Bomb) BuildBomb(wave, at);
        else BuildBox(wave, at);
    }

    /// <summary>Two pulsing markers: first on the floor in the robot's way, then on the left wall where the view reaches it.</summary>
    static Tutorial BuildTutorial(Transform wave)
    {
        var go = Child("Tutorial", wave);
        var tutorial = go.AddComponent<Tutorial>();
        var floor = Marker(go.Transform, new Vector3(0f, 0.06f, 16f), facingUp);
        var wall = Marker(go.Transform, new Vector3(-RoomHalfWidth + 0.06f, 2.4f, 28f), facingRight);
        tutorial.targetPoint = new[] { floor, wall };
        tutorial.hints = TutorialHints;
        return tutorial;
    }

    static Transform Marker(Transform parent, Vector3 position, Vector3 facing)
    {
        var go = Child("Target", parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = facing;
        Glow(PrimitiveType.Cylinder, "Ring", go.Transform, Vector3.Zero, new Vector3(1.4f, 0.01f, 1.4f), markerColour);
        Glow(PrimitiveType.Cylinder, "Dot", go.Transform, new Vector3(0f, 0f, 0.01f), new Vector3(0.9f, 0.01f, 0.9f), HubWidgets.Darker(wallStripe, 0.8f));
        go.SetActive(false);
        return go.Transform;
    }
}
