using Engine;
using Escape;
using Game.Tests.Ads.Facade;
using Game.Tests.Hub;

namespace Game.Tests.Stages.StealthEscape;

/// <summary>
/// The stealth escape launched from its tile in the headless hub at a stored level, and a bot's finger on the
/// floating joystick that walks a list of waypoints like a careful player: it holds still where its next step would
/// come into a guard's sight, and when a guard takes aim anyway it runs at that guard to knock it out.
/// </summary>
sealed class EscapeRig : IDisposable
{
    // Inside the ring (150 canvas units at half scale), so that the ring never follows the finger away from its anchor.
    const float fingerReach = 60f;
    const float rangeMargin = 1.2f;
    const float angleMargin = 14f;
    const float lookAhead = 0.35f;

    /// <summary>How near the bot lets a trap come: a still one, and a moving one (which may come on while it passes).</summary>
    const float stillTrapMargin = 0.6f;
    const float movingTrapMargin = 1.8f;

    public readonly HubRig Hub;
    bool holding;
    Vector2 anchor;

    EscapeRig(HubRig hub) => Hub = hub;

    public static EscapeRig Launch(int level = 1, Action<FacadeRig>? prefs = null, int seed = 1) => new(StageLaunch.Launch(StealthEscapeTemplate.StageId, StealthEscapeTemplate.Template, r =>
    {
        Rng.InitState(seed);
        r.Pref(MapController.LevelKey, level);
        prefs?.Invoke(r);
    }));

    public HeadlessRunner Run => Hub.Run;
    public MapController Maps => MapController.Instance ?? throw new InvalidOperationException("no stealth escape");
    public PlayerController Player => Maps.player!;
    public UIController Ui => Maps.uiControl!;
    public Enemy[] Guards => Maps.enemies;

    // Low in the middle: on the joystick's area, clear of the clock, the level text and the retry button.
    static Vector2 FingerPoint => new(Screen.Width * 0.5f, Screen.Height * 0.3f);

    /// <summary>Puts the finger down on the joystick (the first tap, which starts the clock) without moving.</summary>
    public void Press()
    {
        if (holding) return;
        anchor = FingerPoint;
        Run.Input.Press(anchor);
        // The ring settles where the finger went down; a pull in the same frame would move that place instead.
        Run.Step();
        holding = true;
    }

    public void Release()
    {
        if (!holding) return;
        Run.Input.Release();
        holding = false;
    }

    /// <summary>Holds the joystick towards <paramref name="direction"/> (x along world x, y along world z); zero stands still.</summary>
    public void Steer(Vector2 direction)
    {
        Press();
        Run.Input.MoveTo(anchor + (direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction) * fingerReach));
    }

    /// <summary>Puts the player down at <paramref name="at"/>; its trap sensor is off for the jump, so it does not sweep the traps on the way.</summary>
    public void Teleport(Vector3 at)
    {
        var sensor = Player.GetComponentInChildren<CheckTrap>()!.GetComponent<Collider>()!;
        sensor.Enabled = false;
        Player.Transform.Position = at;
        Run.Step();
        sensor.Enabled = true;
    }

    /// <summary>Whether a guard standing as it does now would see <paramref name="point"/>, with a margin on its range and cone.</summary>
    public bool WouldBeSeen(Vector3 point)
    {
        foreach (var g in Guards)
        {
            if (g.isDie || !g.GameObject.ActiveInHierarchy) continue;
            var from = g.Transform.Position;
            var gap = Vector3.Distance(from, point);
            if (gap >= g.maxDistance + rangeMargin) continue;
            var bearing = MathF.Atan2(point.X - from.X, point.Z - from.Z) * Mathf.Rad2Deg;
            if (bearing < 0f) bearing += 360f;
            if (!Enemy.InCone(g.Transform.EulerAngles.Y, g.angleView + angleMargin, bearing)) continue;
            if (gap > 0.01f && Physics.Raycast(from + Vector3.UnitY, (point - from) / gap, gap, g.wallLayer)) continue;
            return true;
        }
        return false;
    }

    /// <summary>Whether <paramref name="point"/> lies near a trap's hurting part; a moving trap is given a wider berth.</summary>
    public bool NearTrap(Vector3 point)
    {
        foreach (var c in Maps.currentMap!.GetComponentsInChildren<Collider>())
        {
            if (!c.GameObject.CompareTag(CheckTrap.TrapTag) || !c.IsActiveAndEnabled) continue;
            var moving = c.GetComponentInParent<TrapMovement>() != null || c.GetComponentInParent<RotateTrap>() != null;
            var closest = c.ClosestPointOnBounds(point with { Y = c.Bounds.Center.Y });
            if (new Vector2(closest.X - point.X, closest.Z - point.Z).Length() < (moving ? movingTrapMargin : stillTrapMargin)) return true;
        }
        return false;
    }

    /// <summary>One frame of the bot towards <paramref name="target"/>; a careless one never waits and never charges.</summary>
    public void CarefulStep(Vector3 target, bool careful = true)
    {
        var here = Player.Transform.Position;
        var aiming = careful ? Guards.FirstOrDefault(g => g.isDetected && !g.isDie) : null;
        var goal = aiming != null ? aiming.Transform.Position : target;
        var way = new Vector2(goal.X - here.X, goal.Z - here.Z);
        if (way.Length() < 0.15f)
        {
            Steer(Vector2.Zero);
            Run.Step();
            return;
        }
        var next = here + new Vector3(way.X, 0f, way.Y) / way.Length() * lookAhead;
        // Already beside a trap the bot goes on rather than wait for it.
        var wait = careful && aiming == null && (WouldBeSeen(next) || (NearTrap(next) && !NearTrap(here)));
        Steer(wait ? Vector2.Zero : way);
        Run.Step();
    }

    /// <summary>Walks the waypoints; false when the play ended or time ran out before the last was reached.</summary>
    public bool Walk(IEnumerable<Vector3> waypoints, double seconds = 60, bool careful = true)
    {
        var frames = (int)(seconds * 60);
        foreach (var point in waypoints)
        {
            while (Flat(Player.Transform.Position - point) > 0.3f)
            {
                if (Player.isDead || Player.isWin) return Player.isWin;
                if (frames-- <= 0) return false;
                CarefulStep(point, careful);
            }
        }
        return true;
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    public void Dispose() => Hub.Dispose();
}
