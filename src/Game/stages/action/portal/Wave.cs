using Engine;

namespace Portal;

/// <summary>
/// One wave of a level: its spawn points and robots, an optional tutorial, and the path the player walks on to the
/// next wave (or to the end, for the end wave).
/// </summary>
public sealed class Wave : Behaviour
{
    public int totalEnemy;
    public Tutorial? tutorial;
    public bool isEndWave;
    public bool isActive;
    public List<BaseSpawnEnemy> allSpawnPoint = new();
    public Transform? PlayerLookAt;
    public List<Enemy> allEnemy = new();
    public Vector3[] nextPath = Array.Empty<Vector3>();

    /// <summary>The line shown until the first pair of portals opens in this wave; none for a wave that needs none.</summary>
    public string? hint;

    /// <summary>Spawns a robot at every spawn point, in order.</summary>
    public void Initialized()
    {
        allEnemy = new List<Enemy>();
        foreach (var point in allSpawnPoint)
        {
            var enemy = point.OnSpawn();
            if (enemy == null) continue;
            enemy.Initialized(this);
            allEnemy.Add(enemy);
        }
        totalEnemy = allEnemy.Count;
    }

    /// <summary>The player has arrived: the robots start, the tutorial shows, an end wave sends the player to the end.</summary>
    public void OnActive()
    {
        isActive = true;
        foreach (var enemy in allEnemy) enemy.OnActive();
        tutorial?.ActiveTutorial();
        if (isEndWave) LevelManager.Instance?.OnEndWave();
        // A fighting wave without robots would never be cleared: it moves the level on at once.
        else if (totalEnemy <= 0 && IsPlaying) LevelManager.Instance?.OnNextWave();
    }

    /// <summary>A robot of this wave broke; the last one moves the level on while the game is being played.</summary>
    public void OnEnemyDie(Enemy enemy)
    {
        if (!allEnemy.Contains(enemy) || enemy.isDie || !enemy.isActive) return;
        allEnemy.Remove(enemy);
        totalEnemy -= 1;
        if (totalEnemy == 0 && IsPlaying) LevelManager.Instance?.OnNextWave();
    }

    static bool IsPlaying => GameManager.Instance?.gameState == GameManager.GAME_STATE.PLAYING;
}
