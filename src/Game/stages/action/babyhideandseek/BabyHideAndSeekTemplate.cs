using Engine;
using static StageScene;

namespace BHAS;

/// <summary>
/// The object template of the baby hide-and-seek (hub stage 19): the map manager with one house per map, the baby
/// with its view, the grown-ups, the sounds and the screens, with the editor values that tune the hunt.
/// </summary>
public static partial class BabyHideAndSeekTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 19;

    public static Template Template { get; } = new("BabyHideAndSeek", Build);

    // ---- the baby (units per second, degrees per pixel) ----
    const float babySpeed = 4.6f;
    const float lookSpeed = 0.25f;

    // ---- the grown-ups (metres) ----
    const float viewDistance = 6f;
    const float scareDistance = 2.6f;
    /// <summary>How far apart the grown-ups keep on their walks, so they spread over the house.</summary>
    const float grownUpsApart = 3f;

    // ---- the camera (degrees, metres) ----
    const float fieldOfView = 62f;
    static readonly Color sky = new(0.52f, 0.72f, 0.92f);
    static readonly Vector3 sunAngles = new(58f, -35f, 0f);
    static readonly StageAmbient ambient = new(AmbientMode.Trilight, new Color(0.5f, 0.5f, 0.55f), new Color(0.4f, 0.38f, 0.36f), new Color(0.25f, 0.23f, 0.22f));

    /// <summary>The physics layer of the walls and furniture: what the grown-ups walk round and the camera stays in front of.</summary>
    public static int HouseLayer => StageLayers.Named("BabyHouse");

    static GameObject Build()
    {
        var root = new GameObject("BabyHideAndSeek");
        var gc = root.AddComponent<BHAS_GameController>();
        gc.ambient = ambient;
        gc.soundManager = Sounds(root.Transform);

        var maps = Child("MapManager", root.Transform).AddComponent<BHAS_MapManager>();
        maps.listMap = BabyHideAndSeekMaps.Houses.Select((house, i) => new Template("BabyHouse" + (i + 1), () => BuildHouse(house))).ToArray();
        gc.mapManager = maps;

        gc.playerManager = BuildBaby(root.Transform, gc);
        gc.uiManager = BuildUi(root.Transform, gc);
        return root;
    }

    static BHAS_SoundManager Sounds(Transform root)
    {
        var sounds = StageSoundManager.Build<BHAS_SoundManager>(root, "SoundManager");
        sounds.musicBgMenu = AudioLibrary.Get("baby_menu_music");
        sounds.musicBgPlay = AudioLibrary.Get("baby_play_music");
        sounds.effKill = AudioLibrary.Get("baby_punch");
        sounds.effMaleDie = AudioLibrary.Get("baby_male_die");
        sounds.effFemaleDie = AudioLibrary.Get("baby_female_scream");
        sounds.effTimeOut = AudioLibrary.Get("baby_clock_bell");
        sounds.effWin = AudioLibrary.Get("baby_win");
        sounds.effLose = AudioLibrary.Get("baby_lose");
        return sounds;
    }
}
