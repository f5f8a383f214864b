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

    protected override void Start()
    {
        if (ID != 0) Retract(); else Punch();
    }

    void Punch() => Stroke(punchedX, Retract);

    void Retract() => Stroke(retractedX, Punch);

    // A finished tween is killed too: either way the other stroke follows.
    void Stroke(float x, Action next)
    {
        if (!GameObject.IsAlive()) return;
        Transform.ScaleXTo(x, time).SetEase(ease).OnKill(() =>
        {
            if (this.IsAlive()) next();
        });
    }
}
