using Engine;

/// <summary>A ball that swells and shrinks in place with a springy overshoot.</summary>
public sealed class Obstacle3_ImmobileSphere : Behaviour
{
    const float grown = 1.5f;
    const float shrunk = 0.6f;

    protected override void Start() => Grow();

    void Grow() => Scale(grown, Shrink);

    void Shrink() => Scale(shrunk, Grow);

    void Scale(float to, Action then) =>
        Transform.ScaleTo(to, Utilities.OBS3_IMMOBILE_SPHERE_SCALING_TIME).SetEase(Ease.InOutElastic).OnComplete(then);
}
