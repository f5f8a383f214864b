using Engine;

namespace QVT;

/// <summary>The base of every screen of the game: shown and hidden by the screen manager under its name.</summary>
public class ScreenUI : Behaviour
{
    public UIManager? uiManager;

    /// <summary>Set by each screen's own initialisation.</summary>
    public ScreenName screenName;

    public virtual void Initialize(UIManager uiManager) => this.uiManager = uiManager;

    public virtual void ActiveScreen() => GameObject.SetActive(true);

    public virtual void DeactiveScreen() => GameObject.SetActive(false);
}
