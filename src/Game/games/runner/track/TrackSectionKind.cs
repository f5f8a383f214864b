namespace Orvan;

/// <summary>The road shapes a track module is made of.</summary>
public enum TrackSectionKind
{
    /// <summary>The full road; entering it gives the steering its full width back.</summary>
    Road,

    /// <summary>Two lanes, left and right, over water: the middle drops the player.</summary>
    Split,

    /// <summary>A narrow bridge in the middle over water: either side drops the player.</summary>
    Bridge,

    /// <summary>Open water crossed hanging from a zipline that starts on the road before it.</summary>
    Zipline,

    /// <summary>A springboard throws the runner onto planks over open water, each breaking and bouncing it to the next.</summary>
    Planks,
}
