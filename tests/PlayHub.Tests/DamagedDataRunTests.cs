using System.Text;

namespace PlayHub.Tests;

[Collection(DesktopProcess.Name)]
public sealed class DamagedDataRunTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "playhub-damaged-" + Guid.NewGuid().ToString("N"));

    public DamagedDataRunTests() => Directory.CreateDirectory(data);

    public void Dispose()
    {
        try { Directory.Delete(data, true); }
        catch (IOException) { }
    }

    [DisplayFact]
    public void Damaged_files_of_every_kind_in_the_data_directory_do_not_stop_the_game_from_reaching_the_hub()
    {
        File.WriteAllBytes(Path.Combine(data, "prefs.json"), Encoding.Latin1.GetBytes("{\"mem_countryCode\":{\"s\":\"\\ud800\"},\"k\":{\"s\":\"\u00c3)\"}}"));
        File.WriteAllText(Path.Combine(data, $".prefs.json.{Guid.NewGuid():N}.tmp"), "{\"half");
        File.WriteAllText(Path.Combine(data, "remote-config.json"), "{\"cf_game_mode\": 1, \"\\udc00\": \"x\"}");
        File.WriteAllText(Path.Combine(data, "device.json"), "{\"country\": \"\\ud83d\", \"sdkInt\": ");
        File.WriteAllText(Path.Combine(data, "log.dat"), "e12;s;0;s;torn li");

        var run = ProgramRun.Start(["--frames", "420", "--data-dir", data]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        var log = run.Errors + run.Output;
        Assert.DoesNotContain("Unhandled exception", log);
        Assert.DoesNotContain("[exception]", log);
        Assert.Contains("splash loading 3", log);
        Assert.Single(Directory.GetFiles(data, "prefs.json.damaged-*"));
        Assert.Empty(Directory.GetFiles(data, ".prefs.json.*.tmp"));
        Assert.Contains(log.Split('\n'), l => l.Contains("remote-config.json") && l.Contains("malformed"));
        Assert.Contains(log.Split('\n'), l => l.Contains("device.json") && l.Contains("malformed"));
    }

    [DisplayFact]
    public void A_start_up_profile_with_flipped_bits_is_ignored_and_written_afresh()
    {
        var first = ProgramRun.Start(["--frames", "120", "--data-dir", data]);
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}: {first.Errors}");
        var profile = Path.Combine(data, StartupProfile.FileName);
        var bytes = File.ReadAllBytes(profile);
        var random = new Random(62);
        for (var i = 0; i < 64; i++) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        File.WriteAllBytes(profile, bytes);

        var damaged = ProgramRun.Start(["--frames", "120", "--data-dir", data]);

        Assert.True(damaged.ExitCode == 0, $"exit code {damaged.ExitCode}: {damaged.Errors}");
        Assert.Single(damaged.Errors.Split('\n'), l => l.Contains("start-up profile") && l.Contains("damaged"));
        Assert.NotNull(StartupProfile.Unwrap(File.ReadAllBytes(profile)));
        var again = ProgramRun.Start(["--frames", "30", "--data-dir", data]);
        Assert.True(again.ExitCode == 0, $"exit code {again.ExitCode}: {again.Errors}");
        Assert.DoesNotContain("start-up profile", again.Errors);
    }
}
