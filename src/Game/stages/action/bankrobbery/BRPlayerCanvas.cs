using Engine;

namespace BR;

/// <summary>
/// The player's money: the bag's fill bar, and a gain or a loss shown over the player for a moment; the hint on how to
/// play shows through the countdown.
/// </summary>
public sealed class BRPlayerCanvas : Behaviour
{
    public Text? statusMoney;
    public float timeActive = 1.2f;
    public float m_timeActive;
    public Color green = new(0.3f, 0.95f, 0.35f);
    public Color red = new(1f, 0.3f, 0.25f);
    public GameObject? tutorial;
    public BRGameController? gc;
    public Image? fillMoney;
    public BRMoneyController? plrMoney;

    protected override void Awake()
    {
        if (statusMoney != null) statusMoney.Value = "";
    }

    protected override void Update()
    {
        if (fillMoney != null && plrMoney is { maxAmountMoney: > 0f })
            fillMoney.FillAmount = plrMoney.GetCurAmountMoney() / plrMoney.maxAmountMoney;
        tutorial?.SetActive(gc is { isStart: false, isGameOver: false });
        if (m_timeActive <= 0f) return;
        m_timeActive -= Time.DeltaTime;
        if (m_timeActive <= 0f && statusMoney != null) statusMoney.Value = "";
    }

    public void ChangeStatusMoney(int amount)
    {
        m_timeActive = timeActive;
        if (statusMoney == null) return;
        statusMoney.Value = amount < 0 ? amount + "$" : "+" + amount + "$";
        statusMoney.Color = amount < 0 ? red : green;
    }
}
