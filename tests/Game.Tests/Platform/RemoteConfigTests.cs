/*
 * Exercises the remote config service from a JSON file in the world's storage through to the
 * values a reader gets. A test puts the file in place, installs the platform on a headless run,
 * then fetches and activates; fetched values stay out of a reader's sight until activation.
 * Service calls return tasks, which the tests block on with a time limit, so a silent service
 * fails a test instead of hanging it. Unreadable files count as an empty but successful fetch,
 * told apart from a failed one by the last status and the log.
 */
using Engine;
using Platform;
using Platform.Cloud;

namespace Game.Tests.PlatformTests;

public class RemoteConfigTests
{
    /// <summary>
    /// Holds one entry for each kind of JSON value, plus a string that itself contains escaped
    /// JSON. The number 1.50 ends in a zero so that a reader which parsed and reprinted it would be
    /// caught.
    /// </summary>
    const string ServerValues = """
        {
          "ads_region_android": "{\"default\":{\"cf_full\":1}}",
          "cf_game_mode": 1,
          "cf_ratio": 1.50,
          "cf_enable": true,
          "cf_off": false,
          "cf_list": [1, 2],
          "cf_gone": null
        }
        """;

    /// <summary>
    /// Writes the file before installing the platform, so the service finds it from the start; null
    /// leaves the storage without one. The caller owns the returned run and must dispose it.
    /// </summary>
    static (HeadlessRunner run, PlatformRuntime platform) Start(string? serverFile, DeviceSettings? settings = null)
    {
        var run = new HeadlessRunner();
        if (serverFile != null) run.World.Storage.WriteText(CloudRemoteConfig.FileName, serverFile);
        return (run, PlatformRuntime.Install(run.World, settings ?? PlatformTestKit.Instant));
    }

    /// <summary>
    /// Task.Wait gives false when time runs out, which becomes the assertion's message; a task that
    /// faulted throws here instead.
    /// </summary>
    static void Wait(Task task) => Assert.True(task.Wait(PlatformTestKit.Patience), "the service did not answer");

    /// <summary>
    /// The cast to Task picks the overload above; without it this method would call itself without
    /// end. Once that wait returns, Result no longer blocks.
    /// </summary>
    static T Wait<T>(Task<T> task)
    {
        Wait((Task)task);
        return task.Result;
    }

    /// <summary>
    /// Scalars and lists are expected as their text in the file, while a string loses its quotes
    /// and escapes. A JSON null and a key that is absent both read as empty text.
    /// </summary>
    [Theory]
    [InlineData("ads_region_android", "{\"default\":{\"cf_full\":1}}")]
    [InlineData("cf_game_mode", "1")]
    [InlineData("cf_ratio", "1.50")]
    [InlineData("cf_enable", "true")]
    [InlineData("cf_off", "false")]
    [InlineData("cf_list", "[1, 2]")]
    [InlineData("cf_gone", "")]
    [InlineData("not_on_the_server", "")]
    public void Values_of_the_server_file_reach_a_reader_after_fetch_and_activate(string key, string expected)
    {
        var (run, platform) = Start(ServerValues);
        using var _ = run;
        var config = CloudRemoteConfig.DefaultInstance;
        Assert.Equal(LastFetchStatus.Pending, config.LastFetchStatus);

        Wait(config.FetchAsync(TimeSpan.Zero));
        Assert.Equal(LastFetchStatus.Success, config.LastFetchStatus);
        // The fetch has succeeded, yet the value is still empty because nothing has been
        // activated.
        Assert.Equal("", config.GetValue(key).StringValue);

        Assert.True(Wait(config.ActivateAsync()));
        Assert.Equal(expected, config.GetValue(key).StringValue);
    }

    [Fact]
    public void A_failed_fetch_keeps_the_active_values_and_says_so_in_the_last_status()
    {
        var (run, platform) = Start(ServerValues);
        using var _ = run;
        var config = platform.Cloud.RemoteConfig;
        Wait(config.FetchAsync(TimeSpan.Zero));
        Wait(config.ActivateAsync());

        // The file now says 2, so the final check for 1 would expose a failed fetch that still let
        // new values through.
        run.World.Storage.WriteText(CloudRemoteConfig.FileName, "{\"cf_game_mode\": 2}");
        config.FetchSucceeds = false;
        Wait(config.FetchAsync(TimeSpan.Zero));
        var activated = Wait(config.ActivateAsync());

        Assert.Equal(LastFetchStatus.Failure, config.LastFetchStatus);
        Assert.False(activated);
        Assert.Equal("1", config.GetValue("cf_game_mode").StringValue);
    }

