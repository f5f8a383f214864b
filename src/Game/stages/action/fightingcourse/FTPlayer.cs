using Engine;

namespace FT;

/// <summary>
/// The runner and fighter: runs forward by himself, is steered sideways by dragging a finger, loses health while
/// he runs, dies in traps, and in the arena strikes when the player taps.
/// </summary>
public sealed class FTPlayer : FTCharacter
{
    /// <summary>Health at the start of every run (not the maximum).</summary>
    public const float StartHealth = 70f;

    /// <summary>The furthest the runner moves sideways in one 60 fps frame (units); a longer frame moves as far as its share of them.</summary>
    public const float MaxStepX = 0.3f;

    /// <summary>Seconds a tap waits for the current blow to end.</summary>
    public const float AttackBuffer = 0.2f;

    public FTWeapon? weapon;
    public Transform? rain;
    public ParticleSystem? healFX, evilDeath;
    public FTPlayerJumping? playerJumping;

    /// <summary>Health lost per second on the course.</summary>
    public float speedDecrease = 5f;

    public float attackInputTime;
    public bool isInvulnerable;
    public bool isHanging, isSwimming;
    public float edgeRight = 6.5f, edgeLeft = -6.5f;
    public Vector3 currRotation;
    public float CurrRotationY;
    public float kcheckzero = 0.001f;
    public float kcheckpx = 2f;
    public float xAxis;
    public float preposX = -1000f;
    bool steering;
    public float kConvertPxtoWorldUnit = 40f;
    public float minksh = 0.1f, maxksh = 1f;
    public float minsh = 0.5f, maxsh = 22f;
    public float mindxin = 0.05f, maxndxin = 2f;
    public float speedmoveHozi;
    public float maxSpeedHori = 12.5f;
    public float kIncreaseSpeedHori = 1f;
    public int count4DesreaseRot;
    public float dxmove;
    public float moveAmount;

    /// <summary>Forward speed (units per second).</summary>
    public float SpeedZ = 20f;

    public float tcheckMovePause;

    /// <summary>Seconds from the collapse of a runner whose health ran out to the lose panel.</summary>
    public const float DrainedLoseDelay = 0.2f;

    static FightingGame? Game => FightingGame.Instance;

    protected override void Start() => tcheckMovePause = 0f;

    public override void ResetCharacter()
    {
        base.ResetCharacter();
        if (playerJumping != null)
        {
            playerJumping.playerManager = this;
            playerJumping.StopAll();
        }
        // A retry during a slide must not leave the runner on the stick of the course it destroys.
        if (Game != null) Transform.SetParent(Game.Transform, true);
        DropWeapon();
        steering = false;
        Tweens.Kill(Transform);
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.Position = Vector3.Zero;
        Transform.MoveTo(Vector3.Zero, 0.1f);
        hpBar = Game?.playerHBBar;
        currentHealth = StartHealth;
        isHanging = false;
        isSwimming = false;
        isInvulnerable = false;
        xAxis = 0f;
        speedmoveHozi = 0f;
        currRotation = Vector3.Zero;
        CurrRotationY = 0f;
        attackInputTime = 0f;
        SetHealth(StartHealth, maxHealth);
        moveAmount = 0f;
        Animator?.SetFloat("moveAmount", 0f);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (rain != null) rain.Position = Transform.Position + new Vector3(0f, 10f, 0f);
        var game = Game;
        if (game == null) return;
        if (game.gameState == 1)
        {
            UpdateScript(Time.DeltaTime);
            if (playerJumping is { isJumping: true }) playerJumping.WhileJumping();
            currentHealth -= speedDecrease * Time.DeltaTime;
            SetHealth(currentHealth, maxHealth);
            if (currentHealth <= 0f) DieOfTrap(DrainedLoseDelay, LoseReasons.OutOfHealth);
        }
        else if (game.gameState == 2 && battle is { battleState: 1f }) HandleAttack();
    }

