namespace PlayHub.Tests;

/// <summary>A test that starts X servers of its own: skipped with a message when Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!VirtualDisplay.Available()) Skip = "Xvfb is not installed (apt-get install xvfb)";
    }
}
