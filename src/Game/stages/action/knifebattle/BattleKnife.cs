using System.Collections;
using Engine;
using IG;

namespace BK;

/// <summary>
/// The knife battle: a last-one-standing fight on a small walled map. It builds the map of the level with its
/// fighters, offers a wheel skill, starts on the first tap on the field, counts the living, hands the result to
/// the hub and offers one second chance per visit and a retry.
/// </summary>
public sealed class BattleKnife : Behaviour
{
    public const string SkillKey = "my_skill_bk";
    public const int StateReady = 0, StateFighting = 1, StateEnded = 2;

    /// <summary>Past the map table the maps from this one on come back at random.</summary>
    public const int FirstRepeatedMap = 3;

    const string groundLayerName = "Ground";
    const float endPause = 1f;
    const float fireworksDelay = 1.5f;
    const float winDelay = 1.5f;
    const float turnSeconds = 1f;
    const float hideSpinDelay = 0.5f;

    /// <summary>A knife passing this near the player (units) is one it would have to step out of.</summary>
    const float incomingReach = 1.5f;

    /// <summary>0 ready (waiting for the first tap), 1 fighting, 2 ended.</summary>
    public int gameState;

    public BKCamera? cameraHandle;
    public BKCharacter? player;
    public Template? otherTemplate;

    /// <summary>The maps in level order.</summary>
    public Template[] allMaps = [];

    public Transform[] posSpawn = [];
    public Transform? otherHolder;
    public IGJoystick? joystick;

    /// <summary>Every fighter alive: the bots in creation order, then the player.</summary>
    public List<BKCharacter> listCharacter = new();

    public int otherLeftAlive;
    public GameObject? startButton;

    /// <summary>Opens the skill wheel; shown while no skill is held, hidden once the match starts.</summary>
    public GameObject? boosterBtn;

    public Text? aliveCount;
    public AudioClip? winSound;
    public AudioSource? bgAudio;
    public WheelPiece skill = new();
    public Camera? mainCam;
    public GameObject? curMap;
    public LuckySpin? luckySpin;
    public SkillButton? skillButton;

    /// <summary>The second chance is still to be had on this visit.</summary>
    public bool isSecondChance = true;

    public Button? retryButton;

    /// <summary>Where thrown weapons fly, so that they go with the stage.</summary>
    public Transform? projectileHolder;

    /// <summary>Every bot of the match, standing or fallen.</summary>
    public readonly List<BKCharacter> bots = new();

    /// <summary>The in-world boards of the match.</summary>
    public readonly List<Transform> boards = new();

    AudioSource? audioSource;

    /// <summary>The layer of the maps' floors and walls.</summary>
    public static int GroundLayer => StageLayers.Named(groundLayerName);

    public static int GroundMask => 1 << GroundLayer;

    /// <summary>The held skill as stored between plays: the JSON of a wheel piece, or empty.</summary>
    public string currentSkill
    {
        get => PlayerPrefs.GetString(SkillKey, "");
        set => PlayerPrefs.SetString(SkillKey, value);
    }

