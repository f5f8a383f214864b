/// <summary>A fighter's numbers, authored per kind and level on its template.</summary>
public sealed class CharacterStats
{
    public float health;
    public float currentHealth;
    public float damage;

    /// <summary>Seconds between two attacks.</summary>
    public float attackSpeed;

    /// <summary>World units within which it attacks.</summary>
    public float attackRange;

    public void ResetStats() => currentHealth = health;

    public void ModifyHealth(float amount) => currentHealth -= amount;

    public float GetNormalizeHealth() => currentHealth / health;
}
