using Engine;

namespace BR;

/// <summary>One bag a table may hold: what it looks like and how much it is worth.</summary>
public sealed class MoneyBank_Drelm
{
    public GameObject? moneyObject;
    public int amountMoney;
}
