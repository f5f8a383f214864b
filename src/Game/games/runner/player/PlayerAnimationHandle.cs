using Engine;

namespace Orvan;

/// <summary>The bridge between the player's components and the animator of the shown character.</summary>
public sealed class PlayerAnimationHandle : Behaviour
{
    public Animator? animator;
    public PlayerManager? playerManager;

    public void Init(PlayerManager manager) => playerManager = manager;

    /// <summary>Cuts to the state at once; an action (<paramref name="isInteracting"/>) marks the character busy until the animator clears the flag.</summary>
    public void PlayAnimation(string animationName, bool isInteracting)
    {
        if (animator == null) return;
        animator.CrossFade(animationName, 0f);
        animator.SetBool(PlayerManager.InteractingFlag, isInteracting);
    }
}
