using Engine;

namespace QVT;

/// <summary>A ranged weapon: each strike fires a projectile that homes in on the target.</summary>
public sealed class Range : Weapon
{
    public Template? projectile;
    public Transform? spawnPos;

    public override void TriggerSkill(Controller controller, Controller? target)
    {
        // A shot with nothing to fly to is not fired.
        if (projectile == null || target == null) return;
        var shot = Effects.Spawn(projectile, spawnPos?.Position ?? Transform.Position, Quaternion.Identity).GetComponent<SimpleProjectile>()!;
        var move = moveSets.Length > 0 ? moveSets[0] : null;
        GameManager.Instance?.audioTolvexMerge?.PlayOneShot(move?.activeSound, 1f, 0f);
        shot.Active(target, new DamageInfo(controller.stats.damage), move?.impactSound);
    }
}
