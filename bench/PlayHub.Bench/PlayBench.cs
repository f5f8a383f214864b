using System.Diagnostics;
using System.Globalization;
using Engine;
using Hub;
using Raylib_cs;

namespace PlayHub.Bench;

/// <summary>
/// Each hub stage and stand-alone game played by its bot in the program's own 540 x 960 window paced at 60 fps, the
/// bot's scripted input in place of the mouse and keys: once the hub is up, each stage's tile is tapped in turn, three
/// seconds of the stage run, its bot plays a fixed number of frames, then the home button leads back; then each
/// stand-alone game runs in a program of its own, from the splash, and is played the same way. Reports, a stage or
/// game, the played frames' work (mean and p99), interval p99, process CPU (and its ratio to the bare loop's) and bytes
/// allocated a frame on the main thread (the bot's own, which runs on that thread before each frame, apart), with the
/// load average; the bare loop's 200 turning cubes are drawn in the same window and paced by the same pacer at the
/// start and the end of each program run, as the yardstick.
/// </summary>
public static class PlayBench
{
    public const int DefaultFrames = 480;
    // From the window opening to the hub (or the game) up and settled.
    const int StartFrames = 480;
    const int LaunchFrames = 180;
    // The way home is a one-second transition; the rest lets the hub settle before the next tap.
    const int HomeFrames = 90;
    const int BareWarmUpFrames = 60;
    // Counted after the measured frames: reading the count back waits for each frame's drawing to end.
    const int FragmentFrames = 30;

    /// <param name="onlyStage">Plays only this stage id.</param>
    /// <param name="onlyGame">Plays only this stand-alone game.</param>
    public static int Run(int frames, int? onlyStage, string? onlyGame)
    {
        if (onlyGame != null) return Play(frames, [], onlyGame);
        var code = Play(frames, onlyStage is int only ? [only] : Enumerable.Range(0, StageTable.Count).ToArray(), null);
        if (code != 0 || onlyStage != null) return code;
        // A program run hosts the hub or one stand-alone game, never both (their physics layers together outnumber the
        // engine's), so each game starts a program of its own, from the splash as the start option does.
        foreach (var game in Game.Scenes.StartGames.Names)
        {
            var host = Environment.ProcessPath!;
            string[] options = ["play", "--game", game, "--frames", frames.ToString(CultureInfo.InvariantCulture)];
            var start = Path.GetFileNameWithoutExtension(host) == "dotnet"
                ? new ProcessStartInfo(host, [typeof(PlayBench).Assembly.Location, .. options])
                : new ProcessStartInfo(host, options);
            using var child = Process.Start(start)!;
            child.WaitForExit();
            if (child.ExitCode != 0) return child.ExitCode;
        }
        return 0;
    }

    /// <summary>One program run: the hub's stages in turn, or the one stand-alone game the splash hands over to.</summary>
    static int Play(int frames, int[] stages, string? game)
    {
        using var window = ProgramWindow.Open("PlayHub play bench", "playhub-bench-play-profile", false);
        if (window == null) return 1;
        var input = new InputSimulator(window.World.Input);
        var gameBot = game == null ? null : StageBots.ForGame(game);
        gameBot?.Prepare?.Invoke();
        if (game != null) Game.Scenes.StartGames.Start(game);
        window.World.Scenes.LoadNow(Game.Scenes.GameScenes.Services);
        Run(window, input, StartFrames);
        var ui = MyUI.Instance;
        if (game == null && ui?.mainMenu == null)
        {
            Console.Error.WriteLine($"play bench: the hub is not up after {StartFrames} frames");
            return 1;
        }
        Console.WriteLine($"play ({game ?? "hub"}): {ProgramWindow.Width}x{ProgramWindow.Height}, paced at 60 fps, GL {Rlgl.GetVersion()}, {frames} played frames a stage or game");
        var bare = BareProcess.Run(frames, 200, true, BareWarmUpFrames);
        Console.WriteLine($"  {"bare process, 200 cubes",-28} {BareLine(bare, bare)}");
        foreach (var stage in stages)
        {
            var bot = StageBots.ForStage(stage);
            bot.Prepare?.Invoke();
            ui!.mainMenu!.OnSelectGame(stage);
            var figures = Play(window, input, bot, frames);
            // What the in-game home button runs.
            ui.BackToMenu();
            Run(window, input, HomeFrames);
            Console.WriteLine($"  stage {stage,2} {StageTable.TitleOf(stage),-19} {figures.Line(bare)}");
        }
        if (gameBot != null) Console.WriteLine($"  game {game,-23} {Play(window, input, gameBot, frames).Line(bare)}");
        Console.WriteLine($"  {"bare process again",-28} {BareLine(BareProcess.Run(frames, 200, true, BareWarmUpFrames), bare)}");
        return 0;
    }

    /// <summary>What a run of played frames cost, and when the bot was done (-1: still playing at the end).</summary>
    /// <summary>A frame that allocates more than this on the main thread is counted as a burst (a buffer that grew, objects the level built), apart from the steady frames.</summary>
    const int BurstBytes = 4096;

