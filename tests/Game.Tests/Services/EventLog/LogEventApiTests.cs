/*
 * Checks LogEventApi, which posts events to the log server and keeps the ones that fail in
 * listQueueLog, mirrored line by line in a file. Tests raise events through the registered
 * IEventLog or on the instance itself, then call Settle to wait until no send is in flight before
 * comparing requests, queue and file. pushMemLog retries what is queued. After a restart the queue
 * is loaded from the file, so tests fetch the instance again.
 */
using System.Text.Json.Nodes;
using Engine;
using mygame.sdk;
using Myapi;

namespace Game.Tests.Services.EventLog;

public class LogEventApiTests
{
    /// <summary>
    /// A good HTTP status is not enough. The garbage page even contains the text "status":1 and is
    /// still queued, so the reply has to parse with the field equal to one.
    /// </summary>
    [Theory]
    [InlineData(Answer.Ok, false)]
    [InlineData(Answer.StatusZero, true)]
    [InlineData(Answer.StatusTen, true)]
    [InlineData(Answer.ServerError, true)]
    [InlineData(Answer.Garbage, true)]
    public void Only_a_reply_whose_status_field_is_one_counts_as_sent(Answer answer, bool queued)
    {
        using var server = new LoopbackServer(_ => answer);
        using var rig = new EventLogRig(server.BaseUrl + "/api");
        World.Registered<IEventLog>()!.logLogin();
        rig.Settle();
        Assert.Equal(1, server.Count);
        Assert.Equal(queued ? 1 : 0, LogEventApi.Instance().listQueueLog.Count);
        // The file must hold one line per queued entry. It may not exist if nothing was ever
        // queued, which counts as zero lines.
        Assert.Equal(queued ? 1 : 0, File.Exists(rig.LogPath) ? File.ReadAllLines(rig.LogPath).Length : 0);
    }

    [Fact]
    public void An_event_goes_to_its_kinds_address_with_encoded_query_values_and_an_escaped_json_body()
    {
        using var server = new LoopbackServer(_ => Answer.Ok);
        using var rig = new EventLogRig(server.BaseUrl + "/api");
        var api = LogEventApi.Instance();
        // Unencoded, this value would end at the "&" and add a country of its own. The empty
        // country and the total of seven parameters below show that it stayed in one piece.
        api.platform = "AND ROID&country=xx";
        // Taken before the event is raised, because the frames run while settling may move the
        // clock. The address carries seconds, the clock milliseconds.
        var createTime = (rig.Run.Clock.WallMillis / 1000).ToString();
        World.Registered<IEventLog>()!.logLevel(3, "m&m", TypeDif.Hard, LevelPassStatus.Win, 42, "a\"b\nc");
        rig.Settle();

        var request = server.Requests.Single();
        Assert.Equal("POST", request.Method);
        Assert.Equal("/api/logLevel", request.Path);
        Assert.Equal("1207", request.Query["gameid"]);
        Assert.Equal(AppConfig.verapp.ToString(), request.Query["version"]);
        Assert.Equal("AND ROID&country=xx", request.Query["platform"]);
        Assert.Equal("", request.Query["country"]);
        Assert.Equal(SystemInfo.DeviceUniqueIdentifier, request.Query["deviceid"]);
        Assert.Equal(createTime, request.Query["createTime"]);
        Assert.Matches("^[0-9a-f]{32}$", request.Query["eventid"]);
        Assert.Equal(7, request.Query.Count);
        // The raw text fixes the field order and the types as well: level is a number, while
        // duration is sent as the text "42".
        Assert.Equal("{\"level\":3,\"mode\":\"m&m\",\"levelDifficulty\":\"Hard\",\"duration\":\"42\",\"passLevelStatus\":\"Win\",\"where\":\"a\\\"b\\nc\"}", request.Body);
        Assert.Equal("a\"b\nc", JsonNode.Parse(request.Body)!["where"]!.GetValue<string>());
    }

