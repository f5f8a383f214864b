using System.Diagnostics;
using Engine;

namespace PlayHub.Bench;

/// <summary>
/// One level of a stage played headless by its bot, at 1/60 s a frame without a hub: how many times faster than real
/// time the play runs.
/// </summary>
public static class StageBotBench
{
    const int MaxFrames = 60 * 120;

    /// <summary>The bench's names: a hub stage's id, or a stand-alone game's start name.</summary>
    static readonly Dictionary<string, (int? Stage, string? Game)> names = new(StringComparer.Ordinal)
    {
        ["stealth"] = (0, null), ["redlight"] = (1, null), ["tugwar"] = (2, null), ["marbles"] = (3, null),
        ["glassbridge"] = (4, null), ["memorylight"] = (5, null), ["knifebattle"] = (6, null), ["memorycard"] = (7, null),
        ["impostor"] = (8, null), ["handgame"] = (9, null), ["runaway"] = (10, null), ["swapbowls"] = (11, null),
        ["fightingcourse"] = (12, null), ["crossroad"] = (13, null), ["cutcandy"] = (14, null), ["flippaper"] = (15, null),
        ["bankrobbery"] = (16, null), ["cannondodge"] = (17, null), ["horrorescape"] = (18, null), ["babyhideandseek"] = (19, null),
        ["colourtiles"] = (20, null), ["portal"] = (21, null),
        ["runner"] = (null, "runner"), ["mergebattle"] = (null, "merge"), ["smasher"] = (null, tolvex.smasher.SmasherTemplate.StartName),
    };

    public static int Run(string name)
    {
        if (!names.TryGetValue(name, out var which))
        {
            Console.Error.WriteLine("stages: " + string.Join(", ", names.Keys));
            return 2;
        }
        using var run = new HeadlessRunner();
        // The merge battle's first level in a process pays for compiling the game's code, so it is played once in a
        // world of its own first and the measured play is the second, as in a game that has been running.
        if (which.Game == "merge")
        {
            using var warm = new HeadlessRunner();
            var first = Open(warm, which);
            for (var f = 0; f < MaxFrames && !first(); f++) warm.Step();
            run.Step();
        }
        var bot = Open(run, which);
        var watch = Stopwatch.StartNew();
        var frames = 0;
        var last = 0.0;
        while (!bot() && frames < MaxFrames)
        {
            run.Step();
            frames++;
            var now = watch.Elapsed.TotalMilliseconds;
            if (now - last > 3) Console.WriteLine($"slow frame {frames}: {now - last:F1} ms");
            last = now;
        }
        var wall = watch.Elapsed.TotalSeconds;
        var played = frames * run.FrameDelta;
        Console.WriteLine($"{name}: {played:F1} s of play in {frames} frames took {wall:F2} s -> {played / wall:F0}x real time (target 50x: {(played / wall >= 50 ? "met" : "missed")})");
        return frames < MaxFrames ? 0 : 1;
    }

    /// <summary>Opens the stage or game without the hub, as its tile or the start option would, and starts its bot.</summary>
    static Func<bool> Open(HeadlessRunner run, (int? Stage, string? Game) which)
    {
        var bot = which.Stage is int id ? StageBots.ForStage(id) : StageBots.ForGame(which.Game!);
        bot.Prepare?.Invoke();
        switch (which)
        {
            case (int stage, _):
                var copy = Hub.StageTable.Rows[stage].Template!.Instantiate();
                if (stage == Hub.GameMaster.CreateGameStage) copy.SendMessage("CreateGame");
                break;
            case (_, tolvex.smasher.SmasherTemplate.StartName):
                tolvex.smasher.SmasherTemplate.Build();
                break;
            default:
                Game.Scenes.GameScenes.RegisterAll();
                run.World.Scenes.LoadNow(which.Game == "runner" ? Game.Scenes.GameScenes.Runner : Game.Scenes.GameScenes.MergeBattle);
                break;
        }
        run.Step(bot.SettleFrames);
        return bot.Play(run.Input);
    }
}
