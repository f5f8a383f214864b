namespace QVT;

/// <summary>The overlay between the menu's start and the battle preparation.</summary>
public sealed class Ingame : ScreenUI
{
    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        screenName = ScreenName.INGAME;
    }
}
