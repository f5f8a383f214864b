namespace QVT;

/// <summary>An enemy: fights the allies of the fight and reports its hits and its fall to the battle.</summary>
public sealed class EnemyCharacter : AICharacter
{
    public override AICharacter[] GetTargets() => battleController?.allyFighter.ToArray() ?? [];

    public override void OnTakeDamage(DamageInfo info)
    {
        if (!isActive) return;
        base.OnTakeDamage(info);
        battleController?.OnEnemyTakeDamage(info);
    }

    public override void Die(bool deactiveCharacter)
    {
        if (!isActive) return;
        base.Die(deactiveCharacter);
        battleController?.RemoveEnemy(this);
    }

    public override void Celebration()
    {
        base.Celebration();
        animatorHandle?.SetFloat("MoveAmount", 0f);
    }
}
