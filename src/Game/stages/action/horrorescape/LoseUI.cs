using Engine;

namespace AX;

/// <summary>
/// The lose screen: blood seeps over the view while it turns to the killer's face, then the caption and retry come
/// up (retry starts the house again): the player sees who caught them before the words cover the view.
/// </summary>
public sealed class LoseUI : ScreenUI
{
    public Image? bloodScreen;
    public Button? retryBtn;
    public UIManager? uIManager;

    /// <summary>The caption over the blood.</summary>
    public Text? caught;

    /// <summary>Seconds the view stays on the killer's face before the caption and retry come up, and the caption's fade-in.</summary>
    public float faceSeconds = 1.4f, captionSeconds = 0.3f;

    public override void Initialize(UIManager uiManager)
    {
        uIManager = uiManager;
        screenName = ScreenName.LOSE;
        retryBtn?.OnClick.AddListener(Retry);
    }

    public override void ActiveScreen()
    {
        base.ActiveScreen();
        retryBtn?.GameObject.SetActive(false);
        caught?.GameObject.SetActive(false);
        Invoke(nameof(Reveal), faceSeconds);
        if (bloodScreen == null) return;
        bloodScreen.Color = new Color(1f, 1f, 1f, 0f);
        bloodScreen.ColorTo(new Color(1f, 1f, 1f, 0.5f), 1f);
    }

    public override void Deactive()
    {
        CancelInvoke(nameof(Reveal));
        base.Deactive();
    }

    /// <summary>The caption fades in over the view and retry shows.</summary>
    public void Reveal()
    {
        retryBtn?.GameObject.SetActive(true);
        if (caught == null) return;
        caught.GameObject.SetActive(true);
        var colour = caught.Color;
        caught.Color = new Color(colour.R, colour.G, colour.B, 0f);
        caught.ColorTo(new Color(colour.R, colour.G, colour.B, 1f), captionSeconds);
    }

    public void Retry()
    {
        uIManager?.manager?.Replay();
        HubLink.ShowReplayAd();
    }
}
