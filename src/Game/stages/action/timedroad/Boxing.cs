using Engine;

namespace CrossRoad;

/// <summary>A glove that punches across the road and pulls back, for as long as it exists.</summary>
public sealed class Boxing : Behaviour
{
    const float punchedX = -5f, retractedX = 0f;

    /// <summary>Seconds per stroke.</summary>
    public float time = 1f;

    public Ease ease = Ease.InOutQuad;

    /// <summary>0 starts with the punch, anything else with the retract.</summary>
    public int ID;

    bool punching;
    double strokeStarted;

    protected override void Start()
    {
        if (ID != 0) Retract(); else Punch();
    }

    void Punch() => Stroke(true, Retract);

    void Retract() => Stroke(false, Punch);

    // A finished tween is killed too: either way the other stroke follows.
    void Stroke(bool punch, Action next)
    {
        if (!GameObject.IsAlive()) return;
        punching = punch;
        strokeStarted = Time.Seconds;
        Transform.ScaleXTo(punch ? punchedX : retractedX, time).SetEase(ease).OnKill(() =>
        {
            if (this.IsAlive()) next();
        });
    }

    /// <summary>How far the glove reaches <paramref name="seconds"/> from now: 0 pulled back, 1 the full punch.</summary>
    public float ReachAfter(float seconds)
    {
        if (time <= 0f) return punching ? 1f : 0f;
        var t = (float)(Time.Seconds - strokeStarted) + seconds;
        var punch = punching;
        while (t > time)
        {
            t -= time;
            punch = !punch;
        }
        var eased = EaseFunctions.Evaluate(ease, Math.Clamp(t / time, 0f, 1f));
        return punch ? eased : 1f - eased;
    }
}
