namespace Orvan;

/// <summary>What a track module carries on its road.</summary>
public enum TrackItemKind
{
    /// <summary>A row of five coins along the run.</summary>
    Coins,

    /// <summary>A row of three energy drops along the run.</summary>
    Energy,

    /// <summary>A barrier to crash through at a cost of power.</summary>
    Barrier,

    /// <summary>Spikes that rise and sink on a timer: deadly while up.</summary>
    Spikes,

    /// <summary>A speed zone: double speed from its start mark to its end mark 40 units on.</summary>
    SpeedZone,

    /// <summary>A road-wide trigger that shows an interstitial when one is ready.</summary>
    RoadAd,

    /// <summary>Three walls across the road; a trigger well before them drops one or two.</summary>
    WallRow,

    /// <summary>A jump pad with a barrier after it to leap over.</summary>
    JumpPad,

    /// <summary>A helmet to put on: power up, and an upgrade when one is worn already.</summary>
    Helmet,

    /// <summary>A vest to put on: power up, and an upgrade when one is worn already.</summary>
    Vest,

    /// <summary>A poisonous item: power down, nothing to wear.</summary>
    Poison,

    /// <summary>A hammer on a post at the left edge that slams down onto the left of the road and lifts again.</summary>
    Hammer,

    /// <summary>A saw that sweeps across the middle of the road and back.</summary>
    Saw,

    /// <summary>Star launchers far ahead that rise and throw stars down every lane but the free one (x).</summary>
    ShurikenTrap,

    /// <summary>Saws at the far end of grooves that rise and slide down every lane but the free one (x).</summary>
    SawTrap,

    /// <summary>Balls behind a gate far ahead that roll down every lane but the free one (x).</summary>
    RollingBalls,

    /// <summary>A brick wall across the road that bursts as the runner comes through.</summary>
    BurstWall,

    /// <summary>A hole in the road to keep out of.</summary>
    Hole,

    /// <summary>A spiked barrier on a road edge (x: −1 left, +1 right) that lies over that side and turns over off the road.</summary>
    SpikeBarrier,

    /// <summary>A ball bouncing on a lane; a second one in the same section bounces out of step.</summary>
    BouncingBall,

    /// <summary>A spiked cross spinning about a post in a lane.</summary>
    Spinner,

    /// <summary>Spikes that rise out of a lane and sink again.</summary>
    GroundSpikes,

    /// <summary>A spiked block sliding across the road from x to the middle and back.</summary>
    Patrol,

    /// <summary>A crate across the road to climb over.</summary>
    Crate,

    /// <summary>The button that lowers the drawbridge of its section.</summary>
    BridgeButton,

    /// <summary>Rope swings hanging over the road.</summary>
    Swings,

    /// <summary>A weapon to take into the battle; the variant is its gun type.</summary>
    Weapon,

    /// <summary>A pickup that makes the attacks faster.</summary>
    AttackBoost,
}
