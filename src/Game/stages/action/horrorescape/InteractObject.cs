using Engine;

namespace AX;

/// <summary>Something in the house the player (or, for doors, the killer) acts on.</summary>
public abstract class InteractObject : Behaviour
{
    /// <summary>The item the player must carry, or none.</summary>
    public ItemObject? itemRequire;

    public BabyKiller? manager;

    public virtual void Initialize(BabyKiller manager) => this.manager = manager;

    /// <summary>Acts on the object; <paramref name="player"/> is none when the killer acts.</summary>
    public abstract void Interact(PlayerManager? player);

    public abstract void ResetObject();
}
