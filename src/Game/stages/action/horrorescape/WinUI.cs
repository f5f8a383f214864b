using Engine;

namespace AX;

/// <summary>The win screen: the view whites out, then goes black with "THE END", and next starts the house again.</summary>
public sealed class WinUI : ScreenUI
{
    public Image? fadeOut;
    public Button? nextButton;
    public Text? theEnd;
    public UIManager? uiManager;

    public override void Initialize(UIManager uiManager)
    {
        this.uiManager = uiManager;
        screenName = ScreenName.WIN;
        nextButton?.OnClick.AddListener(Next);
    }

    public override void ActiveScreen()
    {
        base.ActiveScreen();
        nextButton?.GameObject.SetActive(false);
        var clear = new Color(1f, 1f, 1f, 0f);
        if (theEnd != null) theEnd.Color = clear;
        if (fadeOut == null) return;
        fadeOut.Color = clear;
        fadeOut.ColorTo(Color.White, 3f).OnComplete(Complete);
    }

    public void Complete()
    {
        theEnd?.ColorTo(Color.White, 2f).SetDelay(2f);
        fadeOut?.ColorTo(new Color(0f, 0f, 0f, 1f), 2f).OnComplete(() => nextButton?.GameObject.SetActive(true));
    }

    public void Next()
    {
        uiManager?.manager?.Next();
        HubLink.ShowReplayAd();
    }
}
