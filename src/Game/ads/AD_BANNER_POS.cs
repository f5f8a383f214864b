namespace mygame.sdk;

/// <summary>Where a banner sits on the screen.</summary>
public enum AD_BANNER_POS
{
    TOP = 0,
    BOTTOM = 1,
    CENTER = 2,
    TOPDOWN = 3,
}
