using System.Collections;
using Engine;

namespace Orvan;

/// <summary>
/// The arena at the end of the track: when play starts it spawns the enemies of the player's level from the battle
/// table; when the player runs in it walls the arena in, walks the player to the fighting place and starts the
/// battle, decides it once, when the last enemy falls or the player does, and plays the ending before the result
/// panel opens.
/// </summary>
public sealed class EndGameBattle : Singleton<EndGameBattle>
{
    /// <summary>The battle table's resource path.</summary>
    public const string TablePath = "level";

    const string enemyFolder = "Enemies/";

    /// <summary>Where the battles cycle from once the table's end has been passed.</summary>
    const int wrapPosition = 5;

    const int tutorialLevels = 3;
    const float tutorialSeconds = 4f;
    const float resetSpawnDelay = 1f;
    const float lastEnemyLookSeconds = 0.15f;
    static readonly Vector3 enemyFacing = new(0f, 180f, 0f);

    /// <summary>Outcomes kept in <see cref="battleState"/>: none yet, won, lost.</summary>
    public const int Fighting = 0, Won = 1, Lost = 2;

    const string battleMusic = "BG_Boss";
    static readonly Vector3 battleOffset = new(0f, 20f, -20f);
    const float battleOffsetTime = 3f;
    const float battleDragX = 1f;
    const float lookSeconds = 0.75f;
    const float walkSeconds = 0.85f;

    static readonly Vector3 victoryFacing = new(0f, 180f, 0f);
    const float victoryTurnSeconds = 0.5f;
    const float confettiHeight = 15f;
    static readonly Vector3 victoryOffset = new(0f, 7.5f, -15f);
    const float victoryOffsetTime = 2f;
    const float victoryFieldOfView = 55f;
    const float victoryZoomSeconds = 2f;
    const float victoryTilt = 20f;
    const float resultDelay = 3f;

    /// <summary>The living enemies of this battle.</summary>
    public List<EnemyController> listEnemy = new();

    public LevelData? levels;
    public EnemyLevelData? currentLevel;

    /// <summary>Where the player is walked to: its world z.</summary>
    public Transform? playerAnchor;

    /// <summary>Not used by the battle: the enemies stand where the table puts them.</summary>
    public Transform? anchorSpawnEnemy;

    /// <summary>-1 before the battle is prepared, then <see cref="Fighting"/> until the outcome.</summary>
    public int battleState = -1;

    /// <summary>The arena's walls, raised when the battle is prepared.</summary>
    public GameObject[] wall = [];

    public ParticleSystem? confettiFX;
    public PlayerManager? playerManager;

    protected override void Start()
    {
        levels = JsonRecord.FromJson<LevelData>(Resources.LoadText(TablePath));
        if (levels == null) Debug.LogWarning($"no battle table at '{TablePath}'");
        currentLevel = levels is { enemyLevelDatas.Count: > 0 } table ? table.enemyLevelDatas[TableIndex(GameManager.GameLevel, table.enemyLevelDatas.Count)] : null;
        foreach (var entry in currentLevel?.enemies ?? [])
        {
            var template = Resources.LoadTemplate(entry.objPath);
            if (template == null) continue;
            var go = template.Instantiate(Transform);
            go.Transform.LocalPosition = entry.positionSpawn.ToVector3();
            go.Transform.EulerAngles = enemyFacing;
            if (go.GetComponent<EnemyController>() is { } enemy) listEnemy.Add(enemy);
        }
        Invoke(nameof(ResetPositonSppawn), resetSpawnDelay);
    }

    /// <summary>
    /// The table position of the battle at <paramref name="level"/>: the level's own entry while the table lasts, then
    /// the stored index moved on by one, cycling back to position 5 at the end (to 0 for a table too short for 5).
    /// </summary>
    public static int TableIndex(int level, int count)
    {
        if (level <= count) return Math.Max(0, level - 1);
        var index = HubLink.LevelIndex + 1;
        if (index < 0 || index >= count) index = wrapPosition < count ? wrapPosition : 0;
        HubLink.LevelIndex = index;
        return index;
    }

    /// <summary>The spawned enemies back on their places, facing the arena's entrance.</summary>
    public void ResetPositonSppawn()
    {
        if (currentLevel == null) return;
        for (var i = 0; i < listEnemy.Count && i < currentLevel.enemies.Length; i++)
        {
            listEnemy[i].Transform.LocalPosition = currentLevel.enemies[i].positionSpawn.ToVector3();
            listEnemy[i].Transform.EulerAngles = enemyFacing;
        }
    }

    // The hint's timer goes with a battle left early.
    protected override void OnDestroy() => DisableTutorial();

    /// <summary>An enemy's template path in the table: the enemy folder and its stats' name.</summary>
    public static string EnemyPath(string statsName) => enemyFolder + statsName;

    public void DisableTutorial() => UIController.Instance?.endGameUI?.tutorial?.SetActive(false);

