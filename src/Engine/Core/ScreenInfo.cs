namespace Engine;

/// <summary>The screen as the game sees it; the host sets size, dpi and safe area, the game may ask for an orientation.</summary>
public sealed class ScreenInfo
{
    ScreenOrientation orientation = ScreenOrientation.Portrait;

    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public float Dpi { get; set; } = 160f;
    public Rect SafeArea { get; set; } = new(0, 0, 540, 960);

    /// <summary>Raised when the game asks for another orientation; the host resizes its window.</summary>
    public event Action<ScreenOrientation>? OrientationChanged;

    public ScreenOrientation Orientation
    {
        get => orientation;
        set
        {
            if (value == orientation) return;
            orientation = value;
            // The window turns only when its shape does not fit: one started wide is already landscape.
            if (IsLandscape != Width > Height && Width != Height) SetSize(Height, Width);
            OrientationChanged?.Invoke(value);
        }
    }

    public bool IsLandscape => orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    /// <summary>Sets the pixel size; the safe area follows unless the host sets its own afterwards.</summary>
    public void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = new Rect(0, 0, Width, Height);
    }
}
