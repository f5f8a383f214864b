/*
 * Resolves a strike at once: it plays the first move's sound, spawns the current step's pooled
 * effect, advances the step and damages the target, if any.
 */
using Engine;

namespace QVT;

/// <summary>A close weapon: each strike shows the next step's effect and deals the fighter's damage split over the steps.</summary>
public sealed class Melee : Weapon
{
    const float effectSeconds = 2f;

    public Template[] fxSkills = [];
    public Transform[] tfSpawns = [];
    public int indexCombo;

    public override void TriggerSkill(Controller controller, Controller? target)
    {
        // Damage 30 over 3 effects deals 10 a strike; with no effects the divisor is 1.
        var steps = Math.Max(1, fxSkills.Length);
        if (moveSets.Length > 0) GameManager.Instance?.audioTolvexMerge?.PlayOneShot(moveSets[0].activeSound, 1f, 0f);
        // A step without a spawn point shows nothing but still counts and deals damage.
        if (indexCombo < fxSkills.Length && indexCombo < tfSpawns.Length)
        {
            var at = tfSpawns[indexCombo];
            var effects = Effects;
            var effect = effects.Spawn(fxSkills[indexCombo], at.Position, at.WorldRotation);
            effect.Transform.LocalScale = at.LocalScale;
            effects.Despawn(effect, effectSeconds);
        }
        indexCombo = fxSkills.Length == 0 ? 0 : (indexCombo + 1) % fxSkills.Length;
        target?.OnTakeDamage(new DamageInfo(controller.stats.damage / steps));
    }
}
