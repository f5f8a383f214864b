/*
 * Checks what becomes of events whose delivery is unsettled: still in flight at a quit, refused by
 * the server, or answered unreadably. The tests log through LogEventApi or the registered
 * IEventLog, let the rig run, and compare the requests the LoopbackServer received with the
 * in-memory listQueueLog and the retry file at rig.LogPath. rig.Restart begins a new run over the
 * same stored data, so LogEventApi.Instance() is fetched again after it.
 */
using System.Text.Json.Nodes;
using Engine;
using mygame.sdk;
using Myapi;

namespace Game.Tests.Services.EventLog;

// The first test counts on the server holding its answers back for 3 s of wall-clock time while the 50 sends go out,
// which a busy machine beside the parallel classes can outlast, so the class runs alone.
[Collection(ServiceThreads.Name)]
public class PendingEventTests
{
    static string Where(Received r) => JsonNode.Parse(r.Body)!["where"]!.GetValue<string>();

    [Fact]
    public void Events_whose_first_send_is_still_out_at_a_quit_arrive_after_the_restart_with_their_first_ids()
    {
        // The first fifty requests wait 3 s for an answer, so they are still out when the restart
        // comes; the resends get indexes from 50 on and are accepted at once.
        using var server = new LoopbackServer(index => index < 50 ? Answer.Slow : Answer.Ok);
        using var rig = new EventLogRig(server.BaseUrl + "/api");
        var api = LogEventApi.Instance();
        for (var i = 0; i < 50; i++) api.logLevel(i, "m", TypeDif.Easy, LevelPassStatus.Win, 0, "event" + i);
        Assert.True(rig.Pump(() => server.Count == 50));

        rig.Restart();
        var restarted = LogEventApi.Instance();
        Assert.Equal(50, restarted.listQueueLog.Count);
        restarted.pushMemLog();
        Assert.True(rig.Pump(() => restarted.listQueueLog.Count == 0 && restarted.sendsInFlight == 0));

        // Maps an event's name to the id its first send carried; ToDictionary would throw if an
        // event had gone out twice in the first run.
        var firstSends = server.Requests.Where(r => r.Answer == Answer.Slow).ToDictionary(Where, r => r.Query["eventid"]);
        var resends = server.Requests.Where(r => r.Answer == Answer.Ok).ToList();
        Assert.Equal(Enumerable.Range(0, 50).Select(i => "event" + i), resends.Select(Where));
        Assert.All(resends, r => Assert.Equal(firstSends[Where(r)], r.Query["eventid"]));
        Assert.Equal(50, resends.Select(r => r.Query["eventid"]).Distinct().Count());
        Assert.Equal("", File.ReadAllText(rig.LogPath));
    }

    [Fact]
    public void Temp_files_a_kill_left_beside_the_retry_file_and_its_key_are_removed_when_the_uploader_starts()
    {
        using var rig = new EventLogRig(null);
        var torn = new[] { LogEventApi.LogFile, DeviceIdSeal.KeyFile }.Select(f => Path.Combine(rig.Run.DataDirectory, $".{f}.{Guid.NewGuid():N}.tmp")).ToArray();
        foreach (var file in torn) File.WriteAllText(file, "e12;s;0;s;torn");

        LogEventApi.Instance();

        Assert.All(torn, file => Assert.False(File.Exists(file)));
    }

    [Fact]
    public void A_lost_answer_resends_the_same_event_id_and_an_event_still_out_is_not_resent_by_a_pass()
    {
        // Index 0 is the first send of "lost", whose unreadable answer keeps it queued; index 1 is
        // its resend; index 2 is "slow", held for 150 ms while the next pass runs.
        using var server = new LoopbackServer(index => index switch { 0 => Answer.Garbage, 2 => Answer.SlowOk, _ => Answer.Ok });
        using var rig = new EventLogRig(server.BaseUrl + "/api");
        var api = LogEventApi.Instance();
        api.logLevel(1, "m", TypeDif.Easy, LevelPassStatus.Win, 0, "lost");
        rig.Settle();
        Assert.Single(api.listQueueLog);

        api.pushMemLog();
        rig.Settle();
        api.logLevel(2, "m", TypeDif.Easy, LevelPassStatus.Win, 0, "slow");
        // This pass meets "slow" while its first send is unanswered; a resend would show up as a
        // fourth request below.
        api.pushMemLog();
        rig.Settle();

        Assert.Equal(["lost", "lost", "slow"], server.Requests.Select(Where));
        var ids = server.Requests.Select(r => r.Query["eventid"]).ToList();
        Assert.Equal(ids[0], ids[1]);
        Assert.NotEqual(ids[0], ids[2]);
        Assert.Empty(api.listQueueLog);
    }

    [Fact]
    public void The_retry_file_holds_the_device_id_masked_and_a_resend_after_a_restart_sends_it_whole()
    {
        using var server = new LoopbackServer(index => index == 0 ? Answer.ServerError : Answer.Ok);
        using var rig = new EventLogRig(server.BaseUrl + "/api");
        var deviceId = SystemInfo.DeviceUniqueIdentifier;
        World.Registered<IEventLog>()!.logLogin();
        rig.Settle();

        var file = File.ReadAllText(rig.LogPath);
        Assert.DoesNotContain(deviceId, file);
        var stored = new ObjectLog();
        Assert.True(stored.fromData(file.TrimEnd('\n')));
        // The parameter is checked in its stored form: the id is masked first, then
        // percent-encoded.
        Assert.Contains("&deviceid=" + PercentEncoding.Encode(LogMask.id(deviceId)) + "&", stored.url);

        rig.Restart();
        World.Registered<IEventLog>()!.pushMemLog();
        rig.Settle();
        Assert.Equal([deviceId, deviceId], server.Requests.Select(r => r.Query["deviceid"]));
        Assert.Empty(LogEventApi.Instance().listQueueLog);
    }

    [Fact]
    public void An_event_recorded_before_an_advertising_id_reset_is_resent_under_the_id_it_was_recorded_with()
    {
        using var server = new LoopbackServer(index => index == 0 ? Answer.ServerError : Answer.Ok);
        using var rig = new EventLogRig(server.BaseUrl + "/api");
        // The advertising id goes into the preferences before the GameHelper component is added
        // and stepped, so the component starts with that id.
        void Device(string advertisingId)
        {
            PlayerPrefs.SetString("key_ads_identify", advertisingId);
            new GameObject("GameHelper").AddComponent<GameHelper>();
            rig.Run.Step();
        }
        Device("3f2c9a10-before-reset");
        World.Registered<IEventLog>()!.logLogin();
        rig.Settle();
        var file = File.ReadAllText(rig.LogPath);
        Assert.DoesNotContain("3f2c9a10-before-reset", file);

        rig.Restart();
        Device("77e1b0c4-after-reset");
        World.Registered<IEventLog>()!.pushMemLog();
        rig.Settle();
        // Both sends carry the old id although the new one is in force at the second, so a resend
        // relies on what was recorded and not on the current device.
        Assert.Equal(["3f2c9a10-before-reset", "3f2c9a10-before-reset"], server.Requests.Select(r => r.Query["deviceid"]));
    }
}
