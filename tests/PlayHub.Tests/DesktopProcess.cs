namespace PlayHub.Tests;

/// <summary>
/// Tests that open a window, run the program on the one display, send it input through that display or use the
/// desktop's process-wide caches run one at a time, after the parallel ones: input sent to the display reaches
/// whichever window is under the pointer.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopProcess
{
    public const string Name = "desktop process";
}