    [Fact]
    public void Resource_and_ad_events_carry_their_fields_and_the_ad_number_grows_across_restarts()
    {
        using var server = new LoopbackServer(_ => Answer.Ok);
        using var rig = new EventLogRig(server.BaseUrl + "/api");
        World.Registered<IEventLog>()!.logResource(2, "source", "gold", 1, "gold", 50, 10, 60, "win \"x\"");
        rig.Settle();
        World.Registered<IEventLog>()!.logAds(AdsTypeLog.Interstitial, "full_end");
        // Settling after each event makes the server receive them in the order raised, which the
        // indexed comparisons below depend on.
        rig.Settle();
        World.Registered<IEventLog>()!.logAds(AdsTypeLog.Reward, "gift_spin");
        rig.Settle();
        rig.Restart();
        World.Registered<IEventLog>()!.logAds(AdsTypeLog.Interstitial, "full_menu");
        rig.Settle();

        var bodies = server.Requests.Select(r => JsonNode.Parse(r.Body)!.AsObject()).ToList();
        Assert.Equal(["level", "flowType", "itemType", "itemId", "currency", "amount", "valueBefore", "valueAfter", "dictionaryDetail"], bodies[0].Select(p => p.Key));
        Assert.Equal("win \"x\"", bodies[0]["dictionaryDetail"]!.GetValue<string>());
        var ads = bodies.Skip(1).ToList();
        // One counter serves both ad types and survives the restart, so the third event continues
        // with 3.
        Assert.Equal([1, 2, 3], ads.Select(b => b["count"]!.GetValue<int>()));
        Assert.Equal(["Interstitial", "Reward", "Interstitial"], ads.Select(b => b["typeAd"]!.GetValue<string>()));
        Assert.Equal(["full_end", "gift_spin", "full_menu"], ads.Select(b => b["where"]!.GetValue<string>()));
        Assert.All(server.Requests.Skip(1), r => Assert.Equal("/api/logAd", r.Path));
    }

    [Fact]
    public void Overlapping_successes_start_one_pass_and_every_queued_entry_is_sent_once()
    {
        using var server = new LoopbackServer(_ => Answer.SlowOk);
        using var rig = new EventLogRig(server.BaseUrl + "/api");
        var api = LogEventApi.Instance();
        // Four entries are queued, three new events are sent and two passes are asked for while
        // the slow replies keep sends overlapping. Exactly 4 + 3 = 7 requests may arrive; an entry
        // picked up by two passes would raise that.
        for (var i = 0; i < 4; i++) api.saveLog(server.BaseUrl + "/api/logAd", $"{{\"where\":\"queued{i}\"}}");
        for (var i = 0; i < 3; i++) World.Registered<IEventLog>()!.logAds(AdsTypeLog.Reward, $"new{i}");
        World.Registered<IEventLog>()!.pushMemLog();
        World.Registered<IEventLog>()!.pushMemLog();
        Assert.True(rig.Pump(() => api.listQueueLog.Count == 0 && api.sendsInFlight == 0));

        var queuedSends = server.Requests.Where(r => r.Body.Contains("queued")).Select(r => r.Body).ToList();
        Assert.Equal(4, queuedSends.Distinct().Count());
        Assert.Equal(queuedSends.Count, queuedSends.Distinct().Count());
        Assert.Equal(7, server.Count);
        // An emptied queue leaves an empty file behind and does not delete it.
        Assert.Equal("", File.ReadAllText(rig.LogPath));
    }

    [Fact]
    public void A_retry_raises_the_try_count_in_the_file_before_its_request_and_a_failure_keeps_the_entry_at_the_head()
    {
        using var server = new LoopbackServer(_ => Answer.ServerError);
        using var rig = new EventLogRig(server.BaseUrl + "/api");
        var api = LogEventApi.Instance();
        var head = api.saveLog(server.BaseUrl + "/api/login", "{\"country\":\"\"}")!;
        api.saveLog(server.BaseUrl + "/api/login", "{\"country\":\"b\"}");
        api.pushMemLog();
        // Read before any frame has run, so the raised count is in the file before a reply can
        // arrive. A line holds id, try count, address and body, separated by ";s;".
        Assert.StartsWith($"e{head.logId};s;1;s;", File.ReadAllLines(rig.LogPath)[0]);
        rig.Settle();
        api.pushMemLog();
        rig.Settle();
        // Each pass stops at its first failure: two passes made two requests, both for the head,
        // and the second entry was not tried.
        Assert.Equal(2, server.Count);
        Assert.Same(head, api.listQueueLog[0]);
        Assert.Equal(2, head.tryCount);
        Assert.Equal(2, api.listQueueLog.Count);
    }

    [Fact]
    public void With_the_log_switch_off_new_events_are_dropped_yet_queued_ones_are_still_retried()
    {
        using var server = new LoopbackServer(_ => Answer.Ok);
        using var rig = new EventLogRig(server.BaseUrl + "/api");
        PlayerPrefs.SetInt("mem_flag_log", 0);
        var api = LogEventApi.Instance();
        // Saving straight to the queue is not subject to the switch, which gives the retry below
        // something to send.
        api.saveLog(server.BaseUrl + "/api/logAd", "{\"where\":\"old\"}");
        World.Registered<IEventLog>()!.logLogin();
        rig.Settle();
        Assert.Equal(0, server.Count);
        Assert.Single(api.listQueueLog);
        World.Registered<IEventLog>()!.pushMemLog();
        rig.Settle();
        Assert.Equal(["{\"where\":\"old\"}"], server.Requests.Select(r => r.Body));
        Assert.Empty(api.listQueueLog);
    }

