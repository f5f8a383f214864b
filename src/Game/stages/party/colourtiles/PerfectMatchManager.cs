using System.Collections;
using Engine;

namespace Bumblerun;

/// <summary>
/// The colour-tile survival game: each turn half the tiles show their colours, one shown colour is announced, and when
/// the countdown ends every other tile shakes and vanishes. The player wins when every bot has fallen and loses on
/// falling; level 1 waits for the player with an arrow to the nearest safe tile.
/// </summary>
public sealed class PerfectMatchManager : BaseMiniGameManager
{
    public enum StateGame { InGame = 0, EndGame = 1, GameWin = 2, GameLose = 3, GAMEPAUSE = 4 }

    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";
    public const string LoseTag = "Lose";
    public const string GroundTag = "Ground";
    public const string Music = "GoatBgMusic";

    const float announceDelay = 2f;
    const float shakeSeconds = 3f;
    const float shakeStrength = 0.1f;
    const int shakeVibrato = 100;
    const float shakeRandomness = 90f;
    const float vanishDelay = 2.5f;
    const float explosionSeconds = 1.5f;
    const float nextTurnDelay = 4f;
    const float resetDelay = 1f;
    const float tutorialCheckDelay = 0.1f;
    const float winStepSeconds = 1f;
    const float tutorialWinDelay = 2f;
    const float loseDelay = 1f;
    const float dropInHeight = 0.5f;

    /// <summary>The player starts on the middle tile of the small block; the bots around it.</summary>
    const int playerStartTile = 4;
    static readonly int[] botStartTiles = { 0, 2, 6, 8, 1, 3, 5, 7 };
    static readonly Color tint = new(0.6415094f, 0.6415094f, 0.6415094f, 1f);

    public static PerfectMatchManager? Instance => World.Registered<PerfectMatchManager>();

    public PlayerBMMovement? m_Player;
    public Transform? m_Arrow;
    public StandArea? m_TargetArrow;
    public bool IsTutArrow;
    public Template? m_FxExplosion;
    public BotsManager? botsManager;
    public List<GameObject> m_ListEnvironment = new();
    public UIPerfectMatch? uIPerfectMatch;

    /// <summary>Shows the announced colour; shown and hidden through its parent.</summary>
    public MeshRenderer? m_MeshRequire;

    /// <summary>Every tile of the template; a play takes the first 9 or 16.</summary>
    public List<StandArea> m_ListStandAreaTotal = new();
    public List<StandArea> m_ListStandArea = new();
    public List<Material> m_PoolMat = new();

    public int numMatRequire;
    public float m_TimeCountChoosen;
    public float m_TimeOnTurn;
    public float m_TimeDownChoosen;

    public List<Material> m_ListMatTemp = new();
    public List<Material> m_PoolMatTemp = new();
    public List<Material> m_PoolMatRequire = new();
    public int m_IdTemp;
    public List<StandArea> m_ListStandAreaShow = new();
    public List<StandArea> m_ListStandAreaHide = new();

    public bool m_IsStopTime;
    public bool m_IsStartChoosen;
    public int m_CurrLevel;

    /// <summary>How many standing bots miss each announcement of the tutorial, so its drops take some and it ends in a few turns.</summary>
    public int tutorialStragglers;
    public List<StandArea> m_ListStandAreaGoals = new();
    public StateGame m_StateGame;

    /// <summary>The win was handed to the hub.</summary>
    public bool isWin;

    /// <summary>The parent of the tiles, placed by the level setting.</summary>
    public Transform? tileHolder;

    /// <summary>The camera's framing of the three-by-three and the four-by-four grid.</summary>
    public FloorView smallFloorView;
    public FloorView largeFloorView;

    /// <summary>The band round the floor that warns the player near its edge.</summary>
    public FloorEdge? floorEdge;

    /// <summary>The announced colour of this turn.</summary>
    public Material? RequiredColour { get; private set; }

    readonly List<Routine> turnRoutines = new();

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void Start() => LoadGame(HubLink.Level);

    /// <summary>Leaving the stage (home, or the hub's next launch) takes its music with it.</summary>
    protected override void OnDestroy() => HubLink.StopOwnMusic(Music);