    readonly record struct Figures(double WorkMean, double WorkP99, double IntervalP99, double Cpu, double CpuFrameMs, double MainCpu, double Bytes, double AllBytes, double BotBytes, double SteadyBytes, double BurstBytes, int DoneAt, int Ads, string Load)
    {
        /// <summary>The fragments a frame wrote per pixel over a few frames more of the same play.</summary>
        public string Overdraw { get; init; } = "";

        public string Line(BareProcess.Figures bare) =>
            $"work mean {WorkMean:F2} ms, p99 {WorkP99:F2} ms; interval p99 {IntervalP99:F2} ms; CPU {Cpu * 100:F0} % ({Cpu / bare.CpuShare:F1}x bare, {CpuFrameMs:F1} ms a frame), main thread {MainCpu * 100:F0} %; " +
            $"{Bytes:F0} B a frame on the main thread, {AllBytes:F0} B on all threads (bot {BotBytes:F0} B apart; median frame {SteadyBytes:F0} B, frames over {PlayBench.BurstBytes / 1024} KB {BurstBytes:F0} B a frame of it); {Overdraw}; load {Load}{(DoneAt >= 0 ? $"; bot done at frame {DoneAt}" : "")}{(Ads > 0 ? $"; ads closed: {Ads}" : "")}";
    }

    /// <summary>
    /// Records frames from its making on: each frame's work and the interval since the last, and over the whole run the
    /// bytes allocated on this thread and the CPU of the process and of its main thread (where the game steps and draws;
    /// the rest is mostly a software renderer's rasterising threads).
    /// </summary>
    sealed class Meter(ProgramWindow window, int frames)
    {
        readonly FrameStats work = new(frames);
        readonly FrameStats interval = new(frames);
        // Bytes each frame allocated on the main thread, apart from the bot's, to tell a steady frame's garbage from a
        // few frames where a buffer grew or the level built something.
        readonly FrameStats frameBytes = new(frames);
        readonly TimeSpan cpu = Process.GetCurrentProcess().TotalProcessorTime;
        readonly TimeSpan mainCpu = MainThreadCpu();
        // Read after the CPU times, whose look-ups allocate.
        readonly long bytes = GC.GetAllocatedBytesForCurrentThread();
        readonly long allBytes = GC.GetTotalAllocatedBytes(false);
        readonly double start = window.Now;
        double last = window.Now;
        long botBytes;

        /// <summary>Bytes the bot allocated; they are the bench's, not the frame's.</summary>
        public void Bot(long allocated) => botBytes += allocated;

        public void Add(double frameWork, long allocated)
        {
            frameBytes.Add(allocated);
            work.Add(frameWork);
            interval.Add(window.Now - last);
            last = window.Now;
        }

        /// <summary>A frame that is not counted (an ad's): the next interval starts after it.</summary>
        public void Skip() => last = window.Now;

        public Figures Done(int doneAt, int ads)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes - botBytes;
            var allThreads = GC.GetTotalAllocatedBytes(false) - allBytes - botBytes;
            var wall = window.Now - start;
            var cpuShare = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / wall;
            var mainShare = (MainThreadCpu() - mainCpu).TotalMilliseconds / wall;
            var steady = frameBytes.Percentile(0.5);
            var bursts = frameBytes.SumOver(BurstBytes) / frames;
            return new(work.Mean, work.Percentile(0.99), interval.Percentile(0.99), cpuShare, cpuShare * wall / frames, mainShare, allocated / (double)frames, allThreads / (double)frames, botBytes / (double)frames, steady, bursts, doneAt, ads, ProgramWindow.LoadAverage());
        }

        // The process's first thread, which runs Main, has the process's id.
        static TimeSpan MainThreadCpu()
        {
            using var process = Process.GetCurrentProcess();
            foreach (ProcessThread thread in process.Threads)
                if (thread.Id == process.Id) return thread.TotalProcessorTime;
            return TimeSpan.Zero;
        }
    }

    /// <summary>The stage opening (full-screen ads on the way closed), then its bot's play over the given frames.</summary>
    static Figures Play(ProgramWindow window, InputSimulator input, StageBot bot, int frames)
    {
        var ads = Run(window, input, Math.Max(LaunchFrames, bot.SettleFrames));
        var step = bot.Play(input);
        var doneAt = -1;
        var meter = new Meter(window, frames);
        for (var played = 0; played < frames;)
        {
            // An ad's frames pause the world: they are not played frames.
            var ad = window.FullScreenAd(out var closed);
            if (closed) ads++;
            if (!ad && doneAt < 0)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var over = step();
                meter.Bot(GC.GetAllocatedBytesForCurrentThread() - before);
                if (over) doneAt = played;
            }
            var frameStart = GC.GetAllocatedBytesForCurrentThread();
            var total = window.Frame(input).Total;
            if (ad) meter.Skip();
            else
            {
                meter.Add(total, GC.GetAllocatedBytesForCurrentThread() - frameStart);
                played++;
            }
        }
        var figures = meter.Done(doneAt, ads);
        using var fragments = new FragmentCounter();
        window.Fragments = fragments;
        var finished = doneAt >= 0;
        for (var counted = 0; counted < FragmentFrames;)
        {
            var ad = window.FullScreenAd(out _);
            if (!ad && !finished) finished = step();
            window.Frame(input);
            if (!ad) counted++;
        }
        window.Fragments = null;
        return figures with { Overdraw = fragments.ToString() };
    }

    /// <summary>Runs frames without a bot's play, closing full-screen ads, whose paused frames do not count; returns how many it closed.</summary>
    static int Run(ProgramWindow window, InputSimulator input, int frames)
    {
        var ads = 0;
        for (var running = 0; running < frames;)
        {
            if (!window.FullScreenAd(out var closed)) running++;
            if (closed) ads++;
            window.Frame(input);
        }
        return ads;
    }

    static string BareLine(BareProcess.Figures bare, BareProcess.Figures first) =>
        $"interval p99 {bare.IntervalP99:F2} ms; CPU {bare.CpuShare * 100:F0} % ({bare.CpuShare / first.CpuShare:F1}x bare); peak {bare.PeakMegabytes} MB; load {ProgramWindow.LoadAverage()}";
}
