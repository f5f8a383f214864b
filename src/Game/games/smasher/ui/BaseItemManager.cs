using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>What spans the catalogs: the secret-gift progress, the gift draw and whether anything is still locked.</summary>
public static class BaseItemManager
{
    public const int GiftFull = 100;

    public static int GetPercentProgressGift() => PlayerPrefsSmasher.CurrPercentProgressGift;

    /// <summary>Adds to the gift bar; true when it reached full, which empties it again.</summary>
    public static bool IncreaseProgressGift(int percent)
    {
        var a = PlayerPrefsSmasher.CurrPercentProgressGift + percent;
        PlayerPrefsSmasher.CurrPercentProgressGift = a >= GiftFull ? 0 : a;
        return a >= GiftFull;
    }

    /// <summary>A locked item of a kind drawn at random among the kinds that still hold one.</summary>
    public static BaseItemChild? getRandSecretGift()
    {
        var kinds = new List<Func<BaseItemChild?>>
        {
            () => WeaponManager.Instance?.getRandItemLock(),
            () => SkinTextureManager.Instance?.getRandItemLock(),
            () => PetManager.Instance?.getRandItemLock(),
            () => HatManager.Instance?.getRandItemLock(),
        };
        while (kinds.Count > 0)
        {
            var i = Rng.Range(0, kinds.Count);
            var item = kinds[i]();
            if (item != null) return item;
            kinds.RemoveAt(i);
        }
        return null;
    }

    public static bool checkHaveItemLock() =>
        SkinTextureManager.Instance?.getRandItemLock() != null || PetManager.Instance?.getRandItemLock() != null ||
        WeaponManager.Instance?.getRandItemLock() != null || HatManager.Instance?.getRandItemLock() != null;
}
