using Engine;

namespace AX;

/// <summary>The key that opens the exit; it glitters while it lies in the house.</summary>
public sealed class KeyItem : ItemObject
{
    public ParticleSystem? fx;

    public override void Initialize(BabyKiller manager)
    {
        base.Initialize(manager);
        fx?.Play();
    }

    public override void PickUp(PlayerManager player)
    {
        fx?.Stop();
        base.PickUp(player);
    }

    public override void Drop(PlayerManager player)
    {
        fx?.Play();
        base.Drop(player);
    }

    public override void OnUpdate() { }

    public override void ResetObject() { }
}
