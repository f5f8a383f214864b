using Engine;
using Escape;
using Game.Tests.Hub;
using Game.Tests.Players;
using HFP;

namespace Game.Tests.Stages.StealthEscape;

/// <summary>
/// A careful first-time player of the stealth escape with a thumb on the floating joystick: it walks a way it reads off
/// the map (<paramref name="route"/>), stands still a reaction after it sees that its next steps would go under a
/// guard's drawn light cone or past a trap, walks on a reaction after the way is clear, and runs at a guard it sees
/// aiming (the red "!" over his head) to knock him out before his gauge fills.
/// </summary>
sealed class CarefulSneaker(HubRig hub, int seed, Vector3[] route) : IStagePolicy
{
    // Inside the ring (150 canvas units at half scale), so that the ring never follows the thumb away from where it went down.
    const float thumbReach = 60f;

    /// <summary>How far ahead the player looks along its way: what it walks in a reaction time and a body's width more.</summary>
    const float lookAhead = 1.6f;

    /// <summary>How wide a berth the player gives a cone's edge and a trap.</summary>
    const float coneMargin = 0.5f, trapMargin = 0.8f;

    int next;
    Vector2 anchor;

    public FirstTimePlayer Player { get; } = new(hub.Run, seed);

    static MapController Maps => MapController.Instance!;
    static PlayerController Runner => Maps.player!;

    // Low in the middle: the joystick's area, under the map and clear of the clock and the buttons.
    static Vector2 Thumb => new(Screen.Width * 0.5f, Screen.Height * 0.3f);

    /// <summary>The first press on the joystick starts the play and the clock; the thumb stays down from then on.</summary>
    public void Start()
    {
        next = 0;
        Player.Forget();
        Assert.True(Player.WaitUntil(() => Maps.uiControl!.handTutorial!.ActiveSelf, 10), "the start hint never showed");
        anchor = Player.Aim(Thumb);
        Player.Press(anchor);
        Player.Step();
    }

    public void Step()
    {
        if (Runner.isDead || Runner.isWin)
        {
            Player.Release();
            Player.Step();
            return;
        }
        var here = Runner.Transform.Position;
        var aiming = Maps.enemies.Where(g => !g.isDie && g.alert is { Shown: true } && Player.Sight.Sees(g.GameObject))
            .OrderBy(g => Vector3.Distance(g.Transform.Position, here)).FirstOrDefault();
        var charge = Player.Noticed("a guard aims", aiming != null);
        if (next < route.Length && Flat(route[next] - here).Length() < 0.3f) next++;
        Vector3 goal;
        if (charge && aiming != null) goal = aiming.Transform.Position;
        else if (next < route.Length) goal = route[next];
        else goal = here;
        var way = Flat(goal - here);
        var ahead = way.LengthSquared() > 1e-4f ? here + Vector3.Normalize(way) * MathF.Min(lookAhead, way.Length() + coneMargin) : here;
        var danger = !charge && (UnderCone(ahead) || UnderCone(Vector3.Lerp(here, ahead, 0.5f)) || (NearTrap(ahead) && !NearTrap(here)));
        var hold = Player.Noticed("danger ahead", danger);
        Steer(hold || way.Length() < 0.15f ? Vector2.Zero : new Vector2(way.X, way.Z));
        Player.Step();
    }

    void Steer(Vector2 direction)
    {
        if (!Player.Holding)
        {
            anchor = Player.Aim(Thumb);
            Player.Press(anchor);
            return;
        }
        Player.MoveTo(anchor + (direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction) * thumbReach));
    }

    /// <summary>Whether the point, or any point a margin from it, lies under a light cone the player sees drawn on the floor.</summary>
    bool UnderCone(Vector3 point)
    {
        foreach (var guard in Maps.enemies)
        {
            if (guard.isDie || !guard.GameObject.ActiveInHierarchy || !Player.Sight.Sees(guard.GameObject)) continue;
            var fan = guard.GetComponentInChildren<HFP_FieldOfView>();
            if (fan?.viewMesh == null || fan.viewMeshFilter is not { IsActiveAndEnabled: true } drawn) continue;
            var toWorld = drawn.Transform.LocalToWorld;
            var corners = fan.viewMesh.Vertices.Select(v => Vector3.Transform(v, toWorld)).ToArray();
            var triangles = fan.viewMesh.Triangles;
            for (var t = 0; t + 2 < triangles.Length; t += 3)
            {
                var (a, b, c) = (corners[triangles[t]], corners[triangles[t + 1]], corners[triangles[t + 2]]);
                if (NearTriangle(point, a, b, c, coneMargin)) return true;
            }
        }
        return false;
    }

    /// <summary>Whether the point lies near a trap the player sees.</summary>
    bool NearTrap(Vector3 point)
    {
        foreach (var c in Maps.currentMap!.GetComponentsInChildren<Collider>())
        {
            if (!c.GameObject.CompareTag(CheckTrap.TrapTag) || !c.IsActiveAndEnabled || !Player.Sight.Sees(c.Bounds.Center)) continue;
            var closest = c.ClosestPointOnBounds(point with { Y = c.Bounds.Center.Y });
            if (new Vector2(closest.X - point.X, closest.Z - point.Z).Length() < trapMargin) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the point lies on the floor inside the triangle or within <paramref name="margin"/> of its edges; the
    /// fan's unused triangles, drawn as a single point, cover nothing.
    /// </summary>
    static bool NearTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c, float margin)
    {
        static float Cross(Vector3 o, Vector3 u, Vector3 v) => (u.X - o.X) * (v.Z - o.Z) - (u.Z - o.Z) * (v.X - o.X);
        if (MathF.Abs(Cross(a, b, c)) < 1e-6f) return false;
        var d1 = Cross(a, b, p);
        var d2 = Cross(b, c, p);
        var d3 = Cross(c, a, p);
        var inside = !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
        return inside || ToSegment(p, a, b) < margin || ToSegment(p, b, c) < margin || ToSegment(p, c, a) < margin;
    }

    static float ToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = Flat(b - a);
        var ap = Flat(p - a);
        var t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector3.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f);
        return (ap - ab * t).Length();
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
