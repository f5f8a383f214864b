using Engine;

namespace AX;

/// <summary>The stage's screens: shows one by name, hiding the others.</summary>
public sealed class UIManager : Behaviour
{
    public ScreenUI[] screens = [];
    public BabyKiller? manager;

    public void Initialize(BabyKiller manager)
    {
        this.manager = manager;
        foreach (var screen in screens) screen.Initialize(this);
    }

    public void ShowScreen(ScreenName name) => Show(name);

    public T? ShowScreen<T>(ScreenName name) where T : class => Show(name)?.GetComponent<T>();

    public T? GetScreen<T>(ScreenName name) where T : class => Last(name)?.GetComponent<T>();

    /// <summary>Fills the screen list from every screen below the manager, hidden ones included.</summary>
    public void GetAllScreen() => screens = GetComponentsInChildren<ScreenUI>(true);

    ScreenUI? Show(ScreenName name)
    {
        foreach (var screen in screens) screen.Deactive();
        var shown = Last(name);
        shown?.ActiveScreen();
        return shown;
    }

    ScreenUI? Last(ScreenName name) => screens.LastOrDefault(s => s.screenName == name);
}
