using Engine;
using static StageScene;

namespace FT;

/// <summary>
/// The object template of the fighting course (hub stage 12): the runner, the stage camera, the courses built from
/// the level table, the arena with its opponent, the sound bank and the stage's screens.
/// </summary>
public static partial class FightingCourseTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 12;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = new("FightingGame", Build);

    // ---- the camera ----
    const float fieldOfView = 60f;
    static readonly Color sky = new(0.55f, 0.78f, 0.95f);
    static readonly Vector3 sunAngles = new(50f, -30f, 0f);

    // ---- the runner ----
    /// <summary>Upward speed off a springboard (units per second): a jump of about 14 units at the run's speed.</summary>
    const float jumpSpeed = 30f;

    /// <summary>The hands' height over the feet of a hanging runner (units).</summary>
    const float handHeight = 2.1f;

    /// <summary>Health one blow of the runner takes: ten blows, the last a finishing blow, end a fight.</summary>
    const float playerDamage = 20f;

    // ---- the rival (seconds) ----
    /// <summary>His guard between blows; his wind-up, long enough to see the cue, react and tap; his opening after a counter.</summary>
    const float rivalGuardSeconds = 1.4f, rivalWindUpSeconds = 0.9f, rivalOpenSeconds = 1.3f;

    static readonly string[] soundNames = { "punch1", "punch2", "punch3", "punch4", "Swimming", "PickUp", "hurt", "Jump", "Jump1", FTEnemy.WindUpSound, FTEnemy.BlockSound };

    /// <summary>The courses of the level table, one template each.</summary>
    public static Template[] Courses { get; } = FightingCourseLevels.Courses.Select(CourseTemplate).ToArray();

    static GameObject Build()
    {
        var root = new GameObject("FightingGame");
        var game = root.AddComponent<FightingGame>();
        var source = root.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        game.soundPlayer = source;
        // The footsteps' names say nothing the synthesiser knows, so they are made as footsteps here.
        var footsteps = Enumerable.Range(1, 4).Select(k => AudioClip.Generate("run" + k, new SoundRecipe(SoundKind.Footstep, 0f, 0f, k)));
        game.audioClips = footsteps.Concat(soundNames.Select(AudioLibrary.Get)).ToArray();
        game.mapHolder = Child("Map", root.Transform).Transform;
        game.modules = Courses;
        game.battleTemplate = Arena;
        game.player = BuildPlayer(root.Transform);

        var camera = Camera(root.Transform, fieldOfView, sky, sunAngles);
        var controller = camera.GameObject.AddComponent<FTCameraController>();
        controller.mainCamera = camera;
        controller.manager = game;
        game.cameraController = controller;

        BuildUi(root.Transform, game);
        return root;
    }
}
