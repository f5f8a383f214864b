/*
 * Starts the built program through the dotnet host, waits for it to end and returns its exit code
 * with all it wrote. The public starters all go through Run and differ only in what happens once a
 * given line appears: nothing, a signal, or a script played on its own thread. Run gathers both
 * output streams in callbacks while it waits, and throws if the time runs out.
 */
using System.Diagnostics;

namespace PlayHub.Tests;

/// <summary>Runs the built desktop program as its own process and collects what it reports.</summary>
public sealed class ProgramRun
{
    public int ExitCode { get; private init; }
    public string Output { get; private init; } = "";
    public string Errors { get; private init; } = "";

    /// <summary>The PlayHub.dll of the same configuration as this test build.</summary>
    public static string ProgramPath()
    {
        // The tests' own folder ends in configuration and framework, so for bin/Release/X the last
        // name gives the framework X and its parent's name gives Release.
        var here = AppContext.BaseDirectory;
        var framework = new DirectoryInfo(here).Name;
        var configuration = new DirectoryInfo(here).Parent!.Name;
        for (var dir = new DirectoryInfo(here); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "PlayHub.slnx"))) continue;
            var built = Path.Combine(dir.FullName, "src", "PlayHub", "bin", configuration, framework, "PlayHub.dll");
            if (File.Exists(built)) return built;
            // The repository was found but holds no such build, so looking higher is pointless and
            // the copy beside the tests is used.
            break;
        }
        return Path.Combine(here, "PlayHub.dll");
    }

    public static ProgramRun Start(IEnumerable<string> args, IDictionary<string, string?>? environment = null, int timeoutSeconds = 120) =>
        Run(args, environment, timeoutSeconds, null);

    /// <summary>Runs the program and sends it <paramref name="signal"/> once a line holding <paramref name="afterLine"/> is out.</summary>
    public static ProgramRun StartAndSignal(IEnumerable<string> args, IDictionary<string, string?>? environment, int signal, string afterLine, int timeoutSeconds = 120) =>
        Run(args, environment, timeoutSeconds, (afterLine, pid => kill(pid, signal)));

    /// <summary>
    /// Runs the program and, once a line holding <paramref name="afterLine"/> is out, plays <paramref name="play"/> on a
    /// thread of its own with a way to end the program by a termination signal.
    /// </summary>
    public static ProgramRun StartAndPlay(IEnumerable<string> args, IDictionary<string, string?> environment, string afterLine, Action<Action> play, int timeoutSeconds = 120) =>
        Run(args, environment, timeoutSeconds, (afterLine, pid => new Thread(() => play(() => kill(pid, 15))) { IsBackground = true }.Start()));

    /// <summary>
    /// A null environment leaves the inherited variables as they are, and a null after means
    /// nothing is done on any line.
    /// </summary>
    static ProgramRun Run(IEnumerable<string> args, IDictionary<string, string?>? environment, int timeoutSeconds, (string line, Action<int> act)? after)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ProgramPath());
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (k, v) in environment)
            {
                // The child starts with a copy of this process's variables, so a null value has to
                // remove one rather than leave it unset.
                if (v == null) info.Environment.Remove(k);
                else info.Environment[k] = v;
            }
        using var process = new Process { StartInfo = info };
        var output = new System.Text.StringBuilder();
        var errors = new System.Text.StringBuilder();
        // Set to 1 by the first matching line. The two streams are heard on different threads, so
        // the exchange lets only one of them act, and only once.
        var acted = 0;
        void Heard(System.Text.StringBuilder into, string? line)
        {
            // A null line marks the end of the stream.
            if (line == null) return;
            lock (into) into.AppendLine(line);
            // This runs on the thread that reads the stream, so an act that blocks would hold up
            // further output from it.
            if (after is var (wanted, act) && line.Contains(wanted) && Interlocked.Exchange(ref acted, 1) == 0) act(process.Id);
        }
        process.OutputDataReceived += (_, e) => Heard(output, e.Data);
        process.ErrorDataReceived += (_, e) => Heard(errors, e.Data);
        process.Start();
        // Both streams are read at once; a pipe left unread could fill up and stall the program.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(true);
            throw new TimeoutException($"PlayHub did not end within {timeoutSeconds} s");
        }
        // The wait with a timeout can return before the last lines are heard; this one also waits
        // for both streams to end, so the texts below are complete.
        process.WaitForExit();
        return new ProgramRun { ExitCode = process.ExitCode, Output = output.ToString(), Errors = errors.ToString() };
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
