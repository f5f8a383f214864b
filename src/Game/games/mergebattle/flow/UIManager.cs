using Engine;
using mygame.sdk;

namespace QVT;

/// <summary>
/// The game's screens: exactly one is visible after each <see cref="ShowScreen(ScreenName)"/>, with the coin counter
/// over all of them. When two screens share a name, the later one in <see cref="screens"/> is the one shown.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    public CoinDisplay? coinDisplay;
    public ScreenUI[] screens = [];
    public CanvasScaler? canvasScaler;

    public void Initialize()
    {
        if (canvasScaler != null) canvasScaler.MatchWidthOrHeight = SdkUtil.isiPad() ? 1f : 0f;
        foreach (var screen in screens) screen.Initialize(this);
        coinDisplay?.Initialize();
    }

    /// <summary>Hides every screen, the requested one too, then shows the requested one, so its showing runs again.</summary>
    public void ShowScreen(ScreenName screenName) => Show(screenName);

    public T ShowScreen<T>(ScreenName screenName) where T : class => Of<T>(Show(screenName), screenName);

    /// <summary>The screen <see cref="ShowScreen(ScreenName)"/> would show, without changing what is visible.</summary>
    public T GetScreen<T>(ScreenName screenName) where T : class => Of<T>(Pick(screenName), screenName);

    /// <summary>Fills <see cref="screens"/> with every screen below the manager, hidden ones too, in hierarchy order.</summary>
    public void GetAllScreen() => screens = GameObject.GetComponentsInChildren<ScreenUI>(true);

    ScreenUI Show(ScreenName screenName)
    {
        ScreenUI? shown = null;
        foreach (var screen in screens)
        {
            screen.DeactiveScreen();
            if (screen.screenName == screenName) shown = screen;
        }
        if (shown == null) throw new InvalidOperationException($"no screen is named {screenName}");
        shown.ActiveScreen();
        return shown;
    }

    ScreenUI Pick(ScreenName screenName) =>
        screens.LastOrDefault(s => s.screenName == screenName) ?? throw new InvalidOperationException($"no screen is named {screenName}");

    static T Of<T>(ScreenUI screen, ScreenName screenName) where T : class =>
        screen.GetComponent<T>() ?? throw new InvalidOperationException($"the {screenName} screen has no {typeof(T).Name}");
}
