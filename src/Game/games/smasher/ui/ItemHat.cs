/*
 * Links a catalog hat to its stored unlock flag, the stored index of the selected hat and the
 * pooled copies of its model. A copy taken with getFreeHat goes back through freeHat.
 */
using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>A hat of the catalog and the pooled copies of its model.</summary>
public sealed class ItemHat : BaseItemChild
{
    public Template? hatTemplate;

    public override TYPE_ITEM TypeItem => TYPE_ITEM.T_HAT;

    public override string getKey() => HatManager.getKeyHat(idxItem);

    /// <summary>Unlocking a hat also selects it.</summary>
    public override void unlockItem()
    {
        // Stored before selecting, because setSelectedItem ignores a hat that is still locked.
        PlayerPrefsSmasher.setStateUnLockItem(getKey(), true);
        setSelectedItem();
    }

    public override bool isItemSelected() => idxItem == PlayerPrefsSmasher.CurrIdxHat;

    public override void setSelectedItem()
    {
        if (checkUnlock()) PlayerPrefsSmasher.CurrIdxHat = idxItem;
    }

    public int getTotalFreeItem() => FreeCopies(hatTemplate);

    public GameObject? getFreeHat(int layer)
    {
        if (hatTemplate == null) return null;
        var copy = PoolingObject.GetObjectFree<Transform>(hatTemplate).GameObject;
        // Layers are set per object, so the whole copy is walked, inactive children included.
        foreach (var t in copy.GetComponentsInChildren<Transform>(true)) t.GameObject.Layer = layer;
        return copy;
    }

    public void freeHat(GameObject obj) => PoolingObject.FreeObject(obj);
}
