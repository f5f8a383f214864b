namespace PlayHub.Tests;

/// <summary>
/// Tests that open a window in the test process, set its display or use the desktop's process-wide caches run one at a
/// time, after the parallel ones. Runs of the program, each on a display of its own (<see cref="OwnDisplayRun"/>), run
/// beside the rest.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopProcess
{
    public const string Name = "desktop process";
}
