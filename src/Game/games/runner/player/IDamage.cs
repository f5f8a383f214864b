using Engine;

namespace Orvan;

/// <summary>Whatever a blow or a projectile can hurt: the runner's player and the battle's enemies.</summary>
public interface IDamage
{
    void TakeDamage(float damage, Vector3 pos);
}