    [Fact]
    public void The_settings_can_make_every_fetch_fail()
    {
        // The with expression makes a changed copy, leaving the shared Instant settings as they
        // are for other tests.
        var (run, platform) = Start(ServerValues, PlatformTestKit.Instant with { RemoteConfigFetchSucceeds = false });
        using var _ = run;
        Wait(CloudRemoteConfig.DefaultInstance.FetchAsync(TimeSpan.Zero));
        Assert.Equal(LastFetchStatus.Failure, CloudRemoteConfig.DefaultInstance.LastFetchStatus);
    }

    /// <summary>
    /// A missing file is normal and goes unreported. The others are cut short, have an array as
    /// root, repeat a key, or escape half a surrogate pair in a key or a value. Where cf_game_mode
    /// is itself well formed, its empty result shows that one bad entry discards the whole file.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("{ \"cf_game_mode\": ", true)]
    [InlineData("[\"cf_game_mode\"]", true)]
    [InlineData("{ \"a\": 1, \"a\": 2 }", true)]
    [InlineData("{ \"cf_game_mode\": 1, \"\\ud800\": 2 }", true)]
    [InlineData("{ \"cf_game_mode\": 1, \"cf_name\": \"a\\udc00b\" }", true)]
    [InlineData("{ \"cf_game_mode\": 1, \"cf_name\": \"\\ud83d\\u0041\" }", true)]
    public void Without_a_readable_server_file_the_fetch_succeeds_with_no_values(string? serverFile, bool reported)
    {
        var (run, platform) = Start(serverFile);
        using var _ = run;
        using var log = Debug.Capture();
        var config = platform.Cloud.RemoteConfig;
        Wait(config.FetchAsync(TimeSpan.Zero));
        Wait(config.ActivateAsync());

        Assert.Equal(LastFetchStatus.Success, config.LastFetchStatus);
        Assert.Equal("", config.GetValue("cf_game_mode").StringValue);
        Assert.Equal(reported ? 1 : 0, log.Lines.Count(l => l.Contains(CloudRemoteConfig.FileName)));
    }

    // Latin-1 stands for the raw bytes: "\u00ff" is the byte FF, which UTF-8 never holds.
    [Theory]
    [InlineData("{\"cf_game_mode\": 1, \"cf_name\": \"a\u00ffb\"}")]
    [InlineData("{\"cf_game_mode\": 1, \"cf_name\u00c3\": 2}")]
    [InlineData("{\"cf_game_mode\": 1, \"cf_name\": \"\u00c0\u00af\"}")]
    [InlineData("{\"cf_game_mode\": 1, \"cf_name\": \"\u00ed\u00a0\u0080\"}")]
    [InlineData(null)]
    public void A_server_file_that_is_not_UTF_8_text_or_is_a_folder_is_reported_and_gives_no_values(string? latin1Bytes)
    {
        // Starts without a file, since the bad bytes must be written straight to the resolved
        // path: text written as UTF-8 could not contain them.
        var (run, platform) = Start(null);
        using var _ = run;
        var path = run.World.Storage.Resolve(CloudRemoteConfig.FileName);
        if (latin1Bytes == null) Directory.CreateDirectory(path);
        else File.WriteAllBytes(path, System.Text.Encoding.Latin1.GetBytes(latin1Bytes));
        using var log = Debug.Capture();
        var config = platform.Cloud.RemoteConfig;
        Wait(config.FetchAsync(TimeSpan.Zero));
        Wait(config.ActivateAsync());

        Assert.Equal(LastFetchStatus.Success, config.LastFetchStatus);
        Assert.Equal("", config.GetValue("cf_game_mode").StringValue);
        Assert.StartsWith("[warning]", Assert.Single(log.Lines, l => l.Contains(path)));
    }

    [Fact]
    public void A_continuation_asked_for_the_main_thread_runs_there_at_the_frame_after_the_task_ends()
    {
        var (run, platform) = Start(ServerValues);
        using var _ = run;
        var ranOn = new List<int>();
        var fetch = CloudRemoteConfig.DefaultInstance.FetchAsync(TimeSpan.Zero);
        fetch.ContinueOnMainThread(t => ranOn.Add(Environment.CurrentManagedThreadId));
        Wait(fetch);
        // The fetch ending does not mean its continuation is queued yet, so this waits for the
        // dispatcher to hold it. Stepping sooner could miss it.
        Assert.True(SpinWait.SpinUntil(() => run.World.Dispatcher.Pending > 0, PlatformTestKit.Patience));
        Assert.Empty(ranOn);

        // The step is made on the test's own thread, which therefore plays the main thread whose
        // id is expected.
        run.Step();
        Assert.Equal([Environment.CurrentManagedThreadId], ranOn);
    }
}
