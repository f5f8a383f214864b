using Engine;

namespace AX;

/// <summary>
/// The object template of the horror escape (hub stage 18): a dark house of four rooms off a corridor, with swinging
/// doors, two wardrobes to hide in, the key and the locked front door, the first-person player, the killer with its
/// patrol loop, and the stage's three screens, with the editor values that tune it.
/// </summary>
public static partial class HorrorTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 18;

    public static Template Template { get; } = new("HorrorGame", Build);

    // ---- the house: the corridor runs along x, rooms lie north (+z) and south of it ----
    const float houseHalf = 8f;
    const float corridorHalf = 1.5f;
    const float wallHeight = 3f;
    const float wallThickness = 0.2f;
    const float doorWidth = 1.6f;
    const float doorHeight = 2.3f;

    /// <summary>The yard beyond the front door, as far as anything stands in it: half its width (z), its depth (x) and height, in metres.</summary>
    const float yardHalf = 20f;
    const float yardDepth = 24f;
    const float yardHeight = 20f;

    /// <summary>Where the room doors stand along the corridor, x.</summary>
    static readonly float[] roomDoorX = { -4f, 4f };

    /// <summary>The front door's leaf is opened with this key id.</summary>
    const int keyId = 7;

    // ---- the player: the view looks east (+x) when not turned ----
    const float playerYaw = 90f;
    const float eyeHeight = 1.6f;
    const float playerSpeed = 3f;
    /// <summary>
    /// Degrees a drag across the screen's width turns the view: the marked doorway moves about 1.3 times as far as the
    /// finger, so a player can drag it to the middle without flinging it off the screen, and turns round in two strokes.
    /// </summary>
    const float lookDegreesAcrossScreen = 180f;
    static readonly Vector3 playerIntro = new(-6.2f, 0.35f, -5.6f);
    static readonly Vector3 playerStart = new(-4.6f, 0.05f, -4.3f);
    static readonly Vector3 playerEnd = new(7.1f, 0.05f, 0f);

    // ---- the key: the first place at level 1, one of the others afterwards ----
    static readonly Vector3[] keyPlaces =
    {
        new(-4f, 0.95f, 5.6f),   // kitchen table
        new(5.9f, 0.75f, -6.7f), // bathroom cupboard
        new(6.6f, 0.7f, 6.9f),   // living-room side table
        new(-7.2f, 0.1f, 0.6f),  // corridor's dead end, on the floor
        new(-1.1f, 0.65f, -7.2f), // bedroom nightstand
    };

    // ---- the killer's patrol loop, with seconds of waiting at each point: the rooms' points lie deep in their far
    // corners, so wherever the player stands one of them is beyond the distance he shows up at ----
    static readonly (Vector3 Point, float Wait)[] patrol =
    {
        (new(-6f, 0f, 0f), 1.5f),
        (new(-6.6f, 0f, 5.2f), 2f),
        (new(0f, 0f, 0f), 1f),
        (new(5.8f, 0f, 6f), 2f),
        (new(6f, 0f, 0f), 1f),
        (new(6.6f, 0f, -5.4f), 2f),
        (new(-4.5f, 0f, -6.2f), 2f),
    };

    static readonly Vector3 killerHome = new(0f, 0f, 0f);
    const float killerScale = 1.12f;

    /// <summary>Metres from the player the killer shows up at least: a step beyond his 7 m attack range.</summary>
    const float killerShowUpMetres = 7.5f;

    static GameObject Build()
    {
        var root = new GameObject("HorrorGame");
        var manager = root.AddComponent<BabyKiller>();
        manager.bg = Clip("bg_horror_music");
        manager.bellStart = Clip("bell_start");
        var audio = root.AddComponent<AudioManager>();
        audio.musicSource = Source(root, true);
        audio.soundSource = Source(root, false);
        manager.audioManager = audio;

        var level = BuildHouse(root.Transform);
        manager.levelSC = level;
        var player = BuildPlayer(root.Transform);
        manager.playerManager = player;
        manager.agent = BuildKiller(root.Transform, level.Transform);
        manager.uiManager = BuildUi(root.Transform, manager);
        return root;
    }

    static AudioClip Clip(string name) => AudioLibrary.Get(name);

    static AudioSource Source(GameObject owner, bool loop)
    {
        var go = new GameObject(loop ? "Music" : "Sounds");
        go.Transform.SetParent(owner.Transform, false);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = loop;
        return source;
    }
}
