using System.Collections;
using Engine;

namespace Orvan;

/// <summary>
/// The runner-battle game's scene: the game state, the track builder with its modules, arena and scenery pool, the
/// player with its two characters, the camera rig, the sun, the audio player and the interface, with the editor
/// values that tune them. Its managers start when the scene loads; the hub never starts it.
/// </summary>
public static partial class RunnerTemplate
{
    // ---- the player (units) ----
    const float playerRadius = 0.4f;
    const float playerHeight = 1.8f;
    const float characterScale = 1.25f;

    /// <summary>Where the hands are when the arms reach up for a zipline's handle.</summary>
    const float handsHeight = 2.2f;

    /// <summary>Gait speed the characters' run cycle is paced for, in units per second.</summary>
    const float runCycleSpeed = 6f;

    // ---- the camera ----
    static readonly Vector3 menuCameraPosition = new(3.8f, 6f, -10f);
    const float fieldOfView = 65f;
    const float farClip = 900f;
    static readonly Color sky = new(0.55f, 0.78f, 0.97f);
    static readonly Vector3 sunAngles = new(50f, -35f, 0f);

    const string coinBurstSound = "OpenVali";
    static readonly string[] musicNames = { "BGMusic", "BG_Boss" };
    static readonly string[] effectNames =
        { "DeadSound", "hurt0", "hurt1", "CrowdCheer", "Boost", "money_pickup_1", "money_pickup_2", "pickUpEnergy", "Jump", "PickUpItemOutfit", "Cough0", "Cough1", "Upgrade", "CoinsAdd" };

    /// <summary>Creates the scene's objects, in creation order, in steps a background load spreads over frames.</summary>
    public static IEnumerable Build()
    {
        var game = new GameObject("GameManager").AddComponent<GameManager>();
        game.pool = new GameObject("Pool").Transform;
        game.parentHolder = new GameObject("ParentHolder").Transform;

        var level = new GameObject("LevelController").AddComponent<LevelController>();
        level.startMap = RunnerModules.StartMap.Select((m, i) => ModuleTemplate("Start" + (i + 1), m)).ToList();
        level.modules = RunnerModules.Modules.Select((m, i) => ModuleTemplate("Module" + (i + 1), m)).ToList();
        level.endgameBattle = ArenaTemplate();
        yield return null;

        var scenery = new GameObject("Environment");
        scenery.AddComponent<EnvironmentController>();
        var pooling = scenery.AddComponent<EnvironmentPooling>();
        pooling.ListMap = SceneryTypes();
        yield return null;
        // The scenery pieces are made in a step of their own rather than in the first frame of play.
        pooling.Preload();
        yield return null;

        BuildBattle();
        yield return null;

        var player = BuildPlayer();
        yield return null;

        var rig = BuildCamera();
        game.cameraController = rig;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = sunAngles;
        sun.Intensity = 0.75f;
        sun.Color = new Color(1f, 0.96f, 0.88f);

        BuildAudio();
        yield return null;

        var ui = BuildUi(player);
        game.uiController = ui;
        BuildStats(ui, player);
    }

    static PlayerManager BuildPlayer()
    {
        var go = new GameObject("Player") { Tag = PlayerManager.PlayerTag };
        var controller = go.AddComponent<CharacterController>();
        controller.Radius = playerRadius;
        controller.Height = playerHeight;
        controller.Center = new Vector3(0f, playerHeight / 2f, 0f);
        var steering = go.AddComponent<PlayerMovementX>();
        var jumping = go.AddComponent<PlayerJumping>();
        var manager = go.AddComponent<PlayerManager>();
        manager.controller = controller;
        manager.playerMovementX = steering;
        manager.playerJumping = jumping;
        var hands = StageScene.Child("Hands", go.Transform);
        hands.Transform.LocalPosition = new Vector3(0f, handsHeight, 0f);
        jumping.diff = hands.Transform;
        jumping.isBridgeJump = true;
        manager.playerColliderHandle = TrackContact(go.Transform);
        manager.root = StageScene.Child("Root", go.Transform).Transform;
        manager.characters = Characters.Select(CharacterTemplate).ToList();
        manager.levelUpFx = StageBursts.Burst(go.Transform, "LevelUpFx", new Color(1f, 0.95f, 0.5f), Color.White, 24, 0.7f, 3f, 0.25f, -0.5f, 0.6f, true);
        manager.levelUpFx.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        manager.poisonFX = PoisonFx(go.Transform);
        go.AddComponent<BlobShadow>();
        ArmPlayer(manager);
        return manager;
    }

    static CameraController BuildCamera()
    {
        var rig = new GameObject("CameraRig").AddComponent<CameraController>();
        var go = StageScene.Child("Main Camera", rig.Transform);
        go.Tag = Camera.MainCameraTag;
        go.Transform.Position = menuCameraPosition;
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.FarClipPlane = farClip;
        camera.ClearColor = sky;
        rig.virtualCamera = go.AddComponent<CameraUpdate>();
        return rig;
    }

    static void BuildAudio()
    {
        var go = new GameObject("AudioManager");
        var audio = go.AddComponent<AudioManager>();
        audio.musicSource = go.AddComponent<AudioSource>();
        audio.musicSource.PlayOnAwake = false;
        audio.soundSource = go.AddComponent<AudioSource>();
        audio.soundSource.PlayOnAwake = false;
        audio.musics = musicNames.Select(AudioLibrary.Get).ToList();
        audio.soundsFX = effectNames.Concat(battleEffectNames).Concat(trackEffectNames).Select(AudioLibrary.Get).ToList();
        // The coin burst's opening sound: a name no generated kind knows, so it is made here as a coin sound.
        audio.soundsFX.Add(AudioClip.Generate(coinBurstSound, new SoundRecipe(SoundKind.Coin, 0f, 0f, 7)));
    }
}
