using Engine;

namespace AX;

/// <summary>Holds a character's animator and sets its parameters.</summary>
public class AnimatorHandle : Behaviour
{
    public Animator? animator;

    public virtual void Initialize() => animator ??= GetComponent<Animator>();

    public void SetFloat(string name, float value) => animator?.SetFloat(name, value);

    public void SetBool(string name, bool value) => animator?.SetBool(name, value);
}
