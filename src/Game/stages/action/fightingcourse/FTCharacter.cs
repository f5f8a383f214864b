using Engine;

namespace FT;

/// <summary>
/// What the runner and the arena opponent share: health with its bar, the blows that take the attacker's damage from
/// the other, the stun of a heavy blow, the knock-out and the link to the animator that plays it all.
/// </summary>
public abstract class FTCharacter : Behaviour
{
    /// <summary>The bar's colour at full health; empty health is pure red.</summary>
    public static readonly Color FullHealthColor = new(0.38125f, 1f, 0f);

    public float maxHealth = 200f;
    public float currentHealth;

    /// <summary>Health one blow of this fighter takes from the other.</summary>
    public float damage = 20f;

    public bool isInteracting;
    public bool candoCombo;

    /// <summary>Where the camera looks once this fighter has been finished.</summary>
    public Transform? lookAtTransform;

    public FTAnimatorHandle? animatorHandle;
    public ParticleSystem? impact;
    public FTCharacter? target;
    public FTBattle? battle;
    public Image? hpBar;
    public int currentCombo;
    public bool isDead;

    public Animator? Animator => animatorHandle?.animator;

    public virtual void ResetCharacter()
    {
        animatorHandle?.Initialize(this);
        currentCombo = 1;
        currentHealth = maxHealth;
        Animator?.Rebind();
        isDead = false;
    }

    public virtual void OnPreBattle(FTCharacter _target, FTBattle _battle)
    {
        target = _target;
        battle = _battle;
    }

    protected override void Update() => DoUpdate();

    public virtual void DoUpdate()
    {
        if (!isDead && Animator != null) isInteracting = Animator.GetBool("isInteracting");
    }

    public virtual void Die()
    {
        if (isDead) return;
        isDead = true;
        animatorHandle?.PlayAnimation("KO", 0.1f, 1, true);
    }

    public void SendDamage(bool isStunHit) => target?.TakeHit(this, damage, isStunHit);

    /// <summary>A blow of <paramref name="attacker"/> reaches this fighter; it takes the damage unless it answers otherwise.</summary>
    public virtual void TakeHit(FTCharacter attacker, float damage, bool isStun) => TakeDamage(damage, isStun);

    public void TakeDamage(float damage, bool isStun)
    {
        currentHealth -= damage;
        FightingGame.Instance?.PlaySound("punch" + Rng.Range(1, 5), 1f);
        if (currentHealth <= 0f) Die();
        // A knocked-out fighter stays down: a stagger or a flinch would stand it up again.
        if (!isDead)
        {
            if (isStun)
            {
                animatorHandle?.PlayAnimation("Knockback", 0.1f, 1, true);
                // A fight that is over stays over, or the end of the stagger would open it again.
                if (battle is { battleState: not 2f }) battle.battleState = 1.5f;
            }
            else animatorHandle?.PlayAnimation("Impact", 0.1f, 2, false);
        }
        SetHealth(currentHealth, maxHealth);
    }

    /// <summary>Fills the bar by the share of health left, from red when empty to light green when full.</summary>
    public void SetHealth(float current, float max)
    {
        if (hpBar == null) return;
        var f = max > 0f ? current / max : 0f;
        hpBar.FillAmount = f;
        var c = Mathf.Clamp01(f);
        hpBar.Color = new Color(1f - 0.61875f * c, c, 0f, 1f);
    }

    /// <summary>The end of a stagger: the fight goes on.</summary>
    public void ResetStun()
    {
        if (battle is { battleState: 1.5f }) battle.battleState = 1f;
    }
}
