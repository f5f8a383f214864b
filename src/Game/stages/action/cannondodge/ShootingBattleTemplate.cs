using Engine;
using static StageScene;

namespace SB;

/// <summary>
/// The object template of the cannon dodge (hub stage 17): the arenas with their rings of cannon slots, the two
/// cannon kinds and their bullet, the player's runner and the bots, the stage camera and the stage's screens, with the
/// editor values that tune the dodge.
/// </summary>
public static partial class ShootingBattleTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 17;

    /// <summary>Bots in the arena besides the player's runner.</summary>
    public const int BotCount = 4;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = Create(ShootingBattleArenas.All);

    /// <summary>The stage over <paramref name="arenas"/>, in level order (at least one).</summary>
    public static Template Create(Arena[] arenas) => new("ShootingBattle", () => Build(arenas));

    // ---- the runners (units; a runner stands about four and a half units tall) ----
    const float runnerScale = 2.5f;
    const float capsuleRadius = 0.35f;
    const float capsuleHeight = 1.8f;
    const float playerSpeed = 13f;
    const float botSpeed = 7f;

    /// <summary>Seconds between a bot's decisions.</summary>
    const float botRefresh = 0.45f;

    /// <summary>Where the bots wait for the start, around the player at the centre.</summary>
    const float botStartRadius = 11f;

    // ---- the camera ----
    const float fieldOfView = 60f;
    static readonly Vector3 firstPosition = new(0f, 62f, -62f);
    static readonly Vector3 firstEuler = new(45f, 0f, 0f);
    // The ring with its cannons fills the screen's width; the camera drifts a fifth of the player's way off the middle.
    static readonly Vector3 followOffset = new(0f, 79f, -42f);
    static readonly Vector3 followEuler = new(62f, 0f, 0f);
    const float followShare = 0.2f;
    static readonly Vector3 sunAngles = new(55f, -35f, 0f);

    static GameObject Build(Arena[] arenas)
    {
        var root = new GameObject("ShootingBattle");
        var source = root.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var manager = root.AddComponent<ShootingBattle>();
        manager.audioSource = source;
        manager.audioClips = Sounds();
        manager.bgMusic = Music(root.Transform);

        Child("BulletHolder", root.Transform).AddComponent<BulletHolder>();
        var bullet = new Template("Bullet", BuildBullet);
        manager.cannonPrefs = new[] { CannonTemplate("CannonIron", ironColor, bullet), CannonTemplate("CannonBronze", bronzeColor, bullet) };
        manager.backgrounds = arenas.Select(a => BuildArena(root.Transform, a)).ToArray();

        var camera = StageScene.Camera(root.Transform, fieldOfView, arenas[0].Sky, sunAngles);
        var handle = camera.GameObject.AddComponent<CameraHandle>();
        handle.firstPosition = firstPosition;
        handle.firstEuler = firstEuler;
        handle.positionOffset = followOffset;
        handle.eulerOffset = followEuler;
        handle.followShare = followShare;
        manager.cameraHandle = handle;

        var player = BuildPlayer(root.Transform);
        manager.player = player.Transform;
        manager.allCharacter = new Character[] { player }.Concat(Enumerable.Range(0, BotCount).Select(i => BuildBot(root.Transform, i))).ToArray();
        BuildUi(root.Transform, manager);
        return root;
    }

    /// <summary>The manager's clips: three cries of a hit runner, the crowd's cheer of a win and the buzzer of a loss.</summary>
    static AudioClip[] Sounds() =>
    [
        .. Enumerable.Range(0, 3).Select(i => AudioClip.Generate("Die" + i, new SoundRecipe(SoundKind.Death, 0f, 0f, 17 + i))),
        AudioLibrary.Get("CrowdCheer"),
        AudioLibrary.Get("AppError"),
    ];

    static AudioSource Music(Transform root)
    {
        var music = Child("Music", root).AddComponent<AudioSource>();
        music.PlayOnAwake = false;
        music.Clip = AudioLibrary.Get("ShootingBattleMusic");
        return music;
    }
}
