/*
 * Keeps one subscription's status, reward count and three times in PlayerPrefs, under keys that
 * begin with the package id. loadData restores them and ends in checkExpire, which may write back
 * through saveData. Times are whole seconds from NowSeconds, so they compare directly.
 */
using System.Globalization;
using Engine;

namespace mygame.sdk;

/// <summary>The stored state of one subscription, under preference keys named by its package id.</summary>
public sealed class SubResultOb
{
    public string skuId = "";
    /// <summary>0 none or ended, 1 bought (first reward pending), 2 running.</summary>
    public int statusSub;
    public int countRcv;
    public long dayDailyRcv;
    public long purchaseDate;
    public long purchaseExpire;
    public PkgObject? objInapp;

    public SubResultOb(PkgObject ob)
    {
        objInapp = ob;
        skuId = ob.id;
        // All three times start at now, so a new object already counts as expired until loadData
        // or a caller sets a later purchaseExpire.
        dayDailyRcv = purchaseDate = purchaseExpire = NowSeconds();
    }

    public static long NowSeconds() => GameHelper.CurrentTimeMilisReal() / 1000;

    /// <summary>
    /// The order must match the parsing in loadData: "100,200,150" means bought at 100, expiring at
    /// 200, daily time 150.
    /// </summary>
    string dateText => string.Format(CultureInfo.InvariantCulture, "{0},{1},{2}", purchaseDate, purchaseExpire, dayDailyRcv);

    /// <summary>Reads the stored state; a date text that is not three numbers resets it to none.</summary>
    public void loadData()
    {
        statusSub = PlayerPrefs.GetInt(skuId + "_status", 0);
        countRcv = PlayerPrefs.GetInt(skuId + "_countRcv", 0);
        var date = PlayerPrefs.GetString(skuId + "_date", "");
        Debug.Log(string.Format("mysdk: inapp HandleSub loadData {0} s={1}, c={2}, d={3}", skuId, statusSub, countRcv, date));
        var parts = date.Split(',');
        if (date.Length > 4 && parts.Length == 3
            && long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var pd)
            && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var pe)
            && long.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var dr))
        {
            (purchaseDate, purchaseExpire, dayDailyRcv) = (pd, pe, dr);
            checkExpire();
            return;
        }
        // Resets only the fields; the stored keys stay as they are until saveData runs.
        statusSub = 0;
        countRcv = 0;
        dayDailyRcv = purchaseDate = purchaseExpire = NowSeconds();
    }

    public void saveData()
    {
        PlayerPrefs.SetInt(skuId + "_status", statusSub);
        PlayerPrefs.SetInt(skuId + "_countRcv", countRcv);
        PlayerPrefs.SetString(skuId + "_date", dateText);
        Debug.Log(string.Format("mysdk: inapp HandleSub saveData {0} s={1}, c={2}, d={3}", skuId, statusSub, countRcv, dateText));
    }

    public void checkExpire()
    {
        // The expiry second itself counts as ended: with purchaseExpire 200, 199 still runs and
        // 200 does not. Ending saves at once and leaves countRcv and the times unchanged.
        if (NowSeconds() < purchaseExpire) return;
        statusSub = 0;
        saveData();
    }
}
