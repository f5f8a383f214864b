namespace tolvex.smasher;

/// <summary>The shop's skins; the preview wears the tapped or selected one: its texture, and a costume's model.</summary>
public sealed class ScrollViewSkin : ScrollViewBase
{
    public SkinPlayer? currSkinSelected;

    protected override IEnumerable<BaseItemChild> Items() => SkinTextureManager.Instance?.getArraySkins() ?? [];

    public override void OnEnableShop()
    {
        if (IsInitView) ResetUIBox();
    }

    public override void ChangePreviewPlayer()
    {
        if (currBuyBoxSelected == null) return;
        currSkinSelected = SkinTextureManager.Instance?.GetSkinPlayerFromBase(currBuyBoxSelected.itemPurchase);
        if (currSkinSelected != null && previewPlayer != null)
        {
            previewPlayer.setTexture(currSkinSelected.textureSkin);
            // A costume would not show by its texture alone: the preview wears its model.
            if (currSkinSelected.skinTemplate != null) previewPlayer.setItemSkin(currSkinSelected);
            else previewPlayer.clearSkin();
        }
        ShowHighlight();
    }
}
