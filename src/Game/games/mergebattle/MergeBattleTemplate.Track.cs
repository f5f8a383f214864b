/*
 * Builds the track pieces from code: a start piece, the authored tracks with road, bend and props,
 * and the level controller that refers to them. RegisterTracks stores one template per plan under
 * a resource path, and the catalogue from TrackInfos carries the same paths, so the two meet by
 * path. Track does the building through Road, Turn and Prop, and Prop passes on to Gate, Flag or
 * Obstacle for the larger props. Pieces start at local z = 0 and run along +z.
 */
using System.Globalization;
using Engine;
using static StageScene;

namespace QVT;

public static partial class MergeBattleTemplate
{
    /// <summary>Where the track templates are found by resource path.</summary>
    public const string TrackPathPrefix = "Modules/Track_";

    // ---- the road: centred on x = 0, running along local +z ----
    const float roadWidth = 4.6f;
    /// <summary>
    /// Road boxes are centred at half this less 0.1, which puts the surface at y = 0.1. Dashes,
    /// chevrons and checkers use fixed heights just above that (0.11, 0.115 and 0.12), so a thicker
    /// road would bury them.
    /// </summary>
    const float roadThickness = 0.2f;
    const float startLength = 10f;
    const float curbWidth = 0.35f;
    const int turnSegments = 10;

    static readonly Color road = new(0.42f, 0.44f, 0.5f);
    static readonly Color roadLine = new(0.96f, 0.96f, 0.92f);
    static readonly Color curbRed = new(0.86f, 0.22f, 0.2f);
    static readonly Color cone = new(1f, 0.5f, 0.1f);
    static readonly Color barrel = new(0.2f, 0.45f, 0.8f);
    static readonly Color crate = new(0.74f, 0.52f, 0.3f);
    static readonly Color bannerBlue = new(0.2f, 0.45f, 0.95f);
    static readonly Color bannerRed = new(0.92f, 0.25f, 0.25f);

    /// <summary>The gate of each theme: a wooden arch, a sandstone arch, an ice arch.</summary>
    static readonly Color[] gateColors = { new(0.55f, 0.36f, 0.2f), new(0.86f, 0.66f, 0.4f), new(0.7f, 0.88f, 1f) };

    /// <summary>The ground below everything, far past the tiles: the level controller's permanent first child.</summary>
    const float baseGroundSize = 600f;

    static readonly object trackGate = new();
    static bool tracksRegistered;

    /// <summary>The catalogue entries of the authored tracks, in level order.</summary>
    public static ModuleInfo[] TrackInfos() => MergeBattleTracks.Tracks.Select((plan, i) => new ModuleInfo
    {
        type = plan.Turns ? ModuleType.Turning : ModuleType.Module,
        length = plan.Length,
        width = plan.TurnWidth,
        turnAngle = plan.TurnAngle,
        pathRes = TrackPath(i),
    }).ToArray();

    /// <summary>
    /// Index 0 gives Modules/Track_01 and index 9 gives Modules/Track_10. Registration and
    /// catalogue both get their paths through here, which keeps them in step.
    /// </summary>
    public static string TrackPath(int index) => TrackPathPrefix + (index + 1).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Registers the track templates under their resource paths, once per process; a second world asking
    /// meanwhile waits until they are all in, rather than finding them counted before they are there.</summary>
    static void RegisterTracks()
    {
        lock (trackGate)
        {
            if (tracksRegistered) return;
            var infos = TrackInfos();
            for (var i = 0; i < infos.Length; i++)
            {
                // TrackInfos keeps the order of the plans, so one index serves both. The locals
                // are declared inside the loop so that each template's function captures its own
                // pair.
                var plan = MergeBattleTracks.Tracks[i];
                var info = infos[i];
                Resources.RegisterTemplate(info.pathRes, new Template(info.pathRes, () => Track(plan, info)));
            }
            // Set last, so a registration that throws leaves the flag false and the next call
            // starts over.
            tracksRegistered = true;
        }
    }

    /// <summary>
    /// Creates the controller and hands the environment its base ground and colours. The catalogue
    /// names tracks by path alone, so RegisterTracks must have run before one is loaded.
    /// </summary>
    static LevelController BuildLevelController(EnvironmentController environment)
    {
        var go = new GameObject("LevelController");
        var controller = go.AddComponent<LevelController>();
        // A scale of 60 makes a plane primitive of 10 units 600 wide; centred at z = 150 it
        // reaches from -150 to 450, mostly ahead of the start. At y = -0.3 it lies under tiles and
        // road.
        var ground = Shape(PrimitiveType.Plane, "BaseGround", go.Transform, new Vector3(0f, -0.3f, baseGroundSize / 4f),
            new Vector3(baseGroundSize / 10f, 1f, baseGroundSize / 10f), themes[0].GroundEdge);
        environment.baseGround = ground.GetComponent<MeshRenderer>();
        environment.groundColors = themes.Select(t => t.GroundEdge).ToArray();
        controller.modulesContainer = new ModulesContainer { mapStart = TrackInfos() };
        controller.moduleStart = new Template("ModuleStart", StartPiece);
        controller.battleController = new Template("BattleArena", Arena);
        return controller;
    }

