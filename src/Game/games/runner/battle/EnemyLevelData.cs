namespace Orvan;

/// <summary>One battle: its enemies in spawn order.</summary>
public sealed class EnemyLevelData
{
    public int level;
    public EnemyData[] enemies = [];

    public EnemyLevelData()
    {
    }

    public EnemyLevelData(int level) => this.level = level;
}