    public override void startGame() { }
    public override void pauseGame() { }
    public override void resumeGame() { }
    public override void retryGame() { }

    public void LoadGame(int _level)
    {
        m_CurrLevel = _level;
        HubLink.PlayMusic(Music);
        if (_level == 1) CfLevelTutorial();
        else ConfigLevel(_level);
        foreach (var scenery in m_ListEnvironment) scenery.SetActive(true);

        m_PoolMatTemp.Clear();
        m_IsStopTime = true;
        uIPerfectMatch?.Init();
        uIPerfectMatch?.ShowTimeDownChoosen(false);
        ShowIndicator(false);
        DealColours();
        foreach (var tile in m_ListStandArea) tile.ShowPatch(false);
        foreach (var colour in m_PoolMat) colour.SetColor("_Color", tint);
        PlaceCharacters();
        m_StateGame = StateGame.InGame;
    }

    void PlaceCharacters()
    {
        if (m_ListStandArea.Count == 0) return;
        Vector3 Above(int tile) => m_ListStandArea[tile % m_ListStandArea.Count].Transform.Position + Vector3.UnitY * dropInHeight;
        if (m_Player != null)
        {
            m_Player.Transform.Position = Above(playerStartTile);
            if (m_Player.m_Camera != null) m_Player.m_Camera.Position = m_Player.CameraPlace();
        }
        if (botsManager == null) return;
        for (var i = 0; i < botsManager.m_ListBot.Count; i++) botsManager.m_ListBot[i].Transform.Position = Above(botStartTiles[i % botStartTiles.Length]);
    }

    /// <summary>
    /// Draws the play's colours and lays them out: the first half of the tiles takes every chosen colour once (then
    /// repeats), the second half repeats the first half's in a new order, and an odd tile out takes one of them again.
    /// </summary>
    void DealColours()
    {
        var candidates = new List<Material>(m_PoolMat);
        m_ListMatTemp.Clear();
        for (var k = 0; k < numMatRequire && candidates.Count > 0; k++)
        {
            var i = Rng.Range(0, candidates.Count);
            m_ListMatTemp.Add(candidates[i]);
            candidates.RemoveAt(i);
        }
        var n = m_ListStandArea.Count;
        var used = new List<Material>();
        for (var t = 0; t < n / 2; t++)
        {
            Material colour;
            if (m_ListMatTemp.Count > 0)
            {
                var i = Rng.Range(0, m_ListMatTemp.Count);
                colour = m_ListMatTemp[i];
                m_ListMatTemp.RemoveAt(i);
            }
            else colour = used[Rng.Range(0, used.Count)];
            used.Add(colour);
            m_ListStandArea[t].SetMat(colour);
        }
        var firstHalf = new List<Material>(used);
        for (var t = n / 2; t < n; t++)
        {
            Material colour;
            if (used.Count > 0)
            {
                var i = Rng.Range(0, used.Count);
                colour = used[i];
                used.RemoveAt(i);
            }
            else if (firstHalf.Count > 0) colour = firstHalf[Rng.Range(0, firstHalf.Count)];
            else continue;
            m_ListStandArea[t].SetMat(colour);
        }
    }

    public void ConfigLevel(int _level) => Apply(ColourTileLevels.For(_level, m_PoolMat.Count));

    public void CfLevelTutorial()
    {
        Apply(ColourTileLevels.Tutorial());
        m_Arrow?.GameObject.SetActive(false);
        IsTutArrow = false;
    }

    void Apply(LevelSetting setting)
    {
        if (tileHolder != null) tileHolder.LocalPosition = setting.ParentPosition;
        numMatRequire = setting.ColourCount;
        m_TimeOnTurn = setting.TurnTime;
        m_TimeCountChoosen = m_TimeDownChoosen = setting.Countdown;
        var tiles = Math.Min(setting.Tiles, m_ListStandAreaTotal.Count);
        m_ListStandArea = m_ListStandAreaTotal.Take(tiles).ToList();
        for (var i = 0; i < m_ListStandAreaTotal.Count; i++) m_ListStandAreaTotal[i].GameObject.SetActive(i < tiles);
        FrameFloor(tiles);
    }

