/*
 * Runs the program as its own process on a data directory with broken files and checks that it
 * still ends with code 0 and deals with the damage. One test spoils the settings, log and device
 * files before the first start; the other flips bits in the start-up profile between two starts
 * and uses a third to show that the rewritten one is accepted.
 */
using System.Text;

namespace PlayHub.Tests;

public sealed class DamagedDataRunTests : OwnDisplayRun
{
    [XvfbFact]
    public void Damaged_files_of_every_kind_in_the_data_directory_do_not_stop_the_game_from_reaching_the_hub()
    {
        // Broken in two ways: an escaped surrogate without its partner, and, through Latin-1, a
        // lone byte C3 before a bracket, which is not valid UTF-8.
        File.WriteAllBytes(Path.Combine(folder, "prefs.json"), Encoding.Latin1.GetBytes("{\"mem_countryCode\":{\"s\":\"\\ud800\"},\"k\":{\"s\":\"\u00c3)\"}}"));
        File.WriteAllText(Path.Combine(folder, $".prefs.json.{Guid.NewGuid():N}.tmp"), "{\"half");
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), "{\"cf_game_mode\": 1, \"\\udc00\": \"x\"}");
        File.WriteAllText(Path.Combine(folder, "device.json"), "{\"country\": \"\\ud83d\", \"sdkInt\": ");
        File.WriteAllText(Path.Combine(folder, "log.dat"), "e12;s;0;s;torn li");

        var run = Start(["--frames", "420", "--data-dir", folder]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        var log = run.Errors + run.Output;
        Assert.DoesNotContain("Unhandled exception", log);
        Assert.DoesNotContain("[exception]", log);
        Assert.Contains("splash loading 3", log);
        Assert.Single(Directory.GetFiles(folder, "prefs.json.damaged-*"));
        // The half-written temporary file put there above has to be cleared away, while the
        // damaged settings are kept under another name.
        Assert.Empty(Directory.GetFiles(folder, ".prefs.json.*.tmp"));
        Assert.Contains(log.Split('\n'), l => l.Contains("remote-config.json") && l.Contains("malformed"));
        Assert.Contains(log.Split('\n'), l => l.Contains("device.json") && l.Contains("malformed"));
    }

    [XvfbFact]
    public void A_start_up_profile_with_flipped_bits_is_ignored_and_written_afresh()
    {
        var first = Start(["--frames", "120", "--data-dir", folder]);
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}: {first.Errors}");
        var profile = Path.Combine(folder, StartupProfile.FileName);
        var bytes = File.ReadAllBytes(profile);
        var random = new Random(62);
        // Each round flips one bit of a random byte; the fixed seed spoils the same places for a
        // profile of the same length.
        for (var i = 0; i < 64; i++) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        File.WriteAllBytes(profile, bytes);

        var damaged = Start(["--frames", "120", "--data-dir", folder]);

        Assert.True(damaged.ExitCode == 0, $"exit code {damaged.ExitCode}: {damaged.Errors}");
        Assert.Single(damaged.Errors.Split('\n'), l => l.Contains("start-up profile") && l.Contains("damaged"));
        Assert.NotNull(StartupProfile.Unwrap(File.ReadAllBytes(profile)));
        var again = Start(["--frames", "30", "--data-dir", folder]);
        Assert.True(again.ExitCode == 0, $"exit code {again.ExitCode}: {again.Errors}");
        Assert.DoesNotContain("start-up profile", again.Errors);
    }
}
