using System.Globalization;
using Engine;

namespace QVT;

/// <summary>The menu shown at the creation of every level: the level label, the play area and the offline-earnings popup.</summary>
public sealed class MainMenu : ScreenUI
{
    public PointerDownTrigger? startButton;
    public Text? levelText;
    public OfflineEarning? offlineEarning;

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        screenName = ScreenName.MENU;
        startButton?.triggers.Add(OnClickPlay);
        offlineEarning?.Check();
    }

    public override void ActiveScreen()
    {
        base.ActiveScreen();
        if (levelText != null) levelText.Value = "LEVEL " + HubLink.Level.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickPlay() => GameManager.Instance?.StartLevel();
}