    /// <summary>
    /// The map of a level: the table in order, then one from <see cref="FirstRepeatedMap"/> on at random. A level
    /// below 1 plays the first map.
    /// </summary>
    public static int MapIndex(int level, int mapCount)
    {
        var index = Math.Max(level, 1) - 1;
        return index < mapCount ? index : Rng.Range(FirstRepeatedMap, mapCount);
    }

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        audioSource = GetComponent<AudioSource>();
        cameraHandle?.Initialize(this);
        skillButton?.button?.OnClick.AddListener(UseSkill);
        if (luckySpin != null) luckySpin.onComplete = OnSpinComplete;
        retryButton?.OnClick.AddListener(OnClickRetry);
        skill = StageSkill.Restore(currentSkill, luckySpin, boosterBtn);
        OnSpinComplete(skill);
        isSecondChance = true;
        HubLink.SetSecondChance(OnSecondChance);
    }

    protected override void Start()
    {
        InitializeLevel();
        if (HubLink.MusicOn || bgAudio == null) return;
        bgAudio.Stop();
        bgAudio.GameObject.SetActive(false);
    }

    /// <summary>A fresh match on the level's map, waiting for the first tap: nothing of an earlier match is left.</summary>
    public void InitializeLevel()
    {
        StopAllCoroutines();
        ClearMatch();
        gameState = StateReady;
        player?.Initialize(this);
        joystick?.OnStart();
        startButton?.SetActive(true);
        retryButton?.GameObject.SetActive(true);
        listCharacter = new List<BKCharacter>();
        if (curMap != null) Destroy(curMap);
        if (allMaps.Length == 0 || player == null) return;

        curMap = allMaps[MapIndex(HubLink.Level, allMaps.Length)].Instantiate(Transform);
        var anchors = curMap.GetComponentInChildren<BK_OtherChar>(true);
        if (anchors == null) return;
        otherHolder = anchors.Transform;
        for (var i = otherHolder.ChildCount - 1; i >= 1; i--) Destroy(otherHolder.GetChild(i).GameObject);
        foreach (var anchor in anchors.admixPos)
            if (HubLink.Board(anchor.Position) is { } board) boards.Add(board);
        HubLink.StartBoards(mainCam);

        posSpawn = anchors.posSpawn;
        var free = posSpawn.ToList();
        Place(player, free);
        for (var i = 0; i < posSpawn.Length - 1 && otherTemplate != null; i++)
        {
            var bot = otherTemplate.Instantiate(Transform).GetComponent<BKCharacter>();
            if (bot == null) continue;
            bot.Initialize(this);
            Place(bot, free);
            bots.Add(bot);
            listCharacter.Add(bot);
        }
        otherLeftAlive = bots.Count;
        ShowAlive();
        listCharacter.Add(player);
        cameraHandle?.FrameYard(curMap);
        cameraHandle?.ResetCamera();
    }

    static void Place(BKCharacter fighter, List<Transform> free)
    {
        var r = Rng.Range(0, free.Count);
        fighter.Transform.Position = free[r].Position;
        free.RemoveAt(r);
    }

    /// <summary>The bots, the weapons in flight and the boards of the match before.</summary>
    void ClearMatch()
    {
        foreach (var bot in bots)
            if (bot.IsAlive()) Destroy(bot.GameObject);
        bots.Clear();
        if (projectileHolder != null)
            for (var i = projectileHolder.ChildCount - 1; i >= 0; i--) Destroy(projectileHolder.GetChild(i).GameObject);
        foreach (var board in boards)
            if (board.IsAlive()) HubLink.FreeBoard(board);
        boards.Clear();
    }

    void ShowAlive()
    {
        if (aliveCount != null) aliveCount.Value = otherLeftAlive.ToString();
    }

    protected override void Update()
    {
        if (gameState == StateReady && Input.GetMouseButtonDown(0) && luckySpin is not { GameObject.ActiveSelf: true }
            && EventSystem.Current.CurrentSelectedGameObject == null)
            OnClickStart();
    }

    public void OnClickStart()
    {
        if (gameState != StateReady) return;
        gameState = StateFighting;
        HubLink.CloseIngameOverlay();
        startButton?.SetActive(false);
        boosterBtn?.SetActive(false);
        luckySpin?.Deactive();
        player?.ActiveShield();
        foreach (var fighter in listCharacter)
        {
            if (fighter is not BKOtherCharacter bot) continue;
            bot.Active();
            bot.ActiveShield();
        }
    }

    public void OnClickRetry() => HubLink.Retry(InitializeLevel);

    public void OnClickNext() { }

    public void OnClickSkip() { }

    /// <summary>The revive the hub runs after a granted reward: once per visit.</summary>
    public void OnSecondChance()
    {
        isSecondChance = false;
        retryButton?.GameObject.SetActive(true);
        player?.Revive();
    }

    /// <summary>
    /// Any bot's fall counts, whoever threw: bots finishing each other bring the player's win closer. A knife the last
    /// bots threw at the player still has to be dodged: the win comes once none is left coming.
    /// </summary>
    public void OnCharacterDead(BKCharacter c)
    {
        listCharacter.Remove(c);
        if (c != player)
        {
            otherLeftAlive--;
            if (otherLeftAlive == 0) StartCoroutine(WinOnceNoKnifeIsComing());
        }
        else EndGame(false);
        ShowAlive();
    }

    IEnumerator WinOnceNoKnifeIsComing()
    {
        while (gameState == StateFighting && KnifeComing()) yield return null;
        EndGame(true);
    }

    /// <summary>A weapon of another fighter is still flying at the player.</summary>
    public bool KnifeComing()
    {
        if (player == null || projectileHolder == null) return false;
        var at = player.Transform.Position;
        foreach (var flying in projectileHolder.Children)
            if (flying.GetComponent<BKProjectile>() is { } weapon && weapon.id != player.InstanceId && weapon.Threatens(at, incomingReach)) return true;
        return false;
    }

    public void OnCharacterRevive(BKCharacter c) => listCharacter.Add(c);

    public void CheckEndGame()
    {
        if (otherLeftAlive <= 0) EndGame(true);
    }

    /// <summary>The first ending of a running match counts; any later one waits for a revive.</summary>
    public void EndGame(bool isWin)
    {
        if (gameState != StateFighting) return;
        gameState = StateEnded;
        // From here the result is on its way to the hub; a restart now would lose it.
        retryButton?.GameObject.SetActive(false);
        if (isWin && player != null)
        {
            cameraHandle?.WinCamera();
            if (winSound != null) audioSource?.PlayOneShot(winSound, 1f);
            player.Transform.RotateTo(new Vector3(0f, 180f, 0f), turnSeconds);
            player.animationHandle?.PlayAnimation("Victory", 0.1f, false);
        }
        StartCoroutine(IEEndGame(isWin));
    }

    public IEnumerator IEEndGame(bool isWin)
    {
        if (!isWin) LossBeat.Of(this).Begin(LoseReasons.HitByKnife, isSecondChance, endPause);
        yield return new WaitForSeconds(endPause);
        if (isWin)
        {
            yield return new WaitForSeconds(fireworksDelay);
            HubLink.ShowFireworks();
            yield return new WaitForSeconds(winDelay);
            HubLink.CompleteGame();
        }
        if (luckySpin != null) luckySpin.PlayCount += 1;
    }

    /// <summary>The wheel's result (or the restored skill): the skill button shows it and slides to the right edge.</summary>
    public void OnSpinComplete(WheelPiece piece)
    {
        skill = piece;
        if (!StageSkill.Show(piece, skillButton, boosterBtn)) return;
        Invoke(nameof(HideSpin), hideSpinDelay);
        currentSkill = skill.ToJson();
    }

    public void HideSpin() => luckySpin?.Deactive();

    /// <summary>Uses the held skill once, at any moment of the visit: 4 the gun, 2 a shield, 1 speed; other ids do nothing.</summary>
    public void UseSkill()
    {
        Debug.Log(skill.label + " used");
        switch (skill.id)
        {
            case 4:
                player?.ActiveSkill(3);
                break;
            case 2:
                player?.ActiveSkill(2);
                break;
            case 1:
                player?.ActiveSkill(1);
                break;
        }
        skill = new WheelPiece();
        skillButton?.GameObject.SetActive(false);
        currentSkill = "";
    }
}
