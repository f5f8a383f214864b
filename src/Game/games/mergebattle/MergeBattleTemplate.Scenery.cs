using Engine;
using static StageScene;

namespace QVT;

public static partial class MergeBattleTemplate
{
    /// <summary>The look of one theme: the sky the camera clears to, the fog, the ground and the plants.</summary>
    sealed record Theme(string Name, Color Sky, Color Fog, Color Ground, Color GroundEdge, Color Leaf, Color LeafDark, Color Trunk, Color Rock);

    /// <summary>Meadow, desert and snow, in theme-index order; levels cycle through them.</summary>
    static readonly Theme[] themes =
    {
        new("Meadow", new Color(0.55f, 0.78f, 0.97f), new Color(0.72f, 0.86f, 0.97f), new Color(0.45f, 0.7f, 0.32f), new Color(0.39f, 0.62f, 0.28f),
            new Color(0.3f, 0.62f, 0.25f), new Color(0.2f, 0.48f, 0.2f), new Color(0.5f, 0.34f, 0.2f), new Color(0.55f, 0.55f, 0.58f)),
        new("Desert", new Color(0.98f, 0.8f, 0.55f), new Color(0.98f, 0.86f, 0.68f), new Color(0.91f, 0.76f, 0.48f), new Color(0.84f, 0.67f, 0.4f),
            new Color(0.36f, 0.6f, 0.3f), new Color(0.27f, 0.48f, 0.24f), new Color(0.6f, 0.42f, 0.25f), new Color(0.78f, 0.5f, 0.32f)),
        new("Snow", new Color(0.72f, 0.82f, 0.94f), new Color(0.86f, 0.9f, 0.97f), new Color(0.92f, 0.95f, 0.99f), new Color(0.82f, 0.87f, 0.95f),
            new Color(0.18f, 0.42f, 0.33f), new Color(0.13f, 0.32f, 0.26f), new Color(0.42f, 0.3f, 0.22f), new Color(0.6f, 0.64f, 0.72f)),
    };

    // ---- the ground tiles: 25 units a side, their edge on the track's centre line, reaching out to local +x ----
    const float tile = EnvironmentController.TileSize;
    const int tilesPreloaded = 20;

    /// <summary>Decorations keep off the road: they start this far from the centre line.</summary>
    const float decorNearX = 5f;

    /// <summary>The decorated tiles: each a layout of props as (kind, x, z) within the tile.</summary>
    static readonly (char Kind, float X, float Z)[][] tileLayouts =
    {
        // a grove: tall and small plants
        new[] { ('T', 10f, -8f), ('T', 14f, 3f), ('t', 19f, -3f), ('T', 21f, 9f), ('t', 11f, 8f), ('r', 17f, -10f), ('t', 23f, -9f) },
        // rocks and bushes in a clearing
        new[] { ('r', 11f, -5f), ('R', 17f, 4f), ('t', 9f, 6f), ('T', 22f, -7f), ('b', 14f, -10f), ('b', 20f, 10f) },
        // a hut with a fence and a tree
        new[] { ('H', 17f, 0f), ('F', 10f, 0f), ('T', 22f, 9f), ('t', 22f, -9f), ('b', 12f, 9f) },
    };

    /// <summary>The scenery's controller with its pool of ground tiles.</summary>
    static EnvironmentController BuildScenery()
    {
        var go = new GameObject("EnvironmentController");
        var environment = go.AddComponent<EnvironmentController>();
        environment.fogColors = themes.Select(t => t.Fog).ToArray();
        environment.skyBoxs = themes.Select(t => t.Sky).ToArray();
        var pool = Child("EnvironmentPooling", go.Transform).AddComponent<EnvironmentPooling>();
        pool.preloadNumb = tilesPreloaded;
        pool.templates.Add(new Template(EnvironmentPooling.HalfPrefix, () => GroundTile(EnvironmentPooling.HalfPrefix, tile / 2f, null)));
        pool.templates.Add(new Template(EnvironmentPooling.EmptyPrefix, () => GroundTile(EnvironmentPooling.EmptyPrefix, tile, null)));
        for (var i = 0; i < tileLayouts.Length; i++)
        {
            var layout = tileLayouts[i];
            var name = "Environment_decor" + (i + 1);
            pool.templates.Add(new Template(name, () => GroundTile(name, tile, layout)));
        }
        environment.environmentPooling = pool;
        return environment;
    }

    /// <summary>A tile of ground <paramref name="depth"/> deep with one variant per theme, decorated when given a layout.</summary>
    static GameObject GroundTile(string name, float depth, (char Kind, float X, float Z)[]? layout)
    {
        var root = new GameObject(name);
        var variants = new GameObject[themes.Length];
        for (var t = 0; t < themes.Length; t++)
        {
            var theme = themes[t];
            var variant = Child(theme.Name, root.Transform);
            Shape(PrimitiveType.Cube, "Ground", variant.Transform, new Vector3(tile / 2f, -0.05f, 0f), new Vector3(tile, 0.1f, depth), theme.Ground);
            Shape(PrimitiveType.Cube, "Verge", variant.Transform, new Vector3(decorNearX - 1.5f, -0.02f, 0f), new Vector3(1.2f, 0.1f, depth), theme.GroundEdge);
            foreach (var (kind, x, z) in layout ?? [])
                Decor(kind, variant.Transform, new Vector3(x, 0f, MathF.Max(-depth / 2f, MathF.Min(depth / 2f, z))), theme, t);
            variants[t] = variant;
        }
        root.AddComponent<ThemeController>().themes = variants;
        return root;
    }

