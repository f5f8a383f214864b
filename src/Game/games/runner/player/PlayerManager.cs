using Engine;

namespace Orvan;

/// <summary>
/// The runner's one player: drives its components every frame, holds the run's power meter and the battle's health,
/// swaps the playable character and carries out death on the track.
/// </summary>
public sealed class PlayerManager : Singleton<PlayerManager>, IDamage
{
    public const string PlayerTag = "Player";
    public const string InteractingFlag = "isInteracting";
    public const string MoveAmountFloat = "moveAmount";
    const string fightFlag = "isFight";
    const string lockOnFlag = "isLockOn";

    /// <summary>The level that shows the character swap once, on its first reset.</summary>
    const int swapLevel = 2;
    const string swapShownKey = "runner_swap_level_shown";

    // The power meter: the bar shows realPoint over its top; strengthPoint below the limit kills.
    const float startStrength = 30f;
    const float startReal = 60f;
    const float topStrength = 100f;
    const float topReal = 130f;
    const float deathStrength = -30f;
    const float flightFallSeconds = 5f;
    static readonly Color emptyPower = new(255f / 255f, 235f / 255f, 4f / 255f);
    static readonly Color fullPower = new(0f, 1f, 0f);

    const float deathPanelDelay = 2f;
    const float hurtSoundGap = 0.5f;
    const float runSpeed = 20f;
    const float roadEdge = 6f;
    static readonly Vector3 menuAngles = new(0f, 145f, 0f);

    public PlayerMovement? playerMovement;
    public PlayerMovementX? playerMovementX;
    public PlayerCombatController? playerCombatController;
    public PlayerAnimationHandle? playerAnimationHandle;
    public PlayerJumping? playerJumping;
    public PlayerColliderHandle? playerColliderHandle;

    /// <summary>Parent of the shown character.</summary>
    public Transform? root;

    public CharacterController? controller;

    /// <summary>Played by pickups that dress or arm the player.</summary>
    public ParticleSystem? levelUpFx;

    /// <summary>Played by a poisonous pickup after the first level.</summary>
    public ParticleSystem? poisonFX;

    /// <summary>The playable characters, indexed by the stored character choice.</summary>
    public List<Template> characters = new();

    /// <summary>Weapon templates; the first is held after each reset.</summary>
    public List<Template> weapon = new();

    public Template? defaultWeapon;

    /// <summary>The weapon copy in the player's hands.</summary>
    public Weapon? currentWeapon;

    /// <summary>Lock-on marker, moved by the battle's targeting.</summary>
    public Transform? lockTransform;

    /// <summary>The running battle, set when the fight starts.</summary>
    public EndGameBattle? endGame;

    public float health, maxHealth;
    public float strengthPoint, realPoint;
    public bool isLockOn, isHanging, isDead, isInteracting, isInvulnerable;
    public bool playHurtSound = true;

    PlayerCharacter? shown;

    /// <summary>The shirt colour of the worn skin; null for the character's own.</summary>
    Color? shirt;

    Animator? Body => playerAnimationHandle?.animator;

    protected override void Awake()
    {
        playerMovement?.Init(this);
        playerCombatController?.Init(this);
        if (playerMovementX != null) playerMovementX.playerManager = this;
        if (playerJumping != null) playerJumping.playerManager = this;
        if (playerColliderHandle != null) playerColliderHandle.playerManager = this;
        UIController.Instance?.menuUI?.selectCharacterBtn?.OnClick.AddListener(SwapCharacter);
    }

    protected override void Update()
    {
        if (isDead) return;
        playerMovement?.UpdateScript(Time.DeltaTime);
        playerCombatController?.UpdateScript(Time.DeltaTime);
        if (playerJumping is { isJumping: true }) playerJumping.WhileJumping();
        playerMovementX?.UpdateScript(Time.DeltaTime);
        if (Body is not { } body) return;
        body.SetBool(lockOnFlag, isLockOn);
        isInteracting = body.GetBool(InteractingFlag);
    }

