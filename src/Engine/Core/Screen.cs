/*
 * Forwards to the ScreenInfo of World.Current on each access, so it throws when no world is
 * running.
 */
namespace Engine;

/// <summary>Static access to the current world's screen.</summary>
public static class Screen
{
    static ScreenInfo S => World.Current.Screen;

    public static int Width => S.Width;
    public static int Height => S.Height;
    public static float Dpi => S.Dpi;
    public static Rect SafeArea => S.SafeArea;
    /// <summary>
    /// Setting this can swap Width and Height and reset SafeArea, as 540x960 becomes 960x540 for
    /// LandscapeLeft.
    /// </summary>
    public static ScreenOrientation Orientation { get => S.Orientation; set => S.Orientation = value; }
}
