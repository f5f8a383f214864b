using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>The catalog of skins. The first common skin is the player's from the first play.</summary>
public sealed class SkinTextureManager : SingletonMonoBehavier<SkinTextureManager>
{
    public List<SkinPlayer> ArrSkins = new();

    protected override void Awake()
    {
        for (var i = 0; i < ArrSkins.Count; i++) ArrSkins[i].idxItem = i;
        if (!CheckUnlockSkin(TYPE_SKIN.COMMON, 0)) UnlockSkin(TYPE_SKIN.COMMON, 0);
    }

    public static string getKeySkin(TYPE_SKIN type, int idx) => (type == TYPE_SKIN.SPECIAL ? "skin_special" : "skin_common") + "_" + idx;

    public static bool CheckUnlockSkin(TYPE_SKIN type, int idx) => PlayerPrefsSmasher.getStateUnLockItem(getKeySkin(type, idx));

    public static void UnlockSkin(TYPE_SKIN type, int idx)
    {
        PlayerPrefsSmasher.setStateUnLockItem(getKeySkin(type, idx), true);
        PlayerPrefsSmasher.CurrIdxSkin = idx;
        PlayerPrefsSmasher.CurrTypeSkin = type;
    }

    public SkinPlayer[] getArraySkins() => ArrSkins.ToArray();

    public SkinPlayer? GetSkinPlayerFromBase(BaseItemChild? item) => ArrSkins.FirstOrDefault(s => s == item);

    public SkinPlayer? getRandItemLock()
    {
        var locked = ArrSkins.Where(s => !s.checkUnlock()).ToList();
        return locked.Count == 0 ? null : locked[Rng.Range(0, locked.Count)];
    }

    /// <summary>The texture of a random unlocked skin, or none.</summary>
    public Texture2D? getRandSkinUnlock() => getRandSkinPlayerUnlock()?.textureSkin;

    /// <summary>A random unlocked skin, or none: the player wears its texture and, for a costume, its model.</summary>
    public SkinPlayer? getRandSkinPlayerUnlock()
    {
        var unlocked = ArrSkins.Where(s => s.checkUnlock()).ToList();
        return unlocked.Count == 0 ? null : unlocked[Rng.Range(0, unlocked.Count)];
    }

    /// <summary>The texture of any skin, locked or not: the bots' look.</summary>
    public Texture2D? getRandomSkinTexture() => ArrSkins.Count == 0 ? null : ArrSkins[Rng.Range(0, ArrSkins.Count)].textureSkin;
}