    /// <summary>A short piece of road with a chequered start line and two flags.</summary>
    static GameObject StartPiece()
    {
        var root = new GameObject("ModuleStart");
        root.AddComponent<ItemMapModel>().moduleInfo = new ModuleInfo { length = startLength, pathRes = "Modules/ModuleStart" };
        Road(root.Transform, 0f, startLength);
        for (var i = 0; i < 8; i++)
            Shape(PrimitiveType.Cube, "Checker", root.Transform, new Vector3(-roadWidth / 2f + roadWidth / 16f + i * roadWidth / 8f, 0.12f, startLength / 2f),
                new Vector3(roadWidth / 8f, 0.02f, roadWidth / 8f), i % 2 == 0 ? Color.White : new Color(0.1f, 0.1f, 0.12f));
        foreach (var side in new[] { -1f, 1f }) Flag(root.Transform, new Vector3(side * (roadWidth / 2f + 1f), 0f, startLength / 2f), side < 0 ? bannerBlue : bannerRed);
        return root;
    }

    /// <summary>A whole track: its road (with its turn), its props and its board spots.</summary>
    static GameObject Track(TrackPlan plan, ModuleInfo info)
    {
        var root = new GameObject("Track");
        var model = root.AddComponent<ItemMapModel>();
        model.moduleInfo = info;
        // A bend advances in z by its radius, and the plan's length includes that: length 60 with
        // a turn width of 15 leaves 45 of straight, and the bend ends at z = 60.
        var straight = plan.Turns ? plan.Length - plan.TurnWidth : plan.Length;
        Road(root.Transform, 0f, straight);
        // Just the sign of the angle counts, as the bend is always a quarter circle; a turning
        // plan needs a nonzero angle, because 0 would give no side.
        if (plan.Turns) Turn(root.Transform, straight, plan.TurnWidth, MathF.Sign(plan.TurnAngle));
        foreach (var (prop, z, x) in plan.Props) Prop(root.Transform, prop, z, x);
        // Called last, when road and props already hang under the root.
        model.GetIt();
        return root;
    }

