using Engine;

/// <summary>A boxing glove on a spring that its button fires: its own animator plays the punch.</summary>
public sealed class Obstacle_Boxing : Obstacle_Trigger_Interface
{
    public override void ChangeTrapStatus() => GetComponent<Animator>()?.Play("Obs_BoxingHit");
}
