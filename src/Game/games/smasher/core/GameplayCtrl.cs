using Engine;
using IG;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>
/// The controller of an arena game: sets up each level (map, player, bots), starts the fight after the Play button,
/// the job splash and the camera's glide, and ends it with the player last standing (next level) or dead (revival
/// offer, else restart).
/// </summary>
public sealed partial class GameplayCtrl : Behaviour
{
    public static GameplayCtrl? Instance => World.Registered<GameplayCtrl>();

    /// <summary>Seconds from the win to the win popup.</summary>
    public const float WinPopupDelay = 1f;

    const float winMusicDelay = 0.25f;
    const float deathBurstSeconds = 1.5f;

    public Template? templateCharacter;
    public Template? templateFxWin;
    public Template? templateFxDie;
    public Template? templateTeleHole;
    public Template? templateCoin;
    public Template? templateItemPower;
    public IGJoystick? joystick;
    public CrownRankTop? CrownRank;
    public MainScreenCtrl? mainScreen;
    public LayoutPlay? layoutPlay;
    public PopupWin? popupWin;
    public PopupLose? popupLose;

    /// <summary>
    /// The strip of ground from the player toward the menu's first view (half width, depth) that no bot is set up in:
    /// a bot there would stand over the Play button.
    /// </summary>
    public Vector2 menuViewLane;

    /// <summary>No bot is set up nearer the player than this (units) while the map has a spawn point that far.</summary>
    public float botSpawnClearance;

    public int countBotKill;
    public bool attackPerfect;
    public MainCharacter? _mainCharacter;
    public List<EnemyCharacter> _listEnemy = new();
    public List<GameObject> _listMapOld = new();
    public GameObject? mFxWin;
    public AudioSource? soundFirework;
    public List<BaseCharacter> listRankPlayer = new();
    readonly List<BaseCharacter> rankBuffer = new();
    readonly List<BaseCharacter> countBuffer = new();
    public List<ItemCoin> listCoin = new();
    public List<ItemPower> listItemRune = new();
    public float timeDelayCreateItem;
    public int checkDupTypeItem;
    public bool isUseKB;
    public bool checkTouching;

