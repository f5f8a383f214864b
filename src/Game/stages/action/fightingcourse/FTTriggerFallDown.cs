using Engine;

namespace FT;

/// <summary>The empty space under a gap: the runner who drops into it falls out of sight and the run is lost.</summary>
public sealed class FTTriggerFallDown : Behaviour
{
    public const float LoseDelay = 1.6f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<FTPlayer>() is not { isDead: false } player) return;
        player.DieOfTrap(LoseDelay, LoseReasons.Fell);
        player.animatorHandle?.PlayAnimation("DeathFall", 0f, 1, true);
        player.Transform.MoveYTo(FTPlayerJumping.FallY, 1.5f).SetEase(Ease.Linear);
    }
}
