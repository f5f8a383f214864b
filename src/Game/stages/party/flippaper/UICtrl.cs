using Engine;

namespace FP;

/// <summary>The duel's screen: the health bar of the one being slapped, the power bar, and the line that says how to throw.</summary>
public sealed class UICtrl : Behaviour
{
    public static UICtrl? instance => World.Registered<UICtrl>();

    public PowerBar? powerBar;
    public GameObject? hpBar;
    public Image? hpFill;
    public Button? stopButton;

    /// <summary>Shown while the player's throw waits for a tap.</summary>
    public GameObject? throwHint;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void Start() => stopButton?.OnClick.AddListener(() => powerBar?.StopRotate());

    public void UpdateHpBar(float amount, bool active)
    {
        if (hpFill != null) hpFill.FillAmount = amount;
        hpBar?.SetActive(active);
    }
}
