using Engine;

namespace FT;

/// <summary>
/// The arena opponent: he guards, then winds up a blow with a cue over his head for the player to see, and strikes.
/// A blow on his guard is blocked and answered at once with one of his; a blow while he winds up counters him:
/// it staggers him and leaves him open for a while.
/// </summary>
public sealed class FTEnemy : FTCharacter
{
    public const string GuardCue = "GUARD", WindUpCue = "TAP NOW!", BlockedCue = "BLOCKED!", OpenCue = "HIT HIM!";

    /// <summary>May strike: the arena sets it when the fight starts.</summary>
    public bool active;

    /// <summary>Seconds left of the current phase.</summary>
    public float refreshTimer;

    public FTEnemyPhase phase;

    /// <summary>Seconds of guard between blows, of the wind-up before a blow, and of the opening after a counter.</summary>
    public float guardSeconds = 1.4f, windUpSeconds = 0.8f, openSeconds = 1.2f;

    /// <summary>Seconds the word of a blocked blow stays over him.</summary>
    public float blockedCueSeconds = 0.6f;

    /// <summary>The word over his head that tells the player what he is doing, and its letter size.</summary>
    public HeadWord? cue;
    public float cueSize = 0.1f;

    public static readonly Color GuardColor = new(0.85f, 0.85f, 0.9f), WindUpColor = new(1f, 0.15f, 0.1f), OpenColor = new(0.3f, 1f, 0.35f);

    float blockedLeft;
    // A blow on his guard is answered as soon as he stands straight: a punch thrown from a flinch falls short.
    bool riposte;

    public override void ResetCharacter()
    {
        base.ResetCharacter();
        Transform.LocalPosition = Vector3.Zero;
        hpBar = FightingGame.Instance?.enemyHBBar;
        damage = 10f;
        SetHealth(currentHealth, maxHealth);
        active = false;
        phase = FTEnemyPhase.Guard;
        refreshTimer = guardSeconds;
        blockedLeft = 0f;
        riposte = false;
        ShowCue();
    }

    public override void DoUpdate()
    {
        if (isDead)
        {
            ShowCue();
            return;
        }
        base.DoUpdate();
        if (blockedLeft > 0f) blockedLeft -= Time.DeltaTime;
        // His phases stand still while either fighter's blow or stagger plays out.
        if (active && FightingGame.Instance is { gameState: 2 } && battle is { battleState: 1f } && !isInteracting)
        {
            if (riposte && Animator?.GetCurrentStateInfo(2).IsName("Empty") != false)
            {
                riposte = false;
                HandleCombo();
                return;
            }
            refreshTimer -= Time.DeltaTime;
            if (refreshTimer <= 0f) NextPhase();
        }
        ShowCue();
    }

    void NextPhase()
    {
        switch (phase)
        {
            case FTEnemyPhase.Guard:
                phase = FTEnemyPhase.WindUp;
                refreshTimer = windUpSeconds;
                FightingGame.Instance?.PlaySound(WindUpSound, 1f);
                break;
            case FTEnemyPhase.WindUp:
                HandleCombo();
                Guard();
                break;
            default:
                Guard();
                break;
        }
    }

    void Guard()
    {
        phase = FTEnemyPhase.Guard;
        refreshTimer = guardSeconds;
    }

    public const string WindUpSound = "windup_whoosh", BlockSound = "block_punch";

    public override void TakeHit(FTCharacter attacker, float damage, bool isStun)
    {
        // A finishing blow, or any blow once the fight is decided, lands whatever he does.
        if (battle is { battleState: 2f } || !active)
        {
            TakeDamage(damage, isStun);
            return;
        }
        switch (phase)
        {
            case FTEnemyPhase.Guard:
                blockedLeft = blockedCueSeconds;
                FightingGame.Instance?.PlaySound(BlockSound, 1f);
                riposte = true;
                refreshTimer = guardSeconds;
                break;
            case FTEnemyPhase.WindUp:
                phase = FTEnemyPhase.Open;
                refreshTimer = openSeconds;
                TakeDamage(damage, true);
                break;
            default:
                TakeDamage(damage, isStun);
                break;
        }
    }

    void ShowCue()
    {
        if (cue == null) return;
        if (!active || isDead || battle is not { battleState: 1f or 1.5f })
        {
            cue.Hide();
            return;
        }
        var (text, colour) = blockedLeft > 0f ? (BlockedCue, GuardColor)
            : phase switch
            {
                FTEnemyPhase.WindUp => (WindUpCue, WindUpColor),
                FTEnemyPhase.Open => (OpenCue, OpenColor),
                _ => (GuardCue, GuardColor),
            };
        cue.Show(text, colour, cueSize);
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
