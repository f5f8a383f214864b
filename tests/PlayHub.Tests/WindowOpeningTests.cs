namespace PlayHub.Tests;

public sealed class WindowOpeningTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "playhub-open-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }

    ProgramRun StartOn(VirtualDisplay display, int n) =>
        ProgramRun.Start(["--frames", "3", "--data-dir", Path.Combine(folder, "data" + n)], new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

    [XvfbFact]
    public void Starts_each_on_a_fresh_display_of_its_own_open_the_window_and_never_die_by_a_signal()
    {
        // A server with no other client resets when the first one leaves; a start lost that race about one time in four.
        var runs = new ProgramRun[12];
        Parallel.For(0, runs.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            using var display = new VirtualDisplay();
            runs[i] = StartOn(display, i);
        });
        Assert.All(runs, run => Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Output}{run.Errors}"));
    }

    [XvfbFact]
    public void A_display_without_OpenGL_ends_the_program_with_one_clear_line()
    {
        using var display = new VirtualDisplay("-extension", "GLX");
        var run = StartOn(display, 0);

        Assert.Equal(1, run.ExitCode);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("PlayHub: the display offers no OpenGL (its X server has no GLX extension)", Assert.Single(lines));
    }
}