    /// <summary>The player has run in: music, camera, walls, and the walk to the fighting place.</summary>
    public void PrepareBattle()
    {
        battleState = Fighting;
        playerManager = PlayerManager.Instance;
        AudioManager.Instance?.Stop();
        AudioManager.Instance?.Play(battleMusic, 1f, true);
        if (CameraController.Instance is { virtualCamera: { } follow } rig && playerManager != null)
        {
            follow.smoothDragX = battleDragX;
            rig.SetCameraOffset(battleOffset, battleOffsetTime);
            follow.Transform.TurnToFace(playerManager.Transform.Position, lookSeconds);
        }
        foreach (var w in wall) w.SetActive(true);
        if (GameManager.GameLevel <= tutorialLevels && UIController.Instance?.endGameUI?.tutorial is { } tutorial)
        {
            tutorial.SetActive(true);
            Invoke(nameof(DisableTutorial), tutorialSeconds);
        }
        if (playerManager == null || playerAnchor == null) return;
        playerManager.Transform.MoveZTo(playerAnchor.Position.Z, walkSeconds).SetEase(Ease.Linear).OnComplete(StartBattle);
    }

    /// <summary>The fight begins; an arena with nobody to fight is won at once.</summary>
    public void StartBattle()
    {
        if (GameManager.Instance is { } game) game.gameStates = GAMESTATES.ENDGAME;
        UIController.Instance?.battleUI?.StatusBossHPBar(listEnemy.Any(e => e.isBoss));
        foreach (var enemy in listEnemy) enemy.active = true;
        playerManager?.EnableEndGameFight(this);
        UIController.Instance?.OnBattle();
        foreach (var enemy in listEnemy.ToList())
        {
            enemy.InitBattle(this);
            enemy.active = true;
        }
        if (listEnemy.Count == 0) CheckBattleState();
    }

    /// <summary>A dying enemy leaves the battle; the camera glances at the last one as it falls.</summary>
    public void OnEnemyDie(EnemyController enemy)
    {
        if (listEnemy.Count == 1 && CameraController.Instance?.virtualCamera is { } follow && enemy.lockTransform != null)
            follow.Transform.TurnToFace(enemy.lockTransform.Position, lastEnemyLookSeconds);
        listEnemy.Remove(enemy);
        CheckBattleState();
    }

    /// <summary>Victory when no enemy is left, defeat when the player has no health left; decided once.</summary>
    public void CheckBattleState()
    {
        // A shot still in flight may kill the last enemy after a defeat: the first outcome stands.
        if (battleState is Won or Lost) return;
        if (listEnemy.Count == 0)
        {
            battleState = Won;
            if (GameManager.Instance is { } game) game.gameStates = GAMESTATES.MENU;
            if (playerManager?.playerAnimationHandle?.animator is { } body)
            {
                body.SetFloat("horizontal", 0f);
                body.SetFloat("vertical", 0f);
            }
            StartCoroutine(EndBattle(true));
            LevelController.Instance?.FinishLevel();
        }
        else if (playerManager is { health: <= 0f })
        {
            battleState = Lost;
            if (GameManager.Instance is { } game) game.gameStates = GAMESTATES.MENU;
            StartCoroutine(EndBattle(false));
        }
    }

    IEnumerator EndBattle(bool isWin)
    {
        var player = playerManager;
        if (isWin && player != null)
        {
            yield return new WaitForSeconds(1f);
            player.playerAnimationHandle?.PlayAnimation("Unequip", false);
            player.Transform.RotateTo(victoryFacing, victoryTurnSeconds).SetEase(Ease.Linear);
            if (confettiFX != null) confettiFX.Transform.Position = player.Transform.Position + new Vector3(0f, confettiHeight, 0f);
            yield return new WaitForSeconds(0.8f);
            AudioManager.Instance?.Stop();
            yield return new WaitForSeconds(0.2f);
            confettiFX?.Play();
            player.isLockOn = false;
            AudioManager.Instance?.PlayOneShot("CrowdCheer", 1f);
            player.playerAnimationHandle?.PlayAnimation("Dance" + Rng.Range(1, 5), false);
            if (CameraController.Instance is { virtualCamera: { } follow } rig)
            {
                follow.m_FiewOfView(victoryFieldOfView, victoryZoomSeconds);
                rig.SetCameraOffset(victoryOffset, victoryOffsetTime);
                follow.m_LookAt(player.Transform);
                var turn = Transform.WorldRotation;
                rig.SetAngleCamera(new Vector3(victoryTilt, turn.Y, turn.Z), 1f);
            }
        }
        if (player?.controller is { } capsule)
        {
            capsule.Enabled = false;
            capsule.DetectCollisions = true;
        }
        UIController.Instance?.barUIBattle?.SetActive(false);
        yield return new WaitForSeconds(resultDelay);
        UIController.Instance?.OnFinishBattle(isWin);
    }
}
