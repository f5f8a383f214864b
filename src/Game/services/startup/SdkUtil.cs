using System.Globalization;
using Engine;

namespace mygame.sdk;

/// <summary>Small shared utilities of the services: time stamps, day differences, money texts, device metrics and the log channels.</summary>
public static class SdkUtil
{
    /// <summary>Prefix of every service line that reaches the engine's debug log.</summary>
    public const string LogPrefix = "mysdk: ";

    /// <summary>Time stamps above this are milliseconds, the others seconds.</summary>
    const long millisecondsThreshold = 1_000_000_000_000L;

    static readonly DateTime epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Android API level cached by the caller; 0 means ask the device every time.</summary>
    public static int verSdk { get => verSdkValue.Value; set => verSdkValue.Value = value; }
    static readonly FlowValue<int> verSdkValue = new();

    /// <summary>Milliseconds since 1970 UTC from the engine's injected wall clock.</summary>
    public static long CurrentTimeMilis() => Time.WallMillis;

    /// <summary>Milliseconds since 1970-01-01 00:00 of the date-time as it stands, without a time-zone conversion.</summary>
    public static long toTimestamp(DateTime datetime) => (datetime.Ticks - epoch.Ticks) / TimeSpan.TicksPerMillisecond;

    /// <summary>1970-01-01 00:00 UTC plus the value, read as milliseconds above 10^12 and as seconds otherwise.</summary>
    public static DateTime timeStamp2DateTime(long secondsUTC) => epoch + FromStamp(secondsUTC);

    /// <summary>The milliseconds as ticks of 100 ns.</summary>
    public static long MillisecondToTimeSpan(long millisecond) => millisecond * TimeSpan.TicksPerMillisecond;

    /// <summary>Calendar days from the date of <paramref name="to"/> to the date of <paramref name="from"/> (seconds or milliseconds since 1970), leap years included.</summary>
    public static int SubDay(long from, long to)
    {
        var dateFrom = DateTime.SpecifyKind(epoch + FromStamp(from), DateTimeKind.Unspecified).Date;
        var dateTo = DateTime.SpecifyKind(epoch + FromStamp(to), DateTimeKind.Unspecified).Date;
        return (dateFrom - dateTo).Days;
    }

    /// <summary>
    /// The calendar day number of the date: consecutive days are one apart, leap days included. Numbered so that the days
    /// of 2025 to 2028 get year × 365 + day of the year, the numbers already stored by the daily packs and the update check.
    /// </summary>
    public static int DayNumber(DateTime date) => (date.Date - dayNumberStart).Days + dayNumberOfStart;

    static readonly DateTime dayNumberStart = new(2025, 1, 1);
    const int dayNumberOfStart = 2025 * 365 + 1;

    /// <summary>Whole days from <paramref name="to"/> to <paramref name="from"/>.</summary>
    public static int SubDay(DateTime from, DateTime to) => (from - to).Days;

    /// <summary>True when the device has at least 4000 MB of memory.</summary>
    public static bool isDevicesStrong() => SystemInfo.SystemMemorySize >= 4000;

    /// <summary>The digits grouped by "." in threes from the right (1234567 gives 1.234.567).</summary>
    public static string converMoney(long money) => GroupDigits(money, '.');

    /// <summary>Thousands (integer division) for 1000 and more, then grouped like <see cref="converMoney"/>; no suffix.</summary>
    public static string converMoneyK(int money) => GroupDigits(money >= 1000 ? money / 1000 : money, '.');

    /// <summary>The digits grouped by "." in threes from the right.</summary>
    public static string formatNumber(int number) => GroupDigits(number, '.');

    /// <summary>Short money text: plain below 10,000, then K, M and B by integer division (15,999 gives 15K).</summary>
    public static string convertMoneyToString(long money)
    {
        if (money >= 1_000_000_000L) return (money / 1_000_000_000L).ToString(CultureInfo.InvariantCulture) + "B";
        if (money >= 1_000_000L) return (money / 1_000_000L).ToString(CultureInfo.InvariantCulture) + "M";
        if (money < 10_000L) return money.ToString(CultureInfo.InvariantCulture);
        return (money / 1000L).ToString(CultureInfo.InvariantCulture) + "K";
    }

    /// <summary>The digits grouped by "," in threes from the right (1000 gives 1,000); empty for 0 or less.</summary>
    public static string getMoney(int va) => va <= 0 ? "" : GroupDigits(va, ',');