    /// <summary>Back to the start of the track with full meters, in the menu pose.</summary>
    public void ResetCharacter()
    {
        CancelInvoke(nameof(ShowDeathPanel));
        Transform.SetParent(null, true);
        defaultWeapon = weapon.Count > 0 ? weapon[0] : null;
        UpdateCharacter();
        // The second level shows the other character once; later resets keep the player's own choice.
        if (GameManager.GameLevel == swapLevel && PlayerPrefs.GetInt(swapShownKey, 0) == 0)
        {
            PlayerPrefs.SetInt(swapShownKey, 1);
            HubLink.CharacterIndex = 1;
            SwapCharacter();
        }
        if (playerMovementX != null)
        {
            playerMovementX.SpeedZ = runSpeed;
            playerMovementX.edgeRight = roadEdge;
            playerMovementX.edgeLeft = -roadEdge;
        }
        if (playerJumping != null)
        {
            playerJumping.dieIsFly = false;
            playerJumping.StopAll();
            playerJumping.currentYpos = 0f;
        }
        if (playerCombatController != null) playerCombatController.timeDelayShot = PlayerCombatController.FirstShotDelay;
        if (CameraController.Instance?.virtualCamera is { } follow) follow.m_DisableFollow = false;
        playerColliderHandle?.ResetFxSpeed();
        Transform.Position = Vector3.Zero;
        Transform.LocalEulerAngles = menuAngles;

        realPoint = startReal;
        strengthPoint = startStrength;
        Body?.SetBool(fightFlag, false);
        Body?.SetFloat(MoveAmountFloat, 0f);
        health = maxHealth = PlayerStats.Instance?.levelHealth.value ?? 0;
        AddPower(0f, false);
        playHurtSound = true;
        playerColliderHandle?.ResetFillPower();
        ShowHealth();
        isDead = isInteracting = isLockOn = isInvulnerable = isHanging = false;
        if (controller != null)
        {
            controller.Enabled = true;
            controller.DetectCollisions = true;
        }
    }

    /// <summary>Shows the character of the stored choice in place of the one shown.</summary>
    public void UpdateCharacter()
    {
        if (characters.Count == 0) return;
        if (shown != null) Destroy(shown.GameObject);
        var index = HubLink.CharacterIndex;
        if (index < 0 || index >= characters.Count) index = 0;
        var copy = characters[index].Instantiate(root ?? Transform);
        shown = copy.GetComponent<PlayerCharacter>();
        playerAnimationHandle = shown?.playerAnimationHandle;
        playerAnimationHandle?.Init(this);
        shown?.ResetOutfit();
        shown?.WearShirt(shirt);
        currentWeapon = null;
        if (defaultWeapon != null) ChangeWeapon(defaultWeapon);
        LevelController.Instance?.SwitchItemsss();
    }

    /// <summary>Replaces the held weapon with a copy of <paramref name="template"/>, carried on the spine.</summary>
    public void ChangeWeapon(Template template)
    {
        if (currentWeapon is { IsDestroyed: false }) Destroy(currentWeapon.GameObject);
        currentWeapon = template.Instantiate(Bone(HumanoidRig.TorsoName) ?? root ?? Transform).GetComponent<Weapon>();
    }

    /// <summary>The held weapon to the hand its fighting bone names.</summary>
    public void EquipWeapon()
    {
        if (currentWeapon != null && Bone(currentWeapon.bone) is { } hand) currentWeapon.Equip(hand);
    }

    /// <summary>The held weapon back to the spine.</summary>
    public void Unequip()
    {
        if (currentWeapon != null && Bone(HumanoidRig.TorsoName) is { } spine) currentWeapon.Unequip(spine);
    }

    /// <summary>A joint of the shown character's rig by name.</summary>
    Transform? Bone(string name) => shown?.GetComponentInChildren<HumanoidRig>()?.Transform.FindDeep(name);

    /// <summary>The skin's shirt colour for every character shown from now on; null gives each its own.</summary>
    public void WearShirt(Color? color)
    {
        shirt = color;
        shown?.WearShirt(color);
    }

    /// <summary>Puts the outfit piece <paramref name="id"/> on the shown character.</summary>
    public void EquipItem(int id) => shown?.Equip(id);

