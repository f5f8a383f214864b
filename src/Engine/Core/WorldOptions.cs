namespace Engine;

/// <summary>What a world is made with: its clock and its data directory.</summary>
public sealed class WorldOptions
{
    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>The persistent data directory; a fresh temporary folder when null.</summary>
    public string? DataDirectory { get; init; }
}
