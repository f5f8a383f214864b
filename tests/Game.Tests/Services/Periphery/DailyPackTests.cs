/*
 * Checks the daily rewards of fixed-length packs and of subscriptions. StartUp loads the Services
 * scene, which provides the InappHelper, HandleSub and SDKManager instances. Tests then write
 * purchase data directly, move the date and call the check methods by hand. Packs follow
 * SDKManager.timeOnline, set through SetNetworkDay, while the subscription test moves the runner's
 * wall clock. The reward events are static, so each subscriber is removed in a finally block.
 */
using Engine;
using Game.Scenes;
using mygame.sdk;

namespace Game.Tests.Services.Periphery;

public class DailyPackTests
{
    static HeadlessRunner StartUp()
    {
        GameScenes.RegisterAll();
        var run = new HeadlessRunner();
        PlayerPrefs.SetString("mem_countryCode", "us");
        run.World.Scenes.LoadNow(GameScenes.Services);
        run.Step(1);
        return run;
    }

    /// <summary>
    /// timeOnline counts whole minutes since the Unix epoch, so 10 March 2026 at 09:00 UTC becomes
    /// 29,552,220 and one day adds 1,440.
    /// </summary>
    static void SetNetworkDay(DateTime utc) => SDKManager.Instance!.timeOnline = (int)(new DateTimeOffset(utc, TimeSpan.Zero).ToUnixTimeSeconds() / 60);

    [Fact]
    public void Week_pack_pays_once_a_day_for_seven_days_then_runs_out()
    {
        using var run = StartUp();
        var iap = InappHelper.Instance!;
        var paid = new List<(string id, int day)>();
        void OnPaid(string id, int day) => paid.Add((id, day));
        InappHelper.FakeSubDailyCallback += OnPaid;
        try
        {
            var bought = new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc);
            iap.listCurr.listWithId["starter_week"].dayPurchased = SdkUtil.DayNumber(bought);
            // Eight days for a pack of seven: offsets 0 to 6 pay days 1 to 7, and offset 7 must
            // pay nothing.
            for (var d = 0; d < 8; d++)
            {
                SetNetworkDay(bought.AddDays(d));
                iap.checkFakeSub();
                // The second check on the same day must not pay again.
                iap.checkFakeSub();
            }
            Assert.Equal(Enumerable.Range(1, 7).Select(d => ("starter_week", d)), paid);
            // A purchase day of 0 marks the pack as finished, in memory and in the store, while
            // the count of received days stays at 7.
            Assert.Equal(0, iap.listCurr.listWithId["starter_week"].dayPurchased);
            Assert.Equal(0, PlayerPrefs.GetInt("iap_starter_week_daypur", -1));
            Assert.Equal(7, PlayerPrefs.GetInt("iap_starter_week_dayrcv", 0));
        }
        finally
        {
            InappHelper.FakeSubDailyCallback -= OnPaid;
        }
    }

    [Theory]
    // a leap year's end like any other: 31 December and 1 January are two days, two rewards
    [InlineData(2024, 2)]
    [InlineData(2025, 2)]
    [InlineData(2028, 2)]
    public void Pack_bought_on_31_December_pays_by_day_number_across_the_year_end(int year, int rewards)
    {
        using var run = StartUp();
        var iap = InappHelper.Instance!;
        var paid = new List<int>();
        void OnPaid(string _, int day) => paid.Add(day);
        InappHelper.FakeSubDailyCallback += OnPaid;
        try
        {
            // A day-of-year count would fall from 366 to 1 here in a leap year, whereas the day
            // number goes up by one.
            var last = new DateTime(year, 12, 31, 12, 0, 0, DateTimeKind.Utc);
            iap.listCurr.listWithId["starter_week"].dayPurchased = SdkUtil.DayNumber(last);
            SetNetworkDay(last);
            iap.checkFakeSub();
            SetNetworkDay(last.AddDays(1));
            iap.checkFakeSub();
            Assert.Equal(Enumerable.Range(1, rewards), paid);
        }
        finally
        {
            InappHelper.FakeSubDailyCallback -= OnPaid;
        }
    }

    [Fact]
    public void Subscription_of_three_days_rewards_at_once_then_daily_and_ends_with_the_third()
    {
        using var run = StartUp();
        var start = new DateTimeOffset(2026, 5, 1, 10, 0, 0, TimeSpan.Zero);
        run.Clock.WallMillis = start.ToUnixTimeMilliseconds();
        var iap = InappHelper.Instance!;
        // Shortens the period to three days. The second time in the date string lies thirty days
        // ahead, so the end reached below comes from the period.
        iap.listCurr.listWithId["vip_month"].periodSub = 3;
        var s = start.ToUnixTimeSeconds();
        PlayerPrefs.SetInt("vip_month_status", 1);
        // Three comma-separated times in Unix seconds; the unreadable cases in the next test break
        // this form.
        PlayerPrefs.SetString("vip_month_date", $"{s},{s + 30 * 86400},{s}");
        var rewards = new List<int>();
        void OnSub(string _, int day) => rewards.Add(day);
        InappHelper.SubCallback += OnSub;
        try
        {
            var subs = HandleSub.Instance!;
            subs.checkStartSub();
            Assert.True(subs.hasSub("vip_month"));
            subs.checkHandSub();
            Assert.Equal([1], rewards);
            subs.checkHandSub();
            Assert.Equal([1], rewards);
            // Offsets 1 and 2 bring rewards 2 and 3. Offset 3 is the fourth calendar day and adds
            // none, and by then the status is 0.
            for (var d = 1; d <= 3; d++)
            {
                run.Clock.WallMillis = start.AddDays(d).ToUnixTimeMilliseconds();
                subs.checkHandSub();
            }
            Assert.Equal([1, 2, 3], rewards);
            Assert.Equal(0, PlayerPrefs.GetInt("vip_month_status", -1));
            Assert.Equal(3, PlayerPrefs.GetInt("vip_month_countRcv", 0));
        }
        finally
        {
            InappHelper.SubCallback -= OnSub;
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("1,2")]
    [InlineData("1,2,x")]
    public void Subscription_with_an_unreadable_date_is_reset_to_none(string date)
    {
        using var run = StartUp();
        // A nonzero status is seeded so that the result comes from the unreadable date and not
        // from a missing subscription.
        PlayerPrefs.SetInt("vip_month_status", 2);
        PlayerPrefs.SetString("vip_month_date", date);
        HandleSub.Instance!.CheckHasSubscription();
        Assert.False(HandleSub.Instance.hasSub("vip_month"));
        Assert.True(HandleSub.Instance.isExpired("vip_month"));
    }
}
