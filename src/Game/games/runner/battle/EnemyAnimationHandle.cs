using Engine;

namespace Orvan;

/// <summary>
/// Plays an enemy's animations and deals its melee blows from the clips' events; it sits on the animator's object.
/// Bosses use variants that add their own attack events.
/// </summary>
public class EnemyAnimationHandle : Behaviour
{
    public Animator? animator;
    protected EnemyController? enemyController;
    protected Camera? m_MainCamera;

    public virtual void Init(EnemyController? e)
    {
        if (e == null) Debug.LogError("Null Scripts Anim Handle");
        animator = GetComponent<Animator>();
        enemyController = e;
        m_MainCamera = Camera.Main;
    }

    public virtual void PlayAnimation(string animName, bool isInteracting, float CrossFadeTime)
    {
        if (animator == null) return;
        animator.SetBool(PlayerManager.InteractingFlag, isInteracting);
        animator.CrossFadeInFixedTime(animName, CrossFadeTime);
    }

    /// <summary>A hit frame: the player takes the blow when within the enemy's reach.</summary>
    public virtual void DealDamage()
    {
        if (enemyController is not { target: { } player } e) return;
        if (Vector3.Distance(e.Transform.Position, player.Transform.Position) <= e.dealDamageRange) player.TakeDamage(e.damage, Vector3.Zero);
    }

    /// <summary>The player hub, when the enemy has one.</summary>
    protected PlayerManager? Player => enemyController?.target;

    /// <summary>The boss's scaled damage.</summary>
    protected float Damage => enemyController?.damage ?? 0f;
}
