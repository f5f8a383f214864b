using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>A skin: the body texture that dresses a character.</summary>
public sealed class SkinPlayer : BaseItemChild
{
    public Texture2D? textureSkin;
    public TYPE_SKIN typeSkin;

    public override TYPE_ITEM TypeItem => TYPE_ITEM.T_SKIN;

    public override string getKey() => SkinTextureManager.getKeySkin(typeSkin, idxItem);

    /// <summary>Unlocking a skin also selects it.</summary>
    public override void unlockItem() => SkinTextureManager.UnlockSkin(typeSkin, idxItem);

    public override bool isItemSelected() => idxItem == PlayerPrefsSmasher.CurrIdxSkin && typeSkin == PlayerPrefsSmasher.CurrTypeSkin;

    public override void setSelectedItem()
    {
        if (!checkUnlock()) return;
        PlayerPrefsSmasher.CurrIdxSkin = idxItem;
        PlayerPrefsSmasher.CurrTypeSkin = typeSkin;
    }
}