    /// <summary>The course controls: the forward run and the sideways travel a drag asks for (x is the pointer's screen x).</summary>
    public void UpdateScript(float deltaTime)
    {
        var x = Input.MousePosition.X;
        // A press that began before the run (the one that started it) steers from where the finger is now.
        var held = Input.GetMouseButton(0);
        if (held != steering)
        {
            steering = held;
            xAxis = 0f;
            speedmoveHozi = 0f;
            preposX = x;
        }
        moveAmount = !isInteracting && !isSwimming && !isHanging ? 1f : 0f;
        if (!isHanging) Transform.Position += new Vector3(0f, 0f, SpeedZ * deltaTime);
        if (Input.GetMouseButton(0))
        {
            if (xAxis < -kcheckzero && x - preposX > kcheckpx)
            {
                tcheckMovePause = 0f;
                xAxis = 0f;
                currRotation.Y = -2f;
                speedmoveHozi /= 2f;
            }
            else if (xAxis > kcheckzero && x - preposX < -kcheckpx)
            {
                tcheckMovePause = 0f;
                xAxis = 0f;
                currRotation.Y = 2f;
                speedmoveHozi /= 2f;
            }
            xAxis += (x - preposX) / kConvertPxtoWorldUnit;
            preposX = x;
            if (MathF.Abs(xAxis) > kcheckzero)
            {
                tcheckMovePause = 0f;
                MoveHorizontal();
            }
            else
            {
                count4DesreaseRot++;
                DecreaseRotation();
                speedmoveHozi = MathF.Max(speedmoveHozi - PerFrame.Step(1f, deltaTime), minsh);
                tcheckMovePause += deltaTime;
                if (tcheckMovePause >= 1f)
                {
                    speedmoveHozi = 0f;
                    maxSpeedHori = minsh;
                    kIncreaseSpeedHori = minksh;
                }
            }
        }
        else
        {
            speedmoveHozi = 0f;
            maxSpeedHori = minsh;
            kIncreaseSpeedHori = minksh;
            DecreaseRotation();
        }
        Animator?.SetFloat("moveAmount", moveAmount);
    }

    public void MoveHorizontal()
    {
        dxmove = 0f;
        if (MathF.Abs(xAxis) <= kcheckzero) DecreaseRotation();
        else
        {
            count4DesreaseRot = 0;
            IncreaseSpeed();
            dxmove = speedmoveHozi * 2f * Time.DeltaTime * MathF.Sign(xAxis);
            CalculateRotation();
            if (MathF.Abs(xAxis) > MathF.Abs(dxmove)) xAxis -= dxmove;
            else
            {
                dxmove = xAxis;
                xAxis = 0f;
            }
            var x = Transform.LocalPosition.X;
            if (dxmove < 0f && x + dxmove < edgeLeft)
            {
                xAxis = 0f;
                dxmove = edgeLeft - x;
                currRotation.Y /= 2f;
            }
            else if (dxmove > 0f && x + dxmove > edgeRight)
            {
                xAxis = 0f;
                dxmove = edgeRight - x;
                currRotation.Y /= 2f;
            }
            if (MathF.Abs(xAxis) < kcheckzero) xAxis = 0f;
        }
        var most = PerFrame.Step(MaxStepX, Time.DeltaTime);
        dxmove = Math.Clamp(dxmove, -most, most);
        Transform.LocalPosition += new Vector3(dxmove, 0f, 0f);
        ChangeRotation();
    }

    /// <summary>The cap and step of the sideways speed from the distance still to travel, then the speed itself.</summary>
    public void IncreaseSpeed()
    {
        var a = MathF.Abs(xAxis);
        float cap, step;
        if (a <= 0.2f)
        {
            cap = minsh;
            step = minksh;
        }
        else if (a >= 2f)
        {
            cap = maxsh;
            step = maxksh;
        }
        else
        {
            cap = minsh + (maxsh - minsh) * (a - mindxin) / (maxndxin - mindxin);
            step = minksh + (a - mindxin) * (maxksh - minksh) / (maxndxin - mindxin);
        }
        maxSpeedHori = cap;
        kIncreaseSpeedHori = step;
        var s = speedmoveHozi;
        // The steps are per 60 fps frame: the sideways speed builds up in the same time at any frame rate.
        if (s < cap)
        {
            s += PerFrame.Step(s < cap / 4f && step >= 1f ? step * 0.8f : step, Time.DeltaTime);
            s = MathF.Min(MathF.Min(s, cap), maxsh);
        }
        else
        {
            s -= PerFrame.Step(s > cap * 5f && s > 3f ? 1f : step, Time.DeltaTime);
            s = MathF.Max(s, minsh);
        }
        speedmoveHozi = s;
    }

    /// <summary>The yaw to turn towards: 45° per unit still to travel, at least 10° and at most 50° to that side.</summary>
    public void CalculateRotation()
    {
        if (MathF.Abs(xAxis) <= kcheckzero)
        {
            CurrRotationY = 0f;
            return;
        }
        var c = Math.Clamp(xAxis * 45f, -50f, 50f);
        if (xAxis > 0f && c < 10f) c = 10f;
        if (xAxis < 0f && c > -10f) c = -10f;
        CurrRotationY = c;
    }

