namespace Hub;

/// <summary>The hub's medals and money, through its counters when the hub's screen is up and straight into the store otherwise.</summary>
public static class HubPurse
{
    public static void AddMedal(int amount)
    {
        if (MyUI.Instance is { } ui) ui.AddMedal(amount);
        else PrefsUtils.Medal += amount;
    }

    public static void AddMoney(int amount)
    {
        if (MyUI.Instance is { } ui) ui.AddMoney(amount);
        else PrefsUtils.Money += amount;
    }
}
