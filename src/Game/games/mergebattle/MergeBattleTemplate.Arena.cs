/*
 * Builds the merge-battle arena as a tree of plain shapes and hands back its root with a
 * BattleController wired to what a fight needs. Arena lays the floor, zones, walls and towers,
 * then creates the grid, anchors, supply carrier and board spots and assigns them to the
 * controller. Tile is passed on as a template's builder, while SupplyCrate runs at once and leaves
 * its object hidden. Positions are local to the root, with z running from the near edge at 0 to
 * the back wall at 27. The two fighter catalogues are static, so successive arenas share them.
 */
using Engine;
using static StageScene;

namespace QVT;

public static partial class MergeBattleTemplate
{
    // ---- the arena: it begins where the track ends and reaches along its local +z ----
    const float arenaWidth = 15f;
    const float arenaDepth = 27f;
    /// <summary>
    /// The zones are 8.5 and 10.5 units deep with a 3-unit gap between them; the midline is centred
    /// in that gap, at z = (11 + 14) / 2 = 12.5.
    /// </summary>
    const float allyZoneFrom = 2.5f;
    const float allyZoneTo = 11f;
    const float enemyZoneFrom = 14f;
    const float enemyZoneTo = 24.5f;

    /// <summary>Where the camera rig stands for the preparation and for the fight, in the arena's space.</summary>
    static readonly Vector3 preparationCamera = new(0f, 21f, -8f);
    static readonly Vector3 fightCamera = new(0f, 22f, -8f);

    /// <summary>Spots of the boards around the arena.</summary>
    static readonly Vector3[] arenaBoards = { new(-11f, 0f, 21f), new(11f, 0f, 21f) };

    static readonly Color arenaStone = new(0.66f, 0.6f, 0.53f);
    static readonly Color arenaStoneDark = new(0.46f, 0.42f, 0.4f);
    static readonly Color allyZone = new(0.3f, 0.48f, 0.85f);
    static readonly Color enemyZone = new(0.85f, 0.36f, 0.32f);
    static readonly Color wallColor = new(0.74f, 0.68f, 0.58f);
    static readonly Color roofColor = new(0.35f, 0.4f, 0.62f);

    // ---- the grids: 5 tiles across and 4 rows for each side, 2 units a tile; the enemy's rows grow away from the allies ----
    const int gridWidth = 5;
    /// <summary>
    /// Four rows of 2-unit tiles take 8 units of depth and five columns take 10 of width, which
    /// must stay within the painted zones (12 wide, at least 8.5 deep) if any of these numbers
    /// change.
    /// </summary>
    const int gridHeight = 4;
    const int tileSize = 2;
    const float allyGridZ = 3f;
    const float enemyGridZ = 16f;

    /// <summary>
    /// Filled on first use and kept for the life of the process, so a change made to a container
    /// carries over into later arenas.
    /// </summary>
    static ChessContainerSO? allies, enemies;

    /// <summary>The ally templates by kind and level; the battle buys and spawns from it and merges ask it for the next level.</summary>
    static ChessContainerSO Allies => allies ??= Catalogue(true);

    /// <summary>
    /// Same kinds and levels as the allies, but with health and damage scaled by enemyStrength: a
    /// level 2 swordsman has 120 x 2.05 x 0.85 = 209 health against an ally's 246.
    /// </summary>
    static ChessContainerSO Enemies => enemies ??= Catalogue(false);

