using Engine;

namespace AX;

/// <summary>
/// What leads the player through the dark house: a marker on the way to the key until it is in hand, then on the way
/// to the exit (the next doorway of the walk there, the goal itself once it is in a straight line), and the
/// warning of the killer: a growl, a line to read and a marker where he will show up, some seconds before he does
/// (at the waypoint nearest the player beyond his reach), then a line and the marker on him while he chases, with
/// the view reddening as his attack counts down.
/// </summary>
public sealed class HorrorGuide : Behaviour
{
    public const string KeyLabel = "KEY", ExitLabel = "EXIT";
    public const string ComingLine = "HE'S COMING... HIDE, OR RUN WITH HIM BEHIND YOU!";
    public const string HereLine = "HE'S HERE! KEEP HIM BEHIND YOU!";

    public BabyKiller? manager;
    public ScreenMarker? objective, killer;
    public Text? objectiveLabel;
    public GameObject? warning;
    public Text? warningText;
    public Image? danger;
    public AudioClip? sting;

    /// <summary>What blocks the sight of the next corner of the walk: walls, furniture, shut doors.</summary>
    public int wallLayers = Physics.DefaultRaycastLayers;

    /// <summary>Seconds of warning before the killer shows up, and seconds its second line stays up once he has.</summary>
    public float warnAhead = 4f, hereSeconds = 3f;

    /// <summary>Height above the floor the markers point at (metres); a corner of the walk is marked at the eyes' height, so a near one stays mid-screen.</summary>
    public float markHeight = 1.2f, cornerHeight = 1.55f;

    /// <summary>Seconds between two plans of the walk to the goal, and how near a corner of it counts as reached (metres).</summary>
    public float replanSeconds = 0.25f, cornerReached = 0.6f;

    /// <summary>
    /// Metres within which a goal in plain sight is marked itself: the key lies on furniture, off the walkable area, so
    /// the walk's last corners go round the table, and the marker would stand beside the key the player is looking at.
    /// </summary>
    public float goalSightMetres = 3f;

    readonly NavMeshPath path = new();
    readonly Vector3[] corners = new Vector3[32];
    int cornerCount;
    float replanLeft;
    Vector3 plannedGoal;

    NumberText objectiveText;
    State? lastState;
    float hereLeft;
    bool warned;

    static readonly Func<int, string> format = v => (v % 2 == 1 ? ExitLabel : KeyLabel) + "  " + v / 2 + " m";

    protected override void LateUpdate()
    {
        var playing = manager != null && manager.gameState == GameState.Play;
        var player = manager?.playerManager;
        var agent = manager?.agent;
        var chasing = playing && agent != null && agent.currentState != null && agent.currentState == agent.chaseState;
        var coming = playing && agent?.idleState is { } idle && agent.currentState == idle && idle.idleTimer <= warnAhead;
        if (coming && !warned) manager!.audioManager?.PlayOneShot(sting, 1f, 0f);
        // A killer that comes from his patrol gets no early warning: the growl comes as he starts to chase.
        if (chasing && lastState != agent!.currentState && !warned) manager!.audioManager?.PlayOneShot(sting, 1f, 0f);
        if (chasing && lastState != agent!.currentState) hereLeft = hereSeconds;
        warned = coming || (warned && chasing);
        lastState = playing ? agent?.currentState : null;
        hereLeft = chasing ? hereLeft - Time.DeltaTime : 0f;
        warning?.SetActive(coming || hereLeft > 0f);
        if (warningText != null && (coming || hereLeft > 0f)) warningText.Value = coming ? ComingLine : HereLine;
        // While he is coming the marker already stands where he will show up, so the player can turn away in time.
        var threat = chasing ? agent!.Transform.Position : coming ? agent!.idleState!.ShowUpPoint() : (Vector3?)null;
        if (killer != null) killer.target = threat is { } at ? at + new Vector3(0f, markHeight + 0.6f, 0f) : null;
        // Off, not clear, while there is no danger: a full-screen image costs its fill even when it draws nothing.
        danger?.GameObject.SetActive(chasing);
        if (danger != null && chasing) danger.Color = new Color(1f, 1f, 1f, Danger(agent!.chaseState!));

        var goal = playing && player != null ? Goal(player) : null;
        if (goal is not { } g || player == null)
        {
            if (objective != null) objective.target = null;
            return;
        }
        var from = player.Transform.Position;
        Plan(from, g.Point);
        var (next, metres) = NextCorner(from, g.Point);
        if (InSight(player, g.Point)) next = g.Point;
        if (objective != null) objective.target = next;
        objectiveText.Show(objectiveLabel, (int)MathF.Round(metres) * 2 + (g.Exit ? 1 : 0), format);
    }

