using Engine;

namespace Hub;

/// <summary>The avatar shop's tabs: pressing one marks its button and shows only its shop.</summary>
public sealed class TabGroup : Behaviour
{
    public List<TabButton> buttons = new();

    /// <summary>The tabs' shops, in the buttons' order.</summary>
    public List<Shop> shops = new();

    public void Initialize()
    {
        foreach (var button in buttons) button.Initialize(this);
    }

    public void OnTabClick(int id)
    {
        foreach (var button in buttons) button.DeSelect();
        foreach (var button in buttons)
            if (button.id == id) button.Select();
        foreach (var shop in shops) shop.Hide();
        if (id >= 0 && id < shops.Count) shops[id].Show();
    }
}
