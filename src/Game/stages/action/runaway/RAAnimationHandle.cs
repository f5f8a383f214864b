using Engine;

namespace RA;

/// <summary>The animation glue of a runner or a monster model: cross-fades between its named states.</summary>
public sealed class RAAnimationHandle : Behaviour
{
    public Animator? animator;

    public void Initialize() => animator ??= GetComponent<Animator>();

    public void PlayAnimation(string stateName, float normalizeTime) => animator?.CrossFadeInFixedTime(stateName, normalizeTime);
}
