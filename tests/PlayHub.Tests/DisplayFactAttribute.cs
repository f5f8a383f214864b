namespace PlayHub.Tests;

/// <summary>A test that opens a real window: skipped with a message when no X display is set.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "no display: set DISPLAY or run under xvfb-run";
    }
}
