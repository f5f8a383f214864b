using Engine;

namespace Hub;

/// <summary>One item tile of the avatar shop: a locked tile sells its item for 500 money, an unlocked one puts it on.</summary>
public sealed class ItemShopButton : Behaviour
{
    public const int Price = 500;

    public Image? icon;

    /// <summary>The tile's frame, showing whether the item is the chosen one.</summary>
    public Image? status;

    public Sprite? select, deSelect;

    /// <summary>Shown while the item is locked: the dim cover, the lock and the price.</summary>
    public GameObject? lockObject;

    public bool isUnlocked;
    public Shop? shop;
    public int id;

    public void Initialize(Shop shop, string pathResources, int id)
    {
        this.shop = shop;
        this.id = id;
        if (icon != null)
        {
            icon.Sprite = SpriteLibrary.Get(pathResources);
            icon.PreserveAspect = true;
        }
        var button = GetComponent<Button>();
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(SelectItem);
    }

    /// <summary>Unlocked: the shop puts the item on and the tile is marked. Locked: buys it with at least 500 money, else nothing.</summary>
    public void SelectItem()
    {
        if (isUnlocked)
        {
            shop?.OnSelectItem(id);
            if (status != null) status.Sprite = select;
            return;
        }
        if (PrefsUtils.Money < Price) return;
        var ui = MyUI.Instance;
        if (ui != null) ui.AddMoney(-Price);
        else PrefsUtils.Money -= Price;
        UnlockItem(true);
    }

    /// <summary>Unlocks the tile; with <paramref name="select"/> the shop records the purchase and the item is put on.</summary>
    public void UnlockItem(bool select)
    {
        isUnlocked = true;
        lockObject?.SetActive(false);
        if (!select) return;
        shop?.OnUnlockItem(id);
        SelectItem();
    }

    public void DeSelect()
    {
        if (status != null) status.Sprite = deSelect;
    }
}
