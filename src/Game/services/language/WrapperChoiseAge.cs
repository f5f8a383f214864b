using Engine;

namespace mygame.sdk;

/// <summary>Closes the first-run age popup, by its button or after <see cref="TimeAutoClose"/> seconds when that is above 5.</summary>
public sealed class WrapperChoiseAge : Behaviour
{
    public Button? btClose;
    public int TimeAutoClose = -1;
    public bool isCallAction;

    protected override void Start()
    {
        btClose?.OnClick.AddListener(onClose);
        if (TimeAutoClose > 5) Invoke(nameof(onClose), TimeAutoClose);
    }

    public void onClose()
    {
        if (isCallAction) return;
        isCallAction = true;
        LangAgeChoice.ShowInterstitial();
        LangAgeChoice.End();
        Destroy(GameObject);
    }
}