    /// <summary>The next character, wrapping to the first; the menu's icon follows.</summary>
    public void SwapCharacter()
    {
        var next = HubLink.CharacterIndex + 1;
        if (next >= characters.Count || next < 0) next = 0;
        HubLink.CharacterIndex = next;
        if (UIController.Instance?.menuUI is { } menu)
            for (var i = 0; i < menu.iconCharacter.Length; i++) menu.iconCharacter[i].SetActive(i == next);
        UpdateCharacter();
    }

    /// <summary>Changes the power meter; power below the limit kills the player.</summary>
    public void AddPower(float power, bool isObstacle)
    {
        strengthPoint += power;
        realPoint += power;
        if (isObstacle) shown?.UnEquipOutFit();
        if (realPoint >= topReal) realPoint = topReal;
        if (strengthPoint >= topStrength) strengthPoint = topStrength;
        else if (strengthPoint < deathStrength)
        {
            strengthPoint = 0f;
            AudioManager.Instance?.PlayOneShot("DeadSound", 1f);
            playerAnimationHandle?.PlayAnimation("Die", true);
            Die(PowerOutTitle);
            if (playerJumping is { dieIsFly: true }) playerJumping.CheckDie(flightFallSeconds);
        }
        if (UIController.Instance?.ingameUI?.powerBar is { } bar)
        {
            var fill = realPoint / topReal;
            bar.FillAmount = fill;
            bar.Color = Color.Lerp(emptyPower, fullPower, Mathf.Clamp01(fill));
        }
    }

    /// <summary>A hit in battle; outside the battle only the health bar is refreshed.</summary>
    public void TakeDamage(float damage, Vector3 pos)
    {
        if (GameManager.Instance?.gameStates == GAMESTATES.ENDGAME)
        {
            health -= damage;
            if (playHurtSound)
            {
                playHurtSound = false;
                AudioManager.Instance?.PlayOneShot("hurt" + HubLink.CharacterIndex, 2f);
                Invoke(nameof(ResetHurtSound), hurtSoundGap);
            }
            if (health <= 0f && !isDead)
            {
                health = 0f;
                playerAnimationHandle?.PlayAnimation("Defeat", false);
                isDead = true;
                endGame?.CheckBattleState();
            }
        }
        ShowHealth();
    }

    void ResetHurtSound() => playHurtSound = true;

    void ShowHealth()
    {
        if (UIController.Instance?.battleUI?.playerHPBar is { } bar) bar.FillAmount = maxHealth > 0f ? health / maxHealth : 0f;
    }

    /// <summary>What the lose panel says of a fall, of an empty power bar and of a killing obstacle that names nothing.</summary>
    public const string FellTitle = "YOU FELL!";
    public const string PowerOutTitle = "OUT OF POWER!";
    public const string HitTitle = "KNOCKED OUT!";

    /// <summary>What the lose panel says of the last death on the track.</summary>
    public string deathTitle = FellTitle;

    /// <summary>Death by a fall: the run stops, the camera stays, and the lose panel follows.</summary>
    public void Die() => Die(FellTitle);

    /// <summary>Death on the track, the lose panel titled with its cause.</summary>
    public void Die(string title)
    {
        if (isDead) return;
        isDead = true;
        deathTitle = title;
        playerColliderHandle?.fxSpeed?.SetActive(false);
        if (controller != null) controller.Enabled = false;
        if (GameManager.Instance is { } game) game.gameStates = GAMESTATES.MENU;
        if (CameraController.Instance?.virtualCamera is { } follow) follow.m_DisableFollow = true;
        Body?.SetFloat(MoveAmountFloat, 0f);
        Invoke(nameof(ShowDeathPanel), deathPanelDelay);
    }

    void ShowDeathPanel()
    {
        if (UIController.Instance?.endGameUI is not { } end) return;
        if (end.loseTitle != null) end.loseTitle.Value = deathTitle;
        end.losePanel?.SetActive(true);
    }

    /// <summary>The battle has started: the player squares up to fight.</summary>
    public void EnableEndGameFight(EndGameBattle _endBattle)
    {
        endGame = _endBattle;
        Body?.SetBool(fightFlag, true);
        Body?.SetFloat(MoveAmountFloat, 0f);
        if (currentWeapon is { drawWeaponAnimation.Length: > 0 } held) playerAnimationHandle?.PlayAnimation(held.drawWeaponAnimation, false);
        EquipWeapon();
    }
}
