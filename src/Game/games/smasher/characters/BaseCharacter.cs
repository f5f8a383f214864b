using Engine;

namespace tolvex.smasher;

/// <summary>
/// The body of every fighter, the player's and each bot's: movement, the attack cycle, death, growth, runes, the
/// shield, teleport jumps and the victory pose. A controller added by the game flow (<see cref="MainCharacter"/> or
/// <see cref="EnemyCharacter"/>) tells it what to do.
/// </summary>
public sealed partial class BaseCharacter : Behaviour
{
    /// <summary>Points above which a character no longer grows.</summary>
    public const float MaxGrowUp = 200f;

    public Transform? posCamFirst;
    public Transform? posCamFollow;
    public Transform? posCamWin;
    public Transform? posCrown;
    public float SpeedMove;
    public Texture2D? TextureRenderOrigin;
    public AudioSource? mAudioSource;
    public Transform? transfChar;

    /// <summary>The pieces of the body that wear the skin texture.</summary>
    public List<Renderer> renderChar = new();
    public TextMesh? txtName;
    public GameObject? shieldProtect;
    public GameObject? mFxSpeedUp;
    public AnimationCharacter? mAnimCtrl;
    public CharacterWeapon? mWeaponCtrl;
    public AttackRange? mRangeAttackCtrl;
    public NearRange? mNearRangeCtrl;
    public int countGrouwUpDisableZoomCamera = 15;
    public float speedMultiplier;
    public WeaponItem? currWeaponItem;
    public Char_State currState;
    public float targetAngle;
    public Vector3 currVectMove;
    public bool IsProtectingJumpHole;
    public bool IsProtecting;
    public bool IsAttacking;
    public bool IsActionAttackRunning;
    public bool IsJumping;
    public int IdCharacter;
    public MainCharacter? mMainPlayer;
    public EnemyCharacter? mBotAI;
    public float currPointGrow;
    public float totalPointGrowUp;
    public bool isHandleGrowUp;
    public bool IsMainPlayer;
    public Rigidbody? mPhysicBody;
    public GameObject? deadBody;
    public Transform? transfHat;
    public ItemHat? currHatItem;
    public GameObject? objHat;
    public Transform? transfPet;
    public PetController? currPetCtrl;
    public Vector3 _destTeleport;
    public float durationItemSpeed;
    public float durationItemShield;

    /// <summary>Counts the character objects made, across games and pooling.</summary>
    static int _idxChar { get => idxCharValue.Value; set => idxCharValue.Value = value; }
    static readonly WorldValue<int> idxCharValue = new(-1);

    /// <summary>The next identity a character object gets; a test may start the count again.</summary>
    public static int NextId { get => _idxChar + 1; set => _idxChar = value - 1; }

    protected override void Awake()
    {
        mPhysicBody = GetComponent<Rigidbody>();
        IdCharacter = ++_idxChar;
        mRangeAttackCtrl?.Init(this);
        mAnimCtrl?.Init(this);
        mWeaponCtrl?.Init(this);
        mNearRangeCtrl?.Init(this);
    }

    static GAME_STATE State => GameBase.Instance?.getStateGame() ?? GAME_STATE.GS_FIRST;

    public bool IsDead => currState == Char_State.Die;

    /// <summary>From the fall into a hole to the landing: the jump clip must run to its end, so nothing else is played meanwhile.</summary>
    bool InJump => IsJumping || IsProtectingJumpHole;

    /// <summary>Resets the body for a new game.</summary>
    public void InitChar()
    {
        speedMultiplier = Constant.speedAnimRunOrigin;
        mAnimCtrl?.setSpeedRun(speedMultiplier);
        countGrouwUpDisableZoomCamera = 20;
        totalPointGrowUp = 0f;
        isHandleGrowUp = false;
        currPointGrow = Constant.pointOriginChar;
        Transform.LocalScale = Vector3.One;
        mBotAI = null;
        currPetCtrl = null;
        currWeaponItem = null;
        deadBody = null;
        currState = Char_State.Idle;
        IsMainPlayer = false;
        durationItemSpeed = 0f;
        durationItemShield = 0f;
        IsProtectingJumpHole = IsProtecting = IsAttacking = IsActionAttackRunning = IsJumping = false;
        SpeedMove = Constant.SpeedCharOrigin;
        shieldProtect?.SetActive(false);
        mFxSpeedUp?.SetActive(false);
        _destTeleport = Vector3.Zero;
        mRangeAttackCtrl?.GameObject.SetActive(false);
        txtName?.GameObject.SetActive(false);
        mAnimCtrl?.PlayAnim(Character_Anim.Idle);
        setLockConstraints(true);
    }

    public void setMainChar(MainCharacter main)
    {
        IsMainPlayer = true;
        mNearRangeCtrl?.setEnable(false);
        mMainPlayer = main;
        if (mAudioSource != null && SmasherSoundManager.Instance is { } sound)
        {
            mAudioSource.Clip = sound.effMainWalk;
            mAudioSource.Pause();
        }
    }

