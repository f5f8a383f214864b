namespace mygame.sdk;

/// <summary>The in-world ad networks by id, as the rotation lists name them.</summary>
public enum AdCanvasType
{
    GadsMe = 0,
    AdVerty = 1,
    Bidstack = 2,
    Google = 3,
    Greedy = 4,
    AdMy = 5,
}
