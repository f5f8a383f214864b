using Engine;

namespace AX;

/// <summary>The lose screen: blood seeps over the view, and retry starts the house again.</summary>
public sealed class LoseUI : ScreenUI
{
    public Image? bloodScreen;
    public Button? retryBtn;
    public UIManager? uIManager;

    public override void Initialize(UIManager uiManager)
    {
        uIManager = uiManager;
        screenName = ScreenName.LOSE;
        retryBtn?.OnClick.AddListener(Retry);
    }

    public override void ActiveScreen()
    {
        base.ActiveScreen();
        if (bloodScreen == null) return;
        bloodScreen.Color = new Color(1f, 1f, 1f, 0f);
        bloodScreen.ColorTo(new Color(1f, 1f, 1f, 0.5f), 1f);
    }

    public void Retry()
    {
        uIManager?.manager?.Replay();
        HubLink.ShowReplayAd();
    }
}
