/*
 * Checks what the analytics recorder leaves on disk and in the log, and how the cloud dependency
 * check answers. A test creates a HeadlessRunner, installs the platform into its world and then
 * calls the static CloudAnalytics or CloudApp methods, which find that installed platform by
 * themselves. FileLines reads the recorder's file back from the world's storage, so the assertions
 * look at written JSON and not at objects in memory. The last test leaves the install out and
 * expects an exception.
 */
using System.Text.Json.Nodes;
using Engine;
using Platform;
using Platform.Cloud;

namespace Game.Tests.PlatformTests;

public class AnalyticsTests
{
    /// <summary>
    /// A missing file reads as no lines, and dropping empty entries removes the piece after a
    /// closing line break. JsonNode.Parse throws on a line that is not complete JSON, so reading
    /// the file also proves that no record is spread over two lines.
    /// </summary>
    static JsonNode[] FileLines(HeadlessRunner run) =>
        (run.World.Storage.ReadText(AnalyticsRecorder.FileName) ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonNode.Parse(l)!)
            .ToArray();

    [Fact]
    public void The_analytics_file_holds_each_event_with_its_parameters_and_the_log_shows_it()
    {
        using var run = new HeadlessRunner();
        PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        // The clock is set before the first event because the impression's "time" is compared with
        // this exact number.
        run.Clock.WallMillis = 1_777_000_000_000;
        using var log = Debug.Capture();

        CloudAnalytics.LogEvent(CloudAnalytics.EventLogin);
        CloudAnalytics.LogEvent(
            CloudAnalytics.EventAdImpression,
            new AnalyticsParameter(CloudAnalytics.ParameterAdPlatform, "admob"),
            new AnalyticsParameter(CloudAnalytics.ParameterAdUnitName, "ca-app-pub-1/2"),
            new AnalyticsParameter(CloudAnalytics.ParameterValue, 0.002),
            new AnalyticsParameter("level", 12));
        CloudAnalytics.SetUserProperty("country", "us");

        var lines = FileLines(run);
        Assert.Equal(3, lines.Length);
        Assert.Equal("login", (string?)lines[0]["event"]);
        // An event logged without parameters still has a "params" object, only an empty one.
        Assert.Empty(lines[0]["params"]!.AsObject());
        var impression = lines[1];
        Assert.Equal("ad_impression", (string?)impression["event"]);
        Assert.Equal(1_777_000_000_000, (long?)impression["time"]);
        Assert.Equal("admob", (string?)impression["params"]!["ad_platform"]);
        Assert.Equal("ca-app-pub-1/2", (string?)impression["params"]!["ad_unit_name"]);
        Assert.Equal(0.002, (double?)impression["params"]!["value"]);
        Assert.Equal(12, (long?)impression["params"]!["level"]);
        // The keys must come in the order the parameters were passed, which a lookup by name would
        // not show.
        Assert.Equal(["ad_platform", "ad_unit_name", "value", "level"], impression["params"]!.AsObject().Select(p => p.Key));
        // A user property goes into the same file as the events, but with "userProperty" and
        // "value" instead of "event" and "params".
        Assert.Equal(("country", "us"), ((string?)lines[2]["userProperty"], (string?)lines[2]["value"]));
        Assert.Contains(log.Lines, l => l.StartsWith("[info] analytics: ") && l.Contains("\"ad_impression\"") && l.Contains("0.002"));
    }

    [Fact]
    public void A_value_JSON_cannot_hold_is_written_as_text_and_the_file_stays_one_object_per_line()
    {
        using var run = new HeadlessRunner();
        PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        // JSON has no number for NaN, and a raw line break inside the note would cut the record in
        // two. The single parsed line below shows that both were turned into valid text.
        CloudAnalytics.LogEvent("Daily_Ads_Revenue", new AnalyticsParameter("value", double.NaN), new AnalyticsParameter("note", "a\nb"));
        var line = Assert.Single(FileLines(run));
        Assert.Equal("NaN", (string?)line["params"]!["value"]);
        Assert.Equal("a\nb", (string?)line["params"]!["note"]);
    }

    /// <summary>
    /// Blocks until the task ends or the kit's patience runs out, so a check that never answers
    /// fails the test instead of hanging it.
    /// </summary>
    static T Answer<T>(Task<T> task)
    {
        Assert.True(task.Wait(PlatformTestKit.Patience));
        return task.Result;
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailableUpdateRequired)]
    public void The_dependency_check_answers_what_the_test_set_later(DependencyStatus status)
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant with { DependencyCheckLatencyMs = 30 });
        platform.Cloud.DependencyStatus = status;
        var check = CloudApp.CheckAndFixDependenciesAsync();
        // The 30 ms latency keeps the task open here, which shows that the answer comes later and
        // not inside the call.
        Assert.False(check.IsCompleted);
        Assert.Equal(status, Answer(check));
    }

    [Fact]
    public void A_world_without_the_platform_installed_refuses_service_calls_loudly()
    {
        using var run = new HeadlessRunner();
        Assert.Throws<InvalidOperationException>(() => CloudAnalytics.LogEvent("login"));
    }
}
