namespace QVT;

/// <summary>The battle preparation screen that replaces the menu once the camera reaches the arena.</summary>
public sealed class BattlePanel : ScreenUI
{
    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        screenName = ScreenName.BATTLE;
    }
}
