using Engine;

namespace mygame.sdk;

/// <summary>Six analytics counters kept in the preference store; every read comes from the store (default 0) and every write goes to it at once.</summary>
public sealed class AnalyticCommonParam : Behaviour
{


    /// <summary>The first counter component created in the running world, or null.</summary>
    public static AnalyticCommonParam? Instance => World.Registered<AnalyticCommonParam>();

    static PlayerPrefsBase Store => PlayerPrefsBase.Instance;

    /// <summary>Running count of shown interstitials.</summary>
    public int countShowAdsFull
    {
        get => Store.getInt("analy_pr_countShowAdsFull", 0);
        set => Store.setInt("analy_pr_countShowAdsFull", value);
    }

    /// <summary>Running count of shown rewarded ads.</summary>
    public int countShowAdsGift
    {
        get => Store.getInt("analy_pr_countShowAdsGift", 0);
        set => Store.setInt("analy_pr_countShowAdsGift", value);
    }

    public int spendMoneyBuySkin
    {
        get => Store.getInt("analy_pr_spendMoneyBuySkin", 0);
        set => Store.setInt("analy_pr_spendMoneyBuySkin", value);
    }

    public int selectCurrentGun
    {
        get => Store.getInt("analy_pr_selectCurrentGun", 0);
        set => Store.setInt("analy_pr_selectCurrentGun", value);
    }

    public int spendMoneyBuyGun
    {
        get => Store.getInt("analy_pr_spendMoneyBuyGun", 0);
        set => Store.setInt("analy_pr_spendMoneyBuyGun", value);
    }

    public int totalEarnMoney
    {
        get => Store.getInt("analy_pr_totalEarnMoney", 0);
        set => Store.setInt("analy_pr_totalEarnMoney", value);
    }

    /// <summary>Money spent, counted from gun purchases.</summary>
    public int totalSpendMoney => spendMoneyBuyGun;

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) return;
    }
}
