/*
 * Puts the log uploader through a long series of failures and checks that events arrive exactly
 * once, except those whose stored line was torn. Each of the five runs starts a resend pass, logs
 * 200 events, tears the last line of the retry file and restarts; afterwards passes repeat until
 * the queue is empty. The bodies the server accepted are then matched with the sent names by their
 * "where" value.
 */
using System.Text.Json.Nodes;
using Myapi;
using Xunit.Abstractions;

namespace Game.Tests.Services.EventLog;

public class UploadReliabilityTests(ITestOutputHelper output)
{
    const int restarts = 5;
    const int eventsPerRun = 200;

    /// <summary>
    /// The file is cut inside its last line: the only tear a crash can leave, since every rewrite is atomic and only
    /// an append can stop half-way. A torn line cannot be repaired, so its event is the one that may be lost.
    /// </summary>
    static string? TearLastLine(string path, System.Random random)
    {
        if (!File.Exists(path)) return null;
        var text = File.ReadAllText(path);
        var body = text.TrimEnd('\n');
        if (body.Length == 0) return null;
        var start = body.LastIndexOf('\n') + 1;
        // The upper bound is exclusive, so at least one character of the line stays and at least
        // one is lost. With a body of 7 characters whose last line starts at 3, the cut falls at
        // 4, 5 or 6.
        var cut = random.Next(start + 1, body.Length);
        var entry = new ObjectLog();
        // Parsed before the cut, since the torn line can't tell afterwards which event it held.
        Assert.True(entry.fromData(body[start..]));
        File.WriteAllText(path, text[..cut]);
        return entry.jsonData;
    }

    [Fact]
    public void Thousand_events_over_five_restarts_with_every_other_request_failing_and_torn_files_arrive_once_except_the_torn_lines()
    {
        using var server = new LoopbackServer(index => index % 2 == 0 ? Answer.ServerError : Answer.Ok);
        using var rig = new EventLogRig(server.BaseUrl + "/api");
        var random = new System.Random(20261226);
        var sent = new List<string>();
        var torn = new List<string>();
        var started = DateTime.UtcNow;

        for (var run = 0; run < restarts; run++)
        {
            var api = LogEventApi.Instance();
            api.pushMemLog();
            for (var i = 0; i < eventsPerRun; i++)
            {
                var where = $"run{run}-event{i}";
                api.logLevel(i, "race", TypeDif.Normal, LevelPassStatus.Win, i, where);
                sent.Add(where);
                if (i % 10 == 9) rig.Run.Step();
            }
            rig.Settle();
            if (TearLastLine(rig.LogPath, random) is { } lost) torn.Add(JsonNode.Parse(lost)!["where"]!.GetValue<string>());
            rig.Restart();
        }

        var last = LogEventApi.Instance();
        // Half the requests fail, so one pass may not empty the queue. The bound ends the loop if
        // the queue stops shrinking, and the assertion that it is empty then fails.
        for (var pass = 0; pass < 5000 && last.listQueueLog.Count > 0; pass++)
        {
            last.pushMemLog();
            rig.Settle();
        }

        var arrived = server.Accepted.Select(b => JsonNode.Parse(b)!["where"]!.GetValue<string>()).ToList();
        var missing = sent.Except(arrived).ToList();
        output.WriteLine($"{sent.Count} events, {restarts} restarts, {server.Count} requests ({server.Count / 2} failed on purpose), " +
                         $"{arrived.Count} arrived, {arrived.Count - arrived.Distinct().Count()} twice, {missing.Count} missing, " +
                         $"{torn.Count} torn lines, {(DateTime.UtcNow - started).TotalSeconds:F1} s");
        Assert.Empty(last.listQueueLog);
        Assert.Equal(arrived.Count, arrived.Distinct().Count());
        // A missing event must be a torn one, but the reverse is not required: a torn event may
        // still have arrived.
        Assert.Empty(missing.Except(torn));
        Assert.InRange(missing.Count, 0, restarts);
        Assert.Equal(sent.Count - missing.Count, arrived.Count);
    }
}
