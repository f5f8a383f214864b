/*
 * Counts the money a racer carries and sizes the bag to match. IncreaseMoney, DecreaseMoney and
 * ResetMoneyBag set the amount and then call Refresh to redraw it. For a robber, IncreaseMoney
 * also raises a flag on its BREnemyAI when the bag can take no more.
 */
using Engine;

namespace BR;

/// <summary>The bag a racer carries: it grows with the money in it up to its capacity; what does not fit is lost.</summary>
public sealed class BRMoneyController : Behaviour
{
    public float maxAmountMoney = 100f;
    public GameObject? moneyBag;
    public int cur_amountMoney;
    public BRPlayerCanvas? plCV;
    public bool isTakeIt;
    public bool isPlayer;
    public bool isEnemy;
    public BREnemyAI? EAI;

    protected override void Start() => ResetMoneyBag();

    public bool IsFull => cur_amountMoney >= maxAmountMoney;

    public void IncreaseMoney(int amount)
    {
        if (maxAmountMoney > cur_amountMoney)
        {
            isTakeIt = true;
            if (isPlayer && amount > 0) plCV?.ChangeStatusMoney(amount);
            cur_amountMoney += amount;
            // With 80 in a bag of 100, another 35 makes 115, which is cut to 100. Landing on
            // exactly 100 skips this branch; the next call then finds the bag full and raises the
            // robber's flag.
            if (cur_amountMoney > maxAmountMoney)
            {
                if (isEnemy && EAI != null) EAI.isMoveBackTurck = true;
                cur_amountMoney = (int)maxAmountMoney;
            }
            Refresh();
            return;
        }
        if (isEnemy && EAI != null) EAI.isMoveBackTurck = true;
        isTakeIt = false;
    }

    public void DecreaseMoney(int amount)
    {
        // Taking more than is carried empties the bag and shows no loss on the canvas.
        if (cur_amountMoney - amount < 0) cur_amountMoney = 0;
        else
        {
            if (isPlayer && amount > 0) plCV?.ChangeStatusMoney(-amount);
            cur_amountMoney -= amount;
        }
        Refresh();
    }

    public void ResetMoneyBag()
    {
        cur_amountMoney = 0;
        Refresh();
    }

    public int GetCurAmountMoney() => cur_amountMoney;

    void Refresh()
    {
        if (moneyBag == null) return;
        // The capacity is a float, so 35 of 100 gives 0.35 and not an integer 0.
        var fill = maxAmountMoney > 0f ? cur_amountMoney / maxAmountMoney : 0f;
        moneyBag.Transform.LocalScale = new Vector3(fill);
        moneyBag.Transform.LocalPosition = Vector3.Zero;
    }
}
