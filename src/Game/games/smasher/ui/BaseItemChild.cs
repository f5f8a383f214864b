using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>
/// An item of a catalog: its place in it, its price in gold or in rewarded ads, its shop icon, and its unlocked flag
/// and watched-ad count in the store under its key.
/// </summary>
public abstract class BaseItemChild : Behaviour
{
    public int idxItem;
    public int priceGold;
    public int timesWatchAdsToUnlock;
    public Sprite? iconShop;

    /// <summary>The icon's tint: the icons are plain shapes in the item's main colour.</summary>
    public Color iconColor = Color.White;

    public abstract TYPE_ITEM TypeItem { get; }

    public abstract string getKey();

    public abstract void unlockItem();

    public abstract bool isItemSelected();

    public abstract void setSelectedItem();

    /// <summary>One more rewarded ad watched for the item; the last one needed unlocks it.</summary>
    public void increaseTimeWatchAds()
    {
        var n = GetCurrTimesWatchAds();
        if (n + 1 >= timesWatchAdsToUnlock) unlockItem();
        PlayerPrefsSmasher.setTimesWatchAdsUnlock(getKey(), n + 1);
    }

    public int GetCurrTimesWatchAds() => PlayerPrefsSmasher.getTimesWatchAdsUnlock(getKey());

    public bool checkUnlock() => PlayerPrefsSmasher.getStateUnLockItem(getKey());

    /// <summary>Free copies of a template waiting in the pool.</summary>
    protected static int FreeCopies(Template? template) => template == null ? 0 : PoolingObject.Instance?.CountFree(template) ?? 0;
}
