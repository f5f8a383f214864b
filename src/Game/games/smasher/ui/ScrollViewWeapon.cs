namespace tolvex.smasher;

/// <summary>The shop's weapons, starters left out; the preview swings the tapped one.</summary>
public sealed class ScrollViewWeapon : ScrollViewBase
{
    public WeaponItem? currWeaponSelected;

    protected override IEnumerable<BaseItemChild> Items() => WeaponManager.Instance?.getArrayWeaponInShop() ?? [];

    protected override bool SelectsWhenBuilt => false;

    /// <summary>Every owned weapon shows as selected; the preview keeps the weapon it swings.</summary>
    public override void OnEnableShop()
    {
        if (!IsInitView) return;
        currWeaponSelected = null;
        foreach (var cell in listBuyBox) cell.ResetUI();
    }

    public override void ChangePreviewPlayer()
    {
        if (currBuyBoxSelected == null) return;
        currWeaponSelected = WeaponManager.Instance?.GetWeaponItemFromBase(currBuyBoxSelected.itemPurchase);
        if (currWeaponSelected != null) previewPlayer?.setItemWeapon(currWeaponSelected);
        ShowHighlight();
    }
}
