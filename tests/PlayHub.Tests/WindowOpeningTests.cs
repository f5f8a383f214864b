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

    [XvfbFact]
    public void A_click_shorter_than_a_frame_on_a_hub_tile_launches_its_stage()
    {
        using var display = new VirtualDisplay(1280, 1024);
        var data = Path.Combine(folder, "data");
        var analytics = Path.Combine(data, "analytics.jsonl");
        bool Launched() => File.Exists(analytics) && File.ReadAllText(analytics).Contains("HideNSeek_level001_play");
        var run = ProgramRun.StartAndPlay(["--data-dir", data], new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, "splash loading 3", terminate =>
        {
            // The red-light race's PLAY button; pressed and released in one request, so well inside one frame.
            for (var i = 0; i < 40 && !Launched(); i++)
            {
                if (display.ShownWindow() is var (x, y, _, _)) display.Click(x + 142, y + 512);
                Thread.Sleep(500);
            }
            terminate();
        });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        Assert.True(Launched(), "no quick click on the tile reached the game");
    }

    [XvfbFact]
    public void A_landscape_stage_turns_the_window_and_keeps_it_whole_on_the_screen()
    {
        using var display = new VirtualDisplay(1280, 1024);
        (int X, int Y, int Width, int Height)? turned = null;
        var run = ProgramRun.StartAndPlay(["--stage", "18", "--data-dir", Path.Combine(folder, "data")], new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, "splash loading 3", terminate =>
        {
            for (var i = 0; i < 120 && turned == null; i++)
            {
                Thread.Sleep(250);
                if (display.ShownWindow() is { } shown && shown.Width > shown.Height) turned = shown;
            }
            // The window is moved a moment after it is resized.
            Thread.Sleep(1000);
            turned = display.ShownWindow();
            terminate();
        });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        var (x, y, w, h) = Assert.NotNull(turned);
        Assert.Equal((960, 540), (w, h));
        Assert.True(x >= 0 && y >= 0 && x + w <= 1280 && y + h <= 1024, $"the window at {x},{y} of {w}x{h} is not whole on the 1280x1024 screen");
    }

    [XvfbFact]
    public void A_display_that_goes_away_mid_run_ends_the_game_as_a_quit_does_and_keeps_both_profiles()
    {
        var display = new VirtualDisplay();
        var data = Path.Combine(folder, "data");
        ProgramRun run;
        try
        {
            run = ProgramRun.StartAndPlay(["--data-dir", data], new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, "splash loading 3", _ =>
            {
                Thread.Sleep(500);
                display.Dispose();
            });
        }
        finally { display.Dispose(); }

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}: {run.Errors}");
        Assert.Contains("PlayHub: the connection to the display was lost", run.Errors);
        Assert.DoesNotContain("[exception]", run.Errors);
        Assert.True(File.Exists(Path.Combine(data, StartupProfile.FileName)), "no start-up profile kept");
        Assert.True(File.Exists(Path.Combine(data, ProgramProfile.FileName)), "no program profile kept");
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "the preferences were not saved");
    }

    [XvfbFact]
    public void Profiles_a_full_disk_keeps_from_being_written_leave_no_half_files_and_old_halves_go_at_start()
    {
        using var display = new VirtualDisplay();
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        string[] halves = [Path.Combine(data, StartupProfile.FileName + ".new"), Path.Combine(data, ProgramProfile.FileName + ".new")];
        foreach (var half in halves) File.WriteAllText(half, "left by a run the disk filled under");
        var goneAtStart = false;
        var run = ProgramRun.StartAndPlay(["--data-dir", data], new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, "splash loading 3", terminate =>
        {
            goneAtStart = halves.All(h => !File.Exists(h));
            // From here on every write of a new copy fails as on a full disk.
            foreach (var half in halves)
                if (!File.Exists(half)) File.CreateSymbolicLink(half, "/dev/full");
            terminate();
        });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        Assert.True(goneAtStart, "a half-written copy of an earlier run was still there at start");
        Assert.Contains("PlayHub: start-up profile not written", run.Errors);
        Assert.Contains("PlayHub: program profile not written", run.Errors);
        Assert.Empty(Directory.GetFileSystemEntries(data, "*.new"));
        Assert.Empty(Directory.GetFileSystemEntries(data, ".startup.jitprofile.run"));
    }
}