    public void DecreaseRotation()
    {
        currRotation.Y = Toward(currRotation.Y, 0f, 150f * Time.DeltaTime);
        Transform.LocalEulerAngles = currRotation;
    }

    public void ChangeRotation()
    {
        var opposite = (currRotation.Y > 0f && CurrRotationY < 0f) || (currRotation.Y < 0f && CurrRotationY > 0f);
        currRotation.Y = Toward(currRotation.Y, CurrRotationY, (opposite ? 360f : 120f) * Time.DeltaTime);
        Transform.LocalEulerAngles = currRotation;
    }

    static float Toward(float from, float to, float step) => from < to ? MathF.Min(from + step, to) : MathF.Max(from - step, to);

    public void AddHealth(int amount)
    {
        currentHealth += amount;
        if (amount > 0)
        {
            healFX?.Play();
            Game?.PlaySound("PickUp", 1f);
        }
        else if (amount < 0)
        {
            evilDeath?.Play();
            Game?.PlaySound("hurt", 1f);
        }
        currentHealth = MathF.Min(currentHealth, maxHealth);
        if (currentHealth <= 0f && !isDead)
        {
            currentHealth = 0f;
            if (Game != null) Game.gameState = 2;
            LossBeat.Of(this).Begin(LoseReasons.KnockedOut);
            Die();
        }
        SetHealth(currentHealth, maxHealth);
    }

    /// <summary>
    /// Death on the course: the fall plays and the loss goes to the hub <paramref name="time"/> seconds later, its
    /// panel saying <paramref name="reason"/>.
    /// </summary>
    public void DieOfTrap(float time, string reason)
    {
        if (isDead) return;
        if (Game != null) Game.gameState = 2;
        LossBeat.Of(this).Begin(reason, false, time);
        isDead = true;
        animatorHandle?.PlayAnimation("FallingDeath", 0.1f, 1, true);
    }

    public void HandleAttack()
    {
        if (Input.GetMouseButtonDown(0)) attackInputTime = AttackBuffer;
        else if (attackInputTime <= 0f) return;
        attackInputTime -= Time.DeltaTime;
        if (!isInteracting) HandleCombo();
    }

    /// <summary>The next blow: the finishing blow when it would knock the opponent out, otherwise the next of the combo.</summary>
    public void HandleCombo()
    {
        attackInputTime = 0f;
        var finishing = target != null && target.currentHealth <= damage;
        if (weapon is { attackAnimation.Length: > 0 } held)
        {
            if (finishing)
            {
                Finish();
                return;
            }
            if (currentCombo >= held.attackAnimation.Length) currentCombo = 0;
            animatorHandle?.PlayAnimation(held.attackAnimation[currentCombo], 0.1f, 1, true);
            currentCombo = currentCombo + 1 >= held.attackAnimation.Length ? 0 : currentCombo + 1;
            return;
        }
        if (finishing) Finish();
        else animatorHandle?.PlayAnimation("Hit" + currentCombo, 0f, 1, true);
        currentCombo = currentCombo >= 5 ? 1 : currentCombo + 1;
    }

    void Finish()
    {
        animatorHandle?.PlayAnimation("Finish", 0f, 1, true);
        battle?.SetUpCameraFinish(true);
    }

    /// <summary>Takes a copy of the picked weapon into the hand; the weapon held before is dropped, so only one is ever held.</summary>
    public void EquipWeapon(FTWeapon picked)
    {
        if (picked.model == null) return;
        DropWeapon();
        var bone = Animator?.Transform.FindDeep(picked.parentPosition) ?? Transform;
        var copy = picked.model.Instantiate(bone);
        copy.Name = picked.weaponName;
        copy.Transform.LocalPosition = picked.equipedPosition;
        copy.Transform.LocalEulerAngles = picked.equipedRotation;
        copy.Transform.LocalScale = picked.equipedScale;
        foreach (var c in copy.GetComponentsInChildren<Collider>()) c.Enabled = false;
        weapon = copy.GetComponent<FTWeapon>() ?? copy.AddComponent<FTWeapon>();
        weapon.weaponName = picked.weaponName;
        weapon.attackAnimation = picked.attackAnimation;
        weapon.isHeld = true;
    }

    void DropWeapon()
    {
        if (weapon != null) Destroy(weapon.GameObject);
        weapon = null;
    }
}
