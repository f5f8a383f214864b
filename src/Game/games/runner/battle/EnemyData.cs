namespace Orvan;

/// <summary>One enemy of a battle: its template's resource path and where it stands, local to the arena.</summary>
public sealed class EnemyData
{
    public string objPath = "";
    public SpawnPosition positionSpawn = new();
}
