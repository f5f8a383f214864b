namespace HG;

/// <summary>Something that can be hit.</summary>
public interface IDamage
{
    void TakeDamage(DamageInfo info);
}
