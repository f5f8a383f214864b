namespace QVT;

/// <summary>The props a track template carries along its road.</summary>
public enum TrackProp
{
    /// <summary>An arch over the road in the theme's look.</summary>
    Gate,
    Cones,
    Barrels,
    Crates,
    /// <summary>Chevrons painted on the road.</summary>
    Arrows,
    /// <summary>A spot beside the road where an in-world board stands.</summary>
    Board,
    /// <summary>A pair of banner poles at the road's edges.</summary>
    Banners,

    // ---- the obstacles, moving on their own while the camera sweeps over them ----
    /// <summary>A spiked wall on each side that stabs across the road in turn.</summary>
    SpikeWalls,
    /// <summary>A spinning saw sliding across the road in its slot.</summary>
    Saw,
    /// <summary>A hammer on a post at the left edge that slams onto the road.</summary>
    Hammer,
    /// <summary>A ball that bounces high and squashes on the road.</summary>
    BouncingBall,
    /// <summary>A ball on a rod swinging across the road from a frame overhead.</summary>
    Pendulum,
    /// <summary>A spiked bar that swings over from one edge to the other and back.</summary>
    Barrier,
    /// <summary>An axe swinging from a frame overhead.</summary>
    Axe,
    /// <summary>A spiked block sweeping across the road.</summary>
    SpikePit,
    /// <summary>A button with the spikes, the saw and the bear trap it fires.</summary>
    ButtonTrap,
    /// <summary>A cannon at the right edge firing across the road.</summary>
    Cannon,
    /// <summary>A crusher panel that drops onto the road and rises.</summary>
    Crusher,
    /// <summary>A spiked roller that rolls along, drops, rolls back and rises.</summary>
    Roller,
    /// <summary>A glove on a spring that punches in from the left edge.</summary>
    Spring,
    /// <summary>A spiked ball that swells and shrinks in the middle of the road.</summary>
    SwellingBall,
    /// <summary>Two arms on a centre post, lifted and dropped in turn.</summary>
    TwinPendulums,
    /// <summary>A turnstile turning on a centre post.</summary>
    Turnstile,
    /// <summary>Blocks sliding back and forth across the road.</summary>
    SlidingBlocks,
}
