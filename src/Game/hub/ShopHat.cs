namespace Hub;

/// <summary>The hat tab: no hat is free; a bought hat is saved as owned and worn, and the worn hat is marked.</summary>
public sealed class ShopHat : Shop
{
    public override void Initialize(ShopManager manager)
    {
        base.Initialize(manager);
        if (Data is { } data)
            foreach (var id in data.hats) Tile(id)?.UnlockItem(false);
    }

    public override void Show()
    {
        base.Show();
        if (Data is { WearsHat: true } data) SelectOwned(data.currentHat);
    }

    public override void OnSelectItem(int id)
    {
        base.OnSelectItem(id);
        shopManager?.character?.EquipHat(id);
        var manager = shopManager?.data;
        if (manager == null) return;
        manager.data.currentHat = id;
        manager.Save();
    }

    public override void OnUnlockItem(int id)
    {
        shopManager?.data?.UnlockHat(id);
        shopManager?.ReloadShop();
    }
}
