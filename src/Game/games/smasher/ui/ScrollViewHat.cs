/*
 * Lists the hat catalog as a shop tab; whenever the current cell is set, it finds that cell's hat
 * and puts it on the preview.
 */
namespace tolvex.smasher;

/// <summary>The shop's hats; the preview wears the tapped or selected one.</summary>
public sealed class ScrollViewHat : ScrollViewBase
{
    public ItemHat? currHatSelected;

    protected override IEnumerable<BaseItemChild> Items() => HatManager.Instance?.getArrayHats() ?? [];

    public override void OnEnableShop()
    {
        if (IsInitView) ResetUIBox();
    }

    public override void ChangePreviewPlayer()
    {
        if (currBuyBoxSelected == null) return;
        currHatSelected = HatManager.Instance?.GetHatFromBase(currBuyBoxSelected.itemPurchase);
        // A lookup that finds nothing leaves the preview in its last hat.
        if (currHatSelected != null) previewPlayer?.setItemHat(currHatSelected);
        ShowHighlight();
    }
}
