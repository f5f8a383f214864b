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
        // The first level in a process pays for compiling the stage's code and for the runtime's recompiling of its hot
        // code, which a game that has been running (or the test suite, past its first tests) no longer pays: it is
        // played in a world of its own first, and the level played after it is the one measured.
        var first = Play(which, quiet: true);
        var again = Play(which, quiet: false);
        if (first.Frames >= MaxFrames || again.Frames >= MaxFrames)
        {
            Console.WriteLine($"{name}: the bot was not done within {MaxFrames} frames");
            return 1;
        }
        var speed = again.Played / again.Wall;
        Console.WriteLine($"{name}: {again.Played:F1} s of play in {again.Frames} frames took {again.Wall:F2} s -> {speed:F0}x real time (target 50x: {(speed >= 50 ? "met" : "missed")}); the first level in the process {first.Played / first.Wall:F0}x");
        return 0;
    }

    static (int Frames, double Played, double Wall) Play((int? Stage, string? Game) which, bool quiet)
    {
        using var run = new HeadlessRunner();
        var bot = Open(run, which);
        var watch = Stopwatch.StartNew();
        var frames = 0;
        var last = 0.0;
        while (!bot() && frames < MaxFrames)
        {
            run.Step();
            frames++;
            var now = watch.Elapsed.TotalMilliseconds;
            if (!quiet && now - last > 3) Console.WriteLine($"slow frame {frames}: {now - last:F1} ms");
            last = now;
        }
        return (frames, frames * run.FrameDelta, watch.Elapsed.TotalSeconds);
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
