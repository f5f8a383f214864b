namespace QVT;

/// <summary>
/// The fighters' animator driver: an attack plays the weapon's next move, and the move's hit frame calls
/// <see cref="TriggerSkill"/> by an animation event, so the weapon strikes at that moment.
/// </summary>
public class AIAnimator : AnimatorHandle
{
    public Weapon? currentWeapon;
    public Controller? target;
    public int indexSkill;

    public virtual void PlayAttackAnimation()
    {
        if (currentWeapon == null || currentWeapon.moveSets.Length == 0) return;
        PlayAnimation(currentWeapon.moveSets[indexSkill].animationName, 0.1f, 0, false);
        indexSkill = (indexSkill + 1) % currentWeapon.moveSets.Length;
    }

    public void TriggerSkill()
    {
        if (controller != null) currentWeapon?.TriggerSkill(controller, target);
        target = null;
    }
}
