namespace Engine;

/// <summary>Queries on the current world's walkable area, built from its <see cref="NavMeshSurface"/> components.</summary>
public static class NavMesh
{
    /// <summary>The mask of every area (there is one kind of area).</summary>
    public const int AllAreas = -1;

    static NavMeshSystem S => World.Current.GetSystem<NavMeshSystem>();

    /// <summary>The agent size and grid the area is built for.</summary>
    public static NavMeshBuildSettings Settings => S.Settings;

    /// <summary>The walkable point nearest to <paramref name="sourcePosition"/> within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask = AllAreas) =>
        S.SamplePosition(sourcePosition, out hit, maxDistance);

    /// <summary>Finds a path; false when the source is not on the area. An unreachable target gives a partial path.</summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path) =>
        S.CalculatePath(sourcePosition, targetPosition, path);

    /// <summary>Rebuilds the walkable area now.</summary>
    public static void Build() => S.Build();
}
