using Engine;

/// <summary>The base of every fighter: its core, its animator driver, its numbers and whether it fights.</summary>
public abstract class Controller : Behaviour
{
    public QVT.Core? core;
    public QVT.AnimatorHandle? animatorHandle;
    public CharacterStats stats = new();
    public bool isInteracting;
    public bool isStunning;
    public bool isInvincible;
    public bool isActive;
    public int lifeCount = 1;

    public abstract void Initialize();

    public abstract void Active();

    public abstract void OnTakeDamage(DamageInfo info);

    public virtual void Die(bool deactiveCharacter)
    {
        isActive = false;
        lifeCount--;
        if (deactiveCharacter) animatorHandle?.DeactiveCharacter();
    }
}
