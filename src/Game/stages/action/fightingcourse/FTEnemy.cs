using Engine;

namespace FT;

/// <summary>The arena opponent: strikes on its own, about once a second, once the fight has begun.</summary>
public sealed class FTEnemy : FTCharacter
{
    /// <summary>Seconds between the opponent's chances to strike.</summary>
    public const float StrikePeriod = 1f;

    /// <summary>May strike: the arena sets it when the fight starts.</summary>
    public bool active;

    public float refreshTimer;

    public override void ResetCharacter()
    {
        base.ResetCharacter();
        Transform.LocalPosition = Vector3.Zero;
        hpBar = FightingGame.Instance?.enemyHBBar;
        damage = 10f;
        SetHealth(currentHealth, maxHealth);
        active = false;
    }

    public override void DoUpdate()
    {
        if (isDead) return;
        base.DoUpdate();
        var struck = false;
        if (refreshTimer > 0f)
        {
            refreshTimer -= Time.DeltaTime;
            struck = refreshTimer <= 0f;
        }
        else refreshTimer = StrikePeriod;
        if (struck && active && FightingGame.Instance is { gameState: 2 } && battle is { battleState: 1f } && !isInteracting) HandleCombo();
    }

    public void HandleCombo()
    {
        if (target != null && target.currentHealth <= damage)
        {
            animatorHandle?.PlayAnimation("Finish", 0.1f, 1, true);
            battle?.SetUpCameraFinish(false);
        }
        else animatorHandle?.PlayAnimation("Hit" + currentCombo, 0.1f, 1, true);
        currentCombo = currentCombo >= 5 ? 1 : currentCombo + 1;
    }
}