    // The house's walkable area leads through its doorways; planned a few times a second, and at once for a new goal.
    void Plan(Vector3 from, Vector3 goal)
    {
        replanLeft -= Time.DeltaTime;
        if (replanLeft > 0f && Vector3.DistanceSquared(goal, plannedGoal) < 0.01f) return;
        replanLeft = replanSeconds;
        plannedGoal = goal;
        cornerCount = NavMesh.CalculatePath(Flat(from), Flat(goal), NavMesh.AllAreas, path) ? path.GetCornersNonAlloc(corners) : 0;
    }

    /// <summary>The first corner of the walk not yet reached (the goal once none is left), and the walk's length from here.</summary>
    (Vector3 Point, float Metres) NextCorner(Vector3 from, Vector3 goal)
    {
        var at = Flat(from);
        for (var i = 1; i < cornerCount - 1; i++)
        {
            if (Vector3.Distance(Flat(corners[i]), at) < cornerReached || Passed(from, i)) continue;
            var metres = Vector3.Distance(at, Flat(corners[i]));
            for (var k = i; k < cornerCount - 1; k++) metres += Vector3.Distance(Flat(corners[k]), Flat(corners[k + 1]));
            return (new Vector3(corners[i].X, cornerHeight, corners[i].Z), metres);
        }
        return (goal, Vector3.Distance(at, Flat(goal)));
    }

    // The walk's start snaps to the walkable area, which may put a corner just behind a player already past it:
    // passed is beyond the corner towards the next one, with that one in plain sight.
    bool Passed(Vector3 from, int i)
    {
        var corner = Flat(corners[i]);
        var next = Flat(corners[i + 1]);
        if (Vector3.Dot(Flat(from) - corner, next - corner) <= 0f) return false;
        var eye = new Vector3(from.X, cornerHeight, from.Z);
        var to = new Vector3(next.X, cornerHeight, next.Z) - eye;
        return !Physics.Raycast(eye, Vector3.Normalize(to), out _, to.Length(), wallLayers);
    }

    bool InSight(PlayerManager player, Vector3 goal)
    {
        var eye = player.cameraObj != null ? player.cameraObj.Position : player.Transform.Position + new Vector3(0f, cornerHeight, 0f);
        var to = goal - eye;
        var length = to.Length();
        // Short of the goal itself, which may stand on or in what the ray would hit.
        return length <= goalSightMetres && (length < 0.3f || !Physics.Raycast(eye, to / length, out _, length - 0.2f, wallLayers));
    }

    // A faint red edge from the moment he chases, full as his attack count runs out.
    static float Danger(ChaseState chase) => 0.25f + 0.75f * Math.Clamp(1f - chase.attackTimer / ChaseState.AttackSeconds, 0f, 1f);

    (Vector3 Point, bool Exit)? Goal(PlayerManager player)
    {
        var level = manager!.levelSC;
        var key = level?.mainKey;
        if (key == null) return null;
        if (player.currentItemHold != key) return (key.Transform.Position, false);
        var exit = level!.interactObjects.OfType<VictoryDoor>().FirstOrDefault();
        if (exit == null) return null;
        // The middle of the door's leaf, not its hinge at the wall, so a player aiming at the marker aims at the door.
        var at = exit.door?.GetComponentInChildren<Collider>() is { } leaf ? leaf.Bounds.Center : exit.Transform.Position;
        return (new Vector3(at.X, markHeight, at.Z), true);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
