using Engine;

namespace Hub;

/// <summary>One tab button of the avatar shop; its press opens the tab of its own <see cref="id"/>.</summary>
public sealed class TabButton : Behaviour
{
    public Sprite? selectSpr, deselectSpr;
    public int id;
    public TabGroup? tabGroup;

    public void Initialize(TabGroup tabGroup)
    {
        this.tabGroup = tabGroup;
        var button = GetComponent<Button>();
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(OnClick);
    }

    public void OnClick() => tabGroup?.OnTabClick(id);

    public void Select() => Show(selectSpr);

    public void DeSelect() => Show(deselectSpr);

    void Show(Sprite? sprite)
    {
        var image = GetComponent<Image>();
        if (image != null) image.Sprite = sprite;
    }
}
