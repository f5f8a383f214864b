using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>A weapon of the catalog: its job, its model, its blow's sound and how it hangs on the body.</summary>
public sealed class WeaponItem : BaseItemChild
{
    public bool IsUseDefault;
    public Template? weaponTemplate;
    public Type_Job typeWeapon;
    public AudioClip? soundEffAttack;
    public Vector3 posInBack;
    public Vector3 rotInBack;
    public Vector3 rotInHand;

    /// <summary>A starter weapon is owned from the first play.</summary>
    protected override void Start()
    {
        if (IsUseDefault) PlayerPrefsSmasher.setStateUnLockItem(getKey(), true);
    }

    public override TYPE_ITEM TypeItem => TYPE_ITEM.T_WEAPON;

    public override string getKey() => WeaponManager.getKeyWeapon(idxItem, typeWeapon);

    /// <summary>A weapon just unlocked is the one the player fights with next.</summary>
    public override void unlockItem()
    {
        PlayerPrefsSmasher.KeyLastWeaponUnlock = getKey();
        PlayerPrefsSmasher.setStateUnLockItem(getKey(), true);
    }

    /// <summary>Every owned weapon counts as selected: the player fights with a draw of them.</summary>
    public override bool isItemSelected() => checkUnlock();

    /// <summary>Weapons have no selection of their own.</summary>
    public override void setSelectedItem() { }

    /// <summary>Free pairs of the model: a fighter carries one in the hand and one on the back.</summary>
    public int getTotalFreeItem() => FreeCopies(weaponTemplate) / 2;

    /// <summary>A copy of the weapon's model from the pool, on the given layer.</summary>
    public GameObject? getFreeWeapon(int layer)
    {
        if (weaponTemplate == null) return null;
        var copy = PoolingObject.GetObjectFree<Transform>(weaponTemplate).GameObject;
        foreach (var t in copy.GetComponentsInChildren<Transform>(true)) t.GameObject.Layer = layer;
        return copy;
    }

    public void freeWeapon(GameObject obj) => PoolingObject.FreeObject(obj);
}
