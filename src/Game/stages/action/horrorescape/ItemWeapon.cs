namespace AX;

/// <summary>A carried item with an action of its own.</summary>
public abstract class ItemWeapon : ItemObject
{
    public abstract void Action(PlayerManager player);
}