    public void setBotChar(EnemyCharacter bot, bool isEnableCheckNear)
    {
        mBotAI = bot;
        if (currWeaponItem == null || mNearRangeCtrl == null) return;
        mNearRangeCtrl.setEnable(isEnableCheckNear);
        mNearRangeCtrl.setRadiusCollider(currWeaponItem.typeWeapon == Type_Job.Kestrom ? 3f : mRangeAttackCtrl?.getRange() ?? 3f);
    }

    /// <summary>Arms the character: the player draws from the weapons it owns, a bot from the whole catalog.</summary>
    public void SelectWeapon(Type_Job type)
    {
        var weapons = WeaponManager.Instance;
        var weapon = IsMainPlayer ? weapons?.getRandomWeaponUnlock(type) : weapons?.getRandomAllWeapon();
        if (weapon == null)
        {
            Debug.LogError(type.ToString());
            return;
        }
        currWeaponItem = weapon;
        mWeaponCtrl?.setWeapon(weapon);
        mRangeAttackCtrl?.setRangeByWeapon(weapon.typeWeapon);
    }

    public void StartPlay()
    {
        OpenShieldProtectFirst();
        if (currWeaponItem == null) return;
        txtName?.GameObject.SetActive(true);
        if (currWeaponItem.typeWeapon != Type_Job.Kestrom) mRangeAttackCtrl?.GameObject.SetActive(true);
    }

    public string getName() => IsMainPlayer ? "You" : txtName?.Text ?? "";

    public void changeName(string name)
    {
        if (txtName != null) txtName.Text = name;
    }

    public void hideName() => txtName?.GameObject.SetActive(false);

    public int getScoreInRank() => (int)(currPointGrow - Constant.pointOriginChar);

    /// <summary>Dresses the body in a skin texture and remembers it for flashes.</summary>
    public void changeTexture(Texture2D? texture)
    {
        TextureRenderOrigin = texture;
        foreach (var r in renderChar) r.Material.Texture = texture;
    }