    /// <summary>The battle arena with its controller, camera anchors and board spots.</summary>
    static GameObject Arena()
    {
        var root = new GameObject("BattleArena");
        var controller = root.AddComponent<BattleController>();
        var t = root.Transform;

        // The floor's top lies at 0.15 + 0.3 / 2 = 0.3; the zone strips, the midline and the grid
        // anchors take their heights from it, so they must move with it.
        Shape(PrimitiveType.Cube, "Floor", t, new Vector3(0f, 0.15f, arenaDepth / 2f), new Vector3(arenaWidth, 0.3f, arenaDepth), arenaStone);
        Shape(PrimitiveType.Cube, "Rim", t, new Vector3(0f, 0.05f, arenaDepth / 2f), new Vector3(arenaWidth + 1.2f, 0.3f, arenaDepth + 1.2f), arenaStoneDark);
        Zone(t, "AllyZone", allyZoneFrom, allyZoneTo, allyZone);
        Zone(t, "EnemyZone", enemyZoneFrom, enemyZoneTo, enemyZone);
        // Its top at 0.33 is slightly above the zone strips' 0.32.
        Shape(PrimitiveType.Cube, "Midline", t, new Vector3(0f, 0.32f, (allyZoneTo + enemyZoneFrom) / 2f), new Vector3(arenaWidth - 2f, 0.02f, 0.4f), Color.White);

        foreach (var side in new[] { -1f, 1f })
        {
            // Puts the walls and towers at x = -7.9 and 7.9, just outside the floor's edge at 7.5.
            var x = side * (arenaWidth / 2f + 0.4f);
            Shape(PrimitiveType.Cube, "SideWall", t, new Vector3(x, 0.6f, arenaDepth / 2f + 1f), new Vector3(0.6f, 1f, arenaDepth - 2f), wallColor);
            Tower(t, new Vector3(x, 0f, 1f), side < 0 ? bannerBlue : bannerRed);
            Tower(t, new Vector3(x, 0f, arenaDepth), side < 0 ? bannerBlue : bannerRed);
        }
        Shape(PrimitiveType.Cube, "BackWall", t, new Vector3(0f, 1.1f, arenaDepth + 0.3f), new Vector3(arenaWidth, 2f, 0.6f), wallColor);
        // Centred 0.05 in front of z = 27, so its back touches the wall's front face instead of
        // sinking into it.
        Shape(PrimitiveType.Cube, "BackBanner", t, new Vector3(0f, 1.5f, arenaDepth - 0.05f), new Vector3(5f, 1.1f, 0.1f), bannerRed);

        var grid = Child("GridManager", t).AddComponent<GridManager>();
        grid.width = gridWidth;
        grid.height = gridHeight;
        grid.sizeTile = tileSize;
        grid.tiled = new Template("Tiled", Tile);
        controller.gridManager = grid;
        // Both grid anchors sit at 0.32, level with the top of the zone strips, so tiles laid
        // there are not buried in the paint.
        controller.allyAnchor = Anchor(t, "AllyAnchor", new Vector3(0f, 0.32f, allyGridZ));
        controller.enemyAnchor = Anchor(t, "EnemyAnchor", new Vector3(0f, 0.32f, enemyGridZ));
        controller.allyContainer = Allies;
        controller.enemyContainer = Enemies;
        controller.levelData = AuthoredEnemies();
        controller.supplyCoin = SupplyCrate(t);
        controller.specialContainer = Specials;
        controller.airSupport = Plane(t);
        controller.respawnFX = StageBursts.Burst(t, "RespawnFx", Color.White, new Color(1f, 0.85f, 0.3f), 30, 0.8f, 3f, 0.3f, 0f, 0.4f, true);

        controller.cameraPos = Anchor(t, "CameraPos", preparationCamera);
        controller.cameraPos2 = Anchor(t, "CameraPos2", fightCamera);
        var boards = Child("AdsMixGroup", t);
        // One anchor per entry of arenaBoards, so adding a spot there is enough to add another
        // child to the group. The present spots at x = -11 and 11 stand outside the side walls.
        foreach (var spot in arenaBoards) Anchor(boards.Transform, "BoardSpot", spot);
        controller.adsMixGroup = boards.Transform;
        return root;
    }

    /// <summary>One grid tile: a frame of four pieces lying flat and the collider the drag picks it by.</summary>
    static GameObject Tile()
    {
        // The frame pieces get only their orientation here, not a position or length. The borders
        // array keeps the order L, R, T, B, which code indexing it depends on.
        var root = new GameObject("Tiled");
        root.Layer = StageLayers.Named(BattleController.RopeLayerName);
        var tile = root.AddComponent<Tiled>();
        tile.coll = root.AddComponent<BoxCollider>();
        tile.coll.IsTrigger = true;
        var borders = new List<MeshRenderer>();
        foreach (var name in new[] { "L", "R", "T", "B" })
        {
            var piece = Primitives.Create(PrimitiveType.Quad, name, Tiled.FrameColor);
            piece.Transform.SetParent(root.Transform, false);
            // A quad stands upright, so 90 degrees about x lays it flat; the top and bottom pieces
            // get a further quarter turn about y to run across the side ones.
            piece.Transform.LocalEulerAngles = name is "L" or "R" ? new Vector3(90f, 0f, 0f) : new Vector3(90f, 90f, 0f);
            piece.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
            borders.Add(piece.GetComponent<MeshRenderer>()!);
        }
        tile.borders = borders.ToArray();
        return root;
    }