    /// <summary>One prop of a tile in the theme's look: T/t tall and small plant, R/r big and small rock, b bush, H hut, F fence.</summary>
    static void Decor(char kind, Transform parent, Vector3 at, Theme theme, int themeIndex)
    {
        switch (kind)
        {
            case 'T': Plant(parent, at, 1.3f, theme, themeIndex); break;
            case 't': Plant(parent, at, 0.85f, theme, themeIndex); break;
            case 'R': Shape(PrimitiveType.Sphere, "Rock", parent, at + new Vector3(0f, 0.6f, 0f), new Vector3(3.2f, 1.8f, 2.6f), theme.Rock); break;
            case 'r': Shape(PrimitiveType.Sphere, "Stone", parent, at + new Vector3(0f, 0.35f, 0f), new Vector3(1.6f, 1f, 1.3f), theme.Rock); break;
            case 'b': Shape(PrimitiveType.Sphere, "Bush", parent, at + new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1.3f, 2f), theme.LeafDark); break;
            case 'H': Hut(parent, at, theme, themeIndex); break;
            case 'F':
                for (var i = -3; i <= 3; i++) Shape(PrimitiveType.Cube, "Picket", parent, at + new Vector3(0f, 0.6f, i * 1.6f), new Vector3(0.25f, 1.2f, 0.25f), theme.Trunk);
                Shape(PrimitiveType.Cube, "Rail", parent, at + new Vector3(0f, 0.85f, 0f), new Vector3(0.15f, 0.15f, 10f), theme.Trunk);
                break;
        }
    }

    /// <summary>A leafy tree on the meadow, a cactus in the desert, a snowy pine in the snow.</summary>
    static void Plant(Transform parent, Vector3 at, float size, Theme theme, int themeIndex)
    {
        var plant = Child("Plant", parent);
        plant.Transform.LocalPosition = at;
        plant.Transform.LocalScale = new Vector3(size);
        var p = plant.Transform;
        switch (themeIndex)
        {
            case 1:
                Shape(PrimitiveType.Capsule, "Cactus", p, new Vector3(0f, 2f, 0f), new Vector3(0.9f, 2f, 0.9f), theme.Leaf);
                var arm = Shape(PrimitiveType.Capsule, "Arm", p, new Vector3(0.75f, 2.4f, 0f), new Vector3(0.5f, 0.8f, 0.5f), theme.Leaf);
                arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, -30f);
                break;
            case 2:
                Shape(PrimitiveType.Cylinder, "Trunk", p, new Vector3(0f, 0.6f, 0f), new Vector3(0.45f, 0.6f, 0.45f), theme.Trunk);
                Shape(PrimitiveType.Cylinder, "Needles", p, new Vector3(0f, 2.2f, 0f), new Vector3(2.6f, 1f, 2.6f), theme.Leaf);
                Shape(PrimitiveType.Cylinder, "Snowcap", p, new Vector3(0f, 3.6f, 0f), new Vector3(1.6f, 0.6f, 1.6f), Color.White);
                break;
            default:
                Shape(PrimitiveType.Cylinder, "Trunk", p, new Vector3(0f, 1f, 0f), new Vector3(0.5f, 1f, 0.5f), theme.Trunk);
                Shape(PrimitiveType.Sphere, "Crown", p, new Vector3(0f, 2.8f, 0f), new Vector3(2.8f, 2.6f, 2.8f), theme.Leaf);
                Shape(PrimitiveType.Sphere, "Crown2", p, new Vector3(0.5f, 3.5f, 0.3f), new Vector3(1.8f, 1.7f, 1.8f), theme.LeafDark);
                break;
        }
    }

    static void Hut(Transform parent, Vector3 at, Theme theme, int themeIndex)
    {
        var walls = themeIndex == 1 ? new Color(0.93f, 0.83f, 0.62f) : new Color(0.93f, 0.9f, 0.82f);
        var roof = themeIndex == 2 ? Color.White : new Color(0.75f, 0.28f, 0.2f);
        Shape(PrimitiveType.Cube, "Walls", parent, at + new Vector3(0f, 1.5f, 0f), new Vector3(5f, 3f, 6f), walls);
        var left = Shape(PrimitiveType.Cube, "Roof", parent, at + new Vector3(-1.3f, 3.6f, 0f), new Vector3(3.4f, 0.35f, 6.6f), roof);
        left.Transform.LocalEulerAngles = new Vector3(0f, 0f, 35f);
        var right = Shape(PrimitiveType.Cube, "Roof", parent, at + new Vector3(1.3f, 3.6f, 0f), new Vector3(3.4f, 0.35f, 6.6f), roof);
        right.Transform.LocalEulerAngles = new Vector3(0f, 0f, -35f);
        Shape(PrimitiveType.Cube, "Door", parent, at + new Vector3(-2.52f, 0.9f, 0f), new Vector3(0.1f, 1.8f, 1.1f), theme.Trunk);
    }
}
