/*
 * Checks the retry file from both ends: hand-written text is loaded to see which lines become
 * queue entries, and entries stored with saveLog are read back after a restart.
 * LogEventApi.Instance() loads the file of the current HeadlessRunner, so file and clock are set
 * before it is called, and it is called afresh after a restart.
 */
using Engine;
using Myapi;

namespace Game.Tests.Services.EventLog;

public class RetryFileTests
{
    const long day = 86_400_000;

    static List<ObjectLog> LoadFile(string text, long now = 1_700_000_000_000)
    {
        using var run = new HeadlessRunner();
        run.Clock.WallMillis = now;
        File.WriteAllText(Path.Combine(run.DataDirectory, LogEventApi.LogFile), text);
        // Copied into a list because the runner is disposed on return.
        return LogEventApi.Instance().listQueueLog.ToList();
    }

    /// <summary>
    /// Both limits must be exceeded for a drop. Four tries at exactly 3.0 days are kept, at 3.001
    /// days (about 86 s more) dropped; thirty days without a try, or nine tries within half a day,
    /// are kept.
    /// </summary>
    [Theory]
    [InlineData(4, 2.0, true)]
    [InlineData(3, 5.0, true)]
    [InlineData(4, 4.0, false)]
    [InlineData(0, 30.0, true)]
    [InlineData(4, 3.0, true)]
    [InlineData(4, 3.001, false)]
    [InlineData(9, 0.5, true)]
    public void Entries_tried_more_than_three_times_and_older_than_three_days_are_dropped_on_loading(int tryCount, double ageDays, bool kept)
    {
        const long now = 1_700_000_000_000;
        var logId = now - (long)(ageDays * day);
        var plain = $"{logId};s;{tryCount};s;http://127.0.0.1:1/api/login?gameid=1;s;{{\"country\":\"vn\"}}\n";
        var written = new ObjectLog { logId = logId, tryCount = tryCount, url = "http://127.0.0.1:1/api/logAd", jsonData = "{}" }.toString() + "\n";
        Assert.Equal(kept ? 1 : 0, LoadFile(plain, now).Count);
        Assert.Equal(kept ? 1 : 0, LoadFile(written, now).Count);
    }

    /// <summary>
    /// In order: too few fields, too many, a try count that is no number, an id that is no number,
    /// and an empty line. The good lines around it must still load, in file order.
    /// </summary>
    [Theory]
    [InlineData("1;s;0;s;u")]
    [InlineData("1;s;0;s;u;s;j;s;x")]
    [InlineData("1;s;x;s;u;s;j")]
    [InlineData("z;s;0;s;u;s;j")]
    [InlineData("")]
    public void Lines_that_are_not_four_fields_with_numbers_are_skipped(string bad)
    {
        var entries = LoadFile($"5;s;1;s;http://a/x;s;{{}}\n{bad}\n6;s;2;s;http://b/y;s;[1]\n");
        Assert.Equal([5L, 6L], entries.Select(e => e.logId));
        Assert.Equal(["http://a/x", "http://b/y"], entries.Select(e => e.url));
        Assert.Equal(["{}", "[1]"], entries.Select(e => e.jsonData));
        Assert.Equal([1, 2], entries.Select(e => e.tryCount));
    }

    [Theory]
    [InlineData("{\"where\":\"a;s;b\"}")]
    [InlineData("{\"where\":\"line\nbreak\r\n\"}")]
    [InlineData("{\"where\":\"100%3b %25 %\"}")]
    [InlineData("{\"where\":\"é ;s ;; e1;s;2\"}")]
    public void Any_value_survives_the_file_even_the_separator_and_line_breaks(string json)
    {
        using var run = new HeadlessRunner();
        run.Clock.WallMillis = 1_700_000_000_000;
        // The url holds the separator itself and a literal %0a, so a split at ;s; or an unescaping
        // that turned %0a into a line break would show.
        var url = "http://127.0.0.1:1/api/logLevel?country=a;s;b%0a";
        Assert.NotNull(LogEventApi.Instance().saveLog(url, json));
        LogEventApi.Instance().saveLog("http://127.0.0.1:1/api/login", "{}");

        using var next = run.Restart();
        var entries = LogEventApi.Instance().listQueueLog;
        Assert.Equal(2, entries.Count);
        Assert.Equal(url, entries[0].url);
        Assert.Equal(json, entries[0].jsonData);
        Assert.Equal("{}", entries[1].jsonData);
    }

    [Fact]
    public void A_line_torn_by_a_crash_is_refused_and_the_next_entry_is_not_glued_to_it()
    {
        using var run = new HeadlessRunner();
        var api = LogEventApi.Instance();
        api.saveLog("http://127.0.0.1:1/api/logAd", "{\"where\":\"first\"}");
        api.saveLog("http://127.0.0.1:1/api/logAd", "{\"where\":\"second\"}");
        var path = Path.Combine(run.DataDirectory, LogEventApi.LogFile);
        var text = File.ReadAllText(path);
        // Dropping the last six characters leaves the second entry incomplete, with no line break
        // behind it.
        File.WriteAllText(path, text[..(text.Length - 6)]);

        using var next = run.Restart();
        var entries = LogEventApi.Instance().listQueueLog;
        Assert.Equal(["{\"where\":\"first\"}"], entries.Select(e => e.jsonData));
        // If this entry continued the torn line, both would be unreadable at the next start and
        // "third" would be missing.
        LogEventApi.Instance().saveLog("http://127.0.0.1:1/api/logAd", "{\"where\":\"third\"}");

        using var third = next.Restart();
        Assert.Equal(["{\"where\":\"first\"}", "{\"where\":\"third\"}"], LogEventApi.Instance().listQueueLog.Select(e => e.jsonData));
    }
}
