/*
 * Builds the arenas as object trees. Maps turns each row of mapTable into a named Template whose
 * delegate calls Map, so a level's objects come into being only when that delegate runs. Map lays
 * the floor, water, fences and optional rock, then adds trees, crates, teleport markers and spawn
 * markers, and hands the parts that play needs to the GameMap component on the root. Horizontal
 * positions mostly scale with half the land's side, so one routine serves lands 18 to 40 units
 * wide, while heights are fixed around a ground level of about zero.
 */
using Engine;
using static StageScene;

namespace tolvex.smasher;

public static partial class SmasherTemplate
{
    // ---- the maps (units): square lands in water, low fences round them ----
    const float fenceHeight = 0.9f;
    const float fenceThickness = 0.6f;
    const float obstacleRadius = 2.2f;
    const int spawnGrid = 5;
    const float spawnSpread = 0.75f;
    const int crateCount = 8;
    const int firstTeleportMap = 5;

    /// <summary>The ten maps of levels 1 to 10: half the land's side, its grass, and whether a rock stands in the middle.</summary>
    static readonly (float Half, Color Grass, bool Rock)[] mapTable =
    {
        (9f, new(0.52f, 0.76f, 0.42f), false),
        (18f, new(0.56f, 0.74f, 0.4f), false),
        (18f, new(0.62f, 0.72f, 0.42f), false),
        (18f, new(0.5f, 0.7f, 0.46f), true),
        (19f, new(0.78f, 0.7f, 0.5f), false),
        (19f, new(0.55f, 0.72f, 0.4f), true),
        (20f, new(0.72f, 0.74f, 0.78f), false),
        (20f, new(0.6f, 0.68f, 0.38f), true),
        (20f, new(0.8f, 0.66f, 0.45f), false),
        (20f, new(0.5f, 0.66f, 0.5f), true),
    };

    static readonly Color fenceColour = new(0.85f, 0.55f, 0.3f);
    static readonly Color waterColour = new(0.25f, 0.55f, 0.85f);
    static readonly Color rockColour = new(0.55f, 0.53f, 0.5f);
    static readonly Color trunkColour = new(0.45f, 0.3f, 0.18f);
    static readonly Color leafColour = new(0.2f, 0.55f, 0.25f);

    /// <summary>
    /// The row's index plus one is the level number, so reordering the table renumbers the levels:
    /// index 4 becomes Map5, the first with teleports.
    /// </summary>
    static List<Template> Maps() => mapTable.Select((m, i) => new Template("Map" + (i + 1), () => Map(i + 1, m.Half, m.Grass, m.Rock))).ToList();

