/*
 * Checks SdkUtil's static helpers for time stamps, day differences, number texts, screen measures,
 * player names and device queries. Pure conversions are called directly with tables of input and
 * expected output. Helpers that read the clock, screen, stored values or platform need a
 * HeadlessRunner first, with its values set before the call.
 */
using System.Text.RegularExpressions;
using Engine;
using mygame.sdk;

namespace Game.Tests.Services;

public class SdkUtilTests
{
    /// <summary>
    /// Built with toTimestamp in UTC, so the day-difference rows rest on that method, which the
    /// first test checks against 1970.
    /// </summary>
    static long Stamp(int y, int m, int d, int h = 0) =>
        SdkUtil.toTimestamp(new DateTime(y, m, d, h, 0, 0, DateTimeKind.Utc));

    [Fact]
    public void Time_stamps_count_milliseconds_from_1970_and_follow_the_injected_clock()
    {
        using var run = new HeadlessRunner();
        Assert.Equal(0, SdkUtil.toTimestamp(new DateTime(1970, 1, 1)));
        Assert.Equal(86_400_000, SdkUtil.toTimestamp(new DateTime(1970, 1, 2)));
        run.Clock.WallMillis = 1_750_000_000_123;
        Assert.Equal(1_750_000_000_123, SdkUtil.CurrentTimeMilis());
        run.Run(0.5);
        // Half a second after the set time is ...623 exactly; the range allows for the run being
        // made of whole frames.
        Assert.InRange(SdkUtil.CurrentTimeMilis(), 1_750_000_000_600, 1_750_000_000_640);
        // The result is in ticks of 100 nanoseconds, 10,000 to the millisecond: 2000 * 10,000 =
        // 20,000,000.
        Assert.Equal(20_000_000, SdkUtil.MillisecondToTimeSpan(2000));
    }

