using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>An item of a catalog: its place in it, its price, and its unlocked flag in the store under its key.</summary>
public abstract class BaseItemChild : Behaviour
{
    public int idxItem;
    public int priceGold;
    public int timesWatchAdsToUnlock;

    public abstract TYPE_ITEM TypeItem { get; }

    public abstract string getKey();

    public abstract void unlockItem();

    public bool checkUnlock() => PlayerPrefsSmasher.getStateUnLockItem(getKey());
}
