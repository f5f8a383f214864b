using Engine;

namespace AX;

/// <summary>An old shotgun on the wall: the player may carry it like any item.</summary>
public sealed class ShotGun : ItemWeapon
{
    public int bulletAmount;
    public ParticleSystem? muzzleFX;

    public override void Initialize(BabyKiller manager)
    {
        base.Initialize(manager);
        bulletAmount = 2;
    }

    public override void Action(PlayerManager player) => muzzleFX?.Play();

    public override void OnUpdate() { }

    public override void ResetObject() { }
}