    /// <summary>A straight stretch of road from <paramref name="from"/> to <paramref name="to"/> with curbs and a dashed centre line.</summary>
    static void Road(Transform parent, float from, float to)
    {
        var length = to - from;
        var mid = (from + to) / 2f;
        Shape(PrimitiveType.Cube, "Road", parent, new Vector3(0f, roadThickness / 2f - 0.1f, mid), new Vector3(roadWidth, roadThickness, length), road);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (roadWidth / 2f + curbWidth / 2f);
            // Curb blocks are 2 long and the last is cut to fit: a road from 0 to 5 gets blocks of
            // 2, 2 and 1, in red, white and red. The 0.01 margin avoids a sliver when rounding
            // leaves z just short of the end.
            for (var z = from; z < to - 0.01f; z += 2f)
                Shape(PrimitiveType.Cube, "Curb", parent, new Vector3(x, 0.08f, z + MathF.Min(1f, (to - z) / 2f)),
                    new Vector3(curbWidth, 0.3f, MathF.Min(2f, to - z)), (int)((z - from) / 2f) % 2 == 0 ? curbRed : Color.White);
        }
        for (var z = from + 1f; z < to - 1f; z += 4f)
            Shape(PrimitiveType.Cube, "Dash", parent, new Vector3(0f, 0.11f, z + 1f), new Vector3(0.25f, 0.02f, 2f), roadLine);
    }

    /// <summary>A quarter circle of road of radius <paramref name="radius"/> from the end of the straight, turning right (+1) or left (-1).</summary>
    static void Turn(Transform parent, float startZ, float radius, float side)
    {
        var centre = new Vector3(side * radius, 0f, startZ);
        var segment = radius * MathF.PI / 2f / turnSegments;
        for (var i = 0; i < turnSegments; i++)
        {
            // Angle of the piece's middle, 4.5 degrees for the first and 85.5 for the last. Angle
            // 0 would lie at x = 0 where the straight ends, and 90 at x = side * radius, z =
            // startZ + radius.
            var angle = (i + 0.5f) / turnSegments * MathF.PI / 2f;
            var at = centre + new Vector3(-side * radius * MathF.Cos(angle), roadThickness / 2f - 0.1f, radius * MathF.Sin(angle));
            // The extra quarter of length closes the wedges between pieces on the outer edge: at
            // radius 10 a piece is 1.96 long and the outer edges are spaced 1.93 apart.
            var piece = Shape(PrimitiveType.Cube, "Bend", parent, at, new Vector3(roadWidth, roadThickness, segment * 1.25f), road);
            piece.Transform.LocalEulerAngles = new Vector3(0f, side * angle * Mathf.Rad2Deg, 0f);
        }
    }

    /// <summary>
    /// Places one prop at z; Gate, Arrows and Banners are laid out around the road's centre line
    /// and ignore x.
    /// </summary>
    static void Prop(Transform parent, TrackProp prop, float z, float x)
    {
        switch (prop)
        {
            case TrackProp.Gate: Gate(parent, z); break;
            case TrackProp.Cones:
                for (var i = 0; i < 3; i++)
                    Shape(PrimitiveType.Cylinder, "Cone", parent, new Vector3(x + i * 0.6f - 0.6f, 0.3f, z + i * 1.2f), new Vector3(0.4f, 0.3f, 0.4f), cone);
                break;
            case TrackProp.Barrels:
                for (var i = 0; i < 3; i++)
                    Shape(PrimitiveType.Cylinder, "Barrel", parent, new Vector3(x + (i % 2) * 0.6f, 0.4f, z + i * 0.8f), new Vector3(0.6f, 0.4f, 0.6f), barrel);
                break;
            case TrackProp.Crates:
                Shape(PrimitiveType.Cube, "Crate", parent, new Vector3(x, 0.4f, z), new Vector3(0.8f, 0.8f, 0.8f), crate);
                // The large crate's top is at 0.8, and this one, 0.5 high and centred at 1.05, has
                // its underside there, so it rests on top.
                Shape(PrimitiveType.Cube, "Crate", parent, new Vector3(x + 0.2f, 1.05f, z + 0.1f), new Vector3(0.5f, 0.5f, 0.5f), crate, 20f);
                Shape(PrimitiveType.Cube, "Crate", parent, new Vector3(x - 0.1f, 0.32f, z + 1f), new Vector3(0.64f, 0.64f, 0.64f), crate, -15f);
                break;
            case TrackProp.Arrows:
                for (var i = 0; i < 3; i++)
                    foreach (var side in new[] { -1f, 1f })
                        Shape(PrimitiveType.Cube, "Chevron", parent, new Vector3(side * 0.5f, 0.115f, z + i * 1.6f), new Vector3(0.25f, 0.02f, 1.3f), roadLine, side * 40f);
                break;
            case TrackProp.Board:
                Child("BillBoard", parent).Transform.LocalPosition = new Vector3(x, 0f, z);
                break;
            case TrackProp.Banners:
                Flag(parent, new Vector3(-roadWidth / 2f - 0.8f, 0f, z), bannerBlue);
                Flag(parent, new Vector3(roadWidth / 2f + 0.8f, 0f, z), bannerRed);
                break;
            default:
                // Every TrackProp without a case above is built as an obstacle, so a new kind of
                // scenery needs its own case.
                Obstacle(parent, prop, z, x);
                break;
        }
    }

    /// <summary>An arch over the road with one look per theme.</summary>
    static void Gate(Transform parent, float z)
    {
        var gate = Child("Gate", parent);
        gate.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var looks = new GameObject[gateColors.Length];
        for (var t = 0; t < gateColors.Length; t++)
        {
            var look = Child("Gate" + t, gate.Transform);
            var color = gateColors[t];
            // A cylinder primitive is twice as tall as its y scale and a cube exactly as tall, so
            // 1.8 and 3.6 both give posts 3.6 high standing at y = 0.
            foreach (var side in new[] { -1f, 1f })
                Shape(t == 0 ? PrimitiveType.Cylinder : PrimitiveType.Cube, "Post", look.Transform, new Vector3(side * (roadWidth / 2f + 0.5f), 1.8f, 0f),
                    t == 0 ? new Vector3(0.5f, 1.8f, 0.5f) : new Vector3(0.7f, 3.6f, 0.7f), color);
            Shape(PrimitiveType.Cube, "Beam", look.Transform, new Vector3(0f, 3.8f, 0f), new Vector3(roadWidth + 2f, 0.55f, 0.8f), color);
            Shape(PrimitiveType.Cube, "Sign", look.Transform, new Vector3(0f, 3.8f, -0.45f), new Vector3(2.6f, 0.4f, 0.1f), t == 2 ? bannerBlue : bannerRed);
            looks[t] = look;
        }
        gate.AddComponent<GateCtrl>().gates = looks;
    }

    static void Flag(Transform parent, Vector3 at, Color color)
    {
        Shape(PrimitiveType.Cylinder, "Pole", parent, at + new Vector3(0f, 1.5f, 0f), new Vector3(0.14f, 1.5f, 0.14f), new Color(0.85f, 0.85f, 0.88f));
        // The cloth is 1.1 deep and shifted by half of that, so one edge meets the pole and it
        // flies towards +z.
        Shape(PrimitiveType.Cube, "Cloth", parent, at + new Vector3(0f, 2.5f, 0.55f), new Vector3(0.05f, 0.9f, 1.1f), color);
    }
}
