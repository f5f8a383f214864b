using Engine;

namespace IG;

/// <summary>A character's animator, found on its object or below it.</summary>
public sealed class IGAnimator : Behaviour
{
    public Animator? animator;

    public void Initialize() => animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>(true);

    public void PlayAnimation(string stateName, float transitionTime) => animator?.CrossFadeInFixedTime(stateName, transitionTime);

    public void SetSpeed(float value) => animator?.SetFloat("speed", value);
}
