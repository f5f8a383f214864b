namespace Hub;

/// <summary>The outfit tab: outfits 0 and 1 are free, the worn one is marked, and choosing one dresses the avatar.</summary>
public sealed class ShopClothes : Shop
{
    /// <summary>Outfits every player owns.</summary>
    public static readonly int[] FreeItems = { 0, 1 };

    public override void Initialize(ShopManager manager)
    {
        base.Initialize(manager);
        var data = Data;
        foreach (var id in FreeItems) Tile(id)?.UnlockItem(false);
        if (data == null) return;
        foreach (var id in data.outfit) Tile(id)?.UnlockItem(false);
        var worn = Tile(data.currentOutfit) is { isUnlocked: true } ? data.currentOutfit : FreeItems[0];
        SelectOwned(worn);
    }

    public override void OnSelectItem(int id)
    {
        base.OnSelectItem(id);
        shopManager?.character?.EquipOutfit(id);
        var manager = shopManager?.data;
        if (manager == null) return;
        manager.data.currentOutfit = id;
        manager.Save();
    }

    public override void OnUnlockItem(int id)
    {
        shopManager?.data?.UnlockClothes(id);
        shopManager?.ReloadShop();
    }
}
