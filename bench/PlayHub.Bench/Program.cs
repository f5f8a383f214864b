namespace PlayHub.Bench;

/// <summary>
/// Hand-run benchmarks: "render" (lit primitives and UI quads in a window), "cubes" (PlayHub's renderer against a
/// bare raylib loop; "bare" runs that loop alone at 60 fps), "pacing" (raylib's wait against the desktop's pacer at 60 fps), "demo" (a busy stage-like scene), "hub" and "race" (the program's own frame from the splash to
/// the hub, a stand-alone game, a stage or the red-light race), "engine" (frame cost of many behaviours), "physics" (bodies and agents per physics step), "ragdolls"
/// (50 humanoids turned to ragdolls at once), "stages" (a bot playing one level of a stage headless), "launches"
/// (the longest frames of each hub stage's launch from its tile) and "play" (each stage and stand-alone game played
/// by its bot in the program's window, against the bare loop).
/// </summary>
public static class Program
{
    const string Usage = "usage: PlayHub.Bench render [--frames N] | cubes [--frames N] [--msaa] [--screenshots DIR] | pacing [--frames N] | bare [--frames N] [--cubes N] [--uncapped] [--warm-up N] [--msaa] | demo [--frames N] [--msaa] [--screenshot FILE] | hub [--frames N] [--first-start] [--game NAME] [--stage N] | race [--frames N] [--first-start] | engine [--frames N] | physics [--frames N] | ragdolls [--frames N] | stages STAGE | launches [--stage N] [--first-start] | play [--frames N] [--stage N | --game NAME]";

    public static int Main(string[] args)
    {
        var frames = 600;
        var i = Array.IndexOf(args, "--frames");
        if (i >= 0 && (i + 1 >= args.Length || !int.TryParse(args[i + 1], out frames) || frames < 1))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        switch (args.FirstOrDefault())
        {
            case "render": return RenderBench.Run(frames);
            case "pacing": return PacingBench.Run(frames);
            case "bare":
                var cubes = int.TryParse(Option(args, "--cubes"), out var c) && c > 0 ? c : 200;
                var warmUp = int.TryParse(Option(args, "--warm-up"), out var w) && w >= 0 ? w : 0;
                return CubesBench.RunBare(frames, cubes, !args.Contains("--uncapped"), warmUp, args.Contains("--msaa"));
            case "demo": return DemoBench.Run(frames, args.Contains("--msaa"), Option(args, "--screenshot"));
            case "cubes": return CubesBench.Run(Math.Max(2, frames / CubesBench.BlockFrames), args.Contains("--msaa"), Option(args, "--screenshots"));
            case "hub":
                var game = Option(args, "--game");
                if (game != null && !Game.Scenes.StartGames.Has(game))
                {
                    Console.Error.WriteLine("--game needs one of: " + string.Join(", ", Game.Scenes.StartGames.Names));
                    return 2;
                }
                var launch = Option(args, "--stage");
                if (launch != null && !(int.TryParse(launch, out var launched) && Hub.StageTable.IsStage(launched)))
                {
                    Console.Error.WriteLine(Usage);
                    return 2;
                }
                return FrameBench.Run(launch == null ? null : int.Parse(launch), frames, args.Contains("--first-start"), game);
            case "race": return FrameBench.Run(FrameBench.RaceStage, frames, args.Contains("--first-start"));
            case "engine": return EngineBench.Run(frames);
            case "physics": return PhysicsBench.Run(frames);
            case "ragdolls": return RagdollBench.Run(frames);
            case "doormap": return DoorMapBench.Run(frames);
            case "stages": return StageBotBench.Run(args.ElementAtOrDefault(1) ?? "");
            case "play":
                var played = Option(args, "--game");
                if (played != null && !Game.Scenes.StartGames.Has(played))
                {
                    Console.Error.WriteLine("--game needs one of: " + string.Join(", ", Game.Scenes.StartGames.Names));
                    return 2;
                }
                var only = Option(args, "--stage");
                if (only != null && !(int.TryParse(only, out var onlyId) && Hub.StageTable.IsStage(onlyId)))
                {
                    Console.Error.WriteLine(Usage);
                    return 2;
                }
                return PlayBench.Run(i >= 0 ? frames : PlayBench.DefaultFrames, only == null ? null : int.Parse(only), played);
            case "launches":
                var stage = Option(args, "--stage");
                if (stage == null) return LaunchBench.Run(args.Contains("--first-start"), null);
                if (int.TryParse(stage, out var id) && Hub.StageTable.IsStage(id)) return LaunchBench.Run(args.Contains("--first-start"), id);
                Console.Error.WriteLine(Usage);
                return 2;
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }

    static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
