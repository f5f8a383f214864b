namespace PlayHub.Tests;

/// <summary>
/// A test's own data folder and, made on first use, its own display for runs of the program: nothing another test
/// sends to a display reaches its window, so tests built on it run beside each other.
/// </summary>
public abstract class OwnDisplayRun : IDisposable
{
    protected readonly string folder = Path.Combine(Path.GetTempPath(), "playhub-run-" + Guid.NewGuid().ToString("N"));
    VirtualDisplay? display;

    protected OwnDisplayRun() => Directory.CreateDirectory(folder);

    protected VirtualDisplay Display => display ??= new VirtualDisplay(1280, 1024);

    /// <summary>Runs the program on the test's display.</summary>
    protected ProgramRun Start(IEnumerable<string> args, IDictionary<string, string?>? environment = null) =>
        ProgramRun.Start(args, Display.RunEnvironment(environment));

    public void Dispose()
    {
        display?.Dispose();
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}
