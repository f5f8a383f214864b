using Engine;

/// <summary>A boxing glove on a spring: punches out and pulls back for ever, each stroke after its own delay.</summary>
public sealed class ObjectBoxing : Behaviour
{
    const float stretchedSpring = 1f, compressedSpring = 0.1f;
    const float punchedGloveX = -0.076f, restGloveX = 0.056f;

    public Transform? spring;
    public Transform? boxing;

    /// <summary>Seconds of one stroke.</summary>
    public float speed = 0.1f;

    /// <summary>Seconds of rest before each stroke.</summary>
    public float delay = 1f;

    protected override void Start() => Punch();

    void Punch() => Stroke(stretchedSpring, punchedGloveX, Return);

    void Return() => Stroke(compressedSpring, restGloveX, Punch);

    // The spring's tween leads: whether it completes or is killed, the other stroke follows.
    void Stroke(float springX, float gloveX, Action next)
    {
        if (spring == null || !GameObject.IsAlive()) return;
        spring.ScaleXTo(springX, speed).SetDelay(delay).SetEase(Ease.Linear).OnKill(() =>
        {
            if (this.IsAlive()) next();
        });
        boxing?.MoveLocalXTo(gloveX, speed).SetDelay(delay).SetEase(Ease.Linear);
    }
}