    void FrameFloor(int tiles)
    {
        if (m_ListStandArea.Count == 0) return;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var tile in m_ListStandArea)
        {
            min = Vector3.Min(min, tile.Transform.Position);
            max = Vector3.Max(max, tile.Transform.Position);
        }
        var middle = (min + max) / 2f;
        m_Player?.Frame(tiles > ColourTileLevels.SmallGrid ? largeFloorView : smallFloorView, middle);
        floorEdge?.Fit(min, max);
    }

    /// <summary>The tap-to-play: the turn timer starts.</summary>
    public void StartTurns() => m_IsStopTime = false;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (!m_IsStopTime)
        {
            m_TimeOnTurn -= dt;
            if (m_TimeOnTurn < 0f) Reveal();
        }
        if (m_IsStartChoosen)
        {
            m_TimeDownChoosen -= dt;
            uIPerfectMatch?.UpdateTimeChoosen(m_TimeDownChoosen);
            if (m_TimeDownChoosen < 0f)
            {
                m_IsStartChoosen = false;
                CheckEndGame();
            }
        }
        botsManager?.UpdateBotsMove();
        if (IsTutArrow) AimArrow();
    }

    /// <summary>Turns the tutorial arrow towards its tile at the arrow's own height, so it still points there as the player walks.</summary>
    void AimArrow()
    {
        if (m_Arrow == null || m_TargetArrow == null) return;
        var target = m_TargetArrow.Transform.Position;
        target.Y = m_Arrow.Position.Y;
        if (Vector3.DistanceSquared(target, m_Arrow.Position) > 1e-8f) m_Arrow.WorldRotation = Rotation.LookRotation(target - m_Arrow.Position);
    }

    /// <summary>Half the tiles, drawn at random, keep their patch hidden; the rest show their colours.</summary>
    void Reveal()
    {
        m_ListStandAreaShow.Clear();
        m_ListStandAreaHide.Clear();
        m_PoolMatRequire.Clear();
        foreach (var tile in m_ListStandArea)
        {
            m_ListStandAreaShow.Add(tile);
            if (tile.m_Mesh?.SharedMaterial is { } material) m_PoolMatRequire.Add(material);
        }
        var n = m_ListStandAreaShow.Count;
        if (n > 1)
            for (var k = 0; k < n / 2; k++)
            {
                var i = Rng.Range(0, m_ListStandAreaShow.Count);
                m_ListStandAreaHide.Add(m_ListStandAreaShow[i]);
                m_ListStandAreaShow.RemoveAt(i);
                m_PoolMatRequire.RemoveAt(i);
            }
        ShowAllStandAreaShow(true);
        m_IsStopTime = true;
        Invoke(nameof(Announce), announceDelay);
    }

    void Announce()
    {
        if (m_StateGame == StateGame.GameLose || m_PoolMatRequire.Count == 0) return;
        HubLink.PlaySound("item_get");
        m_IsStartChoosen = true;
        uIPerfectMatch?.ShowTimeDownChoosen(true);
        uIPerfectMatch?.UpdateTimeChoosen(m_TimeDownChoosen);
        m_IdTemp = Rng.Range(0, m_PoolMatRequire.Count);
        RequiredColour = m_PoolMatRequire[m_IdTemp];
        if (m_MeshRequire != null) m_MeshRequire.SharedMaterial = RequiredColour;
        ShowIndicator(true);
        m_ListStandAreaGoals = m_ListStandArea.Where(IsSafe).ToList();
        botsManager?.BotsMoveToGoal(m_CurrLevel == 1 ? tutorialStragglers : 0);
    }

    /// <summary>Shown and of the announced colour: a tile that stays this turn.</summary>
    bool IsSafe(StandArea tile) => tile.CheckActive() && tile.HasColour(RequiredColour);

    public void CheckEndGame()
    {
        if (m_StateGame == StateGame.InGame) m_StateGame = StateGame.EndGame;
        uIPerfectMatch?.ShowTimeDownChoosen(false);
        HubLink.StopMusic();
        if (m_CurrLevel >= 2)
        {
            DropAllBut(IsSafe);
            turnRoutines.Add(StartCoroutine(NextTurnCheck()));
        }
        else turnRoutines.Add(StartCoroutine(TutorialCheck()));
    }

    void DropAllBut(Func<StandArea, bool> stays)
    {
        foreach (var tile in m_ListStandArea)
            if (!stays(tile)) StartCoroutine(Drop(tile));
    }

    IEnumerator Drop(StandArea tile)
    {
        HubLink.PlaySound("Earthquake");
        tile.Transform.ShakePosition(shakeSeconds, shakeStrength, shakeVibrato, shakeRandomness, true).SetEase(Ease.InQuint);
        yield return new WaitForSeconds(vanishDelay);
        if (m_StateGame == StateGame.GameWin) yield break;
        tile.GameObject.SetActive(false);
        HubLink.PlaySound("Explosion", 0.4f);
        if (m_FxExplosion == null) yield break;
        var fx = m_FxExplosion.Instantiate(Transform);
        fx.Transform.Position = tile.Transform.Position;
        fx.Transform.WorldRotation = Quaternion.Identity;
        fx.GetComponentInChildren<ParticleSystem>()?.Play();
        Destroy(fx, explosionSeconds);
    }

    IEnumerator NextTurnCheck()
    {
        yield return new WaitForSeconds(nextTurnDelay);
        if (!HaveBots() || m_StateGame == StateGame.GameLose) yield break;
        m_StateGame = StateGame.InGame;
        yield return new WaitForSeconds(resetDelay);
        ResetTurn();
    }

    /// <summary>Patches and indicator hidden, every tile back, music on, the level's timers from the start.</summary>
    void ResetTurn()
    {
        ShowIndicator(false);
        foreach (var tile in m_ListStandArea)
        {
            tile.ShowPatch(false);
            tile.Restore();
        }
        m_IsStopTime = false;
        HubLink.PlayMusic(Music);
        if (m_CurrLevel == 1) CfLevelTutorial();
        else ConfigLevel(m_CurrLevel);
    }

    /// <summary>The tutorial's end of a countdown: drop at once when the player stands safe, else point the way and wait.</summary>
    IEnumerator TutorialCheck()
    {
        yield return new WaitForSeconds(tutorialCheckDelay);
        m_TargetArrow = null;
        var nearest = float.MaxValue;
        var from = m_Arrow?.Position ?? m_Player?.Transform.Position ?? Vector3.Zero;
        foreach (var tile in m_ListStandArea)
        {
            tile.isMatWin = IsSafe(tile);
            if (!tile.isMatWin) continue;
            var d = Vector3.Distance(tile.Transform.Position, from);
            if (d < nearest)
            {
                nearest = d;
                m_TargetArrow = tile;
            }
        }
        if (m_ListStandArea.Any(t => t.isMatWin && t.isContainsPlayer))
        {
            DropAllBut(t => t.isMatWin);
            turnRoutines.Add(StartCoroutine(NextTurnCheck()));
            yield break;
        }
        if (m_StateGame == StateGame.GameLose) yield break;
        m_Arrow?.GameObject.SetActive(true);
        AimArrow();
        IsTutArrow = true;
        m_StateGame = StateGame.InGame;
    }

    public void CheckWinTut() => DelayCheckTutWin();

    /// <summary>The player reached a safe tile while the arrow pointed: the tutorial's drop, once per arrow.</summary>
    public void DelayCheckTutWin()
    {
        if (!IsTutArrow) return;
        IsTutArrow = false;
        m_StateGame = StateGame.EndGame;
        m_Arrow?.GameObject.SetActive(false);
        DropAllBut(t => t.CheckActive() && t.isMatWin);
        turnRoutines.Add(StartCoroutine(TutorialDropEnd()));
    }

    IEnumerator TutorialDropEnd()
    {
        yield return new WaitForSeconds(nextTurnDelay);
        if (HaveBots())
        {
            m_StateGame = StateGame.InGame;
            yield return new WaitForSeconds(resetDelay);
            ResetTurn();
            yield break;
        }
        if (m_StateGame is StateGame.GameWin or StateGame.GameLose) yield break;
        m_StateGame = StateGame.GameWin;
        yield return new WaitForSeconds(tutorialWinDelay);
        if (m_StateGame == StateGame.GameLose) yield break;
        HubLink.PlaySound("Woo_2");
        HubLink.PlaySound("sound_win");
        m_Player?.OnVictory();
    }

    bool HaveBots() => botsManager != null && botsManager.CheckHaveBot();

    public void CheckWinWhenBotFall() => StartCoroutine(IECheckWinWhenBotFall());

    /// <summary>After a bot's fall: with none left standing the game pauses, then wins unless the player falls meanwhile.</summary>
    public IEnumerator IECheckWinWhenBotFall()
    {
        // A second fall in the same frame finds the win already under way.
        if (HaveBots() || m_StateGame is StateGame.GameWin or StateGame.GameLose or StateGame.GAMEPAUSE) yield break;
        m_StateGame = StateGame.GAMEPAUSE;
        yield return new WaitForSeconds(winStepSeconds);
        if (m_StateGame == StateGame.GameLose) yield break;
        m_StateGame = StateGame.GameWin;
        m_IsStopTime = true;
        m_IsStartChoosen = false;
        CancelInvoke(nameof(Announce));
        foreach (var routine in turnRoutines) StopCoroutine(routine);
        turnRoutines.Clear();
        yield return new WaitForSeconds(winStepSeconds);
        if (m_StateGame == StateGame.GameLose) yield break;
        uIPerfectMatch?.ShowTimeDownChoosen(false);
        HubLink.PlaySound("Woo_2");
        HubLink.PlaySound("sound_win");
        m_Player?.OnVictory();
        if (isWin) yield break;
        isWin = true;
        HubLink.CompleteGame();
    }

    public void OnGameLose() => DelayLose();

    /// <summary>The player fell: the timers stop and, a second later, the loss goes to the hub, once.</summary>
    public void DelayLose()
    {
        if (m_StateGame is StateGame.GameWin or StateGame.GameLose) return;
        m_IsStopTime = true;
        m_IsStartChoosen = false;
        uIPerfectMatch?.ShowTimeDownChoosen(false);
        m_StateGame = StateGame.GameLose;
        LossBeat.Of(this).Begin(LoseReasons.Fell, false, loseDelay);
        StartCoroutine(IELose());
    }

    // The lose sound comes with the panel, at the end of the fall.
    IEnumerator IELose()
    {
        yield return new WaitForSeconds(loseDelay);
        HubLink.StopMusic();
        HubLink.PlaySound("sound_lose");
        m_Arrow?.GameObject.SetActive(false);
    }

    /// <summary>Any tile of the play, patch shown or not.</summary>
    public Vector3 GetRandomStandArea() =>
        m_ListStandArea.Count == 0 ? Transform.Position : m_ListStandArea[Rng.Range(0, m_ListStandArea.Count)].Transform.Position;

    /// <summary>A tile of the announced colour; any tile when there is none.</summary>
    public Vector3 GetGoalsPos() =>
        m_ListStandAreaGoals.Count == 0 ? GetRandomStandArea() : m_ListStandAreaGoals[Rng.Range(0, m_ListStandAreaGoals.Count)].Transform.Position;

    public void ChangeState(StateGame state) => m_StateGame = state;

    public StateGame GetStateGame() => m_StateGame;

    public void ShowAllStandAreaShow(bool show)
    {
        foreach (var tile in m_ListStandAreaShow) tile.ShowPatch(show);
    }

    public void ShowAllStandAreaHide(bool show)
    {
        foreach (var tile in m_ListStandAreaHide) tile.ShowPatch(show);
    }

    public void ShowAllStandArea()
    {
        foreach (var tile in m_ListStandArea) tile.ShowPatch(true);
    }

    void ShowIndicator(bool show) => (m_MeshRequire?.Transform.Parent ?? m_MeshRequire?.Transform)?.GameObject.SetActive(show);
}
