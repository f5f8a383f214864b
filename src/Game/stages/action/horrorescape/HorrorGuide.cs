using Engine;

namespace AX;

/// <summary>
/// What leads the player through the dark house: a marker on the key until it is in hand, then on the exit, and the
/// warning of the killer: a growl and a line to read some seconds before he shows up (he comes at the waypoint
/// nearest the player, close enough to strike within a second), then a line and a marker on him while he chases,
/// with the view reddening as his attack counts down.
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

    /// <summary>Seconds of warning before the killer shows up, and seconds its second line stays up once he has.</summary>
    public float warnAhead = 4f, hereSeconds = 3f;

    /// <summary>Height above the floor the markers point at (metres).</summary>
    public float markHeight = 1.2f;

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
        if (killer != null) killer.target = chasing ? agent!.Transform.Position + new Vector3(0f, markHeight + 0.6f, 0f) : null;
        // Off, not clear, while there is no danger: a full-screen image costs its fill even when it draws nothing.
        danger?.GameObject.SetActive(chasing);
        if (danger != null && chasing) danger.Color = new Color(1f, 1f, 1f, Danger(agent!.chaseState!));

        var goal = playing && player != null ? Goal(player) : null;
        if (objective != null) objective.target = goal?.Point;
        if (goal is { } g && player != null)
        {
            var metres = (int)MathF.Round(Vector3.Distance(Flat(g.Point), Flat(player.Transform.Position)));
            objectiveText.Show(objectiveLabel, metres * 2 + (g.Exit ? 1 : 0), format);
        }
    }

    // A faint red edge from the moment he chases, full as his attack count runs out.
    static float Danger(ChaseState chase) => 0.25f + 0.75f * Math.Clamp(1f - chase.attackTimer / ChaseState.AttackSeconds, 0f, 1f);

    (Vector3 Point, bool Exit)? Goal(PlayerManager player)
    {
        var level = manager!.levelSC;
        var key = level?.mainKey;
        if (key == null) return null;
        if (player.currentItemHold != key) return (key.Transform.Position + new Vector3(0f, 0.3f, 0f), false);
        var exit = level!.interactObjects.OfType<VictoryDoor>().FirstOrDefault();
        return exit == null ? null : (exit.Transform.Position + new Vector3(0f, markHeight, 0f), true);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
