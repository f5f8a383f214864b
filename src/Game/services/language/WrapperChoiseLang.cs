using Engine;

namespace mygame.sdk;

/// <summary>Closes the first-run language popup: on to the age popup when configured, else the end of the choice.</summary>
public sealed class WrapperChoiseLang : Behaviour
{
    public Button? btClose;
    public bool isCallAction;

    protected override void Start() => btClose?.OnClick.AddListener(onClose);

    public void onClose()
    {
        if (isCallAction) return;
        isCallAction = true;
        if ((PlayerPrefsBase.Instance.getInt(LangAgeChoice.KeyWant, 0) & 2) != 0)
        {
            LangAgeChoice.OpenAgePopup(Transform.Parent);
        }
        else
        {
            LangAgeChoice.ShowInterstitial();
            LangAgeChoice.End();
        }
        Destroy(GameObject);
    }
}
