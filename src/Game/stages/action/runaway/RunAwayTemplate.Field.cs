using Engine;
using Hub;
using static StageScene;

namespace RA;

public static partial class RunAwayTemplate
{
    // ---- the road: segments of one length laid end to end, enough of them to reach the horizon ----
    const int segmentCount = 5;
    const float segmentLength = 60f;
    const float roadWidth = 12f;
    const float shoulderWidth = 40f;
    const float propSpacing = 12f;
    const float propX = 9f;
    const int roadTexturePixels = 64;

    /// <summary>Scroll speed of the road (units per second).</summary>
    const float roadSpeed = 22f;

    sealed record Environment(string Name, Color Fog, Color Ground, Color Asphalt, Color Line, Color Prop, Color PropTop, Color Building);

    static readonly Environment[] environments =
    {
        new("Dusk", new Color(0.42f, 0.32f, 0.55f), new Color(0.3f, 0.42f, 0.3f), new Color(0.22f, 0.22f, 0.26f), new Color(1f, 0.9f, 0.4f),
            new Color(0.35f, 0.22f, 0.12f), new Color(0.2f, 0.5f, 0.25f), new Color(0.55f, 0.45f, 0.65f)),
        new("Desert", new Color(0.95f, 0.72f, 0.45f), new Color(0.85f, 0.66f, 0.4f), new Color(0.45f, 0.35f, 0.28f), Color.White,
            new Color(0.35f, 0.55f, 0.25f), new Color(0.3f, 0.62f, 0.28f), new Color(0.8f, 0.55f, 0.35f)),
        new("Snow", new Color(0.78f, 0.86f, 0.95f), new Color(0.92f, 0.95f, 1f), new Color(0.35f, 0.38f, 0.45f), new Color(0.95f, 0.3f, 0.25f),
            new Color(0.4f, 0.28f, 0.18f), new Color(0.2f, 0.42f, 0.35f), new Color(0.6f, 0.7f, 0.85f)),
        new("Night", new Color(0.08f, 0.1f, 0.22f), new Color(0.12f, 0.2f, 0.18f), new Color(0.15f, 0.15f, 0.2f), new Color(0.4f, 0.9f, 1f),
            new Color(0.25f, 0.2f, 0.3f), new Color(0.55f, 0.3f, 0.8f), new Color(0.25f, 0.25f, 0.45f)),
    };

    static Template[] Environments() => environments.Select(e => new Template("Environment" + e.Name, () => BuildEnvironment(e))).ToArray();

    static GameObject BuildEnvironment(Environment e)
    {
        var root = new GameObject("Environment" + e.Name);
        var level = root.AddComponent<RALevelController>();
        level.speedMapMove = roadSpeed;
        level.colorEnvi = e.Fog;
        level.texture = RoadTexture(e);
        var road = new Material(Color.White, "Road" + e.Name);
        level.runningPathMat = new[] { road };
        level.paths = Enumerable.Range(0, segmentCount).Select(i => BuildSegment(root.Transform, i, e, road)).ToArray();
        level.building = BuildBuildings(root.Transform, e);
        return root;
    }

    static Transform BuildSegment(Transform root, int index, Environment e, Material road)
    {
        var segment = Child("Path" + index, root);
        // Planes are 10 units square. The segment's origin is its end nearest the runner and it reaches away from
        // it: a segment goes round once its origin passes the loop's end, so the road then still runs a whole
        // segment further down, beyond the top of the picture.
        var asphalt = Shape(PrimitiveType.Plane, "Road", segment.Transform, new Vector3(0f, 0.01f, -segmentLength / 2f), new Vector3(roadWidth / 10f, 1f, segmentLength / 10f), Color.White);
        asphalt.GetComponent<MeshRenderer>()!.SharedMaterial = road;
        Shape(PrimitiveType.Plane, "Ground", segment.Transform, new Vector3(0f, 0f, -segmentLength / 2f), new Vector3(shoulderWidth / 10f, 1f, segmentLength / 10f), e.Ground);
        for (var z = propSpacing / 2f; z < segmentLength; z += propSpacing)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var x = side * (propX + ((int)z % 3));
                Shape(PrimitiveType.Cylinder, "Trunk", segment.Transform, new Vector3(x, 1f, -z), new Vector3(0.5f, 1f, 0.5f), e.Prop);
                Shape(PrimitiveType.Sphere, "Crown", segment.Transform, new Vector3(x, 2.8f, -z), new Vector3(2.4f), e.PropTop);
            }
        }
        return segment.Transform;
    }

    /// <summary>The town the run starts from: blocks on both sides that scroll away behind the monsters.</summary>
    static Transform BuildBuildings(Transform root, Environment e)
    {
        var town = Child("Building", root);
        for (var i = 0; i < 6; i++)
        {
            var height = 6f + (i * 7 % 5) * 2f;
            var z = -20f + i * 10f;
            Shape(PrimitiveType.Cube, "Block", town.Transform, new Vector3(-14f, height / 2f, z), new Vector3(6f, height, 8f), HubWidgets.Darker(e.Building, 0.8f + 0.04f * i));
            Shape(PrimitiveType.Cube, "Block", town.Transform, new Vector3(14f, height / 2f + 1f, z + 4f), new Vector3(6f, height + 2f, 8f), HubWidgets.Darker(e.Building, 1f - 0.04f * i));
        }
        return town.Transform;
    }

    /// <summary>Asphalt with the two dashed lines between the three lanes.</summary>
    static Texture2D RoadTexture(Environment e)
    {
        var n = roadTexturePixels;
        var texture = new Texture2D(n, n, "RoadTexture" + e.Name) { Repeat = true, Bilinear = false };
        var laneLine = RAPlayer.LaneWidth / 2f / roadWidth;
        for (var y = 0; y < n; y++)
        for (var x = 0; x < n; x++)
        {
            var u = (x + 0.5f) / n;
            var onLine = (MathF.Abs(u - (0.5f - laneLine)) < 0.012f || MathF.Abs(u - (0.5f + laneLine)) < 0.012f) && y % 16 < 9;
            var edge = u < 0.03f || u > 0.97f;
            texture.SetPixel(x, y, onLine || edge ? e.Line : e.Asphalt);
        }
        return texture;
    }
}
