/*
 * Finds the active subscriptions of the current catalogue and pays their first and daily rewards.
 * CheckHasSubscription fills listSubs from saved state, and the other methods work only on that
 * dictionary, so it has to run before checkHandSub, hasSub or isExpired can give a useful answer.
 * Rewards leave through InappHelper.handleSub, which raises SubCallback, while progress is kept in
 * each SubResultOb.
 */
using Engine;

namespace mygame.sdk;

/// <summary>Subscriptions of the current catalogue found active, and their first and daily rewards.</summary>
public sealed class HandleSub : Behaviour
{

    public static HandleSub? Instance => World.Registered<HandleSub>();

    public Dictionary<string, SubResultOb> listSubs = new();

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) return;
    }

    protected override void OnDestroy()
    {
        World.Current.Registry.Remove(this);
    }

    public void checkStartSub() => CheckHasSubscription();

    public void CheckHasSubscription()
    {
        Debug.Log("mysdk: inapp HandleSub CheckHasSubscription");
        // Entries are rebuilt from saved data, so changes not saved with saveData are lost, and a
        // missing InappHelper leaves the list empty.
        listSubs.Clear();
        var catalogue = InappHelper.Instance?.listCurr;
        if (catalogue == null) return;
        foreach (var ob in catalogue.listWithId.Values.Where(p => p.typeInapp == 2))
        {
            var sub = new SubResultOb(ob);
            sub.loadData();
            // handleDailySub sets the status to 0 after the last reward, so a finished
            // subscription drops out at the next check.
            if (sub.statusSub <= 0) continue;
            Debug.Log("mysdk: inapp HandleSub CheckHasSubscription add sub=" + ob.id);
            listSubs[ob.id] = sub;
        }
    }

    public void checkHandSub()
    {
        // The order matters: a new entry has status 1 and may have countRcv 0, which
        // handleDailySub would also accept. Run first, it could raise the count to 1, and the
        // first reward would then be skipped.
        handleFirstSub();
        handleDailySub();
    }

    public bool hasSub(string skuid) => listSubs.ContainsKey(skuid);

    /// <summary>
    /// An unknown id counts as expired, and so does the exact second of purchaseExpire.
    /// </summary>
    public bool isExpired(string skuid) =>
        !listSubs.TryGetValue(skuid, out var sub) || sub.statusSub == 0 || SubResultOb.NowSeconds() >= sub.purchaseExpire;

    /// <summary>Withdraws the subscription ad removal when no active subscription grants it.</summary>
    public void checkHasSubContainRemoveAds()
    {
        // Bit 4 marks ad removal granted by a subscription; a package with removeads 1 does not
        // match, since 1 & 4 is 0.
        if (listSubs.Values.Any(s => s.statusSub > 0 && s.objInapp != null && (s.objInapp.rcv.removeads & 4) != 0)) return;
        AdsHelper.resetAdsSub();
    }

    /// <summary>Whether the device's local date is later than the UTC date of <paramref name="tmpRcv"/> seconds.</summary>
    public bool isRcvSubOfDay(long tmpRcv)
    {
        var today = DateTimeOffset.FromUnixTimeMilliseconds(GameHelper.CurrentTimeMilisReal()).ToLocalTime().Date;
        var last = DateTimeOffset.FromUnixTimeSeconds(tmpRcv).UtcDateTime.Date;
        return today > last;
    }

    void handleFirstSub()
    {
        foreach (var (id, sub) in listSubs)
        {
            if (sub.statusSub != 1) continue;
            sub.statusSub = 2;
            if (sub.countRcv == 0)
            {
                sub.countRcv = 1;
                sub.dayDailyRcv = SubResultOb.NowSeconds();
                InappHelper.Instance?.handleSub(id, 1);
            }
            sub.saveData();
        }
    }

    void handleDailySub()
    {
        foreach (var (id, sub) in listSubs)
        {
            var period = sub.objInapp?.periodSub ?? 0;
            // A missing package gives period 0, which stops here because countRcv >= 0. With
            // period 30, a count of 29 still passes, becomes 30 and ends the subscription below.
            if (sub.statusSub <= 0 || sub.countRcv < 0 || !isRcvSubOfDay(sub.dayDailyRcv) || sub.countRcv >= period) continue;
            sub.countRcv++;
            sub.dayDailyRcv = SubResultOb.NowSeconds();
            if (sub.countRcv >= period) sub.statusSub = 0;
            sub.saveData();
            // Listeners run inside this loop, so they must not add to listSubs, as
            // CheckHasSubscription does.
            InappHelper.Instance?.handleSub(id, SdkUtil.SubDay(sub.dayDailyRcv, sub.purchaseDate) + 1);
        }
    }
}
