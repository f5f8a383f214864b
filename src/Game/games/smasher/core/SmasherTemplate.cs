using Engine;
using static StageScene;

namespace tolvex.smasher;

/// <summary>
/// The arena smasher game as the hub's scene carries it: the game's managers, the pool, the item catalogs, the ten
/// maps, the one character template of the player and the bots, the camera rig and the game's screens, with the
/// editor values that tune the fight.
/// </summary>
public static partial class SmasherTemplate
{
    /// <summary>The name of the start option that opens the game.</summary>
    public const string StartName = "smasher";

    /// <summary>Above the hub's canvas: the arena takes the whole screen.</summary>
    public const int CanvasOrder = 20;

    // ---- the camera (units, degrees) ----
    const float cameraFieldOfView = 50f;
    static readonly Vector3 firstViewOffset = new(0f, 6.5f, -9f);
    static readonly Vector3 firstViewAngles = new(28f, 0f, 0f);
    static readonly Vector3 followOffset = new(0f, 15f, -10.5f);
    static readonly Vector3 followAngles = new(55f, 0f, 0f);
    static readonly Vector3 winViewOffset = new(0f, 3f, -6f);
    static readonly Vector3 winViewAngles = new(16f, 0f, 0f);
    /// <summary>Half width and depth of the ground between the player and the first view kept clear of bots.</summary>
    static readonly Vector2 menuViewLane = new(2f, -firstViewOffset.Z);

    /// <summary>Units between the player and the nearest bot at the start, where the map leaves room for it.</summary>
    const float botSpawnClearance = 10f;

    static readonly Color sky = new(0.55f, 0.8f, 0.95f);
    static readonly Vector3 sunAngles = new(50f, -35f, 0f);

    /// <summary>The game's objects, made in one go so that every manager wakes with its catalog filled.</summary>
    public static Template Template { get; } = new("SmasherGame", BuildRoot);

    /// <summary>Builds the game's objects into the running scene.</summary>
    public static GameObject Build() => Template.Instantiate();

    static GameObject BuildRoot()
    {
        var root = new GameObject("SmasherGame");
        var baseObject = Child("GameBase", root.Transform);
        var gameBase = baseObject.AddComponent<GameBase>();
        gameBase.listTemplateMap = Maps();
        Child("GameMnger", root.Transform).AddComponent<GameMnger>();
        var sound = Sound(root.Transform);
        Child("Pooling", root.Transform).AddComponent<PoolingObject>();
        Catalogs(root.Transform, sound);
        PetCatalog(root.Transform);
        DeadBodies(root.Transform);

        var flow = Child("GameplayCtrl", root.Transform).AddComponent<GameplayCtrl>();
        flow.templateCharacter = CharacterTemplate;
        flow.templateFxWin = WinFxTemplate;
        flow.templateFxDie = DeathFxTemplate;
        flow.CrownRank = Crown(flow.Transform);
        flow.templateTeleHole = HoleTemplate;
        flow.templateCoin = CoinTemplate;
        flow.templateItemPower = RuneTemplate;
        flow.menuViewLane = menuViewLane;
        flow.botSpawnClearance = botSpawnClearance;

        CameraRig(root.Transform);
        BuildUi(root.Transform, flow);
        return root;
    }

    static SmasherSoundManager Sound(Transform root)
    {
        var go = Child("SmasherSoundManager", root);
        var bg = go.AddComponent<AudioSource>();
        bg.Loop = true;
        bg.PlayOnAwake = false;
        var eff = go.AddComponent<AudioSource>();
        eff.PlayOnAwake = false;
        var sound = go.AddComponent<SmasherSoundManager>();
        sound._soundBG = bg;
        sound._soundEff = eff;
        sound.musicBgMain = AudioLibrary.Get("smasher_music_menu");
        sound.musicBgPlay = AudioLibrary.Get("smasher_music_fight");
        sound.musicBgWin = AudioLibrary.Get("smasher_music_victory");
        sound.effClickBtnUI = AudioLibrary.Get("smasher_button_click");
        sound.effSelectWeapon = AudioLibrary.Get("smasher_weapon_whoosh");
        sound.effWin = AudioLibrary.Get("smasher_win");
        sound.effLose = AudioLibrary.Get("smasher_lose");
        sound.effOpenSecretGift = AudioLibrary.Get("smasher_gift_unlock");
        sound.effUnlockItem = AudioLibrary.Get("smasher_item_unlock_chime");
        sound.effFillSecretGift = AudioLibrary.Get("smasher_gift_fill_collect");
        sound.effFirework = AudioLibrary.Get("smasher_firework_blast");
        sound.effMainDie = AudioLibrary.Get("smasher_player_die");
        sound.effMainWalk = AudioLibrary.Get("smasher_footstep");
        sound.effMainGetCoin = AudioLibrary.Get("smasher_coin");
        sound.effMainUseItemShield = AudioLibrary.Get("smasher_shield_pickup");
        sound.effMainUseItemSpeed = AudioLibrary.Get("smasher_speed_boost");
        sound.effMainJump = AudioLibrary.Get("smasher_jump");
        sound.effMainLanding = AudioLibrary.Get("smasher_landing_step");
        sound.effMainRevive = AudioLibrary.Get("smasher_revive_chime_ready");
        sound.effBotDie = AudioLibrary.Get("smasher_bot_die");
        sound.effBotDie2 = AudioLibrary.Get("smasher_bot_death");
        sound.effBotDie3 = AudioLibrary.Get("smasher_bot_dead");
        sound.effMainKillBot = AudioLibrary.Get("smasher_kill_smash");
        sound.effGood = AudioLibrary.Get("smasher_good_chime");
        sound.effGreat = AudioLibrary.Get("smasher_great_bell");
        sound.effPerfect = AudioLibrary.Get("smasher_perfect_success");
        sound.effDoubleKill = AudioLibrary.Get("smasher_double_kill_cheer");
        sound.effMultiKill = AudioLibrary.Get("smasher_multi_kill_cheer");
        sound.effUtraKill = AudioLibrary.Get("smasher_ultra_kill_crowd");
        return sound;
    }

    static void CameraRig(Transform root)
    {
        var rig = Child("CameraRig", root);
        var ctrl = rig.AddComponent<CameraCtrl>();
        var go = Child("Main Camera", rig.Transform);
        go.Tag = Engine.Camera.MainCameraTag;
        var camera = go.AddComponent<Engine.Camera>();
        camera.FieldOfView = cameraFieldOfView;
        camera.Depth = 1f;
        camera.ClearColor = sky;
        camera.CullingMask = ~(1 << StageLayers.Named(Constant.layerPreview));
        ctrl.cameraMain = camera;
        rig.Transform.Position = followOffset;
        rig.Transform.EulerAngles = followAngles;

        var sun = Child("Sun", root).AddComponent<Light>();
        sun.Transform.EulerAngles = sunAngles;
        sun.Intensity = 1f;
        sun.Color = new Color(1f, 0.97f, 0.9f);
    }
}
