namespace Engine;

/// <summary>What a world is made with: its clock, its data directory and where its walkable areas are built.</summary>
public sealed class WorldOptions
{
    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>The persistent data directory; a fresh temporary folder when null.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>
    /// A walkable area wanted for new surfaces (a scene's or a stage's arrival) is built on a worker while the agents
    /// wait in place, instead of in the frame: the desktop's choice. Queries and later rebuilds stay in the frame.
    /// </summary>
    public bool BackgroundNavigationBuilds { get; init; }
}