    [Fact]
    public void Without_a_server_address_nothing_is_sent_or_kept()
    {
        using var rig = new EventLogRig(null);
        var api = LogEventApi.Instance();
        // Without an address the events are not even queued, so neither the list grows nor the
        // file appears.
        for (var i = 0; i < 50; i++) api.logLevel(i, "m", TypeDif.Easy, LevelPassStatus.Play, 0, "w");
        World.Registered<IEventLog>()!.logLogin();
        api.pushMemLog();
        rig.Settle();
        Assert.Empty(api.listQueueLog);
        Assert.False(File.Exists(rig.LogPath));
    }

    [Fact]
    public void A_full_queue_drops_its_oldest_entries_a_batch_at_a_time_and_keeps_the_newest()
    {
        // Nothing listens on port 1: every send fails at once.
        using var rig = new EventLogRig("http://127.0.0.1:1/api");
        var api = LogEventApi.Instance();
        var sizes = new List<int>();
        // With a limit of 10 and a batch of 3 this would raise 15 events, levels 0 to 14. Event 10
        // finds the queue full and leaves 7 entries, events 11 to 13 refill it to 10, and event 14
        // cuts it to 7 again, so levels 8 to 14 remain: 2 * 3 + 2 = 8 at the head.
        for (var i = 0; i < LogEventApi.MaxQueued + LogEventApi.TrimBatch + 2; i++)
        {
            api.logLevel(i, "m", TypeDif.Easy, LevelPassStatus.Play, 0, "w");
            sizes.Add(api.listQueueLog.Count);
        }
        rig.Settle();

        Assert.Equal(LogEventApi.MaxQueued, sizes.Max());
        Assert.Equal(LogEventApi.MaxQueued - LogEventApi.TrimBatch, sizes[LogEventApi.MaxQueued]);
        Assert.Equal(LogEventApi.MaxQueued - LogEventApi.TrimBatch, sizes[^1]);
        Assert.StartsWith($"{{\"level\":{LogEventApi.TrimBatch * 2 + 2},", api.listQueueLog[0].jsonData);
        Assert.StartsWith($"{{\"level\":{LogEventApi.MaxQueued + LogEventApi.TrimBatch + 1},", api.listQueueLog[^1].jsonData);
        // The same count after loading from the file shows that trimming reaches the file too.
        rig.Restart();
        Assert.Equal(LogEventApi.MaxQueued - LogEventApi.TrimBatch, LogEventApi.Instance().listQueueLog.Count);
    }

    [Fact]
    public void Events_queued_before_the_server_address_was_known_go_to_it_once_it_is()
    {
        using var server = new LoopbackServer(_ => Answer.Ok);
        using var rig = new EventLogRig(null);
        // As an older file holds them: addresses without a server part.
        File.WriteAllLines(rig.LogPath, ["1;s;0;s;/login?gameid=1&deviceid=d;s;{\"country\":\"\"}", "2;s;0;s;/logAd?gameid=1&deviceid=d;s;{\"where\":\"gift_x\"}"]);
        // The restart makes the uploader load the lines just written by hand.
        rig.Restart();
        World.Registered<IEventLog>()!.pushMemLog();
        rig.Settle();
        Assert.Equal(0, server.Count);
        // Without a server address a retry pass does not count as a try, so waiting for the
        // address costs the entries nothing.
        Assert.All(LogEventApi.Instance().listQueueLog, e => Assert.Equal(0, e.tryCount));

        // Written directly because the rig was made without an address and its restart only stores
        // one that is not null. The address goes in front of the stored path: "/login" is sent to
        // "/api/login".
        PlayerPrefs.SetString("mem_url_log", server.BaseUrl + "/api");
        rig.Restart();
        World.Registered<IEventLog>()!.pushMemLog();
        // One pass is enough for both entries, since each success leads on to the next, in queue
        // order.
        Assert.True(rig.Pump(() => LogEventApi.Instance().listQueueLog.Count == 0 && LogEventApi.Instance().sendsInFlight == 0));
        Assert.Equal(["/api/login", "/api/logAd"], server.Requests.Select(r => r.Path));
        Assert.Equal("gift_x", JsonNode.Parse(server.Requests.Last().Body)!["where"]!.GetValue<string>());
    }
}
