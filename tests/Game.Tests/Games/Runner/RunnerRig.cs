using Engine;
using Game.Scenes;
using Orvan;

namespace Game.Tests.Games.Runner;

/// <summary>
/// The runner-battle game's own scene in a headless world, started as the splash would hand over to it, with a
/// finger for its buttons and a bot that steers like a careful player: it keeps off the water it sees ahead.
/// </summary>
sealed class RunnerRig : IDisposable
{
    const int Seed = 3;

    /// <summary>How far ahead the bot looks for water, in units: a second and a half of running.</summary>
    const float lookAhead = 30f;

    /// <summary>How far ahead a change of side must not cross water or a wall, in units.</summary>
    const float nearAhead = 12f;

    /// <summary>The places the bot steers to: the left lane, the middle and the right lane, and between them on the full road.</summary>
    static readonly float[] stations = { -5.5f, -3f, 0f, 3f, 5.5f };

    public readonly HeadlessRunner Run;
    bool holding;
    float fingerX;

    RunnerRig(HeadlessRunner run) => Run = run;

    /// <summary>Loads the game's scene at the stored <paramref name="level"/> and lets it reach its menu.</summary>
    public static RunnerRig Start(int level = 1, HeadlessRunner? run = null, Action? prefs = null)
    {
        Rng.InitState(Seed);
        run ??= new HeadlessRunner();
        if (level != 1) PlayerPrefs.SetInt("lve_review", level);
        prefs?.Invoke();
        GameScenes.RegisterAll();
        run.World.Scenes.LoadNow(GameScenes.Runner);
        run.Step(2);
        return new RunnerRig(run);
    }

    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("no game manager");
    public PlayerManager Player => PlayerManager.Instance ?? throw new InvalidOperationException("no player");
    public PlayerMovementX Steering => PlayerMovementX.Instance ?? throw new InvalidOperationException("no steering");
    public LevelController Track => LevelController.Instance ?? throw new InvalidOperationException("no track");
    public UIController Ui => UIController.Instance ?? throw new InvalidOperationException("no interface");
    public GameObject LosePanel => Ui.endGameUI!.losePanel!;
    public RewardPanel ResultPanel => Ui.endGameUI!.endPanel!;

    /// <summary>Presses a control where it shows on the screen and lets the press and release happen.</summary>
    public void Tap(Component control)
    {
        Assert.True(control.GameObject.ActiveInHierarchy, $"'{control.Name}' is not on screen");
        Canvas.ForceUpdateCanvases();
        Run.Input.Tap(RectTransform.Of(control.GameObject).ScreenRect.Center);
        Run.Step(3);
    }

    /// <summary>The menu's START, as a player taps it.</summary>
    public void StartRun()
    {
        Tap(Ui.menuUI!.startBtn!);
        Assert.Equal(GAMESTATES.INGAME, Game.gameStates);
    }

    /// <summary>One frame of the careful player: the finger drags towards the nearest place ahead that has road under it.</summary>
    public void BotStep()
    {
        var x = Player.Transform.Position.X;
        var target = SafeStation(Player.Transform.Position.Z, x);
        var wanted = target - x - Steering.xAxis;
        if (MathF.Abs(wanted) < 0.25f)
        {
            Run.Step();
            return;
        }
        var next = fingerX + wanted * Steering.kConvertPxtoWorldUnit;
        if (!holding || next < 10f || next > Screen.Width - 10f)
        {
            // Out of room on the glass: lift the finger and put it down again in the middle.
            if (holding) Run.Input.Release();
            else
            {
                fingerX = Screen.Width / 2f;
                Run.Input.Press(new Vector2(fingerX, Screen.Height * 0.4f));
                holding = true;
                Run.Step();
                return;
            }
            holding = false;
            Run.Step();
            return;
        }
        fingerX = next;
        Run.Input.MoveTo(new Vector2(fingerX, Screen.Height * 0.4f));
        Run.Step();
    }

    /// <summary>Where the fighting bot puts its finger down on the battle's joystick, and how far it pulls.</summary>
    static Vector2 StickOrigin => new(Screen.Width / 2f, Screen.Height * 0.35f);
    const float stickPull = 250f;
    bool stickHeld;

