/*
 * Lists the pet catalog as a shop tab; whenever the current cell is set, it finds that cell's pet
 * and gives it to the preview.
 */
namespace tolvex.smasher;

/// <summary>The shop's pets; the preview stands with the tapped or selected one.</summary>
public sealed class ScrollViewPet : ScrollViewBase
{
    public PetItem? currPetSelected;

    protected override IEnumerable<BaseItemChild> Items() => PetManager.Instance?.getArrayPets() ?? [];

    public override void OnEnableShop()
    {
        // Until InitView has run there are no cells to refresh.
        if (IsInitView) ResetUIBox();
    }

    public override void ChangePreviewPlayer()
    {
        if (currBuyBoxSelected == null) return;
        currPetSelected = PetManager.Instance?.GetPetFromBase(currBuyBoxSelected.itemPurchase);
        if (currPetSelected != null) previewPlayer?.setItemPet(currPetSelected);
        ShowHighlight();
    }
}
