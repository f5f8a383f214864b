/*
 * Pays daily rewards for bought consumable packs that have a period. checkTime4FakeSub makes sure
 * a network time is known, asking ApiManager if needed, and then checkFakeSub compares day numbers
 * and raises FakeSubDailyCallback through handleFakeSub. Purchase and payment days are kept in
 * preferences under "iap_" plus the pack id.
 */
using Engine;
using Myapi;

namespace mygame.sdk;

// Daily rewards of time-limited consumable packs, counted by network day.
public sealed partial class InappHelper
{
    const float fakeSubRetrySeconds = 60f;
    /// <summary>
    /// Failures on calls 1 to 3 schedule another attempt; a failure on call 4 does not.
    /// </summary>
    const int fakeSubTries = 4;

    /// <summary>
    /// A dayPurchased of 0 means there is nothing to pay.
    /// </summary>
    IEnumerable<PkgObject> boughtPacks() => listCurr.listWithId.Values.Where(p => p.typeInapp == 0 && p.periodSub > 0 && p.dayPurchased > 0);

    public void checkTime4FakeSub()
    {
        Debug.Log("mysdk: IAP checkTime4FakeSub");
        countTryCheckFakeSub++;
        if (!boughtPacks().Any()) return;
        var sdk = SDKManager.Instance;
        if (sdk != null && sdk.timeOnline > 0)
        {
            checkFakeSub();
            return;
        }
        var api = ApiManager.Instance;
        if (api == null) return;
        api.getTimeOnline((ok, t) =>
        {
            if (ok)
            {
                var manager = SDKManager.Instance;
                if (manager != null)
                {
                    // Milliseconds become whole minutes so the value fits an int: 60,000,000 ms is
                    // stored as 1000.
                    manager.timeOnline = (int)(t / 60000);
                    manager.timeWhenGetOnline = (int)(GameHelper.CurrentTimeMilisReal() / 60000);
                }
                checkFakeSub();
            }
            else if (countTryCheckFakeSub < fakeSubTries) Invoke(nameof(checkTime4FakeSub), fakeSubRetrySeconds);
        });
    }

    /// <summary>Pays each bought pack at most one reward per network day number until its period has passed.</summary>
    public void checkFakeSub()
    {
        var minutes = SDKManager.Instance?.timeOnline ?? 0;
        // The long factor prevents overflow: 36,000,000 minutes is 2,160,000,000 seconds, more
        // than an int holds.
        var date = DateTimeOffset.FromUnixTimeSeconds(minutes * 60L).UtcDateTime;
        var today = SdkUtil.DayNumber(date);
        Debug.Log(string.Format("mysdk: IAP checkFakeSub curr day={0}:{1}", today, date));
        foreach (var pack in boughtPacks().ToList())
        {
            // With period 7 and purchase day 100, days 100 to 106 pay and day 107 ends the pack.
            if (today - pack.dayPurchased >= pack.periodSub)
            {
                Debug.Log(string.Format("mysdk: IAP checkFakeSub pack:{0} daybuy={1} out of date", pack.id, pack.dayPurchased));
                pack.dayPurchased = 0;
                PlayerPrefs.SetInt("iap_" + pack.id + "_daypur", 0);
                continue;
            }
            var paid = PlayerPrefs.GetInt("iap_" + pack.id + "_dayrcvpur", 0);
            // Using >= also refuses payment if the day number ever goes backwards.
            if (paid >= today)
            {
                Debug.Log(string.Format("mysdk: IAP checkFakeSub pack:{0} daybuy={1} dayrcv={2} has rcv", pack.id, pack.dayPurchased, paid));
                continue;
            }
            Debug.Log(string.Format("mysdk: IAP checkFakeSub pack:{0} daybuy={1} rcv day={2}", pack.id, pack.dayPurchased, today - pack.dayPurchased));
            pack.dayRcvFakeSub = today;
            pack.countRcvDaily++;
            PlayerPrefs.SetInt("iap_" + pack.id + "_dayrcv", pack.countRcvDaily);
            // Stored before the callback, so a listener that calls checkFakeSub again finds today
            // already paid.
            PlayerPrefs.SetInt("iap_" + pack.id + "_dayrcvpur", today);
            // Day 1 is the purchase day. Missed days are skipped, not made up: bought on day 100
            // and next checked on 103, the pack passes 4.
            handleFakeSub(pack.id, today - pack.dayPurchased + 1);
        }
    }
}
