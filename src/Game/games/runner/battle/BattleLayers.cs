/*
 * Turns the battle's layer names into the numbers that projectiles and collision rules share. Each
 * read asks StageLayers again, so no number is stored here.
 */
using Engine;

namespace Orvan;

/// <summary>The battle's physics layers, by name.</summary>
public static class BattleLayers
{
    public const string PlayerBulletName = "PlayerBullet";
    public const string EnemyBulletName = "EnemyBullet";
    public const string EnemyName = "Enemy";
    public const string GroundName = "Ground";

    public static int PlayerBullet => StageLayers.Named(PlayerBulletName);
    public static int EnemyBullet => StageLayers.Named(EnemyBulletName);
    public static int Enemy => StageLayers.Named(EnemyName);
    public static int Ground => StageLayers.Named(GroundName);
}
