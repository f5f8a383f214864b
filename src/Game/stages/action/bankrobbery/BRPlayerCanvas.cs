using Engine;

namespace BR;

/// <summary>
/// The player's money: the bag's fill bar, and a gain or a loss shown over the player for a moment; the hint on how to
/// play shows through the countdown; while money is carried, the way to the player's truck shows at the screen's edge
/// whenever its arrow is out of sight.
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
    public ScreenMarker? truckMarker;

    protected override void Awake()
    {
        if (statusMoney != null) statusMoney.Value = "";
    }

    protected override void Update()
    {
        if (fillMoney != null && plrMoney is { maxAmountMoney: > 0f })
            fillMoney.FillAmount = plrMoney.GetCurAmountMoney() / plrMoney.maxAmountMoney;
        tutorial?.SetActive(gc is { isStart: false, isGameOver: false });
        if (truckMarker != null) truckMarker.target = TruckArrow();
        if (m_timeActive <= 0f) return;
        m_timeActive -= Time.DeltaTime;
        if (m_timeActive <= 0f && statusMoney != null) statusMoney.Value = "";
    }

    Vector3? TruckArrow() =>
        gc is { isStart: true, isGameOver: false, mapCtrl: { } map } && plrMoney?.GetCurAmountMoney() > 0 ? map.arrows[gc.playerStart].Transform.Position : null;

    public void ChangeStatusMoney(int amount)
    {
        m_timeActive = timeActive;
        if (statusMoney == null) return;
        statusMoney.Value = amount < 0 ? amount + "$" : "+" + amount + "$";
        statusMoney.Color = amount < 0 ? red : green;
    }
}
