using Engine;

namespace BK;

/// <summary>
/// A knife-battle fighter: one weapon in hand, thrown at a target through the throw clip and back in hand
/// <see cref="attackRate"/> seconds after the attack began. A hit kills unless a shield takes it; for a moment after a
/// throw anyone standing close to the thrower is struck as well.
/// </summary>
public abstract class BKCharacter : Behaviour
{
    public const int StateNormal = 0, StateSkillShield = 1, StateGun = 3;
    public const string SpeedParameter = "speed";
    const float strikeSeconds = 0.075f;
    const float strikeRadius = 3f;
    const float strikeHeight = 2f;
    const float timedShieldSeconds = 3f;
    const float reviveShieldSeconds = 1.5f;
    const float reviveCheckSeconds = 1f;

    static int lastId;
    // One scratch buffer per thread: worlds side by side strike at the same time.
    [ThreadStatic] static Collider[]? scratch;

    public BattleKnife? battleKnife;
    public BKAnimationHandle? animationHandle;
    public CharacterController? characterController;
    public Template? projectileTemplate;
    public Template? bulletTemplate;

    /// <summary>What <see cref="EquipWeapon"/> puts in the hand: the knife, or the bullet after the gun skill.</summary>
    public Template? currentAnimution;

    public Transform? hand;
    public ParticleSystem? deadFX;
    public BKProjectile? currentWeapon;
    public BKCharacter? currentTarget;

    /// <summary>Targeting range, units.</summary>
    public float rangeAttack = 10f;

    /// <summary>0 or 1, the animator's "speed".</summary>
    public float moveAmount;

    /// <summary>Units per second.</summary>
    public float speed = 5f;

    /// <summary>Seconds from an attack to the next weapon in hand.</summary>
    public float attackRate = 1f;

    public float attackSpeedTimer;
    public bool isDead;
    public bool isInteracting;
    public AudioSource? audioSource;
    public AudioClip[] soundFX = [];

    /// <summary>0 normal, 1 skill shield, 3 gun.</summary>
    public int playerState;

    /// <summary>A timed shield is up.</summary>
    public bool isShield;

    public GameObject? shield, gun;
    public ParticleSystem? explosion;

    /// <summary>Game time of the last throw, seconds.</summary>
    public double lastThrow = double.NegativeInfinity;

    float startSpeed;

    /// <summary>This fighter's id, carried by the weapons it throws.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastId);

    protected override void Awake() => startSpeed = speed;

    /// <summary>Ready for a fresh match: standing, weapon coming to hand, and nothing left of an earlier match's skills or shields.</summary>
    public virtual void Initialize(BattleKnife manager)
    {
        battleKnife = manager;
        if (characterController != null) characterController.Enabled = true;
        currentTarget = null;
        animationHandle?.Initialize(this);
        animationHandle?.animator?.Rebind();
        attackSpeedTimer = 0.001f;
        if (deadFX != null)
        {
            deadFX.Stop(true, true);
            deadFX.GameObject.SetActive(false);
        }
        isDead = false;
        currentAnimution = projectileTemplate;
        shield?.SetActive(false);

        CancelInvoke();
        Tweens.Kill(Transform);
        playerState = StateNormal;
        isShield = false;
        speed = startSpeed;
        gun?.SetActive(false);
        if (currentWeapon != null) Destroy(currentWeapon.GameObject);
        currentWeapon = null;
        lastThrow = double.NegativeInfinity;
        moveAmount = 0f;
        isInteracting = false;
    }

    protected override void Update()
    {
        if (isDead) return;
        DoUpdate();
        if (!isDead && Time.Seconds - lastThrow < strikeSeconds) Strike();
    }

    /// <summary>Anyone alive within reach of a thrower that has just let go is struck.</summary>
    void Strike()
    {
        var struck = scratch ??= new Collider[10];
        var count = Physics.OverlapSphereNonAlloc(Transform.Position + Vector3.UnitY * strikeHeight, strikeRadius, struck);
        for (var i = 0; i < count; i++)
        {
            var other = struck[i].GetComponent<BKCharacter>();
            if (other == null || other == this || other.isDead) continue;
            PlaySound("KnifeHit", 1f);
            other.Die(null);
            if (currentWeapon != null)
            {
                Destroy(currentWeapon.GameObject);
                currentWeapon = null;
            }
        }
        // The buffer outlives the world: holding its colliders would keep the whole world alive.
        Array.Clear(struck, 0, count);
    }

    public virtual void DoUpdate()
    {
        if (attackSpeedTimer > 0f)
        {
            attackSpeedTimer -= Time.DeltaTime;
            if (attackSpeedTimer <= 0f) EquipWeapon();
        }
        isInteracting = animationHandle?.animator?.GetBool(BKAnimationHandle.InteractingParameter) ?? false;
    }

    public void EquipWeapon()
    {
        if (currentWeapon != null || currentAnimution == null || hand == null) return;
        currentWeapon = currentAnimution.Instantiate(hand).GetComponent<BKProjectile>();
        currentWeapon?.Initialize(InstanceId);
    }

