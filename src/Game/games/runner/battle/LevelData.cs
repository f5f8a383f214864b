namespace Orvan;

/// <summary>The battle table: entry i is the battle of player level i + 1.</summary>
public sealed class LevelData
{
    public List<EnemyLevelData> enemyLevelDatas = new();
}
