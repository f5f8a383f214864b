using Engine;
using static StageScene;

namespace HideAndSeek;

/// <summary>
/// The object template of the red-light race (hub stage 1): a long grass field with lanes, the start and finish
/// lines, fences, the giant at the far end with its guards, the crowd and the player's runner, the stage camera and
/// the stage's screens, with the editor values that tune the race.
/// </summary>
public static partial class RedLightTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 1;

    /// <summary>Racers on the field besides the player's runner.</summary>
    public const int CrowdSize = 40;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = Create(CrowdSize);

    /// <summary>The stage with a crowd of <paramref name="crowdSize"/> racers (at most <see cref="CrowdSize"/>).</summary>
    public static Template Create(int crowdSize) => new("RedLightRace", () => Build(Math.Clamp(crowdSize, 0, CrowdSize)));

    // ---- the light cycle ----
    const float moveStateTime = 5f;
    const float killStateTime = 3f;
    const float durationMoveByTurn = 5f;

    // ---- the runners ----
    const float playerSpeed = 2.6f;
    const float playerTurn = 6f;
    const float racerTurn = 5f;
    const float racerWeave = 0.35f;

    /// <summary>The racer kinds: each a template of its own in the pool, with its running speed.</summary>
    static readonly float[] racerSpeeds = { 2.55f, 2.8f, 3.0f, 3.25f };

    const int racersPreloadedPerKind = 4;

    // ---- the field: runners move toward +Z, the finish line lies at z = -2.5 ----
    const float finishZ = -2.5f;
    const float startLineZ = -47f;
    const float fieldHalfWidth = 17.3f;
    const float fieldNearZ = -64f;
    const float fieldFarZ = 17f;
    static readonly Vector3 playerStart = new(0f, 0f, -49f);
    static readonly Vector3 dollPosition = new(0f, 0f, 9f);
    const float giantScale = 1.5f;

    // ---- the camera ----
    static readonly Vector3 menuCameraPosition = new(0f, 10f, -67f);
    static readonly Vector3 menuCameraAngles = new(9f, 0f, 0f);
    /// <summary>High and steep enough to look over the heads of racers right behind the runner.</summary>
    static readonly Vector3 followOffset = new(0f, 6.2f, -6.8f);
    static readonly Vector3 followAngles = new(20f, 0f, 0f);
    const float followSpeed = 5f;

    /// <summary>Vertical (degrees): wide enough for the steep view to hold both the runner and the giant.</summary>
    const float fieldOfView = 64f;

    static readonly Color sky = new(0.56f, 0.78f, 0.96f);

    static GameObject Build(int crowdSize)
    {
        var root = new GameObject("RedLightRace");
        var manager = root.AddComponent<GameManager>();
        var resources = root.AddComponent<ResourceData>();
        manager.durationMoveByTurn = durationMoveByTurn;
        manager.allName = RacerNames.ToList();
        manager.flags = Flags();

        // The pool wakes right after the manager: its preloaded racers read the names and flags as they appear.
        var pool = Child("Pool", root.Transform).AddComponent<PoolManager>();
        var field = Child("Field", root.Transform).AddComponent<LevelManager>();
        var line = new Material(Color.White, "FinishLine") { Unlit = true };
        field.line = line;
        BuildScenery(root.Transform, line);
        field.levels = RedLightLevels.Layouts.Select((props, i) => LevelTemplate(i + 1, props)).ToList();

        var kinds = new List<CharacterModel>();
        for (var k = 0; k < racerSpeeds.Length; k++)
        {
            var racer = RacerTemplate(k + 1, racerSpeeds[k]);
            kinds.Add(new CharacterModel { character = racer });
            pool.poolBases.Add(new PoolBaseInfo { poolBase = racer, startCapacity = Math.Min(racersPreloadedPerKind, crowdSize) });
        }
        resources.characterData = new CharacterData { baseChar = kinds };

        var spawns = Child("SpawnPoints", root.Transform);
        spawns.AddComponent<SpawnPool>();
        foreach (var point in SpawnPoints(crowdSize)) Child("Spawn", spawns.Transform).Transform.Position = point;
        field.root = spawns.Transform;

        var player = BuildPlayer(root.Transform);
        field.player = player;
        manager.player = player;

        field.marrowenDoll = BuildDoll(root.Transform);
        field.gun = BuildGuards(root.Transform);
        field.gunSource = ShotSounds(field.GameObject.Transform);

        var camera = BuildCamera(root.Transform, player.Transform);
        manager.mainCam = camera;
        manager.admixPos = BoardAnchors(root.Transform);

        BuildUi(root.Transform, manager, player);
        return root;
    }

    /// <summary>A grid of spawn points around the runner's start, listed in a scrambled order so the doomed of each cycle are spread over the crowd.</summary>
    static List<Vector3> SpawnPoints(int count)
    {
        var grid = new List<Vector3>();
        float[] rows = { -47.6f, -49.1f, -50.6f, -52.1f, -53.6f, -55.1f };
        for (var r = 0; r < rows.Length; r++)
            for (var c = 0; c < 8; c++)
            {
                var x = -8.4f + 2.4f * c + (r % 2 == 0 ? 0f : 0.6f);
                if (MathF.Abs(x) < 1.1f && MathF.Abs(rows[r] - playerStart.Z) < 1f) continue;
                grid.Add(new Vector3(x, 0f, rows[r]));
            }
        // A fixed stride walks every point of the grid once, in an order that looks random.
        var ordered = new List<Vector3>(grid.Count);
        for (var i = 0; i < grid.Count; i++) ordered.Add(grid[i * 17 % grid.Count]);
        return ordered.Take(count).ToList();
    }

    static List<Transform> BoardAnchors(Transform root)
    {
        var anchors = Child("BoardAnchors", root);
        // Boards stand on their posts at these feet, in front of the back wall and outside the fences.
        Vector3[] places = { new(-11f, 0f, 15.6f), new(11f, 0f, 15.6f), new(-20.5f, 0f, -26f), new(20.5f, 0f, -12f) };
        return places.Select(p =>
        {
            var a = Child("AdAnchor", anchors.Transform);
            a.Transform.Position = p;
            return a.Transform;
        }).ToList();
    }

    static Camera BuildCamera(Transform root, Transform player)
    {
        var go = Child("StageCamera", root);
        go.Tag = Engine.Camera.MainCameraTag;
        go.Transform.Position = menuCameraPosition;
        go.Transform.EulerAngles = menuCameraAngles;
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Depth = 1f;
        camera.ClearColor = sky;
        camera.FarClipPlane = 400f;
        var follow = go.AddComponent<CameraFollow>();
        follow.target = player;
        follow.offset = followOffset;
        follow.rotation = followAngles;
        follow.speedMove = followSpeed;

        var sun = Child("Sun", root).AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(48f, -30f, 0f);
        sun.Intensity = 1f;
        sun.Color = new Color(1f, 0.97f, 0.9f);
        return camera;
    }

    static readonly string[] RacerNames =
    {
        "Ava", "Ben", "Cleo", "Dario", "Elif", "Finn", "Gaia", "Hugo", "Ines", "Jonas", "Kira", "Leo", "Mila", "Nico",
        "Olga", "Pavel", "Quinn", "Rosa", "Sami", "Tara", "Udo", "Vera", "Wim", "Xena", "Yuri", "Zoe", "Anton", "Bea",
        "Carlos", "Dina", "Emil", "Farah", "Goran", "Hana", "Ivo", "Jana", "Kofi", "Lina", "Marek", "Nora",
    };

    static readonly Color[][] flagStripes =
    {
        new[] { new Color(0.1f, 0.3f, 0.75f), Color.White, new Color(0.85f, 0.15f, 0.15f) },
        new[] { new Color(0.1f, 0.55f, 0.25f), Color.White, new Color(0.95f, 0.55f, 0.1f) },
        new[] { Color.Black, new Color(0.85f, 0.1f, 0.1f), new Color(1f, 0.8f, 0.1f) },
        new[] { new Color(0.85f, 0.1f, 0.15f), Color.White, new Color(0.85f, 0.1f, 0.15f) },
        new[] { new Color(0.2f, 0.6f, 0.9f), new Color(1f, 0.85f, 0.2f), new Color(0.2f, 0.6f, 0.9f) },
        new[] { new Color(0.95f, 0.95f, 0.95f), new Color(0.1f, 0.5f, 0.3f), new Color(0.95f, 0.95f, 0.95f) },
        new[] { new Color(0.5f, 0.1f, 0.5f), new Color(0.95f, 0.8f, 0.2f), new Color(0.1f, 0.4f, 0.7f) },
        new[] { new Color(1f, 0.55f, 0.1f), Color.White, new Color(0.1f, 0.6f, 0.3f) },
    };

    static List<Texture2D>? flagTextures;

    /// <summary>Small striped flags: three stripes, upright for even entries and lying for odd ones.</summary>
    static List<Texture2D> Flags()
    {
        if (flagTextures != null) return flagTextures;
        var list = new List<Texture2D>();
        for (var f = 0; f < flagStripes.Length; f++)
        {
            const int w = 24, h = 16;
            var texture = new Texture2D(w, h, "flag" + f) { Bilinear = false };
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    var stripe = f % 2 == 0 ? x * 3 / w : y * 3 / h;
                    texture.SetPixel(x, y, flagStripes[f][stripe]);
                }
            texture.Apply();
            list.Add(texture);
        }
        return flagTextures = list;
    }
}