    static GameObject Map(int number, float half, Color grass, bool rock)
    {
        var root = new GameObject("Map" + number);
        var map = root.AddComponent<GameMap>();
        map.isObstacleCenter = rock;
        var land = Child("Land", root.Transform);
        map.LandInitCharacter = land.Transform;

        // The top of the floor lies at -0.52 + 0.5 = -0.02, a little under the grid lines centred
        // on zero, so the two surfaces don't share a height and flicker.
        var floor = Shape(PrimitiveType.Cube, "Floor", root.Transform, new Vector3(0f, -0.52f, 0f), new Vector3(half * 2f, 1f, half * 2f), grass);
        floor.Layer = StageLayers.Named(Constant.layerLand);
        map.colliderLandMap = floor.AddComponent<BoxCollider>();
        var lines = Hub.HubWidgets.Lighter(grass, 0.12f);
        // Multiples of half / 3 cut the land into six strips each way: with half 18 the lines fall
        // at -12, -6, 0, 6 and 12. The edges need none, as the fences stand there.
        for (var k = -2; k <= 2; k++)
        {
            Shape(PrimitiveType.Cube, "Line", root.Transform, new Vector3(k * half / 3f, 0f, 0f), new Vector3(0.08f, 0.01f, half * 2f), lines);
            Shape(PrimitiveType.Cube, "Line", root.Transform, new Vector3(0f, 0f, k * half / 3f), new Vector3(half * 2f, 0.01f, 0.08f), lines);
        }
        Shape(PrimitiveType.Cube, "Water", root.Transform, new Vector3(0f, -1.2f, 0f), new Vector3(half * 2f + 60f, 1f, half * 2f + 60f), waterColour);

        // The extra thickness at both ends makes the fences meet at the corners without a gap.
        // With half 9 each is 19.2 long and centred 9.3 out, which puts its inner face on the
        // land's edge at 9.
        var span = half * 2f + fenceThickness * 2f;
        foreach (var (x, z, w, d) in new[]
        {
            (0f, half + fenceThickness / 2f, span, fenceThickness), (0f, -half - fenceThickness / 2f, span, fenceThickness),
            (half + fenceThickness / 2f, 0f, fenceThickness, span), (-half - fenceThickness / 2f, 0f, fenceThickness, span),
        })
        {
            var fence = Shape(PrimitiveType.Cube, "Fence", root.Transform, new Vector3(x, fenceHeight / 2f, z), new Vector3(w, fenceHeight, d), fenceColour);
            fence.Layer = StageLayers.Named(Constant.layerObstacle);
            fence.Tag = Constant.tagObstacleBound;
            fence.AddComponent<BoxCollider>();
        }
        if (rock)
        {
            var stone = Shape(PrimitiveType.Cylinder, "Rock", root.Transform, new Vector3(0f, 0.8f, 0f), new Vector3(obstacleRadius * 2f, 0.8f, obstacleRadius * 2f), rockColour);
            stone.Layer = StageLayers.Named(Constant.layerObstacle);
            // The radius is in the stone's own scale: 0.5 times the width of 4.4 gives
            // obstacleRadius, 2.2.
            stone.AddComponent<CapsuleCollider>().Radius = 0.5f;
        }
        Trees(root.Transform, half);

        // Crates on a ring between the spawn rows, and teleport pairs across the map from level 5 on.
        for (var k = 0; k < crateCount; k++)
        {
            // The 22.5 degree offset keeps the crates off the axes and diagonals, where spawn
            // markers stand. With half 18 the ring's radius is 9.9 and the first crate lands near
            // (9.1, 3.8), between the markers at 6.75 and 13.5.
            var a = (k * 360f / crateCount + 22.5f) * Mathf.Deg2Rad;
            map.ListBreakObj.Add(Crate(land.Transform, new Vector3(MathF.Cos(a) * half * 0.55f, 0f, MathF.Sin(a) * half * 0.55f)));
        }
        if (number >= firstTeleportMap)
        {
            map.InitTeleportRandom = true;
            // Index for index, a TeleFrom point and its TeleTo point share a z and lie on opposite
            // sides in x, so keep both arrays in the same order.
            map.TransfPosTeleFrom = Markers("TeleFrom", root.Transform, new[] { new Vector3(-half * 0.85f, 0f, half * 0.85f), new Vector3(half * 0.85f, 0f, -half * 0.85f) });
            map.TransfPosTeleTo = Markers("TeleTo", root.Transform, new[] { new Vector3(half * 0.85f, 0f, half * 0.85f), new Vector3(-half * 0.85f, 0f, -half * 0.85f) });
        }

        // Spawn markers on a grid over the land, the middle left free for the rock and for level 3's player.
        var markers = Child("PosInit", root.Transform);
        map.TransfPosInit = markers.Transform;
        // Five markers span 0.75 of the half side each way, with four gaps between them: half 18
        // gives a step of 6.75, from -13.5 to 13.5. A spawnGrid of 1 would divide by zero.
        var step = half * spawnSpread * 2f / (spawnGrid - 1);
        for (var i = 0; i < spawnGrid; i++)
            for (var j = 0; j < spawnGrid; j++)
            {
                // Integer division picks index 2 of 0 to 4, leaving 24 markers. Only an odd
                // spawnGrid has a true middle cell to skip.
                if (i == spawnGrid / 2 && j == spawnGrid / 2) continue;
                var marker = Child("Pos", markers.Transform);
                marker.Transform.LocalPosition = new Vector3(-half * spawnSpread + i * step, 0f, -half * spawnSpread + j * step);
            }
        return root;
    }

    /// <summary>
    /// Children are added in the order of the points, so a child's index matches its array index.
    /// </summary>
    static Transform Markers(string name, Transform parent, Vector3[] points)
    {
        var group = Child(name, parent);
        foreach (var p in points) Child("Pos", group.Transform).Transform.LocalPosition = p;
        return group.Transform;
    }

    /// <summary>A few trees round the water's edge, outside the fences.</summary>
    static void Trees(Transform root, float half)
    {
        for (var k = 0; k < 12; k++)
        {
            var a = k * 30f * Mathf.Deg2Rad;
            // The radius cycles through 3.5, 4.5 and 5.5 beyond half, growing towards the land's
            // corners. At half 20 the trees at 30 degrees reach 21.2 along x, past the fence's
            // outer face at 20.6; at half 25 they would reach only 25.5 and touch the fence at
            // 25.6.
            var r = half + 3.5f + (k % 3);
            var tree = Child("Tree", root);
            // This height is the water's surface, -1.2 + 0.5.
            tree.Transform.LocalPosition = new Vector3(MathF.Cos(a) * r, -0.7f, MathF.Sin(a) * r);
            Shape(PrimitiveType.Cylinder, "Trunk", tree.Transform, new Vector3(0f, 0.8f, 0f), new Vector3(0.35f, 0.8f, 0.35f), trunkColour);
            Shape(PrimitiveType.Sphere, "Leaves", tree.Transform, new Vector3(0f, 2.2f, 0f), new Vector3(1.8f, 1.8f, 1.8f), leafColour);
        }
    }
}
