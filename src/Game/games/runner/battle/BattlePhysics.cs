using Engine;

namespace Orvan;

/// <summary>
/// Keeps the player's projectiles off the player and the enemies' off the enemies while the game runs, and gives the
/// layer collision matrix back when the game is left.
/// </summary>
public sealed class BattlePhysics : Behaviour
{
    int[]? before;

    protected override void Awake()
    {
        before = Enumerable.Range(0, 32).Select(Physics.GetLayerCollisionMask).ToArray();
        var player = BattleLayers.PlayerBullet;
        var enemy = BattleLayers.EnemyBullet;
        Physics.IgnoreLayerCollision(player, 0);
        Physics.IgnoreLayerCollision(enemy, BattleLayers.Enemy);
        Physics.IgnoreLayerCollision(player, enemy);
        Physics.IgnoreLayerCollision(player, player);
        Physics.IgnoreLayerCollision(enemy, enemy);
    }

    protected override void OnDestroy()
    {
        if (before != null) Physics.LoadLayerCollisionMatrix(before);
    }
}
