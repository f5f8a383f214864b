namespace PlayHub.Tests;

/// <summary>A table of tests that start X servers of their own: skipped with a message when Xvfb is not installed.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (!VirtualDisplay.Available()) Skip = "Xvfb is not installed (apt-get install xvfb)";
    }
}
