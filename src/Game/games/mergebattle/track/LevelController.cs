using Engine;
using mygame.sdk;

namespace QVT;

/// <summary>
/// Lays out each level: two start pieces, the level's track template, boards on the track, the battle arena at its
/// far end and the scenery around it. Levels past the authored tracks draw one of the later tracks, never one of the
/// most recent picks; the first child of this object is permanent scenery and survives every layout.
/// </summary>
public sealed class LevelController : Singleton<LevelController>
{
    /// <summary>Random draws for a track that was not picked recently.</summary>
    public const int MaxDraws = 100;

    /// <summary>The first authored tracks belong to the opening levels and are never drawn again.</summary>
    public const int FirstRedrawn = 2;

    public ModulesContainer modulesContainer = new();
    public List<ModuleInfo> currentLevel = new();
    public Template? moduleStart;
    public Template? battleController;
    public bool isTest;
    public int levelTest;
    public int theme;

    /// <summary>Tracks of recent random picks, oldest first, for this run of the scene.</summary>
    public List<int> mapHasGen = new();

    public void LoadMap(int level)
    {
        HubLink.FreeBoards();
        if (isTest)
        {
            level = levelTest;
            GameRes.SetLevel(Level_type.Normal, level);
            PlayerPrefsUtil.countTheme = theme;
        }
        else
        {
            var stored = PlayerPrefsUtil.countTheme;
            PlayerPrefsUtil.countTheme = stored <= 1 ? stored + 1 : 0;
        }
        currentLevel.Clear();
        var tracks = modulesContainer.mapStart;
        if (tracks.Length == 0) Debug.LogError("no authored track: the level has its start pieces only");
        else if (level <= tracks.Length) currentLevel.Add(tracks[Math.Max(level, 1) - 1]);
        else currentLevel.Add(tracks[PickTrack(tracks.Length)]);
        GenerateLevel();
    }

    /// <summary>
    /// A later track not among the recent picks; when every draw meets a recent one, the first track not recently
    /// picked, else the oldest pick, stands in, so that a level is never left without a track.
    /// </summary>
    int PickTrack(int count)
    {
        var first = Math.Min(FirstRedrawn, count - 1);
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            var index = Rng.Range(first, count);
            if (!mapHasGen.Contains(index)) return Remember(index, count);
        }
        for (var index = first; index < count; index++)
            if (!mapHasGen.Contains(index)) return Remember(index, count);
        var oldest = mapHasGen.First(i => i >= first);
        mapHasGen.Remove(oldest);
        return Remember(oldest, count);
    }

    int Remember(int index, int count)
    {
        mapHasGen.Add(index);
        if (mapHasGen.Count > count / 2) mapHasGen.RemoveAt(0);
        return index;
    }

    /// <summary>Replaces the previous level's pieces with the start pieces, the modules of <see cref="currentLevel"/> and the arena.</summary>
    public void GenerateLevel()
    {
        for (var i = Transform.ChildCount - 1; i >= 1; i--) Destroy(Transform.GetChild(i).GameObject);

        var x = 0f;
        var z = 0f;
        var turn = 0f;
        var turned = false;
        for (var k = 0; k < 2 && moduleStart != null; k++)
            z += Place(moduleStart, x, z, 0f).GetComponent<ItemMapModel>()?.moduleInfo.length ?? 0f;

        var camera = CameraController.Instance?.Transform;
        foreach (var info in currentLevel)
        {
            var template = Resources.LoadTemplate(info.pathRes);
            if (template == null)
            {
                Debug.LogError($"track module '{info.pathRes}' has no template; left out");
                continue;
            }
            var module = Place(template, x, z, turn);
            foreach (var spot in module.GetComponent<ItemMapModel>()?.adsMixGroup ?? [])
                HubLink.GenBoard(spot.Position, camera, 1);

            if (turned) x += MathF.Sin(turn * Mathf.Deg2Rad) * info.length;
            else if (info.type == ModuleType.Turning)
            {
                turn += info.turnAngle;
                x += info.width * MathF.Sin(turn * Mathf.Deg2Rad);
                z += info.length;
                turned = true;
            }
            else z += info.length;
        }

        if (battleController != null)
            Place(battleController, x, z, turn).GetComponent<BattleController>()?.Initialize();
        EnvironmentController.Instance?.DisplayElements(x, z);
    }

    GameObject Place(Template template, float x, float z, float turn)
    {
        var piece = template.Instantiate(Transform);
        piece.Transform.LocalPosition = new Vector3(x, 0f, z);
        piece.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
        return piece;
    }
}
