using Engine;

namespace Orvan;

/// <summary>Rope swings over the road: the player swings on one as it runs past.</summary>
public sealed class TriggerJumpSwing : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerManager>() is { } player) player.playerAnimationHandle?.PlayAnimation("Run And Swing", true);
    }
}
