/*
 * Switches a table between holding a bag and waiting for the next. Initialize puts out the first
 * bag at once; TakeIt clears the table and starts the timer, and Update runs it down until BagStep
 * may draw again. The controller must size checkMoneyInTable before Initialize, because SetFlag
 * skips an index outside it.
 */
using Engine;

namespace BR;

/// <summary>A table in the bank: puts out a random bag of money, and a new one a while after the last was taken.</summary>
public sealed class BankManager : Behaviour
{
    public const string SpotTag = "MoneyBank";

    public BRGameController? controller;
    public int k;
    public MoneyBank_Drelm[] moneyBanks = [];
    public int amountMoney;
    public float timeDuration = 3f;
    public float m_timeDuration;
    /// <summary>
    /// True while the table is empty.
    /// </summary>
    public bool isPickup = true;

    public void Initialize(BRGameController gc)
    {
        controller = gc;
        BagStep();
    }

    protected override void Update()
    {
        if (controller == null) return;
        if (m_timeDuration > 0f) m_timeDuration -= Time.DeltaTime;
        BagStep();
    }

    void BagStep()
    {
        if (m_timeDuration > 0f || !isPickup || moneyBanks.Length == 0) return;
        var bag = moneyBanks[Rng.Range(0, moneyBanks.Length)];
        bag.moneyObject?.SetActive(true);
        amountMoney = bag.amountMoney;
        isPickup = false;
        SetFlag(true);
    }

    public void TakeIt()
    {
        isPickup = true;
        foreach (var bag in moneyBanks) bag.moneyObject?.SetActive(false);
        // GetMoneyAmount gives 0 from here on, so a caller has to read the amount before TakeIt.
        amountMoney = 0;
        m_timeDuration = timeDuration;
        SetFlag(false);
    }

    public int GetMoneyAmount() => amountMoney;

    void SetFlag(bool on)
    {
        if (controller != null && k >= 0 && k < controller.checkMoneyInTable.Length) controller.checkMoneyInTable[k] = on;
    }
}
