namespace GamePlugins;

/// <summary>Where a screen stands: current and shown, sent to the background, or finished.</summary>
public enum ScreenStatus
{
    Foreground = 0,
    Background = 1,
    Destroy = 2,
}
