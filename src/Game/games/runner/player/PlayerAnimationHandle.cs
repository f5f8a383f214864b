using Engine;

namespace Orvan;

/// <summary>
/// The bridge between the player's components and the animator of the shown character. It sits on the animator's
/// object, so the clips' events (blows, footsteps, combo windows) reach it.
/// </summary>
public sealed class PlayerAnimationHandle : Behaviour
{
    public const string SpeedAttackFloat = "speedAttack";
    const string comboFlag = "candoCombo";
    const float shotHeight = 3.25f;
    const float footStepVolume = 0.25f;

    public Animator? animator;
    public PlayerManager? playerManager;

    public void Init(PlayerManager manager)
    {
        playerManager = manager;
        animator?.SetFloat(SpeedAttackFloat, 1f);
    }

    /// <summary>Cuts to the state at once; an action (<paramref name="isInteracting"/>) marks the character busy until the animator clears the flag.</summary>
    public void PlayAnimation(string animationName, bool isInteracting)
    {
        if (animator == null) return;
        animator.CrossFade(animationName, 0f);
        animator.SetBool(PlayerManager.InteractingFlag, isInteracting);
    }

    /// <summary>A hit frame: every enemy within reach takes the blow, or a mixed weapon shoots at or strikes its target.</summary>
    public void SendDamage()
    {
        if (playerManager?.currentWeapon is not { } weapon) return;
        AudioManager.Instance?.PlayOneShotByClip(weapon.attackSound, 1f);
        var player = playerManager.Transform.Position;
        var hits = Physics.OverlapSphere(player, weapon.attackRange, 1 << BattleLayers.Enemy);
        if (weapon.weaponType == WeaponType.Both)
        {
            if (weapon is WeaponShoot shoot && playerManager.playerCombatController?.target is { } target)
            {
                var root = playerManager.root ?? Transform;
                shoot.Attack(Vector3.Distance(player, target.Position), root.Position + new Vector3(0f, shotHeight, 0f), root.Forward,
                    PlayerCombatController.AttackValue, BattleLayers.PlayerBullet);
            }
            return;
        }
        foreach (var c in hits) c.GameObject.GetComponent<IDamage>()?.TakeDamage(PlayerCombatController.AttackValue, c.Transform.Position);
    }

    public void UnequipWeapon() => playerManager?.Unequip();

    public void FootStep() => AudioManager.Instance?.PlayOneShot("FootStep" + Rng.Range(1, 5), footStepVolume);

    public void ActiveCombo() => animator?.SetBool(comboFlag, true);

    public void DeactiveCombo() => animator?.SetBool(comboFlag, false);
}
