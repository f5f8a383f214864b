using System.Collections;
using Engine;
using Hub;
using static StageScene;

namespace QVT;

/// <summary>
/// The merge-battle game's scene, in creation order: the game manager with its player data, the shared sound player,
/// the game's own audio, the camera rig and the sun, the scenery with its tile pool, the level controller with its
/// start piece, tracks and arena, and the user interface with its screens. Editor values are at the top of each part.
/// </summary>
public static partial class MergeBattleTemplate
{
    // ---- the camera: a rig at the start of the track, its pivot carrying the pitch ----
    const float fieldOfView = 58f;
    const float farClip = 260f;

    /// <summary>Coins of a new player: a warrior (100) and a second one (402) to merge with it on level 1.</summary>
    public const int StartGold = 600;

    // ---- light and fog ----
    static readonly Vector3 sunAngles = new(52f, -35f, 0f);
    static readonly Color sunColor = new(1f, 0.96f, 0.88f);
    static readonly Color ambient = new(0.38f, 0.4f, 0.46f);
    const float fogStart = 55f;
    const float fogEnd = 170f;

    /// <summary>The game's music and battle effects, by clip name.</summary>
    static readonly string[] musics = { "music_menu", "running", "music_battle" };
    static readonly string[] effects = { "Ready", "Fight", "button_click" };

    /// <summary>Creates the scene's objects, in steps a background load spreads over frames.</summary>
    public static IEnumerable Build()
    {
        RegisterTracks();

        var managers = new GameObject("GameManager");
        var game = managers.AddComponent<GameManager>();
        game.dataManager = managers.AddComponent<DataManager>();
        game.dataManager.chessContainer = Allies;
        game.dataManager.startGold = StartGold;

        AudioManagerTemplate.Build();
        game.audioTolvexMerge = BuildAudio();
        BuildCamera();
        yield return null;

        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = fogStart;
        RenderSettings.FogEndDistance = fogEnd;
        RenderSettings.AmbientLight = ambient;

        var environment = BuildScenery();
        yield return null;

        game.levelController = BuildLevelController(environment);
        yield return null;
        BuildEffects();
        yield return null;
        foreach (var step in BuildUi(game)) yield return step;
    }

    static AudioTolvexMerge BuildAudio()
    {
        var go = new GameObject("AudioTolvexMerge");
        var audio = go.AddComponent<AudioTolvexMerge>();
        audio.musicSource = Child("Music", go.Transform).AddComponent<AudioSource>();
        audio.musicSource.PlayOnAwake = false;
        audio.soundSource = Child("Sound", go.Transform).AddComponent<AudioSource>();
        audio.soundSource.PlayOnAwake = false;
        audio.musics = musics.Select(AudioLibrary.Get).ToArray();
        audio.soundsFX = effects.Select(AudioLibrary.Get).ToArray();
        return audio;
    }

    static void BuildCamera()
    {
        var rig = new GameObject("CameraRig");
        rig.Transform.Position = CameraController.StartPosition;
        var controller = rig.AddComponent<CameraController>();
        var pivot = Child("Pivot", rig.Transform);
        pivot.Transform.LocalEulerAngles = CameraController.StartPivotAngles;
        var holder = Child("Holder", pivot.Transform);
        var cameraObject = Child("MainCamera", holder.Transform);
        cameraObject.Tag = Engine.Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Engine.Camera>();
        camera.FieldOfView = fieldOfView;
        camera.FarClipPlane = farClip;
        camera.ClearColor = themes[0].Sky;
        controller.pivot = pivot.Transform;
        controller.mainCamera = cameraObject.Transform;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = sunAngles;
        sun.Color = sunColor;
        sun.Intensity = 0.9f;
    }
}
