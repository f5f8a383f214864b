namespace PlayHub.Tests;

public sealed class QuitSignalRunTests : OwnDisplayRun
{
    // A shell that starts the tests in the background has them ignore interrupts, and the game inherits that (as it
    // should: such a game is not to be interrupted), so there only the termination signal is tried.
    public static TheoryData<int> QuitSignals => IgnoredHere(2) ? new TheoryData<int> { 15 } : new TheoryData<int> { 15, 2 };

    static bool IgnoredHere(int signal)
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line != null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (signal - 1))) != 0;
    }

    [XvfbTheory]
    [MemberData(nameof(QuitSignals))]
    public void A_termination_or_interrupt_signal_ends_the_game_through_its_quit_and_keeps_what_it_held(int signal)
    {
        var data = Path.Combine(folder, "data");
        var run = ProgramRun.StartAndSignal(["--data-dir", data], Display.RunEnvironment(), signal, "splash loading 3");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("[exception]", run.Errors);
        Assert.True(File.Exists(Path.Combine(data, StartupProfile.FileName)), "no start-up profile kept");
        Assert.True(File.Exists(Path.Combine(data, ProgramProfile.FileName)), "no program profile kept");
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "the preferences were not saved");
    }
}
