/*
 * Unlocks the free and the owned hair tiles once the base class has built them, then carries each
 * choice to the avatar and the saved data.
 */
namespace Hub;

/// <summary>The hair tab: hair 0 is free, and the chosen hair is saved and put on the avatar.</summary>
public sealed class ShopHair : Shop
{
    public const int FreeItem = 0;

    public override void Initialize(ShopManager manager)
    {
        // Comes first because it destroys the old tiles and creates locked-state bookkeeping anew;
        // Tile finds nothing before it.
        base.Initialize(manager);
        Tile(FreeItem)?.UnlockItem(false);
        if (Data is { } data)
            foreach (var id in data.hairs) Tile(id)?.UnlockItem(false);
    }

    public override void Show()
    {
        base.Show();
        // The worn hair is marked on showing the tab, and only if its tile is unlocked.
        if (Data is { } data) SelectOwned(data.currentHair);
    }

    public override void OnSelectItem(int id)
    {
        base.OnSelectItem(id);
        shopManager?.character?.EquipHair(id);
        var manager = shopManager?.data;
        if (manager == null) return;
        manager.data.currentHair = id;
        manager.Save();
    }

    public override void OnUnlockItem(int id)
    {
        shopManager?.data?.UnlockHair(id);
        shopManager?.ReloadShop();
    }
}
