namespace mygame.sdk;

/// <summary>Revenue reporting of paid ad events; the analytics front registers itself with its world. Without it, nothing is reported.</summary>
public interface IAdRevenueLog
{
    /// <summary>One AdMob paid event: ad-kind code, ad-unit id, precision type, currency code, value in millionths.</summary>
    void logEventAdsPaidAdmob(int typeAds, string adunitId, int precisionType, string currencyCode, long valueMicros);
}
