using Engine;

namespace tolvex.smasher;

/// <summary>One tab of the shop: a scroll list with a cell per catalog item, the cell the preview shows, and the item it shows.</summary>
public abstract class ScrollViewBase : Behaviour
{
    public BuyBox? currBuyBoxSelected;
    public List<BuyBox> listBuyBox = new();
    public bool IsInitView;

    /// <summary>Where the cells go: the scroll list's content.</summary>
    public Transform? content;
    public Template? templateBuyBox;
    public DemoCharacter? previewPlayer;

    /// <summary>The catalog the view lists, in order.</summary>
    protected abstract IEnumerable<BaseItemChild> Items();

    /// <summary>Whether the view starts on its selected item when it is built.</summary>
    protected virtual bool SelectsWhenBuilt => true;

    public virtual void InitView()
    {
        IsInitView = true;
        listBuyBox = new List<BuyBox>();
        foreach (var item in Items())
        {
            if (templateBuyBox == null) break;
            var cell = templateBuyBox.Instantiate(Vector3.Zero, Quaternion.Identity).GetComponent<BuyBox>()!;
            cell.Transform.SetParent(content, false);
            cell.Transform.LocalScale = Vector3.One;
            listBuyBox.Add(cell);
            cell.InitBuyBox(this, item);
        }
        if (!SelectsWhenBuilt) return;
        foreach (var cell in listBuyBox)
            if (cell.itemPurchase?.isItemSelected() == true) currBuyBoxSelected = cell;
        ChangePreviewPlayer();
    }

    public abstract void OnEnableShop();

    public abstract void ChangePreviewPlayer();

    public virtual void setCurrBuyBox(BuyBox cell)
    {
        if (currBuyBoxSelected == cell) return;
        currBuyBoxSelected?.ResetUI();
        currBuyBoxSelected = cell;
        ChangePreviewPlayer();
    }

    /// <summary>Every cell refreshed and the preview on the selected item, the last one winning.</summary>
    public void ResetUIBox()
    {
        foreach (var cell in listBuyBox)
        {
            cell.ResetUI();
            if (cell.itemPurchase?.isItemSelected() == true) currBuyBoxSelected = cell;
        }
        ChangePreviewPlayer();
    }

    /// <summary>Only the current cell wears the highlight.</summary>
    protected void ShowHighlight()
    {
        foreach (var cell in listBuyBox) cell.setHighlight(cell == currBuyBoxSelected);
    }
}
