using Engine;

namespace BK;

/// <summary>The glue between a fighter and its model's animator: plays states by name and hands the throw clips' release to the fighter.</summary>
public sealed class BKAnimationHandle : Behaviour
{
    public const string InteractingParameter = "isInteracting";

    public BKCharacter? character;
    public Animator? animator;

    public void Initialize(BKCharacter owner)
    {
        GameObject.SetActive(true);
        character = owner;
        animator = GetComponent<Animator>();
    }

    /// <summary>Cross-fades to the state (the fade a fraction of the state playing) and marks the fighter busy or free.</summary>
    public void PlayAnimation(string stateName, float crossFade, bool isInteracting)
    {
        if (animator == null) return;
        animator.CrossFade(stateName, crossFade);
        animator.SetBool(InteractingParameter, isInteracting);
    }

    /// <summary>The release moment of a throw or a shot, called by the clip.</summary>
    public void ThrowKnife() => character?.ThrowKnife();
}
