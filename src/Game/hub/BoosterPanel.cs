using Engine;

/// <summary>Opens and closes a lucky wheel and builds it before its first frame; a wheel is built only through its panel.</summary>
public sealed class BoosterPanel : Behaviour
{
    public Button? openBooster, closeBooster;
    public LuckySpin? luckySpin;

    protected override void Start()
    {
        openBooster?.OnClick.AddListener(() => luckySpin?.Active());
        closeBooster?.OnClick.AddListener(() =>
        {
            if (luckySpin != null && !luckySpin.isSpinning) luckySpin.Deactive();
        });
        luckySpin?.Initialize();
    }
}
