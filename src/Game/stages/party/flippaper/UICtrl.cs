using Engine;

namespace FP;

/// <summary>The duel's screen: the health bar of the one being slapped and the power bar.</summary>
public sealed class UICtrl : Behaviour
{
    public static UICtrl? instance => World.Registered<UICtrl>();

    public PowerBar? powerBar;
    public GameObject? hpBar;
    public Image? hpFill;
    public Button? stopButton;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void Start() => stopButton?.OnClick.AddListener(() => powerBar?.StopRotate());

    public void UpdateHpBar(float amount, bool active)
    {
        if (hpFill != null) hpFill.FillAmount = amount;
        hpBar?.SetActive(active);
    }
}
