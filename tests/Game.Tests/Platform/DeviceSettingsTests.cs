/*
 * Checks how the simulated device's settings are created, read and recovered. The tests either let
 * PlatformRuntime.Install run against a fresh HeadlessRunner world or plant a file in that world's
 * storage and call DeviceSettings.Load. Order matters: the file must be in place before Install or
 * Load, and the log capture must start before Install to hear its warning. Whole-object checks
 * compare ToJson text, so they cover whatever that text contains.
 */
using Engine;
using Platform;
using Platform.Store;

namespace Game.Tests.PlatformTests;

public class DeviceSettingsTests
{
    [Fact]
    public void The_first_run_writes_the_defaults_and_later_runs_read_them_back()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World);
        Assert.True(run.World.Storage.Exists(DeviceSettings.FileName));
        var settings = platform.Settings;
        Assert.Equal(("us", "en", 33), (settings.Country, settings.Language, settings.SdkInt));
        Assert.DoesNotContain('0', settings.AdvertisingId);
        Assert.True(settings.AdvertisingId.Length >= 2);

        // Loading a second time from the same storage must give the same text, so a value made
        // anew on each load would fail here.
        var again = DeviceSettings.Load(run.World.Storage);
        Assert.Equal(settings.ToJson(), again.ToJson());
    }

    [Fact]
    public void A_temp_file_left_by_a_first_run_killed_while_writing_the_defaults_is_removed_at_the_next_start()
    {
        using var run = new HeadlessRunner();
        // Matches the temp name's shape: a dot, the settings name, 32 hex digits and .tmp. The
        // digits differ each time, so the clean-up has to find such files by pattern rather than
        // by exact name.
        var torn = run.World.Storage.Resolve($".{DeviceSettings.FileName}.{Guid.NewGuid():N}.tmp");
        File.WriteAllText(torn, "{ \"country\": ");

        PlatformRuntime.Install(run.World);

        Assert.False(File.Exists(torn));
        Assert.True(run.World.Storage.Exists(DeviceSettings.FileName));
    }

    [Fact]
    public void Values_in_the_file_replace_the_defaults_and_unknown_ad_units_use_the_default_rule()
    {
        using var run = new HeadlessRunner();
        // The comment and the comma after the store object are outside strict JSON, so the loader
        // has to accept both. Out-of-range numbers are pulled to the nearest limit rather than
        // rejected: -5 and -1 ms become 0, and a fill rate of 3 becomes 1. Outcome names match in
        // either case, as "cancel" and "Fail" show.
        run.World.Storage.WriteText(DeviceSettings.FileName, """
            {
              // edited by hand
              "country": "de",
              "remoteConfigFetchSucceeds": false,
              "countryLatencyMs": -5,
              "adUnits": { "full-1": { "fillRate": 3, "loadLatencyMs": 10 } },
              "store": { "playhub.removeads": { "result": "cancel", "latencyMs": -1 }, "playhub.coins.big": { "result": "Fail" } },
            }
            """);
        var settings = DeviceSettings.Load(run.World.Storage);
        Assert.Equal("de", settings.Country);
        Assert.Equal("en", settings.Language);
        Assert.False(settings.RemoteConfigFetchSucceeds);
        Assert.Equal(0, settings.CountryLatencyMs);
        // Equality here is by value, so members missing from the entry must also equal those of a
        // new AdUnitRule.
        Assert.Equal(new AdUnitRule { FillRate = 1, LoadLatencyMs = 10 }, settings.RuleFor("full-1"));
        Assert.Equal(new AdUnitRule(), settings.RuleFor("anything-else"));
        // A null ad unit resolves to the very same instance as the default key, even though this
        // file lists no default entry.
        Assert.Same(settings.RuleFor(DeviceSettings.DefaultAdUnit), settings.RuleFor(null));
        Assert.Equal(new StoreRule { Result = StoreOutcome.Cancel, LatencyMs = 0 }, settings.StoreRuleFor("playhub.removeads"));
        Assert.Equal(StoreOutcome.Fail, settings.StoreRuleFor("playhub.coins.big").Result);
        Assert.Equal(new StoreRule(), settings.StoreRuleFor("playhub.coins.small"));
    }

    /// <summary>
    /// The rows cover a cut-off text, a root that is not an object, values of the wrong type, lone
    /// surrogates, an unknown outcome name and repeated keys. The doubled backslash leaves the
    /// escape for the JSON parser to decode. Keys differing only in case count as repeated, so
    /// neither "gb" nor "us" wins and the whole file falls back to defaults.
    /// </summary>
    [Theory]
    [InlineData("{ \"country\": ")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{ \"sdkInt\": \"thirty\" }")]
    [InlineData("{ \"adUnits\": { \"default\": 0.5 } }")]
    [InlineData("{ \"country\": \"\\ud800\" }")]
    [InlineData("{ \"adUnits\": { \"\\udc00\": { \"fillRate\": 1 } } }")]
    [InlineData("{ \"store\": { \"default\": { \"result\": \"maybe\" } } }")]
    [InlineData("{ \"country\": \"gb\", \"country\": \"us\" }")]
    [InlineData("{ \"country\": \"gb\", \"Country\": \"us\" }")]
    [InlineData("{ \"adUnits\": { \"default\": { \"fillRate\": 1 }, \"default\": { \"fillRate\": 0 } } }")]
    public void A_malformed_settings_file_is_reported_once_by_name_kept_and_the_defaults_used(string text)
    {
        using var run = new HeadlessRunner();
        run.World.Storage.WriteText(DeviceSettings.FileName, text);
        using var log = Debug.Capture();
        var platform = PlatformRuntime.Install(run.World);

        Assert.Single(log.Lines, l => l.Contains(DeviceSettings.FileName));
        Assert.StartsWith("[warning]", log.Lines.Single(l => l.Contains(DeviceSettings.FileName)));
        Assert.Equal(new DeviceSettings().ToJson(), platform.Settings.ToJson());
        // The rejected text must survive Install unchanged, so that a hand edit with one typo is
        // not overwritten by the defaults.
        Assert.Equal(text, run.World.Storage.ReadText(DeviceSettings.FileName));
    }

    // Latin-1 stands for the raw bytes: "\u00ff" is the byte FF, which UTF-8 never holds.
    [Theory]
    [InlineData("{ \"country\": \"g\u00ffb\" }")]
    [InlineData("{ \"country\": \"gb\", \"language\": \"\u00c3\" }")]
    [InlineData(null)]
    public void A_settings_file_that_is_not_UTF_8_text_or_is_a_folder_is_reported_once_kept_and_the_defaults_used(string? latin1Bytes)
    {
        using var run = new HeadlessRunner();
        var path = run.World.Storage.Resolve(DeviceSettings.FileName);
        if (latin1Bytes == null) Directory.CreateDirectory(path);
        else File.WriteAllBytes(path, System.Text.Encoding.Latin1.GetBytes(latin1Bytes));
        using var log = Debug.Capture();
        var platform = PlatformRuntime.Install(run.World);

        Assert.StartsWith("[warning]", Assert.Single(log.Lines, l => l.Contains(path)));
        Assert.Equal(new DeviceSettings().ToJson(), platform.Settings.ToJson());
        if (latin1Bytes == null) Assert.True(Directory.Exists(path));
        else Assert.Equal(System.Text.Encoding.Latin1.GetBytes(latin1Bytes), File.ReadAllBytes(path));
    }

    [Fact]
    public void Every_number_and_switch_the_written_file_holds_is_read_back()
    {
        using var run = new HeadlessRunner();
        PlatformRuntime.Install(run.World);
        var written = System.Text.Json.Nodes.JsonNode.Parse(run.World.Storage.ReadText(DeviceSettings.FileName)!)!;
        // Collects the dotted path of each setting that Load ignored, so one failure names them
        // all.
        var unread = new List<string>();
        foreach (var leaf in Leaves(written))
        {
            // A fresh clone per leaf keeps the edits apart: a changed result can only come from
            // this one setting.
            var edited = written.DeepClone();
            var target = edited;
            // Stops at the parent, because a JSON value is replaced through its parent's indexer.
            foreach (var step in leaf.path.SkipLast(1)) target = target[step]!;
            var value = leaf.value;
            // The new value must differ from the old and also survive the loader's limits, or a
            // setting that is read would look unread. For example 33 becomes 34, 0 becomes 1, 1
            // becomes 0 and 0.5 becomes 0.25.
            target[leaf.path[^1]] = value.GetValueKind() switch
            {
                System.Text.Json.JsonValueKind.True => false,
                System.Text.Json.JsonValueKind.False => true,
                // Whole numbers stay whole for the int fields, and rates stay within 0..1.
                _ => value.GetValue<double>() switch { 1 => 0, var n when n == Math.Floor(n) => n + 1, var n => n / 2 },
            };
            run.World.Storage.WriteText(DeviceSettings.FileName, edited.ToJsonString());
            // An unchanged result means the edit had no effect. The comparison is textual, so
            // these options must lay out the JSON just as ToJson does.
            if (DeviceSettings.Load(run.World.Storage).ToJson() == written.ToJsonString(new() { WriteIndented = true }))
                unread.Add(string.Join(".", leaf.path));
        }
        Assert.Empty(unread);
    }

    /// <summary>
    /// Walks nested objects depth first and yields numbers and switches with their key path.
    /// Strings, nulls and arrays yield nothing. Each level builds a new path array, so paths
    /// already yielded stay intact.
    /// </summary>
    static IEnumerable<(string[] path, System.Text.Json.Nodes.JsonValue value)> Leaves(System.Text.Json.Nodes.JsonNode node, params string[] path)
    {
        if (node is System.Text.Json.Nodes.JsonObject obj)
        {
            foreach (var (key, child) in obj)
                if (child != null)
                    foreach (var leaf in Leaves(child, [.. path, key])) yield return leaf;
        }
        else if (node is System.Text.Json.Nodes.JsonValue value && value.GetValueKind() is not System.Text.Json.JsonValueKind.String) yield return (path, value);
    }
}
