using Engine;

namespace Orvan;

/// <summary>Up in the sky where a flight tops out: the player comes back down to the road.</summary>
public sealed class EndFly : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(PlayerManager.PlayerTag)) PlayerJumping.Instance?.EndSpringBoard();
    }
}
