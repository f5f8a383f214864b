namespace tolvex.smasher;

/// <summary>The shop's skins; the preview wears the tapped or selected one's texture.</summary>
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
        if (currSkinSelected != null) previewPlayer?.setTexture(currSkinSelected.textureSkin);
        ShowHighlight();
    }
}
