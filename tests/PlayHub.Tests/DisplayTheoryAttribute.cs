namespace PlayHub.Tests;

/// <summary>A table of tests that open a real window: skipped with a message when no X display is set.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "no display: set DISPLAY or run under xvfb-run";
    }
}
