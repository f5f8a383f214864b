namespace Orvan;

/// <summary>An enemy's base numbers; its name is also its template's name under "Enemies/".</summary>
public sealed class EnemyStats
{
    public string name = "";
    public float baseHealth;
    public float baseDamage;

    /// <summary>Walking speed, units per second.</summary>
    public float speed;
}
