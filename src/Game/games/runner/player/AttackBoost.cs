using Engine;

namespace Orvan;

/// <summary>A pickup that makes the player's attacks play faster.</summary>
public sealed class AttackBoost : Behaviour
{
    /// <summary>The attack animation speed it grants.</summary>
    public float speedBoost = 1f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerManager>() is not { } player) return;
        AudioManager.Instance?.PlayOneShot("PickupItems", 1f);
        player.levelUpFx?.Play();
        player.playerAnimationHandle?.animator?.SetFloat(PlayerAnimationHandle.SpeedAttackFloat, speedBoost);
        Destroy(GameObject);
    }
}
