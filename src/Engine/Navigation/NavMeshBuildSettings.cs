namespace Engine;

/// <summary>The agent size the walkable area is built for, and the grid it is built on.</summary>
public sealed class NavMeshBuildSettings
{
    /// <summary>The walkable area keeps this far from edges, walls and obstacles.</summary>
    public float AgentRadius { get; set; } = 0.5f;

    /// <summary>Colliders lower than this above the ground block it; higher ones are passed under.</summary>
    public float AgentHeight { get; set; } = 2f;

    /// <summary>Height difference an agent steps over between neighbouring cells.</summary>
    public float AgentClimb { get; set; } = 0.4f;

    /// <summary>Edge length of a grid cell; smaller cells follow walls closer and cost more to build and search.</summary>
    public float CellSize { get; set; } = 0.25f;

    /// <summary>Largest number of cells a build may make; larger areas are built with coarser cells.</summary>
    public int MaxCells { get; set; } = 1_000_000;
}
