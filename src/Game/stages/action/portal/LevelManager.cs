using Engine;

namespace Portal;

/// <summary>
/// Loads the level for the hub's stage level, spawns the robots the spawn points ask for, starts the play and
/// forwards the waves' hooks to the level.
/// </summary>
public sealed class LevelManager : Behaviour
{
    public const string LevelPath = "Level/Level_{0}";
    const float startDelay = 0.1f;
    const float playerLift = 2f;

    public static LevelManager? Instance => World.Registered<LevelManager>();

    public GameManager? gameManage;

    /// <summary>Levels 1 to maxLevel - 1 are played in order; later stage levels draw from 2 to maxLevel - 1.</summary>
    public int maxLevel = 3;

    /// <summary>The robot templates, by enemy id.</summary>
    public Template[] enemyTemplates = Array.Empty<Template>();

    public Player? player;

    /// <summary>The last level number drawn at random.</summary>
    public int currentLevel;

    public Level? level { get; private set; }

    protected override void Awake() => World.Current.Registry.Set(this);

    public void LoadLevel()
    {
        if (PortalManager.Instance?.soundManager is { } sounds) sounds.playSoundBG(sounds.musicBgPlay);
        if (level != null) Destroy(level.GameObject);
        level = null;

        var n = LevelNumber(HubLink.Level);
        var template = Resources.LoadTemplate(string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelPath, n));
        if (template == null) return;
        var made = template.Instantiate(Transform);
        made.SetActive(true);
        level = made.GetComponent<Level>();
        if (level == null)
        {
            Debug.LogError($"portal: level {n} has no Level at its root");
            return;
        }
        level.Initialized();
        if (player != null && level.startPos != null)
        {
            player.Transform.Position = level.startPos.Position + Vector3.UnitY * playerLift;
            player.Transform.WorldRotation = level.startPos.WorldRotation;
        }
    }

    /// <summary>The level played at stage level <paramref name="stageLevel"/>; a stage level below 1 plays level 1.</summary>
    public int LevelNumber(int stageLevel)
    {
        if (stageLevel < 1) return 1;
        if (stageLevel < maxLevel) return stageLevel;
        var n = Rng.Range(2, maxLevel);
        if (n == currentLevel) n = Rng.Range(2, maxLevel);
        currentLevel = n;
        return n;
    }

    public void OnStartGame() => Invoke(nameof(DelayStartGame), startDelay);

    void DelayStartGame()
    {
        level?.OnStart();
        if (gameManage != null) gameManage.gameState = GameManager.GAME_STATE.PLAYING;
    }

    public void OnNextWave() => level?.OnNextWave();

    public void OnEndWave() => level?.OnEndWave();

    /// <summary>The level is over: the win event goes out.</summary>
    public void EndGame() => this.PostEvent(EventID.onWin);

    public Enemy? SpawnEnemy(int enemyId, Transform parent, Vector3 position, Quaternion quaternion)
    {
        if (enemyId < 0 || enemyId >= enemyTemplates.Length)
        {
            Debug.LogError($"portal: no robot template {enemyId}");
            return null;
        }
        return enemyTemplates[enemyId].Instantiate(position, quaternion, parent).GetComponent<Enemy>();
    }
}
