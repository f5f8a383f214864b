/*
 * Starts the built program with command-line options and judges it from outside, by its exit code,
 * its printed text, the files in its data directory and the screenshot of its last frame. Tests
 * that need a window run on a virtual display; the two about a missing display and a bad option
 * start the program directly, since they expect it to end with an error.
 */
using StbImageSharp;

namespace PlayHub.Tests;

public sealed class DesktopRunTests : OwnDisplayRun
{
    [XvfbFact]
    public void The_game_starts_on_the_splash_and_its_last_frame_is_a_real_picture_of_the_hub()
    {
        var shot = Path.Combine(folder, "shot.png");
        var run = Start(["--frames", "420", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data")]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("Unhandled exception", run.Errors);
        Assert.DoesNotContain("[exception]", run.Errors);
        Assert.Contains("splash loading 3", run.Errors + run.Output);
        Assert.True(File.Exists(Path.Combine(folder, "data", StartupProfile.FileName)), "the start left no profile for the next start");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal(540, image.Width);
        Assert.Equal(960, image.Height);

        var colours = new HashSet<int>();
        // Packs the three bytes of a pixel into one number, so (1, 2, 3) becomes 66051, and the
        // set's size is the number of different colours. A blank or single-coloured frame would
        // give only one.
        for (var i = 0; i < image.Data.Length; i += 3) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the frame is nearly flat");
    }

    [XvfbFact]
    public void The_stage_option_launches_the_red_light_race_from_the_hub_and_logs_its_play()
    {
        var shot = Path.Combine(folder, "stage.png");
        var data = Path.Combine(folder, "data");
        var run = Start(["--frames", "600", "--stage", "1", "--screenshot", shot, "--data-dir", data]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("[exception]", run.Errors);
        // The play event in the analytics file proves that the stage really began; the picture
        // alone could still be the hub's.
        Assert.Contains("HideNSeek_level001_play", File.ReadAllText(Path.Combine(data, "analytics.jsonl")));
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        var colours = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 3) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the frame is nearly flat");
    }

    [XvfbFact]
    public void Window_size_option_sizes_the_window_and_the_screenshot()
    {
        var shot = Path.Combine(folder, "wide.png");
        var run = Start(["--scene", "1", "--frames", "5", "--size", "400x300", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data")]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        // Wider than tall, unlike the default 540 by 960, so an ignored option or swapped sides
        // would show.
        Assert.Equal((400, 300), (image.Width, image.Height));
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_ends_with_an_error_code()
    {
        // Points the program at a display number where no server is expected, so opening the
        // window has to fail.
        var run = ProgramRun.Start(["--frames", "5", "--data-dir", Path.Combine(folder, "data")], new Dictionary<string, string?> { ["DISPLAY"] = ":9173" });
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("display", run.Errors);
        // Lines of a .NET stack trace begin this way, so the user must get a message and not a
        // trace.
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Fact]
    public void A_bad_option_prints_the_usage_and_ends_with_code_2()
    {
        var run = ProgramRun.Start(["--frames", "zero"]);
        // Code 2 sets a wrong command line apart from the code 1 of a failed start.
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--frames needs a positive number", run.Errors);
        Assert.Contains("usage: PlayHub", run.Errors);
    }
}
