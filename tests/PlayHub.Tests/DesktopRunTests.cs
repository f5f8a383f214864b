using StbImageSharp;

namespace PlayHub.Tests;

[Collection(DesktopProcess.Name)]
public sealed class DesktopRunTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "playhub-run-" + Guid.NewGuid().ToString("N"));

    public DesktopRunTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }

    [DisplayFact]
    public void The_game_starts_on_the_splash_and_its_last_frame_is_a_real_picture_of_the_hub()
    {
        var shot = Path.Combine(folder, "shot.png");
        var run = ProgramRun.Start(["--frames", "420", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data")]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("Unhandled exception", run.Errors);
        Assert.DoesNotContain("[exception]", run.Errors);
        Assert.Contains("splash loading 3", run.Errors + run.Output);
        Assert.True(File.Exists(Path.Combine(folder, "data", StartupProfile.FileName)), "the start left no profile for the next start");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal(540, image.Width);
        Assert.Equal(960, image.Height);

        var colours = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 3) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the frame is nearly flat");
    }

    [DisplayFact]
    public void The_stage_option_launches_the_red_light_race_from_the_hub_and_logs_its_play()
    {
        var shot = Path.Combine(folder, "stage.png");
        var data = Path.Combine(folder, "data");
        var run = ProgramRun.Start(["--frames", "600", "--stage", "1", "--screenshot", shot, "--data-dir", data]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("[exception]", run.Errors);
        Assert.Contains("HideNSeek_level001_play", File.ReadAllText(Path.Combine(data, "analytics.jsonl")));
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        var colours = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 3) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the frame is nearly flat");
    }

    [DisplayFact]
    public void A_later_start_prepares_the_programs_the_last_one_drew_and_still_draws_the_race()
    {
        var data = Path.Combine(folder, "data");
        var profile = Path.Combine(data, ProgramProfile.FileName);
        var first = ProgramRun.Start(["--frames", "420", "--stage", "1", "--data-dir", data]);
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}: {first.Errors}");
        var remembered = ProgramProfile.Load(data).Remembered;
        Assert.Contains(remembered, s => !s.IsBatch && (s.Features & ShaderLibrary.Features.Lit) != 0);
        // States the race never draws with: the warm-up must leave no trace of them either.
        File.AppendAllLines(profile, new[]
        {
            DrawSignature.Mesh(ShaderLibrary.Features.Lit | ShaderLibrary.Features.Texture | ShaderLibrary.Features.Fog | ShaderLibrary.Features.FogExponentialSquared, DrawBlend.Additive, false, true),
            DrawSignature.Mesh(ShaderLibrary.Features.Clip | ShaderLibrary.Features.Texture, DrawBlend.Alpha, true, false),
            DrawSignature.Batch(3, DrawBlend.Additive),
        }.Select(s => s.Code.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        remembered = ProgramProfile.Load(data).Remembered;

        var shot = Path.Combine(folder, "again.png");
        var second = ProgramRun.Start(["--frames", "420", "--stage", "1", "--screenshot", shot, "--data-dir", data]);

        Assert.True(second.ExitCode == 0, $"exit code {second.ExitCode}: {second.Errors}");
        Assert.DoesNotContain("[exception]", second.Errors);
        Assert.DoesNotContain("program profile", second.Errors);
        Assert.Equal(remembered, ProgramProfile.Load(data).Remembered.Take(remembered.Count));
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        var colours = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 3) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the frame is nearly flat");
        Assert.True(File.Exists(profile));
    }

    const int MostHubStarts = 8;

    [DisplayFact]
    public void The_programs_a_start_prepares_are_the_ones_the_horror_escape_draws_its_rooms_with()
    {
        // The driver's own cache of what it compiled: a stage that draws with a program in a state the start did not
        // prepare adds to it, and that compile is a frozen frame.
        var driverCache = Directory.CreateDirectory(Path.Combine(folder, "driver-cache")).FullName;
        var environment = new Dictionary<string, string?> { ["MESA_SHADER_CACHE_DIR"] = driverCache, ["MESA_SHADER_CACHE_DISABLE"] = null };
        var data = Path.Combine(folder, "data");
        // Starts that stay in the hub until one adds nothing: the driver compiles some programs again when it reads them
        // back from its cache, and how many starts that takes to settle grows with the machine's load (three on a quiet
        // machine, five or more on a busy one).
        var compiled = 0;
        var settled = false;
        for (var start = 0; start < MostHubStarts && !settled; start++)
        {
            var hub = ProgramRun.Start(["--frames", "240", "--data-dir", data], environment);
            Assert.True(hub.ExitCode == 0, $"exit code {hub.ExitCode}: {hub.Errors}");
            var now = Directory.GetFiles(driverCache, "*", SearchOption.AllDirectories).Length;
            settled = start > 0 && now == compiled;
            compiled = now;
        }
        Assert.True(compiled > 0, "the driver kept no cache, so the test proves nothing");
        Assert.True(settled, $"the driver still compiled after {MostHubStarts} starts in the hub, so the test proves nothing");

        var played = ProgramRun.Start(["--frames", "420", "--stage", "18", "--data-dir", data], environment);

        Assert.True(played.ExitCode == 0, $"exit code {played.ExitCode}: {played.Errors}");
        var more = Directory.GetFiles(driverCache, "*", SearchOption.AllDirectories).Length - compiled;
        Assert.True(more == 0, $"the horror escape compiled {more} programs or states the start had not prepared");
    }

    // A shell that starts the tests in the background has them ignore interrupts, and the game inherits that (as it
    // should: such a game is not to be interrupted), so there only the termination signal is tried.
    public static TheoryData<int> QuitSignals => IgnoredHere(2) ? new TheoryData<int> { 15 } : new TheoryData<int> { 15, 2 };

    static bool IgnoredHere(int signal)
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line != null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (signal - 1))) != 0;
    }

    [DisplayTheory]
    [MemberData(nameof(QuitSignals))]
    public void A_termination_or_interrupt_signal_ends_the_game_through_its_quit_and_keeps_what_it_held(int signal)
    {
        var data = Path.Combine(folder, "data");
        var run = ProgramRun.StartAndSignal(["--data-dir", data], signal, "splash loading 3");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("[exception]", run.Errors);
        Assert.True(File.Exists(Path.Combine(data, StartupProfile.FileName)), "no start-up profile kept");
        Assert.True(File.Exists(Path.Combine(data, ProgramProfile.FileName)), "no program profile kept");
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "the preferences were not saved");
    }

    [DisplayFact]
    public void Window_size_option_sizes_the_window_and_the_screenshot()
    {
        var shot = Path.Combine(folder, "wide.png");
        var run = ProgramRun.Start(["--scene", "1", "--frames", "5", "--size", "400x300", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data")]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((400, 300), (image.Width, image.Height));
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_ends_with_an_error_code()
    {
        var run = ProgramRun.Start(["--frames", "5", "--data-dir", Path.Combine(folder, "data")], new Dictionary<string, string?> { ["DISPLAY"] = ":9173" });
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("display", run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Fact]
    public void A_bad_option_prints_the_usage_and_ends_with_code_2()
    {
        var run = ProgramRun.Start(["--frames", "zero"]);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--frames needs a positive number", run.Errors);
        Assert.Contains("usage: PlayHub", run.Errors);
    }
}