    public GameMap? mMapGame { get; private set; }
    public TYPE_MAP currTypeMap { get; private set; }

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        World.Current.Registry.Remove(this);
        if (Time.TimeScale == 0f) Time.TimeScale = 1f;
    }

    static GameBase? Base => GameBase.Instance;

    static SmasherSoundManager? Sound => SmasherSoundManager.Instance;

    GAME_STATE State => Base?.getStateGame() ?? GAME_STATE.GS_FIRST;

    void Switch(GAME_STATE state) => Base?.switchStateGame(state);

    protected override void Start()
    {
        initFirst();
        initMap();
    }

    public void initFirst()
    {
        var ranges = StageLayers.Named(Constant.layerRange);
        Physics.IgnoreLayerCollision(ranges, ranges);
        var pets = StageLayers.Named(Constant.layerPet);
        var obstacles = StageLayers.Named(Constant.layerObstacle);
        var crates = StageLayers.Named(Constant.layerBreakableObj);
        for (var layer = 0; layer < 32; layer++) Physics.IgnoreLayerCollision(pets, layer, layer != obstacles && layer != crates);
        HubLink.TakeScreen();
        _listEnemy = new List<EnemyCharacter>();
        _listMapOld = new List<GameObject>();
        if (templateFxWin != null) mFxWin = templateFxWin.Instantiate(Vector3.Zero, Quaternion.Identity);
        resetTransFxWin();
    }

    /// <summary>Sets up the stored level: its map, the player and the bots, and the main screen with the Play button.</summary>
    public void initMap()
    {
        soundFirework?.Pause();
        Sound?.playSoundBG(Sound.musicBgMain);
        Switch(GAME_STATE.GS_INITGAME);
        mainScreen?.ShowScreenMain();
        var level = PlayerPrefsSmasher.LevelGame;
        currTypeMap = level <= 1 ? TYPE_MAP.TUTORIAL : TYPE_MAP.COMMON;
        mMapGame = level > 10 ? Base?.createRandomMap() : Base?.createMapByLevel(level);
        if (level <= 2) mMapGame?.hideBreakObj();
        initCharacter();
        countBotKill = 0;
        attackPerfect = false;
        timeDelayCreateItem = 0f;
        checkDupTypeItem = 0;
        if (_listMapOld.Count > 0)
        {
            Destroy(_listMapOld[0]);
            _listMapOld.RemoveAt(0);
        }
    }

    /// <summary>How many bots a level holds: a few on the first three, 16 to 20 after.</summary>
    public static int BotCount(int level) => level switch
    {
        <= 1 => 3,
        2 => 5,
        3 => 8,
        _ => Constant.totalMaxBot + Rng.Range(-2, 3),
    };

    /// <summary>How many of the bots are slow to react: 70 % to 85 % up to level 10, 50 % to 70 % after.</summary>
    public static int StupidCount(int level, int bots)
    {
        var u1 = Rng.Range(0.5f, 0.7f);
        return level > 10 ? (int)(u1 * bots) : (int)(Rng.Range(0.7f, 0.85f) * bots);
    }

    public void initCharacter()
    {
        if (templateCharacter == null || mMapGame == null) return;
        var level = PlayerPrefsSmasher.LevelGame;
        var player = PoolingObject.GetObjectFree<BaseCharacter>(templateCharacter);
        _mainCharacter = player.GameObject.AddComponent<MainCharacter>();
        mMapGame.addToLand(player.Transform);
        var p = mMapGame.getRandomPosInit();
        player.Transform.LocalPosition = level == 3 ? Vector3.Zero : new Vector3(p.X, 0f, p.Z);
        player.SetCurrAngle(new Vector3(0f, 90f, 0f));

        _listEnemy.Clear();
        WeaponManager.Instance?.setListWeaponForBot();
        HatManager.Instance?.setListHatFree();
        var n = BotCount(level);
        layoutPlay?.setTotalBot(n);
        var stupid = StupidCount(level, n);
        var names = Constant.getRandNamePlayer(n);
        for (var i = 0; i < n; i++)
        {
            var body = PoolingObject.GetObjectFree<BaseCharacter>(templateCharacter);
            var bot = body.GameObject.AddComponent<EnemyCharacter>();
            _listEnemy.Add(bot);
            mMapGame.addToLand(body.Transform);
            var q = mMapGame.getRandomPosInit(m => InMenuViewLane(m - player.Transform.LocalPosition) || TooNear(m - player.Transform.LocalPosition));
            body.Transform.LocalPosition = new Vector3(q.X, 0f, q.Z);
            body.SetCurrAngle(new Vector3(0f, 90f, 0f));
            bot.InitBot(stupid > 0, names[i], currTypeMap);
            if (stupid > 0) stupid--;
        }
    }

    bool TooNear(Vector3 fromPlayer) => new Vector2(fromPlayer.X, fromPlayer.Z).Length() < botSpawnClearance;

    bool InMenuViewLane(Vector3 fromPlayer) =>
        MathF.Abs(fromPlayer.X) < menuViewLane.X && fromPlayer.Z < 0f && fromPlayer.Z > -menuViewLane.Y;

    /// <summary>The Play button: the player's weapon (a Captain on the tutorial map) and its job splash.</summary>
    public void SelectMainWeapon()
    {
        var player = GetPlayer();
        if (player == null) return;
        player.SelectWeapon(currTypeMap == TYPE_MAP.TUTORIAL ? Type_Job.Captain : Type_Job.None);
        if (player.currWeaponItem != null) mainScreen?.ShowPopupSelectJob(player.currWeaponItem);
        else setCamStartFollow();
        Sound?.stopSoundBG();
        Sound?.playSoundFx(Sound.effSelectWeapon);
    }

    /// <summary>After the job splash: the camera glides behind the player and the fight starts when it arrives.</summary>
    public void setCamStartFollow()
    {
        var player = GetPlayer();
        if (player?.posCamFollow != null && CameraCtrl.Instance is { } cam) cam.setMoveFollow(player.posCamFollow, player.Transform.Position, StartGame);
        else StartGame();
        mainScreen?.ShowScreenPlay();
        layoutPlay?.ResetUI(PlayerPrefsSmasher.LevelGame);
    }

    public void StartGame()
    {
        Switch(GAME_STATE.GS_PLAYING);
        _mainCharacter?.StartPlay();
        if (GetPlayer() is { } player && Camera.Main is { } camera)
        {
            var screen = camera.WorldToScreenPoint(player.Transform.Position);
            layoutPlay?.ParentBotDirect?.ResetPosOrigin(new Vector2(screen.X, screen.Y));
        }
        foreach (var bot in _listEnemy) bot.StartPlay();
        layoutPlay?.setStartGame((int)Constant.timeProtectCharacter, currTypeMap == TYPE_MAP.COMMON);
        Sound?.stopSoundEff();
        Sound?.playSoundBG(Sound.musicBgPlay);
        checkLeaderBoard(true);
    }

    /// <summary>The last bot is down: the victory, the fireworks, the win music and, a second later, the win popup.</summary>
    public void onGameWin()
    {
        Switch(GAME_STATE.GS_GAMEOVER);
        _mainCharacter?.Victory(mFxWin?.Transform);
        if (Sound is { } sound)
        {
            if (soundFirework == null) soundFirework = sound.playSoundPrivate(sound.effFirework, true, 0f, 0f);
            else soundFirework.Play();
            Tweens.Sequence().AppendInterval(winMusicDelay).AppendCallback(() =>
            {
                sound.playSoundBG(sound.musicBgWin);
                sound.playSoundFx(sound.effWin);
            }).SetTarget(this);
        }
        PlayerPrefsSmasher.LevelGame++;
        GameMnger.Instance?.GameWin(WinPopupDelay);
    }

    /// <summary>The player's body died: the bots play on while the lose popup offers the revival.</summary>
    public void mainBeDamage()
    {
        Switch(GAME_STATE.GS_WAIT_REVIVE);
        GameMnger.Instance?.GameLose();
    }

    public void handleSecondChance()
    {
        Switch(GAME_STATE.GS_PLAYING);
        Sound?.playSoundFx(Sound.effMainRevive);
        GetPlayer()?.Revive();
        layoutPlay?.showPanelTutorial();
        checkLeaderBoard(false);
    }

    public void handleTimeOutRevive() => Switch(GAME_STATE.GS_GAMEOVER);

    public void OnStartPause()
    {
        if (State is GAME_STATE.GS_PLAYING or GAME_STATE.GS_WAIT_REVIVE) Switch(GAME_STATE.GS_PAUSEGAME);
        Time.TimeScale = 0f;
    }

    public void OnEndPause()
    {
        Time.TimeScale = 1f;
        if (State == GAME_STATE.GS_PAUSEGAME) Switch(GAME_STATE.GS_PLAYING);
    }

    /// <summary>Clears the finished game: characters back to the pool, the map put aside to go at the next set-up.</summary>
    public void clearMapToNewGame()
    {
        resetTransFxWin();
        Tweens.KillAll();
        foreach (var c in getListBaseChar()) c.FreeObject(true);
        GetPlayer()?.FreeObject(true);
        _mainCharacter = null;
        _listEnemy.Clear();
        SkinDieManager.Instance?.freeAllObj();
        PetManager.Instance?.freeAllPet();
        foreach (var bot in _listEnemy) bot.hideDirect();
        foreach (var rune in listItemRune) rune.freeObj();
        listItemRune.Clear();
        foreach (var coin in listCoin) coin.freeObj();
        listCoin.Clear();
        CrownRank?.hide();
        mMapGame?.freeTeleportHole();
        if (Base?.mGameMap is { } map)
        {
            map.SetActive(false);
            _listMapOld.Add(map);
        }
    }

    public void resetTransFxWin()
    {
        if (mFxWin == null) return;
        mFxWin.SetActive(false);
        mFxWin.Transform.SetParent(Transform, false);
        mFxWin.Transform.WorldRotation = Quaternion.Identity;
        mFxWin.Transform.Position = Vector3.Zero;
        mFxWin.Transform.LocalScale = Vector3.One;
    }

    /// <summary>After the shop: the player dressed again from what it owns.</summary>
    public void ResetItemMain() => _mainCharacter?.resetItem();

    public MainCharacter? GetMainCharacter() => _mainCharacter;

    public BaseCharacter? GetPlayer() => _mainCharacter?.baseChar;

    /// <summary>A burst in the fallen fighter's colour where it fell.</summary>
    public void ShowDeath(Vector3 position, Color color, float scale)
    {
        if (templateFxDie == null || PoolingObject.Instance == null) return;
        var fx = PoolingObject.GetObjectFree<Transform>(templateFxDie);
        fx.SetParent(mMapGame?.LandInitCharacter, true);
        fx.Position = position + new Vector3(0f, 0.9f * scale, 0f);
        fx.LocalScale = new Vector3(scale);
        if (fx.GameObject.GetComponentInChildren<ParticleSystem>() is { } burst)
        {
            burst.StartColor = new ParticleColorRange(color, color * 0.6f);
            burst.Play();
        }
        StartCoroutine(FreeLater(fx.GameObject, deathBurstSeconds));
    }

    static System.Collections.IEnumerator FreeLater(GameObject go, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        PoolingObject.FreeObject(go);
    }
}
