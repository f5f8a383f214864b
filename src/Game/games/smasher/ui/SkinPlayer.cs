using Engine;

namespace tolvex.smasher;

/// <summary>A skin: the body texture that dresses a character.</summary>
public sealed class SkinPlayer : Behaviour
{
    public int idxItem;
    public Texture2D? textureSkin;
    public TYPE_SKIN typeSkin;

    public string getKey() => SkinTextureManager.getKeySkin(typeSkin, idxItem);

    public bool checkUnlock() => mygame.sdk.PlayerPrefsSmasher.getStateUnLockItem(getKey());
}
