using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>A skin: the body texture that dresses a character and, for a costume, the model worn over it.</summary>
public sealed class SkinPlayer : BaseItemChild
{
    public Texture2D? textureSkin;
    public TYPE_SKIN typeSkin;

    /// <summary>A costume's model, worn over the body; none for a plain shirt.</summary>
    public Template? skinTemplate;

    public override TYPE_ITEM TypeItem => TYPE_ITEM.T_SKIN;

    public override string getKey() => SkinTextureManager.getKeySkin(typeSkin, idxItem);

    /// <summary>Unlocking a skin also selects it.</summary>
    public override void unlockItem() => SkinTextureManager.UnlockSkin(typeSkin, idxItem);

    public override bool isItemSelected() => idxItem == PlayerPrefsSmasher.CurrIdxSkin && typeSkin == PlayerPrefsSmasher.CurrTypeSkin;

    public int getTotalFreeItem() => FreeCopies(skinTemplate);

    /// <summary>A copy of the costume from the pool, on the given layer.</summary>
    public SkinCharacterCtrl? getFreeSkinCtrl(int layer)
    {
        if (skinTemplate == null) return null;
        var ctrl = PoolingObject.GetObjectFree<SkinCharacterCtrl>(skinTemplate);
        ctrl.setParent(this);
        ctrl.changeLayerRender(layer);
        return ctrl;
    }

    public void freeSkin(SkinCharacterCtrl ctrl)
    {
        ctrl.Transform.LocalRotation = Quaternion.Identity;
        PoolingObject.FreeObject(ctrl.GameObject);
    }

    public override void setSelectedItem()
    {
        if (!checkUnlock()) return;
        PlayerPrefsSmasher.CurrIdxSkin = idxItem;
        PlayerPrefsSmasher.CurrTypeSkin = typeSkin;
    }
}
