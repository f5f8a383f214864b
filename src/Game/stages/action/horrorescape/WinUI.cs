using Engine;

namespace AX;

/// <summary>
/// The win screen: the view whites out, then goes black, and next starts the house again; "THE END", outlined so it
/// reads on the white and on the black, comes up at once, so the player knows at once that they escaped.
/// </summary>
public sealed class WinUI : ScreenUI
{
    public Image? fadeOut;
    public Button? nextButton;
    public Text? theEnd;
    public UIManager? uiManager;

    /// <summary>Seconds "THE END" takes to come up as the screen opens.</summary>
    public float endTextSeconds = 0.4f;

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
        if (theEnd != null)
        {
            theEnd.Color = clear;
            theEnd.ColorTo(Color.White, endTextSeconds);
        }
        if (fadeOut == null) return;
        fadeOut.Color = clear;
        fadeOut.ColorTo(Color.White, 3f).OnComplete(Complete);
    }

    public void Complete()
    {
        fadeOut?.ColorTo(new Color(0f, 0f, 0f, 1f), 2f).OnComplete(() => nextButton?.GameObject.SetActive(true));
    }

    public void Next()
    {
        uiManager?.manager?.Next();
        HubLink.ShowReplayAd();
    }
}
