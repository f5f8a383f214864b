namespace Platform.Display;

/// <summary>The banner position codes the ad networks are given.</summary>
public static class BannerPosition
{
    public const int Top = 0;
    public const int Bottom = 1;
    public const int Center = 2;
    public const int TopDown = 3;
}
