namespace Platform.AdMob;

/// <summary>Where the game wants a banner kind on screen: the placement and the geometry of its last show command.</summary>
internal sealed record BannerRequest(string Placement, int Position, float WidthDp, float DxCenterDp, float DyVerticalDp);