    /// <summary>The living enemies of the arena.</summary>
    public IEnumerable<EnemyController> Enemies => EngineObject.FindObjectsOfType<EnemyController>().Where(e => !e.isDead);

    /// <summary>
    /// One frame of the careful fighter: it walks at the nearest living enemy until that one is well within the
    /// weapon's reach, then lets go and leaves the attacks to the lock-on.
    /// </summary>
    public void FightStep()
    {
        var me = Player.Transform.Position;
        var enemy = Enemies.OrderBy(e => Vector3.Distance(e.Transform.Position, me)).FirstOrDefault();
        var reach = (Player.currentWeapon?.attackRange ?? 2f) * 0.6f;
        if (enemy == null || Vector3.Distance(enemy.Transform.Position, me) < reach)
        {
            if (stickHeld) Run.Input.Release();
            stickHeld = false;
            Run.Step();
            return;
        }
        if (!stickHeld)
        {
            Run.Input.Press(StickOrigin);
            stickHeld = true;
            Run.Step();
            return;
        }
        var camera = Camera.Main!.Transform;
        static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));
        var way = Flat(enemy.Transform.Position - me);
        var stick = Vector2.Normalize(new Vector2(Vector3.Dot(way, Flat(camera.Right)), Vector3.Dot(way, Flat(camera.Forward))));
        Run.Input.MoveTo(StickOrigin + stick * stickPull);
        Run.Step();
    }

    /// <summary>Lifts the bot's finger.</summary>
    public void Lift()
    {
        if (!holding) return;
        Run.Input.Release();
        holding = false;
        Run.Step();
    }

    /// <summary>
    /// The nearest place free of what kills ahead; one free of barriers too when there is one that can be reached
    /// without crossing water or a wall in the next few units.
    /// </summary>
    float SafeStation(float z, float x)
    {
        // A drawbridge ahead is crossed only by stepping on its button first.
        var button = EngineObject.FindObjectsOfType<BridgeTrigger>()
            .Where(b => b.triggerFall is { ActiveSelf: true } && b.Transform.Position.Z > z - 1f && b.Transform.Position.Z < z + 40f)
            .OrderBy(b => b.Transform.Position.Z).FirstOrDefault();
        if (button != null) return button.Transform.Position.X;

        var ahead = Hazards(z, lookAhead).ToList();
        var near = Hazards(z, nearAhead).Where(h => !h.Barrier).ToList();
        static bool Clear(IEnumerable<(float Min, float Max, bool Barrier)> hazards, float s, bool withBarriers) =>
            hazards.All(h => (h.Barrier && !withBarriers) || s < h.Min - 0.6f || s > h.Max + 0.6f);
        bool Reachable(float s) => stations.Where(t => t >= MathF.Min(s, x) - 0.01f && t <= MathF.Max(s, x) + 0.01f).All(t => Clear(near, t, false));
        var safe = stations.Where(s => Clear(ahead, s, false)).ToList();
        var clean = safe.Where(s => Clear(ahead, s, true) && Reachable(s)).ToList();
        return (clean.Count > 0 ? clean : safe).OrderBy(s => MathF.Abs(s - x)).DefaultIfEmpty(x).First();
    }

    /// <summary>How far ahead the bot watches the lanes that saws, stars and balls come down, in units.</summary>
    const float laneAhead = 110f;

    /// <summary>
    /// The x ranges of the water, the holes, the crushers, the standing walls and the barriers between the player and
    /// the look-ahead; the lanes that traps come down from further ahead; off the planks of a plank bridge.
    /// </summary>
    IEnumerable<(float Min, float Max, bool Barrier)> Hazards(float z, float reach)
    {
        foreach (var lane in TrapLanes(z)) yield return lane;
        foreach (var plank in EngineObject.FindObjectsOfType<WoodBrick>())
        {
            var box = plank.GetComponent<BoxCollider>()!;
            var centre = box.Transform.Position + box.Center;
            if (centre.Z + box.Size.Z / 2f < z || centre.Z - box.Size.Z / 2f > z + reach) continue;
            yield return (-100f, centre.X - box.Size.X / 2f, false);
            yield return (centre.X + box.Size.X / 2f, 100f, false);
        }
        foreach (var zone in MoverZones())
            if (zone.MaxZ >= z && zone.MinZ <= z + reach) yield return (zone.MinX, zone.MaxX, false);
        var obstacles = StageLayers.Named(PlayerColliderHandle.ObstacleLayerName);
        foreach (var box in EngineObject.FindObjectsOfType<BoxCollider>())
        {
            var deadly = box.GameObject.Layer == obstacles || box.GameObject.GetComponent<TriggerFallDown>() != null
                || box.GameObject.GetComponent<A_Path>() is { OnPath: OnPathPlay.Death };
            if (!deadly) continue;
            var centre = box.Transform.Position + box.Center;
            var half = box.Size / 2f;
            // A wall of a row that has dropped away is no longer in the way.
            if (centre.Y + half.Y < 0f) continue;
            if (centre.Z + half.Z < z || centre.Z - half.Z > z + reach) continue;
            yield return (centre.X - half.X, centre.X + half.X, box.GameObject.GetComponent<Obstacle>() != null);
        }
    }

    /// <summary>The lanes of the saws, the thrown stars and the balls still ahead: whatever z they are at, they are coming.</summary>
    IEnumerable<(float Min, float Max, bool Barrier)> TrapLanes(float z)
    {
        var coming = EngineObject.FindObjectsOfType<Saw>().Select(s => s.Transform)
            .Concat(EngineObject.FindObjectsOfType<Shuriken>().Where(s => s.active && s.shuriken != null).Select(s => s.shuriken!))
            .Concat(EngineObject.FindObjectsOfType<TriggerRollingBall>().SelectMany(t => t.balls));
        foreach (var t in coming)
        {
            if (t.Position.Z < z - 1f || t.Position.Z > z + laneAhead || t.GameObject.GetComponent<BoxCollider>() is not { } box) continue;
            yield return (t.Position.X - box.Size.X / 2f, t.Position.X + box.Size.X / 2f, false);
        }
    }

    /// <summary>
    /// All the room the things that move by themselves can take: the circle a barrier or a spinner turns in, the lane a
    /// ball bounces on or spikes rise from, the stretch a block slides along.
    /// </summary>
    static IEnumerable<(float MinX, float MaxX, float MinZ, float MaxZ)> MoverZones()
    {
        static (float, float, float, float) Around(Transform pivot)
        {
            var reach = pivot.GameObject.GetComponentsInChildren<BoxCollider>()
                .Max(b => Vector3.Distance(b.Transform.Position, pivot.Position) + MathF.Max(b.Size.X, b.Size.Z) / 2f);
            return (pivot.Position.X - reach, pivot.Position.X + reach, pivot.Position.Z - 1f, pivot.Position.Z + 1f);
        }
        static (float, float, float, float) Lane(BoxCollider b) =>
            (b.Transform.Position.X - b.Size.X / 2f, b.Transform.Position.X + b.Size.X / 2f, b.Transform.Position.Z - b.Size.Z / 2f, b.Transform.Position.Z + b.Size.Z / 2f);
        foreach (var barrier in EngineObject.FindObjectsOfType<Obstacle15_SpikeBarrier_Spin>()) yield return Around(barrier.Transform);
        foreach (var spinner in EngineObject.FindObjectsOfType<Obstacle_SelfSpinner>()) yield return Around(spinner.Transform);
        foreach (var ball in EngineObject.FindObjectsOfType<Obstacle2_MobileSphere>()) yield return Lane(ball.GetComponentInChildren<BoxCollider>()!);
        foreach (var spike in EngineObject.FindObjectsOfType<GroundSpike>()) yield return Lane(spike.GetComponent<BoxCollider>()!);
        foreach (var patrol in EngineObject.FindObjectsOfType<ObstaclePatrol>())
        {
            var box = patrol.targetObj!.GetComponent<BoxCollider>()!;
            var xs = patrol.path.Select(p => p.Position.X).ToList();
            yield return (xs.Min() - box.Size.X / 2f, xs.Max() + box.Size.X / 2f, patrol.targetObj.Position.Z - box.Size.Z / 2f, patrol.targetObj.Position.Z + box.Size.Z / 2f);
        }
    }

    public void Dispose() => Run.Dispose();
}
