using CrossRoad;
using Engine;
using Game.Tests.Hub;

namespace Game.Tests.Stages.CrossRoad;

/// <summary>
/// A careful player of the timed road: walks while the road ahead is clear and waits before a shuttle's or a glove's
/// row until it will stay clear for the whole crossing, predicting each obstacle from what it shows now.
/// </summary>
sealed class RoadBot(HubRig hub)
{
    const float margin = 0.15f;
    const float step = 1f / 60f;
    const float playerHalf = 0.3f;
    const float centreX = (TimedRoadTemplate.RoadLeft + TimedRoadTemplate.RoadRight) / 2f;
    readonly Dictionary<Boxing, float> lastScale = new();
    bool held;

    static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>Plays until the play ends or <paramref name="seconds"/> pass.</summary>
    public void Play(float seconds)
    {
        var player = PlayerController.Instance!;
        for (var frame = 0; frame < seconds * 60f && player.playerDie; frame++)
        {
            var hold = player.allowMove && Clear(player);
            if (hold != held)
            {
                if (hold) hub.Run.Input.Press(Middle); else hub.Run.Input.Release();
                held = hold;
            }
            foreach (var glove in Gloves()) lastScale[glove] = MathF.Abs(glove.Transform.LocalScale.X);
            hub.Run.Step();
        }
        if (held) hub.Run.Input.Release();
        held = false;
    }

    static IEnumerable<Boxing> Gloves() => GameManage.Instance!.GameObject.GetComponentsInChildren<Boxing>();

    bool Clear(PlayerController player)
    {
        var z = player.Transform.Position.Z;
        foreach (var shuttle in GameManage.Instance!.GameObject.GetComponentsInChildren<ObsMove>())
            if (!RowClear(z, shuttle.Transform.Position.Z, TimedRoadTemplate.ShuttleSize.Z / 2f, player.speed, t => ShuttleHits(shuttle, t))) return false;
        foreach (var glove in Gloves())
            if (!RowClear(z, glove.Transform.Position.Z, 0.45f, player.speed, t => GloveHits(glove, t))) return false;
        return true;
    }

    /// <summary>
    /// Whether walking on is safe for a row: a row behind or far ahead is, one already entered is (turning back is no
    /// choice), and one about to be entered is when its obstacle misses the player for the whole crossing.
    /// </summary>
    static bool RowClear(float playerZ, float rowZ, float halfDepth, float speed, Func<float, bool> hitsAt)
    {
        var band = halfDepth + playerHalf + margin;
        var entry = rowZ - band;
        var exit = rowZ + band;
        if (playerZ >= entry || playerZ + speed * step * 2f < entry) return true;
        var crossing = (exit - playerZ) / speed + 0.1f;
        for (var t = 0f; t <= crossing; t += step)
            if (hitsAt(t)) return false;
        return true;
    }

    static bool ShuttleHits(ObsMove shuttle, float seconds)
    {
        var half = TimedRoadTemplate.ShuttleSize.X / 2f;
        var x = shuttle.Transform.Position.X;
        var v = shuttle.rb!.Velocity.X;
        for (var t = 0f; t < seconds; t += step)
        {
            x += v * step;
            if (x - half <= TimedRoadTemplate.RoadLeft) v = MathF.Abs(v);
            if (x + half >= TimedRoadTemplate.RoadRight) v = -MathF.Abs(v);
        }
        return MathF.Abs(x - centreX) < half + playerHalf + margin;
    }

    bool GloveHits(Boxing glove, float seconds)
    {
        var now = MathF.Abs(glove.Transform.LocalScale.X) / 5f;
        var punching = lastScale.TryGetValue(glove, out var before) ? now * 5f >= before : glove.ID == 0;
        // Where in its stroke the glove stands, from how far it reaches and which way it goes.
        var progress = InvertEase(glove.ease, punching ? now : 1f - now) * glove.time;
        var t = progress + seconds;
        while (t > glove.time)
        {
            t -= glove.time;
            punching = !punching;
        }
        var eased = EaseFunctions.Evaluate(glove.ease, t / glove.time);
        var reach = (punching ? eased : 1f - eased) * 5f * (TimedRoadTemplate.ArmLength + TimedRoadTemplate.FistDepth);
        return reach > TimedRoadTemplate.RoadRight - centreX - playerHalf - margin;
    }

    static float InvertEase(Ease ease, float value)
    {
        float lo = 0f, hi = 1f;
        for (var i = 0; i < 30; i++)
        {
            var mid = (lo + hi) / 2f;
            if (EaseFunctions.Evaluate(ease, mid) < value) lo = mid; else hi = mid;
        }
        return lo;
    }
}
