using Engine;

namespace HG;

/// <summary>The base of a hunter-game character: its animated body, its controller and whether an attack is running.</summary>
public abstract class HGController : Behaviour, IDamage
{
    public HGCharacter? character;
    public CharacterController? characterController;
    public bool isInteracting;
    public bool isActive;

    public virtual void TakeDamage(DamageInfo info) => OnTakeDamage(info);

    public abstract void Initialize();

    public abstract void OnTakeDamage(DamageInfo info);
}
