using Engine;
using Game.Tests.Hub;
using Portal;
using PortalType = Portal.Portal.TYPE_PORTAL;

namespace Game.Tests.Stages.PortalShooter;

/// <summary>
/// The portal stage launched from its hub tile, and a careful player: it opens the blue portal on the floor in the
/// way of the wave's nearest robot (or under a robot that stands still) and the yellow one on the side wall, so the
/// robot falls in, flies across the room and breaks on the other wall.
/// </summary>
static class PortalRig
{
    public const int StageId = PortalTemplate.StageId;

    /// <summary>Starts the hub with the stage's tile unlocked after <paramref name="savedWins"/> wins and launches it.</summary>
    public static HubRig Launch(int savedWins = 0, int seed = 1) => StageLaunch.Launch(StageId, PortalTemplate.Template, r => Rng.InitState(seed), savedWins: savedWins);

    public static GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("no portal stage");
    public static LevelManager Levels => LevelManager.Instance ?? throw new InvalidOperationException("no level manager");
    public static Level Level => Levels.level ?? throw new InvalidOperationException("no level");
    public static PortalManager Portals => PortalManager.Instance!;
    public static HandControler Hand => HandControler.Instance!;
    public static Wave CurrentWave => Level.allWaves[Math.Min(Level.currentWave, Level.allWaves.Length - 1)];

    /// <summary>Presses the start panel's play button and lets the first wave begin.</summary>
    public static void Play(HubRig hub)
    {
        var menu = hub.RunningStage!.GetComponentInChildren<HideAndSeek.PortalMainMenu>()!;
        hub.Tap(menu.playButton!);
        hub.Run.Run(0.3);
    }

    /// <summary>Taps the screen where the camera shows a world point, and waits out the gun's cooldown.</summary>
    public static void Shoot(HubRig hub, Vector3 world)
    {
        hub.TapWorld(world);
        hub.Run.Run(0.35);
    }

    /// <summary>Plays as a careful player until the play is decided or <paramref name="seconds"/> have passed.</summary>
    public static void PlayCarefully(HubRig hub, double seconds = 120)
    {
        var frames = (int)(seconds * 60);
        for (var f = 0; f < frames && Game.gameState == GameManager.GAME_STATE.PLAYING; f++)
        {
            if (Player.Instance!.isNextWave || !CurrentWave.isActive || CurrentWave.isEndWave)
            {
                hub.Run.Step();
                continue;
            }
            if (Hand.lockTarget is { } marker)
            {
                Shoot(hub, marker.Position);
                hub.Run.Run(0.4);
                continue;
            }
            var robot = CurrentWave.allEnemy
                .Where(e => !e.isDie && e.isActive && e.startPortal == PortalType.NONE && !e.isFly)
                .OrderBy(e => Vector3.Distance(e.Transform.Position, Player.Instance.Transform.Position))
                .FirstOrDefault();
            if (robot == null)
            {
                hub.Run.Step();
                continue;
            }
            Trap(hub, robot);
        }
    }

    /// <summary>Blue in the robot's way (or under it when it stands), yellow on the left wall where it is in view; then waits for the fall.</summary>
    static void Trap(HubRig hub, Enemy robot)
    {
        var at = robot.Transform.Position;
        var target = robot.isRun ? StaticVariable.PlayerTrans[robot.idTarget].Position : at;
        var way = new Vector3(target.X - at.X, 0f, target.Z - at.Z);
        var ahead = way.Length() < 1e-3f ? at : at + Vector3.Normalize(way) * MathF.Min(4f, way.Length());
        Shoot(hub, new Vector3(ahead.X, 0f, ahead.Z));
        var wall = -PortalLevels.RoomHalfWidth;
        Shoot(hub, new Vector3(wall, 2.5f, MathF.Max(ahead.Z + 3f, Player.Instance!.Transform.Position.Z + 26f)));
        hub.Run.StepUntil(() => robot.isDie || robot.startPortal != PortalType.NONE || Game.gameState != GameManager.GAME_STATE.PLAYING, 60 * 3);
        hub.Run.StepUntil(() => robot.isDie || robot.isFly || Game.gameState != GameManager.GAME_STATE.PLAYING, 60 * 3);
    }
}