    /// <summary>
    /// The limit itself still counts as seconds. One more is read as milliseconds, about 10^9
    /// seconds after 1970, which falls in September 2001.
    /// </summary>
    [Theory]
    // 10^12 read as seconds lies past the calendar's end and is held at its last day.
    [InlineData(1_000_000_000_000L, "9999-12-31")]
    [InlineData(1_000_000_000_001L, "2001-09-09")]
    [InlineData(1_700_000_000L, "2023-11-14")]
    [InlineData(0L, "1970-01-01")]
    public void Stamps_above_ten_to_the_twelve_are_milliseconds_and_others_seconds(long stamp, string expectedDate)
    {
        Assert.Equal(expectedDate, SdkUtil.timeStamp2DateTime(stamp).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Negative stamps are below the limit and so count as seconds: -10^12 seconds is some 31,700
    /// years before 1970, earlier than DateTime can hold.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(-1_000_000_000_000L)]
    public void Stamps_outside_the_calendar_do_not_throw(long stamp)
    {
        var date = SdkUtil.timeStamp2DateTime(stamp);
        Assert.InRange(date, DateTime.MinValue, DateTime.MaxValue);
        SdkUtil.SubDay(stamp, 0);
    }

    /// <summary>
    /// The result is the first stamp minus the second, so it can be negative. From 28 February 2024
    /// to 1 March 2025 is 366 days, with the leap day, plus 1, giving 367. The last row mixes a
    /// stamp in seconds with one in milliseconds.
    /// </summary>
    public static TheoryData<long, long, int> DayDifferences => new()
    {
        { Stamp(2025, 1, 1), Stamp(2024, 12, 31), 1 },
        { Stamp(2024, 3, 2), Stamp(2024, 3, 1), 1 },
        { Stamp(2024, 3, 1), Stamp(2024, 2, 28), 2 },
        { Stamp(2025, 3, 1), Stamp(2024, 2, 28), 367 },
        { Stamp(2024, 12, 31, 23), Stamp(2024, 12, 31, 1), 0 },
        { Stamp(2024, 12, 30), Stamp(2025, 1, 2), -3 },
        { Stamp(2025, 1, 1) / 1000, Stamp(2024, 12, 31), 1 },
    };

    [Theory]
    [MemberData(nameof(DayDifferences))]
    public void SubDay_counts_real_calendar_days_across_leap_years_and_year_ends(long from, long to, int expected)
    {
        Assert.Equal(expected, SdkUtil.SubDay(from, to));
    }

    /// <summary>
    /// Counts full 24-hour spans: 36 hours give 1, and 23 hours give 0 although the dates differ.
    /// </summary>
    [Fact]
    public void SubDay_of_date_times_counts_whole_days()
    {
        Assert.Equal(1, SdkUtil.SubDay(new DateTime(2024, 3, 2, 12, 0, 0), new DateTime(2024, 3, 1, 0, 0, 0)));
        Assert.Equal(0, SdkUtil.SubDay(new DateTime(2024, 3, 2, 1, 0, 0), new DateTime(2024, 3, 1, 2, 0, 0)));
    }

    /// <summary>
    /// Shortening starts at 10,000, not at 1,000, and cuts off instead of rounding: 15,999 becomes
    /// 15K and 2,500,000 becomes 2M.
    /// </summary>
    [Theory]
    [InlineData(9_999L, "9999")]
    [InlineData(10_000L, "10K")]
    [InlineData(15_999L, "15K")]
    [InlineData(999_999L, "999K")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(2_500_000L, "2M")]
    [InlineData(1_000_000_000L, "1B")]
    [InlineData(0L, "0")]
    public void Short_money_text_uses_integer_thousands_millions_and_billions(long money, string expected)
    {
        Assert.Equal(expected, SdkUtil.convertMoneyToString(money));
    }

    /// <summary>
    /// converMoneyK drops the last three digits from 1000 upwards, so 1234567 gives 1.234, but
    /// leaves negative values whole. getMoney gives an empty text for zero and below.
    /// </summary>
    [Theory]
    [InlineData(999, "999", "999", "999")]
    [InlineData(1000, "1.000", "1", "1,000")]
    [InlineData(1234567, "1.234.567", "1.234", "1,234,567")]
    [InlineData(100200300, "100.200.300", "100.200", "100,200,300")]
    [InlineData(0, "0", "0", "")]
    [InlineData(-1234, "-1.234", "-1.234", "")]
    [InlineData(-123, "-123", "-123", "")]
    public void Grouped_number_texts(int value, string dotted, string thousandsDotted, string commas)
    {
        Assert.Equal(dotted, SdkUtil.formatNumber(value));
        Assert.Equal(dotted, SdkUtil.converMoney(value));
        Assert.Equal(thousandsDotted, SdkUtil.converMoneyK(value));
        Assert.Equal(commas, SdkUtil.getMoney(value));
    }

    /// <summary>
    /// Hours don't roll over into days: 40 * 3600 + 59 seconds reads 40:00:59.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00:00")]
    [InlineData(3725, "1:02:05")]
    [InlineData(40 * 3600 + 59, "40:00:59")]
    public void Time_text_has_unpadded_hours(int seconds, string expected)
    {
        Assert.Equal(expected, SdkUtil.int2TimeString(seconds));
    }

    /// <summary>
    /// The ratio is the longer side over the shorter, so turning the device changes nothing: 1024 /
    /// 768 is about 1.33, 1920 / 1080 about 1.78.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(768, 1024, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(540, 960, false)]
    public void Tablet_shape_is_a_side_ratio_below_one_point_six_five(int width, int height, bool expected)
    {
        using var run = new HeadlessRunner();
        run.World.Screen.SetSize(width, height);
        Assert.Equal(expected, SdkUtil.isiPad());
    }

    /// <summary>
    /// A reported density of 0 is replaced by 264 and 1 becomes 1.5. The height is dp * dpi / 160,
    /// with 60 dp on phones and 100 on tablets: 264 * 60 / 160 = 99 and 320 * 100 / 160 = 200.
    /// </summary>
    [Theory]
    [InlineData(0f, 540, 960, 264f, 99f)]
    [InlineData(1f, 540, 960, 1.5f, 0.5625f)]
    [InlineData(320f, 540, 960, 320f, 120f)]
    [InlineData(320f, 1024, 768, 320f, 200f)]
    public void Screen_density_and_banner_height(float reported, int width, int height, float dpi, float bannerHeight)
    {
        using var run = new HeadlessRunner();
        run.World.Screen.SetSize(width, height);
        run.World.Screen.Dpi = reported;
        using var log = Debug.Capture();
        Assert.Equal(dpi, SdkUtil.ScreenDpi(), 3);
        Assert.Equal(bannerHeight, SdkUtil.getHeightBanner(), 3);
        Assert.Contains(log.Lines, l => l.Contains("mysdk: screen dpi="));
    }

    [Fact]
    public void Banner_size_uses_the_reported_density_and_ninety_dp_on_tablets()
    {
        using var run = new HeadlessRunner();
        run.World.Screen.Dpi = 320f;
        run.World.Screen.SetSize(540, 960);
        // 50 * 320 / 160 = 100. On the tablet below, 90 replaces the given 50: 90 * 320 / 160 =
        // 180.
        Assert.Equal(100f, SdkUtil.GetSizeBanner(50), 3);
        run.World.Screen.SetSize(1024, 768);
        Assert.Equal(180f, SdkUtil.GetSizeBanner(50), 3);
    }

    [Fact]
    public void Player_name_is_the_stored_one_or_a_generated_one_that_is_not_stored()
    {
        using var run = new HeadlessRunner();
        run.Clock.WallMillis = 1_700_000_123_456;
        var generated = SdkUtil.genPlayerName();
        // The letters vary, so a pattern is matched. The digits are the last three of the clock's
        // whole seconds: 1,700,000,123 ends in 123.
        Assert.Matches(new Regex("^Player_[a-z]{2}123$"), generated);
        Assert.False(PlayerPrefs.HasKey("mem_name_player"));
        PlayerPrefs.SetString("mem_name_player", "Ann");
        Assert.Equal("Ann", SdkUtil.genPlayerName());
    }

    [Fact]
    public void Device_strength_follows_the_memory_the_device_reports()
    {
        // The expected value is worked out from the memory reported where the test runs, so it
        // holds on any machine; exactly 4000 counts as strong.
        Assert.Equal(SystemInfo.SystemMemorySize >= 4000, SdkUtil.isDevicesStrong());
    }

    [Fact]
    public void Android_build_version_is_read_from_the_device_and_is_zero_when_it_cannot_be_asked()
    {
        // No platform is installed in this run, so there is no device to ask and the answer is 0.
        using (var bare = new HeadlessRunner())
            Assert.Equal(0, SdkUtil.getAndroidBuildVersion());
        using var run = new HeadlessRunner();
        Platform.PlatformRuntime.Install(run.World, new Platform.DeviceSettings { SdkInt = 29 });
        Assert.Equal(29, SdkUtil.getAndroidBuildVersion());
        // Checks that the Java handles opened for the query were released again.
        Assert.Equal(0, JavaRuntime.Current.OpenHandles);
    }
}
