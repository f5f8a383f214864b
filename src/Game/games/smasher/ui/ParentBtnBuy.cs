using System.Globalization;
using Engine;

namespace tolvex.smasher;

/// <summary>A locked item's panel on its shop cell: its gold price and how many of its rewarded ads were watched.</summary>
public sealed class ParentBtnBuy : Behaviour
{
    public Button? btnBuy;
    public Button? btnWatchAds;
    public Text? txtPrice;
    public Text? txtWatchAds;

    public void setTextPrice(int price)
    {
        if (txtPrice != null) txtPrice.Value = price.ToString(CultureInfo.InvariantCulture);
    }

    public void setTextWatchAds(int timesUnlockAds, int currTimesWatch)
    {
        if (txtWatchAds != null) txtWatchAds.Value = "AD " + currTimesWatch.ToString(CultureInfo.InvariantCulture) + "/" + timesUnlockAds.ToString(CultureInfo.InvariantCulture);
    }
}
