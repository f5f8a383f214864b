using BHAS;
using Engine;
using Game.Tests.Hub;

namespace Game.Tests.Stages.BabyHideAndSeek;

/// <summary>
/// The baby hide-and-seek launched from its tile in the headless hub at a level (the stage's saved wins + 1), and a
/// bot with two fingers: one on the joystick that crawls, one on the look pad that turns the view towards the next
/// corner of the way to the nearest grown-up, as a player would.
/// </summary>
sealed class BabyRig : IDisposable
{
    const float joystickReach = 60f;
    const float maxTurnPerFrame = 10f;
    const float padTravel = 150f;
    const int lookFinger = 1;

    public readonly HubRig Hub;
    bool crawling, looking;
    int lookWith = lookFinger;
    Vector2 padAt;
    readonly NavMeshPath path = new();

    BabyRig(HubRig hub) => Hub = hub;

    /// <summary>Launches level <paramref name="level"/>; unless <paramref name="tutorialSeen"/> is false the tutorial was shown before.</summary>
    public static BabyRig Launch(int level = 1, int seed = 1, bool tutorialSeen = true) =>
        new(StageLaunch.Launch(BabyHideAndSeekTemplate.StageId, BabyHideAndSeekTemplate.Template, r =>
        {
            Rng.InitState(seed);
            if (tutorialSeen) r.Pref(BHAS_UIManager.TutorialKey, 1);
        }, savedWins: level - 1));

    public HeadlessRunner Run => Hub.Run;
    public BHAS_GameController Game => BHAS_GameController.Instance ?? throw new InvalidOperationException("no baby hide-and-seek");
    public BHAS_UIManager Ui => Game.uiManager!;
    public BHAS_MapController Map => Game.mapManager!.curMap!;
    public BHAS_PlayerMovement Movement => Game.playerManager!.playerMovement!;
    public Transform Baby => Game.playerManager!.Transform;
    public IEnumerable<BHAS_EnemyAI> Alive => Map.enemyAIs.Where(e => e != null && !e.GameObject.IsDestroyed && !e.isDeath);

    static Vector2 JoystickAnchor => new(Screen.Width * 0.25f, Screen.Height * 0.35f);
    static Vector2 PadAnchor => new(Screen.Width * 0.75f, Screen.Height * 0.5f);

    /// <summary>Taps the menu's play sign.</summary>
    public void Play()
    {
        Hub.Tap(Ui.tapToPlay!);
        Assert.Equal(BHAS_State.INGAME, Game.state);
    }

    /// <summary>One frame of the bot: turn towards the way to the nearest grown-up and crawl along it.</summary>
    public void StepBot()
    {
        if (WayToNearest() is not { } off)
        {
            Release();
            Run.Step();
            return;
        }
        Look(Math.Clamp(off, -maxTurnPerFrame, maxTurnPerFrame) / Movement.lookSpeed);
        Crawl(MathF.Abs(off) < 50f ? new Vector2(0f, 1f) : Vector2.Zero);
        Run.Step();
    }

    /// <summary>
    /// One frame of a player with a mouse: one finger at a time, so the baby stops to turn the view (a drag on the
    /// look pad) whenever the way to the nearest grown-up lies more than <paramref name="slack"/> degrees aside, and
    /// crawls straight on otherwise.
    /// </summary>
    public void StepMouseBot(float slack = 30f)
    {
        if (WayToNearest() is not { } off)
        {
            Release();
            Run.Step();
            return;
        }
        if (looking || MathF.Abs(off) > slack)
        {
            if (crawling)
            {
                Run.Input.Release();
                crawling = false;
            }
            else if (looking && MathF.Abs(off) < 3f)
            {
                Run.Input.Release(0);
                looking = false;
            }
            else MouseLook(Math.Clamp(off, -maxTurnPerFrame, maxTurnPerFrame) / Movement.lookSpeed);
        }
        else Crawl(new Vector2(0f, 1f));
        Run.Step();
    }

    /// <summary>Degrees from the view to the next corner of the way to the nearest grown-up; none when all are down.</summary>
    float? WayToNearest()
    {
        var target = Alive.OrderBy(e => Vector3.Distance(e.Transform.Position, Baby.Position)).FirstOrDefault();
        if (target == null) return null;
        var from = Baby.Position;
        var next = target.Transform.Position;
        if (NavMesh.CalculatePath(from, next, NavMesh.AllAreas, path))
            next = path.Corners.Skip(1).FirstOrDefault(c => Flat(c - from).Length() > 0.3f, next);
        var way = Flat(next - from);
        return Wrap(MathF.Atan2(way.X, way.Z) * 180f / MathF.PI - Movement.directionRotation.Y);
    }

    void MouseLook(float pixels)
    {
        if (!looking)
        {
            padAt = PadAnchor;
            Run.Input.Press(padAt, 0);
            looking = true;
            lookWith = 0;
            return;
        }
        if (MathF.Abs(padAt.X + pixels - PadAnchor.X) > padTravel)
        {
            Run.Input.Release(0);
            looking = false;
            return;
        }
        padAt += new Vector2(pixels, 0f);
        Run.Input.MoveTo(padAt, 0);
    }

    /// <summary>Plays the bot until the play is over or <paramref name="seconds"/> have passed.</summary>
    public void PlayBot(double seconds)
    {
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames && Game.state == BHAS_State.INGAME; i++) StepBot();
        Release();
    }

    /// <summary>Holds the joystick towards <paramref name="stick"/> (x right, y forward of the view); zero rests the finger.</summary>
    public void Crawl(Vector2 stick)
    {
        // The ring settles where the finger goes down; a pull in the same frame would move that place instead.
        if (!crawling)
        {
            Run.Input.Press(JoystickAnchor);
            crawling = true;
            return;
        }
        Run.Input.MoveTo(JoystickAnchor + stick * joystickReach);
    }

    /// <summary>Drags the look pad by <paramref name="pixels"/> along x this frame, lifting the finger when it nears the pad's edge.</summary>
    public void Look(float pixels)
    {
        if (looking && MathF.Abs(padAt.X + pixels - PadAnchor.X) > padTravel)
        {
            Run.Input.Release(lookFinger);
            looking = false;
            return;
        }
        if (!looking)
        {
            padAt = PadAnchor;
            Run.Input.Press(padAt, lookFinger);
            looking = true;
            lookWith = lookFinger;
            return;
        }
        padAt += new Vector2(pixels, 0f);
        Run.Input.MoveTo(padAt, lookFinger);
    }

    public void Release()
    {
        if (crawling) Run.Input.Release();
        if (looking) Run.Input.Release(lookWith);
        crawling = looking = false;
    }

    static float Wrap(float degrees)
    {
        var a = (degrees % 360f + 540f) % 360f - 180f;
        return a;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public void Dispose() => Hub.Dispose();
}