    /// <summary>The release of a throw or a shot: the weapon in hand leaves along the fighter's heading.</summary>
    public virtual void ThrowKnife()
    {
        if (isDead || currentWeapon == null) return;
        currentWeapon.Active(Transform.Forward, battleKnife?.projectileHolder);
        PlaySound(playerState == StateGun ? "gun_rifle_shot_04" : "Throwing", 1f);
        currentWeapon = null;
        lastThrow = Time.Seconds;
    }

    protected override void OnTriggerEnter(Collider other) => OnCollionEnter(other.Transform);

    /// <summary>A flying weapon of another fighter hits this one.</summary>
    public virtual void OnCollionEnter(Transform other)
    {
        // A weapon that has hit is gone, even though its object stays until the frame ends.
        if (other.GetComponent<BKProjectile>() is not { active: true } weapon || weapon.id == InstanceId) return;
        weapon.active = false;
        Destroy(weapon.GameObject);
        PlaySound("KnifeHit", 1f);
        Die(other);
    }

    /// <summary>
    /// A hit: a shield takes it, otherwise the fighter falls. Nobody falls outside the fight (before the start tap,
    /// after the end): a bot that fell while the player lay dead would hand a revived player the win for nothing.
    /// </summary>
    public virtual void Die(Transform? other)
    {
        if (battleKnife is not { gameState: BattleKnife.StateFighting }) return;
        if (playerState == StateSkillShield) playerState = StateNormal;
        else if (!isShield)
        {
            if (deadFX != null)
            {
                deadFX.GameObject.SetActive(true);
                deadFX.Play();
            }
            animationHandle?.PlayAnimation("Die", 0.1f, false);
            battleKnife?.OnCharacterDead(this);
            if (characterController != null) characterController.Enabled = false;
            isDead = true;
            return;
        }
        isShield = false;
        shield?.SetActive(false);
        explosion?.Play();
    }

    /// <summary>The shield of a match's start: it takes one hit within 3 s.</summary>
    public void ActiveShield()
    {
        shield?.SetActive(true);
        isShield = true;
        Invoke(nameof(HideShield), timedShieldSeconds);
    }

    public void HideShield()
    {
        isShield = false;
        if (playerState != StateSkillShield) shield?.SetActive(false);
    }

    /// <summary>A wheel skill: 3 the gun, 2 a shield until the next hit, 1 double speed.</summary>
    public void ActiveSkill(int skill)
    {
        switch (skill)
        {
            case 3:
                gun?.SetActive(true);
                playerState = StateGun;
                if (currentWeapon != null) Destroy(currentWeapon.GameObject);
                currentWeapon = null;
                currentAnimution = bulletTemplate;
                EquipWeapon();
                break;
            case 2:
                CancelInvoke(nameof(HideShield));
                isShield = false;
                shield?.SetActive(true);
                playerState = StateSkillShield;
                break;
            case 1:
                speed *= 2f;
                break;
        }
    }

    /// <summary>Up again where the fighter fell, behind a short shield; the match goes on and is checked for a win a moment later.</summary>
    public void Revive()
    {
        shield?.SetActive(true);
        isShield = true;
        deadFX?.Stop();
        if (characterController != null) characterController.Enabled = true;
        isDead = false;
        if (battleKnife != null) battleKnife.gameState = BattleKnife.StateFighting;
        animationHandle?.animator?.Rebind();
        battleKnife?.OnCharacterRevive(this);
        Invoke(nameof(HideShield), reviveShieldSeconds);
        Invoke(nameof(CheckEndGame), reviveCheckSeconds);
    }

    public void CheckEndGame()
    {
        if (battleKnife is { otherLeftAlive: <= 0 }) battleKnife.EndGame(true);
    }

    /// <summary>The first clip of <see cref="soundFX"/> with that name, once; no such clip, no sound.</summary>
    public void PlaySound(string clipName, float volume)
    {
        audioSource ??= GetComponent<AudioSource>();
        var clip = Array.Find(soundFX, c => c.Name == clipName);
        if (clip != null) audioSource?.PlayOneShot(clip, volume);
    }

    /// <summary>Turns about the vertical only, towards <paramref name="point"/>; a point straight above or below gives yaw 0.</summary>
    protected void FaceLevel(Vector3 point)
    {
        var way = point - Transform.Position;
        way.Y = 0f;
        Transform.WorldRotation = way.LengthSquared() > 1e-10f ? Rotation.LookRotation(way) : Quaternion.Identity;
    }

    /// <summary>Moves one unit down when no ground lies within <paramref name="rayLength"/> below <paramref name="groundCheck"/>.</summary>
    protected void Fall(Transform? groundCheck, float rayLength, int groundLayer)
    {
        if (groundCheck == null || characterController == null) return;
        if (!Physics.Raycast(groundCheck.Position, -Vector3.UnitY, rayLength, groundLayer)) characterController.Move(-Vector3.UnitY);
    }

    protected void SetMoveAmount() => animationHandle?.animator?.SetFloat(SpeedParameter, moveAmount);
}
