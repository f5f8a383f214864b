using Engine;

namespace Hub;

/// <summary>One tab of the avatar shop: a grid of item tiles whose icons load from <see cref="prefix"/> + item id.</summary>
public class Shop : Behaviour
{
    /// <summary>Resource path prefix of the tile icons.</summary>
    public string prefix = "";

    public int numItem;

    /// <summary>Parent of the tiles.</summary>
    public Transform? holder;

    /// <summary>One item tile.</summary>
    public Template? itemTemplate;

    /// <summary>The created tiles; the index is the item id.</summary>
    public List<ItemShopButton> itemShops = new();

    public ShopManager? shopManager;

    /// <summary>Keeps the manager and creates the tiles.</summary>
    public virtual void Initialize(ShopManager manager)
    {
        shopManager = manager;
        foreach (var old in itemShops)
            if (old.IsAlive()) EngineObject.Destroy(old.GameObject);
        itemShops.Clear();
        if (itemTemplate == null || holder == null) return;
        for (var i = 0; i < numItem; i++)
        {
            var tile = itemTemplate.Instantiate(holder).GetComponent<ItemShopButton>();
            if (tile == null) continue;
            tile.Initialize(this, prefix + i, i);
            itemShops.Add(tile);
        }
    }

    /// <summary>Every tile loses its selection mark.</summary>
    public virtual void OnSelectItem(int id)
    {
        foreach (var tile in itemShops) tile.DeSelect();
    }

    /// <summary>A tile was bought.</summary>
    public virtual void OnUnlockItem(int id) => shopManager?.ReloadShop();

    public virtual void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    protected PlayerData? Data => shopManager?.data?.data;

    /// <summary>The tile of that id, or none.</summary>
    protected ItemShopButton? Tile(int id) => id >= 0 && id < itemShops.Count ? itemShops[id] : null;

    /// <summary>Marks an owned tile as the worn one; a tile not owned is never selected (selecting it would buy it).</summary>
    protected void SelectOwned(int id)
    {
        var tile = Tile(id);
        if (tile != null && tile.isUnlocked) tile.SelectItem();
    }
}
