using Engine;

/// <summary>A trap its button springs: its animator plays the trap's state, and the trap's sound follows a moment later.</summary>
public sealed class Obstacle22 : Obstacle_Trigger_Interface
{
    const float soundDelay = 1.1f;

    public Animator? anim;

    public override void ChangeTrapStatus()
    {
        anim?.Play("Obstacle22");
        Invoke(nameof(PlaySound), soundDelay);
    }

    public void PlaySound() => QVT.HubLink.PlaySound("TrapSound");
}