    /// <summary>The supply carrier: a little airship with a crate hanging below, hidden until a preparation offers it.</summary>
    static SupplyCoin SupplyCrate(Transform arena)
    {
        var go = Child("SupplyCoin", arena);
        var supply = go.AddComponent<SupplyCoin>();
        // The airship and the crate hang on separate children, so turning the carrier
        // (targetRotate) leaves the crate (hand) as it is.
        var ship = Child("Carrier", go.Transform);
        Shape(PrimitiveType.Capsule, "Balloon", ship.Transform, new Vector3(0f, 1.2f, 0f), new Vector3(1.6f, 1.1f, 1.6f), new Color(0.95f, 0.75f, 0.2f)).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Shape(PrimitiveType.Cube, "Fin", ship.Transform, new Vector3(0f, 1.6f, -1.9f), new Vector3(0.1f, 0.8f, 0.6f), new Color(0.85f, 0.3f, 0.2f));
        var hand = Child("Hand", go.Transform);
        Shape(PrimitiveType.Cube, "Crate", hand.Transform, new Vector3(0f, -0.6f, 0f), new Vector3(1.1f, 1.1f, 1.1f), crate);
        // Slightly wider than the crate, 1.15 against 1.1, so the band shows on its sides.
        Shape(PrimitiveType.Cube, "Band", hand.Transform, new Vector3(0f, -0.6f, 0f), new Vector3(1.15f, 0.2f, 1.15f), new Color(0.95f, 0.8f, 0.25f));
        Shape(PrimitiveType.Cylinder, "Rope", hand.Transform, new Vector3(0f, 0.1f, 0f), new Vector3(0.05f, 0.5f, 0.05f), wood);
        var press = go.AddComponent<BoxCollider>();
        // One box spanning y from -1.6 to 2.4 covers both balloon and crate, so a press on either
        // counts.
        press.Size = new Vector3(3f, 4f, 4f);
        press.Center = new Vector3(0f, 0.4f, 0f);
        press.IsTrigger = true;
        go.AddComponent<ColliderPress>();
        supply.hand = hand.Transform;
        supply.targetRotate = ship.Transform;
        go.SetActive(false);
        return supply;
    }

    static void Zone(Transform parent, string name, float from, float to, Color color)
    {
        // A strip 0.02 thick resting on the floor's top at 0.3, leaving 1.5 units of bare stone on
        // each side. It expects from to be less than to, since their difference is the strip's
        // depth.
        Shape(PrimitiveType.Cube, name, parent, new Vector3(0f, 0.31f, (from + to) / 2f), new Vector3(arenaWidth - 3f, 0.02f, to - from), color);
    }

    static void Tower(Transform parent, Vector3 at, Color flag)
    {
        // A cylinder is two units tall at scale 1, so 1.8 centred at 1.8 reaches from the ground
        // to 3.6; the battlement and roof overlap the part below them, leaving no gap.
        Shape(PrimitiveType.Cylinder, "Tower", parent, at + new Vector3(0f, 1.8f, 0f), new Vector3(1.5f, 1.8f, 1.5f), wallColor);
        Shape(PrimitiveType.Cylinder, "Battlement", parent, at + new Vector3(0f, 3.7f, 0f), new Vector3(1.9f, 0.2f, 1.9f), arenaStoneDark);
        Shape(PrimitiveType.Cylinder, "Roof", parent, at + new Vector3(0f, 4.3f, 0f), new Vector3(1.1f, 0.45f, 1.1f), roofColor);
        Flag(parent, at + new Vector3(0f, 4.3f, 0f), flag);
    }

    static Transform Anchor(Transform parent, string name, Vector3 at)
    {
        var anchor = Child(name, parent);
        anchor.Transform.LocalPosition = at;
        return anchor.Transform;
    }
}
