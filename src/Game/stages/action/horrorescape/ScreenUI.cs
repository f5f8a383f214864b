using Engine;

namespace AX;

/// <summary>One of the stage's screens, shown and hidden by the UI manager.</summary>
public abstract class ScreenUI : Behaviour
{
    public ScreenName screenName;

    public abstract void Initialize(UIManager uiManager);

    public virtual void ActiveScreen() => GameObject.SetActive(true);

    public virtual void Deactive() => GameObject.SetActive(false);
}