    public void setLockConstraints(bool isLock)
    {
        if (mPhysicBody == null) return;
        mPhysicBody.Constraints = isLock
            ? RigidbodyConstraints.FreezeAll
            : RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Whether the main camera shows the character: its middle lies inside the view, in front of the camera.</summary>
    public bool checkInCamView()
    {
        if (Camera.Main is not { } camera) return false;
        var v = camera.WorldToViewportPoint(Transform.Position + new Vector3(0f, 0.9f * Transform.LocalScale.Y, 0f));
        return v.Z > 0f && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f;
    }

    public void setTutorial() => mRangeAttackCtrl?.GameObject.SetActive(false);

    protected override void FixedUpdate()
    {
        var state = State;
        if (state is GAME_STATE.GS_PLAYING or GAME_STATE.GS_WAIT_REVIVE or GAME_STATE.GS_GAMEOVER) RunRuneTimers();
        if (IsMainPlayer && state == GAME_STATE.GS_PLAYING) CameraCtrl.Instance?.followMain(Transform.Position);
        if (currState == Char_State.Run)
        {
            if (!IsAttacking && !InJump) MoveStep();
        }
        else if (IsMainPlayer && CameraCtrl.Instance is { } cam) cam.IsMove = false;
    }

    /// <summary>
    /// Runs toward <see cref="targetAngle"/>, slower the further the body still has to turn. The speed is in units per
    /// second, so a shorter physics step does not slow the fighters down.
    /// </summary>
    void MoveStep()
    {
        if (transfChar == null || mPhysicBody == null) return;
        var yaw = (transfChar.LocalEulerAngles.Y % 360f + 360f) % 360f;
        var d = MathF.Abs(targetAngle - yaw);
        if (d > 180f) d -= 180f;
        var s = SpeedMove * Constant.groundSpeedPerPoint * ((1f - d / 180f) * 0.8f + 0.2f);
        var rad = -yaw * Mathf.Deg2Rad;
        currVectMove = new Vector3(MathF.Cos(rad) * s, 0f, MathF.Sin(rad) * s);
        mPhysicBody.Velocity = currVectMove;
        if (IsMainPlayer && currVectMove != Vector3.Zero && CameraCtrl.Instance is { } cam) cam.IsMove = true;
    }

    public void setMove(float angleY)
    {
        if (IsDead || IsAttacking || InJump) return;
        setLockConstraints(false);
        currState = Char_State.Run;
        mAnimCtrl?.PlayAnim(Character_Anim.Run);
        if (angleY < 0f) angleY += 360f;
        targetAngle = angleY;
        setAngle(angleY);
    }

    public void setAngle(float angleY)
    {
        if (transfChar == null) return;
        var e = transfChar.LocalEulerAngles;
        transfChar.LocalEulerAngles = new Vector3(e.X, angleY, e.Z);
    }

    public void SetCurrAngle(Vector3 angle)
    {
        if (transfChar != null) transfChar.LocalEulerAngles = angle;
    }

    /// <summary>The facing as bombs and dead bodies use it.</summary>
    public float GetCurrAngle() => (transfChar?.LocalEulerAngles.Y ?? 0f) + 90f;

    public void stopMove()
    {
        if (IsDead) return;
        if (IsMainPlayer) PauseFootsteps();
        setLockConstraints(true);
        StopBody();
        currState = Char_State.Idle;
        // A blow under way ends in idle by itself; cutting it would lose its finishing events and leave the body attacking for good.
        if (!InJump && !IsAttacking && !IsActionAttackRunning) mAnimCtrl?.PlayAnim(Character_Anim.Idle);
    }

    void StopBody()
    {
        if (mPhysicBody == null) return;
        mPhysicBody.Velocity = Vector3.Zero;
        mPhysicBody.AngularVelocity = Vector3.Zero;
        currVectMove = Vector3.Zero;
    }

    void PauseFootsteps()
    {
        if (mAudioSource == null) return;
        mAudioSource.Loop = false;
        mAudioSource.Pause();
    }

    /// <summary>Stops where it stands and strikes.</summary>
    public void setAttack()
    {
        if (IsDead || InJump) return;
        StopBody();
        if (IsMainPlayer) PauseFootsteps();
        Attack();
    }

    public void Attack()
    {
        if (IsDead || currWeaponItem == null) return;
        if (currWeaponItem.typeWeapon == Type_Job.Kestrom) mWeaponCtrl?.reAddBomb();
        mAnimCtrl?.PlayAnim(currWeaponItem.typeWeapon switch
        {
            Type_Job.Assasin => Character_Anim.Hit_Assassin,
            Type_Job.Clawer => Character_Anim.Hit_Clawer,
            Type_Job.Swordman => Character_Anim.Hit_Swordman,
            Type_Job.Captain => Character_Anim.Hit_Captain,
            Type_Job.Gunner => Character_Anim.Hit_Gunner,
            Type_Job.Hunter => Character_Anim.Hit_Hunter,
            _ => Character_Anim.Hit_Bomb,
        });
    }

    public void startAttack()
    {
        IsAttacking = true;
        IsActionAttackRunning = true;
    }

    /// <summary>The blow lands: its sound, the weapon's effect and the damage window.</summary>
    public void DamageInRange()
    {
        if (IsDead) return;
        var sound = SmasherSoundManager.Instance;
        if (sound is { IsEnableEffect: true } && currWeaponItem?.soundEffAttack is { } clip)
        {
            if (IsMainPlayer) sound.playSoundFxOneTimes(clip);
            else mAudioSource?.PlayOneShot(clip);
        }
        if (currWeaponItem?.typeWeapon == Type_Job.Kestrom)
        {
            mWeaponCtrl?.throwBomb();
            IsAttacking = false;
        }
        else
        {
            mWeaponCtrl?.runFxWhenAtk();
            mRangeAttackCtrl?.checkEnemyInRange();
        }
        if (IsMainPlayer) CameraCtrl.Instance?.ShakeCamera();
    }

    public void finishAttack()
    {
        IsAttacking = false;
        mBotAI?.AtkDone();
    }

    public void finishActionAttack()
    {
        IsActionAttackRunning = false;
        mMainPlayer?.delayAttack();
    }

    /// <summary>The player's footstep, at a slightly varied pitch.</summary>
    public void PlaySoundLanding()
    {
        if (!IsMainPlayer || mAudioSource == null || SmasherSoundManager.Instance is not { } sound) return;
        mAudioSource.Pitch = Rng.Range(0.85f, 0.95f);
        mAudioSource.PlayOneShot(sound.effMainWalk, 0.25f);
    }

    /// <summary>Puts on a hat from the catalog's pool; the same hat again changes nothing.</summary>
    public void setItemHat(ItemHat? hat)
    {
        if (hat == null || hat == currHatItem) return;
        clearHat();
        var copy = hat.getFreeHat(StageLayers.Named(Constant.layerPlayer));
        if (copy == null) return;
        copy.Transform.SetParent(transfHat, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalRotation = Quaternion.Identity;
        currHatItem = hat;
        objHat = copy;
    }

    public void clearHat()
    {
        if (currHatItem != null && objHat != null) currHatItem.freeHat(objHat);
        currHatItem = null;
        objHat = null;
    }

    /// <summary>A pet from the catalog's pool comes along; the same pet again changes nothing.</summary>
    public void setItemPet(PetController? itemPet)
    {
        if (itemPet == null || itemPet == currPetCtrl) return;
        currPetCtrl?.freePet();
        currPetCtrl = itemPet;
        itemPet.InitPet(Transform, transfPet, false);
    }

    public void clearPet()
    {
        currPetCtrl?.freePet();
        currPetCtrl = null;
    }

    /// <summary>Back to the pool: hat and weapon copies returned and the controller removed.</summary>
    public void FreeObject(bool isClearSkin)
    {
        clearHat();
        // A pooled body may come back as a bot: it must not keep the player's costume.
        clearSkin();
        mWeaponCtrl?.clearWeapon();
        if (mBotAI != null) mBotAI.ClearBot();
        foreach (var main in GameObject.GetComponents<MainCharacter>())
        {
            main.Enabled = false;
            Destroy(main);
        }
        mBotAI = null;
        mMainPlayer = null;
        PoolingObject.FreeObject(GameObject);
    }
}
