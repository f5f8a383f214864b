using Engine;

namespace Portal;

/// <summary>A robot's spawn point in a wave: which robot, which of the player's points it runs to, whether it runs.</summary>
public sealed class BaseSpawnEnemy : Behaviour
{
    public int EnemyId;
    public int idTarget = 1;
    public bool isMove = true;

    public Enemy? OnSpawn()
    {
        var enemy = LevelManager.Instance?.SpawnEnemy(EnemyId, Transform, Transform.Position, Transform.WorldRotation);
        if (enemy == null) return null;
        enemy.isRun = isMove;
        enemy.idTarget = idTarget;
        return enemy;
    }
}