    /// <summary>The device's Android API level, or 0 when it cannot be read.</summary>
    public static int getAndroidBuildVersion()
    {
        if (verSdk > 0) return verSdk;
        try
        {
            using var version = new JavaClass("android.os.Build$VERSION");
            return version.GetStatic<int>("SDK_INT");
        }
        catch (JavaException e)
        {
            debugLog("getAndroidBuildVersion ex=" + e.Message);
            return 0;
        }
    }

    /// <summary>The stored "mem_name_player", or "Player_" with two random letters and the wall-clock seconds modulo 10,000 (not stored).</summary>
    public static string genPlayerName()
    {
        var stored = PlayerPrefsBase.Instance.getString("mem_name_player", "");
        if (stored.Length > 0) return stored;
        var a = (char)('a' + Rng.Range(0, 26));
        var b = (char)('a' + Rng.Range(0, 26));
        var seconds = Time.WallMillis / 1000 % 10000;
        return "Player_" + a + b + seconds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"h:mm:ss" with hours not padded.</summary>
    public static string int2TimeString(int seconds)
    {
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:d2}:{2:d2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);
    }

    /// <summary>True for a tablet-shaped screen: the long side over the short side is below 1.65.</summary>
    public static bool isiPad()
    {
        float w = Screen.Width, h = Screen.Height;
        var shorter = MathF.Min(w, h);
        var longer = MathF.Max(w, h);
        return shorter > 0 && longer / shorter < 1.65f;
    }

    /// <summary>The screen's density, 264 when it reports none, and 1.5 times it when it reports at most 1.</summary>
    public static float ScreenDpi()
    {
        var reported = Screen.Dpi;
        debugLog("Android dpi=" + reported.ToString(CultureInfo.InvariantCulture));
        var dpi = reported <= 0 ? 264f : reported <= 1 ? reported * 1.5f : reported;
        debugLog("screen dpi=" + dpi.ToString(CultureInfo.InvariantCulture));
        return dpi;
    }

    /// <summary>Size in pixels of <paramref name="dp"/> (90 on a tablet) at the screen's reported density.</summary>
    public static float GetSizeBanner(int dp) => (isiPad() ? 90 : dp) * Screen.Dpi / 160f;

    /// <summary>Height of a banner in pixels: 100 dp on a tablet, 60 dp otherwise.</summary>
    public static float getHeightBanner() => ScreenDpi() * (isiPad() ? 100 : 60) / 160f;

    /// <summary>Verbose SDK trace; silent by design, nothing may depend on it printing.</summary>
    public static void logd(string log) { }

    /// <summary>Verbose SDK warning trace; silent by design.</summary>
    public static void logW(string log) { }

    /// <summary>Verbose SDK error trace; silent by design.</summary>
    public static void logE(string log) { }

    /// <summary>Writes "mysdk: " + text to the engine's debug log as an info line.</summary>
    public static void debugLog(string text) => Debug.Log(LogPrefix + text);

    /// <summary>Writes "mysdk: " + text to the engine's debug log as an error line (passes the exceptions-only filter).</summary>
    public static void debugError(string text) => Debug.LogError(LogPrefix + text);

    static readonly long minMillis = (DateTime.MinValue.Ticks - epoch.Ticks) / TimeSpan.TicksPerMillisecond;
    static readonly long maxMillis = (DateTime.MaxValue.Ticks - epoch.Ticks) / TimeSpan.TicksPerMillisecond;

    // Stamps beyond the calendar's range are held at its ends instead of throwing.
    static TimeSpan FromStamp(long stamp)
    {
        var millis = stamp > millisecondsThreshold ? stamp : stamp > long.MaxValue / 1000 || stamp < long.MinValue / 1000 ? (stamp > 0 ? long.MaxValue : long.MinValue) : stamp * 1000;
        return TimeSpan.FromMilliseconds(Math.Clamp(millis, minMillis, maxMillis));
    }

    static string GroupDigits(long value, char separator)
    {
        // The sign stays outside the groups: -1234 gives -1.234, never -.123-style texts.
        var digits = value < 0 ? ((ulong)(-(value + 1)) + 1).ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
        var sign = value < 0 ? "-" : "";
        if (digits.Length <= 3) return sign + digits;
        var text = new System.Text.StringBuilder(digits.Length + digits.Length / 3 + 1);
        var head = digits.Length % 3;
        if (head == 0) head = 3;
        text.Append(digits, 0, head);
        for (var i = head; i < digits.Length; i += 3) text.Append(separator).Append(digits, i, 3);
        return sign + text;
    }
}
