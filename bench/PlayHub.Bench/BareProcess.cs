using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace PlayHub.Bench;

/// <summary>
/// Runs the bare loop (<see cref="CubesBench.RunBare"/>) as a process of its own, in a window of its own, paced by
/// raylib alone, and reads its figures: the program is compared process against process.
/// </summary>
public static partial class BareProcess
{
    /// <summary>What the bare loop's process measured.</summary>
    public readonly record struct Figures(double IntervalMean, double IntervalP99, double CpuPerFrame, double CpuShare, long PeakMegabytes);

    const string Prefix = "  figures:";

    public static string FiguresLine(double intervalMean, double intervalP99, double cpuPerFrame, double cpuShare, long peakMegabytes) =>
        string.Create(CultureInfo.InvariantCulture, $"{Prefix} interval mean {intervalMean:F3} ms, p99 {intervalP99:F3} ms; CPU {cpuPerFrame:F3} ms a frame, {cpuShare:F4} of a core; peak {peakMegabytes} MB");

    [GeneratedRegex(@"interval mean ([\d.]+) ms, p99 ([\d.]+) ms; CPU ([\d.]+) ms a frame, ([\d.]+) of a core; peak (\d+) MB")]
    private static partial Regex FiguresPattern();

    /// <summary>Runs the bare loop with <paramref name="cubes"/> cubes for the frames after a warm-up; throws when the process fails.</summary>
    public static Figures Run(int frames, int cubes, bool capped, int warmUpFrames, bool msaa = false)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run through the dotnet host, the host needs the bench's assembly first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(BareProcess).Assembly.Location);
        foreach (var a in new[] { "bare", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--cubes", cubes.ToString(CultureInfo.InvariantCulture), "--warm-up", warmUpFrames.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        if (!capped) start.ArgumentList.Add("--uncapped");
        if (msaa) start.ArgumentList.Add("--msaa");
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the bare loop's process did not start");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith(Prefix, StringComparison.Ordinal));
        var match = line == null ? null : FiguresPattern().Match(line);
        if (process.ExitCode != 0 || match is not { Success: true })
            throw new InvalidOperationException($"the bare loop's process failed (exit {process.ExitCode}): {output}");
        double D(int group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
        return new Figures(D(1), D(2), D(3), D(4), long.Parse(match.Groups[5].Value, CultureInfo.InvariantCulture));
    }
}
