using Engine;

namespace QVT;

/// <summary>Drives a fighter's animator; its object is the fighter's visible body.</summary>
public abstract class AnimatorHandle : Behaviour
{
    public Animator? animator { get; protected set; }
    public Controller? controller;

    public virtual void Initialize(Controller controller)
    {
        animator = GetComponent<Animator>();
        this.controller = controller;
    }

    /// <summary>Binds the animator of the body again, as after its object was rebuilt.</summary>
    public virtual void ResetAnimator() => animator = GetComponent<Animator>();

    public void PlayAnimation(string stateName, float normalizedTransitionDuration, int layer, bool isInteracting)
    {
        animator?.CrossFade(stateName, normalizedTransitionDuration, layer);
        animator?.SetBool("IsInteracting", isInteracting);
    }

    public void SetFloat(string parameter, float value) => animator?.SetFloat(parameter, value);

    public void SetBool(string parameter, bool status) => animator?.SetBool(parameter, status);

    /// <summary>Hides the body of a fighter that fell.</summary>
    public virtual void DeactiveCharacter() => GameObject.SetActive(false);
}
