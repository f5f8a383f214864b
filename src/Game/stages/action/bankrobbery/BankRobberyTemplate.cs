using Engine;
using static StageScene;

namespace BR;

/// <summary>
/// The object template of the bank robbery (hub stage 16): the street with its three trucks, the two-lane road and
/// its cars, the bank with its money tables, the player and the two robbers, the camera and the screens, with the
/// editor values that tune the race.
/// </summary>
public static partial class BankRobberyTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 16;

    public static Template Template { get; } = new("BankRobbery", Build);

    // ---- the race (seconds); the countdown begins as the hub's transition opens, long enough to read the hint ----
    const int timeGame = 45;
    const int timeStart = 5;

    // ---- the camera ----
    const float fieldOfView = 60f;
    /// <summary>
    /// Near the road the camera stands this much farther off, within this many units of the road and fading out over
    /// the next ones: the road then shows nine to eleven units either way of the player, about two seconds of a car.
    /// </summary>
    const float roadZoom = 1.5f, roadReach = 3.5f, roadApproach = 3f;
    static readonly Color sky = new(0.55f, 0.75f, 0.95f);
    static readonly Vector3 sunAngles = new(55f, -30f, 0f);

    static GameObject Build()
    {
        var root = new GameObject("BankRobbery");
        var gc = root.AddComponent<BRGameController>();
        gc.timeGame = timeGame;
        gc.timeStart = timeStart;
        gc.audioManager = Sounds(root.Transform);

        BuildStreet(root.Transform, gc);
        BuildBank(root.Transform, gc);

        var camera = StageScene.Camera(root.Transform, fieldOfView, sky, sunAngles);
        var follow = camera.GameObject.AddComponent<BRCameraFollow>();
        follow.roadNear = roadNear;
        follow.roadFar = roadFar;
        follow.roadZoom = roadZoom;
        follow.roadReach = roadReach;
        follow.roadApproach = roadApproach;
        gc.cameraFollow = follow;

        BuildRacers(root.Transform, gc, BuildUi(root.Transform, gc));
        return root;
    }

    /// <summary>Eleven clips by the bank's indices.</summary>
    static BRAudioManager Sounds(Transform root)
    {
        var go = Child("Sounds", root);
        var bank = go.AddComponent<BRAudioManager>();
        bank.clips = new[]
        {
            AudioLibrary.Get("BankSwish"), AudioLibrary.Get("BankVerdictCheer"), AudioLibrary.Get("BankFootstep"), AudioLibrary.Get("BankCoinPile"),
            AudioLibrary.Get("BankCashDeposit"), AudioLibrary.Get("BankMoneyPickup"), AudioLibrary.Get("BankWalk"),
            AudioClip.Generate("BankCarHit", new SoundRecipe(SoundKind.Hit, 0f, 0f, 16)),
            AudioLibrary.Get("BankStreetMusic"),
            AudioClip.Generate("BankWinJingle", new SoundRecipe(SoundKind.Jingle, 0f, 0f, 16)),
            AudioLibrary.Get("BankLoseSting"),
        };
        return bank;
    }
}
