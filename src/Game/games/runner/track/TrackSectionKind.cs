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

    /// <summary>A springboard throws the runner up over open water; it flies 80 units up and 80 down onto the road after.</summary>
    Flight,

    /// <summary>A pool across the road: the runner dives in, wades 3 units down and jumps out at the far end.</summary>
    Pool,

    /// <summary>A gap with a raised drawbridge: a button on the road before it (a track item) lowers the bridge.</summary>
    Drawbridge,
}
